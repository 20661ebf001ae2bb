namespace Torvik.Engine;

/// <summary>Closes the open list of a drop-down when Escape is pressed on one of its items.</summary>
internal sealed class DropdownItem : Component, ICancelHandler
{
    public Dropdown? owner;

    public void OnCancel(BaseEventData eventData) => owner?.Hide();
}
