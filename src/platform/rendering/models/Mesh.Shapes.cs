namespace Vantrel.Platform;

/// <summary>The plain meshes that need no file. Each is one metre across and centred on its origin.</summary>
public enum MeshShape
{
    None,
    Cube,
    Sphere,
    Cylinder,

    /// <summary>A square that faces -z, so that it reads the right way round when looked at along +z.</summary>
    Quad,

    /// <summary>A square that faces up, the top of its picture towards +z.</summary>
    Plane,
}

public sealed partial class Mesh
{
    private const int Segments = 24;

    private static readonly Mesh?[] Shapes = [null, MakeCube(), MakeSphere(), MakeCylinder(), MakeQuad(), MakePlane()];

    public static Mesh? Of(MeshShape shape) => Shapes[(int)shape];

    /// <summary>A sheet of squares whose picture runs right and down as seen from its front.</summary>
    private static void AddSheet(MeshBuilder mesh, int columns, int rows, Func<Vector2, (Vector3 Position, Vector3 Normal)> pointAt)
    {
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var uv = new Vector2((float)column / columns, (float)row / rows);
                var (position, normal) = pointAt(uv);
                var last = mesh.AddVertex(position, normal, uv);
                if (row > 0 && column > 0)
                    mesh.AddQuad(last - columns - 2, last - columns - 1, last, last - 1);
            }
        }
    }

    private static void AddSquare(MeshBuilder mesh, Vector3 normal, float offset, int cells = 1)
    {
        var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
        var right = Vector3.Cross(normal, up);
        AddSheet(mesh, cells, cells, uv => (normal * offset + right * (uv.X - 0.5f) + up * (0.5f - uv.Y), normal));
    }

    private static Vector3 Around(float share) => new(MathF.Cos(share * MathF.Tau), 0, MathF.Sin(share * MathF.Tau));

    private static Mesh Make(Action<MeshBuilder> add)
    {
        var mesh = new MeshBuilder();
        add(mesh);
        return mesh.Build();
    }

    private static Mesh MakeQuad() => Make(mesh => AddSquare(mesh, -Vector3.UnitZ, 0));

    // A sea is kilometres wide: as two triangles its depth would be too coarse to meet the shore cleanly.
    private static Mesh MakePlane() => Make(mesh => AddSquare(mesh, Vector3.UnitY, 0, cells: 8));

    private static Mesh MakeCube() => Make(mesh =>
    {
        foreach (var axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            AddSquare(mesh, axis, 0.5f);
            AddSquare(mesh, -axis, 0.5f);
        }
    });

    private static Mesh MakeSphere() => Make(mesh => AddSheet(mesh, Segments, Segments / 2, uv =>
    {
        var normal = Around(uv.X) * MathF.Sin(uv.Y * MathF.PI) + Vector3.UnitY * MathF.Cos(uv.Y * MathF.PI);
        return (normal / 2, normal);
    }));

    private static Mesh MakeCylinder() => Make(mesh =>
    {
        AddSheet(mesh, Segments, 1, uv => ((Around(uv.X) * uv.Y + Vector3.UnitY) / 2, Vector3.UnitY));
        AddSheet(mesh, Segments, 1, uv => (Around(uv.X) / 2 + Vector3.UnitY * (0.5f - uv.Y), Around(uv.X)));
        AddSheet(mesh, Segments, 1, uv => ((Around(uv.X) * (1 - uv.Y) - Vector3.UnitY) / 2, -Vector3.UnitY));
    });
}
