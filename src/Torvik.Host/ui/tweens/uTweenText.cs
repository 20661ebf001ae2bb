using System.Globalization;

namespace Vossel;

/// <summary>Counts a number up or down in a UI text, rounded to a number of decimal places.</summary>
public sealed class uTweenText : uTween<float>
{
    /// <summary>Decimal places, 0 to 15; halves round to even.</summary>
    public int digits;

    private Text? mText;

    /// <summary>The text of its own object, looked up once it is found.</summary>
    public Text? cacheText => mText = mText.OrNull() ?? GetComponent<Text>();

    /// <summary>Starts on the text's object.</summary>
    public static uTweenText? Begin(Text? text, float from, float to, float duration, float delay) =>
        BeginWith<uTweenText>(text?.gameObject, from, to, duration, delay, false);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (cacheText is not { } text)
            return;

        // Formatted on the stack, so that a string is made only when what the text shows changes.
        double shown = Math.Round((double)(from + (to - from) * factor), Math.Clamp(digits, 0, 15), MidpointRounding.ToEven);
        if (shown == 0)
            shown = 0; // never "-0"

        Span<char> written = stackalloc char[32];
        if (!shown.TryFormat(written, out int length, "G15", CultureInfo.CurrentCulture))
            return;
        if (!written[..length].SequenceEqual(text.text))
            text.text = new string(written[..length]);
    }
}
