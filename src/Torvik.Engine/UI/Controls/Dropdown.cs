namespace Torvik.Engine;

/// <summary>
/// A button that shows the chosen option and, when clicked, opens a list of all options to choose from. The list is a
/// copy of <see cref="template"/>, which holds one item: a <see cref="Toggle"/> with <see cref="itemText"/> below it.
/// </summary>
public partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>One choice: a text, and a picture that may go with it.</summary>
    [Content]
    public class OptionData
    {
        public OptionData()
        {
        }

        public OptionData(string text) => this.text = text;

        public OptionData(string? text, Sprite? image) => (this.text, this.image) = (text ?? "", image);

        [Content]
        public string text { get; set; } = "";

        [Content]
        public Sprite? image { get; set; }
    }

    /// <summary>The list that opens; kept hidden itself.</summary>
    public RectTransform? template;

    /// <summary>Shows the text of the chosen option.</summary>
    public Text? captionText;

    /// <summary>Shows the picture of the chosen option.</summary>
    public Image? captionImage;

    /// <summary>The text of the item in the template, which each copy of the item gets an option's text in.</summary>
    public Text? itemText;

    public Image? itemImage;

    public List<OptionData> options = [];

    /// <summary>Called with the index of the option that the player or a script chose.</summary>
    public GameEvent<int> onValueChanged = new();

    /// <summary>The index of the chosen option; kept within the options.</summary>
    [Content]
    public int value
    {
        get;
        set
        {
            int chosen = Math.Clamp(value, 0, Math.Max(options.Count - 1, 0));
            if (field == chosen)
                return;

            field = chosen;
            RefreshShownValue();
            if (!gameObject.isTemplate)
                onValueChanged.Invoke(chosen);
        }
    }

    public void AddOptions(List<string> texts)
    {
        foreach (string text in texts)
            options.Add(new OptionData(text));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> added)
    {
        options.AddRange(added);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option on the caption; call it after changing <see cref="options"/> by hand.</summary>
    public void RefreshShownValue()
    {
        OptionData? shown = value < options.Count ? options[value] : null;
        captionText?.text = shown?.text ?? "";
        if (captionImage != null)
        {
            captionImage.sprite = shown?.image;
            captionImage.enabled = shown?.image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData) => OnSubmit(eventData);

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (Accepts(eventData))
            Show();
    }

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    protected override void Awake()
    {
        base.Awake();
        template?.gameObject.SetActive(false);
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
