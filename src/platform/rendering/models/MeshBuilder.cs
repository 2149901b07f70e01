namespace Vantrel.Platform.Hosting;

/// <summary>Collects vertices and triangles into a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<uint> colours = [];
    private readonly List<uint> joints = [];
    private readonly List<Vector4> weights = [];
    private readonly List<int> indices = [];
    private readonly List<MeshPart> parts = [];
    private readonly List<Material> materials = [];
    private int partStart;

    /// <summary>A colour as four bytes, red lowest.</summary>
    public static uint Pack(Vector4 colour)
    {
        var bytes = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, uint colour = uint.MaxValue)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colours.Add(colour);
        return positions.Count - 1;
    }

    /// <summary>Ties the last vertex to its bones. Either every vertex is tied or none.</summary>
    internal void Tie(uint bones, Vector4 shares)
    {
        joints.Add(bones);
        weights.Add(shares);
    }

    internal void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    internal void AddQuad(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);

    /// <summary>Copies one part of another mesh, moved by a matrix.</summary>
    public void AddPart(Mesh mesh, MeshPart part, Matrix4x4 placement)
    {
        var forNormals = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        var isMirrored = placement.GetDeterminant() < 0;
        var copies = new Dictionary<int, int>();
        for (var i = 0; i < part.Count; i++)
        {
            var vertex = mesh.Indices[part.Start + (isMirrored ? part.Count - 1 - i : i)];
            if (!copies.TryGetValue(vertex, out var copy))
            {
                var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[vertex], forNormals));
                copies[vertex] = copy =
                    AddVertex(Vector3.Transform(mesh.Positions[vertex], placement), normal, mesh.Uvs[vertex], mesh.Colours[vertex]);
            }

            indices.Add(copy);
        }
    }

    /// <summary>Makes one part of the triangles added since the last.</summary>
    public void EndPart(Material? material = null)
    {
        parts.Add(new MeshPart(partStart, indices.Count - partStart));
        partStart = indices.Count;
        if (material is not null)
            materials.Add(material);
    }

    /// <summary>A mesh of all that was added, in its parts; in one part if none was ended.</summary>
    public Mesh Build() => new([.. positions], [.. indices], parts.Count > 0 ? [.. parts] : [new MeshPart(0, indices.Count)])
    {
        Normals = [.. normals],
        Uvs = [.. uvs],
        Colours = [.. colours],
        Joints = [.. joints],
        Weights = [.. weights],
        Materials = [.. materials],
    };
}
