/*
 * Passes the engine's UI callbacks through one gate, Forward, to the inherited ProccessEvent,
 * which drops events without an entry and sends the rest at once or through the queue. The gate is
 * a flag that the interactable property sets and also copies to the listed selectables. The event
 * data goes on as the object received, so a receiver can cast it to the pointer or axis type.
 */
namespace Torvik;

/// <summary>Forwards the UI events of its object while it is interactable; switching that switches its selectables too.</summary>
public class WidgetEventTrigger : EventTrigger,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Entries may be null; the setter skips those and reaches the others.
    /// </summary>
    [Content]
    public Selectable?[] selectables = [];

    /// <summary>
    /// Writing this field directly leaves the selectables as they are; only the property's setter
    /// reaches them.
    /// </summary>
    [Content]
    private bool _interactable = true;

    public bool interactable
    {
        get => _interactable;
        set
        {
            // There is no early return for an unchanged value, so setting the same value again
            // brings selectables that were changed separately back in line.
            _interactable = value;
            foreach (Selectable? selectable in selectables)
            {
                if (selectable.Exists())
                    selectable.interactable = value;
            }
        }
    }

    /// <summary>
    /// An override of one of these handlers must call the base method, or the event is not
    /// forwarded.
    /// </summary>
    public virtual void OnPointerEnter(PointerEventData eventData) => Forward(EngineEvent.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Forward(EngineEvent.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Forward(EngineEvent.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Forward(EngineEvent.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Forward(EngineEvent.PointerClick, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Forward(EngineEvent.BeginDrag, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) =>
        Forward(EngineEvent.InitializePotentialDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Forward(EngineEvent.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Forward(EngineEvent.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Forward(EngineEvent.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Forward(EngineEvent.Scroll, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Forward(EngineEvent.UpdateSelected, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Forward(EngineEvent.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Forward(EngineEvent.Deselect, eventData);

    public virtual void OnMove(AxisEventData eventData) => Forward(EngineEvent.Move, eventData);

    public virtual void OnSubmit(BaseEventData eventData) => Forward(EngineEvent.Submit, eventData);

    public virtual void OnCancel(BaseEventData eventData) => Forward(EngineEvent.Cancel, eventData);

    private void Forward(EngineEvent engineEvent, BaseEventData eventData)
    {
        // The flag is read when the event arrives: events met while it is off are dropped, not
        // kept for later. Switching off in mid-drag therefore also holds back EndDrag and
        // PointerUp. A queued event has already passed this check.
        if (_interactable)
            ProccessEvent(engineEvent, eventData);
    }
}
