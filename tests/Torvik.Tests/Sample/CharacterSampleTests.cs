using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The sample's characters, packed as the program packs them: Hana's model with her face, motions and hair, and the
/// avatar who walks and dresses from the outfits' atlases. Pictures show that what should move moves.
/// </summary>
public sealed partial class CharacterSampleTests : GameTest
{
    private const string Hana = "Puppet/Hana/Hana";
    private const string Motions = "Puppet/Hana/Motions/";

    private const string Stage = """
        - name: Start
          components: [StandaloneStart]
        - name: Camera
          tag: MainCamera
          transform: {localPosition: [0, 0, -10]}
          components:
            - Camera: {orthographicSize: 3.2, backgroundColor: "#8fcfe3"}
        - name: Puppets
          components: [ZelvoPuppetLua]
        """;

    public CharacterSampleTests()
        : base(boots: false)
    {
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        platform.screenSize = (568, 320);
        Boot();
    }

    /// <summary>Starts the game as a scene of the sample does, on a stage with a camera and the model facade.</summary>
    private void Open(string scene = Stage)
    {
        Load(scene);
        StepUntil(() => VantleInitalize.s_LuaPrepared);
    }

    // Loads run on threads, so the wait is in real time; game time stands still meanwhile.
    private void StepUntil(Func<bool> condition) => Patience.Until(() =>
    {
        Step(seconds: 0);
        return condition();
    });

    /// <summary>Steps whole frames of game time until the condition holds, at most for the seconds given.</summary>
    private void PlayUntil(Func<bool> condition, double seconds)
    {
        for (double played = 0; !condition(); played += FrameLength)
        {
            Assert.True(played < seconds, $"Nothing happened within {seconds} s of play.");
            Step();
        }
    }

    private SceneObject Place(string template, Vector3 position)
    {
        AssetManager.LoadAssetTask load = AssetManager.LoadAssetAsync(template);
        StepUntil(() => load.finish);
        SceneObject copy = Object.Instantiate(Assert.IsType<SceneObject>(load.asset));
        copy.transform.localPosition = position;
        return copy;
    }

    /// <summary>Loads Hana through the game's loading routine, as the facade does, and shows her.</summary>
    private ZelvoPuppetModel LoadHana()
    {
        Routine load = Find<ZelvoPuppetLua>("Puppets").StartRoutine(ZelvoPuppetModel.LoadModel(Hana, null, null, null, null, false));
        StepUntil(() => load.isDone);
        ZelvoPuppetModel model = ZelvoPuppetModel.GetModel(Hana, null) ?? throw new InvalidOperationException("Hana did not load.");
        model.gameObject.SetActive(true);
        Step();
        return model;
    }

    private static void Zoom(float size, Vector2 centre)
    {
        var camera = Find<Camera>("Camera");
        camera.orthographicSize = size;
        camera.transform.localPosition = new Vector3(centre.x, centre.y, -10);
    }

    /// <summary>A rectangle of the screen in pixels, from its lower left corner, as pictures count them.</summary>
    private readonly record struct Area(int x, int y, int width, int height);

    /// <summary>How many pixels of a part of the screen two pictures show in other colours.</summary>
    private static int Changed(Picture before, Picture after, Area area)
    {
        int changed = 0;
        for (int y = area.y; y < area.y + area.height; y++)
        {
            for (int x = area.x; x < area.x + area.width; x++)
            {
                if (!Picture.Resembles(before[x, y], after[x, y]))
                    changed++;
            }
        }
        return changed;
    }
}
