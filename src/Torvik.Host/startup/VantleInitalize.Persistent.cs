using System.Globalization;
using Torvik;

public sealed partial class VantleInitalize
{
    private const string AudioRootTemplate = "Assets/_Assets/Prefabs/Quorbel.prefab";

    /// <summary>
    /// Sets up, once a process, what lives beside every scene once Lua runs: the audio root, the kept canvases and sound
    /// objects, the application-event object with its Lua class, and the player's volumes and text speed in Lua.
    /// </summary>
    public static IEnumerator InitalDontDestory()
    {
        if (s_DontDestroyPrepared)
            yield break;

        s_DontDestroyPrepared = true;
        yield return MakeAudioRoot();
        Keep("CanvasCameraForever");
        Keep("CanvasOverlayForever");
        if (SceneObject.Find("Quorbel") is { } audio)
        {
            // The class goes on the object's first Lua component, which is the new one unless the template brought its own.
            audio.AddComponent<LuaComponent>();
            audio.GetComponent<LuaComponent>()!.ConnectLuaClass("ZelvoAudio");
        }
        if (SceneObject.Find("ZelvoApplicationEvent") is { } events)
        {
            DontDestroyOnLoad(events);
            events.AddComponent<LuaComponent>().ConnectLuaClass("ZelvoApplicationEvent");
        }
        Keep("Music");
        Keep("Sound");
        Keep("Voice");
        PushVolumes();
        yield return null;
    }

    /// <summary>Makes the audio root "Quorbel" from its template through the file-load queue; without it the game is silent.</summary>
    private static IEnumerator MakeAudioRoot()
    {
        ZelvoLoading.loading.OrNull()?.AddLoadingFilesNum(1);
        ZelvoLog.print("Login", "掛Quorbel Prefab");
        ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(AudioRootTemplate, "GameObject", 1);
        if (handle != null)
            yield return handle.WaitForFinish();
        if (handle?.asset is SceneObject template && template.Exists())
        {
            SceneObject root = Instantiate(template);
            root.name = "Quorbel";
            ZelvoMusic.instance = root.GetComponent<ZelvoMusic>();
            ZelvoSound.instance = root.GetComponent<ZelvoSound>();
            ZelvoVoice.instance = root.GetComponent<ZelvoVoice>();
            DontDestroyOnLoad(root);
        }
        ZelvoLoading.loading.OrNull()?.AddLoadingFilesFin();
    }

    private static void Keep(string name)
    {
        if (SceneObject.Find(name) is { } found)
            DontDestroyOnLoad(found);
    }

    private static void PushVolumes()
    {
        int music = LuaDefault("BASE_MUSIC_DEFAULT", 10);
        int sound = LuaDefault("BASE_SOUND_DEFAULT", 10);
        int voice = LuaDefault("BASE_VOICE_DEFAULT", 10);
        int textSpeed = LuaDefault("BASE_TEXTSPEED_DEFAULT", 5);
        if (ZelvoLoading.loading.OrNull() is { } loading)
        {
            loading.SetVolume("MUSIC", Volume("IsMusic", "MusicValue", music));
            loading.SetVolume("SOUND", Volume("IsSound", "SoundValue", sound));
            loading.SetVolume("VOICE", Volume("IsVoice", "VoiceValue", voice));
            loading.SetTextSpeed(Preferences.GetFloat("TextSpeedValue", textSpeed));
        }
        ZelvoLog.print("Login", "玩家音樂音量音效值", Preferences.GetFloat("MusicValue", music), Preferences.GetFloat("SoundValue", sound),
            Preferences.GetFloat("VoiceValue", voice), Preferences.GetFloat("TextSpeedValue", textSpeed));
    }

    private static float Volume(string switchKey, string valueKey, int otherwise) =>
        Preferences.GetInt(switchKey, 1) != 0 ? Preferences.GetFloat(valueKey, otherwise) : 0;

    /// <summary>A global of the scripts read as a whole number: nil keeps the default, anything else not whole gives 0.</summary>
    private static int LuaDefault(string global, int otherwise)
    {
        if (LuaEngine.ReturnGlobal(global) is not { } value)
            return otherwise;
        return int.TryParse(LuaText.Of(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
    }
}
