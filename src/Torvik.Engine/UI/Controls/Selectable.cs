namespace Torvik.Engine;

/// <summary>The base of the controls: it can be pressed, selected and disabled, and tints a graphic to show which.</summary>
public class Selectable : UIComponent,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IMoveHandler
{
    private const float FadeSeconds = 0.1f;

    public bool interactable = true;

    /// <summary>Whether the arrow keys can reach it.</summary>
    public bool navigable = true;

    /// <summary>The graphic that shows the state; by default the object's own.</summary>
    public Graphic? targetGraphic;

    public Color highlightedColor = new(0.92f, 0.92f, 0.92f);
    public Color selectedColor = new(1, 0.8f, 0.55f);
    public Color pressedColor = new(0.76f, 0.76f, 0.76f);
    public Color disabledColor = new(0.8f, 0.8f, 0.8f, 0.5f);

    private bool isHovered;
    private bool isPressed;
    private (Color from, Color to, float progress) fade = (Color.white, Color.white, 1);

    private Color stateColor =>
        !IsInteractable() ? disabledColor
        : isPressed ? pressedColor
        : EventSystem.isNavigating && EventSystem.selectedObject == gameObject ? selectedColor
        : isHovered ? highlightedColor
        : Color.white;

    /// <summary>Whether it reacts: it is enabled and interactable, and so are the canvas groups around it.</summary>
    public bool IsInteractable() => isActiveAndEnabled && interactable && CanvasGroup.EffectOn(transform).interactable;

    public void Select() => EventSystem.selectedObject = gameObject;

    public virtual void OnPointerEnter(PointerEventData eventData) => isHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => isHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData) => isPressed |= eventData.button == MouseButton.Left;

    public virtual void OnPointerUp(PointerEventData eventData) => isPressed &= eventData.button != MouseButton.Left;

    public virtual void OnSelect(BaseEventData eventData) { }

    public virtual void OnMove(AxisEventData eventData) => Navigation.Next(this, eventData.direction)?.Select();

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void Start() => Show((stateColor, stateColor, 1));

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        Show((Color.white, Color.white, 1));
    }

    protected override void LateUpdate()
    {
        Color wanted = stateColor;
        if (wanted != fade.to)
            fade = (Color.Lerp(fade.from, fade.to, fade.progress), wanted, 0);
        if (fade.progress < 1)
            Show(fade with { progress = fade.progress + Time.unscaledDeltaTime / FadeSeconds });
    }

    /// <summary>Whether an event is one that the control should act on.</summary>
    private protected bool Accepts(BaseEventData eventData) =>
        IsInteractable() && eventData is not PointerEventData { button: not MouseButton.Left };

    private void Show((Color from, Color to, float progress) state)
    {
        fade = state;
        targetGraphic?.tint = Color.Lerp(fade.from, fade.to, fade.progress);
    }
}
