/// <summary>
/// The role loading screen's character cards: one card at a time, changed by a swipe and heard by a tap. Each card
/// object comes in pairs, one for each direction of the swipe; a change fades the old card out and the new one in.
/// </summary>
public sealed partial class Loading_Role : Component
{
    /// <summary>The one role screen.</summary>
    public static Loading_Role? instance;

    public SceneObject? fadeInObj;
    public SceneObject? fadeOutObj;
    public SceneObject? fadeInObjL;
    public SceneObject? fadeOutObjL;

    /// <summary>The touch area, shown only while a card is fully in.</summary>
    public SceneObject? clickRectObj;

    /// <summary>The card data and the click handler are still to be set up.</summary>
    public bool isFirst = true;

    /// <summary>The fade-end events are still to be attached.</summary>
    public bool isClose = true;

    /// <summary>The current card in <see cref="LoadingRoleData.arryOpenRoles"/>; -1 before the first.</summary>
    public int nowIndex = -1;

    /// <summary>"right" or "left": which pair of card objects the next fade uses.</summary>
    public string nowDir = "right";

    /// <summary>Fills the four card objects with the current card, the first time a random one.</summary>
    public void SetRoleData()
    {
        FindCards();
        SetCardsShown(false);
        startPos = endPos = Vector3.zero;
        if (isFirst)
        {
            isFirst = false;
            LoadingRoleData.InitalData();
            ListenToTouches();
        }
        if (isClose)
        {
            isClose = false;
            SetFadeEnds(AfterFadeIn, AfterFadeOut);
        }
        if (nowIndex == -1)
            nowIndex = Random.Shared.Next(LoadingRoleData.arryOpenRoles.Length);

        string id = LoadingRoleData.arryOpenRoles[nowIndex];
        Sprite? picture = Resources.Load<Sprite>("UI/Loading/Loading_" + id);
        foreach (SceneObject? card in (ReadOnlySpan<SceneObject?>)[fadeInObj, fadeOutObj, fadeInObjL, fadeOutObjL])
        {
            if (!card.Exists())
                continue;
            if (card.transform.Find("Role_Img")?.GetComponent<Image>() is { } image)
                image.sprite = picture;
            SetRoleDataText(card);
        }
    }

    /// <summary>The bar is full: the cards stop changing.</summary>
    public void CloseLoading()
    {
        isClose = true;
        Show(clickRectObj, false);
        SetFadeEnds(null, null);
        nowIndex = -1;
        isClicking = false;
    }

    internal void NextRole()
    {
        nowDir = "right";
        nowIndex = (nowIndex + 1) % LoadingRoleData.arryOpenRoles.Length;
        ChangeRole();
    }

    internal void BackRole()
    {
        nowDir = "left";
        nowIndex = (nowIndex <= 0 ? LoadingRoleData.arryOpenRoles.Length : nowIndex) - 1;
        ChangeRole();
    }

    internal void ChangeRole()
    {
        Show(clickRectObj, false);
        FadeOutOpen();
    }

    protected override void Awake()
    {
        instance = this;
        FindCards();
    }
}
