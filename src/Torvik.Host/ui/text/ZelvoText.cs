using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// The rich text of chat lines, story texts and item descriptions. Besides the engine's tags it shows inline images,
/// written as quad placeholders, and links written as "&lt;a href=TARGET&gt;text&lt;/a&gt;". Its typewriter mode lets a
/// typing effect hide the text and its images and show the images as it reaches them.
/// </summary>
public partial class ZelvoText : Text, IPointerClickHandler
{
    // The patterns run without backtracking, so that no chat line, however odd, takes more than linear time.
    // Numbers are ASCII digits only, so that they read the same in every culture.
    private static readonly Regex s_Regex = new(
        @"<quad name=(\S+) size=([0-9]*\.?[0-9]+) width=([0-9]*\.?[0-9]+)([^/>]*)/>",
        RegexOptions.Singleline | RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    private static readonly Regex s_HrefRegex = new(
        @"<a href=([^>\n\s]+)>(.*?)(</a>)",
        RegexOptions.Singleline | RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    private static readonly Regex ExtrasRegex = new(
        @" ?imgW=([0-9]*\.?[0-9]+) link=(\S+) ?", RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>Shared by all rich texts; they are built on the main thread only.</summary>
    private static readonly StringBuilder s_TextBuilder = new();

    /// <summary>The text that is really meshed: the source with the link mark-up replaced.</summary>
    private string m_OutputText = "";

    private bool isMarkingDirty;

    /// <summary>0 normal, 1 reveal the images, 2 hide text and images, 3 no images at all.</summary>
    [Content]
    public int typewriterMode { get; set; }

    /// <summary>Whether inline images are pointer targets; image links need it.</summary>
    [Content]
    public bool isImageRaycast { get; set; }

    [Content]
    private HrefClickEvent m_OnHrefClick = new();

    /// <summary>Raised with the target of a link that was clicked, whatever the target is.</summary>
    public HrefClickEvent onHrefClick { get => m_OnHrefClick; set => m_OnHrefClick = value; }

    protected override string shownText => m_OutputText;

    /// <summary>Also marks the inline images anew; in mode 2 the text turns transparent first.</summary>
    public override void SetVerticesDirty()
    {
        // Making the text transparent marks it dirty again.
        if (isMarkingDirty)
            return;

        isMarkingDirty = true;
        try
        {
            if (typewriterMode == 2)
                color = color with { a = 0 };
            base.SetVerticesDirty();
            UpdateQuadImage();
        }
        finally
        {
            isMarkingDirty = false;
        }
    }

    /// <summary>A routine that ends once the images of the current text have their sprites asked for.</summary>
    public IEnumerator WaitForFinish()
    {
        while (nowLoadImg != 0)
            yield return null;
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        PopulateMesh(mesh, shownText);
        CollapsePlaceholders(mesh);
        FindLinkBoxes(mesh);
    }

    /// <summary>An engine event with the link's target.</summary>
    public sealed class HrefClickEvent : GameEvent<string>;
}
