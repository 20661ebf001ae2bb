namespace Torvik.Engine;

public sealed partial class AudioMixer
{
    private float[] transitionFrom = [];
    private float[] transitionTo = [];
    private double transitionSeconds;
    private double transitionElapsed;

    /// <summary>Starts to move every group from where it is now to the snapshot's volume, evenly in decibels.</summary>
    internal void MoveTo(AudioMixerSnapshot snapshot, float seconds)
    {
        if (!(seconds > 0))
        {
            Apply(snapshot.volumes);
            AudioOutput.StopTransition(this);
            return;
        }

        transitionFrom = groups.ConvertAll(group => group.snapshotVolume).ToArray();
        transitionTo = snapshot.volumes;
        (transitionSeconds, transitionElapsed) = (seconds, 0);
        AudioOutput.StartTransition(this);
    }

    /// <summary>Moves a running transition on. Returns false once it has arrived.</summary>
    internal bool AdvanceTransition(double seconds)
    {
        transitionElapsed += seconds;
        float done = (float)Math.Min(transitionElapsed / transitionSeconds, 1);
        for (int i = 0; i < groups.Count; i++)
            groups[i].snapshotVolume = transitionFrom[i] + (transitionTo[i] - transitionFrom[i]) * done;
        return done < 1;
    }
}
