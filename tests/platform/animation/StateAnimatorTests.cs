/*
 * Checks StateAnimator against one graph that most tests share: layer 0 blends gaits by x and z,
 * layer 1 plays whole-body actions over it, and layer 2 moves the Spine alone. A test sets
 * parameters, steps the world, then compares states, bone heights or the body's position with
 * values worked out from the fixture's clips. The fixture is shared by the class, while worlds are
 * launched and disposed within each test.
 */
namespace Vantrel.Tests;

public class StateAnimatorTests(AnimatedBody body) : IClassFixture<AnimatedBody>
{
    /// <summary>
    /// Indices into the layers list of Graph, so they must follow its order.
    /// </summary>
    private const int FullBody = 1, Arms = 2;

    private const string Graph = """
        numbers: { x: 0, z: 0, pace: 1 }
        integers: { weapon: 0 }
        flags: { turn: false, dead: false }
        triggers: [hit, wave]
        layers:
          - states:
              Move:
                speedBy: pace
                by: [x, z]
                blend:
                  - { at: [0, 0], clip: Idle, ownPace: true }
                  - { at: [0, 0.5], clip: Walk }
                  - { at: [0, 1], clip: Run }
                  - { at: [0, -1], clip: Walk, speed: -1 }
                  - { at: [1, 0], clip: Strafe }
          - states: { None: {}, Hit: { clip: Wave }, Turn: { clip: Turn }, Death: { clip: Wave, speed: 0.5 } }
            transitions:
              - { from: any, to: Death, when: dead, fade: 0.2 }
              - { from: any, except: [Death], to: Hit, when: hit, fade: 0.5 }
              - { from: None, to: Turn, when: turn, fade: 0 }
              - { from: Hit, to: None, after: 1, fade: 0.1 }
          - bones: [Spine]
            states: { None: {}, Wave: { clip: Wave } }
            transitions:
              - { from: any, to: Wave, when: wave and weapon == 3 or hit and weapon > 3, fade: 0 }
        """;

    private const string Animator = "StateAnimator: { graph: graph, applyRootMotion: true }";

