/// <summary>A piece of furniture in the room: where the role goes when it is clicked, and what the role does there.</summary>
public sealed class Furniture : Component
{
    /// <summary>The furniture's kind; "Ground" and "Shelf" take clicks without a collider of the scene's.</summary>
    public string? isTtype;

    /// <summary>Kept from the scene; the role walks to the child "animationPos" of the clicked object instead.</summary>
    public SceneObject? animationPos;

    /// <summary>The motion that the role plays there. Unset, the furniture is no destination; empty, it is one.</summary>
    public string? animationName;

    /// <summary>True sets the motion as the role's looping one; false plays it once and then loops it.</summary>
    public bool animationLoop;

    /// <summary>The role's horizontal flip while it plays the motion.</summary>
    public bool Left;

    /// <summary>Further motions of the same furniture, which nothing plays yet.</summary>
    public List<AnimationName2> CustomAnimationName = [];

    protected override void Start()
    {
        if (isTtype is not ("Ground" or "Shelf"))
            return;

        gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
    }
}
