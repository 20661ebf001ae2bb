namespace Torvik.Synth;

/// <summary>
/// Speaks a line as a hum through the throat's resonances: the harmonics of the voice's pitch, each as loud as the
/// resonances let it be, with noise for the breath and the consonants. Targets glide from segment to segment.
/// </summary>
internal static class VoiceSynth
{
    private static readonly double[] FormantGains = [1, 0.6, 0.3];
    private static readonly double[] Bandwidths = [90, 120, 180];

    /// <summary>Harmonics are worked out again every this many samples; the resonances move slowly next to that.</summary>
    private const int Block = 32;

    public static Track Speak(int rate, Speaker speaker, string line)
    {
        List<Segment> segments = Speech.Parse(line, speaker);
        var track = new Track(rate, segments[^1].end + 0.35);
        var noise = new Noise((uint)(speaker.pitch * 100));
        Filter air = new(rate), breath = new(rate);
        double[] formants = (double[])segments[0].formants.Clone();
        double voice = 0, hiss = 0, centre = segments[0].noiseCentre, phase = 0, pitch = speaker.pitch;
        var gains = new double[80];
        int count = 0;
        for (int i = 0, at = 0; i < track.length; i++)
        {
            double time = (double)i / rate;
            while (at < segments.Count - 1 && time >= segments[at].end)
                at++;
            Segment now = segments[at];
            bool inside = time >= now.start && time < now.end;
            double progress = Math.Clamp((time - now.start) / (now.end - now.start), 0, 1);
            double wanted = speaker.pitch * (now.pitchFrom + (now.pitchTo - now.pitchFrom) * progress);

            // Loudness glides within 8 ms, resonances and pitch within 25 ms: so syllables run into each other.
            voice += ((inside ? now.voice : 0) - voice) * Smoothing(0.008, rate);
            hiss += ((inside ? now.noise : 0) - hiss) * Smoothing(0.004, rate);
            double slow = Smoothing(0.025, rate);
            for (int f = 0; f < formants.Length; f++)
                formants[f] += (now.formants[f] - formants[f]) * slow;
            centre += ((now.noiseCentre > 0 ? now.noiseCentre : formants[1]) - centre) * slow;
            pitch += (wanted - pitch) * slow;

            double frequency = pitch * (1 + speaker.tremble * Math.Sin(2 * Math.PI * 5.5 * time) + 0.006 * Math.Sin(2 * Math.PI * 1.3 * time));
            if (i % Block == 0)
                count = Harmonics(frequency, formants, rate, gains);
            phase += 2 * Math.PI * frequency / rate;
            double hum = 0;
            for (int k = 1; k <= count; k++)
                hum += gains[k - 1] * Math.Sin(k * phase);

            double white = noise.Next();
            air.Step(white, centre, 2.5);
            breath.Step(white, formants[0] * 1.5, 1.2);
            double sample = voice * hum + hiss * air.bandPass + speaker.breath * voice * breath.bandPass;
            track.Add(i, sample, 0);
        }
        Reverb.Apply(track, 0.6, 0.12);
        track.FadeEdges(0.01, 0.05);
        // Even loudness, not even peaks: a low voice's harmonics add up to sharper peaks than a high one's.
        Loudness.Set(track, 0.085);
        return track;
    }

    /// <summary>Fills in each harmonic's loudness below 5 kHz and gives their number.</summary>
    private static int Harmonics(double frequency, double[] formants, int rate, double[] gains)
    {
        int count = Math.Min(gains.Length, (int)(Math.Min(5000, rate / 2.0 - 500) / frequency));
        for (int k = 1; k <= count; k++)
        {
            double f = k * frequency, response = 0.015;
            for (int r = 0; r < formants.Length; r++)
            {
                double distance = (f - formants[r]) / (Bandwidths[r] / 2);
                response += FormantGains[r] / (1 + distance * distance);
            }
            // The voice's own harmonics fall away upwards; the resonances then shape what is left.
            gains[k - 1] = response * Math.Pow(k, -1.1);
        }
        return count;
    }

    private static double Smoothing(double seconds, int rate) => 1 - Math.Exp(-1 / (seconds * rate));
}
