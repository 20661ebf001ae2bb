/*
 * Has a second ffmpeg process write the sound as raw stereo floats and holds them in a ring until
 * they are taken. ReadSound, on its own thread, passes whole stereo pairs to Put, which waits
 * while the ring is full; TakeSound copies out without waiting for data and wakes it. The lock on
 * soundRing guards the ring and both counters.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Torvik.Desktop;

public sealed partial class FfmpegVideo
{
    /// <summary>Three seconds of stereo floats, decoded ahead.</summary>
    private readonly float[] soundRing = new float[AudioSettings.outputSampleRate * 2 * 3];

    /// <summary>
    /// Totals of floats put in and taken out, which only grow. Their difference is the fill, so
    /// empty (0) and full (the ring's length) stay distinct though both give the same position in
    /// the ring.
    /// </summary>
    private long soundWritten, soundTaken;

    public int TakeSound(Span<float> into)
    {
        lock (soundRing)
        {
            // Clearing the lowest bit keeps left and right together: space for 1023 floats takes
            // at most 1022.
            int count = (int)Math.Min(soundWritten - soundTaken, into.Length & ~1);
            int start = (int)(soundTaken % soundRing.Length);
            // The part up to the ring's end, the rest coming from its front: in a ring of 12,
            // start 10 and count 6 give 2 and then 4.
            int first = Math.Min(count, soundRing.Length - start);
            soundRing.AsSpan(start, first).CopyTo(into);
            soundRing.AsSpan(0, count - first).CopyTo(into[first..]);
            soundTaken += count;
            Monitor.PulseAll(soundRing);
            return count;
        }
    }

    private void StartSound()
    {
        List<string> errors = [];
        string output = $"-vn -sn -f f32le -ac 2 -ar {AudioSettings.outputSampleRate} pipe:1";
        if (Launch(output, "", errors) is { } process)
            Run("Video sound", () => ReadSound(process));
    }

    private void WakeSoundReader()
    {
        // Dispose sets isDisposed first. As Put tests it under this same lock, it either sees the
        // flag or is already waiting for the pulse.
        lock (soundRing)
            Monitor.PulseAll(soundRing);
    }

    private void ReadSound(Process process)
    {
        Stream pipe = process.StandardOutput.BaseStream;
        byte[] bytes = new byte[16384];
        int kept = 0;
        long floats = 0;
        try
        {
            for (int read; !isDisposed && (read = pipe.Read(bytes, kept, bytes.Length - kept)) > 0;)
            {
                // A read may end inside a pair of 8 bytes: 1003 bytes give 1000 to Put, and the
                // other 3 move to the front for the next read to complete.
                int whole = (kept + read) / 8 * 8;
                Put(MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, whole)));
                floats += whole / 4;
                kept = kept + read - whole;
                bytes.AsSpan(whole, kept).CopyTo(bytes);
                sound = VideoStreamState.Running;
            }
        }
        catch (Exception cut) when (cut is IOException or ObjectDisposedException)
        {
            // The sound ends where the pipe broke.
        }

        if (isDisposed)
            return;
        process.WaitForExit();
        // A clip without sound makes ffmpeg give up with exit code 1 before it writes anything.
        sound = floats > 0 ? VideoStreamState.Ended : VideoStreamState.Missing;
    }

    private void Put(ReadOnlySpan<float> samples)
    {
        lock (soundRing)
        {
            while (!isDisposed && !samples.IsEmpty)
            {
                int free = soundRing.Length - (int)(soundWritten - soundTaken);
                if (free == 0)
                {
                    // Waiting lets go of the lock, so that TakeSound can get in and make space.
                    Monitor.Wait(soundRing);
                    continue;
                }
                int count = Math.Min(free, samples.Length);
                int start = (int)(soundWritten % soundRing.Length);
                int first = Math.Min(count, soundRing.Length - start);
                samples[..first].CopyTo(soundRing.AsSpan(start));
                samples[first..count].CopyTo(soundRing);
                soundWritten += count;
                samples = samples[count..];
            }
        }
    }
}
