using static Torvik.BindEngine;

namespace Torvik;

/// <summary>The engine's UI classes that scripts see in the global table "Engine".</summary>
public static class BindEngineUI
{
    public static Action<LuaState>[] GetBindList() =>
    [
        Bind(typeof(RectTransform), except: "RectIn"),
        Bind(typeof(UIComponent)),
        Bind(typeof(Alignment)),
        Bind(typeof(Canvas)),
        Bind(typeof(RenderMode)),
        Bind(typeof(CanvasGroup)),
        Bind(typeof(CanvasScaler)),
        Bind(typeof(CanvasScaler.ScaleMode)),
        Bind(typeof(CanvasScaler.ScreenMatchMode)),

        Bind(typeof(Graphic)),
        Bind(typeof(Image)),
        Bind(typeof(Image.Type)),
        Bind(typeof(Image.FillMethod)),
        Bind(typeof(RawImage)),
        Bind(typeof(Mask)),
        Bind(typeof(Text)),
        Bind(typeof(HorizontalWrapMode)),
        Bind(typeof(VerticalWrapMode)),

        Bind(typeof(Layout)),
        Bind(typeof(LayoutElement)),
        Bind(typeof(ContentSizeFitter)),
        Bind(typeof(ContentSizeFitter.FitMode)),
        Bind(typeof(LayoutGroup)),
        Bind(typeof(GridLayoutGroup)),
        Bind(typeof(LinearLayoutGroup)),
        Bind(typeof(HorizontalLayoutGroup)),
        Bind(typeof(VerticalLayoutGroup)),

        Bind(typeof(Selectable)),
        Bind(typeof(Button)),
        Bind(typeof(Toggle)),
        Bind(typeof(TrackControl)),
        Bind(typeof(TrackControl.Direction)),
        Bind(typeof(Slider)),
        Bind(typeof(Scrollbar)),
        Bind(typeof(ScrollRect), except: "CoastAxis viewRect"),
        Bind(typeof(ScrollRect.MovementType)),
        Bind(typeof(Dropdown)),

        Bind(typeof(EventSystem)),
        Bind(typeof(Raycaster)),
        Bind(typeof(BaseEventData)),
        Bind(typeof(AxisEventData)),
        Bind(typeof(PointerEventData)),
    ];
}
