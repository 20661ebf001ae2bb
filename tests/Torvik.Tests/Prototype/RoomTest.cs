namespace Torvik.Tests;

/// <summary>
/// The base of the room tests: a role on a skeleton of its own with the motions that the furniture asks for, and a
/// camera that shows 20 pixels a unit, so that a click lands on a world point.
/// </summary>
public abstract class RoomTest : GameTest
{
    protected const string CameraAndRole = """
        - {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera]}
        - name: Role
          tag: Role
          components:
            - SkeletonAnimation: {skeletonDataAsset: Role.skeleton, AnimationName: Idle}
            - Animation_main
            - Playermove
            - BoxCollider2D: {size: [1, 2]}

        """;

    protected RoomTest()
    {
        files.Write("app/Resources/Role.png", Picture.Png(10, "rg", "bw"));
        files.Write("app/Resources/Role.atlas", "pages: [{picture: Role.png, regions: [{name: body, rect: [0, 0, 20, 20]}]}]");
        files.Write("app/Resources/Role.skeleton", """
            scale: 0.05
            atlases: [Role.atlas]
            bones: [{name: root}]
            slots: [{name: body, bone: root, attachment: body}]
            skins: [{name: default, attachments: [{slot: body, name: body}]}]
            animations:
              - {name: Idle, bones: [{bone: root, rotate: [{time: 0, angle: 0}, {time: 1, angle: 5}]}]}
              - {name: Walk, bones: [{bone: root, translate: [{time: 0, x: 0, y: 0}, {time: 0.5, x: 0, y: 2}]}]}
              - {name: Sit, bones: [{bone: root, scale: [{time: 0, x: 1, y: 1}, {time: 1, x: 1, y: 0.8}]}]}
              - {name: Reach, bones: [{bone: root, rotate: [{time: 0, angle: 0}, {time: 0.4, angle: 20}]}]}
              - {name: Sleep, bones: [{bone: root, rotate: [{time: 0, angle: 90}, {time: 1, angle: 90}]}]}
            """);
    }

    protected static Playermove role => Find<Playermove>("Role");

    protected static SkeletonAnimation skeletal => Find<SkeletonAnimation>("Role");

    /// <summary>The name and loop of what plays on track 0, then of what is queued after it.</summary>
    protected static string track
    {
        get
        {
            List<string> entries = [];
            for (TrackEntry? entry = skeletal.state.GetCurrent(0); entry != null; entry = entry.next)
                entries.Add(entry.animation.name + (entry.loop ? " looped" : " once"));
            return string.Join(", ", entries);
        }
    }

    /// <summary>Releases the left button over a world point.</summary>
    protected void ClickAt(float x, float y)
    {
        Vector3 screen = Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0));
        Send(new PlatformEvent.MouseMoved(new Vector2(screen.x, screen.y)),
            new PlatformEvent.MouseButtonChanged(MouseButton.Left, true), new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
    }

    /// <summary>Runs frames until the role stands, and says how many it took.</summary>
    protected int WalkToTheEnd()
    {
        int frames = 0;
        for (; !role.stopMove; frames++)
        {
            Assert.True(frames < 1000, "The role never arrived.");
            Step();
        }
        return frames;
    }
}
