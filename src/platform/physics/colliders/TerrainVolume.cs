/*
 * Lets rays and convex pieces collide with a landscape's height field, each cell of which is two
 * triangles. Place stores the field and the object's position; Meets and Gather read both, so it
 * must run before them, and again after the object moves. Only the position is applied, so turning
 * or scaling the object leaves the ground as it was.
 */
namespace Vantrel.Platform;

/// <summary>The ground of the <see cref="Landscape"/> on its object. It is only a skin, so caves can lie under it.</summary>
public sealed class TerrainVolume : Collider
{
    private HeightField? ground;
    private Vector3 origin;

    private protected override Aabb Place()
    {
        (ground, origin) = (Get<Landscape>()?.Field, Transform.Position);
        // Without a landscape the bounds shrink to the object's position, and the null field makes
        // both queries find nothing.
        return ground is null ? new Aabb(origin, origin) : new Aabb(ground.Bounds.Min + origin, ground.Bounds.Max + origin);
    }

    /// <summary>Walks the cells under the ray in order, so the first hit is the nearest.</summary>
    internal override bool Meets(ref RayTest ray)
    {
        if (ground is null || !ray.Crosses(Bounds.Min, Bounds.Max, out var distance))
            return false;

        var (column, row) = CellAt(ground, ray.Origin + ray.Direction * distance);
        var (columnStep, rowStep) = (ray.Reciprocal.X > 0 ? 1 : -1, ray.Reciprocal.Z > 0 ? 1 : -1);
        // The grid's corner as seen from the ray's origin, so that a grid line's offset times the
        // reciprocal is its distance along the ray.
        var start = ground.Corner + new Vector2(origin.X - ray.Origin.X, origin.Z - ray.Origin.Z);
        // The walk ends at the ray's length or where the ray is one unit past the bounds' top or
        // bottom, whichever comes first.
        var reach = MathF.Min(ray.Length, ((ray.Reciprocal.Y > 0 ? Bounds.Max.Y + 1 : Bounds.Min.Y - 1) - ray.Origin.Y) * ray.Reciprocal.Y);
        while (distance <= reach && (uint)column < ground.Columns && (uint)row < ground.Rows)
        {
            if (!ground.IsHole(column, row))
            {
                var (near, left, far, right) = Corners(ground, column, row);
                // The single bar tests both triangles even after a hit on the first, since the
                // second may be the nearer.
                if (ray.MeetsTriangle(near, left, far) | ray.MeetsTriangle(near, far, right))
                    return true;
            }

            // Moving up, the next line is column + 1; moving down, it is column. With start.X -3,
            // cells of 2, column 1 and reciprocal 1, the ray leaves at (-3 + 2 * 2) * 1 = 1.
            var toColumn = MathF.Abs((start.X + (column + Math.Max(columnStep, 0)) * ground.CellSize) * ray.Reciprocal.X);
            var toRow = MathF.Abs((start.Y + (row + Math.Max(rowStep, 0)) * ground.CellSize) * ray.Reciprocal.Z);
            (column, row, distance) = toColumn < toRow ? (column + columnStep, row, toColumn) : (column, row + rowStep, toRow);
        }

        return false;
    }

    internal override void Gather(in Aabb box, List<Convex> into)
    {
        if (ground is null)
            return;
        var (first, last) = (CellAt(ground, box.Min), CellAt(ground, box.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                if (ground.IsHole(column, row))
                    continue;
                var (near, left, far, right) = Corners(ground, column, row);
                // Two numbers per cell: with 10 columns, row 2, column 3 gives 46 and 47.
                var index = (row * ground.Columns + column) * 2;
                AddIfNear(Convex.Triangle(near, left, far, index), box, into);
                AddIfNear(Convex.Triangle(near, far, right, index + 1), box, into);
            }
        }
    }

    private static void AddIfNear(in Convex triangle, in Aabb box, List<Convex> into)
    {
        if (triangle.Bounds.Overlaps(box))
            into.Add(triangle);
    }

    private (Vector3 Near, Vector3 Left, Vector3 Far, Vector3 Right) Corners(HeightField heights, int column, int row) => (
        heights.Point(column, row) + origin, heights.Point(column, row + 1) + origin,
        heights.Point(column + 1, row + 1) + origin, heights.Point(column + 1, row) + origin);

    private (int Column, int Row) CellAt(HeightField heights, Vector3 point)
    {
        // Clamping turns a point off the grid into a border cell, so Gather relies on AddIfNear to
        // reject triangles that the box misses.
        var cells = (new Vector2(point.X - origin.X, point.Z - origin.Z) - heights.Corner) / heights.CellSize;
        return ((int)Math.Clamp(cells.X, 0, heights.Columns - 1), (int)Math.Clamp(cells.Y, 0, heights.Rows - 1));
    }
}
