namespace Torvik.Tests;

/// <summary>
/// The base of the skeleton tests: a doll of squares, seen by a camera for which a world unit is 100 pixels and the origin
/// lies at (200, 100) of the 400x200 screen. A square of 20 texels is half a unit, 50 pixels.
/// </summary>
public abstract class SkeletonTest : GameTest
{
    protected const string MainCamera =
        "- {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera: {orthographicSize: 1}]}\n";

    /// <summary>Squares.png is red, green, blue, white from the left; Quad.png is red and green over blue and white.</summary>
    protected const string Atlas = """
        pages:
          - picture: Skeletons/Squares.png
            regions:
              - {name: body, rect: [0, 0, 20, 20]}
              - {name: arm, rect: [20, 0, 20, 20]}
              - {name: hat, rect: [40, 0, 20, 20]}
              - {name: white, rect: [60, 0, 20, 20]}
          - picture: Skeletons/Turned.png
            regions:
              - {name: quad, rect: [0, 0, 40, 40], rotate: true}
              - {name: dot, rect: [40, 0, 10, 10], offset: [5, 5], original: [20, 20]}
        """;

    /// <summary>
    /// The body (red) covers x 175..225 and y 75..125 of the screen; the arm (a green mesh on a weighted bone pair) covers
    /// x 250..300 at rest. The arm bone is listed before its parent.
    /// </summary>
    protected const string Doll = """
        scale: 0.025
        atlases: [Skeletons/Doll.atlas]
        bones:
          - {name: arm, parent: body, x: 30}
          - {name: root}
          - {name: body, parent: root}
        slots:
          - {name: body, bone: body, attachment: body}
          - {name: arm, bone: arm, attachment: arm}
          - {name: hat, bone: body}
          - {name: badge, bone: root}
        events:
          - {name: step, int: 0}
        skins:
          - name: default
            attachments:
              - {slot: body, name: body}
              - slot: arm
                name: arm
                type: mesh
                uvs: [0, 0, 1, 0, 1, 1, 0, 1]
                triangles: [0, 1, 2, 2, 3, 0]
                weights:
                  - [[arm, -10, 10, 1]]
                  - [[arm, 10, 10, 0.5], [body, 40, 10, 0.5]]
                  - [[arm, 10, -10, 0.5], [body, 40, -10, 0.5]]
                  - [[arm, -10, -10, 1]]
              - {slot: hat, name: hat}
              - {slot: badge, name: quad, x: -60, y: 20}
              - {slot: badge, name: dot, x: -60, y: 20}
          - name: blue
            attachments:
              - {slot: body, name: body, path: hat}
              - {slot: arm, name: arm, type: linkedmesh, parent: arm, skin: default, path: white}
        animations:
          - name: Raise
            bones:
              - bone: arm
                translate: [{time: 0, x: 0, y: 0}, {time: 1, x: 0, y: 40}]
            slots:
              - slot: hat
                attachment: [{time: 0.5, name: hat}]
            events: [{time: 0.25, name: step, int: 1}, {time: 0.75, name: step, int: 2}]
          - name: Wave
            bones:
              - bone: body
                rotate: [{time: 0, angle: 0}, {time: 1, angle: 90}]
          - name: Stretch
            duration: 1
            deform:
              - {slot: arm, attachment: arm, keys: [{time: 0, offsets: [0, 0, 20, 0, 20, 0, 0, 0]}]}
        """;

    protected SkeletonTest()
        : base(boots: false)
    {
        files.Write("app/Resources/Skeletons/Squares.png", Picture.Png(20, "rgbw"));

        // The quad stored turned a quarter clockwise, beside a dot whose blank edges were cut.
        files.Write("app/Resources/Skeletons/Turned.png", Picture.Png(20, "brw.", "wg.."));
        files.Write("app/Resources/Skeletons/Doll.atlas", Atlas);
        files.Write("app/Resources/Skeletons/Doll.skeleton", Doll);
        Boot();
    }

    protected SkeletonAnimation doll => Find<SkeletonAnimation>("Doll");

    /// <summary>Loads the camera and the doll, with these fields of its skeleton animation.</summary>
    protected void LoadDoll(string fields = "") =>
        Load(MainCamera + $$"""
            - name: Doll
              components:
                - SkeletonAnimation: {skeletonDataAsset: Skeletons/Doll.skeleton{{fields}}}
            """);
}
