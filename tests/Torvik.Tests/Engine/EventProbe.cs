/*
 * Appends a line such as "b.Drop" to the static list Probe.calls whenever an event reaches the
 * component. Sharing that list with Probe keeps the order across several objects, which tests
 * compare as one string. The wording and spacing of the notes are therefore part of those tests'
 * expectations.
 */
namespace Torvik.Tests;

/// <summary>Notes all seventeen UI events among the calls of <see cref="Probe"/>.</summary>
public sealed class EventProbe : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter");
    public void OnPointerExit(PointerEventData eventData) => Note("Exit");
    public void OnPointerDown(PointerEventData eventData) => Note("Down");
    public void OnPointerUp(PointerEventData eventData) => Note("Up");
    /// <summary>
    /// The id tells the buttons apart, -1 for left and -2 for right, so a second quick left click
    /// reads "Click(-1,2)".
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => Note($"Click({eventData.pointerId},{eventData.clickCount})");
    public void OnInitializePotentialDrag(PointerEventData eventData) => Note("MayDrag");
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag");
    /// <summary>
    /// The delta's own text supplies the brackets, as in "Drag(200, 10)"; scrolling and moving are
    /// noted in the same way.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Note($"Drag{eventData.delta}");
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag");
    public void OnDrop(PointerEventData eventData) => Note("Drop");
    public void OnScroll(PointerEventData eventData) => Note($"Scroll{eventData.scrollDelta}");
    public void OnUpdateSelected(BaseEventData eventData) => Note("Selected");
    public void OnSelect(BaseEventData eventData) => Note("Select");
    public void OnDeselect(BaseEventData eventData) => Note("Deselect");
    public void OnMove(AxisEventData eventData) => Note($"Move{eventData.direction}");
    public void OnSubmit(BaseEventData eventData) => Note("Submit");
    public void OnCancel(BaseEventData eventData) => Note("Cancel");

    /// <summary>
    /// The prefix is the object's name, so probes in one test need different names to be told
    /// apart.
    /// </summary>
    private void Note(string happening) => Probe.calls.Add($"{name}.{happening}");
}
