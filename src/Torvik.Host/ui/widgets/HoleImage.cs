/// <summary>A picture over the screen with holes in it, through which the player sees and clicks.</summary>
public class HoleImage : Image
{
}
