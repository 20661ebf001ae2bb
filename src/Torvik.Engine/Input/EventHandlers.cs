namespace Torvik.Engine;

// A component gets a UI event by implementing its interface. Presses, drags, drops and scrolls go to the nearest
// object with an enabled handler, from the one under the pointer upwards.

/// <summary>The pointer came over the object or one below it.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The press that the object took has ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>A press ended on the object where it began.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>A press began that may become a drag.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>Only an object with this handler can be dragged.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>A drag ended over the object.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }

public interface IScrollHandler { void OnScroll(PointerEventData eventData); }

/// <summary>Called in every frame while the object is selected.</summary>
public interface IUpdateSelectedHandler { void OnUpdateSelected(BaseEventData eventData); }

public interface ISelectHandler { void OnSelect(BaseEventData eventData); }

public interface IDeselectHandler { void OnDeselect(BaseEventData eventData); }

/// <summary>An arrow key was pressed while the object is selected.</summary>
public interface IMoveHandler { void OnMove(AxisEventData eventData); }

/// <summary>Return or the space bar was pressed while the object is selected.</summary>
public interface ISubmitHandler { void OnSubmit(BaseEventData eventData); }

/// <summary>Escape was pressed while the object is selected.</summary>
public interface ICancelHandler { void OnCancel(BaseEventData eventData); }
