/*
 * Has one ffmpeg process write the clip's pictures to a pipe as PPM images, and turns them into
 * RGBA frames on a separate thread. StartPictures launches the process; ReadPictures then loops
 * over a header, the pixels, a wait for room and a frame put into ready. Each queued frame takes a
 * place in room and TryTakeFrame gives it back, which bounds how far the thread runs ahead.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Torvik.Desktop;

public sealed partial class FfmpegVideo
{
    private void StartPictures()
    {
        List<string> errors = [];
        string output = $"-an -sn -vf fps={FrameRate.ToString(CultureInfo.InvariantCulture)},{Scaling} -f image2pipe -c:v ppm pipe:1";
        if (Launch(output, "", errors) is not { } process)
            return;
        Run("Video pictures", () => ReadPictures(process, errors));
    }

    private void ReadPictures(Process process, List<string> errors)
    {
        Stream pipe = process.StandardOutput.BaseStream;
        byte[] rgb = [];
        int count = 0;
        try
        {
            while (!isDisposed && ReadHeader(pipe) is (int width, int height))
            {
                if (rgb.Length != width * height * 3)
                    rgb = new byte[width * height * 3];
                pipe.ReadExactly(rgb);
                // Dispose also releases places, to wake a thread that waits here, so isDisposed
                // must be tested again before a frame is queued.
                room.Wait();
                if (isDisposed)
                    return;
                VideoFrame frame = FrameOf(width, height);
                Expand(rgb, frame.texels);
                // The header carries no time, so it comes from the count at the fixed rate: with
                // 45 pictures before it, a frame is due at 45 / 30 = 1.5 seconds.
                frame.time = count++ / FrameRate;
                ready.Enqueue(frame);
                picture = VideoStreamState.Running;
            }
        }
        catch (Exception cut) when (cut is IOException or EndOfStreamException or ObjectDisposedException or FormatException)
        {
            // A cut-off picture ends the clip; what came before it still shows.
        }

        if (isDisposed)
            return;
        // Without a time limit this also waits for the end of the error output, so errors is
        // complete when LastLine reads it.
        process.WaitForExit();
        if (count > 0)
            picture = VideoStreamState.Ended;
        else
            Fail(LastLine(errors, $"ffmpeg found no picture in {path} (exit code {process.ExitCode})"));
    }

    private VideoFrame FrameOf(int width, int height)
    {
        // Recycled frames of another size are dropped on the way to one that fits.
        while (spare.TryTake(out VideoFrame? reused))
        {
            if (reused.width == width && reused.height == height)
                return reused;
        }
        return new VideoFrame(width, height);
    }

    private static void Expand(byte[] rgb, byte[] rgba)
    {
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgba[j] = rgb[i];
            rgba[j + 1] = rgb[i + 1];
            rgba[j + 2] = rgb[i + 2];
            rgba[j + 3] = 255;
        }
    }

    /// <summary>"P6", the width, the height and the largest value, each followed by one blank; null at the end.</summary>
    private static (int, int)? ReadHeader(Stream pipe)
    {
        string magic = ReadWord(pipe);
        if (magic.Length == 0)
            return null;
        if (magic != "P6")
            throw new FormatException($"a picture began with '{magic}'");
        int width = int.Parse(ReadWord(pipe), CultureInfo.InvariantCulture);
        int height = int.Parse(ReadWord(pipe), CultureInfo.InvariantCulture);
        return ReadWord(pipe) == "255" ? (width, height) : throw new FormatException("a picture is not of 8-bit colours");
    }

    private static string ReadWord(Stream pipe)
    {
        // Takes just one blank after the word, so that after the header the pipe stands on the
        // first pixel byte. At the end of the pipe the word may be empty: as the first word that
        // ends the clip, as a later one it fails the header.
        var word = new StringBuilder();
        for (int next; (next = pipe.ReadByte()) >= 0;)
        {
            if (!char.IsWhiteSpace((char)next))
                word.Append((char)next);
            else if (word.Length > 0)
                break;
        }
        return word.ToString();
    }
}
