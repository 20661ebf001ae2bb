/*
 * Checks which callbacks a controller's state behaviours send, and in which order, as states
 * change by transition, by Play and by Rebind. AnimatorProbe records the calls as text, and
 * TakeCalls returns and clears them, so each comparison covers only what happened since the last
 * one.
 */
namespace Torvik.Tests;

public sealed class AnimatorBehaviourTests : AnimatorTest
{
    /// <summary>
    /// The note on the layer adds "layer" after each state entry. Talk's enter behaviour also
    /// answers for the state inside it, which is why Say reports an entry without behaviours of its
    /// own.
    /// </summary>
    private const string Talking = """
        parameters: {Next: 0}
        layers:
          - name: BaseLayer
            behaviours: [AnimatorNote: {label: layer}]
            states:
              - name: Idle
                behaviours: [AnimatorStateEnter, AnimatorStateUpdate, AnimatorStateMove, AnimatorStateStateIK, AnimatorStateExit]
                transitions: [{to: Say, when: [Next == 1]}]
            machines:
              - name: Talk
                behaviours: [AnimatorStateMachineEnter, AnimatorStateMachineExit, AnimatorStateEnter]
                states: [{name: Say, speed: 2, transitions: [{to: Idle, exitTime: 1}]}]
        """;

    [Fact]
    public void State_behaviours_pass_enter_update_and_exit_on_to_the_enabled_handlers_in_order()
    {
        Write("Talking.controller", Talking);
        Animator animator = LoadScreen("Talking.controller");
        Assert.Equal("Enter(Idle) layer", AnimatorProbe.TakeCalls());
        Step(2);
        Assert.Equal("Update(Idle) Move(Idle) IK(Idle) Update(Idle) Move(Idle) IK(Idle)", AnimatorProbe.TakeCalls());

        animator.SetInteger("Next", 1);
        Step();
        // The frame that changes state still updates Idle before leaving it, then enters the
        // machine and last the state.
        Assert.Equal("Update(Idle) Move(Idle) IK(Idle) Exit(Idle) MachineEnter(BaseLayer.Talk) Enter(Say) layer", AnimatorProbe.TakeCalls());
        AssertState("BaseLayer.Talk.Say", animator);

        // Must be reset before Say ends, or Idle would at once lead back to Say.
        animator.SetInteger("Next", 0);
        Step(25);
        Assert.Equal(("", 2f), (AnimatorProbe.TakeCalls(), animator.GetCurrentAnimatorStateInfo(0).speed));
        Step();
        Assert.Equal("MachineExit(BaseLayer.Talk) Enter(Idle) layer", AnimatorProbe.TakeCalls());

        Find<AnimatorProbe>("Screen").enabled = false;
        animator.SetInteger("Next", 1);
        Step();
        // The disabled probe receives nothing; the note does not go through it and remains.
        Assert.Equal("layer", AnimatorProbe.TakeCalls());
    }

    [Fact]
    public void Play_ends_the_state_it_leaves_in_the_next_step_but_a_rebind_ends_none()
    {
        Write("Talking.controller", Talking);
        Animator animator = LoadScreen("Talking.controller");
        animator.Play("Talk.Say");
        // Replaces the Play before it, so Say is entered only once. Starting halfway, it ends
        // within 13 steps, where a full run above took 26.
        animator.Play("Say", 0, 0.5f);
        Step();
        Assert.Equal("Enter(Idle) layer Exit(Idle) MachineEnter(BaseLayer.Talk) Enter(Say) layer", AnimatorProbe.TakeCalls());
        Step(13);
        AssertState("BaseLayer.Idle", animator);

        Assert.Equal("MachineExit(BaseLayer.Talk) Enter(Idle) layer", AnimatorProbe.TakeCalls());

        animator.Play("Say");
        Step();
        AnimatorProbe.TakeCalls();
        animator.Rebind();
        Step();
        // No exit of Say or Talk is reported: Rebind drops the current state and enters the
        // default one anew.
        Assert.Equal("Enter(Idle) layer", AnimatorProbe.TakeCalls());
    }
}
