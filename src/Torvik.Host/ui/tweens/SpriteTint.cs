namespace Vossel;

/// <summary>The colour of a sprite renderer.</summary>
public readonly struct SpriteTint : ITint<SpriteRenderer>
{
    public static Color Get(SpriteRenderer graphic) => graphic.color;

    public static void Set(SpriteRenderer graphic, Color color) => graphic.color = color;
}
