/*
 * Works out the data size from the track's length first, so the 44-byte header can go out before
 * the samples, which follow frame by frame.
 */
namespace Torvik.Synth;

/// <summary>Writes a track as a 16-bit PCM WAV file, in mono or in stereo.</summary>
internal static class WaveFile
{
    public static void Write(string path, Track track, bool stereo)
    {
        int channels = stereo ? 2 : 1;
        int dataBytes = track.length * channels * 2;
        // A bare file name has no folder of its own until the full path supplies one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts what follows this field: 44 header bytes less the first 8, plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(track.rate);
        writer.Write(track.rate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < track.length; i++)
        {
            if (stereo)
            {
                writer.Write(ToShort(track.left[i]));
                writer.Write(ToShort(track.right[i]));
            }
            else
            {
                writer.Write(ToShort((track.left[i] + track.right[i]) * 0.5f));
            }
        }
    }

    /// <summary>
    /// Clamped before scaling, so 1.5 becomes 32767 and cannot overflow the cast.
    /// </summary>
    private static short ToShort(float value) => (short)Math.Round(Math.Clamp(value, -1f, 1f) * 32767);
}
