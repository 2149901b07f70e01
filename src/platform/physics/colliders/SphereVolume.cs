namespace Vantrel.Platform;

/// <summary>A ball-shaped collider.</summary>
public sealed class SphereVolume : ConvexVolume
{
    /// <summary>In metres, before the greatest of the object's scales.</summary>
    [Data]
    public float Radius { get; set => field = Resized(field, value); } = 0.5f;

    private protected override Outline Outline => new(OutlineKind.Ball, Centre, new Vector3(Radius, 0, 0));
}
