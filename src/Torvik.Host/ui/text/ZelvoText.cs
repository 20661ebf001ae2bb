/// <summary>The rich text of chat lines, story texts and item descriptions: inline images and links.</summary>
public class ZelvoText : Text
{
}
