namespace Vossel;

/// <summary>How a tween reaches the colour of one kind of graphic.</summary>
internal interface ITint<TGraphic>
{
    static abstract Color Get(TGraphic graphic);

    static abstract void Set(TGraphic graphic, Color color);
}
