using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>
/// One move of an upright capsule among the pieces around it: up, then sideways (once more a step higher when that is blocked), then
/// down. Everything is measured from where the capsule's centre starts, which keeps it precise far from the world's origin.
/// </summary>
internal sealed class CapsuleMove
{
    /// <summary>Metres by which the capsule can be pushed out of an overlap before it has to look around again.</summary>
    public const float RecoveryReach = 0.1f;

    /// <summary>The capsule stops this far short of a surface, so that it then glides over the seams of that surface.</summary>
    private const float Margin = 0.001f;
    private const float Negligible = 1e-7f;
    private const float GroundProbe = 0.02f;
    private const float StepSlack = 0.01f;
    private const float RidgeLift = 0.02f;
    private const float CrowdPush = 0.05f;
    private const int SlideRounds = 5;
    private const int RecoveryRounds = 6;

    private readonly record struct Obstacle(Convex Piece, Collider Collider, Proximity AtStart);

    private readonly List<Obstacle> obstacles = [];
    private Convex capsule;
    private float stepOffset;
    private float walkableRise;
    private Vector3 offset;

    /// <summary>How far the capsule has come.</summary>
    public Vector3 Offset => offset;

    public CapsuleSides Sides { get; private set; }

    public List<CapsuleHit> Touches { get; } = [];

    /// <summary>Room for the search that finds the obstacles.</summary>
    public List<Collider> Nearby { get; } = [];

    public List<Convex> Pieces { get; } = [];

    /// <summary>Starts a move of a capsule whose radius includes its skin.</summary>
    public void Begin(float halfLength, float radius, float step, float slopeLimit)
    {
        capsule = Convex.Capsule(new Vector3(0, -halfLength, 0), new Vector3(0, halfLength, 0), radius - Margin);
        stepOffset = step;
        walkableRise = MathF.Max(MathF.Cos(float.DegreesToRadians(slopeLimit)) - 1e-3f, 0.02f);
        (offset, Sides) = (Vector3.Zero, CapsuleSides.None);
        obstacles.Clear();
        Touches.Clear();
    }

    public void Add(in Convex piece, Collider collider) =>
        obstacles.Add(new Obstacle(piece, collider, Proximity.Between(capsule.A, capsule.B, piece)));

    /// <summary>Pushes the capsule out of the scenery it overlaps. Loose bodies are the ones to give way.</summary>
    public void Recover()
    {
        for (var round = 0; round < RecoveryRounds && FindDeepestOverlap(out var deepest); round++)
            offset += deepest.Normal * (capsule.Radius + Margin - deepest.Distance);
    }

    /// <summary>Edges the capsule away from other capsules that it overlaps, though never through a wall.</summary>
    public void PartFromCrowd()
    {
        var push = Vector3.Zero;
        foreach (ref readonly var obstacle in CollectionsMarshal.AsSpan(obstacles))
        {
            var depth = capsule.Radius - obstacle.AtStart.Distance;
            if (depth > Margin && obstacle.Collider is CapsuleController)
                push += Level(obstacle.AtStart.Normal) * MathF.Min(depth, CrowdPush);
        }

        Slide(push * (CrowdPush / MathF.Max(push.Length(), CrowdPush)));
        Sides = CapsuleSides.None;
        Touches.Clear();
    }

    public void Travel(Vector3 motion, bool wasGrounded)
    {
        var sideways = motion.Flat;
        if (motion.Y > 0)
        {
            MoveVertically(motion.Y);
            Slide(sideways);
            return;
        }

        Walk(sideways);
        if (motion.Y < 0)
            MoveVertically(motion.Y);
        if (wasGrounded && (Sides & CapsuleSides.Below) == 0)
            FollowGroundDown(sideways.Length());
    }

    /// <summary>How far below its path a move may look for the ground.</summary>
    public static float ReachBelow(float step) => step + GroundProbe;

