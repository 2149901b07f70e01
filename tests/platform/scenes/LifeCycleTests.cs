/*
 * Checks the order of component callbacks through creation, activation, scene loads and
 * destruction, and how look-ups follow those changes. Recorder components write each callback to a
 * shared journal as "object.step", and Recorder.Take returns what was written since the last call,
 * joined by spaces. A world made with TestWorld.With has already run its first frame, so many
 * tests call Take once to drop the start-up entries before the part they check.
 */
namespace Vantrel.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// The text ends without a line break, so a test that appends another object must begin with
    /// one.
    /// </summary>
    private const string Pair = """
        A: { components: { Recorder: {} }, children: { B: { components: { Recorder: {} } } } }
        """;

    [Fact]
    public void A_scene_runs_each_step_for_all_before_the_next_with_early_types_first()
    {
        using var world = TestWorld.With(Pair + "\nC: { components: { EarlyRecorder: {} } }");
        // C is written last in the scene but leads in each step, because its type is marked
        // RunsEarly; A and B keep the order of the scene.
        Assert.Equal(
            "C.create A.create B.create C.enable A.enable B.enable C.start A.start B.start C.frame A.frame B.frame", Recorder.Take());
        Assert.Equal(0f, Clock.SinceLevelLoad);

        world["A"].Get<Recorder>()!.Enabled = false;
        world.Step();
        world["A"].Get<Recorder>()!.Enabled = true;
        world.Step();
        // Enabling A again does not repeat its start, and B goes on receiving frames while only
        // its parent's component is off.
        Assert.Equal("A.disable C.frame B.frame A.enable C.frame A.frame B.frame", Recorder.Take());
    }

    [Fact]
    public void An_inactive_object_is_created_at_its_first_activation_and_follows_its_parent()
    {
        using var world = TestWorld.With("""
            Shelf: { active: false, position: [1, 0, 0], rotation: 90, scale: 2 }
            A: { active: false, position: [5, 6, 7], components: { Recorder: {} } }
            """);
        var a = world["A"];
        Assert.Null(Find.First<Recorder>());

        // Creation and enabling happen at once, without a step, and the second assignment changes
        // nothing. Start and frame wait for the next step.
        a.Active = true;
        a.Active = true;
        Assert.Equal("A.create A.enable", Recorder.Take());

        // Moving under an inactive parent switches A off in the scene while its own Active stays
        // true. Its place and scale in the world are kept, although the shelf is moved, turned and
        // scaled by 2.
        a.Transform.Parent = world["Shelf"].Transform;
        world.Step();
        Assert.Equal("A.disable", Recorder.Take());
        Assert.True(a.Active && !a.ActiveInScene);
        Assert.True(Maths.Near(new Vector3(5, 6, 7), a.Transform.Position) && Maths.Near(Vector3.One, a.Transform.Scale));

        a.Transform.Parent = null;
        world.Step();
        // Start comes only now, since A had not been active during any step before.
        Assert.Equal("A.enable A.start A.frame", Recorder.Take());
    }

    /// <summary>
    /// A component that quits in create is not enabled and so gets no disable; one that quits in
    /// enable gets the disable but no start; one that quits in start gets no frame.
    /// </summary>
    [Theory]
    [InlineData("create", "A.create")]
    [InlineData("enable", "A.create A.enable A.disable")]
    [InlineData("start", "A.create A.enable A.start A.disable")]
    public void A_component_may_switch_itself_off_in_any_step(string step, string expected)
    {
        using var world = TestWorld.With($"A: {{ components: {{ Recorder: {{ quitsIn: {step} }} }} }}");
        world.Step(2);
        Assert.Equal(expected, Recorder.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_fields_readable()
    {
        using var world = TestWorld.With(Pair);
        var child = world.Get<Recorder>("A/B");
        world["A"].Transform.Position = Vector3.Up;
        Recorder.Take();

        world["A"].Destroy();
        // Destroy only marks the tree: until the step ends the child still exists, and both
        // objects receive one more frame. Disabling then runs for both before either is destroyed.
        Assert.True(child.Exists());
        world.Step();
        Assert.Equal("A.frame B.frame A.disable B.disable A.destroy B.destroy", Recorder.Take());
        Assert.False(child.Exists() || child.Owner.Exists() || child.Transform.Exists());
        // The name and position stay readable after destruction; the child stands at Up because
        // its parent was moved there.
        Assert.Equal(("B", Vector3.Up), (child.Name, child.Transform.Position));
        Assert.Null(Find.Named("B"));
    }

    [Fact]
    public void An_exception_ends_only_its_callback_and_names_the_object()
    {
        using var world = TestWorld.With(Pair);
        world.ExpectsErrors = true;
        world.Get<Recorder>("A").failsIn = "frame";
        Recorder.Take();
        world.Step();
        // A writes its entry before it throws, and B still gets its frame afterwards.
        Assert.Equal("A.frame B.frame", Recorder.Take());
        Assert.StartsWith("A (Recorder): ", Assert.Single(world.TakeErrors()));
    }

    [Fact]
    public void Scenes_come_and_go_in_order_and_tell_why()
    {
        // Kept and Added switch themselves off in start, so their frames do not mix with the
        // entries compared below.
        using var world = TestWorld.With(
            "Old: { components: { Recorder: {} } }\nKept: { components: { Recorder: { quitsIn: start } } }",
            TestWorld.SceneFile("Next", "New: { components: { Recorder: {} } }"),
            TestWorld.SceneFile("Extra",
                "Added: { components: { Recorder: { quitsIn: start } } }\nGuest: { components: { Recorder: {} } }"));
        var kept = world["Kept"];
        kept.KeepAcrossLoads();
        Recorder.Take();

        var load = Scenes.Load("Next");
        var progress = new List<float> { load.Progress };
        while (!load.IsDone)
        {
            world.Step();
            progress.Add(load.Progress);
        }
        // The load takes three steps. Old goes on running meanwhile, so only the end of the
        // journal is compared; the scenes change places within the last step.
        Assert.Equal([0f, 0.45f, 0.9f, 1f], progress);
        Assert.EndsWith("Old.disable(SceneChange) Old.destroy New.create New.enable New.start New.frame", Recorder.Take());
        Assert.True(kept.Exists());

        world.LoadScene("Extra", additive: true);
        Assert.Equal("Next", Scenes.Active.Name);
        Assert.True(Clock.SinceLevelLoad > 0f);
        // Once moved to the active scene, Added no longer belongs to Extra and survives its
        // unloading. The repeated Unload must not disable or destroy Guest twice.
        world["Added"].MoveTo(Scenes.Active);
        Recorder.Take();
        Scenes.Unload("Extra");
        Scenes.Unload("Extra");
        world.Step(2);
        Assert.Equal("Guest.disable(Unload) Guest.destroy New.frame New.frame", Recorder.Take());

        world.World.Dispose();
        Assert.StartsWith("New.quit New.disable(Quit)", Recorder.Take());
    }

    [Fact]
    public void Look_ups_see_active_objects_in_a_stable_order_and_follow_tags()
    {
        using var world = TestWorld.With("""
            One: { tag: Enemy, children: { Arm: { children: { Hand: {} } } } }
            Two: { tag: Enemy }
            Hidden: { tag: Enemy, active: false }
            """);
        string Enemies() => string.Join(' ', Find.Tagged("Enemy").ToArray().Select(found => found.Name));

        world["One"].Tag = "Flesh";
        Assert.Equal("Two", Enemies());
        world["Hidden"].Active = true;
        world["One"].Tag = "Enemy";
        // One returns to the front although it was tagged last: the order is that of making, not
        // of tagging or activation.
        Assert.Equal("One Two Hidden", Enemies());

        // A path without a leading slash may begin at any depth, while one with a slash must begin
        // at a root; Arm is not a root, so the last look-up finds nothing.
        Assert.Same(world["Hand"], Find.Named("Arm/Hand"));
        Assert.Same(world["Hand"], Find.Named("/One/Arm/Hand"));
        Assert.Null(Find.Named("/Arm/Hand"));
    }

    [Fact]
    public void Look_ups_keep_the_order_of_making_while_objects_are_switched_often_between_them()
    {
        var names = Enumerable.Range(0, 9).Select(i => $"O{i}").ToArray();
        using var world = TestWorld.With(string.Join('\n', names.Select(name => $"{name}: {{ tag: Crate, components: {{ Recorder: {{}} }} }}")));
        // A fixed seed repeats the same switches on each run. A round makes 0 to 5 of them, and no
        // step runs before the look-ups, so these must be right at once.
        var chance = new Random(4);
        for (var round = 0; round < 40; round++)
        {
            // Some objects are switched more than once between two look-ups, as pooled copies are.
            for (var i = chance.Next(6); i > 0; i--)
                world[names[chance.Next(names.Length)]].Active ^= true;
            // The names are in the order of making, so filtering them by Active gives the expected
            // answer without using the look-ups under test.
            var expected = string.Join(' ', names.Where(name => world[name].Active));
            Assert.Equal(expected, string.Join(' ', Find.All<Recorder>().Select(found => found.Owner.Name)));
            Assert.Equal(expected, string.Join(' ', Find.Tagged("Crate").ToArray().Select(found => found.Name)));
        }
    }

    [Fact]
    public void Every_launch_starts_with_fresh_statics()
    {
        using (new TestWorld())
        {
            EarlyRecorder.lives = 0;
            EarlyRecorder.slots[0] = 9;
            Recorder.Journal.Add("left over");
        }
        // A new world must restore the initial values, 3 and 1, not merely zero the fields. The
        // array is changed in place, so keeping the old one would still show 9.
        using var world = new TestWorld();
        Assert.Equal((3, 1, ""), (EarlyRecorder.lives, EarlyRecorder.slots[0], Recorder.Take()));
    }

    [RunsEarly(0)]
    private sealed class EarlyRecorder : Recorder
    {
        public static int lives = 3;
        public static int[] slots = [1];
    }
}
