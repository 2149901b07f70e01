namespace Vantrel.Platform;

/// <summary>Shows a mesh.</summary>
public class MeshVisual : Visual
{
    /// <summary>Metres beyond which it is not drawn; 0 leaves that to its size on screen and the quality level.</summary>
    public float drawDistance;

    /// <summary>A plain mesh to show when it is given no other.</summary>
    public MeshShape shape;

    [Data]
    public Mesh? Mesh
    {
        get => field ?? Mesh.Of(shape);
        set;
    }

    public override Aabb Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.Matrix);

    private protected override Material?[] DefaultMaterials =>
        Mesh is { Materials.Length: > 0 } mesh ? mesh.Materials : base.DefaultMaterials;
}
