public sealed partial class Loading_Role
{
    // In screen pixels: a touch that moves no farther is a tap.
    private const float TapDistance = 25;

    /// <summary>Pointer positions at the press and the release, in screen pixels.</summary>
    public Vector3 startPos;

    public Vector3 endPos;

    /// <summary>A touch is being evaluated.</summary>
    public bool isClicking;

    /// <summary>What a touch from one point to another does: "tap", or the direction of a swipe.</summary>
    public static string SwipeOf(Vector3 from, Vector3 to)
    {
        Vector3 move = to - from;
        if (move.magnitude <= TapDistance)
            return "tap";

        float angle = MathF.Atan2(move.y, move.x) * 180 / MathF.PI;
        if (angle < 0)
            angle += 360;
        return angle switch
        {
            <= 22.5f or > 337.5f => "right",
            <= 67.5f => "rightUp",
            <= 112.5f => "up",
            <= 157.5f => "leftUp",
            <= 202.5f => "left",
            <= 247.5f => "leftDown",
            <= 292.5f => "down",
            _ => "rightDown",
        };
    }

    /// <summary>The touch area's click handler.</summary>
    public void OnClickRect(string? btnName, PointerEventData? data)
    {
        if (isClicking)
            return;
        isClicking = true;
        StartRoutine(OnClickRectExe());
    }

    protected override void Update()
    {
        if (!clickRectObj.Exists() || !clickRectObj.activeSelf)
            return;
        if (Input.GetMouseButtonDown(MouseButton.Left) && !isClicking)
            startPos = Input.mousePosition;
        else if (Input.GetMouseButtonUp(MouseButton.Left) && isClicking)
            endPos = Input.mousePosition;
    }

    internal IEnumerator OnClickRectExe()
    {
        try
        {
            // The release is taken in the frame of the click.
            yield return null;
            if (clickRectObj.Exists() && clickRectObj.activeSelf)
                Answer(SwipeOf(startPos, endPos));
        }
        finally
        {
            isClicking = false;
        }
    }

    /// <summary>A tap plays the card's voice; a swipe stops it and, unless it goes up or down, changes the card.</summary>
    private void Answer(string touch)
    {
        if (touch == "tap")
        {
            ZelvoLog.print("Orlen", "播VOICE!!!!!!!!!!!!");
            string[] roles = LoadingRoleData.arryOpenRoles;
            if (roles.Length > 0)
            {
                string id = roles[Math.Clamp(nowIndex, 0, roles.Length - 1)];
                ZelvoMainBGM.PlayVoice(id, LoadingRoleData.GetRole(id).voice);
            }
            return;
        }

        ZelvoMainBGM.StopVoice();
        if (touch is "right" or "rightUp" or "rightDown")
            BackRole();
        else if (touch is "left" or "leftUp" or "leftDown")
            NextRole();
    }

    private void ListenToTouches()
    {
        if (clickRectObj.OrNull()?.GetComponent<ZelvoClick>() is not { } click)
            return;
        var clicked = new ZelvoClick.ZelvoClickEvent();
        clicked.AddListener(OnClickRect);
        click.AddEvent("Click", clicked);
        click.canClickOnLoad = true;
    }
}
