namespace Vossel;

/// <summary>How a tween reaches the colour of one kind of graphic.</summary>
public interface ITint<TGraphic>
{
    static abstract Color Get(TGraphic graphic);

    static abstract void Set(TGraphic graphic, Color color);
}
