using Vossel;

namespace Torvik.Tests;

/// <summary>Tests of tweens, in frames of a quarter second, which binary fractions hold exactly.</summary>
public abstract class TweenTest : GameTest
{
    protected const double Quarter = 0.25;

    protected List<string> notes { get; } = [];

    /// <summary>Notes the finish event, with whether the tween is current then, and the finish message.</summary>
    protected void NoteFinishes(uTweener tween)
    {
        var finished = new GameEvent();
        finished.AddListener(() => notes.Add($"event, current is {(uTweener.current == tween ? "the tween" : "another")}"));
        tween.SetOnFinished(finished);
        tween.eventReceiver = new SceneObject();
        tween.eventReceiver.AddComponent<FinishReceiver>().notes = notes;
        tween.callWhenFinished = nameof(FinishReceiver.Finished);
    }

    private sealed class FinishReceiver : Component
    {
        public List<string> notes = [];

        public void Finished(uTweenFloat tween) => notes.Add($"message {tween.value}");
    }
}
