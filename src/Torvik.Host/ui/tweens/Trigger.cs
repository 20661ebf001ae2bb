namespace Vossel;

/// <summary>The pointer event on which a <see cref="uPlayTween"/> plays.</summary>
public enum Trigger
{
    OnPointerEnter = 0,
    OnPointerDown = 1,
    OnPointerClick = 2,
    OnPointerUp = 3,
    OnPointerExit = 4,
}
