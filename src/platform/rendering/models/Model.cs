namespace Vantrel.Platform;

/// <summary>One node of a <see cref="Model"/>. A parent comes before its children.</summary>
/// <param name="Parent">Its index, or -1.</param>
/// <param name="Bones">The indexes of the nodes that the mesh follows; none for a rigid one.</param>
internal sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, Mesh? Mesh, int[] Bones)
{
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

/// <summary>The nodes and meshes of a glTF file, turned left-handed by negating x.</summary>
public sealed class Model : Entity, IFileAsset<Model>, IObjectTree
{
    private readonly ModelNode[] nodes;
    private readonly bool isPlainMesh;

    internal Model(ModelNode[] nodes, bool isAnimated)
    {
        this.nodes = nodes;
        isPlainMesh = !isAnimated && nodes is [{ Mesh: not null, Bones: [], Matrix.IsIdentity: true }];
    }

    /// <summary>All its meshes as one, standing as they do in the file.</summary>
    public Mesh Whole => field ??= isPlainMesh ? nodes[0].Mesh! : Merge();

    internal Mesh[] Meshes => [.. nodes.Select(node => node.Mesh).OfType<Mesh>()];

    /// <summary>The mesh of the node of a name, or none.</summary>
    public Mesh? MeshOf(string node) => Array.Find(nodes, candidate => candidate.Name == node)?.Mesh;

    static Model IFileAsset<Model>.Read(AssetFile file) => ModelReader.Read(file);

    void IObjectTree.BuildUnder(SceneObject parent)
    {
        if (isPlainMesh)
        {
            parent.Add<MeshVisual>().Mesh = Whole;
            return;
        }
        var built = new Transform[nodes.Length];
        foreach (var (index, node) in nodes.Index())
        {
            built[index] = SceneObject.Create(node.Name, node.Parent < 0 ? parent.Transform : built[node.Parent]).Transform;
            built[index].SetLocalPose(node.Position, node.Rotation);
            built[index].LocalScale = node.Scale;
        }
        foreach (var (node, transform) in nodes.Zip(built).Where(pair => pair.First.Mesh is not null))
        {
            var visual =
                node.Bones.Length == 0 ? new MeshVisual() : new SkinnedVisual { bones = [.. node.Bones.Select(bone => built[bone])] };
            visual.Mesh = node.Mesh;
            transform.Owner.Attach(visual);
        }
    }

    private Matrix4x4 PlacementOf(ModelNode node) => node.Parent < 0 ? node.Matrix : node.Matrix * PlacementOf(nodes[node.Parent]);

    private Mesh Merge()
    {
        var merged = new MeshBuilder();
        var parts = nodes.SelectMany(node =>
            node.Mesh?.Parts.Select((part, index) => (Node: node, Part: part, Material: node.Mesh.Materials[index])) ?? []);
        foreach (var alike in parts.GroupBy(entry => entry.Material))
        {
            foreach (var (node, part, _) in alike)
                merged.AddPart(node.Mesh!, part, node.Bones.Length > 0 ? Matrix4x4.Identity : PlacementOf(node));
            merged.EndPart(alike.Key);
        }
        var mesh = merged.Build();
        mesh.Outward = MeshPieces.OutwardOf(mesh);
        return mesh;
    }
}
