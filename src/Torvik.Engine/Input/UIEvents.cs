/*
 * Gives each UI event a typed entry that joins a handler interface to the call that delivers it.
 * An entry wraps a lambda taking the receiver and the event data; it passes the data on unchanged
 * to the interface's own method. The lambdas capture nothing and the fields are readonly, so the
 * entries are built once and hold no state of any event. Since both types are part of the entry,
 * pairing a handler with the wrong kind of data does not compile.
 */
namespace Torvik.Engine;

/// <summary>The seventeen UI events.</summary>
internal static class UIEvents
{
    public static readonly HandlerEvent<IPointerEnterHandler, PointerEventData> pointerEnter =
        new((to, data) => to.OnPointerEnter(data));
    public static readonly HandlerEvent<IPointerExitHandler, PointerEventData> pointerExit =
        new((to, data) => to.OnPointerExit(data));
    public static readonly HandlerEvent<IPointerDownHandler, PointerEventData> pointerDown =
        new((to, data) => to.OnPointerDown(data));
    public static readonly HandlerEvent<IPointerUpHandler, PointerEventData> pointerUp =
        new((to, data) => to.OnPointerUp(data));
    public static readonly HandlerEvent<IPointerClickHandler, PointerEventData> pointerClick =
        new((to, data) => to.OnPointerClick(data));
    public static readonly HandlerEvent<IInitializePotentialDragHandler, PointerEventData> initializePotentialDrag =
        new((to, data) => to.OnInitializePotentialDrag(data));
    public static readonly HandlerEvent<IBeginDragHandler, PointerEventData> beginDrag =
        new((to, data) => to.OnBeginDrag(data));
    public static readonly HandlerEvent<IDragHandler, PointerEventData> drag =
        new((to, data) => to.OnDrag(data));
    public static readonly HandlerEvent<IEndDragHandler, PointerEventData> endDrag =
        new((to, data) => to.OnEndDrag(data));
    public static readonly HandlerEvent<IDropHandler, PointerEventData> drop =
        new((to, data) => to.OnDrop(data));
    public static readonly HandlerEvent<IScrollHandler, PointerEventData> scroll =
        new((to, data) => to.OnScroll(data));
    /// <summary>
    /// The entries from here on carry BaseEventData, not PointerEventData, so their handlers cannot
    /// count on pointer details; move is the exception, with AxisEventData.
    /// </summary>
    public static readonly HandlerEvent<IUpdateSelectedHandler, BaseEventData> updateSelected =
        new((to, data) => to.OnUpdateSelected(data));
    public static readonly HandlerEvent<ISelectHandler, BaseEventData> select =
        new((to, data) => to.OnSelect(data));
    public static readonly HandlerEvent<IDeselectHandler, BaseEventData> deselect =
        new((to, data) => to.OnDeselect(data));
    public static readonly HandlerEvent<IMoveHandler, AxisEventData> move =
        new((to, data) => to.OnMove(data));
    public static readonly HandlerEvent<ISubmitHandler, BaseEventData> submit =
        new((to, data) => to.OnSubmit(data));
    public static readonly HandlerEvent<ICancelHandler, BaseEventData> cancel =
        new((to, data) => to.OnCancel(data));
}