    private bool FindDeepestOverlap(out Proximity deepest)
    {
        var limit = capsule.Radius - Margin / 4;
        deepest = new Proximity(limit, default, default);
        var moved = offset.Length();
        foreach (ref readonly var obstacle in CollectionsMarshal.AsSpan(obstacles))
        {
            if (obstacle.AtStart.Distance - moved >= limit || obstacle.Collider is CapsuleController || obstacle.Collider.IsLoose)
                continue;
            var near = moved == 0 ? obstacle.AtStart : Proximity.Between(capsule.A + offset, capsule.B + offset, obstacle.Piece);
            if (near.Distance < deepest.Distance)
                deepest = near;
        }

        return deepest.Distance < limit;
    }

    private void Walk(Vector3 motion)
    {
        var start = offset;
        Slide(motion);
        if (stepOffset <= 0 || (Sides & CapsuleSides.Beside) == 0)
            return;

        var slidTo = offset;
        var slidSides = Sides;
        var slidTouches = Touches.Count;
        (offset, Sides) = (start, CapsuleSides.None);
        if (StepUp(motion) && Vector3.Dot(offset - slidTo, motion) > 0.01f * motion.LengthSquared())
        {
            Touches.RemoveRange(0, slidTouches);
            return;
        }

        (offset, Sides) = (slidTo, slidSides);
        Touches.RemoveRange(slidTouches, Touches.Count - slidTouches);
    }

    private bool StepUp(Vector3 motion)
    {
        var start = offset;
        if (!Advance(-Vector3.UnitY, stepOffset, out var footing))
            return false;
        var highest = (IsGround(footing) ? footing.Point.Y : FootHeight) + stepOffset + StepSlack;

        offset = start;
        Advance(Vector3.UnitY, stepOffset, out _);
        Slide(motion);
        if (!Advance(-Vector3.UnitY, offset.Y - start.Y + GroundProbe, out var landing))
            return offset.Y <= start.Y;
        if (landing.Point.Y > highest || !IsGround(landing))
            return false;
        Record(landing, CapsuleSides.Below);
        return true;
    }

    /// <summary>Moves sideways: up walkable slopes at full pace, and along walls and the creases between two surfaces.</summary>
    private void Slide(Vector3 motion)
    {
        var remaining = motion;
        var previous = Vector3.Zero;
        for (var round = 0; round < SlideRounds; round++)
        {
            var (start, length) = (offset, remaining.Length());
            if (length < Negligible || !Advance(remaining / length, length, out var touch))
                return;
            remaining -= offset - start;

            var normal = touch.Normal;
            var walkable = normal.Y >= walkableRise;
            Record(touch, walkable ? CapsuleSides.Below : normal.Y <= -walkableRise ? CapsuleSides.Above : CapsuleSides.Beside);

            // A slope too steep to walk is an upright wall, or sliding along it would climb it.
            if (!walkable && normal.Y > 0 && Vector3.Dot(remaining, Level(normal)) < -Negligible)
                normal = Level(normal);
            remaining = walkable ? Onto(normal, remaining) : remaining - normal * Vector3.Dot(remaining, normal);
            if (Vector3.Dot(remaining, previous) < 0)
                remaining = walkable && previous.Y >= walkableRise ? Onto(previous, remaining) : AlongCrease(remaining, previous, normal);
            if (Vector3.Dot(remaining, motion) <= 0)
                return;

            // A line that only just clears a ridge in the ground would graze it again, round after round.
            if (walkable && offset == start)
                remaining.Y += MathF.Min(Margin, remaining.Length() * RidgeLift);
            previous = normal;
        }
    }

