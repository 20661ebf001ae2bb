namespace Torvik.Synth;

/// <summary>A stretch of a spoken line with steady targets: the voice's and the noise's loudness, the resonances, the pitch.</summary>
internal sealed record Segment(double start, double end, double voice, double noise, double noiseCentre, double[] formants,
    double pitchFrom, double pitchTo);
