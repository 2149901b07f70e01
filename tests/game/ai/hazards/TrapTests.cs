/*
 * Checks two fixed hazards against a player: a sentry gun that turns, aims and fires in bursts,
 * and a laser that burns at a steady pace. The tests step the world for measured times and compare
 * angles, bullets left and Harm, the damage tally.
 */
using Quelbrand;
using static Vantrel.Tests.Encounter;

namespace Vantrel.Tests;

public class TrapTests
{
    private const string Sentry = "machines/sentry-gun";

    [Fact]
    public void A_sentry_turns_at_its_rate_and_then_fires_in_bursts()
    {
        using var world = With(Sentry, "15, 0, 0", "SentryGun: { rotationSpeed: 30 }");
        var (turret, gun) = (world["It"].Transform.Descendant("Turret")!, world["It"].GetBelow<UniversalGun>()!);
        var yaw = turret.LocalAngles.Y;
        world.StepSeconds(2);
        // At 30 degrees a second, 2 s of turning make 60. The full clip shows that it holds fire
        // while it is still turning.
        Assert.Equal(yaw + 60, turret.LocalAngles.Y, 1f);
        Assert.Equal(gun.bulletsPerClip, gun.bulletsLeft);

        world.StepSeconds(2.3f);
        Assert.Equal(90, turret.LocalAngles.Y, 0.5f);
        var left = gun.bulletsLeft;
        Assert.InRange(gun.bulletsPerClip - left, 3, 10);
        // Half a second without a shot is the gap between bursts; the wait after it proves that
        // firing resumes.
        world.StepSeconds(0.5f);
        Assert.Equal(left, gun.bulletsLeft);
        world.StepUntil(() => gun.bulletsLeft < left && Harm > 0);
    }

    [Fact]
    public void A_sentry_cannot_aim_below_its_limit()
    {
        using var world = With(Sentry, "0, 12, 4");
        world.StepSeconds(4);
        // The barrel stops at 45 degrees, and Harm at 0 shows that no shot reaches a player below
        // that.
        Assert.Equal(45, world["It"].Transform.Descendant("Barrel")!.LocalAngles.X, 0.1f);
        Assert.Equal(0, Harm);
    }

    [Theory]
    [InlineData("Reloading", true)]
    [InlineData("Disable", false)]
    public void A_sentry_that_is_switched_off_and_on_fires_again_unless_disabled(string message, bool fires)
    {
        using var world = With(Sentry, "15, 0, 0");
        world["It"].Send(message, 2f);
        // No step passes between the message and the switching, so the 2 s sent with it cannot
        // have run out.
        world["It"].Active = false;
        world["It"].Active = true;
        Assert.Equal(fires, world.TryStepUntil(() => Harm > 0, 8));
    }

    [Theory]
    [InlineData("machines/laser-sparks")]
    [InlineData("~")]
    public void A_laser_burns_twice_a_second_except_while_it_is_overhead(string effect)
    {
        var beam = $"Beam: {{ components: {{ LaserTrap: {{ hitEffect: {effect}, height: 0, damage: 10 }} }} }}";
        using var world = Among($"It: {{ extends: machines/laser-trap, children: {{ {beam} }} }}");
        world.StepSeconds(2);
        // Two burns a second of 10 each come to 40 in 2 s; the range allows one burn more or less.
        Assert.InRange(Harm, 30, 50);

        world.Get<LaserTrap>("It/Beam").height = 2.3f;
        world.StepUntil(() => world.Place("It/Beam").Y > 2.2f);
        var harm = Harm;
        // The wait is longer than the half second between burns, so a beam still within reach
        // would have added harm.
        world.StepSeconds(0.7f);
        Assert.Equal(harm, Harm);
    }
}
