/*
 * Checks that AnimatorOverrideController swaps clips while states, transitions and parameters stay
 * those of the base controller. Overrides are keyed by the name of the base clip, not of the
 * state. Each clip holds its own scale, so reading localScale after a step tells which clip is
 * playing: 1 or 1.5 for the base clips, 2 to 3 for Wave, 4 for Rest. The second test stacks one
 * override controller on another.
 */
namespace Torvik.Tests;

public sealed class AnimatorOverrideTests : AnimatorTest
{
    /// <summary>
    /// Idle and MotionIdleA share one clip, so a single override changes both states, and the five
    /// states have four distinct clips.
    /// </summary>
    private const string Base = """
        parameters: {ChangeMotion: 0}
        layers:
          - name: BaseLayer
            states:
              - {name: Idle, clip: Puppet/Puppet_baseMotionIdleA.anim, transitions: [{to: MotionA, when: [ChangeMotion == 1]}, {to: MotionB, when: [ChangeMotion == 2]}]}
              - {name: MotionA, clip: Puppet/Puppet_baseMotionA.anim, transitions: [{to: MotionIdleA, exitTime: 1}]}
              - {name: MotionIdleA, clip: Puppet/Puppet_baseMotionIdleA.anim, transitions: [{to: MotionB, when: [ChangeMotion == 2]}]}
              - {name: MotionB, clip: Puppet/Puppet_baseMotionB.anim, transitions: [{to: MotionIdleB, exitTime: 1}]}
              - {name: MotionIdleB, clip: Puppet/Puppet_baseMotionIdleB.anim, transitions: [{to: MotionA, when: [ChangeMotion == 1]}]}
        """;

    public AnimatorOverrideTests()
    {
        Write("Puppet/Base.controller", Base);
        foreach ((string clip, float scale) in new[] { ("MotionA", 1f), ("MotionIdleA", 1.5f), ("MotionB", 1f), ("MotionIdleB", 1.5f) })
            Write($"Puppet/Puppet_base{clip}.anim", $"length: 0.2\ncurves: [{{type: Transform, property: localScale.y, keys: [[0, {scale}]]}}]");
        // Wave gives no length, so its last key at 0.5 s sets it. That differs from the 0.2 s of
        // the base clips, which lets a test see whose length a state uses.
        Write("Motions/Wave.anim", "curves: [{type: Transform, property: localScale.y, tangents: Linear, keys: [[0, 2], [0.5, 3]]}]");
        Write("Motions/Rest.anim", "wrap: Loop\ncurves: [{type: Transform, property: localScale.y, keys: [[0, 4]]}]");
        // Nod moves x instead of y, so it would show up in a different value from the other clips.
        Write("Motions/Nod.anim", "curves: [{type: Transform, property: localScale.x, keys: [[0, 5]]}]");
    }

    private static float ScaleY(Animator animator) => animator.transform.localScale.y;

    [Fact]
    public void Override_clips_play_in_the_states_of_the_base_controller()
    {
        Animator animator = LoadScreen("Puppet/Base.controller");
        var motions = new AnimatorOverrideController(animator.runtimeAnimatorController);
        // Assigned before it holds any override, so the entries set below must reach an animator
        // that already uses the controller.
        animator.runtimeAnimatorController = motions;
        motions["Puppet_baseMotionA"] = Resources.Load<AnimationClip>("Motions/Wave");
        motions["Puppet_baseMotionIdleA"] = Resources.Load<AnimationClip>("Motions/Rest");
        Assert.Equal(["Rest", "Wave", "Puppet_baseMotionB", "Puppet_baseMotionIdleB"], motions.animationClips.Select(clip => clip.name));
        Step();
        Assert.Equal(4f, ScaleY(animator));

        animator.SetInteger("ChangeMotion", 1);
        // The first step enters MotionA at time zero and the second plays 0.02 s of Wave: 2 + 0.02
        // / 0.5 = 2.04.
        Step(2);
        AssertState("BaseLayer.MotionA", animator);
        Assert.Equal(2.04f, ScaleY(animator), 1e-3f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).length);
        // Now 0.54 s have passed, beyond Wave's length, so the exit time leads on to MotionIdleA.
        // It stays there, as its way out needs the parameter to be 2.
        Step(26);
        Assert.Equal(Animator.StringToHash("BaseLayer.MotionIdleA"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(4f, ScaleY(animator));

        motions["Puppet_baseMotionIdleA"] = Resources.Load<AnimationClip>("Motions/Wave");
        Step();
        Assert.True(ScaleY(animator) is > 2 and < 3);
        // Null takes the override away, and the base clip with its scale of 1.5 plays again.
        motions["Puppet_baseMotionIdleA"] = null;
        Step();
        Assert.Equal((1.5f, 1f), (ScaleY(animator), animator.transform.localScale.x));

        motions["Puppet_baseMotionC"] = Resources.Load<AnimationClip>("Motions/Nod");
        Assert.Contains("no clip 'Puppet_baseMotionC'", Assert.Single(logged, line => line.Contains("Puppet_baseMotionC")));
        // The one override left is that of Puppet_baseMotionA; the unknown name was logged but not
        // stored.
        Assert.Equal((1, (AnimationClip?)null), (motions.overridesCount, motions["Puppet_baseMotionC"]));
    }

    [Fact]
    public void An_override_of_an_override_wins_and_leaves_the_rest_to_the_one_below()
    {
        Animator animator = LoadScreen("Puppet/Base.controller");
        var below = new AnimatorOverrideController(animator.runtimeAnimatorController);
        below["Puppet_baseMotionA"] = Resources.Load<AnimationClip>("Motions/Nod");
        below["Puppet_baseMotionIdleA"] = Resources.Load<AnimationClip>("Motions/Rest");
        var above = new AnimatorOverrideController(below) { ["Puppet_baseMotionA"] = Resources.Load<AnimationClip>("Motions/Wave") };
        animator.runtimeAnimatorController = above;

        // The entry for MotionA comes from the upper controller although the lower one has one
        // too, Rest comes through from the lower one, and the last two from the base.
        Assert.Equal(["Rest", "Wave", "Puppet_baseMotionB", "Puppet_baseMotionIdleB"], above.animationClips.Select(clip => clip.name));
        Assert.Equal("Rest", above["Puppet_baseMotionIdleA"]!.name);
        Assert.Equal(4f, ScaleY(animator));
        // A change in the lower controller must reach the animator through the upper one, which
        // has no entry of its own for this clip.
        below["Puppet_baseMotionIdleA"] = null;
        Step();
        Assert.Equal(1.5f, ScaleY(animator));
    }
}
