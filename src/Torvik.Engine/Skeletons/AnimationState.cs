namespace Torvik.Engine;

/// <summary>
/// Plays animations of one skeleton's data on numbered tracks, later tracks over earlier ones. Each track plays one entry
/// and holds a queue of entries that follow it. Notifications come during <see cref="Update"/>, after every track has
/// advanced, so that listeners may change the tracks.
/// </summary>
public sealed class AnimationState
{
    /// <summary>Bounds the loops told of in one update, should a very short loop meet a very long frame.</summary>
    private const int MaxLoopsAnUpdate = 64;

    private readonly List<TrackEntry?> tracks = [];
    private readonly List<(TrackEntry entry, SkeletonEvent? raised)> pending = [];

    public AnimationState(SkeletonData data) => this.data = data;

    public SkeletonData data { get; }

    public float timeScale { get; set; } = 1;

    /// <summary>An entry reached the end of its animation: for a looping one at the end of every loop.</summary>
    public event System.Action<TrackEntry>? Complete;

    /// <summary>An entry passed an event key.</summary>
    public event System.Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Plays an animation on a track at once, in place of what plays and is queued there.</summary>
    /// <exception cref="ArgumentException">The data has no animation of that name.</exception>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop, 0);
        while (tracks.Count <= trackIndex)
            tracks.Add(null);
        tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track. A delay of 0 or less is counted from the end of that entry's
    /// animation (of its current loop when it loops and plays); on an empty track it plays at once.
    /// </summary>
    /// <exception cref="ArgumentException">The data has no animation of that name.</exception>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        if (GetCurrent(trackIndex) is not { } last)
            return SetAnimation(trackIndex, animation, loop);

        while (last.next != null)
            last = last.next;
        if (delay <= 0)
            delay += EndOf(last, isPlaying: last == tracks[trackIndex]);
        var entry = new TrackEntry(trackIndex, animation, loop, delay);
        last.next = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < tracks.Count)
            tracks[trackIndex] = null;
    }

    public void ClearTracks() => tracks.Clear();

    /// <summary>Advances every track by seconds.</summary>
    public void Update(float delta)
    {
        delta *= timeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } entry)
                tracks[i] = Advance(entry, delta * entry.timeScale);
        }
        Notify();
    }

    /// <summary>Poses the skeleton: bones from their setup pose, then every track's keys at its entry's time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        foreach (Slot slot in skeleton.slots)
            slot.deform.Clear();
        foreach (TrackEntry? entry in tracks)
            entry?.animation.Apply(skeleton, entry.animationTime);
    }

    /// <summary>Seconds into an entry at which the next one follows when queued with no delay.</summary>
    private static float EndOf(TrackEntry entry, bool isPlaying)
    {
        float duration = entry.animation.duration;
        if (!entry.loop || !isPlaying || duration <= 0)
            return duration;
        return (MathF.Floor(entry.trackTime / duration) + 1) * duration;
    }

    /// <summary>Plays an entry on, handing over to those queued after it when their time comes; gives the one playing then.</summary>
    private TrackEntry Advance(TrackEntry entry, float delta)
    {
        float from = entry.trackTime, to = from + delta;
        while (entry.next is { } next && to >= next.delay)
        {
            Pass(entry, from, MathF.Max(from, next.delay));

            // A queued entry starts with at most this frame's time, however long ago its moment passed.
            float rest = MathF.Min(to - next.delay, delta);
            (entry, from, to) = (next, 0, rest);
        }
        Pass(entry, from, to);
        return entry;
    }

    /// <summary>Moves an entry's time on, telling of the event keys and ends passed on the way.</summary>
    private void Pass(TrackEntry entry, float from, float to)
    {
        entry.trackTime = to;
        float duration = entry.animation.duration;
        if (!entry.loop || duration <= 0)
        {
            TellEvents(entry, from, MathF.Min(to, duration), to >= duration);
            if (!entry.completed && to >= duration && to > from)
            {
                entry.completed = true;
                pending.Add((entry, null));
            }
            return;
        }

        float loopsBefore = MathF.Floor(from / duration), loopsAfter = MathF.Floor(to / duration);
        float start = from - loopsBefore * duration;

        // Counted in whole numbers: past 2^24 loops a float no longer goes up by one.
        int loopsEnded = (int)MathF.Min(loopsAfter - loopsBefore, MaxLoopsAnUpdate);
        for (int loop = 0; loop < loopsEnded; loop++)
        {
            TellEvents(entry, start, duration, includeEnd: true);
            pending.Add((entry, null));
            start = 0;
        }
        TellEvents(entry, start, to - loopsAfter * duration, includeEnd: false);
    }

    /// <summary>Queues the event keys from a time up to another, that one only when it is the animation's end.</summary>
    private void TellEvents(TrackEntry entry, float from, float to, bool includeEnd)
    {
        foreach (SkeletonEvent raised in entry.animation.events)
        {
            if (raised.time >= from && (raised.time < to || (includeEnd && raised.time == to && to > from)))
                pending.Add((entry, raised));
        }
    }

    private void Notify()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            (TrackEntry entry, SkeletonEvent? raised) = pending[i];
            try
            {
                if (raised == null)
                    Complete?.Invoke(entry);
                else
                    Event?.Invoke(entry, raised);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        pending.Clear();
    }

    private Animation Find(string animationName) =>
        data.FindAnimation(animationName)
        ?? throw new ArgumentException($"{data} has no animation '{animationName}'", nameof(animationName));
}
