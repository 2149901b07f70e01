namespace Vantrel.Platform;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct MeshPart(int Start, int Count);

/// <summary>Triangles that never change. The cross product of a triangle's first two edges points out of its front.</summary>
public sealed partial class Mesh : IFileAsset<Mesh>
{
    private readonly Lazy<ReducedMesh[]> reductions;
    private bool? isPlant;

    internal Mesh(Vector3[] positions, int[] indices, MeshPart[] parts)
    {
        Positions = positions;
        Indices = indices;
        Parts = parts;
        reductions = new(() => MeshReducer.Reduce(this));
        Bounds = positions.Length == 0 ? default : new Aabb(positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
    }

    public Vector3[] Positions { get; }

    /// <summary>Three for each triangle.</summary>
    public int[] Indices { get; }

    public MeshPart[] Parts { get; }

    public Aabb Bounds { get; }

    /// <summary>The materials it was made with, one for each part; none for a plain shape.</summary>
    internal Material[] Materials { get; init; } = [];

    /// <summary>Whether most of its triangles are foliage.</summary>
    internal bool IsPlant =>
        isPlant ??= Parts.Zip(Materials)
            .Sum(part => part.Second.shader == MaterialShader.Foliage ? part.First.Count : 0) > Indices.Length / 2;

    internal Vector3[] Normals { get; init; } = [];

    /// <summary>Places in a picture, from its top left corner.</summary>
    internal Vector2[] Uvs { get; init; } = [];

    /// <summary>Screen colours, red in the lowest byte.</summary>
    internal uint[] Colours { get; init; } = [];

    /// <summary>Four bone numbers a vertex, one in each byte; empty without a skin.</summary>
    internal uint[] Joints { get; init; } = [];

    internal Vector4[] Weights { get; init; } = [];

    internal MeshRig? Rig { get; set; }

    /// <summary>For each vertex of a rod, the way out to it from the rod's middle line; empty for a mesh without rods.</summary>
    internal Vector3[] Outward { get; set; } = [];

    /// <summary>Ever coarser copies, made when first asked for.</summary>
    internal ReducedMesh[] Reductions => reductions.Value;

    internal bool HasReductions => reductions.IsValueCreated;

    /// <summary>The coarsest copy that strays no farther than an error, or else the mesh itself; rough copies only if asked.</summary>
    internal Mesh Within(float error, bool rough = false)
    {
        var chosen = this;
        foreach (var reduction in Reductions)
            chosen = reduction.Error <= error && (rough || !reduction.IsRough) ? reduction.Mesh : chosen;
        return chosen;
    }

    static Mesh IFileAsset<Mesh>.Read(AssetFile file) => file.Fragment is null
        ? file.Sibling<Model>().Whole
        : file.Sibling<Model>().MeshOf(file.Fragment) ?? throw new InvalidDataException("it has no node of that name with a mesh");
}
