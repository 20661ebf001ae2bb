public sealed partial class Loading_Role
{
    /// <summary>Writes the current character's texts and colour on a card object.</summary>
    public void SetRoleDataText(SceneObject? obj)
    {
        if (obj.OrNull()?.transform.Find("InfoBG") is not { } info)
            return;

        // The index is -1 before the first card and again after CloseLoading; Max then picks the
        // first open role instead of indexing out of range. An id without a record yields an empty
        // one, so the labels lose the previous character's texts.
        LoadingRoleData.TreeRole role = LoadingRoleData.GetRole(LoadingRoleData.arryOpenRoles[Math.Max(nowIndex, 0)]);
        string before = VantleSetup.LOADING_SUBJECT_F, after = VantleSetup.LOADING_SUBJECT_B;
        SetText(info, "Role_Name", role.zhname);
        SetText(info, "EnglishName", role.enname);
        SetText(info, "Saying_Text", role.talk);
        SetText(info, "Sign_Text", VantleSetup.LOADING_FEATURE + role.feature);
        SetText(info, "Country", before + role.subject1 + after + role.content1);
        SetText(info, "Birthday", before + role.subject2 + after + role.content2);
        SetText(info, "Constellation", before + role.subject3 + after + role.content3);
        SetText(info, "LikeFood", before + role.subject5 + after + "\n" + role.content5);
        SetText(info, "HateFood", before + role.subject6 + after + "\n" + role.content6);

        // The label always gets its prefix, so without a voice actor it is hidden rather than left
        // showing the prefix alone.
        bool hasVoiceActor = !string.IsNullOrEmpty(role.cv);
        SetText(info, "CV_Name", VantleSetup.LOADING_CV + role.cv);
        Show(info.Find("CV_Name")?.gameObject, hasVoiceActor);
        if (info.Find("RoleColor")?.GetComponent<Image>() is { } colour)
            colour.color = Color.TryParse(role.color, out Color parsed) ? parsed : Color.white;
    }

    private void FindCards()
    {
        // Only fields that are still null are looked up, so SetRoleData can call this before each
        // card and objects already assigned are kept.
        fadeInObj ??= transform.Find("Role_IntroduceFadeIn")?.gameObject;
        fadeOutObj ??= transform.Find("Role_IntroduceFadeOut")?.gameObject;
        fadeInObjL ??= transform.Find("Role_IntroduceFadeIn_L")?.gameObject;
        fadeOutObjL ??= transform.Find("Role_IntroduceFadeOut_L")?.gameObject;
        clickRectObj ??= transform.Find("ClickRect")?.gameObject;
    }

    /// <summary>
    /// SetRoleData hides all four before refilling them; Play later shows just the one for the
    /// current direction.
    /// </summary>
    private void SetCardsShown(bool isShown)
    {
        Show(fadeInObj, isShown);
        Show(fadeOutObj, isShown);
        Show(fadeInObjL, isShown);
        Show(fadeOutObjL, isShown);
    }

    // The events of both fade-ins end a card's coming in, those of both fade-outs its going out; null removes them.
    private void SetFadeEnds(System.Action? afterIn, System.Action? afterOut)
    {
        // Both directions of a pair share one event, so the same step follows whichever way the
        // card was swiped.
        GameEvent? inEnd = EventOf(afterIn), outEnd = EventOf(afterOut);
        TweensOf(fadeInObj)?.SetEvt(inEnd);
        TweensOf(fadeInObjL)?.SetEvt(inEnd);
        TweensOf(fadeOutObj)?.SetEvt(outEnd);
        TweensOf(fadeOutObjL)?.SetEvt(outEnd);
    }

    private static GameEvent? EventOf(System.Action? listener)
    {
        // Null is passed on instead of an event without listeners, because SetEvt takes null as
        // removal; CloseLoading relies on this to stop the cards from changing.
        if (listener == null)
            return null;
        var evt = new GameEvent();
        evt.AddListener(listener);
        return evt;
    }

    private static LoadingTweenEdit? TweensOf(SceneObject? card) => card.OrNull()?.GetComponent<LoadingTweenEdit>();

    private static void SetText(Transform info, string path, string? text)
    {
        // A label the card lacks is skipped, and a null text is written as empty so that nothing
        // of the last character remains.
        if (info.Find(path)?.GetComponent<Text>() is { } label)
            label.text = text ?? "";
    }
}
