namespace Vantrel.Platform;

/// <summary>
/// The ground of a level: sea floor that a list of shapes works on in turn. Its object may be moved, but not turned or scaled.
/// </summary>
public sealed partial class Landscape : Visual, IGround, IChecked
{
    private const int MostCells = 2048;
    private const float SmallestCell = 0.25f;

    /// <summary>Metres along x and z, centred on the object.</summary>
    public Vector2 size = new(256f);

    /// <summary>Metres between the points that have a height.</summary>
    public float cellSize = 2f;

    /// <summary>Metres: the height before any shape.</summary>
    public float seaFloor = -8f;

    /// <summary>Chooses the bumps, the ragged edges and the mottling.</summary>
    public int seed;

    public LandShape[] shapes = [];

    /// <summary>The live landscape, or none.</summary>
    public static Landscape? Active => Find.First<Landscape>();

    /// <summary>The heights, in the object's own space. They are worked out once, when first asked for.</summary>
    public HeightField Field => field ??= new HeightField(IsSane ? size : Vector2.One, IsSane ? cellSize : 1f, seaFloor, shapes, seed);

    public override Aabb Bounds => Field.Bounds.Transformed(Matrix4x4.CreateTranslation(Transform.Position));

    private bool IsSane => cellSize >= SmallestCell && Math.Min(size.X, size.Y) > 0f && Math.Max(size.X, size.Y) / cellSize <= MostCells;

    /// <summary>
    /// The world height of the ground at a world place, or none beyond its edge. A hole has the height of what it cut out.
    /// </summary>
    public float? HeightAt(float x, float z)
    {
        var place = ToLocal(new Vector3(x, 0f, z));
        return Vector2.LessThanOrEqualAll(Vector2.Abs(place), Field.Size / 2f) ? Field.HeightAt(place) + Transform.Position.Y : null;
    }

    void IChecked.Check(DataCheck check)
    {
        if (!IsSane)
            check.Error($"a landscape needs cells of at least {SmallestCell} m, and from 1 to {MostCells} of them along a side",
                nameof(cellSize));
        foreach (var shape in shapes)
        {
            if (shape.kind == LandShapeKind.Road && shape.path.Length < 2)
                check.Error("a road needs a path of at least two points", record: shape);
            if (shape.outline.Length is 1 or 2)
                check.Error("an outline needs at least three corners", nameof(LandShape.outline), shape);
        }
    }

    private Vector2 ToLocal(Vector3 point) => new(point.X - Transform.Position.X, point.Z - Transform.Position.Z);
}
