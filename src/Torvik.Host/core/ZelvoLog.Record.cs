public sealed partial class ZelvoLog
{
    /// <summary>Characters of the console text beyond which its oldest lines are dropped.</summary>
    private const int RecordLimit = 15000;

    /// <summary>Room below the text, in UI units.</summary>
    private const float FrameMargin = 40;

    private const string LineSeparator = "\n\n";

    private static RectTransform? logFrameRT;
    private static Text? logText;
    private static Scrollbar? logScrollbar;

    /// <summary>Lines recorded so far; every second one is coloured.</summary>
    private static int count;

    /// <summary>The console text: the recorded lines, divided by empty lines.</summary>
    private static string recordLog = "";

    private static int recordFirst = 1;

    /// <summary>Drops the oldest lines beyond the limit, shows the text and scrolls its newest line into view.</summary>
    public static void EditLogFrame()
    {
        TrimRecord();
        if (logText.OrNull() is not { } text || logFrameRT.OrNull() is not { } frame)
            return;

        text.text = recordLog;
        Layout.Rebuild(text.rectTransform);
        float height = text.preferredHeight + FrameMargin;
        frame.SetSize(1, height);

        // Only the height moves; the frame keeps its horizontal place.
        bool overflows = height > ZelvoScreenScale.showHeight;
        logScrollbar.OrNull()?.interactable = overflows;
        frame.anchoredPosition = new Vector2(frame.anchoredPosition.x, overflows ? height - ZelvoScreenScale.showHeight : 0);
    }

    private static void Record(string line)
    {
        if (recordFirst == 1)
            recordFirst = 0;
        else
            recordLog += "\n";

        count++;
        recordLog += count % 2 == 1 ? line + "\n" : $"<color=#FFF1A8FF>{line}</color>\n";
        EditLogFrame();
    }

    /// <summary>A single line longer than the limit stays whole until the next one comes.</summary>
    private static void TrimRecord()
    {
        while (recordLog.Length > RecordLimit)
        {
            int separator = recordLog.IndexOf(LineSeparator, 1, StringComparison.Ordinal);
            if (separator < 0)
                return;
            recordLog = recordLog[(separator + LineSeparator.Length)..];
        }
    }
}
