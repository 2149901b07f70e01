using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Vantrel.Platform;

/// <summary>Tells the solver where its bodies touch the colliders that it does not move.</summary>
internal sealed class SceneryContacts(PhysicsSystem physics)
{
    private const ColliderRoles Scenery = ColliderRoles.Still | ColliderRoles.Driven;

    /// <summary>Metres a second at which a body leaves an overlap however gently it asks to.</summary>
    private const float SlowestEscape = 0.6f;

    /// <summary>Keeps these contacts' keys apart from those of the solver's own shapes.</summary>
    private const ulong SceneryKey = 1UL << 63;

    private readonly ContactFinder finder = new();
    private readonly List<Collider> nearby = [];
    private readonly List<Convex> pieces = [];

    /// <summary>Takes a collider from under whatever rests on it.</summary>
    public static void Release(IndexEntry entry)
    {
        if (entry.Anchor is null)
            return;
        Remove(entry.Anchor);
        entry.Anchor = null;
    }

    public static void Remove(RigidBody body)
    {
        WakeTouching(body);
        body.World.Remove(body);
    }

    /// <summary>Takes a body's shapes, and so its contacts, away. One at a time, because the solver allocates to clear them all.</summary>
    public static void Strip(RigidBody body)
    {
        WakeTouching(body);
        while (body.Shapes.Count > 0)
            body.RemoveShape(body.Shapes[body.Shapes.Count - 1], MassInertiaUpdateMode.Preserve);
    }

    public static void WakeTouching(RigidBody body)
    {
        foreach (var contact in body.Contacts)
            ((contact.Body1 == body ? contact.Body2 : contact.Body1).Tag as PhysicsBody)?.Wake();
    }

    /// <summary>Wakes the bodies that a collider has been moved into or away from.</summary>
    public void WakeDisturbed()
    {
        var layers = 0;
        for (var left = physics.Index.LayersOf(ColliderRoles.Loose); left != 0; left &= left - 1)
            layers |= physics.Rules.Meeting(BitOperations.TrailingZeroCount(left));
        physics.Index.Tidy(layers, Scenery);

        // Often nothing rests on the moved colliders and none of them lies on a layer that a loose body meets, as with the hit
        // boxes of a crowd: then there is nobody to wake, and the list is emptied unread.
        var moved = physics.Index.Moved;
        if (!moved.HoldsAnchored && (moved.Layers & layers) == 0)
        {
            moved.Clear();
            return;
        }

        foreach (var entry in moved)
        {
            if (entry.Anchor is { } anchor)
            {
                WakeTouching(anchor);
                anchor.ClearContactCache();
            }

            if (entry.Shelf is null || (layers & (1 << entry.Layer)) == 0)
                continue;
            physics.Index.Search(entry.Bounds, physics.Rules.Meeting(entry.Layer), ColliderRoles.Loose, nearby);
            foreach (var collider in nearby)
            {
                if (collider.Minds(entry.Collider))
                    collider.Body!.Wake();
            }
        }

        moved.Clear();
    }

    public void Find(PhysicsBody body)
    {
        foreach (var shape in body.Shapes)
        {
            var box = new Aabb(shape.WorldBoundingBox.Min, shape.WorldBoundingBox.Max);
            physics.Index.Search(box, physics.Rules.Meeting(shape.Layer), Scenery, nearby);
            foreach (var collider in nearby)
            {
                if (!shape.IsStoppedBy(collider))
                    continue;
                pieces.Clear();
                collider.Gather(box, pieces);
                foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
                    Collide(shape, collider, piece);
            }
        }
    }

    /// <summary>
    /// Takes a body that a step carried through a surface back to it. It keeps its speed, and strikes it in the next step.
    /// </summary>
    public void StopTunnelling(PhysicsBody body)
    {
        if (body.Solid is not { IsActive: true } solid)
            return;
        foreach (var shape in body.Shapes)
        {
            var from = body.PointBeforeStep(shape.Centre);
            var way = (Vector3)solid.Position + (Quaternion)solid.Orientation * shape.Centre - from;
            var (length, clearance) = (way.Length(), shape.InnerRadius / 2);
            if (length <= clearance)
                continue;

            var ray = new RayTest(from, way / length, length + clearance);
            if (physics.Index.Cast(ref ray, physics.Rules.Meeting(shape.Layer), Scenery, shape.IsStoppedBy) is null)
                continue;

            // Only as far as the surface asks, so that a glancing body keeps its way along it.
            var normal = Vector3.Normalize(ray.Normal);
            var depth = clearance - Vector3.Dot(way - ray.Direction * ray.Length, normal);
            solid.Position = (Vector3)solid.Position + (length > ray.Length + 4 * clearance
                ? ray.Direction * (MathF.Max(ray.Length - clearance, 0) - length)
                : normal * MathF.Max(depth, 0));
        }
    }

    /// <summary>Works from the body's centre of mass, where the numbers are small.</summary>
    private void Collide(BodyShape shape, Collider collider, in Convex worldPiece)
    {
        var solid = shape.RigidBody;
        var origin = (Vector3)solid.Position;
        finder.Find(shape, worldPiece.Shifted(-origin), isGround: collider is TerrainVolume);
        if (finder.Found.Count == 0)
            return;

        var key = SceneryKey | (ulong)collider.Entry!.Id << 32 | (uint)worldPiece.Index;
        physics.Solver.GetOrCreateArbiter(key, shape.ShapeId, AnchorOf(collider.Entry), solid, out var arbiter);
        var deepest = DeepestReported(shape.Body);
        foreach (var (point, normal, depth) in finder.Found)
            physics.Solver.RegisterContact(arbiter, origin + point + normal * MathF.Min(depth, deepest), origin + point, normal);
    }

    /// <summary>The solver pushes out in proportion to the depth, so limiting the depth that it hears of limits the speed.</summary>
    private float DeepestReported(PhysicsBody body) =>
        ContactData.Contact.AllowedPenetration
        + MathF.Max(body.maxDepenetrationVelocity, SlowestEscape) * Clock.PhysicsStep / physics.Solver.SubstepCount
            / ContactData.Contact.BiasFactor;

    private RigidBody AnchorOf(IndexEntry entry)
    {
        if (entry.Anchor is not null)
            return entry.Anchor;
        var anchor = entry.Anchor = physics.Solver.CreateRigidBody();
        physics.Index.Moved.Anchored(entry);
        anchor.MotionType = MotionType.Static;
        anchor.Position = entry.Bounds.Centre;
        anchor.Tag = entry.Collider;
        (anchor.Friction, anchor.Restitution) = entry.Collider.Surface;
        return anchor;
    }
}
