/*
 * Answers casts and overlaps in two steps: the index finds colliders by box, layers and roles,
 * then each candidate gathers its convex pieces near the query for an exact test. The lists are
 * reused between calls, so an instance serves one query at a time, and a filter must not start
 * another on it.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>The exact tests behind <see cref="Casts"/> and triggers, on the colliders that the index finds.</summary>
internal sealed class ShapeQueries(ColliderIndex index)
{
    /// <summary>Metres of a sphere's way that are looked at together; a long slanting way has a huge box around it.</summary>
    private const float Stride = 8;

    /// <summary>Metres that stand in for an endless sweep or radius.</summary>
    public const float Farthest = 1e5f;

    private readonly List<Collider> nearby = [];
    private readonly List<Convex> pieces = [];
    /// <summary>
    /// Kept apart from pieces, which Touches refills while Touch is still walking this list.
    /// </summary>
    private readonly List<Convex> otherPieces = [];

    public bool Ray(Vector3 origin, Vector3 direction, float length, int layers, ColliderRoles roles, Predicate<Collider>? filter,
        out CastHit hit)
    {
        hit = default;
        if (!IsWay(origin, ref direction, length))
            return false;
        // An endless length becomes the largest finite one; the cast then leaves the distance to
        // the hit in ray.Length.
        var ray = new RayTest(origin, direction, MathF.Min(length, float.MaxValue));
        if (index.Cast(ref ray, layers, roles, filter) is not { } collider)
            return false;
        hit = new CastHit(collider, origin + direction * ray.Length, Vector3.Normalize(ray.Normal), ray.Length);
        return true;
    }

    public bool Sphere(Vector3 origin, float radius, Vector3 direction, float length, int layers, ColliderRoles roles,
        Predicate<Collider>? filter, out CastHit hit)
    {
        hit = default;
        if (!IsWay(origin, ref direction, length) || !float.IsFinite(radius))
            return false;
        length = MathF.Min(length, Farthest);
        var sphere = Convex.Capsule(origin, origin, MathF.Max(radius, 0));
        var reciprocal = Boxes.Reciprocal(direction);
        index.Search(Boxes.Swept(sphere.Bounds, direction * length), layers, roles, nearby);
        foreach (var collider in nearby)
        {
            // Growing the box by the radius lets the sphere's centre be tested as a plain ray.
            var box = collider.Bounds.Grown(sphere.Radius);
            if (!Boxes.Crosses(box.Min, box.Max, origin, reciprocal, length, out var enter) || filter?.Invoke(collider) == false)
                continue;
            // No way through a box is longer than its diagonal. Entering at 3 with a diagonal of
            // 20 gives strides from 3, 11 and 19, fewer once a hit shortens length.
            var leave = enter + Vector3.Distance(box.Min, box.Max);
            for (var from = enter; from <= MathF.Min(leave, length); from += Stride)
            {
                var reach = Boxes.Swept(sphere.Shifted(direction * from).Bounds, direction * MathF.Min(Stride, length - from));
                // The stride only chooses the pieces; the sweep still starts at the origin, so
                // distances from different strides compare directly.
                Sweep(sphere, direction, collider, reach, ref length, ref hit);
            }
        }

        return hit.Collider is not null;
    }

    public void Overlap(in Convex shape, int layers, ColliderRoles roles, List<Collider> found)
    {
        found.Clear();
        // One sum checks both ends, and the negated comparison also turns away a NaN radius.
        if (!(shape.A + shape.B).Finite || !(shape.Radius >= 0))
            return;
        index.Search(shape.Bounds, layers, roles, found);
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            // Survivors move to the front in order; kept never passes i, so no unread candidate is
            // overwritten.
            if (Touches(shape, found[i]))
                found[kept++] = found[i];
        }

        CollectionsMarshal.SetCount(found, kept);
    }

    public bool Any(in Convex shape, int layers, ColliderRoles roles)
    {
        Overlap(shape, layers, roles, nearby);
        return nearby.Count > 0;
    }

    public bool Touch(Collider first, Collider second)
    {
        otherPieces.Clear();
        first.Gather(second.Bounds, otherPieces);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(otherPieces))
        {
            if (Touches(piece, second))
                return true;
        }

        return false;
    }

    private static bool IsWay(Vector3 origin, ref Vector3 direction, float length)
    {
        // A zero direction turns into NaN here, which fails the comparison below; callers get the
        // unit vector back through ref.
        direction /= direction.Length();
        return length > 0 && origin.Finite && MathF.Abs(direction.LengthSquared() - 1) < 0.01f;
    }

    private void Sweep(in Convex sphere, Vector3 direction, Collider collider, in Aabb reach, ref float length, ref CastHit hit)
    {
        foreach (ref readonly var piece in Pieces(collider, reach))
        {
            // Triangles stop only what moves against their face normal.
            if (piece.Kind == ConvexKind.Triangle && Vector3.Dot(piece.FaceNormal, direction) >= 0)
                continue;
            // Each hit shortens length for the sweeps that follow, so a later hit replaces it only
            // by being nearer.
            if (Proximity.Sweep(sphere, direction, length, piece, out var travelled, out var at) && travelled > 0)
                (length, hit) = (travelled, new CastHit(collider, at.Point, at.Normal, travelled));
        }
    }

    private bool Touches(in Convex shape, Collider collider)
    {
        foreach (ref readonly var piece in Pieces(collider, shape.Bounds))
        {
            if (shape.Overlaps(piece))
                return true;
        }

        return false;
    }

    private Span<Convex> Pieces(Collider collider, in Aabb box)
    {
        pieces.Clear();
        collider.Gather(box, pieces);
        // The span views the list's own storage, so finish with it before the next call.
        return CollectionsMarshal.AsSpan(pieces);
    }
}
