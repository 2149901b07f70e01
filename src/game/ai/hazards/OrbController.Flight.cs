/*
 * Keeps the orb in the air by forces and picks the places it flies to. Hover, called in each
 * physics step, pulls the body towards a point between oldFlyTarget and flyTarget, as far along as
 * flyLerp says. FlyToRandomPosition sets those two ends and puts flyLerp back to 0, so that the
 * clips driving flyLerp carry the orb along the new leg.
 */
namespace Quelbrand;

public sealed partial class OrbController
{
    private const float BobHeight = 0.05f, BobRate = 2;
    private const float HoverForce = 300, TurnTorque = 100, Lean = 0.3f;

    /// <summary>Seconds ahead for which it corrects its place and attitude; this is what damps it.</summary>
    private const float LookAhead = 0.35f;

    private const float Knockback = 200, SpinKnock = 15, SpinKnockChance = 0.2f;
    private const int Tries = 100, TriesAFrame = 10;
    private const float NearestPerch = 3, FirstReach = 5, ReachPerTry = 0.1f;
    private const float LowestPerch = 1, HighestPerch = 5;
    private const float GroundProbe = 5, GroundClearance = 1.5f;
    private const float FlightRadius = 1.2f;

    private Vector3 testFlyTarget, oldFlyTarget, flyTarget;

    /// <summary>Message: another orb's shot has hit this one.</summary>
    public void OnHit(RayAndHit shot)
    {
        if (!body.Exists())
            return;
        body.AddImpulse(shot.ray.Direction * Knockback);
        if (Dice.Value < SpinKnockChance)
            body.AddImpulse(shot.ray.Direction * SpinKnock, shot.hit.Point);
    }

    private void Hover(PhysicsBody flier)
    {
        var perch = Maths.Lerp(oldFlyTarget, flyTarget, flyLerp) + Vector3.Up * (BobHeight * MathF.Sin(BobRate * Clock.Now));
        // Measured from where the orb will be, so speed towards the perch weakens the pull: 1
        // metre away and closing at 2 metres a second, the error is 1 - 0.7 = 0.3.
        var error = perch - (Transform.Position + flier.Velocity * LookAhead);
        flier.AddForce(error * HoverForce);

        var spin = flier.AngularVelocity;
        var soon = Quaternion.AroundAxis(spin.Length() * LookAhead * Maths.ToDegrees, spin);
        // The cross product is zero once the axes agree, so the torque fades as the orb rights
        // itself. Adding part of the error tilts it towards its perch.
        flier.AddTorque(TurnTorque * Vector3.Cross(soon * Transform.Up, (error * Lean + Vector3.Up).Normalized));
        flier.AddTorque(TurnTorque * Vector3.Cross(soon * Transform.Forward, (lastVisPlayerPos - Turret.Position).Flat.Normalized));
    }

    /// <summary>Chooses its next perch, near where it last saw its target; a clip may call it too.</summary>
    public Steps FlyToRandomPosition()
    {
        var success = false;
        for (var i = 0; i < Tries; i++)
        {
            // The reach grows from 5 metres on the first try to 14.9 on the last, so near perches
            // are preferred.
            if (TestPositionCloseToPlayer(FirstReach + ReachPerTry * i))
            {
                success = true;
                if (CanShootTargetFromPosition(player, testFlyTarget))
                    break;
            }
            // Spreads the casts over frames, at most ten tries in each.
            if (i % TriesAFrame == 0)
                yield return Wait.Frame;
        }

        // Must come before flyTarget is overwritten. If no try succeeded, both ends become the
        // same point and flyLerp has no effect.
        if (success && IsWayClear(Transform.Position, flyTarget))
            oldFlyTarget = flyTarget;
        flyTarget = success ? testFlyTarget : oldFlyTarget;
        flyLerp = 0;
    }

    private bool TestPositionCloseToPlayer(float maxDist)
    {
        var offset = new Vector3(0, Dice.Range(LowestPerch, HighestPerch), Dice.Range(NearestPerch, maxDist));
        testFlyTarget = lastVisPlayerRootPos + Quaternion.Euler(0, Dice.Range(0f, 360f), 0) * offset;
        // Lifts a perch that is too low: over ground at 0, a height of 1 becomes 1.5, while 4
        // stays.
        if (Casts.Ray(testFlyTarget + Vector3.Up * GroundProbe, Vector3.Down, out var ground, 2 * GroundProbe)
            && ground.Point.Y > testFlyTarget.Y - GroundClearance)
            testFlyTarget = ground.Point + Vector3.Up * GroundClearance;
        return IsWayClear(flyTarget, testFlyTarget);
    }

    // Triggers are left out: the orb's own eye is one, and would block every way.
    private bool IsWayClear(Vector3 from, Vector3 to) => !Casts.AnyInCapsule(from, to, FlightRadius, mask, triggers: false);
}
