/*
 * Checks that RecruitCode turns ids into digit texts and back, and that it refuses texts and ids
 * that do not fit. SetupFormula must be given the same three numbers on both sides: a code carries
 * id * multiplier + addend, and decoding tests that the division comes out even. A refused text
 * decodes to 0 and a refused id encodes to an empty text, so the tests read the log to tell the
 * reasons apart.
 */
namespace Torvik.Tests;

public sealed class RecruitCodeTests : GameTest
{
    [Theory]
    [InlineData(7, 3, 8, 0)]
    [InlineData(7, 3, 8, 123456)]
    [InlineData(3, 1, 2, 9)]
    [InlineData(11, 9, 12, 19522578)]
    [InlineData(1, 0, 1, int.MaxValue)]
    public void A_code_decodes_to_its_id_and_is_at_least_as_long_as_asked(int multiplier, int addend, int length, int id)
    {
        var code = new RecruitCode();
        code.SetupFormula(multiplier, addend, length);
        string text = code.Encode(id);
        Assert.True(text.Length >= length, text);
        Assert.Equal(id, code.Decode(text));
    }

    /// <summary>
    /// The second code carries 9 * 1000 + 4 = 9004. The first settings see 9004 - 3 = 9001, which
    /// leaves 6 when divided by 7.
    /// </summary>
    [Fact]
    public void Other_settings_give_another_code_that_the_first_settings_do_not_take()
    {
        var first = new RecruitCode();
        first.SetupFormula(7, 3, 8);
        var second = new RecruitCode();
        second.SetupFormula(9, 4, 8);
        string code = second.Encode(1000);
        Assert.NotEqual(first.Encode(1000), code);
        Assert.NotEqual(1000, first.Decode(code));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("5", "")]
    [InlineData("A1234", "無法解碼.........0")]
    [InlineData("99999999999999999999999", "beyond every id")]
    public void A_text_that_is_no_code_gives_0(string text, string warning)
    {
        var code = new RecruitCode();
        Assert.Equal(0, code.Decode(text));
        // An empty warning only means that the log is not looked at.
        if (warning.Length > 0)
            Assert.Contains(logged, line => line.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_code_that_fails_its_check_or_an_id_out_of_range_gives_a_warning_and_no_result()
    {
        var code = new RecruitCode();
        code.SetupFormula(7, 3, 8);
        string text = code.Encode(50);
        // Another digit at the last place keeps the code readable but breaks the check.
        char last = text[^1];
        // The first character sets which row of arryCode each later place uses, moving on one row
        // per place. This takes the last digit's successor in its own row, and a change of 1 or -9
        // is no multiple of 7.
        string broken = text[..^1] + code.arryCode[(text.Length - 2 + code.FindNumber(0, text[0])) % 10][(code.FindNumber((text.Length - 2 + code.FindNumber(0, text[0])) % 10, last) + 1) % 10];
        Assert.Equal(0, code.Decode(broken));
        Assert.Contains(logged, line => line.Contains("驗算失敗", StringComparison.Ordinal));

        // Digits below the addend fail the check like any others; those that pass it would be a negative id.
        var plain = new RecruitCode();
        // With 1 and 0 the code carries the bare id, so the strict settings can be fed chosen
        // numbers: 1 - 5 = -4 fails the check, while 5 - 12 = -7 passes it as id -1.
        plain.SetupFormula(1, 0, 7);
        var strict = new RecruitCode();
        strict.SetupFormula(7, 5, 7);
        Assert.Equal(0, strict.Decode(plain.Encode(1)));
        Assert.Equal(2, logged.Count(line => line.Contains("驗算失敗", StringComparison.Ordinal)));
        strict.SetupFormula(7, 12, 7);
        Assert.Equal(0, strict.Decode(plain.Encode(5)));
        Assert.Contains(logged, line => line.Contains("beyond every id", StringComparison.Ordinal));

        Assert.Equal("", code.Encode(-1));
        // The same id has a code under 1 and 0, but 7 * int.MaxValue + 3 is far beyond an int.
        Assert.Equal("", code.Encode(int.MaxValue));
        Assert.Equal(2, logged.Count(line => line.Contains("has no recruit code", StringComparison.Ordinal)));
        Assert.Equal(-1, code.FindNumber(10, '1'));
    }
}
