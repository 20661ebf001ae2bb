/*
 * Checks the role loading screen, which shows cards of the open roles and lets the player swipe
 * between them. The loading object opens and closes the screen with Begin and End, while
 * Loading_Role keeps the card in nowIndex and the last direction in nowDir. The tests step frames
 * through opening and closing, send mouse events to swipe, and read the texts and images of the
 * card. The set of open roles comes from the setting RoleOpen where a test writes one.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

public class RoleTests : ScreenTest
{
    private const string Card = "Loading_Role/Role_IntroduceFadeIn/InfoBG/";

    private static Loading_Role role => Loading_Role.instance!;

    /// <summary>
    /// The cases sit close to the limits. A move of (-18, -18) is about 25.5 units long and so a
    /// swipe. Going 100 right and 40 down is 21.8 degrees and still "right", while 41.5 down is
    /// just over 22.5 degrees and already "rightDown", as with eight sectors of 45 degrees centred
    /// on the axes.
    /// </summary>
    [Theory]
    [InlineData(25, 0, "tap")]
    [InlineData(25.01f, 0, "right")]
    [InlineData(-18, -18, "leftDown")]
    [InlineData(86.6f, 50, "rightUp")]
    [InlineData(0, 100, "up")]
    [InlineData(-70, 71, "leftUp")]
    [InlineData(-100, 1, "left")]
    [InlineData(1, -100, "down")]
    [InlineData(100, -41.5f, "rightDown")]
    [InlineData(100, -40, "right")]
    public void A_touch_is_a_tap_up_to_25_units_and_otherwise_a_swipe_in_one_of_eight_directions(float x, float y, string touch) =>
        Assert.Equal(touch, Loading_Role.SwipeOf(new Vector3(10, 10, 0), new Vector3(10 + x, 10 + y, 0)));

    [Fact]
    public void The_role_screen_shows_a_random_open_card_lets_it_be_swiped_and_goes_away_after_its_bar()
    {
        loading.Begin("role", "A");
        // "B" was never opened, so this does not close the screen; its callback waits and is heard
        // when the screen ends.
        loading.EndWithCallBack("B", Note("closed"), null);
        Assert.Equal(["Role02", "Role03", "Role04", "Role05", "Role09"], LoadingRoleData.arryOpenRoles);
        Assert.InRange(role.nowIndex, 0, 4);
        // The touch area is off while the screen opens, about 25 frames, so a swipe cannot disturb
        // the opening.
        Assert.False(IsShown("Loading_Role/ClickRect"));
        Assert.InRange(StepWhile(() => ZelvoLoading.isLoad != 0), 24, 26);
        Assert.Equal(("Loading_Role", true), (ShownScreens(), IsShown("Loading_Role/ClickRect")));

        // The first card is random, so the index is set to make the swipes predictable.
        role.nowIndex = 0;
        // A swipe to the right goes one card back, and from 0 that wraps to the last, 4. The card
        // then shows on the left panel. The swipe to the left wraps from 4 to 0 again.
        Swipe(100);
        Assert.Equal((4, "left", "艾琳"), (role.nowIndex, role.nowDir, Text("Loading_Role/Role_IntroduceFadeIn_L/InfoBG/Role_Name")));
        Swipe(-100);
        Assert.Equal((0, "right", "塔维亚"), (role.nowIndex, role.nowDir, Text(Card + "Role_Name")));
        // 20 units are within the limit of a tap, which plays the voice and keeps the card.
        Swipe(20);
        Assert.Equal(0, role.nowIndex);
        Assert.Contains(logged, line => line.Contains("播VOICE"));

        loading.End("A", null);
        StepWhile(() => loading.isBarStart);
        // Once the bar is done, the touch area goes off and the index becomes -1, before the
        // closing itself takes another 25 frames or so.
        Assert.Equal((CLOSEING, false, -1), (loading.status, IsShown("Loading_Role/ClickRect"), role.nowIndex));
        Assert.InRange(StepWhile(() => loading.status != ENDING), 24, 26);
        Assert.Equal(("", null, "closed "), (ShownScreens(), loading.RoleObj, Notes()));
    }

    [Fact]
    public void A_card_shows_its_texts_and_hides_the_voice_actor_it_lacks()
    {
        // The cards keep the order of the setting, so index 0 is Role03, which has no voice actor,
        // and index 1 is Role02.
        UserDefault.SetString("RoleOpen", "Role03|Role02");
        loading.Begin("role", "A");
        role.nowIndex = 0;
        // SetRoleData fills the card from nowIndex, so it is called after each change of the
        // index.
        role.SetRoleData();
        Assert.Equal(("卡露", false), (Text(Card + "Role_Name"), Part<Transform>(Card + "CV_Name").gameObject.activeSelf));
        Assert.Equal(Color.white, Part<Image>(Card + "RoleColor").color);

        role.nowIndex = 1;
        role.SetRoleData();
        // Both roles use the same panel, so the line hidden for the first must be switched on
        // again for the second.
        Assert.True(Part<Transform>(Card + "CV_Name").gameObject.activeSelf);
        Assert.Equal(("CV：林", "─店长", "早安"), (Text(Card + "CV_Name"), Text(Card + "Sign_Text"), Text(Card + "Saying_Text")));
        Assert.Equal("<color=#e6e6e6FF><size=17>国家：</size></color>晨光", Text(Card + "Country"));
        Assert.Equal("<color=#e6e6e6FF><size=17>喜欢：</size></color>\n面包", Text(Card + "LikeFood"));
        Assert.Equal(Color.red, Part<Image>(Card + "RoleColor").color);
    }

    [Fact]
    public void A_faulty_card_file_is_logged_and_the_screen_still_opens_and_closes()
    {
        // The record lacks nearly all its fields, and no record matches the open role. Both faults
        // are logged, the name stays empty, and the screen must still reach ENDING.
        files.Write("app/Resources/Setting/BaseTreeRole.json", "{\"Roles\": [{\"treeid\": 2}]}");
        UserDefault.SetString("RoleOpen", "Role02");
        loading.Begin("role", "A");
        AssertErrors("BaseTreeRole.json:", "no record of the open role 'Role02'");
        Assert.Equal("", Text(Card + "Role_Name"));

        loading.End("A", null);
        StepWhile(() => loading.status != ENDING);
        Assert.Null(loading.RoleObj);
    }

    // Presses in one frame and lets go in the next, a distance to the right of the touch area's middle.
    private void Swipe(float distance)
    {
        Vector2 middle = Raycaster.ScreenCentreOf(Part<RectTransform>("Loading_Role/ClickRect"));
        Send(new PlatformEvent.MouseMoved(middle), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));
        Send(new PlatformEvent.MouseMoved(middle + new Vector2(distance, 0)), new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        // Past the touch's evaluation and the click component's own pause between clicks.
        Step(60);
    }
}
