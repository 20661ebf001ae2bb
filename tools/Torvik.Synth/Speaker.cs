namespace Torvik.Synth;

/// <summary>A character's way of speaking, which tells the voices apart.</summary>
/// <param name="pitch">The voice's usual pitch, in Hz.</param>
/// <param name="size">Multiplies the resonances of the throat: about 1 for a man, 1.2 for a woman, 1.3 for a child.</param>
/// <param name="breath">How much air sounds along with the voice, 0 to 1.</param>
/// <param name="tremble">How far the pitch wavers, as a share of it: 0.02 is an old man's voice.</param>
internal sealed record Speaker(double pitch, double size, double breath, double tremble);
