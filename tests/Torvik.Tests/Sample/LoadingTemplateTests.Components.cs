/*
 * Checks the packed templates without running the game's logic on them. Wired lists template, path
 * and component type, and the first test walks that list against the loaded templates, then checks
 * that four animators have a controller. The card tests hand each of the four cards of the role
 * screen to AssertCardTweens, which compares the stored tween values with the direction expected
 * for that card. Template serves both tests and gives the loaded object itself, so they only read
 * from it.
 */
using Vossel;

namespace Torvik.Tests;

// The components that make the templates work: the loading object, the screens' animations and their receivers, the
// click components, the popup, the console and the frame-rate label.
public sealed partial class LoadingTemplateTests
{
    private const string RoleScreen = "Prefabs/Loading/Loading_Role";

    [Fact]
    public void Every_template_carries_the_components_that_the_game_needs()
    {
        // Failures are gathered and asserted once at the end, so one run names every gap and not
        // just the first.
        List<string> missing = [];
        foreach ((string template, string path, Type kind) in Wired())
        {
            // An empty path stands for the template's root; a path that finds nothing leaves null,
            // which the next check reports like a missing component.
            Transform? found = path == "" ? Template(template).transform : Template(template).transform.Find(path);
            if (found?.gameObject.GetComponent(kind) == null)
                missing.Add($"{template}: {(path == "" ? "its root" : path)} with a {kind.Name}");
        }
        Assert.Empty(missing);

        const string Screens = "Prefabs/Loading/ZelvoLoading";
        foreach (string screen in new[] { "Block", "Loading_Full", "AirShip_Transition", "AirShip_Transition/Ship/Body" })
            Assert.NotNull(Template(Screens).transform.Find(screen)!.GetComponent<Animator>()!.runtimeAnimatorController);
    }

    [Fact]
    public void A_card_fades_and_slides_on_the_side_of_its_swipe_and_its_text_ends_last()
    {
        // A swipe to the left takes the old card out to the left and brings the new one in from the right.
        (string card, float from, float to, int side)[] cards =
        [
            ("Role_IntroduceFadeIn", 0, 1, 1),
            ("Role_IntroduceFadeIn_L", 0, 1, -1),
            ("Role_IntroduceFadeOut", 1, 0, -1),
            ("Role_IntroduceFadeOut_L", 1, 0, 1),
        ];
        foreach ((string card, float from, float to, int side) in cards)
            AssertCardTweens(Template(RoleScreen).transform.Find(card)!, from, to, side);
    }

    /// <summary>
    /// A start alpha of 0 marks a card coming in, and that decides which end of the slide is the
    /// resting one. For Role_IntroduceFadeIn, from is 0, so the slide must end at the placed
    /// position and start at a larger x, giving side 1.
    /// </summary>
    private static void AssertCardTweens(Transform card, float from, float to, int side)
    {
        LoadingTweenEdit edit = card.GetComponent<LoadingTweenEdit>()!;
        uTweener[] tweens = [edit.tweenAlphaText!, edit.tweenAlphaRole!, edit.tweenPositionText!, edit.tweenPositionRole!];

        // The template stores the card at rest: the component that holds the tweens and the tweens
        // themselves are all switched off.
        Assert.False(edit.enabled);
        Assert.All(tweens, tween => Assert.False(tween.enabled));
        // The expected order follows the array above: text fade, role fade, text slide, role
        // slide. Text tweens must sit on InfoBG and role tweens on Role_Img.
        Assert.Equal([card.Find("InfoBG"), card.Find("Role_Img"), card.Find("InfoBG"), card.Find("Role_Img")], tweens.Select(tween => tween.transform));
        foreach (uTweenAlphaCanvasGroup fade in new[] { edit.tweenAlphaText!, edit.tweenAlphaRole! })
            Assert.Equal((from, to), (fade.from, fade.to));

        // A card coming in starts on its side; one going out ends there. Either way it rests where the template puts it.
        foreach (uTweenPosition slide in new[] { edit.tweenPositionText!, edit.tweenPositionRole! })
        {
            Vector2 placed = ((RectTransform)slide.transform).anchoredPosition;
            var rest = new Vector3(placed.x, placed.y, 0);
            Vector3 away = from == 0 ? slide.from : slide.to;
            Assert.Equal(rest, from == 0 ? slide.to : slide.from);
            Assert.Equal(side, MathF.Sign(away.x - rest.x));
        }
        // A tween ends at its delay plus its duration. Ties are allowed, which the text's fade
        // needs as it is compared with itself too.
        float textEnd = edit.tweenAlphaText!.delay + edit.tweenAlphaText.duration;
        Assert.All(tweens, tween => Assert.True(tween.delay + tween.duration <= textEnd));
    }

    private static SceneObject Template(string path) => Resources.Load<SceneObject>(path)!;

    /// <summary>
    /// Each row checks one type, so an object that needs two components has two rows with the same
    /// path, as the popup's buttons do.
    /// </summary>
    private static IEnumerable<(string template, string path, Type kind)> Wired()
    {
        const string Screens = "Prefabs/Loading/ZelvoLoading";
        yield return (Screens, "", typeof(ZelvoLoading));
        foreach (string screen in new[] { "Loading_Full", "AirShip_Transition" })
            yield return (Screens, screen, typeof(Loading_Full));
        yield return (Screens, "Loading_Full/ClickRect", typeof(ZelvoClick));

        yield return (RoleScreen, "", typeof(Loading_Role));
        yield return (RoleScreen, "ClickRect", typeof(ZelvoClick));

        yield return ("Prefabs/Common/UiPanel", "BlackBg", typeof(ZelvoClick));
        const string Popup = "Prefabs/Common/Ui_PopupCShape";
        yield return (Popup, "", typeof(ZelvoPopup));
        foreach (string button in new[] { "Btn_Close", "BtnList/Btn_Ok", "BtnList/Btn_Cancel" })
        {
            yield return (Popup, button, typeof(ZelvoClick));
            yield return (Popup, button, typeof(uButtonScale));
        }

        const string Console = "Prefabs/Login/ZelvoLog";
        yield return (Console, "", typeof(ZelvoLog));
        yield return (Console, "", typeof(ZelvoScreenScale));
        foreach (string button in new[] { "LogMask/Back", "LogMask/OptionButton/Viewport/Content/Mode", "LogMask/OptionButton/Viewport/Content/Used" })
            yield return ("Prefabs/Login/LogBackground", button, typeof(ZelvoClick));
        yield return ("Prefabs/Login/ButtonFrame", "Button", typeof(ZelvoClick));
        yield return ("Prefabs/Common/FPSDisplay", "", typeof(FPSDisplay));
    }
}
