namespace Torvik.Synth;

/// <summary>Note numbers as keyboards count them: 60 is middle C, 69 the A of 440 Hz.</summary>
internal static class Pitch
{
    public static double Hertz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>A note by its name, such as "F#5" or "Bb3".</summary>
    public static int Note(string name)
    {
        int step = Steps[name[0] - 'A'];
        int at = 1;
        if (name[at] == '#')
            (step, at) = (step + 1, at + 1);
        else if (name[at] == 'b')
            (step, at) = (step - 1, at + 1);
        return 12 * (int.Parse(name.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture) + 1) + step;
    }

    /// <summary>Notes by their names, divided by blanks.</summary>
    public static int[] Notes(string names) =>
        Array.ConvertAll(names.Split(' ', StringSplitOptions.RemoveEmptyEntries), Note);
}
