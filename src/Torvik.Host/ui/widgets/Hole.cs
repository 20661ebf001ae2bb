/// <summary>Marks a rectangle that a <see cref="HoleImage"/> leaves open.</summary>
public class Hole : UIComponent
{
}
