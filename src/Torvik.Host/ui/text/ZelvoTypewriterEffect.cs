using System.Text;

/// <summary>
/// Types a text into the text of its object, a character or a whole tag at a time. What is not typed yet stands as
/// blanks, so that the text keeps roughly its final layout, and a colour, size or italic tag that is open is closed.
/// </summary>
public class ZelvoTypewriterEffect : Component
{
    /// <summary>From this speed on, everything is typed at once.</summary>
    private const int InstantSpeed = 1000;

    /// <summary>A step every 0.3 s over the speed, not 1 s: scripts tuned their speeds to it.</summary>
    private const float StepTime = 0.3f;

    private static readonly StringBuilder Shown = new();

    [Content]
    public int charsPerSecond = 20;

    public bool isActive;

    /// <summary>Seconds of frame time since the effect last finished.</summary>
    public float timer;

    public string? wordsFull;

    public Text? mText;

    /// <summary>The number of leading characters of the full text already typed.</summary>
    public int mOffset;

    /// <summary>The value of <see cref="timer"/> at which the next step is due.</summary>
    public float mNextChar;

    /// <summary>The closing tag that ends every text shown while typing; empty when none is open.</summary>
    public string tagEnd = "";

    public OnCompleted? callback;

    /// <summary>The first '&gt;' at or after the typed part, or -1 when there is none; kept so that a text full of
    /// "&lt;" is typed in linear time.</summary>
    private int nextClose = int.MinValue;

    public delegate void OnCompleted();

    /// <summary>Loads a text to type, and empties the text shown. The old callback is dropped without a call.</summary>
    public void ReloadText(string? msg, OnCompleted? back)
    {
        (callback, isActive, mOffset, mNextChar, tagEnd, wordsFull) = (back, false, 0, 0, "", msg);
        nextClose = int.MinValue;
        mText = GetComponent<Text>();
        if (mText != null)
            mText.text = "";
    }

    /// <summary>Starts typing; the first step comes with the next frame.</summary>
    public void StartPlay() => isActive = true;

    /// <summary>
    /// Shows the full text at once and calls the callback, in any state, again if called again. Before any text was
    /// loaded the text shown is left as it is.
    /// </summary>
    public void OnFinish()
    {
        (isActive, timer) = (false, 0);
        Text? shown = GetComponent<Text>();
        if (shown != null && wordsFull != null)
            shown.text = wordsFull;
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (!isActive)
            return;

        if (charsPerSecond >= InstantSpeed)
        {
            TypeAll();
            return;
        }

        timer += Time.deltaTime;
        if (timer < mNextChar)
            return;

        charsPerSecond = Math.Max(1, charsPerSecond);
        mNextChar = timer + (StepTime / charsPerSecond);
        NextWord();
    }

    /// <summary>Goes through the steps without showing them, which for a long text would take a long while.</summary>
    private void TypeAll()
    {
        string full = wordsFull ?? "";
        while (isActive && mOffset < full.Length)
        {
            int typed = TypedAfterStep(full);
            if (typed < 0)
                break;
            mOffset = typed;
        }

        if (isActive)
            OnFinish();
    }

    private void NextWord()
    {
        string full = wordsFull ?? "";
        int typed = mOffset < full.Length ? TypedAfterStep(full) : -1;
        if (typed < 0)
        {
            OnFinish();
            return;
        }

        mOffset = typed;
        if (mText != null)
            mText.text = ShownText(full);
    }

    /// <summary>The typed length after one more step, keeping track of the open tag; -1 when typing ends here.</summary>
    private int TypedAfterStep(string full)
    {
        char next = full[mOffset];
        if (next == '\0')
            return -1;
        if (char.IsHighSurrogate(next) && mOffset + 1 < full.Length && char.IsLowSurrogate(full[mOffset + 1]))
            return mOffset + 2;
        if (next != '<')
            return mOffset + 1;

        if (nextClose != -1 && nextClose < mOffset)
            nextClose = full.IndexOf('>', mOffset);
        int close = nextClose;
        if (close < 0)
            return mOffset + 1;

        ReadOnlySpan<char> tag = full.AsSpan(mOffset, close + 1 - mOffset);
        if (tag.SequenceEqual(tagEnd))
            tagEnd = "";
        else if (tag.StartsWith("<color"))
            tagEnd = "</color>";
        else if (tag.StartsWith("<size"))
            tagEnd = "</size>";
        else if (tag.StartsWith("<i>"))
            tagEnd = "</i>";
        return close + 1;
    }

    private string ShownText(string full)
    {
        Shown.Clear().Append(full, 0, mOffset);
        for (int i = mOffset; i < full.Length; i++)
        {
            char rest = full[i];
            if (rest is '『' or '』' || char.IsLowSurrogate(rest))
                continue;
            Shown.Append(rest <= '\u007F' ? ' ' : '\u3000');
        }
        return Shown.Append(tagEnd).ToString();
    }
}
