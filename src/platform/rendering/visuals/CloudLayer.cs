namespace Vantrel.Platform;

/// <summary>
/// The clouds of a <see cref="Sky"/>, which turn with this object. Its material's picture is a panorama from the horizon to 60 degrees
/// up, white where a cloud is lit and black in its shade.
/// </summary>
public sealed class CloudLayer : Visual
{
    public override Aabb Bounds => Aabb.Around(Vector3.Zero, new Vector3(1e9f));
}
