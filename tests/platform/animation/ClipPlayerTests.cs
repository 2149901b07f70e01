/*
 * Checks ClipPlayer by playing the fixture's clips on a stick figure and reading bone heights,
 * clip times and recorded events. The tests share one AnimatedBody, and so one glTF file, but
 * launch a world of their own each time. Clips hold their bones at distinct heights (Idle 0, Walk
 * 1, Run 2, Wave rising from 10 to 20), so a height tells which clip moved a bone and how
 * strongly.
 */
namespace Vantrel.Tests;

public class ClipPlayerTests(AnimatedBody body) : IClassFixture<AnimatedBody>
{
    private const string Player = "ClipPlayer: { clips: [body.gltf#Idle, body.gltf#Walk, body.gltf#Run, body.gltf#Wave, body.gltf#Kinds] }";

    [Fact]
    public void Step_linear_and_cubic_keys_are_sampled_mirrored_and_while_stopped()
    {
        using var world = body.Launch(Player);
        var player = world.Get<ClipPlayer>("Body");

        // Sample poses the figure without starting playback. At 1.5 s the stepped Hips track still
        // holds its key from 1 s, x = 2, which reads as -2 because loading mirrors the X axis.
        player.Sample(player["Kinds"]!.Clip, 1.5f);
        world.Step();

        Assert.False(player.Playing);
        Assert.Equal(new Vector3(-2, 0, 0), world["Hips"].Transform.LocalPosition);
        // Hermite weights at three quarters of the 2 s span: 0.84375 of the end value 1, plus
        // 0.046875 of the start tangent 4 scaled by the span, 1.21875 in all.
        Assert.Equal(0.84375f + 2 * 4 * 0.046875f, Height(world, "Spine"), 0.001f);
        // The end key is 120 degrees written with its signs flipped. The short way round gives 90
        // degrees at 1.5 s, and mirroring turns that into 270.
        Assert.Equal(270f, world["Leg"].Transform.LocalAngles.Y, 0.01f);
    }

    /// <summary>
    /// The rows give the outcome after 2.5 s of the one-second Wave. Looping forwards passes the
    /// event at 0.25, 1.25 and 2.25, three calls; looping backwards from 1 to -1.5 passes it at
    /// 0.25 and -0.75, two calls. Time is not wrapped, while both loops end half way through a
    /// pass, at height 15. Once rewinds the time to 0 but leaves the last pose on the bones.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1, false, 0, 20, 1)]
    [InlineData(ClipWrap.Once, -1, false, 0, 10, 1)]
    [InlineData(ClipWrap.Hold, 1, true, 2.5f, 20, 1)]
    [InlineData(ClipWrap.Loop, 1, true, 2.5f, 15, 3)]
    [InlineData(ClipWrap.Loop, -1, true, -1.5f, 15, 2)]
    public void A_clip_ends_as_its_wrap_says_and_calls_its_event_once_a_pass(
        ClipWrap wrap, float speed, bool playing, float time, float height, int calls)
    {
        using var world = body.Launch(Player);
        var player = world.Get<ClipPlayer>("Body");
        var wave = player["Wave"]!;
        wave.Wrap = wrap;
        wave.Speed = speed;
        wave.Time = speed < 0 ? wave.Length : 0;

        player.Play("Wave");
        world.StepSeconds(2.5f);

        Assert.Equal(playing, player.IsPlaying("Wave"));
        Assert.Equal(time, wave.Time, 0.001f);
        Assert.Equal(height, Height(world, "Spine"), 0.01f);
        Assert.Equal(calls, world.Get<CallLog>("Body").Calls.Count);
    }

    [Fact]
    public void A_cross_fade_asked_for_every_frame_takes_its_time_and_rewinds_only_what_it_stops()
    {
        using var world = body.Launch(Player);
        var player = world.Get<ClipPlayer>("Body");
        player.CrossFade("Walk", 0.5f);
        world.Step();
        Assert.Equal(1f, Height(world, "Leg"));

        for (var frame = 1; frame <= 60; frame++)
        {
            // Asking again for a fade that is under way must not restart it, or the weight would
            // stay near its first step. A step is 1/60 s, so half a second is done at frame 30.
            player.CrossFade("Run", 0.5f);
            world.Step();
            Assert.Equal(1 + MathF.Min(frame / 30f, 1), Height(world, "Leg"), 0.001f);
        }

        Assert.Equal(1f, player["Run"]!.Time, 0.001f);
        Assert.Equal((false, 0f), (player.IsPlaying("Walk"), player["Walk"]!.Time));
    }

