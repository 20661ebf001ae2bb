namespace Torvik.Tests;

/// <summary>
/// Chat lines come from other players: whatever they hold is drawn or cut off without a failure. That the long ones take
/// linear time is measured by the text bench, not here.
/// </summary>
public sealed class TextBadInputTests : HostTest
{
    private readonly ZelvoText text;
    private readonly ZelvoTypewriterEffect effect;

    public TextBadInputTests()
    {
        LoadCanvas("- {name: Line, rect: {sizeDelta: [400, 200]}, components: [ZelvoText: {typewriterMode: 3}, ZelvoTypewriterEffect]}");
        text = Find<ZelvoText>("Line");
        effect = Find<ZelvoTypewriterEffect>("Line");
    }

    public static TheoryData<string, string> Texts => new()
    {
        { "unbalanced tags", "</color><b><size=30>bun</i></size></size><color=red" },
        { "a half-typed quad", "bun<quad name=Food/Bun size=3" },
        { "a quad without a size", "bun<quad name=Food/Bun width=1/>jam" },
        { "a huge quad", "<quad name=Food/Bun size=99999999999999999999999999999999999999999999 width=99999/>" },
        { "a link without an end", "<a href=https://bakery.example>menu" },
        { "a link without a target", "<a href=>menu</a><a href=x></a>" },
        { "emoji and a lone surrogate", "👩‍🍳🍞👍🏽\uD83Dx\uDC00" },
        { "a text of 100,000 characters", Repeat("<b>面包</b> <a href=https://b.example/x>jam</a><quad name=B size=20 width=1/>", 100_000) },
        { "100,000 opening brackets", new string('<', 100_000) },
        { "100,000 quads that never close", Repeat("<quad name=", 100_000) },
        { "100,000 links that never close", Repeat("<a href=x>", 100_000) },
        { "a 100,000 character image name", $"<quad name={new string('n', 100_000)} size=20 width=1/>" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Any_text_is_drawn_and_typed_without_failing(string kind, string source)
    {
        text.text = source;
        Step();

        effect.ReloadText(source, null);
        effect.StartPlay();
        Step(2);
        effect.charsPerSecond = 1000;
        Step();
        Assert.Equal(source, text.text);
        Assert.False(effect.isActive, kind);

        foreach (int mode in new[] { 0, 2 })
        {
            text.typewriterMode = mode;
            text.SetVerticesDirty();
            Step();
        }

        // Only the images that are not loaded yet may complain: these tests have no loading object to ask.
        Assert.All(TakeErrors(), error => Assert.Contains("no active loading object", error));
    }

    private static string Repeat(string part, int length)
    {
        var whole = new System.Text.StringBuilder(length + part.Length);
        while (whole.Length < length)
            whole.Append(part);
        return whole.ToString(0, length);
    }
}
