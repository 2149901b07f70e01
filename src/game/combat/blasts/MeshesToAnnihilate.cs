namespace Quelbrand;

/// <summary>One mesh that dissolves.</summary>
public sealed class MeshesToAnnihilate
{
    /// <summary>The mesh.</summary>
    public Visual? renderer;

    // Run-time state.

    /// <summary>Its own materials, kept from the first dissolve.</summary>
    public Material?[] origMat = [];
}
