namespace Quelbrand;

/// <summary>One storey on the map.</summary>
public sealed class Floors
{
    /// <summary>World height at which it begins.</summary>
    public float floorHeight;

    /// <summary>Its map.</summary>
    public Picture? floorTexture;
}
