/*
 * Checks what a puppet looks like on screen: a test loads the Tiny model, changes a parameter, a
 * controller or an object, steps a frame and reads pixels from a picture. Pixel positions follow
 * from the base's layout, with 100 pixels a unit and the origin at (200, 100), so moving a square
 * in the model moves the expected points as well. Parameter changes reach the meshes during a
 * step, which is why one comes before the picture.
 */
namespace Torvik.Tests;

public sealed class PuppetDrawingTests : PuppetTest
{
    [Fact]
    public void The_model_builds_an_object_for_each_parameter_and_drawable()
    {
        LoadModel();
        Assert.Equal(["ParamX", "ParamY", "ParamFade", "ParamEye", "ParamHair", "MouthA_1", "MouthB_1", "MouthAB"],
            model.parameters.Select(parameter => parameter.gameObject.name));
        Assert.Equal(["Body", "Face", "Eye", "Hair"], model.drawables.Select(drawable => drawable.gameObject.name));
        Assert.Same(model.parameters[3], Find<PuppetParameter>("Tiny/Parameters/ParamEye"));
        // The file gives this parameter only a default, so the range of 0 to 1 is what applies
        // when none is written.
        Assert.Equal((0f, 1f, 1f), (Parameter("ParamEye").minimumValue, Parameter("ParamEye").maximumValue, Parameter("ParamEye").value));
        Assert.NotNull(Find<PuppetEyeBlinkParameter>("Tiny/Parameters/ParamEye"));
        Assert.Equal((PuppetLookAxis.Y, 0.5f), (Find<PuppetLookParameter>("Tiny/Parameters/ParamY").axis, Find<PuppetLookParameter>("Tiny/Parameters/ParamY").factor));
        // A grid of 2 by 2 cells has 3 by 3 vertices, and its 4 cells make 8 triangles of 3
        // indices.
        Assert.Equal(9, Drawable("Body").vertices.Length);
        Assert.Equal(24, Drawable("Body").triangles.Length);
    }

    [Fact]
    public void A_model_given_its_data_once_awake_builds_then()
    {
        Load(MainCamera);
        var root = new SceneObject("Late");
        PuppetModel late = root.AddComponent<PuppetModel>();
        // The render controller is added while the model is still empty, so it has to pick up
        // drawables that are built later.
        root.AddComponent<PuppetRenderController>();
        Assert.Empty(late.parameters);
        late.data = Resources.Load<PuppetData>("Puppets/Tiny");
        // The model is built as the data is assigned: no frame has run yet.
        Assert.Equal(8, late.parameters.Length);
        Step();
        TakePicture().AssertAt(60, 100, Color.red);
    }

    [Fact]
    public void A_parameter_moves_the_pixels_of_its_drawable_and_blends_between_keys()
    {
        LoadModel("PuppetRaycaster");
        // Makes the face a possible hit, so that the ray at the end finds nothing because the face
        // is gone and not because it was never raycastable.
        Find("Tiny/Drawables/Face").AddComponent<PuppetRaycastable>();
        Picture rest = TakePicture();
        rest.AssertAt(60, 100, Color.red);
        rest.AssertAt(95, 120, Color.red);
        rest.AssertAt(120, 100, Color.black);

        // Half of the 100 pixels moves the body from 50..100 to 100..150, which leaves x 60 and
        // covers x 145.
        Parameter("ParamX").value = 0.5f;
        Step();
        Picture half = TakePicture();
        half.AssertAt(60, 100, Color.black);
        half.AssertAt(145, 100, Color.red);

        // Past the last key the shape holds.
        Parameter("ParamX").value = 5;
        Step();
        Picture moved = TakePicture();
        moved.AssertAt(160, 100, Color.red);
        moved.AssertAt(140, 100, Color.black);
        // The corner starts at (-60, -10) texels and moves 40 to the right; at 40 texels a unit,
        // with y turned upwards, (-20, -10) becomes (-0.5, 0.25).
        Assert.Equal(new Vector3(-0.5f, 0.25f), Drawable("Body").vertices[0]);

        // A drawable whose object is hidden or gone is left out.
        Find("Tiny/Drawables/Body").SetActive(false);
        // No step comes between: hiding the object shows in the very next picture.
        TakePicture().AssertAt(160, 100, Color.black);
        Object.Destroy(Find("Tiny/Drawables/Face"));
        Step();
        TakePicture().AssertAt(200, 100, Color.black);
        Assert.Equal(0, Find<PuppetRaycaster>("Tiny").Raycast(Camera.main!.ScreenPointToRay(new Vector3(200, 100)), new PuppetRaycastHit[2]));
    }

