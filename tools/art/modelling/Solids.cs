namespace Vantrel.Art;

/// <summary>The shapes that every model is put together from.</summary>
internal static class Solids
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A flat convex polygon, anticlockwise as seen from its front.</summary>
    public static Shape Polygon(Paint paint, params Vector3[] points) =>
        new(Enumerable.Range(1, points.Length - 2).Select(i => new Face(points[0], points[i], points[i + 1], paint)));

    /// <summary>A box centred on the origin, its edges cut back by <paramref name="bevel"/>.</summary>
    public static Shape Box(float width, float height, float depth, Paint paint, float bevel = 0)
    {
        var top = height / 2;
        if (bevel <= 0)
        {
            return Loft(paint, [Oblong(width, depth, -top), Oblong(width, depth, top)]);
        }

        var (innerWidth, innerDepth) = (width - 2 * bevel, depth - 2 * bevel);
        Vector3[] End(float y) => [.. Oblong(innerWidth, innerDepth, y).SelectMany(point => new[] { point, point })];
        return Loft(paint, [End(-top), Oblong(width, depth, bevel - top, bevel), Oblong(width, depth, top - bevel, bevel), End(top)]);
    }

    /// <summary>A box that stands on the origin.</summary>
    public static Shape Block(float width, float height, float depth, Paint paint, float bevel = 0) =>
        Box(width, height, depth, paint, bevel).At(0, height / 2, 0);

    /// <summary>A cylinder that stands on the origin.</summary>
    public static Shape Cylinder(float radius, float height, Paint paint, int sides = 8) => Cone(radius, radius, height, paint, sides);

    public static Shape Cone(float baseRadius, float topRadius, float height, Paint paint, int sides = 8) =>
        Lathe(paint, sides, (baseRadius, 0), (topRadius, height));

    /// <summary>Spins a profile, given from the bottom up, round the y axis.</summary>
    public static Shape Lathe(Paint paint, int sides, params (float Radius, float Y)[] profile) =>
        Loft(paint, [.. profile.Select(step => Ring(step.Radius, step.Radius, step.Y, sides))]);

    /// <summary>A ring that lies flat round the origin.</summary>
    public static Shape Hoop(float radius, float thickness, Paint paint, int sides = 12, int around = 4) =>
        Loft(paint, [.. Enumerable.Range(0, around + 1).Select(i =>
        {
            var (sin, cos) = float.SinCosPi(2f * i / around);
            return Ring(radius + cos * thickness, radius + cos * thickness, sin * thickness, sides);
        })], capped: false);

    /// <summary>A ball of even triangles centred on the origin: 20 of them, and four times as many for each level of detail.</summary>
    public static Shape Ball(float radius, Paint paint, int detail = 1)
    {
        Vector3 Rim(int i) => Vector3.Normalize(V(float.SinPi(i % 10 / 5f), i % 2 == 0 ? 0.5f : -0.5f, float.CosPi(i % 10 / 5f)));
        var ball = Shape.Many(5, i =>
        [
            new Face(Vector3.UnitY, Rim(2 * i), Rim(2 * i + 2), paint),
            new Face(Rim(2 * i), Rim(2 * i + 1), Rim(2 * i + 2), paint),
            new Face(Rim(2 * i + 1), Rim(2 * i + 3), Rim(2 * i + 2), paint),
            new Face(-Vector3.UnitY, Rim(2 * i + 3), Rim(2 * i + 1), paint),
        ]);
        for (var level = 0; level < detail; level++)
        {
            ball = Divided(ball).Warped(Vector3.Normalize);
        }

        return ball.Scaled(radius);
    }

    /// <summary>Splits every face in four.</summary>
    public static Shape Divided(Shape shape) => Shape.Join(shape.Select<Face, Shape>(face =>
    {
        static Corner Between(Corner a, Corner b) => a with { Position = (a.Position + b.Position) / 2 }
        ;
        var ab = Between(face.A, face.B);
        var bc = Between(face.B, face.C);
        var ca = Between(face.C, face.A);
        return [new Face(face.A, ab, ca), new Face(ab, face.B, bc), new Face(ca, bc, face.C), new Face(ab, bc, ca)];
    }));

    /// <summary>A round bar between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, Paint paint, int sides = 6) =>
        Tube(paint, sides, (from, radius), (to, radius));

    /// <summary>A square bar between two points.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, Paint paint) => Rod(from, to, width * MathF.Sqrt(0.5f), paint, 4);

    /// <summary>A round body that follows a path.</summary>
    public static Shape Tube(Paint paint, int sides, params (Vector3 Point, float Radius)[] path)
    {
        var rings = new List<Vector3[]>();
        Vector3? across = null;
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)].Point - path[Math.Max(i - 1, 0)].Point);
            var hint = across ?? (MathF.Abs(along.Y) > 0.95f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, along));
            var x = Vector3.Normalize(hint - along * Vector3.Dot(hint, along));
            var z = Vector3.Cross(x, along);
            var (centre, radius) = path[i];
            rings.Add([.. Ring(radius, radius, 0, sides).Select(point => centre + x * point.X + z * point.Z)]);
            across = x;
        }

        return Loft(paint, rings);
    }

    /// <summary>A side view, which may be concave, given a width along x.</summary>
    public static Shape Profile(float width, Paint paint, params (float Z, float Y)[] outline) =>
        Plate(width, paint, outline).Turned(0, -90, 0);

    /// <summary>A front view, which may be concave, given a thickness along z.</summary>
    public static Shape Plate(float thickness, Paint paint, params (float X, float Y)[] outline)
    {
        var points = Outlines.Anticlockwise([.. outline.Select(point => new Vector2(point.X, point.Y))]);
        Vector3[] Rim(float z) => [.. points.Select(point => new Vector3(point, z))];
        var front = new Shape(Outlines.Triangles(points).Select(corners => new Face(
            new Vector3(corners.A, thickness / 2), new Vector3(corners.B, thickness / 2), new Vector3(corners.C, thickness / 2), paint)));
        return front.BothEnds() + Loft(paint, [Rim(-thickness / 2), Rim(thickness / 2)], capped: false);
    }

    /// <summary>
    /// Skins rings of equal length. Each runs anticlockwise as seen from the next, as <see cref="Ring"/> does from above.
    /// </summary>
    public static Shape Loft(Paint paint, IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        var count = rings[0].Length;
        var sides = Sheet(count, rings.Count - 1, paint, (column, row) => rings[row][column % count]);
        return capped ? sides + Polygon(paint, rings[0]).InsideOut() + Polygon(paint, rings[^1]) : sides;
    }

    /// <summary>A grid of cells. Seen from its front, columns run to the right and rows upwards.</summary>
    public static Shape Sheet(int columns, int rows, Paint paint, Func<int, int, Vector3> point) => Shape.Many(columns * rows, cell =>
    {
        var (row, column) = Math.DivRem(cell, columns);
        return Polygon(paint, point(column, row), point(column + 1, row), point(column + 1, row + 1), point(column, row + 1));
    });

    /// <summary>A level ellipse for a loft, with a flat side to the front.</summary>
    public static Vector3[] Ring(float radiusX, float radiusZ, float y, int sides = 8, float z = 0) =>
        [.. Enumerable.Range(0, sides).Select(i => (2 * i + 1f) / sides)
            .Select(a => V(float.SinPi(a) * radiusX, y, z + float.CosPi(a) * radiusZ))];

    /// <summary>A level rectangle for a loft: four points, or eight with cut corners.</summary>
    public static Vector3[] Oblong(float width, float depth, float y, float cut = 0, float z = 0)
    {
        var (w, d) = (width / 2, depth / 2);
        (float X, float Z)[] points = cut > 0
            ? [(w - cut, d), (w, d - cut), (w, cut - d), (w - cut, -d), (cut - w, -d), (-w, cut - d), (-w, d - cut), (cut - w, d)]
            : [(w, d), (w, -d), (-w, -d), (-w, d)];
        return [.. points.Select(point => V(point.X, y, z + point.Z))];
    }
}
