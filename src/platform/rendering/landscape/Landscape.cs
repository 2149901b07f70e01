namespace Vantrel.Platform;

/// <summary>
/// The ground of a level: sea floor that a list of shapes works on in turn. Its object may be moved, but not turned or scaled.
/// </summary>
public sealed partial class Landscape : Visual, IGround, IChecked
{
    private const int MostCells = 2048;
    private const float SmallestCell = 0.25f;

    /// <summary>Metres along x and z, centred on the object.</summary>
    public Vector2 Size = new(256f);

    /// <summary>Metres between the points that have a height.</summary>
    public float CellSize = 2f;

    /// <summary>Metres: the height before any shape.</summary>
    public float SeaFloor = -8f;

    /// <summary>Chooses the bumps, the ragged edges and the mottling.</summary>
    public int Seed;

    public LandShape[] Shapes = [];

    /// <summary>The live landscape, or none.</summary>
    public static Landscape? Active => Find.First<Landscape>();

    /// <summary>The heights, in the object's own space. They are worked out once, when first asked for.</summary>
    public HeightField Field => field ??= new HeightField(IsSane ? Size : Vector2.One, IsSane ? CellSize : 1f, SeaFloor, Shapes, Seed);

    public override Aabb Bounds => Field.Bounds.Transformed(Matrix4x4.CreateTranslation(Transform.Position));

    private bool IsSane => CellSize >= SmallestCell && Math.Min(Size.X, Size.Y) > 0f && Math.Max(Size.X, Size.Y) / CellSize <= MostCells;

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
                nameof(CellSize));
        foreach (var shape in Shapes)
        {
            if (shape.Kind == LandShapeKind.Road && shape.Path.Length < 2)
                check.Error("a road needs a path of at least two points", record: shape);
            if (shape.Outline.Length is 1 or 2)
                check.Error("an outline needs at least three corners", nameof(LandShape.Outline), shape);
        }
    }

    private Vector2 ToLocal(Vector3 point) => new(point.X - Transform.Position.X, point.Z - Transform.Position.Z);
}
