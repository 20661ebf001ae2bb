namespace Torvik.Bench;

/// <summary>What scrolling a looping list costs a frame.</summary>
internal static class ScrollBench
{
    private const double FrameLength = 1 / 60.0;
    private const int FrameCount = 120;

    /// <summary>
    /// The time of a frame of dragging a looping list of 100,000 items, with its layout and meshing, over that of a list
    /// of 100. Both drags go up and down over the same distance, so that the same cells come and go.
    /// </summary>
    public static double Growth()
    {
        return Timing.Ratio(15, () => FrameTime(100_000), () => FrameTime(100));

        static double FrameTime(int count)
        {
            (SceneObject canvas, LoopScrollRect list) = CreateList(count);
            var drag = new PointerEventData { position = new Vector2(500, 300), pressPosition = new Vector2(500, 300) };
            list.OnBeginDrag(drag);
            Frames.Step(2, FrameLength);

            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            var times = new double[FrameCount];
            for (int frame = 0; frame < FrameCount; frame++)
            {
                // A triangle wave of 600 units, 15 a frame.
                int phase = frame % 80;
                float height = (phase < 40 ? phase : 80 - phase) * 15;
                times[frame] = Timing.Seconds(() =>
                {
                    drag.position = new Vector2(500, 300 + height);
                    list.OnDrag(drag);
                    Frames.Step(1, FrameLength);
                });
            }
            list.OnEndDrag(drag);
            Object.Destroy(canvas);
            Frames.Step(2, FrameLength);
            return Timing.Median(times);
        }
    }

    private static (SceneObject canvas, LoopScrollRect list) CreateList(int count)
    {
        Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var view = new SceneObject("List");
        view.transform.SetParent(canvas.transform, worldPositionStays: false);
        view.AddComponent<Image>().rectTransform.sizeDelta = new Vector2(400, 600);
        view.AddComponent<Mask>();

        var content = new SceneObject("Content");
        content.transform.SetParent(view.transform, worldPositionStays: false);
        RectTransform contentRect = content.AddComponent<Image>().rectTransform;
        contentRect.anchorMin = new Vector2(0, 1);
        contentRect.anchorMax = new Vector2(1, 1);
        contentRect.pivot = new Vector2(0.5f, 1);
        contentRect.sizeDelta = Vector2.zero;

        var cell = new SceneObject("Cell");
        cell.transform.SetParent(content.transform, worldPositionStays: false);
        cell.AddComponent<Image>().rectTransform.sizeDelta = new Vector2(0, 40);

        LoopVerticalScrollRect list = view.AddComponent<LoopVerticalScrollRect>();
        list.content = contentRect;
        list.cellTemplate = cell;
        list.totalCount = count;
        list.spacing = 4;
        list.RefillCells(count / 2);
        return (canvas.gameObject, list);
    }
}
