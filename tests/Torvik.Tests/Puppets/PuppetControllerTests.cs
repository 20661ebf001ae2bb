/*
 * Checks the components that write a puppet's parameters over time: blinking, mouth, look and
 * spring physics. A test loads the Tiny model with the controllers it needs, sets their inputs,
 * steps frames and reads the resulting parameter values. Inputs feed controllers, and controllers
 * write parameters, so a change shows only after a step. Ten frames make one damping time of 0.2 s
 * in the look test, so a frame lasts 0.02 s, and the frame counts here rest on that.
 */
namespace Torvik.Tests;

public sealed class PuppetControllerTests : PuppetTest
{
    /// <summary>
    /// The base constructor calls this before it boots the engine, so sound is already set up when
    /// the audio test needs a source's level.
    /// </summary>
    protected override void Prepare() => platform.sound = [];

    [Fact]
    public void The_automatic_blink_closes_the_eyes_at_intervals_within_the_deviation()
    {
        LoadModel("""
            PuppetEyeBlinkController
            PuppetAutoEyeBlinkInput: {mean: 0.5, maximumDeviation: 0.2}
            """);
        List<float> closings = [];
        float lowest = 1;
        bool wasClosing = false;
        for (int frame = 0; frame < 500; frame++)
        {
            Step();
            float opening = Parameter("ParamEye").value;
            lowest = MathF.Min(lowest, opening);
            // Only the first frame below fully open counts as a start; without the flag, the later
            // frames of the same blink would be counted too.
            if (opening < 1 && !wasClosing)
                closings.Add(Time.time);
            wasClosing = opening < 1;
        }

        Assert.True(lowest < 0.25f, $"The eyes only closed to {lowest}.");
        // Pairs each start with the one after it, so n starts give n - 1 intervals: 0.6, 1.3 and
        // 1.8 give 0.7 and 0.5.
        float[] intervals = [.. closings.Zip(closings.Skip(1), (first, next) => next - first)];
        // 500 frames are 10 s, and an interval of 0.5 to 0.9 s fits in 11 to 20 times; the bounds
        // leave some room on both sides.
        Assert.InRange(intervals.Length, 9, 25);

        // From one blink's start to the next: the blink itself, then a wait of 0.3 to 0.7 s.
        Assert.All(intervals, interval => Assert.InRange(interval, 0.2f + 0.3f - 0.03f, 0.2f + 0.7f + 0.03f));
        Assert.True(intervals.Max() - intervals.Min() > 0.05f, "The intervals do not vary.");
    }

    /// <summary>
    /// Null takes all three mouth parameters. Names are matched by case, in the order given, and a
    /// parameter that carries two of the names is listed twice, as MouthAB is for A and B.
    /// </summary>
    [Theory]
    [InlineData(null, "MouthA_1 MouthB_1 MouthAB")]
    [InlineData(new[] { "A", "B" }, "MouthA_1 MouthB_1 MouthAB MouthAB")]
    [InlineData(new[] { "B" }, "MouthB_1 MouthAB")]
    [InlineData(new[] { "a", "C" }, "")]
    public void Refreshing_the_mouth_chooses_its_destinations_by_name(string[]? names, string chosen)
    {
        LoadModel("PuppetMouthController");
        var mouth = Find<PuppetMouthController>("Tiny");
        mouth.Refresh(names);
        Assert.True(mouth.isRefreshed);
        Assert.Equal(chosen, string.Join(" ", mouth.destinations.Select(parameter => parameter.gameObject.name)));

        mouth.mouthOpening = 0.75f;
        Step();
        // Being listed twice does not add up: MouthAB still gets 0.75. A parameter that was not
        // chosen keeps its default of 0.
        Assert.Equal(chosen.Contains("MouthAB") ? 0.75f : 0, Parameter("MouthAB").value);
        Assert.Equal(chosen.Contains("MouthA_1") ? 0.75f : 0, Parameter("MouthA_1").value);
    }

    [Fact]
    public void A_mouth_chosen_before_the_first_frame_survives_the_start()
    {
        // The model starts inactive, so that Refresh can run after it is activated but before its
        // first frame.
        Load(MainCamera + "- {name: Holder, children: [{name: Tiny, active: false, components: [PuppetModel: {data: Puppets/Tiny.puppet}, PuppetMouthController]}]}");
        SceneObject root = Find("Holder").transform.Find("Tiny")!.gameObject;
        root.SetActive(true);
        root.GetComponent<PuppetMouthController>()!.Refresh(["B"]);
        Step();
        // Two are MouthB_1 and MouthAB; a start that chose again would give three.
        Assert.Equal(2, root.GetComponent<PuppetMouthController>()!.destinations.Count);

        SceneObject other = Object.Instantiate(root);
        // With the flag cleared before the copy's first frame, its start makes the default choice
        // of all three.
        other.GetComponent<PuppetMouthController>()!.isRefreshed = false;
        Step();
        Assert.Equal(3, other.GetComponent<PuppetMouthController>()!.destinations.Count);
    }

