namespace Quelbrand;

/// <summary>One look of a tree; any material may be missing.</summary>
public sealed class TreeMaterials
{
    /// <summary>The full model at high, medium and low quality.</summary>
    public Material? hQMaterial, mQMaterial, lQMaterial;

    /// <summary>The distant model.</summary>
    public Material? lodMaterial;
}
