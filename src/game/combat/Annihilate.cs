namespace Quelbrand;

/// <summary>Dissolves a body or a thing.</summary>
public sealed partial class Annihilate : Component
{
    /// <summary>What is dissolved.</summary>
    public MeshesToAnnihilate[] meshesToAnnihilate = [];

    /// <summary>The dissolving material.</summary>
    public Material? replaceMat;

    /// <summary>Real seconds it takes.</summary>
    public float anihillationTime = 2;
}
