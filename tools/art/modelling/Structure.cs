namespace Vantrel.Art;

/// <summary>What is seen of a thing, and the plainer shape that bodies and bullets meet. A bare shape is only seen.</summary>
internal sealed record Structure(Shape Look, Shape Solid)
{
    public static implicit operator Structure(Shape look) => new(look, []);

    public static Structure operator +(Structure a, Structure b) => new(a.Look + b.Look, a.Solid + b.Solid);

    /// <summary>Both seen and met.</summary>
    public static Structure Firm(Shape shape) => new(shape, shape);

    /// <summary>Met but not seen, such as the ramp over a flight of steps.</summary>
    public static Structure Unseen(Shape shape) => new([], shape);

    /// <summary>Met as the box that holds it.</summary>
    public static Structure Boxed(Shape shape)
    {
        var points = shape.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position }).ToList();
        var (low, high) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        return new Structure(shape, Solids.Box(high.X - low.X, high.Y - low.Y, high.Z - low.Z, default).At((low + high) / 2));
    }

    public Structure At(float x, float y, float z) => With(shape => shape.At(x, y, z));

    public Structure Turned(float x, float y, float z) => With(shape => shape.Turned(x, y, z));

    public Structure BothSides() => With(shape => shape.BothSides());

    public Structure BothEnds() => With(shape => shape.BothEnds());

    public Structure With(Func<Shape, Shape> change) => new(change(Look), change(Solid));
}
