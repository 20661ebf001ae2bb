/*
 * Checks how a ParticleSystem emits, ages, falls and dies, and when the object that carries it is
 * removed. The tests drive time by hand: Step takes a number of frames and, where given, their
 * length, and the expected states follow from adding these up. The random generator is seeded
 * before the runs that compare or count scattered particles.
 */
namespace Torvik.Tests;

public class ParticleTests : GameTest
{
    [Fact]
    public void Emission_follows_rate_bursts_and_lifetime_and_ends_without_looping()
    {
        EngineRandom.InitState(3);
        Load("""
            - name: Sparks
              components:
                - ParticleSystem: {duration: 1, looping: false, startLifetime: 0.5, rateOverTime: 10, bursts: [{time: 0.5, count: 4}], maxParticles: 6}
                - AutoDestoryParticleSystem
            """);
        var sparks = Find<ParticleSystem>("Sparks");
        Step(24, 0.02);

        // Ten a second for about half a second gives only about five, so 6 needs the burst of 4 as
        // well, held down by maxParticles.
        Assert.Equal(6, sparks.particleCount);
        Step(30, 0.02);
        // 54 frames make 1.08 s, past the duration of 1, while particles born after about 0.58 s
        // still live.
        Assert.Equal((false, true), (sparks.isEmitting, sparks.IsAlive()));
        Step(30, 0.02);
        Assert.Null(SceneObject.Find("Sparks"));
    }

    [Fact]
    public void Particles_move_and_fall_repeatably_and_children_keep_the_parent_alive()
    {
        Vector3[] Run()
        {
            EngineRandom.InitState(11);
            var system = new SceneObject("system").AddComponent<ParticleSystem>();
            (system.gravityModifier, system.rateOverTime, system.startSpeed, system.shapeRadius) = (1, 0, 0, 2);
            system.Emit(3);
            Step(10, 0.05);
            var positions = new Vector3[3];
            Assert.Equal(3, system.GetParticlePositions(positions));
            Object.Destroy(system.gameObject);
            return positions;
        }

        Vector3[] first = Run();
        Assert.Equal(first, Run());
        Assert.Equal(3, first.Select(p => p.x).Distinct().Count());
        // A fall of 0.5 s at about 9.81 is 9.81 × 0.25 / 2 ≈ 1.23; the shape radius of 2 widens
        // the range both ways.
        Assert.All(first, p => Assert.InRange(p.y, -1.3f - 2, -1f + 2));

        var parent = new SceneObject("parent").AddComponent<ParticleSystem>();
        var child = new SceneObject("child").AddComponent<ParticleSystem>();
        child.transform.SetParent(parent.transform);
        parent.Stop();
        child.Stop();
        // Emit works on a stopped system, so the child's particle is what keeps the parent alive;
        // IsAlive(false) leaves children out.
        child.Emit(1);
        Assert.Equal((true, false), (parent.IsAlive(), parent.IsAlive(false)));
        child.Clear();
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void A_spent_system_waits_for_its_children_without_allocating()
    {
        Load("""
            - name: Blast
              components: [ParticleSystem: {playOnAwake: false}, AutoDestoryParticleSystem]
              children:
                - {name: Smoke, components: [ParticleSystem: {playOnAwake: false, startLifetime: 100}]}
            """);
        Find<ParticleSystem>("Blast/Smoke").Emit(1);
        Step(3);

        Assert.Equal(0, Allocations.Fewest(() => Step(10)));
        Find<ParticleSystem>("Blast/Smoke").Clear();
        Step(3);
        Assert.Null(SceneObject.Find("Blast"));
    }
}