    /// <summary>
    /// The last two columns are speeds a second. Run covers 3 in half a second, 6 a second, and
    /// pace 2.4 makes that 14.4. At z = 0.75 Walk and Run share equally: a pass covers 2.5 in 0.75
    /// s. At z = 0.25 Idle halves Walk's distance, but its 4 s length does not slow the pass, as it
    /// keeps its own pace. An x of 3 lies beyond the last clip and counts as Strafe alone.
    /// </summary>
    public static TheoryData<int, float, float, float, float, float> Gaits => new()
    {
        { 30, 0, 0.5f, 1, 0, 2 },
        { 60, 0, 0.5f, 1, 0, 2 },
        { 144, 0, 0.5f, 1, 0, 2 },
        { 30, 0, 1, 2.4f, 0, 14.4f },
        { 60, 0, 0.25f, 1, 0, 1 },
        { 60, 0, 0.75f, 1, 0, 2.5f / 0.75f },
        { 144, 0, -1, 1, 0, -2 },
        { 60, 3, 0, 1, 1.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Gaits))]
    public void Root_motion_carries_the_body_the_clips_distance(int framesASecond, float x, float z, float pace, float right, float ahead)
    {
        using var world = Launch(out var animator);
        world.FrameSeconds = 1f / framesASecond;
        // Facing 90 degrees round, the body's forward is world X and its right is world -Z, which
        // gives the order of the expected position.
        animator.Transform.Angles = new Vector3(0, 90, 0);
        animator.SetNumber("x", x);
        animator.SetNumber("z", z);
        animator.SetNumber("pace", pace);

        world.StepSeconds(5);

        Assert.InRange(Vector3.Distance(new Vector3(ahead, 0, -right) * 5, animator.Transform.Position), 0, 0.01f);
        // The travel goes to the body and must be taken off the Root bone, or it would show twice.
        Assert.Equal(Vector3.Zero, world["Root"].Transform.LocalPosition);
    }

    [Fact]
    public void Root_motion_goes_through_the_capsule_and_stops_at_a_wall()
    {
        using var world = body.Launch(Animator + ", CapsuleController: { radius: 0.4 }", Graph,
            "Wall: { position: [0, 0, 4], components: { BoxVolume: { size: [9, 9, 2] } } }");
        world.Get<StateAnimator>("Body").SetNumber("z", 1);

        world.StepSeconds(2);

        // The wall's near face is at z = 3, and the capsule's radius of 0.4 stops the centre at
        // about 2.6. Unhindered, Run would have reached 12.
        Assert.InRange(world["Body"].Transform.Position.Z, 2.4f, 2.6f);
    }

    [Fact]
    public void Switching_root_motion_resets_nothing_and_only_a_full_body_clip_that_has_some_replaces_it()
    {
        using var world = Launch(out var animator);
        animator.SetNumber("z", 0.5f);
        animator.applyRootMotion = false;
        world.StepSeconds(1.5f);
        animator.applyRootMotion = true;
        animator.SetTrigger("hit");
        world.StepSeconds(2);
        // Walk lasts 1 s, so 1.5 s without root motion and 2 s with it make 3.5 passes: switching
        // did not restart the state.
        Assert.Equal(3.5f, animator.CurrentState(0).NormalisedTime, 0.001f);

        animator.SetFlag("turn", true);
        world.StepSeconds(1.5f);

        // Walk moved the body during the 2 s with root motion on, although Hit was playing,
        // because Wave has no Root track. Turn has one and takes over at once: the position stays
        // at 4 while 1.5 s at 90 degrees a second turn the body by 135.
        Assert.Equal(4f, animator.Transform.Position.Z, 0.001f);
        Assert.Equal(135f, animator.Transform.Angles.Y, 0.1f);
        Assert.Equal(0f, Maths.Angle(Quaternion.Identity, world["Root"].Transform.LocalRotation), 0.1f);
    }

    [Fact]
    public void During_a_transition_the_current_state_is_the_source_and_the_poses_blend()
    {
        using var world = Launch(out var animator);
        animator.SetTrigger("hit");

        world.StepSeconds(0.25f);
        Assert.True(animator.IsInState(FullBody, "None") && animator.IsInTransition(FullBody));
        // Half way through the 0.5 s fade, Wave stands at 12.5 and is mixed equally with the 0
        // that Idle holds below the empty None state.
        Assert.Equal(12.5f / 2, world["Leg"].Transform.LocalPosition.Y, 0.01f);

        world.StepSeconds(0.5f);
        Assert.False(animator.IsInTransition(FullBody));
        Assert.Equal(StateAnimator.HashOf("Hit"), animator.CurrentState(FullBody).NameHash);

        world.StepUntil(() => animator.IsInState(FullBody, "None"), 0.5f);
        Assert.Equal(0f, world["Leg"].Transform.LocalPosition.Y);
    }

    [Fact]
    public void Bodies_built_otherwise_pose_in_the_same_frames_each_with_its_own_bones()
    {
        // A smaller figure without a leg binds the same clips to fewer bones, and mixes its pose between the full one's.
        using var world = body.Launch(Animator, Graph, others: """
            Small:
              components: { StateAnimator: { graph: graph } }
              children: { Root: { children: { Hips: { children: { Spine: {} } } } } }
            """);
        // Both figures use the same bone names, so bones are looked up by full path here.
        // Parameters belong to one animator: the first hit must not reach Small.
        var (full, small) = (world.Get<StateAnimator>("Body"), world.Get<StateAnimator>("Small"));
        full.SetTrigger("hit");
        small.SetNumber("z", 0.5f);

        world.StepSeconds(0.25f);
        Assert.Equal(12.5f / 2, world["Body/Root/Hips/Leg"].Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(12.5f / 2, world["Body/Root/Hips/Spine"].Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(1f, world["Small/Root/Hips/Spine"].Transform.LocalPosition.Y, 0.001f);

        small.SetTrigger("hit");
        world.StepSeconds(3);
        Assert.Equal(0f, world["Body/Root/Hips/Leg"].Transform.LocalPosition.Y);
        // Small has been through Hit and back to None by now, so its Spine returns to the height
        // of Walk.
        Assert.Equal(1f, world["Small/Root/Hips/Spine"].Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Breaking_into_a_fade_makes_its_target_current_and_a_held_flag_does_not_restart_its_state()
    {
        using var world = Launch(out var animator);
        animator.SetTrigger("hit");
        world.Step(3);

        // Three frames into the half-second fade to Hit, Death breaks in. Hit then counts as the
        // current state, the source of the new fade.
        animator.SetFlag("dead", true);
        world.Step();
        Assert.True(animator.IsInState(FullBody, "Hit"));
        // The transition to Hit excepts Death, so this second trigger must not pull the figure out
        // of it.
        animator.SetTrigger("hit");
        world.StepSeconds(3);

        var death = animator.CurrentState(FullBody);
        Assert.Equal(("Death", 2f), (death.Name, death.Length));
        // Wave at speed 0.5 lasts 2 s, so 3 s give 1.5 passes. A restart by the flag, which is
        // still set, would keep this near zero.
        Assert.Equal(1.5f, death.NormalisedTime, 0.02f);
        Assert.Equal(20f, world["Leg"].Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_trigger_latches_until_it_is_used_or_reset_and_every_layer_sees_it()
    {
        using var world = Launch(out var animator);
        // The condition also asks for weapon 3, so the trigger has to wait, still set, until the
        // integer changes a second later.
        animator.SetTrigger("wave");
        world.StepSeconds(1);
        Assert.True(animator.IsInState(Arms, "None"));

        animator.SetInteger("weapon", 3);
        world.StepSeconds(0.5f);
        // A trigger can be read like a flag, and taking the transition has cleared it.
        Assert.True(animator.IsInState(Arms, "Wave") && !animator.GetFlag("wave"));
        Assert.Equal(15f, world["Spine"].Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(0f, world["Leg"].Transform.LocalPosition.Y);

        animator.SetTrigger("wave");
        animator.ResetTrigger("wave");
        world.Step();
        // The trigger was reset before a step could use it, so Wave runs on from its middle.
        Assert.True(animator.CurrentState(Arms).NormalisedTime > 0.5f);

        animator.SetInteger("weapon", 4);
        animator.SetTrigger("hit");
        world.Step();
        // Weapon 4 and hit satisfy the second half of the condition, which restarts Wave from
        // within itself. The same trigger starts the fade to Hit on the other layer in this frame,
        // so the first layer to use it must not hide it from the next.
        Assert.True(animator.CurrentState(Arms).NormalisedTime < 0.1f && !animator.IsInTransition(Arms));
        Assert.True(animator.IsInTransition(FullBody));
    }

    [Fact]
    public void A_blend_sends_its_event_once_a_pass_and_bones_are_rewritten_even_when_time_stands_still()
    {
        using var world = Launch(out var animator);
        animator.SetNumber("z", 0.75f);
        world.StepSeconds(3);
        // The blended pass lasts 0.75 s, so 3 s hold four. Walk and Run both carry the event, yet
        // a pass sends it once.
        Assert.Equal(4, world.Get<CallLog>("Body").Calls.Count);

        animator.speed = 0;
        world["Spine"].Transform.LocalPosition = Vector3.One;
        world.StepSeconds(1);

        // Halfway between Walk's 1 and Run's 2. The value written by hand is overwritten although
        // speed 0 leaves the state's time at 4 passes.
        Assert.Equal(new Vector3(0, 1.5f, 0), world["Spine"].Transform.LocalPosition);
        Assert.Equal(4f, animator.CurrentState(0).NormalisedTime, 0.001f);
    }

    [Fact]
    public void A_parameter_is_found_by_its_text_whatever_string_holds_it()
    {
        using var world = Launch(out var animator);
        // Concat builds a new string at run time, a different object from the literal with the
        // same text. A lookup by reference would miss it, or keep two values apart.
        string[] names = [.. Enumerable.Range(0, 40).Select(i => $"none{i}"), string.Concat("pa", "ce"), "pace"];
        for (var i = 0; i < names.Length; i++)
            animator.SetNumber(names[i], i);

        Assert.Equal(names.Length - 1, animator.GetNumber(string.Concat("p", "ace")));
        // An unknown name reads as 0, even after a write to it.
        Assert.Equal(0f, animator.GetNumber(names[0]));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(140)]
    public void A_damped_number_follows_at_the_same_pace_at_any_frame_rate_and_arrives(int framesASecond)
    {
        using var world = Launch(out var animator);
        for (var frame = 1; frame <= 2 * framesASecond; frame++)
        {
            animator.SetNumber("z", 1, 0.1f, 1f / framesASecond);
            // A step of zero seconds must leave the number where it is, however far away the
            // target.
            animator.SetNumber("z", 5, 0.1f, 0f);
            // One damping time, 0.1 s, has passed: 3 frames at 30 a second or 14 at 140. The
            // number has covered 1 - 1/e of the way, 0.632.
            if (frame == framesASecond / 10)
                Assert.Equal(0.632f, animator.GetNumber("z"), 0.001f);
        }

        Assert.Equal(1f, animator.GetNumber("z"));
    }

    [Fact]
    public void A_pooled_body_comes_back_alive_and_stray_writes_are_harmless()
    {
        using var world = Launch(out var animator);
        animator.SetInteger("weapon", 2);
        animator.SetFlag("dead", true);
        world.StepSeconds(1);

        world["Body"].Active = false;
        // This write and the next two reach a body that is switched off. Together they may log a
        // single error, and the hit must not start anything after activation.
        animator.SetTrigger("hit");
        animator.SetNumber("unknown", 1);
        animator.SetNumber("z", float.NaN);
        world["Body"].Active = true;
        world.StepSeconds(0.1f);

        // Activation clears the dead flag, or Death would be fading in by now, but the integer
        // keeps its value.
        Assert.True(animator.IsInState(FullBody, "None") && !animator.IsInTransition(FullBody));
        Assert.Equal(2, animator.GetInteger("weapon"));
        Assert.False(animator.GetFlag("unknown") || animator.IsInState(9, "None"));
        Assert.StartsWith("Body", Assert.Single(world.TakeErrors()), StringComparison.Ordinal);
    }

    /// <summary>
    /// The two arm segments are each 0.316 long, the root of 0.3 squared plus 0.1 squared, so the
    /// arm reaches 0.632. A grip at 0.4 is met; one at 3 leaves the arm straight, pointing at it.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 0.632f)]
    public void The_left_hand_reaches_its_grip_or_stretches_towards_it(float distance, float reached)
    {
        using var world = Launch(out _);
        var direction = new Vector3(0, 0.6f, 0.8f);
        world.Get<CallLog>("Body").Grip = (direction * distance, 1);

        world.Step();

        Assert.InRange(Vector3.Distance(direction * reached, world["LeftHand"].Transform.Position), 0, 0.002f);
        Assert.Equal(40f, world["LeftHand"].Transform.Angles.Y, 0.1f);
    }

    [Theory]
    [InlineData("to: Turn", "to: Trun", 21, "unknown state \"Trun\"")]
    [InlineData("clip: Strafe", "clip: Straf", 16, "unknown clip \"Straf\"")]
    [InlineData("when: turn", "when: not trun", 21, "unknown parameter \"trun\"")]
    [InlineData("when: turn", "when: weapon", 21, "is a number")]
    [InlineData("when: turn", "when: x => 1", 21, "expected a test")]
    [InlineData("by: [x, z]", "by: [x, dead]", 10, "unknown number parameter \"dead\"")]
    [InlineData("at: [1, 0]", "at: [0, 1]", 16, "the same place")]
    public void A_mistake_in_the_graph_is_reported_at_its_line_and_the_rest_plays(string right, string wrong, int line, string complaint)
    {
        // The replacement stays within one line, so the line numbers of the graph hold. One fault
        // must not stop the others from loading, which reaching Death shows.
        using var world = body.Launch(Animator, Graph.Replace(right, wrong, StringComparison.Ordinal));
        var animator = world.Get<StateAnimator>("Body");
        animator.SetFlag("dead", true);
        world.StepUntil(() => animator.IsInState(FullBody, "Death"));

        var error = Assert.Single(world.TakeErrors());
        Assert.StartsWith($"graph.yaml:{line}:", error, StringComparison.Ordinal);
        Assert.Contains(complaint, error, StringComparison.Ordinal);
    }

    private TestWorld Launch(out StateAnimator animator)
    {
        var world = body.Launch(Animator, Graph);
        animator = world.Get<StateAnimator>("Body");
        return world;
    }
}
