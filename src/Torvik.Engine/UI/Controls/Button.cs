namespace Torvik.Engine;

/// <summary>Raises an event when it is clicked, or submitted with the keyboard.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public GameEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData) => OnSubmit(eventData);

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (Accepts(eventData))
            onClick.Invoke();
    }
}
