/*
 * Gives UI and physics events distinct int keys, by which EventManager looks up the receivers of
 * an event.
 */
namespace Torvik;

/// <summary>The numbers under which the engine's events go through an <see cref="EventManager"/>.</summary>
public enum EngineEvent
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Drop = 6,
    Scroll = 7,
    UpdateSelected = 8,
    Select = 9,
    Deselect = 10,
    Move = 11,
    InitializePotentialDrag = 12,
    BeginDrag = 13,
    EndDrag = 14,
    Submit = 15,
    Cancel = 16,

    /// <summary>
    /// Physics events count down from -1000, which keeps them apart from 0 to 16 above in the same
    /// receiverDict.
    /// </summary>
    CollisionEnter = -1000,
    CollisionExit = -1001,
    TriggerEnter = -1002,
    TriggerExit = -1003,
    CollisionEnter2D = -1004,
    CollisionExit2D = -1005,
    TriggerEnter2D = -1006,
    TriggerExit2D = -1007,
}
