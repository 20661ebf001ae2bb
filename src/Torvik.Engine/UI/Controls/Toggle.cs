namespace Torvik.Engine;

/// <summary>A switch that each click turns on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The mark that is shown while the toggle is on.</summary>
    public Graphic? graphic;

    public GameEvent<bool> onValueChanged = new();

    [Content]
    public bool isOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (gameObject.isTemplate)
                return;
            ShowMark();
            onValueChanged.Invoke(value);
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData) => OnSubmit(eventData);

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (Accepts(eventData))
            isOn = !isOn;
    }

    protected override void OnEnable() => ShowMark();

    private void ShowMark() => graphic?.enabled = isOn;
}
