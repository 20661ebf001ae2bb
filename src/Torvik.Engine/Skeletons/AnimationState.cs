namespace Torvik.Engine;

/// <summary>
/// Plays animations of one skeleton's data on numbered tracks, later tracks over earlier ones. Each track plays one entry
/// and holds a queue of entries that follow it. Notifications come during <see cref="Update"/>, after every track has
/// advanced, so that listeners may change the tracks.
/// </summary>
public sealed class AnimationState
{
    public AnimationState(SkeletonData data) => this.data = data;

    public SkeletonData data { get; }

    public float timeScale { get; set; } = 1;

    /// <summary>An entry reached the end of its animation: for a looping one at the end of every loop.</summary>
    public event System.Action<TrackEntry>? Complete;

    /// <summary>An entry passed an event key.</summary>
    public event System.Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Plays an animation on a track at once, in place of what plays and is queued there.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => throw new NotImplementedException();

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop) => throw new NotImplementedException();

    /// <summary>
    /// Queues an animation after the last entry of a track. A delay of 0 or less is counted from the end of that entry's
    /// animation (of its current loop when it loops); on an empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        throw new NotImplementedException();

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay) =>
        throw new NotImplementedException();

    public TrackEntry? GetCurrent(int trackIndex) => throw new NotImplementedException();

    public void ClearTrack(int trackIndex) => throw new NotImplementedException();

    public void ClearTracks() => throw new NotImplementedException();

    /// <summary>Advances every track by seconds.</summary>
    public void Update(float delta) => throw new NotImplementedException();

    /// <summary>Poses the skeleton: bones from their setup pose, then every track's keys at its entry's time.</summary>
    public void Apply(Skeleton skeleton) => throw new NotImplementedException();

    internal void NotifyComplete(TrackEntry entry) => Complete?.Invoke(entry);

    internal void NotifyEvent(TrackEntry entry, SkeletonEvent raised) => Event?.Invoke(entry, raised);
}
