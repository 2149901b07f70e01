/*
 * Checks routines, repeating calls and physics steps by stepping a headless world by hand. xUnit
 * makes a new instance for each test, so each one has its own world and its own Actor. The Actor's
 * routines write words into a list, and Take joins and empties it, so an assertion sees only what
 * was noted since the last Take.
 */
namespace Vantrel.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the launch exists by the time the
    /// actor is created in it.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly Actor actor;

    public RoutineTests() => actor = SceneObject.Create("Actor").Add<Actor>();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    public void A_routine_runs_at_once_to_its_first_wait_and_its_parent_resumes_as_it_ends(float seconds, float scale, int frames)
    {
        Clock.Scale = scale;
        // Within this one call Parent runs Instant to its end, starts Child and stops at Child's
        // wait, which is why both words are there before any step.
        var routine = actor.Run(actor.Parent(Wait.Seconds(seconds)));
        Assert.Equal("instant begin", actor.Take());
        // All frames but the last. The data implies 60 frames a second: 1 s takes 60, or 120 at
        // half scale, and a wait of 0 s still takes one frame.
        world.Step(frames - 1);
        Assert.Equal("", actor.Take());
        world.Step();
        Assert.Equal("end after", actor.Take());
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_pause_holds_game_time_and_physics_but_not_frames_or_real_time()
    {
        Clock.Scale = 0f;
        Routine[] routines =
        [
            .. new[] { Wait.Frame, Wait.RealSeconds(0.5f), Wait.Seconds(0.01f), Wait.PhysicsStep }
                .Select(wait => actor.Run(actor.Child(wait))),
        ];
        world.StepSeconds(1f);
        Assert.Equal(0f, Clock.Delta);
        // In the order of the array: the frame and the real half second have passed, while game
        // seconds and the physics step still wait.
        Assert.Equal([false, false, true, true], routines.Select(routine => routine.IsRunning));
    }

    [Theory]
    [InlineData("disable", "end after")]
    [InlineData("blink", "")]
    [InlineData("destroy", "")]
    [InlineData("stop", "")]
    public void A_routine_outlives_disabling_only(string interruption, string expected)
    {
        // Started by name, so that StopRoutines can find it by the same name below.
        actor.Run(nameof(Actor.Parent), Wait.Seconds(0.1f));
        actor.Take();
        switch (interruption)
        {
            case "disable":
                actor.Enabled = false;
                break;
            case "blink":
                actor.Owner.Active = false;
                // A routine started on an inactive object does not even reach its first wait;
                // otherwise "begin" would turn up in the last assertion.
                Assert.False(actor.Run(actor.Child(Wait.Frame)).IsRunning);
                actor.Owner.Active = true;
                break;
            case "destroy":
                actor.DestroyComponent();
                break;
            default:
                actor.StopRoutines(nameof(Actor.Parent));
                break;
        }
        world.StepSeconds(1f);
        Assert.Equal(expected, actor.Take());
    }

    [Fact]
    public void A_routine_that_deactivates_its_host_runs_on_to_its_next_wait()
    {
        actor.Run(actor.Vanish());
        // The object is active again before any step, yet "back" never comes: deactivating ended
        // the routine at its next yield.
        actor.Owner.Active = true;
        world.Step(3);
        Assert.Equal("gone", actor.Take());
    }

    [Fact]
    public void Repeating_calls_do_not_drift_go_on_while_inactive_and_can_cancel_themselves()
    {
        var calls = 0;
        void Count()
        {
            if (++calls == 1000)
                actor.CancelCalls();
        }
        actor.CallEvery(Count, 0.07f, 0.07f);
        actor.Owner.Active = false;
        // 35.05 / 0.07 is 500.7, so 500 calls are due. Were each interval rounded up to whole
        // frames, 5 instead of 4.2, only 420 would come.
        world.StepSeconds(35.05f);
        Assert.Equal(500, calls);
        // Time enough for over 800 more calls, so the count stops at 1000 only because Count
        // cancels itself.
        world.StepSeconds(60f);
        Assert.Equal(1000, calls);
    }

    [Fact]
    public void Physics_steps_follow_game_time_and_a_long_frame_is_capped()
    {
        world.StepSeconds(1f);
        Assert.Equal(50, actor.physicsSteps);
        // One frame of 60 s adds 12 physics steps, not the 3000 that 50 a second would make.
        world.World.Step(60f);
        Assert.Equal(62, actor.physicsSteps);
    }

    private sealed class Actor : Component
    {
        public int physicsSteps;

        private readonly List<string> notes = [];

        public string Take()
        {
            var taken = string.Join(' ', notes);
            notes.Clear();
            return taken;
        }

        public Steps Parent(Wait wait)
        {
            yield return Run(Instant());
            yield return Run(Child(wait));
            notes.Add("after");
        }

        public Steps Child(Wait wait)
        {
            notes.Add("begin");
            yield return wait;
            notes.Add("end");
        }

        public Steps Vanish()
        {
            Owner.Active = false;
            notes.Add("gone");
            yield return Wait.Frame;
            notes.Add("back");
        }

        /// <summary>
        /// Counts a step only if the clock's delta is the physics step during it, so a wrong delta
        /// shows as a count too low.
        /// </summary>
        protected internal override void OnPhysicsStep() => physicsSteps += Clock.Delta == Clock.PhysicsStep ? 1 : 0;

        private Steps Instant()
        {
            notes.Add("instant");
            yield break;
        }
    }
}
