/*
 * Holds two prefabs as text, a full-size canvas with a background and a popup with its buttons and
 * texts, and writes them below the "app" folder, from which GameTest boots the engine unless told
 * otherwise.
 */
namespace Torvik.Tests;

/// <summary>Small templates of the shared popup, with the objects and components that it looks for.</summary>
public static class PopupTemplates
{
    private const string Panel = """
        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
        components: [Canvas]
        children:
          - {name: BlackBg, rect: {anchorMin: [0, 0], anchorMax: [1, 1]}, components: [Image, ZelvoClick]}
        """;

    /// <summary>
    /// Btn_Ok and Btn_Cancel are 80 wide with centres 160 apart, which leaves a gap of 80, so a
    /// click on the middle of one misses the other. The title starts as "Old", so a title set later
    /// can be told from the template's.
    /// </summary>
    private const string Shape = """
        rect: {sizeDelta: [360, 180]}
        components: [ZelvoPopup]
        children:
          - {name: Btn_X, rect: {anchoredPosition: [-160, 70], sizeDelta: [30, 30]}, components: [Image, ZelvoClick]}
          - {name: Btn_Close, rect: {anchoredPosition: [160, 70], sizeDelta: [30, 30]}, components: [Image, ZelvoClick, uButtonScale]}
          - {name: Popup_Bg, rect: {}, children: [{name: Title_Text, rect: {anchoredPosition: [0, 70]}, components: [Text: {text: Old}]}]}
          - {name: Content_Text, rect: {sizeDelta: [200, 60]}, components: [Text]}
          - name: BtnList
            rect: {}
            children:
              - {name: Btn_Ok, rect: {anchoredPosition: [-80, -60], sizeDelta: [80, 30]}, components: [Image, ZelvoClick, uButtonScale], children: [{name: Text_OK, components: [Text]}]}
              - {name: Btn_Cancel, rect: {anchoredPosition: [80, -60], sizeDelta: [80, 30]}, components: [Image, ZelvoClick, uButtonScale], children: [{name: Text_Cancel, components: [Text]}]}
        """;

    /// <summary>Puts them into the application's built-in resources.</summary>
    public static void Write(TempFolder files)
    {
        // The paths and the object names in the texts are what a lookup goes by, so they must
        // change together with the code that loads them.
        files.Write("app/Resources/Prefabs/Common/UiPanel.prefab", Panel);
        files.Write("app/Resources/Prefabs/Common/Ui_PopupCShape.prefab", Shape);
    }
}
