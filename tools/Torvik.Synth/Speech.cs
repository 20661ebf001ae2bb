using System.Globalization;

namespace Torvik.Synth;

/// <summary>
/// Turns a written line into segments. A line is syllables divided by commas, each "ha .16 1>1.1": an optional
/// consonant and a vowel (or "m" for a hum), its seconds, and its pitch at the start and the end as multiples of the
/// speaker's; "- .1" is a pause.
/// </summary>
internal static class Speech
{
    private static readonly Dictionary<char, double[]> Vowels = new()
    {
        ['a'] = [730, 1090, 2440],
        ['e'] = [530, 1840, 2480],
        ['i'] = [300, 2200, 2950],
        ['o'] = [570, 840, 2410],
        ['u'] = [320, 870, 2240],
        ['m'] = [260, 1000, 2300],
    };

    /// <summary>Consonants that the voice sounds through, with their own resonances.</summary>
    private static readonly Dictionary<char, double[]> Voiced = new()
    {
        ['m'] = [260, 1000, 2300],
        ['n'] = [260, 1500, 2500],
        ['l'] = [360, 1100, 2500],
        ['r'] = [420, 1300, 1700],
        ['w'] = [320, 750, 2240],
        ['y'] = [280, 2250, 2950],
        ['d'] = [300, 1700, 2600],
    };

    /// <summary>Consonants of air alone: their noise's centre in Hz, their seconds, and whether a short hold comes first.</summary>
    private static readonly Dictionary<char, (double centre, double seconds, bool stop)> Unvoiced = new()
    {
        ['h'] = (0, 0.06, false),
        ['s'] = (5000, 0.1, false),
        ['t'] = (3800, 0.03, true),
        ['k'] = (2000, 0.035, true),
        ['p'] = (900, 0.025, true),
    };

    public static List<Segment> Parse(string line, Speaker speaker)
    {
        var segments = new List<Segment>();
        double at = 0.05;
        foreach (string part in line.Split(',', StringSplitOptions.TrimEntries))
        {
            string[] fields = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double seconds = Number(fields[1]);
            if (fields[0] == "-")
            {
                at += seconds;
                continue;
            }
            string[] pitches = fields.Length > 2 ? fields[2].Split('>') : ["1", "1"];
            double from = Number(pitches[0]), to = Number(pitches[^1]);
            at = Syllable(segments, fields[0], at, seconds, from, to, speaker.size);
        }
        return segments;
    }

    private static double Syllable(List<Segment> segments, string letters, double at, double seconds, double from, double to,
        double size)
    {
        double[] vowel = Scaled(Vowels[letters[^1]], size);
        if (letters.Length > 1 && Voiced.TryGetValue(letters[0], out double[]? shape))
        {
            double length = Math.Min(0.07, seconds * 0.3);
            segments.Add(new Segment(at, at + length, letters[0] == 'd' ? 0.4 : 0.55, 0, 0, Scaled(shape, size), from, from));
            (at, seconds) = (at + length, seconds - length);
        }
        else if (letters.Length > 1 && Unvoiced.TryGetValue(letters[0], out var air))
        {
            if (air.stop)
                at += 0.04;
            double centre = air.centre == 0 ? vowel[1] : air.centre;
            segments.Add(new Segment(at, at + air.seconds, 0, air.stop ? 0.8 : 0.45, centre, vowel, from, from));
            (at, seconds) = (at + air.seconds, seconds - air.seconds);
        }
        segments.Add(new Segment(at, at + seconds, 1, 0, 0, vowel, from, to));
        return at + seconds;
    }

    private static double[] Scaled(double[] formants, double size) => Array.ConvertAll(formants, f => f * size);

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
