namespace Torvik.Synth;

/// <summary>
/// Writes every sound of the sample from code. Short sounds go into the content folder as WAV files; the long pieces
/// go as WAV files into a second folder, under the same relative paths, for the script to encode.
/// </summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments.Length != 2)
        {
            Console.Error.WriteLine("usage: torvik-synth CONTENT-FOLDER LONG-PIECES-FOLDER");
            return 2;
        }
        SampleSounds.Write(arguments[0], arguments[1]);
        return 0;
    }
}