    [Fact]
    public void The_audio_input_opens_the_mouth_with_the_sources_level()
    {
        LoadModel("""
            PuppetMouthController
            PuppetAudioMouthInput: {gain: 2, smoothing: 0.5}
            """);
        // One second of one channel at a constant 0.3. The 32 frames up to the stop take 0.64 s,
        // so the clip does not run out while it is measured.
        AudioClip clip = AudioClip.Create("Loud", AudioSettings.outputSampleRate, 1, AudioSettings.outputSampleRate);
        clip.SetData(Enumerable.Repeat(0.3f, AudioSettings.outputSampleRate).ToArray(), 0);
        AudioSource source = new SceneObject("Voice").AddComponent<AudioSource>();
        source.clip = clip;
        var input = Find<PuppetAudioMouthInput>("Tiny");
        input.audioInput = source;
        source.Play();

        // The level of a frame's sound is known once it is mixed, so the mouth follows a frame later.
        Step(2);
        Assert.Equal(0.3f, source.outputLevel, 0.01f);
        float first = Parameter("MouthAB").value;
        Step(30);
        Assert.InRange(first, 0.2f, 0.5f);
        // The level of 0.3 times the gain of 2 gives 0.6; smoothing is why the first reading was
        // still below that.
        Assert.Equal(0.6f, Parameter("MouthAB").value, 0.01f);

        source.Stop();
        Step(30);
        Assert.Equal(0, Parameter("MouthAB").value, 0.01f);

        // Loud enough, the mouth opens no more than fully.
        input.gain = 100;
        source.Play();
        Step(30);
        // 0.3 times 100 would be 30, so this holds only because the opening is limited to 1.
        Assert.Equal(1, Parameter("MouthAB").value);
    }

    [Fact]
    public void The_automatic_mouth_moves_between_closed_and_open()
    {
        LoadModel("""
            PuppetMouthController
            PuppetAutoMouthInput
            """);
        List<float> openings = [];
        for (int frame = 0; frame < 100; frame++)
        {
            Step();
            openings.Add(Parameter("MouthA_1").value);
        }
        Assert.InRange(openings.Min(), 0, 0.1f);
        Assert.InRange(openings.Max(), 0.6f, 1);
    }

    [Fact]
    public void The_look_follows_the_target_from_the_centre_with_damping()
    {
        // The target is a child of the model and the centre is the model itself, so the look
        // depends on the offset (0.5, -0.4) and not on the world x of 1.5.
        Load(MainCamera + """
            - name: Tiny
              transform: {localPosition: [1, 0, 0]}
              components:
                - PuppetModel: {data: Puppets/Tiny.puppet}
                - PuppetLookController: {target: Target, center: ., damping: 0.2}
              children:
                - {name: Target, transform: {localPosition: [0.5, -0.4, 0]}}
            """);
        PuppetParameter x = Parameter("ParamX"), y = Parameter("ParamY");
        Step();
        // One frame covers 1 - exp(-0.1) of the way, about 0.05 of the 0.5.
        Assert.InRange(x.value, 0.01f, 0.2f);

        // After one damping time most of the way, after many all of it; Y has a factor of a half.
        Step(9);
        Assert.Equal(0.5f * (1 - MathF.Exp(-1)), x.value, 0.03f);
        Step(100);
        // Y settles at -0.4 times its factor of 0.5.
        Assert.Equal((0.5f, -0.2f), (MathF.Round(x.value, 3), MathF.Round(y.value, 3)));

        // A far target counts as one unit away; none looks ahead.
        var look = Find<PuppetLookController>("Tiny");
        (look.damping, Find("Tiny/Target").transform.localPosition) = (0, new Vector3(-30, 40, 0));
        Step();
        // The offset (-30, 40) is 50 long and shrinks to (-0.6, 0.8); Y's factor then makes 0.8
        // into 0.4. Zero damping gets there in a single frame.
        Assert.Equal((-0.6f, 0.4f), (MathF.Round(x.value, 3), MathF.Round(y.value, 3)));
        look.target = null;
        Step();
        // Without a target the look returns to the centre instead of keeping its last direction.
        Assert.Equal((0f, 0f), (x.value, y.value));
    }

    [Fact]
    public void A_spring_swings_after_its_input_settles_and_restarts_at_rest()
    {
        LoadModel("PuppetPhysicsController");
        PuppetParameter head = Parameter("ParamX"), hair = Parameter("ParamHair");
        // With the input at 0 the spring has nothing to follow, so it must not drift by itself.
        Step(10);
        Assert.Equal(0, hair.value);

        head.value = 0.5f;
        List<float> swing = [];
        for (int frame = 0; frame < 250; frame++)
        {
            Step();
            swing.Add(hair.value);
        }
        // The spring lags behind its input, overshoots the 0.5 and comes to rest on it within the
        // 250 frames, which are 5 s.
        Assert.True(swing[0] < 0.1f, $"The hair jumped to {swing[0]}.");
        Assert.True(swing.Max() > 0.55f, $"The hair never swung past its rest, only to {swing.Max()}.");
        Assert.Equal(0.5f, swing[^1], 0.01f);
        Assert.NotEqual(Drawable("Hair").vertices[3], new Vector3(1.5f, -0.25f));

        var physics = Find<PuppetPhysicsController>("Tiny");
        head.value = -1;
        Step();
        // Switched off one frame after the input jumped, the spring is still on its way. Enabling
        // it again must place it at rest on the input, so the hair reads exactly -1 and does not
        // resume the swing.
        physics.enabled = false;
        Step();
        physics.enabled = true;
        Step();
        Assert.Equal(-1, hair.value);
    }

    [Fact]
    public void A_very_stiff_and_strongly_damped_spring_still_settles()
    {
        // Values this large make a plain explicit step of one frame diverge. The file must be
        // replaced before LoadModel reads it, and the searched text must match the model's lines
        // exactly, indentation included.
        files.Write("app/Resources/Puppets/Tiny.puppet",
            Model.Replace("stiffness: 40\n    damping: 3", "stiffness: 100000000\n    damping: 100000", StringComparison.Ordinal));
        LoadModel("PuppetPhysicsController");
        Parameter("ParamX").value = 1;
        Step(30);
        Assert.Equal(1, Parameter("ParamHair").value, 0.01f);
    }
}
