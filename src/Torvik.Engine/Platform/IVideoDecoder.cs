using System.Diagnostics.CodeAnalysis;

namespace Torvik.Engine;

/// <summary>
/// One clip being decoded by the machine, away from the frame: pictures as RGBA frames with their times, and sound as
/// interleaved stereo floats at <see cref="AudioSettings.outputSampleRate"/>. Nothing here waits. Disposing it ends the
/// decoding at once, wherever it stands.
/// </summary>
public interface IVideoDecoder : IDisposable
{
    VideoStreamState picture { get; }

    VideoStreamState sound { get; }

    /// <summary>Why the picture failed, in one line; null while it has not.</summary>
    string? failure { get; }

    /// <summary>Takes the next picture in order, if one is ready. The caller hands it back with <see cref="Recycle"/>.</summary>
    bool TryTakeFrame([NotNullWhen(true)] out VideoFrame? frame);

    /// <summary>Gives a frame back to be filled again.</summary>
    void Recycle(VideoFrame frame);

    /// <summary>Copies out as much of the decoded sound as is ready and fits; returns the floats copied.</summary>
    int TakeSound(Span<float> into);
}