    [Fact]
    public void Opacity_fades_with_its_parameter()
    {
        LoadModel();
        TakePicture().AssertAt(200, 100, Color.white);

        Parameter("ParamFade").value = 0.5f;
        Step();
        Assert.Equal(0.5f, Drawable("Face").opacity);
        // Half of white over the black background is mid grey.
        TakePicture().AssertAt(200, 100, new Color(0.5f, 0.5f, 0.5f));

        Parameter("ParamFade").value = 1;
        Step();
        TakePicture().AssertAt(200, 100, Color.black);
    }

    [Fact]
    public void Closing_the_eyes_squeezes_the_eye_region_to_a_line()
    {
        LoadModel("PuppetEyeBlinkController");
        TakePicture().AssertAt(275, 120, Color.blue);

        Find<PuppetEyeBlinkController>("Tiny").eyeOpening = 0;
        Step();
        Assert.Equal(0, Parameter("ParamEye").value);
        Picture closed = TakePicture();
        // At a scale of 0.1 the 50 pixels of height shrink to 5 around y 100, so y 120 and y 80
        // are bare and only the middle stays blue.
        closed.AssertAt(275, 120, Color.black);
        closed.AssertAt(275, 80, Color.black);
        closed.AssertAt(275, 100, Color.blue);

        // A disabled controller leaves the parameter to others.
        Find<PuppetEyeBlinkController>("Tiny").enabled = false;
        // The controller's opening is still 0, so if it went on writing, the eye would shut again
        // in the next frame.
        Parameter("ParamEye").value = 1;
        Step();
        TakePicture().AssertAt(275, 120, Color.blue);
    }

    /// <summary>
    /// White means that the face covers the body, red the reverse. The camera looks along +z from
    /// -10, so a face at z 1 lies farther away. At equal z the face still covers the body.
    /// </summary>
    [Theory]
    [InlineData("BackToFrontOrder", 0, "white")]
    [InlineData("FrontToBackOrder", 0, "red")]
    [InlineData("BackToFrontZ", 0, "white")]
    [InlineData("BackToFrontZ", 1, "red")]
    [InlineData("BackToFrontZ", -1, "white")]
    [InlineData("FrontToBackZ", -1, "red")]
    [InlineData("FrontToBackZ", 1, "white")]
    public void Sorting_modes_choose_which_drawable_covers_another(string mode, float faceZ, string shown)
    {
        LoadModel(sorting: mode);
        Find("Tiny/Drawables/Face").transform.localPosition = new Vector3(0, 0, faceZ);
        // Moves the body to x 150..200, where it shares 175..200 with the face.
        Parameter("ParamX").value = 1;
        Step();

        // Where the moved body overlaps the face.
        Assert.True(Color.TryParse(shown, out Color expected));
        TakePicture().AssertAt(185, 100, expected);
    }

    [Fact]
    public void A_clip_drives_a_parameter_through_the_animator_in_the_same_frame()
    {
        files.Write("app/Resources/Puppets/Move.anim", """
            curves:
              - {path: Parameters/ParamX, type: PuppetParameter, property: value, tangents: Linear, keys: [[0, 0], [1, 1]]}
            """);
        files.Write("app/Resources/Puppets/Move.controller", "layers: [{name: BaseLayer, states: [{name: Move, clip: Puppets/Move.anim}]}]");
        LoadModel("Animator: {runtimeAnimatorController: Puppets/Move.controller}");
        // Fifty frames are one second, the length of the clip, which brings the parameter to its
        // last key.
        Step(50);

        Assert.InRange(Parameter("ParamX").value, 0.99f, 1);
        Picture picture = TakePicture();
        picture.AssertAt(160, 100, Color.red);
        picture.AssertAt(60, 100, Color.black);
    }

    [Fact]
    public void A_frame_of_a_running_model_allocates_nothing()
    {
        // A blink of 0.2 s and a wait of at most 0.15 s fit into the 0.4 s of 20 frames, so the
        // measured run includes the start of a blink.
        LoadModel("""
            PuppetEyeBlinkController
            PuppetAutoEyeBlinkInput: {mean: 0.1, maximumDeviation: 0.05}
            PuppetMouthController
            PuppetAutoMouthInput
            PuppetLookController: {target: /Camera, center: .}
            PuppetPhysicsController
            PuppetRaycaster
            """);
        // Lets first-time work finish, so that only the running frames are measured.
        Step(5);
        Assert.Equal(0, Allocations.Fewest(() => Step(20)));
    }
}
