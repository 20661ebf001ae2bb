/*
 * Renders each sound in turn and writes it below one of two root folders. Write pairs a relative
 * path, given without extension, with a finished track; Short stores the track as it comes, in
 * mono, while Long halves its rate first and keeps stereo. Either way the file ends up at 22050
 * Hz, and a line with its length, peak and loudness goes to the console.
 */
namespace Torvik.Synth;

/// <summary>The sample's sounds, where each goes, and at what rate.</summary>
internal static class SampleSounds
{
    /// <summary>Clicks, the effect and voices: small files, where the upper octave matters little.</summary>
    private const int ShortRate = 22050;

    /// <summary>Music is made at full rate and kept at half of it.</summary>
    private const int MusicRate = 44100;

    public static void Write(string content, string longPieces)
    {
        Short(content, "Resources/Sound/SP_UI_hao_button", Clicks.Yes(ShortRate));
        Short(content, "Resources/Sound/SP_UI_bu_yao_button", Clicks.No(ShortRate));
        Short(content, "Resources/Sound/SP_UI_button_x", Clicks.Close(ShortRate));
        Short(content, "Resources/Sound/SP_UI_enter_game_button_r", Clicks.Enter(ShortRate));
        Short(content, "Assets/_Assets/Audio/Sound/SE_Depart", DepartEffect.Render(ShortRate));
        // A role gives two files, and the role's place in the name differs between them:
        // Voice_{role}_Hello but {role}_Title.
        foreach (var (role, speaker, hello, title) in Voices.Lines)
        {
            Short(content, $"Resources/Voice/Voice_{role}_Hello", VoiceSynth.Speak(ShortRate, speaker, hello));
            Short(content, $"Resources/Voice/{role}_Title", VoiceSynth.Speak(ShortRate, speaker, title));
        }
        Long(longPieces, "Resources/Music/Title", TitleMusic.Render(MusicRate));
        Long(longPieces, "Assets/_Assets/Audio/Music/Bakery", BakeryLoop.Render(MusicRate));
        Long(longPieces, "Assets/_Assets/Audio/Music/Tour_Morning", TourSongs.Morning(MusicRate));
        Long(longPieces, "Assets/_Assets/Audio/Music/Tour_Sky", TourSongs.Sky(MusicRate));
        Long(longPieces, "Assets/_Assets/Audio/Music/Tour_Wind", WindLoop.Render(MusicRate));
    }

    private static void Short(string content, string path, Track track)
    {
        WaveFile.Write(Path.Combine(content, path + ".wav"), track, stereo: false);
        Report(path, track);
    }

    private static void Long(string folder, string path, Track track)
    {
        // Halving keeps the track's looped mark, which makes the filter wrap around the seam of a
        // loop and treat what lies beyond other tracks as silence. The report takes the halved
        // track, so its peak is that of the samples handed to the writer.
        Track half = track.AtHalfRate();
        WaveFile.Write(Path.Combine(folder, path + ".wav"), half, stereo: true);
        Report(path, half);
    }

    private static void Report(string path, Track track) =>
        Console.WriteLine($"{path}: {track.seconds:0.00} s, peak {track.Peak():0.00}, rms {Loudness.Rms(track):0.000}");
}
