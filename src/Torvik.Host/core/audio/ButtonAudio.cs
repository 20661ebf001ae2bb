namespace Torvik;

/// <summary>
/// Stands on a button for a sound at one kind of pointer event. It plays nothing: it only complains when it is set up
/// for a sound on an object without a button.
/// </summary>
public sealed class ButtonAudio : AudioPlayer, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler
{
    /// <summary>The pointer events, numbered as the engine's UI event kinds.</summary>
    public enum ButtonTriggerType
    {
        PointerEnter = 0,
        PointerExit = 1,
        PointerDown = 2,
        PointerUp = 3,
        PointerClick = 4,
    }

    public string? symbolAudio;

    public string? symbolSample;

    public ButtonTriggerType triggerType = ButtonTriggerType.PointerClick;

    public void OnPointerEnter(PointerEventData eventData) => Play(ButtonTriggerType.PointerEnter);

    public void OnPointerExit(PointerEventData eventData) => Play(ButtonTriggerType.PointerExit);

    public void OnPointerDown(PointerEventData eventData) => Play(ButtonTriggerType.PointerDown);

    public void OnPointerUp(PointerEventData eventData) => Play(ButtonTriggerType.PointerUp);

    public void OnPointerClick(PointerEventData eventData) => Play(ButtonTriggerType.PointerClick);

    private void Play(ButtonTriggerType kind)
    {
        if (kind == triggerType && !string.IsNullOrEmpty(symbolAudio) && GetComponent<Button>() == null)
            Log.Error("Can not find button");
    }
}