    [Fact]
    public void A_masked_copy_on_a_higher_layer_moves_only_its_bones_and_outlasts_changes_below()
    {
        using var world = body.Launch(Player);
        var player = world.Get<ClipPlayer>("Body");
        // The copy is limited to the Spine and what hangs below it, which is why the Leg keeps
        // following Walk.
        var upper = player.AddClip(player["Run"]!.Clip, "aiming0", world["Spine"].Transform);
        upper.Layer = 2;

        // Playing by the copy's own clip must start the copy and not Run, which the check on
        // IsPlaying confirms.
        player.Play(upper.Clip);
        player.Play("Idle");
        player.Play("Walk");
        player.Play("Nothing");
        player.Stop("Nothing");
        world.Step();
        Assert.Equal((2f, 1f), (Height(world, "Spine"), Height(world, "Leg")));
        Assert.False(player.IsPlaying("Run") || player.IsPlaying("Idle") || player.IsPlaying("Nothing"));

        player.Stop("aiming0");
        Assert.Equal((false, 0f), (upper.Playing, upper.Time));
        world.StepSeconds(0.2f);
        Assert.Equal(1f, Height(world, "Spine"));
    }

    [Fact]
    public void An_additive_clip_adds_its_departure_from_its_first_frame()
    {
        using var world = body.Launch(Player);
        var player = world.Get<ClipPlayer>("Body");
        (player["Wave"]!.Layer, player["Wave"]!.Additive) = (1, true);

        player.Play("Run");
        player.Play("Wave");
        world.StepSeconds(0.5f);

        // Wave has risen from 10 to 15 at half a second, so it adds 5 to the 2 that Run holds.
        Assert.Equal(2 + 5, Height(world, "Spine"), 0.01f);
    }

    [Fact]
    public void Level_data_adds_events_curves_and_tracks_and_the_default_clip_starts_over_at_each_activation()
    {
        // Wave lasts 1 s, but the added keys and the event at 2 s stretch the clip to 2 s. The
        // line breaks are replaced because Launch inserts the text into a single line of YAML.
        using var world = body.Launch("""
            ClipPlayer: { clip: { source: body.gltf#Wave, events: [{ time: 2, call: Finish }, { time: 0, call: Begin }],
                curves: [{ component: CallLog, field: level, keys: { 0: 0, 2: 8 } }],
                tracks: [{ object: Arm, rotation: { 0: [0, 0, 0], 2: [0, 360, 0] } },
                  { smooth: true, position: { 0: [0, 0, 0], 1: [4, 0, 0], 2: [4, 0, 0] } }] } }
            """.ReplaceLineEndings(" "));
        var log = world.Get<CallLog>("Body");
        world.StepSeconds(0.75f);
        world["Body"].Active = false;
        world["Body"].Active = true;

        world.StepSeconds(1.5f);
        Assert.Equal(6f, log.level, 0.01f);
        Assert.Equal(270f, world["Arm"].Transform.LocalAngles.Y, 0.1f);
        // The track names no object and so moves the body itself. Smoothing must not overshoot
        // between the two equal keys, hence 4 at 1.5 s.
        Assert.Equal(4f, log.Transform.Position.X, 0.001f);
        world.StepSeconds(1);
        // The first activation was cut off at 0.75 s, before Finish; the second starts again from
        // Begin.
        Assert.Equal(["Begin", "Mark", "Begin", "Mark", "Finish"], log.Calls);
    }

    [Theory]
    [InlineData("body.gltf#Wlak", "no clip \"Wlak\"")]
    [InlineData("{ curves: [{ component: CallLog, field: lvel, keys: { 0: 0 } }] }", "unknown number field \"lvel\"")]
    [InlineData("{ length: 1, events: [{ time: 2, call: Mark }] }", "after the end")]
    [InlineData("{ tracks: [{ position: { 1: [0, 0, 0], 0: [0, 0, 0] } }] }", "rising order")]
    public void A_faulty_clip_is_a_content_error(string clip, string complaint)
    {
        using var world = body.Launch($"ClipPlayer: {{ clip: {clip} }}");
        world.Step();

        var error = Assert.Single(world.TakeErrors());
        Assert.StartsWith("scenes/Test.yaml:4:", error, StringComparison.Ordinal);
        Assert.Contains(complaint, error, StringComparison.Ordinal);
    }

    private static float Height(TestWorld world, string bone) => world[bone].Transform.LocalPosition.Y;
}
