/// <summary>A further motion of a piece of furniture, with the same meanings as the fields of <see cref="Furniture"/>.</summary>
[Content]
public sealed class AnimationName2
{
    public SceneObject? animationPos;
    public string? animationName;
    public bool animationLoop;
    public bool Left;
}
