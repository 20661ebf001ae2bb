using SkiaSharp;

namespace Torvik.Engine;

public sealed partial class WebView
{
    private const float MessageSize = 18;
    private const float MessagePadding = 16;

    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly SKFont MessageFont =
        new(SKFontManager.Default.MatchFamily("sans-serif") ?? SKTypeface.Default, MessageSize);

    /// <summary>The newest picture; an idle page sends none, so it stays on show.</summary>
    private WebViewFrame? frame;

    private SKImage? image;

    /// <summary>Draws the pages in front of the game, in the order that they opened.</summary>
    internal static void DrawAll(SKCanvas canvas)
    {
        foreach (WebView view in Opened)
        {
            if (view.isShown)
                view.Draw(canvas);
        }
    }

    private void TakeFrame()
    {
        if (!page!.TryTakeFrame(out WebViewFrame? next))
            return;

        frame = next;
        image?.Dispose();
        image = null;
    }

    private void Draw(SKCanvas canvas)
    {
        var rectangle = SKRect.Create(area.x, area.y, area.width, area.height);
        canvas.Save();
        canvas.ClipRect(rectangle);
        if (failure is { } reason)
            DrawMessage(canvas, rectangle, $"The page cannot be shown. {reason}");
        else if (frame is { } shown)
            DrawFrame(canvas, rectangle, shown);
        canvas.Restore();
    }

    // Drawn at its own size: while the window changes, a picture of the old size is cut or shows the game around it.
    private void DrawFrame(SKCanvas canvas, SKRect rectangle, WebViewFrame shown)
    {
        image ??= SKImage.FromPixelCopy(
            new SKImageInfo(shown.width, shown.height, SKColorType.Rgba8888, SKAlphaType.Premul), shown.texels);
        Paint.Color = SKColors.White;
        canvas.DrawImage(image, rectangle.Left, rectangle.Top, new SKSamplingOptions(SKFilterMode.Nearest), Paint);
    }

    private static void DrawMessage(SKCanvas canvas, SKRect rectangle, string message)
    {
        Paint.Color = new SKColor(0x30, 0x30, 0x30);
        canvas.DrawRect(rectangle, Paint);
        Paint.Color = SKColors.White;
        float lineHeight = MessageFont.Spacing;
        float y = rectangle.Top + MessagePadding + MessageSize;
        foreach (string line in Wrap(message, rectangle.Width - 2 * MessagePadding))
        {
            canvas.DrawText(line, rectangle.Left + MessagePadding, y, SKTextAlign.Left, MessageFont, Paint);
            y += lineHeight;
        }
    }

    /// <summary>Breaks a text between words into lines no wider than given, where its words allow.</summary>
    private static List<string> Wrap(string text, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && MessageFont.MeasureText(longer) > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        lines.Add(line);
        return lines;
    }
}
