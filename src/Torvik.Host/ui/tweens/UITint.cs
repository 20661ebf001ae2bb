namespace Vossel;

/// <summary>The colour of a UI graphic.</summary>
public readonly struct UITint : ITint<Graphic>
{
    public static Color Get(Graphic graphic) => graphic.color;

    public static void Set(Graphic graphic, Color color) => graphic.color = color;
}
