using SDL;
using static SDL.SDL3;

namespace Torvik.Desktop;

/// <summary>
/// The system's default sound output, as an SDL stream that converts the engine's blocks to what the device takes. It
/// opens when there is first something to hear. Without a device, or once it has gone, the game goes on in silence.
/// </summary>
internal sealed unsafe class AudioDevice
{
    private const int BytesPerSecond = AudioSettings.outputSampleRate * AudioSettings.outputChannels * sizeof(float);

    /// <summary>
    /// Silence queued at the start, and again whenever the queue has run dry (as it does while the game is paused), so
    /// that a frame that comes late does not leave the device without sound.
    /// </summary>
    private const int Cushion = BytesPerSecond / 20;

    /// <summary>More than this queued means the device plays slower than the frames come: blocks are dropped meanwhile.</summary>
    private const int LongestQueue = BytesPerSecond / 4;

    private readonly float[] cushion = new float[Cushion / sizeof(float)];
    private SDL_AudioStream* stream;
    private SDL_AudioDeviceID device;
    private bool hasTried;

    /// <summary>Queues a block of interleaved stereo floats after those before it.</summary>
    public void Play(ReadOnlySpan<float> block)
    {
        if (!hasTried && block.ContainsAnyExcept(0))
            Open();
        if (stream == null)
            return;

        int queued = SDL_GetAudioStreamQueued(stream);
        if (queued < 0)
            Fall("the sound device fails");
        else if (queued <= LongestQueue)
        {
            if (queued == 0)
                Put(cushion);
            Put(block);
        }
    }

    /// <summary>Goes silent when the device that was taken away is this one.</summary>
    public void Remove(SDL_AudioDeviceID removed)
    {
        if (stream != null && removed == device)
            Fall("the sound device has gone");
    }

    private void Open()
    {
        hasTried = true;
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Fall("there is no sound system");
            return;
        }

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioSettings.outputChannels,
            freq = AudioSettings.outputSampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        if (stream == null)
        {
            Fall("no sound device could be opened");
            return;
        }

        device = SDL_GetAudioStreamDevice(stream);
        if (!SDL_ResumeAudioStreamDevice(stream))
            Fall("the sound device does not start");
    }

    private void Put(ReadOnlySpan<float> block)
    {
        if (stream == null)
            return;
        fixed (float* samples = block)
        {
            if (!SDL_PutAudioStreamData(stream, (IntPtr)samples, block.Length * sizeof(float)))
                Fall("the sound device takes no more sound");
        }
    }

    private void Fall(string reason)
    {
        Log.Warning($"The game goes on without sound: {reason} ({SDL_GetError()}).");
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
