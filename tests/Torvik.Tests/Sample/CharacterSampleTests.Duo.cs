namespace Torvik.Tests;

// Hana and Felix as one model with two roles: each role's motions play on its own layer of the model's controller and
// move that role alone, and talking with a role's name moves that role's mouth alone.
public sealed partial class CharacterSampleTests
{
    private const string Duo = "Puppet/Duo/Duo";

    [Fact]
    public void Each_role_of_the_pair_moves_and_talks_on_its_own()
    {
        Open();
        var facade = Find<ZelvoPuppetLua>("Puppets");
        Routine load = facade.StartRoutine(ZelvoPuppetModel.LoadModel(Duo, null, ["Role02", "Role03"], null, null, false));
        StepUntil(() => load.isDone);
        ZelvoPuppetModel pair = ZelvoPuppetModel.GetModel(Duo, null)!;
        pair.gameObject.SetActive(true);
        Assert.True(pair.isCG);
        Assert.Equal([1, 2], new[] { "Role02", "Role03" }.Select(role => pair.faceMotion![role].layer));

        pair.StartTalking(["Role02"]);
        float hana = 0, felix = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            hana = MathF.Max(hana, pair.GetParam("ParamMouthOpenY_Role02")!.value);
            felix = MathF.Max(felix, pair.GetParam("ParamMouthOpenY_Role03")!.value);
        }
        Assert.True(hana > 0.5f, $"Hana's mouth opened only to {hana}.");
        Assert.Equal(0, felix);
        pair.EndTalking();

        Routine change = facade.StartRoutine(pair.SetMotionExe("Puppet/Duo/Motions/Duo_Happy_Role03",
            "Puppet/Duo/Motions/Duo_Idle_Role03", "Role03"));
        StepUntil(() => change.isDone);
        Step(15);
        Assert.Equal((1, 0, 1), (pair.faceMotion!["Role03"].motionFlag, pair.faceMotion["Role02"].motionFlag, pair.animator!.GetInteger("ChangeMotion_Layer2")));
        Assert.Equal(0, pair.GetParam("ParamEyeLOpen_Role03")!.value, 0.01f);
        Assert.Equal(1, pair.GetParam("ParamEyeLOpen_Role02")!.value);
        Assert.NotEqual(0, pair.GetParam("ParamAngleZ_Role03")!.value);
        Assert.Equal(0, pair.GetParam("ParamAngleZ_Role02")!.value);
    }
}
