/*
 * Measures the gap between a segment and a triangle, box or capsule, and sweeps a moving capsule
 * by repeating that measurement. Between picks the routine by the piece's kind; the box and
 * triangle routines change to a different measure once the segment has entered the piece. Distance
 * leaves out the radius of whatever moves along the segment, so a caller subtracts it, as Sweep
 * does in each round. Nothing is kept between calls.
 */
namespace Vantrel.Platform;

/// <summary>
/// How near a line segment is to a convex piece: the distance (negative inside), the nearest point of the piece, and the unit
/// direction that leads the segment away. Spheres and capsules are segments with a radius, so this answers for them exactly.
/// </summary>
internal readonly record struct Proximity(float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>
    /// Gaps no longer than this are too short to give a reliable direction, so each routine falls
    /// back on another normal.
    /// </summary>
    private const float Touching = 1e-5f;
    private const float SweepTolerance = 1e-4f;
    private const float Grazing = 1e-4f;
    private const int SweepRounds = 24;

    public static Proximity Between(Vector3 from, Vector3 to, in Convex piece) => piece.Kind switch
    {
        ConvexKind.Triangle => ToTriangle(from, to, piece),
        ConvexKind.Box => ToBox(from, to, piece),
        _ => ToCapsule(from, to, piece),
    };

    /// <summary>
    /// Moves a capsule along a unit direction until it touches the piece. One that already touches it is stopped at once when it
    /// moves inwards, and is free otherwise.
    /// </summary>
    public static bool Sweep(in Convex capsule, Vector3 direction, float length, in Convex piece, out float travelled, out Proximity at)
    {
        // The distance is a convex function of the travel, so following its tangent never steps past the first touch.
        travelled = 0;
        at = default;
        for (var round = 0; round < SweepRounds; round++)
        {
            var offset = direction * travelled;
            at = Between(capsule.A + offset, capsule.B + offset, piece);
            var gap = at.Distance - capsule.Radius;
            // How much the gap shrinks per unit of travel, provided that the direction has length
            // one: 1 head-on, 0 when sliding past, negative when leaving.
            var closing = -Vector3.Dot(direction, at.Normal);
            if (gap <= SweepTolerance)
                return closing > Grazing;
            // A gap of 2 closing at 0.5 needs 4 units of travel, so with 3 left the sweep misses.
            // For a finite length, passing this test also means that closing is positive, as the
            // division below needs, and that travelled stays within length.
            if (gap > closing * (length - travelled))
                return false;
            travelled += gap / closing;
        }

        // Running out of rounds counts as a touch; the proximity handed back was then measured
        // before the last advance.
        return true;
    }

    private static Proximity ToCapsule(Vector3 from, Vector3 to, in Convex capsule)
    {
        var (mine, theirs) = NearestOfSegments(from, to, capsule.A, capsule.B);
        var distance = Vector3.Distance(mine, theirs);
        // Axes that meet have no direction between them, so X is taken arbitrarily, and the
        // distance comes to about minus the radius.
        var normal = distance > Touching ? (mine - theirs) / distance : Vector3.UnitX;
        return new Proximity(distance - capsule.Radius, theirs + normal * capsule.Radius, normal);
    }

    private static Proximity ToBox(Vector3 from, Vector3 to, in Convex box)
    {
        // The conjugate undoes the rotation only if the quaternion has unit length. In the box's
        // own space its centre is the origin and box.B holds the half extents, so each axis can be
        // treated alone.
        var inverse = Quaternion.Conjugate(box.Rotation);
        Vector3 start = Vector3.Transform(from - box.A, inverse), along = Vector3.Transform(to - from, inverse);
        var share = NearestToBox(start, along, box.B);
        var outside = Excess(start + along * share, box.B);
        var distance = outside.Length();
        var normal = distance > Touching ? outside / distance : WayOutOfBox(start, start + along, box.B, out distance);
        normal = Vector3.Transform(normal, box.Rotation);
        // From outside, stepping back along the normal lands on the box's surface; from inside,
        // Max cancels the step and the point stays on the segment.
        return new Proximity(distance, Vector3.Lerp(from, to, share) - normal * MathF.Max(distance, 0), normal);
    }

    private static Vector3 Excess(Vector3 point, Vector3 half) => point - Vector3.ClampNative(point, -half, half);

    /// <summary>The slope of the squared distance is linear between the places where the segment crosses a face's plane.</summary>
    private static float NearestToBox(Vector3 start, Vector3 along, Vector3 half)
    {
        // This dot product is half the slope of the squared distance. It never falls along the
        // segment, because the distance is convex, so a start that does not slope down is already
        // the nearest place.
        float low = 0, lowSlope = Vector3.Dot(Excess(start, half), along);
        if (lowSlope >= 0)
            return 0;
        float high = 1, highSlope = Vector3.Dot(Excess(start + along, half), along);
        if (highSlope <= 0)
            return 1;

        for (var face = 0; face < 6; face++)
        {
            var axis = face / 2;
            // An axis along which the segment does not move divides by zero; the infinity or NaN
            // then fails the range check below, which is negated so that NaN is skipped too.
            var share = ((face % 2 == 0 ? half[axis] : -half[axis]) - start[axis]) / along[axis];
            if (!(share > low && share < high))
                continue;
            var slope = Vector3.Dot(Excess(start + along * share, half), along);
            if (slope < 0)
                (low, lowSlope) = (share, slope);
            else
                (high, highSlope) = (share, slope);
        }

        // With half extents of 1, a start of (-2, 1.5, 0) and along (4, 0, 0), the loop leaves low
        // 0 with slope -4 and high 0.25 with slope 0, giving 0.25. The low slope is strictly
        // negative and the high one is not, so the divisor cannot be zero.
        return low + (high - low) * lowSlope / (lowSlope - highSlope);
    }

    private static Vector3 WayOutOfBox(Vector3 from, Vector3 to, Vector3 half, out float distance)
    {
        // Each value is minus the push that brings the whole segment out through that face, so the
        // greatest is the shortest way out. In a box of half extent 1, a segment from (0, 0.5, 0)
        // to (0, 3, 0) gives -0.5 at the top, hence Y and +1. Ties prefer Y, then X.
        Vector3 beyondTop = Vector3.Min(from, to) - half, beyondBottom = -half - Vector3.Max(from, to);
        var beyond = Vector3.Max(beyondTop, beyondBottom);
        var axis = beyond.Y >= beyond.X && beyond.Y >= beyond.Z ? 1 : beyond.X >= beyond.Z ? 0 : 2;
        distance = beyond[axis];
        return Vector3.Zero.WithElement(axis, beyondTop[axis] >= beyondBottom[axis] ? 1 : -1);
    }

    private static Proximity ToTriangle(Vector3 from, Vector3 to, in Convex triangle)
    {
        var face = triangle.FaceNormal;
        float fromHeight = Vector3.Dot(from - triangle.A, face), toHeight = Vector3.Dot(to - triangle.A, face);
        if (fromHeight * toHeight < 0)
        {
            var crossing = Vector3.Lerp(from, to, fromHeight / (fromHeight - toHeight));
            // The depth is that of the lower end, so moving by it along the face normal lifts both
            // ends clear: heights 2 and -0.5 cross at share 0.8 and give -0.5.
            if (IsOver(triangle, face, crossing))
                return new Proximity(MathF.Min(fromHeight, toHeight), crossing, face);
        }

        var (end, height) = MathF.Abs(fromHeight) <= MathF.Abs(toHeight) ? (from, fromHeight) : (to, toHeight);
        var overFace = new Proximity(MathF.Abs(height), end - face * height, height < 0 ? -face : face);
        var endIsOver = IsOver(triangle, face, end);
        // With both ends on one side, no place on the segment is closer to the plane than the
        // nearer end, so the edges need no look.
        if (endIsOver && fromHeight * toHeight >= 0)
            return overFace;

        var nearest = Nearer(NearestOfSegments(from, to, triangle.A, triangle.B), NearestOfSegments(from, to, triangle.B, triangle.C));
        var (mine, theirs) = Nearer(nearest, NearestOfSegments(from, to, triangle.C, triangle.A));
        var distance = Vector3.Distance(mine, theirs);
        if (endIsOver && overFace.Distance < distance)
            return overFace;

        var (otherEnd, otherHeight) = end == from ? (to, toHeight) : (from, fromHeight);
        // The end farther from the plane can still win, when the nearer one lies beside the
        // triangle and this one above it.
        if (MathF.Abs(otherHeight) < distance && IsOver(triangle, face, otherEnd))
            return new Proximity(MathF.Abs(otherHeight), otherEnd - face * otherHeight, otherHeight < 0 ? -face : face);
        return new Proximity(distance, theirs, distance > Touching ? (mine - theirs) / distance : face);
    }

    /// <summary>
    /// Holds inside the prism that the triangle sweeps along its normal, edges included. The face
    /// must agree with the winding A, B, C, or the signs turn round.
    /// </summary>
    private static bool IsOver(in Convex triangle, Vector3 face, Vector3 point) =>
        Vector3.Dot(Vector3.Cross(triangle.B - triangle.A, point - triangle.A), face) >= 0
        && Vector3.Dot(Vector3.Cross(triangle.C - triangle.B, point - triangle.B), face) >= 0
        && Vector3.Dot(Vector3.Cross(triangle.A - triangle.C, point - triangle.C), face) >= 0;

    private static (Vector3, Vector3) Nearer((Vector3 Mine, Vector3 Theirs) a, (Vector3 Mine, Vector3 Theirs) b) =>
        Vector3.DistanceSquared(a.Mine, a.Theirs) <= Vector3.DistanceSquared(b.Mine, b.Theirs) ? a : b;

    private static (Vector3 Mine, Vector3 Theirs) NearestOfSegments(Vector3 from, Vector3 to, Vector3 otherFrom, Vector3 otherTo)
    {
        Vector3 mine = to - from, theirs = otherTo - otherFrom, apart = from - otherFrom;
        float mineSquared = mine.LengthSquared(), theirsSquared = theirs.LengthSquared(), both = Vector3.Dot(mine, theirs);
        float apartOnMine = Vector3.Dot(mine, apart), apartOnTheirs = Vector3.Dot(theirs, apart);

        // Parallel segments make the second argument zero, so the start is tried first. The last
        // step then corrects it: (0,0,0)-(1,0,0) against (2,1,0)-(5,1,0) goes from share 0 to 1,
        // opposite their start.
        var myShare = Share(both * apartOnTheirs - apartOnMine * theirsSquared, mineSquared * theirsSquared - both * both);
        var theirShare = Share(both * myShare + apartOnTheirs, theirsSquared);
        myShare = Share(both * theirShare - apartOnMine, mineSquared);
        return (from + mine * myShare, otherFrom + theirs * theirShare);
    }

    /// <summary>
    /// Clamps to 0..1 without dividing by zero, which lets a segment of no length stand for a
    /// point.
    /// </summary>
    private static float Share(float part, float whole) => part <= 0 || whole <= 0 ? 0 : part >= whole ? 1 : part / whole;
}
