/*
 * Samples a field on a grid and builds the surface where its sign changes. Carve visits the grid's
 * edges, and for each edge that crosses the surface it joins the four cells around it with a quad;
 * Crossing places the corner in each of those cells. Both work in whole grid indices, which Place
 * turns into positions, and a value of 0 counts as outside.
 */
namespace Vantrel.Art;

/// <summary>Turns a field that is negative inside solid matter into faces, with one corner in each cell that the surface crosses.</summary>
internal static class Sculpture
{
    /// <summary>
    /// Cells are centred on <paramref name="low"/> and <paramref name="high"/>, so a surface that runs out ends exactly there.
    /// </summary>
    public static Shape Carve(Vector3 low, Vector3 high, float cell, Paint paint, Func<Vector3, float> field)
    {
        // Neighbouring cells share grid points, so this saves calling the field again. The keys
        // are whole numbers, which compare exactly.
        var samples = new Dictionary<Vector3, float>();
        Vector3 Place(Vector3 index) => low + (index - new Vector3(0.5f)) * cell;
        float Sample(Vector3 index) => samples.TryGetValue(index, out var known) ? known : samples[index] = field(Place(index));

        // Rounds to whole cells: a length of 1 with cells of 0.3 gives 3, so the last cell is
        // centred at 0.9.
        var last = Vector3.Round((high - low) / cell);
        var faces = new List<Shape>();
        foreach (var index in Indices(last))
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var (along, u, v) = Axes(axis);
                var inside = Sample(index) < 0;
                if (Vector3.Dot(index, u) > 0 && Vector3.Dot(index, v) > 0 && inside != Sample(index + along) < 0)
                {
                    // These run anticlockwise as seen from the far end of the edge, so the quad
                    // faces along the axis and has to be flipped when the matter lies at that end.
                    Vector3[] cells = [index - u - v, index - v, index, index - u];
                    var quad = Solids.Polygon(paint, [.. cells.Select(around => Place(Crossing(around, Sample)))]);
                    faces.Add(inside ? quad : quad.InsideOut());
                }
            }
        }

        return Shape.Join(faces);
    }

    /// <summary>Roughly the distance to an ellipsoid, negative inside it.</summary>
    public static float Blob(Vector3 point, Vector3 centre, Vector3 radii) =>
        (((point - centre) / radii).Length() - 1) * MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));

    /// <summary>
    /// U, V and Along keep a cyclic order, so that U cross V is Along; swapping two would turn the
    /// faces of that axis inside out.
    /// </summary>
    private static (Vector3 Along, Vector3 U, Vector3 V) Axes(int axis) => axis switch
    {
        0 => (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        1 => (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        _ => (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    };

    private static IEnumerable<Vector3> Indices(Vector3 last) =>
        from x in Enumerable.Range(0, (int)last.X + 1)
        from y in Enumerable.Range(0, (int)last.Y + 1)
        from z in Enumerable.Range(0, (int)last.Z + 1)
        select new Vector3(x, y, z);

    private static Vector3 Crossing(Vector3 cell, Func<Vector3, float> sample)
    {
        var (sum, count) = (Vector3.Zero, 0);
        for (var edge = 0; edge < 12; edge++)
        {
            // Four parallel edges for each axis: edge 6 runs along y, with no step in u and one in
            // v.
            var (along, u, v) = Axes(edge / 4);
            var start = cell + u * (edge % 2) + v * (edge / 2 % 2);
            var (near, far) = (sample(start), sample(start + along));
            if (near < 0 != far < 0)
            {
                // Where a straight line between the two values meets 0: -1 and 3 give a quarter of
                // the way. The signs differ, so the divisor is not 0.
                sum += start + along * (near / (near - far));
                count++;
            }
        }

        // Carve asks only for cells beside a crossed edge, so count is at least 1.
        return sum / count;
    }
}
