using Torvik;
using Vossel;

public sealed partial class VantleInitalize
{
    // The account code's formula; the scripts use the same numbers for the codes they show.
    public const int TitleCodeMultiplier = 7;
    public const int TitleCodeAddend = 3;
    public const int TitleCodeLength = 8;

    private const string CoverB = "Ui_GameMain_B";

    /// <summary>Builds the title page: a cover, its texts, the download button, the slide-ins, then the title music.</summary>
    public IEnumerator StartMainPage()
    {
        AssetUpdater.instance.Clear();
        ZelvoLoading.loading.OrNull()?.End("BakcMenuFromEpisode", null);
        string cover = NextCover();
        MakeTitleObject(cover);
        if (m_ObjMain.Exists())
            FillTitleObject(cover == CoverB);
        MakeDownloadButton();
        SlideIn();
        yield return null;

        // The page has had its first frame: whoever watches the log learns that the start is over.
        Log.Info($"VantleInitalize\tthe title page {cover} is open");
        LiftResetCover();
        PlayTitleMusic();
    }

    public void StartMainPageGate() => StartRoutine(StartMainPage());

    /// <summary>
    /// The cover after the one shown last, from the preference "WelcomePage"; an unknown or the last one wraps to the
    /// first. It is written back, so every opening shows the next.
    /// </summary>
    public static string NextCover()
    {
        string list = Preferences.GetString("WelcomePage", "");
        VantleSetup.arryCover = (list.Length == 0 ? "Ui_GameMain" : list).Split('|');
        string[] covers = VantleSetup.arryCover;
        int next = Array.IndexOf(covers, Preferences.GetString("cover", covers[0])) + 1;
        string cover = covers[next < covers.Length ? next : 0];
        Preferences.SetString("cover", cover);
        return cover;
    }

    private void MakeTitleObject(string cover)
    {
        m_ObjMain = null;
        if (Resources.Load<SceneObject>("Prefabs/Login/" + cover) is not { } template)
        {
            Log.Error($"There is no title template Prefabs/Login/{cover}");
            return;
        }
        m_ObjMain = Instantiate(template);
        m_ObjMain.name = "Ui_GameMain";
        m_ObjMain.transform.SetParent(m_Canvas.OrNull()?.transform, false);
    }

    private void FillTitleObject(bool movesVersion)
    {
        if (Save2DB.publisher == "prasko")
            Child("Btn_Object/Btn_AccountSwitch")?.SetActive(false);
        Save2DB.appversion = AssetUpdater.instance.version;
        if (Child("UI/GameVer")?.GetComponent<Text>() is { } version)
        {
            version.text = VantleSetup.VersionText.Replace("#version#", Save2DB.appversion);
            m_TxtID = Child("UI/GameVer/GameID")?.GetComponent<Text>();
            if (m_TxtID != null)
                m_TxtID.text = AccountLine();
            if (movesVersion)
                MoveX(version.gameObject, ZelvoScreenScale.deltaLeft);
        }
        if (Child("UI/Puppet_logo") is { } logo)
            MoveX(logo, ZelvoScreenScale.deltaRight);
    }

    /// <summary>The stored account id, raw in test mode and as its code otherwise; empty without one.</summary>
    public static string AccountLine()
    {
        string uid = Preferences.GetString("uid", "");
        if (uid.Length == 0)
            return "";
        if (ZelvoLog.logLevel != 0)
            return VantleSetup.UidText.Replace("#uid#", uid);

        var code = new RecruitCode();
        code.SetupFormula(TitleCodeMultiplier, TitleCodeAddend, TitleCodeLength);
        // An id that is no whole number has no code: the line stays empty rather than show a wrong one.
        if (!int.TryParse(uid, out int id))
            return "";
        string text = code.Encode(id);
        return text.Length == 0 ? "" : VantleSetup.UidText.Replace("#uid#", text);
    }

    private void MakeDownloadButton()
    {
        // The button outlives the title object, so a rebuilt one would cover it.
        if (m_ObjDownload.Exists())
        {
            m_ObjDownload.transform.SetAsLastSibling();
            return;
        }
        if (Resources.Load<SceneObject>("Prefabs/Common/Ui_Download") is not { } template)
            return;
        m_ObjDownload = Instantiate(template);
        m_ObjDownload.transform.SetParent(m_Canvas.OrNull()?.transform, false);
        m_ObjDownload.name = "Ui_Download";
        if (m_ObjDownload.transform is RectTransform rect)
            rect.anchoredPosition = new Vector2(200, 100);
    }

    private void SlideIn()
    {
        float right = ZelvoScreenScale.showWidth > 1300 ? -52 : 0;
        if (Child("Btn_R") is { } buttonsRight
            && uTweenPosition.Begin(buttonsRight, new Vector3(100, 0, 0), new Vector3(right, 0, 0), 0.8f, 0.5f) is { } slideRight)
            slideRight.method = EaseType.easeOutBack;
        if (Child("Btn_Object") is not { } buttons
            || uTweenPosition.Begin(buttons, new Vector3(-100, 0, 0), new Vector3(ZelvoScreenScale.deltaLeft, 0, 0), 0.8f, 0.5f)
                is not { } tween)
            return;
        tween.method = EaseType.easeOutBack;
        var finished = new GameEvent();
        finished.AddListener(OnTweenComplete);
        tween.SetOnFinished(finished);
    }

    private static void LiftResetCover()
    {
        if (ZelvoLoading.loading.OrNull()?.ResetBlack is not { } cover || !cover.gameObject.activeSelf)
            return;
        cover.color = new Color(0, 0, 0, 0);
        cover.gameObject.SetActive(false);
    }

    private void PlayTitleMusic()
    {
        if (SceneObject.Find("Music")?.GetComponent<AudioSource>() is not { } music)
            return;
        audioSource = music;
        isPlayMainBgm = true;
        music.Play();
    }

    private SceneObject? Child(string path) => m_ObjMain.OrNull()?.transform.Find(path)?.gameObject;

    private static void MoveX(SceneObject target, float dx)
    {
        if (target.transform is RectTransform rect)
            rect.anchoredPosition += new Vector2(dx, 0);
    }
}
