namespace Vantrel.Platform;

/// <summary>All that lies beyond the level. Overhead it has its material's colour, at the horizon the fog's.</summary>
public sealed class Sky : Visual
{
    /// <summary>The sun is drawn where this light comes from, in its colour, whether or not the light is on.</summary>
    public Light? sun;

    /// <summary>The moon is drawn where this light comes from, once the sun is down.</summary>
    public Light? moon;

    public CloudLayer? clouds;

    public override Aabb Bounds => Aabb.Around(Vector3.Zero, new Vector3(1e9f));
}
