namespace Vossel;

/// <summary>The pointer events that the tween helpers react to on their own object: enter, down, click, up and exit.</summary>
public interface uIPointHandler
    : IPointerEnterHandler, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler, IPointerExitHandler;
