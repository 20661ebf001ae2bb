/*
 * Checks what the typewriter effect writes into a plain Text after a given number of frames, and
 * when it reports its end. Play loads the text and then starts it, and each finish callback raises
 * the counter that the tests read.
 */
namespace Torvik.Tests;

public sealed class TextTypewriterTests : GameTest
{
    private readonly Text text;
    private readonly ZelvoTypewriterEffect effect;
    private int finished;

    public TextTypewriterTests()
    {
        LoadCanvas("- {name: Line, rect: {sizeDelta: [400, 200]}, components: [Text, ZelvoTypewriterEffect]}");
        text = Find<Text>("Line");
        effect = Find<ZelvoTypewriterEffect>("Line");
    }

    /// <summary>
    /// The opening tag takes the first step. What is left, "ab&lt;/color&gt;", becomes ten blanks,
    /// and the still open tag is closed behind them. A closing tag that does not match leaves
    /// &lt;i&gt; open, an unfinished "&lt;b" is typed letter by letter, and a surrogate pair counts
    /// as one character.
    /// </summary>
    [Theory]
    [InlineData("<color=red>ab</color>", 1, "<color=red>          </color>")]
    [InlineData("<color=red>ab</color>", 3, "<color=red>ab        </color>")]
    [InlineData("<color=red>ab</color>", 4, "<color=red>ab</color>")]
    [InlineData("<color=red><size=30>x</size>", 2, "<color=red><size=30>        </size>")]
    [InlineData("<i>x</b>y", 3, "<i>x</b> </i>")]
    [InlineData("a中『", 1, "a\u3000")]
    [InlineData("<b", 1, "< ")]
    [InlineData("😀ab", 1, "😀  ")]
    [InlineData("a😀b", 1, "a\u3000 ")]
    [InlineData("a😀b", 2, "a😀 ")]
    public void Each_step_types_a_character_or_a_whole_tag_and_blanks_the_rest(string full, int steps, string shown)
    {
        Play(full);
        Step(steps);
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void At_the_default_speed_a_step_comes_with_each_frame_and_the_finish_one_after_the_last()
    {
        Play("0123456789");
        Step(10);
        Assert.Equal(("0123456789", 0), (text.text, finished));
        Step();
        Assert.Equal((1, false), (finished, effect.isActive));
    }

    [Fact]
    public void A_speed_of_zero_becomes_one_step_every_three_tenths_of_a_second()
    {
        effect.charsPerSecond = 0;
        Play("abc");
        // The first character comes at once. The second waits for 0.3 seconds more, so it is
        // missing at 0.3 and there at 0.4.
        Step(seconds: 0.1);
        Assert.Equal((1, "a  "), (effect.charsPerSecond, text.text));
        Step(2, seconds: 0.1);
        Assert.Equal("a  ", text.text);
        Step(seconds: 0.1);
        Assert.Equal("ab ", text.text);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(1000)]
    public void A_null_character_ends_the_typing_with_the_full_text(int speed)
    {
        effect.charsPerSecond = speed;
        Play("ab\0cd");
        // After "a" and "b" the null character ends the typing, so "cd" appears with the full
        // text.
        Step(5);
        Assert.Equal(("ab\0cd", 1), (text.text, finished));
    }

    [Fact]
    public void Finishing_shows_everything_at_once_and_calls_back_each_time()
    {
        Play("<color=red>bread</color>");
        Step(2);
        effect.OnFinish();
        Assert.Equal(("<color=red>bread</color>", 1, false), (text.text, finished, effect.isActive));
        effect.OnFinish();
        Assert.Equal(2, finished);

        // The new text comes with a null callback, which replaces the old one: the count stays at
        // 2 although this text finishes too.
        effect.ReloadText("jam", null);
        Assert.Equal("", text.text);
        effect.charsPerSecond = 1000;
        effect.StartPlay();
        Step();
        Assert.Equal(("jam", 2), (text.text, finished));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(1000)]
    public void Playing_before_any_text_was_loaded_leaves_the_text_as_it_is(int speed)
    {
        // Nothing was loaded, so finishing must not overwrite the text with an empty one.
        text.text = "kept";
        effect.charsPerSecond = speed;
        effect.StartPlay();
        Step(2);
        Assert.Equal(("kept", false), (text.text, effect.isActive));
    }

    private void Play(string full)
    {
        effect.ReloadText(full, () => finished++);
        effect.StartPlay();
    }
}