    /// <summary>Rises or falls until a ceiling or the ground holds the capsule, slipping past whatever is too steep for that.</summary>
    private void MoveVertically(float height)
    {
        var (sign, end) = height > 0 ? (1, CapsuleSides.Above) : (-1, CapsuleSides.Below);
        var remaining = new Vector3(0, height, 0);
        var previous = Vector3.Zero;
        for (var round = 0; round < SlideRounds; round++)
        {
            var (start, length) = (offset, remaining.Length());
            if (length == 0 || !Advance(remaining / length, length, out var touch))
                return;
            if (sign > 0 ? touch.Normal.Y <= -walkableRise : IsGround(touch))
            {
                Record(touch, end);
                return;
            }

            Record(touch, CapsuleSides.Beside);
            remaining -= offset - start;
            remaining -= touch.Normal * Vector3.Dot(remaining, touch.Normal);
            if (Vector3.Dot(remaining, previous) < 0)
                remaining = AlongCrease(remaining, previous, touch.Normal);
            if (remaining.Y * sign < remaining.Length() * MathF.Sqrt(1 - walkableRise * walkableRise) / 2)
                break;
            previous = touch.Normal;
        }

        // Wedged between steep faces: that is a footing too, or there would be no jumping out.
        Sides |= end;
    }

    private void FollowGroundDown(float walked)
    {
        var steepestDrop = walked * MathF.Sqrt(1 - walkableRise * walkableRise) / walkableRise;
        var start = offset;
        if (Advance(-Vector3.UnitY, ReachBelow(MathF.Min(steepestDrop, stepOffset)), out var touch) && IsGround(touch))
            Record(touch, CapsuleSides.Below);
        else
            offset = start;
    }

    private float FootHeight => offset.Y + capsule.A.Y - capsule.Radius - Margin;

    /// <summary>On the edge of a step the touch leans with the capsule's round foot; what counts is the tread behind the edge.</summary>
    private bool IsGround(in CapsuleHit touch)
    {
        if (touch.Normal.Y >= walkableRise)
            return true;
        if (touch.Normal.Y <= 0 || touch.Point.Y - FootHeight > stepOffset + StepSlack)
            return false;

        var ray = new RayTest(touch.Point - Level(touch.Normal) * GroundProbe / 2 + Vector3.UnitY * GroundProbe, -Vector3.UnitY,
            GroundProbe * 2);
        foreach (ref readonly var obstacle in CollectionsMarshal.AsSpan(obstacles))
            ray.Meets(obstacle.Piece);
        return ray.Normal.Normalized.Y >= walkableRise;
    }

    /// <summary>Goes along a unit direction as far as it can, and tells what stopped it.</summary>
    private bool Advance(Vector3 direction, float length, out CapsuleHit touch)
    {
        var here = capsule.Shifted(offset);
        var free = length + 2 * Margin;
        var stop = length;
        touch = default;
        foreach (ref readonly var obstacle in CollectionsMarshal.AsSpan(obstacles))
        {
            // A convex piece lies wholly behind the plane through its nearest point.
            var normal = obstacle.AtStart.Normal;
            var clearance = obstacle.AtStart.Distance - capsule.Radius + Vector3.Dot(offset, normal);
            if (clearance + MathF.Min(Vector3.Dot(direction, normal) * free, 0) > Margin / 4)
                continue;
            if (!Proximity.Sweep(here, direction, free, obstacle.Piece, out var travelled, out var at))
                continue;
            free = travelled;
            stop = travelled - Margin / MathF.Max(-Vector3.Dot(direction, at.Normal), 0.05f);
            touch = new CapsuleHit(obstacle.Collider, at.Point, at.Normal, direction);
        }

        offset += direction * Math.Clamp(stop, 0, MathF.Max(length, 0));
        return touch.Collider is not null;
    }

    private void Record(in CapsuleHit touch, CapsuleSides side)
    {
        Sides |= side;
        Touches.Add(touch);
    }

    private static Vector3 Level(Vector3 normal) => normal.Flat.Normalized;

    /// <summary>A motion raised or lowered into a slope, covering the same ground.</summary>
    private static Vector3 Onto(Vector3 slope, Vector3 motion) => motion - Vector3.UnitY * (Vector3.Dot(motion, slope) / slope.Y);

    private static Vector3 AlongCrease(Vector3 motion, Vector3 first, Vector3 second)
    {
        var crease = Vector3.Cross(first, second);
        return crease.LengthSquared() < 1e-6f ? motion : crease * (Vector3.Dot(motion, crease) / crease.LengthSquared());
    }
}
