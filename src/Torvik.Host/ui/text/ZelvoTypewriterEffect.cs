/// <summary>Types a text into the text of its object, a character or a whole tag at a time.</summary>
public class ZelvoTypewriterEffect : Component
{
}
