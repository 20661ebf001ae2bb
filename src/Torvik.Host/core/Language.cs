namespace Torvik;

/// <summary>Fills the symbol library "Text" from the language files of the player's language.</summary>
public sealed class Language : Singleton<Language>
{
    private const string PreferenceKey = "game_language";

    public static SystemLanguage currentLanguage { get; set; }

    public static List<SystemLanguage>? supportLanguage => Setting.supportLanguageList;

    /// <exception cref="FileNotFoundException">The language has no built-in file.</exception>
    public static void Start()
    {
        currentLanguage = (SystemLanguage)UserDefault.GetInt(PreferenceKey, (int)SystemLanguage.English);
        LoadLocalLanguage();
    }

    /// <summary>Switches to the built-in texts of a language at once; the task adds those from the bundles.</summary>
    /// <exception cref="FileNotFoundException">The language has no built-in file.</exception>
    public static Task SwitchLanguage(SystemLanguage language)
    {
        currentLanguage = language;
        UserDefault.SetInt(PreferenceKey, (int)language);
        SymbolManager.DeleteLibrary(QConfig.Symbol.textLibrary);
        LoadLocalLanguage();
        return DownloadLanguagePackage();
    }

    public static Task DownloadLanguagePackage() => new CustomTask(finishAfterResult: true).Start(task =>
    {
        Log.Info("Start download language package");
        AssetManager.LoadTextTask load = AssetManager.LoadTextAsync($"Assets/_Assets/Languages/{currentLanguage}.txt");
        load.Fail(_ => task.SetFail(load.error)).Success(_ =>
        {
            AddTexts(new KVReader(load.text!));
            task.SetSuccess();
        });
    });

    private static void LoadLocalLanguage()
    {
        SymbolManager.CreateLibrary(QConfig.Symbol.textLibrary);
        string path = $"Languages/{currentLanguage}";
        TextAsset file = Resources.Load<TextAsset>(path) ?? throw new FileNotFoundException($"The file {path} is missing.");
        AddTexts(new KVReader(file));
    }

    private static void AddTexts(KVReader file) => SymbolManager.AddSymbols(QConfig.Symbol.textLibrary, file.ReadDictionary());
}
