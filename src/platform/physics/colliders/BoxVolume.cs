namespace Vantrel.Platform;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxVolume : ConvexVolume
{
    /// <summary>Its width, height and depth in metres, before the object's scale.</summary>
    [Data]
    public Vector3 Size { get; set => field = Resized(field, value); } = Vector3.One;

    private protected override Outline Outline => new(OutlineKind.Box, Centre, Size);
}
