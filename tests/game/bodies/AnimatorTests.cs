/*
 * Plays the animator graphs on bare models, without the characters' other components, and checks
 * speeds, grips, state changes and deaths. Body builds a single figure with root motion on, so the
 * clips themselves carry it over the ground, and Set writes the parameters that the game would
 * write. The tests then step the world and measure bones or ask which state a layer is in. The
 * table of awaited states feeds the test that tries them in pairs.
 */
namespace Vantrel.Tests;

public sealed class AnimatorTests
{
    /// <summary>Each state that the player's rules wait for: its layer, and the parameters that ask for it.</summary>
    private static readonly (string State, int Layer, (string Name, float Value)[] Asks)[] Awaited =
    [
        ("MedDamage", 1, [("medDamageTrigger", 1)]),
        ("GetUp", 1, [("heavyDamageTrigger", 1)]),
        ("Death", 1, [("heavyDamageTrigger", 1), ("death", 1)]),
        ("LiteDamage", 2, [("liteDamageTrigger", 1)]),
        ("Block", 2, [("block", 1)]),
        ("Duck", 2, [("duck", 1)]),
        ("Reloading", 3, [("reload", 1)]),
        .. Enumerable.Range(1, 5).Select(kind => ($"HolsterWeapon{kind}", 3, new[] { ("holsterWeapon", 1f), ("prevAnimTypeIndex", kind) })),
        .. Enumerable.Range(1, 5).Select(kind => ($"UnholsterWeapon{kind}", 3,
            new[] { ("unholsterWeapon", 1f), ("animationTypeIndex", kind) })),
    ];

    [Theory]
    [InlineData(0, 0, 0, 1, 5.2f)]
    [InlineData(3, 0, 0, 1, 5.2f)]
    [InlineData(5, 0, 0, 0.5f, 1.92f)]
    [InlineData(3, 1, 1, 0, 4)]
    [InlineData(2, 1, -0.5f, 0, 1.92f)]
    [InlineData(3, 1, 0, -1, 3.4f)]
    [InlineData(3, 1, -1, 1, 4.5f)]
    public void The_player_goes_where_it_is_steered_on_planted_feet(int weapon, float aimed, float x, float z, float speed)
    {
        using var world = Body("player", out var animator);
        Set(animator, ("animationTypeIndex", weapon), ("aimed", aimed), ("horizontal", x), ("vertical", z));
        // Half a second lets the blend settle into a steady gait, so that the measured stretch
        // holds no start-up.
        world.StepSeconds(0.5f);
        var start = animator.Transform.Position;
        var foot = animator.Transform.Descendant("LeftFoot")!;
        var slowest = float.MaxValue;
        for (var frame = 0; frame < 60; frame++)
        {
            var before = foot.Position;
            world.Step();
            // Keeps the slowest frame of the left foot. In at least one frame of the second it
            // must all but stand, below 0.15 m/s, while the body travels at up to 5.2.
            slowest = Math.Min(slowest, Vector3.Distance(before, foot.Position) / world.FrameSeconds);
        }

        // Sixty frames make one second, so the distance equals the speed. The direction is
        // normalized first: (-1, 1) at 4.5 should end near (-3.18, 0, 3.18), not 4.5 along both
        // axes.
        Assert.InRange(Vector3.Distance(animator.Transform.Position - start, new Vector3(x, 0, z).Normalized * speed), 0, 0.1f);
        Assert.InRange(slowest, 0, 0.15f);
    }

    [Theory]
    [InlineData(2, 0, 0, 0)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(3, 1, -1, -1)]
    public void An_aimed_gun_points_straight_ahead_over_any_gait(int weapon, float crouched, float x, float z)
    {
        using var world = Body("player", out var animator);
        Set(animator, ("animationTypeIndex", weapon), ("aimed", 1), ("crouched", crouched), ("horizontal", x), ("vertical", z));
        var (grip, leftHand) = (animator.Transform.Descendant("Grip")!, animator.Transform.Descendant("LeftHand")!);
        // Four samples a quarter of a second apart catch different phases of the stride.
        for (var sample = 0; sample < 4; sample++)
        {
            world.StepSeconds(0.25f);
            // For unit vectors this close, the distance is nearly the angle in radians, so both
            // axes together may be off by about 0.3 degrees.
            Assert.InRange(Vector3.Distance(grip.Forward, Vector3.Forward) + Vector3.Distance(grip.Up, Vector3.Up), 0, 0.005f);
            Assert.True(grip.Position.X > animator.Transform.Position.X, "The gun is in the right hand.");
            // With weapon 3 the left hand must also hold the gun, at a point 3 cm above and 25 cm
            // ahead of the grip in the grip's own space.
            if (weapon == 3)
                Assert.InRange(Vector3.Distance(leftHand.Position, grip.PointToWorld(new Vector3(0, 0.03f, 0.25f))), 0, 0.005f);
        }
    }

    [Fact]
    public void Every_state_that_the_player_waits_for_is_reached_from_the_start_and_the_middle_of_every_other()
    {
        using var world = Body("player", out var animator);
        // Seventeen states paired with all seventeen, themselves included, at two waits make 578
        // runs. One frame catches the first state at its start, fifteen catch it a quarter of a
        // second in.
        foreach (var (first, second, frames) in from a in Awaited from b in Awaited from wait in new[] { 1, 15 } select (a, b, wait))
        {
            Set(animator, first.Asks);
            world.Step(frames);
            // The lasting requests are cleared before the new ones. Set writes in order, so a
            // second state that asks for block ends with 1, not 0.
            Set(animator, [("death", 0), ("block", 0), ("duck", 0), ("reload", 0), .. second.Asks]);
            Assert.True(world.TryStepUntil(() => animator.IsInState(second.Layer, second.State), 1.5f),
                $"{first.State}, then {second.State}");
            // Switching the figure off and on resets the graph, so one world can serve all the
            // pairs without one leaking into the next.
            animator.Owner.Active = false;
            animator.Owner.Active = true;
        }
    }

    [Theory]
    [InlineData("soldier", "soldier")]
    [InlineData("civilian", "villager")]
    [InlineData("zombie", "zombie")]
    [InlineData("creature", "prowler")]
    public void An_agent_lies_down_when_it_dies_and_is_up_again_for_its_next_life(string graph, string model)
    {
        using var world = Body(graph, out var animator, model);
        var head = animator.Transform.Descendant("Head")!;
        animator.SetTrigger("deathTrigger");
        world.StepSeconds(1f);
        Assert.InRange(head.Position.Y, 0, 0.35f);
        // Nothing is sent in this second: the graph has to leave the death pose by itself. The
        // height range is wide because it covers four different models.
        world.StepSeconds(1f);
        Assert.InRange(head.Position.Y, 0.75f, 1.7f);
    }

    private static TestWorld Body(string graph, out StateAnimator animator, string model = "player")
    {
        // With two dollar signs, double braces are filled in and single ones remain scene text.
        // The caller owns the world and disposes of it.
        var world = TestWorld.With($$"""
            Figure:
              model: models/characters/{{model}}.glb
              components: { StateAnimator: { graph: animators/{{graph}}, applyRootMotion: true } }
            """);
        animator = world.Get<StateAnimator>("Figure");
        return world;
    }

    private static void Set(StateAnimator animator, params (string Name, float Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
            animator.SetNumber(name, value);
    }
}
