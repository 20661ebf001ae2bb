namespace Vossel;

/// <summary>Shows one set of objects and hides another while its toggle is on, and the other way round while it is off.</summary>
public sealed class ToggleActiveObjects : Component
{
    public List<SceneObject> actives = [];

    public List<SceneObject> inactives = [];

    private Toggle? mToggle;

    public void ActiveObject(bool on)
    {
        foreach (SceneObject shown in actives)
            shown.OrNull()?.SetActive(on);
        foreach (SceneObject hidden in inactives)
            hidden.OrNull()?.SetActive(!on);
    }

    public void OnClick(bool isOn) => ActiveObject(isOn);

    protected override void Awake()
    {
        mToggle = GetComponent<Toggle>();
        mToggle?.onValueChanged.AddListener(OnClick);
    }

    protected override void Start()
    {
        if (mToggle != null)
            ActiveObject(mToggle.isOn);
    }
}
