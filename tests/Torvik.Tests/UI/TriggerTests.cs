/*
 * Checks which pointer and submit events a WidgetEventTrigger passes on to its receivers, and in
 * what order. The Hearer component on the pad records the calls in the static Probe, and TakeCalls
 * returns them and empties the record.
 */
namespace Torvik.Tests;

public class TriggerTests : GameTest
{
    private readonly WidgetEventTrigger trigger;

    public TriggerTests()
    {
        // Drops calls that an earlier test may have left in the static record.
        Probe.TakeCalls();
        LoadCanvas("""
            - name: Pad
              rect: {sizeDelta: [80, 40]}
              components:
                - Image
                - Hearer
                - WidgetEventTrigger:
                    events: [{eventID: 2}, {eventID: 15, mode: Delay}]
                    archiveReceivers: [{receiver: ".:Hearer", eventID: 2, functionName: Down}, {receiver: ".:Hearer", eventID: 4, functionName: Click}, {receiver: ".:Hearer", eventID: 15, functionName: Submit}]
            - {name: Button, rect: {anchoredPosition: [200, 0], sizeDelta: [80, 40]}, components: [Image, Button]}
            """);
        trigger = Find<WidgetEventTrigger>("Canvas/Pad");
    }

    [Fact]
    public void Only_listed_events_reach_the_receivers_while_interactable()
    {
        // A receiver also waits for event 4, the click, but events lists only 2 and 15, so just
        // Down is heard.
        Click("Canvas/Pad");
        Assert.Equal("Down(Torvik.Engine.PointerEventData)", Probe.TakeCalls());

        var button = Find<Button>("Canvas/Button");
        // The null entry must be passed over; the button after it still follows the trigger's
        // interactable.
        trigger.selectables = [null, button];
        trigger.interactable = false;
        Click("Canvas/Pad");
        trigger.OnSubmit(new BaseEventData());
        Assert.Equal(("", false), (Probe.TakeCalls(), button.interactable));

        trigger.interactable = true;
        Click("Canvas/Pad");
        Assert.Equal(("Down(Torvik.Engine.PointerEventData)", true), (Probe.TakeCalls(), button.interactable));
    }

    [Fact]
    public void Delayed_events_arrive_after_the_one_being_delivered()
    {
        bool hasSentAgain = false;
        Find<Hearer>("Canvas/Pad").reaction = _ =>
        {
            Probe.calls.Add($"react{Probe.calls.Count}");
            // Sends once more from inside the first delivery, and only once, or the reaction would
            // go on forever.
            if (!hasSentAgain)
            {
                hasSentAgain = true;
                trigger.OnSubmit(new BaseEventData());
            }
        };
        trigger.OnSubmit(new BaseEventData());

        // Direct delivery would nest and give react0 react1. Here the first Submit is recorded
        // before react2, and both arrive without a step.
        Assert.Equal("react0 Submit(Torvik.Engine.BaseEventData) react2 Submit(Torvik.Engine.BaseEventData)", Probe.TakeCalls());
    }
}
