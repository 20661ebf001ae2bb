public sealed partial class ZelvoLoading
{
    // The screens and their parts. The scene may set each; what it leaves unset is found by name below the loading
    // object, and what is not there either stays null and is passed over.
    public Image? Block;
    public Text? blockTextStatus;
    public SceneObject? FullObj;
    public Loading_Full? loadingAnime;
    public Text? fullTextStatus;
    public CanvasGroup? fullCanvasGroup;
    public CanvasGroup? fullBarCanvasGroup;
    public RectTransform? fullBarRect;
    public Text? fullBarText;
    public SceneObject? MiniObj;
    public Text? miniTextStatus;
    public CanvasGroup? miniCanvasGroup;
    public SceneObject? ShipObj;
    public Loading_Full? shipAnime;
    public Text? shipTextStatus;
    public RectTransform? shipBarRect;
    public SceneObject? LoginObj;
    public Text? loginTextStatus;
    public CanvasGroup? loginBarCanvasGroup;
    public RectTransform? loginBarRect;
    public Text? loginBarText;
    public Image? ResetBlack;

    /// <summary>A blocker inside the current scene, shown while a screen is up.</summary>
    public SceneObject? WorldObj;

    public Canvas? mainCanvas;

    private void FindScreens()
    {
        Block ??= Part<Image>(transform, "Block");
        blockTextStatus ??= Part<Text>(transform, "Block/TextStatus");
        FullObj ??= transform.Find("Loading_Full")?.gameObject;
        loadingAnime ??= FullObj?.GetComponent<Loading_Full>();
        fullTextStatus ??= Part<Text>(FullObj, "LoadingContentText");
        fullCanvasGroup ??= Part<CanvasGroup>(FullObj, "LoadingContentText");
        fullBarCanvasGroup ??= Part<CanvasGroup>(FullObj, "Bar_Loading");
        fullBarRect ??= Part<RectTransform>(FullObj, "Bar_Loading/Mask/Bar");
        fullBarText ??= Part<Text>(FullObj, "LoadingText");
        MiniObj ??= transform.Find("Loading_Mini")?.gameObject;
        miniTextStatus ??= Part<Text>(transform, "Loading_Mini/Content_Text");
        miniCanvasGroup ??= Part<CanvasGroup>(transform, "Loading_Mini/Content_Text");
        ShipObj ??= transform.Find("AirShip_Transition")?.gameObject;
        shipAnime ??= ShipObj?.GetComponent<Loading_Full>();
        shipTextStatus ??= Part<Text>(ShipObj, "UiBlack_Bottom/LoadingContentText");
        shipBarRect ??= Part<RectTransform>(ShipObj, "UiBlack_Bottom/Loading_Bar(60-460)");
        LoginObj ??= transform.Find("Loading_Object")?.gameObject;
        loginTextStatus ??= Part<Text>(LoginObj, "LoadingContentText");
        loginBarCanvasGroup ??= Part<CanvasGroup>(LoginObj, "Bar_Loading");
        loginBarRect ??= Part<RectTransform>(LoginObj, "Bar_Loading/Mask/Bar");
        loginBarText ??= Part<Text>(LoginObj, "LoadingText");
        ResetBlack ??= Part<Image>(transform, "ResetBlack");
        mainCanvas ??= GetComponent<Canvas>();
        SetUpScreens();
    }

    private void SetUpScreens()
    {
        SetShown(Block, false);
        SetAlpha(fullBarCanvasGroup, 0);
        SetBarLength(fullBarRect, 0);
        LetTextGrow(fullBarText);
        SetAlpha(loginBarCanvasGroup, 0);
        SetBarLength(loginBarRect, 0);
        LetTextGrow(loginBarText);
        LoginReset(true);
    }

    private void MoveRemindAboveInset()
    {
        if (FullObj?.transform.Find("Remind") is { } remind)
            remind.localPosition += new Vector3(0, ZelvoScreenScale.deltaBottom, 0);
    }

    private static T? Part<T>(Transform? under, string path) where T : class => under?.Find(path)?.GetComponent<T>();

    private static T? Part<T>(SceneObject? under, string path) where T : class => Part<T>(under?.transform, path);

    private static void LetTextGrow(Text? text)
    {
        if (text == null)
            return;
        text.lineSpacing = 0.9f;
        text.verticalOverflow = VerticalWrapMode.Overflow;
    }

    private static bool IsShown(SceneObject? screen) => screen.Exists() && screen.activeSelf;

    private static void SetShown(SceneObject? screen, bool isShown)
    {
        if (screen.Exists() && screen.activeSelf != isShown)
            screen.SetActive(isShown);
    }

    private static void SetShown(Component? part, bool isShown) => SetShown(part.OrNull()?.gameObject, isShown);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group.Exists())
            group.alpha = alpha;
    }

    private static void SetText(Text? text, string? value)
    {
        if (text.Exists())
            text.text = value ?? "";
    }
}
