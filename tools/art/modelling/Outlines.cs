/*
 * Prepares flat outlines for filling. Anticlockwise settles the direction that Triangles relies
 * on, and Triangles then cuts off one corner at a time, so that n points give n - 2 triangles.
 * Both go by the sign of Side.
 */
namespace Vantrel.Art;

/// <summary>Flat polygons that do not cross themselves.</summary>
internal static class Outlines
{
    public static List<Vector2> Anticlockwise(List<Vector2> points)
    {
        // Sums to twice the signed area: 2 for an anticlockwise unit square, -2 for a clockwise
        // one.
        var area = points.Select((point, i) => Side(Vector2.Zero, point, points[(i + 1) % points.Count])).Sum();
        return area >= 0 ? points : [.. Enumerable.Reverse(points)];
    }

    /// <summary>Fills an anticlockwise outline by clipping its ears.</summary>
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangles(List<Vector2> outline)
    {
        var left = outline.ToList();
        (Vector2, Vector2, Vector2) Ear(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        while (left.Count >= 3)
        {
            // Falls back to corner 0 when no ear is clear, so the outline still shrinks and the
            // loop ends.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsClear(Ear(i), left));
            yield return Ear(tip);
            left.RemoveAt(tip);
        }
    }

    private static bool IsClear((Vector2, Vector2, Vector2) ear, List<Vector2> points)
    {
        var (a, b, c) = ear;
        return Side(a, b, c) > 0
            && !points.Any(p => p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0);
    }

    /// <summary>
    /// Positive where the point lies to the left of the line, 0 on it.
    /// </summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
