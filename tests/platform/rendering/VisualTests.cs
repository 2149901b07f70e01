/*
 * Checks cameras, materials, particles, movies and quality settings by stepping small worlds built
 * from YAML text. Each test builds its own TestWorld, changes components through their public
 * members and, where the effect needs time, steps frames before it asserts. Worlds are disposed at
 * the end of their scope, and the quality test relies on that: it opens a second world on the same
 * data folder once the first is closed. ViewListener turns view callbacks into a list that a test
 * can compare in order.
 */
namespace Vantrel.Tests;

public sealed class VisualTests
{
    [Fact]
    public void A_camera_projects_to_its_share_of_the_screen_and_back()
    {
        using var world = TestWorld.With("""
            Eye:
              tag: MainCamera
              position: [0, 1, 0]
              rotation: 90
              components: { Camera: { fieldOfView: 90, viewport: [0.5, 0, 0.5, 1] } }
            """);
        var camera = Camera.Main!;
        var point = new Vector3(10, 6, -5);

        // The numbers fit a 1280 by 720 screen, whose right half is centred on (960, 360). Turned
        // by 90 the camera looks along +X, so the point lies 10 ahead, 5 to the right and 5 up.
        // With a 90 degree view, 5 / 10 * 360 gives 180 pixels both ways, and Z carries the depth.
        Assert.InRange(Vector3.Distance(new Vector3(960 + 180, 360 + 180, 10), camera.WorldToScreen(point)), 0, 0.01f);
        Assert.Equal(-10, camera.WorldToScreen(point with { X = -10 }).Z, 0.001f);
        // This is the pixel found above, so the ray must lead back to the point; passing a
        // distance to At needs a direction of unit length.
        var ray = camera.ScreenRay(new Vector2(1140, 540));
        Assert.InRange(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 0, 0.001f);

        (camera.orthographic, camera.orthographicSize) = (true, 20);
        // The orthographic size is half the visible height: the point is 5 above the camera, and
        // 0.5 + 5 / (2 * 20) is 0.625.
        Assert.Equal(0.625f, camera.WorldToViewport(point).Y, 0.001f);
        camera.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_frustum_of_two_eyes_side_by_side_holds_what_either_sees_and_no_more()
    {
        var projection = Frustum.Perspective(60, 1, 0.1f, 100);
        Frustum From(float x) => new(Frustum.SeenFrom(new Vector3(x, 0, 0), Quaternion.Identity) * projection);
        // The eyes stand 1 to either side, so together they reach 5.77 + 1 = 6.77 sideways at
        // depth 10 but still only 5.77 up. Hence x 6.5 touches and 7.2 misses, while y 6.2 already
        // misses.
        var both = Frustum.Spanning(From(-1), From(1));

        // Ten metres ahead an eye sees 5.77 m to either side.
        (Vector3 At, bool IsSeen)[] boxes =
        [
            (new(6.5f, 0, 10), true), (new(-6.5f, 0, 10), true), (new(0, 5.5f, 10), true), (new(0, 0, 99), true),
            (new(7.2f, 0, 10), false), (new(-7.2f, 0, 10), false), (new(0, 6.2f, 10), false), (new(0, 0, 101), false), (new(0, 0, -1), false),
        ];
        foreach (var (at, isSeen) in boxes)
            Assert.True(both.Touches(Aabb.Around(at, new Vector3(0.2f))) == isSeen, $"A box at {at} is {(isSeen ? "unseen" : "seen")}.");
    }

    /// <summary>
    /// The prop is in view before the first change, which gives the leading true; the six changes
    /// then hide and show it in turn. Three steps follow each, so a callback repeated without a
    /// change would lengthen the list.
    /// </summary>
    [Fact]
    public void A_disabled_component_hears_once_of_each_change_in_what_the_cameras_see()
    {
        using var world = TestWorld.With("""
            Eye: { components: { Camera: {} } }
            Prop: { position: [0, 0, 5], components: { MeshVisual: { shape: cube }, ViewListener: { enabled: false } } }
            """);
        var (camera, visual) = (world.Get<Camera>("Eye"), world.Get<MeshVisual>("Prop"));
        Action[] changes =
        [
            () => camera.Transform.TurnLocally(0, 180, 0), () => camera.Transform.TurnLocally(0, 180, 0),
            () => camera.layers = LayerSet.None, () => camera.layers = LayerSet.All,
            () => visual.Enabled = false, () => visual.Enabled = true,
        ];
        foreach (var change in changes)
        {
            change();
            world.Step(3);
        }
        Assert.Equal([true, false, true, false, true, false, true], world.Get<ViewListener>("Prop").Heard);
    }

    [Fact]
    public void A_visual_changes_its_own_copy_of_a_material_without_touching_the_others()
    {
        using var world = TestWorld.With(
            "Prop: { components: { MeshVisual: { material: materials/paint } } }", ("materials/paint.yaml", "colour: [1, 0, 0]"));
        var visual = world.Get<MeshVisual>("Prop");
        // Taken before the visual gets its own material, this still refers to the shared one,
        // whose red must survive both changes below.
        var shared = visual.Material!;

        visual.OwnMaterial!.SetColour("_Color", Colour.Blue);
        visual.Owner.Copy(Vector3.Zero, Quaternion.Identity).Get<Visual>()!.OwnMaterial!.colour = Colour.Green;

        Assert.Equal((Colour.Red, Colour.Blue), (shared.colour, visual.Material!.GetColour("_Color")));
        Assert.Equal("paint (Instance)", visual.OwnMaterial.Name);
    }

    [Fact]
    public void An_emitter_keeps_its_rate_and_its_particles_outlive_a_stop_and_a_pause()
    {
        using var world = TestWorld.With("""
            Smoke:
              components: { ParticleEmitter: { rate: 20, lifetime: 2 } }
              children: { Sparks: { components: { ParticleEmitter: { playOnActivation: false, loop: false, rate: 0, burst: 7 } } } }
            """);
        var (smoke, sparks) = (world.Get<ParticleEmitter>("Smoke"), world.Get<ParticleEmitter>("Sparks"));
        world.StepSeconds(1);
        // 20 a second for 1 second makes 20, none of which has reached its lifetime of 2.
        Assert.Equal((20, 0), (smoke.ParticleCount, sparks.ParticleCount));

        // Playing the parent also starts its child's emitter, hence the burst of 7, and does not
        // restart the smoke, which keeps its 20.
        smoke.Play();
        world.Step();
        smoke.Stop();
        // At scale 0, five seconds of steps age no particle, though that exceeds the smoke's
        // lifetime. IsPlaying stays true after Stop while smoke remains.
        Clock.Scale = 0;
        world.StepSeconds(5);
        Assert.Equal((20, 7, true), (smoke.ParticleCount, sparks.ParticleCount, smoke.IsPlaying));
        Clock.Scale = 1;
        world.StepUntil(() => !smoke.IsPlaying && !sparks.IsPlaying, 2.1f);

        smoke.Owner.Active = false;
        smoke.Owner.Active = true;
        world.StepUntil(() => smoke.ParticleCount > 0, 0.2f);
    }

    [Fact]
    public void A_movie_covers_the_screen_until_its_last_picture_and_holds_while_paused()
    {
        using var world = TestWorld.With("Intro: { components: { MoviePlayer: { playOnActivation: false, framesPerSecond: 1 } } }");
        var movie = world.Get<MoviePlayer>("Intro");
        movie.frames = [Picture.Solid(Colour.Red), Picture.Solid(Colour.Blue)];
        movie.Play();
        // At one picture a second, 1.5 seconds lands on index 1. The two seconds of pause would
        // run past the end at 2 if they counted.
        world.StepSeconds(1.5f);
        movie.Pause();
        world.StepSeconds(2);
        Assert.Same(movie.frames[1], world.World.Rendering.ScreenMovie?.Frame);
        // Play goes on from 1.5, leaving 0.5 seconds; starting over would take 2 and exceed the
        // limit of 0.6.
        movie.Play();
        world.StepUntil(() => world.World.Rendering.ScreenMovie is null, 0.6f);
    }

    [Fact]
    public void The_quality_level_is_kept_between_launches_and_the_fog_is_not_kept_between_scenes()
    {
        var folder = Directory.CreateTempSubdirectory();
        var options = TestWorld.Options(
            TestWorld.SceneFile("Misty", "Air: { components: { AtmosphereSettings: { fog: true } } }"),
            TestWorld.SceneFile("Clear", "Rock: {}"));
        using (var first = new TestWorld(options with { DataFolder = folder.FullName }))
        {
            // A level below the range is held at 0, so the increment gives 1, the value the next
            // world must read back.
            Quality.Level = -3;
            Quality.Level++;
            first.LoadScene("Misty");
            Assert.True(Atmosphere.Fog);
            first.LoadScene("Clear");
            Assert.False(Atmosphere.Fog);
        }
        using (new TestWorld(options with { DataFolder = folder.FullName }))
            Assert.Equal(1, Quality.Level);
        folder.Delete(recursive: true);
    }

    public sealed class ViewListener : Component
    {
        public List<bool> Heard { get; } = [];

        protected internal override void OnEnterView() => Heard.Add(true);

        protected internal override void OnLeaveView() => Heard.Add(false);
    }
}
