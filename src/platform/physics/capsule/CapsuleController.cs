using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Where a capsule controller touched something.</summary>
[Flags]
public enum CapsuleSides { None = 0, Beside = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule that goes where <see cref="Move"/> tells it to, as far as the world lets it. It has no gravity and nothing pushes
/// it; writing its transform teleports it. The colliders below its own object never stop it.
/// </summary>
public sealed class CapsuleController : ConvexVolume
{
    private const float LeastSkin = 0.005f;

    /// <summary>The highest step it walks up, in metres.</summary>
    public float stepOffset = 0.3f;

    /// <summary>The steepest slope it walks up and stands on, in degrees.</summary>
    public float slopeLimit = 45;

    /// <summary>Metres it keeps clear all round, under its foot too.</summary>
    public float skinWidth = 0.08f;

    /// <summary>Whether a move first pushes it out of whatever it overlaps.</summary>
    public bool overlapRecovery = true;

    /// <summary>In metres, before the object's scale.</summary>
    [Data]
    public float Radius { get; set => field = Resized(field, value); } = 0.5f;

    /// <summary>From foot to crown in metres, before the object's scale.</summary>
    [Data]
    public float Height { get; set => field = Resized(field, value); } = 2;

    /// <summary>While off, bodies and other capsules pass through it and triggers miss it. Its own moves and casts are as ever.</summary>
    [Data]
    public bool DetectsCollisions
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refile();
        }
    } = true;

    /// <summary>Where its last move touched something.</summary>
    public CapsuleSides Touched { get; private set; }

    /// <summary>Whether its last move ended on the ground.</summary>
    public bool IsGrounded => (Touched & CapsuleSides.Below) != 0;

    /// <summary>How far its last move went, over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool IsTangible => DetectsCollisions;

    internal override bool IsMover => true;

    /// <summary>
    /// Moves it by an offset in the world, sliding along what it meets, and reports each such thing to the components of its object.
    /// Does nothing while it is disabled.
    /// </summary>
    public CapsuleSides Move(Vector3 motion)
    {
        if (Entry is null || Sanity.Refuses(this, motion, "move"))
            return CapsuleSides.None;

        var move = World.Physics.BorrowMove();
        Survey(move, motion);
        if (overlapRecovery)
            Recover(move, motion);
        var centre = Piece.Centre;
        var recovered = move.Offset;
        move.Travel(motion, IsGrounded);

        var touched = Touched = move.Sides;
        Velocity = Clock.Delta > 0 ? (move.Offset - recovered) / Clock.Delta : Vector3.Zero;
        if (move.Offset != Vector3.Zero)
            Transform.Position += move.Offset;
        foreach (var touch in move.Touches)
            PhysicsCallbacks.CapsuleHit(Owner, touch with { Point = touch.Point + centre });
        World.Physics.Return(move);
        return touched;
    }

    private protected override ColliderRoles Role() => ColliderRoles.Driven;

    private protected override Outline Outline => new(OutlineKind.Upright, Centre, new Vector3(Radius, Height, 0));

    private void Recover(CapsuleMove move, Vector3 motion)
    {
        move.Recover();
        if (move.Offset.Length() > CapsuleMove.RecoveryReach / 2)
        {
            Transform.Position += move.Offset;
            Survey(move, motion);
            move.Recover();
        }

        move.PartFromCrowd();
    }

    /// <summary>Hands the move every piece that it could reach.</summary>
    private void Survey(CapsuleMove move, Vector3 motion)
    {
        var centre = Piece.Centre;
        var skin = MathF.Max(skinWidth, LeastSkin);
        var halfLength = (Piece.B.Y - Piece.A.Y) / 2;
        move.Begin(halfLength, Piece.Radius + skin, stepOffset, slopeLimit);

        // Sliding can turn any part of the motion any way, and an overlap can push the capsule out first.
        var reach = new Vector3(motion.Length() + skin + CapsuleMove.RecoveryReach) + Vector3.UnitY * CapsuleMove.ReachBelow(stepOffset);
        var box = new Aabb(Bounds.Min - reach, Bounds.Max + reach);
        World.Physics.Index.Search(box, World.Physics.Rules.Meeting(Entry!.Layer), ColliderRoles.Solid, move.Nearby);
        foreach (var collider in move.Nearby)
        {
            if (!collider.IsTangible || Ignores(collider) || collider.Transform.IsWithin(Transform))
                continue;
            move.Pieces.Clear();
            collider.Gather(box, move.Pieces);
            foreach (ref readonly var piece in CollectionsMarshal.AsSpan(move.Pieces))
                move.Add(piece.Shifted(-centre), collider);
        }
    }
}
