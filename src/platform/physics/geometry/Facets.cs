/*
 * Appends a piece's surface to the caller's list, three corners to a triangle, without clearing
 * what is there. Triangles are copied as they are, while boxes and capsules are built from quads
 * wound to face outwards.
 */
namespace Vantrel.Platform;

/// <summary>Turns convex pieces into triangles that face outwards.</summary>
internal static class Facets
{
    private const int Segments = 12;
    private const int RingsInACap = 3;

    public static void Add(in Convex piece, List<Vector3> corners)
    {
        if (piece.Kind == ConvexKind.Triangle)
            corners.AddRange(piece.A, piece.B, piece.C);
        else if (piece.Kind == ConvexKind.Box)
            AddBox(piece, corners);
        else
            AddCapsule(piece, corners);
    }

    private static void AddBox(in Convex box, List<Vector3> corners)
    {
        for (var face = 0; face < 6; face++)
        {
            // Flipping u along with the face keeps u cross v pointing outwards: Y cross Z is +X
            // for face 0, and -Y cross Z is -X for face 3.
            var sign = face < 3 ? 1 : -1;
            var middle = box.A + HalfEdge(box, face) * sign;
            Vector3 u = HalfEdge(box, face + 1) * sign, v = HalfEdge(box, face + 2);
            AddQuad(middle - u - v, middle + u - v, middle + u + v, middle - u + v, corners);
        }
    }

    private static Vector3 HalfEdge(in Convex box, int axis) =>
        Vector3.Transform(Vector3.Zero.WithElement(axis % 3, box.B[axis % 3]), box.Rotation);

    private static void AddCapsule(Convex capsule, List<Vector3> corners)
    {
        // A sphere has no axis to normalise, so any will do.
        var axis = capsule.A == capsule.B ? Vector3.UnitY : Vector3.Normalize(capsule.B - capsule.A);
        // The helper must not be nearly parallel to the axis, or the cross product would vanish.
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.X) < 0.7f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(axis, u);
        for (var ring = 0; ring <= 2 * RingsInACap; ring++)
        {
            for (var segment = 0; segment < Segments; segment++)
                AddQuad(Point(ring, segment), Point(ring, segment + 1), Point(ring + 1, segment + 1), Point(ring + 1, segment), corners);
        }

        Vector3 Point(int ring, int segment)
        {
            // Rings 0 to 3 climb from the pole to the equator around A, and 4 to 7 from the
            // equator to the pole around B. The band between 3 and 4 is the straight side.
            var (end, fromEquator) = ring <= RingsInACap ? (capsule.A, ring - RingsInACap) : (capsule.B, ring - RingsInACap - 1);
            var (rise, width) = float.SinCosPi(fromEquator / (2f * RingsInACap));
            var (sin, cos) = float.SinCosPi(2f * segment / Segments);
            return end + (axis * rise + (u * cos + v * sin) * width) * capsule.Radius;
        }
    }

    private static void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, List<Vector3> corners) => corners.AddRange(a, b, c, a, c, d);
}
