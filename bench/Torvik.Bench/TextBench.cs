using System.Text;

namespace Torvik.Bench;

/// <summary>What laying out and meshing rich text costs as it grows.</summary>
internal static class TextBench
{
    /// <summary>Colour, Chinese, bold, a link, an image and a size: a line of what a story's text holds.</summary>
    public const string Mix = "<color=#c04000>面包</color> and <b>jam</b>, <a href=https://bakery.example/menu>the menu</a> "
        + "<quad name=Food/Bun size=24 width=1/> <size=30>!</size>\n";

    /// <summary>Meshing 10,000 characters of rich text over meshing 1,000 of the same mix.</summary>
    public static double Growth()
    {
        Transform canvas = new SceneObject("Canvas").AddComponent<Canvas>().transform;
        return Timing.Ratio(15, Measure(canvas, 10_000), Measure(canvas, 1_000));
    }

    private static Func<double> Measure(Transform canvas, int length)
    {
        var holder = new SceneObject($"Text {length}");
        holder.transform.SetParent(canvas, worldPositionStays: false);
        ZelvoText text = holder.AddComponent<ZelvoText>();
        text.rectTransform.sizeDelta = new Vector2(800, 600);
        text.verticalOverflow = VerticalWrapMode.Overflow;

        // The images would be asked of a loading object, which the bench has not.
        text.typewriterMode = 3;
        string[] versions = [Repeat(length, "x"), Repeat(length, "y")];
        int turn = 0;
        return () => Timing.Seconds(() =>
        {
            // Setting the text reads its links and images at once; the frame lays it out and meshes it.
            text.text = versions[turn++ % 2];
            Frames.Step(1, 1 / 60.0);
        });
    }

    /// <summary>The mix over and again, cut to a length, with a last character that tells versions apart.</summary>
    private static string Repeat(int length, string last)
    {
        var whole = new StringBuilder(length + Mix.Length);
        while (whole.Length < length)
            whole.Append(Mix);
        return whole.ToString(0, length - 1) + last;
    }
}
