/*
 * Checks how EventManager registers receivers and delivers events, and how Error builds its text.
 * Each test gets a fresh scene whose Source object holds the manager and a Hearer, wired to event
 * 1 by the scene data. Receivers append to the shared Probe.calls, from which a test takes both
 * the content and the order of the deliveries.
 */
namespace Torvik.Tests;

/// <summary>Notes each event as "function(parameter)", after letting a test react to it.</summary>
public sealed class Hearer : Component, IEventReceiver
{
    public Action<int>? reaction;

    public void OnProcessEvent(int eventID, object? parm, string? functionName, EventManager? source)
    {
        // Runs before the note is made, so a reaction that throws leaves its event unrecorded.
        reaction?.Invoke(eventID);
        Probe.calls.Add($"{functionName}({parm})");
    }
}

public class EventManagerTests : GameTest
{
    private readonly EventManager events;
    private readonly Hearer hearer;

    public EventManagerTests()
    {
        Load("""
            - name: Source
              components:
                - EventManager: {archiveReceivers: [{receiver: ".:Hearer", eventID: 1, functionName: One}]}
                - Hearer
            """);
        (events, hearer) = (Find<EventManager>("Source"), Find<Hearer>("Source"));
    }

    [Fact]
    public void Events_reach_the_living_receivers_of_their_number_in_order()
    {
        Hearer gone = new SceneObject().AddComponent<Hearer>();
        Standard standard = new SceneObject().AddComponent<Standard>();
        Assert.False(events.RegisterReciver(events, 1, "NoReceiver"));
        events.RegisterReciver(gone, 1, "Gone");
        // The empty function name leads to the error checked below once event 1 is sent; the
        // receiver registered after it is still served.
        events.RegisterReciver(standard, 1, "");
        events.RegisterReciver(standard, 1, "Handle");
        events.RegisterReciver(hearer, 2, "Two");
        Object.DestroyImmediate(gone);
        Assert.False(events.RegisterReciver(gone, 1, "Gone"));

        events.SendEvent(1, "a");
        events.SendEvent(3, "nobody");
        Assert.Equal("One(a) Handle(a)", Probe.TakeCalls());
        AssertErrors("Can not send event 1, because Invalid function name");
    }

    [Fact]
    public void A_queued_event_waits_for_the_one_being_delivered_even_when_that_throws()
    {
        events.RegisterReciver(hearer, 2, "Two");
        // Were event 2 delivered at once, inside the reaction, Two(b) would be noted before
        // One(a).
        hearer.reaction = id =>
        {
            if (id == 1)
                events.SendEventAsync(2, "b");
        };
        events.SendEventAsync(1, "a");
        Assert.Equal("One(a) Two(b)", Probe.TakeCalls());

        // The added reaction fails for event 1 after the first one has queued event 2. One(a) is
        // therefore missing, yet b and the later c must still arrive.
        hearer.reaction += id => Assert.Equal(2, id);
        events.SendEventAsync(1, "a");
        events.SendEventAsync(2, "c");
        Assert.Equal("Two(b) Two(c)", Probe.TakeCalls());
        AssertErrors("EqualException");
    }

    [Fact]
    public void An_error_formats_its_description_but_not_its_exception_and_reads_as_code_and_description()
    {
        // The message must not be treated as a format, since {0} without an argument would throw.
        Error thrown = new InvalidOperationException("{0}");
        Assert.Equal((65535, "System.InvalidOperationException: {0}"), (thrown.code, thrown.description));
        var timeout = new Error(ErrorCode.SOCKET_CONNECT_TIMEOUT, "after {0} s", 10);
        Assert.Equal((258, "after 10 s"), (timeout.code, timeout.description));
        Assert.Equal("258: after 10 s", timeout.ToString());
    }

    private sealed class Standard : Component, IStandardEventReceiver
    {
        public SceneObject gameOject => gameObject;

        /// <summary>
        /// Reached through the name given at registration, so renaming it means changing that
        /// string too.
        /// </summary>
        internal void Handle(StandardEventData data) => Probe.calls.Add($"Handle({data.parm})");
    }
}
