namespace Torvik.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Fires the events that the state's time has passed since the last that fired, in the order of time. A loop fires
    /// each event once in every pass, and each once in a step that spans more than a whole pass. Returns false when an
    /// event changed the state or stopped the animator; the events after it then fire in a later step.
    /// </summary>
    private bool FireEvents(AnimatorLayerState layer, int serial, int layerSerial)
    {
        AnimationClip? clip = bindings[layer.state.index].clip;
        if (clip == null || clip.sortedEvents.Length == 0)
            return true;

        double length = clip.length;
        if (!clip.isLooping || length <= 0)
        {
            if (!FirePass(layer, clip, 0, serial, layerSerial))
                return false;
        }
        else
        {
            if (layer.time - layer.eventTime >= length)
                (layer.eventTime, layer.eventIndex) = (layer.time - length, int.MaxValue);
            for (double pass = Math.Floor(layer.eventTime / length); pass * length <= layer.time; pass++)
            {
                if (!FirePass(layer, clip, pass * length, serial, layerSerial))
                    return false;
            }
        }

        (layer.eventTime, layer.eventIndex) = (layer.time, int.MaxValue);
        return true;
    }

    /// <summary>Fires the due events of one pass of the clip, which begins at that state time.</summary>
    private bool FirePass(AnimatorLayerState layer, AnimationClip clip, double start, int serial, int layerSerial)
    {
        AnimationEvent[] events = clip.sortedEvents;
        for (int i = 0; i < events.Length; i++)
        {
            double at = start + events[i].time;
            bool isPassed = at > layer.eventTime || (at == layer.eventTime && i > layer.eventIndex);
            if (!isPassed || at > layer.time)
                continue;

            (layer.eventTime, layer.eventIndex) = (at, i);
            Deliver(events[i], clip);
            if (!IsStill(serial, layer, layerSerial))
                return false;
        }
        return true;
    }

    private void Deliver(AnimationEvent animationEvent, AnimationClip clip)
    {
        if (!gameObject.SendMessage(animationEvent.functionName, animationEvent.stringParameter))
            Log.Warning($"No component of '{name}' has a method '{animationEvent.functionName}' for an event of the clip '{clip.name}'.");
    }
}
