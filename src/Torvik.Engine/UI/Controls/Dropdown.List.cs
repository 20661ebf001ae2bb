namespace Torvik.Engine;

public partial class Dropdown
{
    /// <summary>The open list stands in front of everything else on its canvas, and the blocker just behind it.</summary>
    private const int ListSortingOrder = 30000;

    private SceneObject? list;
    private SceneObject? blocker;
    private readonly List<Toggle> items = [];

    /// <summary>Whether the list is open.</summary>
    public bool isShown => list.Exists();

    /// <summary>Opens the list, with the chosen option's item selected. A click outside it closes it.</summary>
    public void Show()
    {
        if (isShown || !IsInteractable() || template == null || canvas is not { } around)
            return;

        Toggle? item = itemText?.gameObject.GetComponentInParent<Toggle>();
        if (item == null || item.transform == template || !item.transform.IsChildOf(template))
        {
            Log.Error($"{this}: the template needs an item below it with a Toggle that holds the item text.");
            return;
        }

        RectTransform copy = Instantiate(template, template.parent);
        copy.name = "Dropdown List";
        list = copy.gameObject;
        FillList(copy, item);
        blocker = MakeBlocker(around.rootCanvas);
        PutInFront(list, around.rootCanvas, ListSortingOrder);
        list.SetActive(true);
        if (items.Count > 0)
            items[Math.Min(value, items.Count - 1)].Select();
    }

    /// <summary>Closes the list; the dropdown is selected again.</summary>
    public void Hide()
    {
        if (!isShown)
            return;

        bool hadSelection = EventSystem.selectedObject is not { } selected
            || selected.transform.IsChildOf(list!.transform) || selected == blocker;
        Destroy(list);
        Destroy(blocker);
        (list, blocker) = (null, null);
        items.Clear();
        if (hadSelection && isActiveAndEnabled)
            Select();
    }

    private void FillList(RectTransform copy, Toggle templateItem)
    {
        var itemInCopy = (Toggle)Counterpart(templateItem, copy, template!);
        RectTransform itemRect = itemInCopy.rectTransform;
        Transform? parent = itemRect.parent;
        float step = itemRect.rect.height;
        for (int i = 0; i < options.Count; i++)
        {
            Toggle made = Instantiate(itemInCopy, parent);
            made.name = $"Item {i}: {options[i].text}";
            made.rectTransform.anchoredPosition = itemRect.anchoredPosition - new Vector2(0, step * i);
            ((Text)Counterpart(itemText!, made.transform, templateItem.transform)).text = options[i].text;
            if (itemImage != null && itemImage.transform.IsChildOf(templateItem.transform))
                ((Image)Counterpart(itemImage, made.transform, templateItem.transform)).sprite = options[i].image;
            made.isOn = i == value;
            int index = i;
            made.onValueChanged.AddListener(_ => Choose(index));
            made.gameObject.AddComponent<DropdownItem>().owner = this;
            items.Add(made);
        }
        itemInCopy.gameObject.SetActive(false);

        if (parent is RectTransform content && content != copy && options.Count > 1)
            GrowDownwards(content, step * (options.Count - 1), itemRect);
    }

    /// <summary>
    /// Lengthens the list's content below its top edge, so that a scroll view around it can reach every item, and keeps
    /// the items where the template shows the first, however they are anchored.
    /// </summary>
    private void GrowDownwards(RectTransform content, float growth, RectTransform templateItem)
    {
        Vector3 first = templateItem.position;
        content.SetSize(1, content.rect.height + growth);
        content.anchoredPosition -= new Vector2(0, growth * (1 - content.pivot.y));
        Vector3 moved = content.InverseTransformPoint(templateItem.position) - content.InverseTransformPoint(first);
        foreach (Toggle item in items)
            item.rectTransform.anchoredPosition -= new Vector2(moved.x, moved.y);
    }

    /// <summary>Selects the item a number of steps on from one, if there is one.</summary>
    internal void SelectNeighbour(Component item, int steps)
    {
        int index = items.FindIndex(candidate => candidate.gameObject == item.gameObject) + steps;
        if (index >= 0 && index < items.Count)
            items[index].Select();
    }

    private void Choose(int index)
    {
        Hide();
        value = index;
    }

    /// <summary>The component of a copy that stands where the original's component stands below the original.</summary>
    private static Component Counterpart(Component original, Transform copyRoot, Transform originalRoot)
    {
        Transform found = Walk(original.transform);
        return found.gameObject.GetComponent(original.GetType())!;

        Transform Walk(Transform from) =>
            from == originalRoot ? copyRoot : Walk(from.parent!).GetChild(from.GetSiblingIndex());
    }

    private SceneObject MakeBlocker(Canvas root)
    {
        var made = new SceneObject("Blocker");
        Image cover = made.AddComponent<Image>();
        cover.color = Color.clear;
        made.transform.SetParent(root.transform, false);
        var area = cover.rectTransform;
        (area.anchorMin, area.anchorMax, area.sizeDelta, area.anchoredPosition) = (Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        PutInFront(made, root, ListSortingOrder - 1);
        Button closer = made.AddComponent<Button>();
        closer.navigable = false;
        closer.onClick.AddListener(Hide);
        return made;
    }

    private static void PutInFront(SceneObject target, Canvas root, int order)
    {
        Canvas own = target.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        own.overrideSorting = true;
        own.sortingLayerID = root.sortingLayerID;
        own.sortingOrder = order;
    }
}
