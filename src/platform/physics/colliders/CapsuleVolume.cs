namespace Vantrel.Platform;

/// <summary>The axis of its object that a capsule lies along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>A collider shaped as a cylinder with round ends.</summary>
public sealed class CapsuleVolume : ConvexVolume
{
    /// <summary>In metres, before the object's scale.</summary>
    [Data]
    public float Radius { get; set => field = Resized(field, value); } = 0.5f;

    /// <summary>From tip to tip in metres, before the object's scale.</summary>
    [Data]
    public float Height { get; set => field = Resized(field, value); } = 2;

    /// <summary>Which way it lies.</summary>
    [Data]
    public CapsuleAxis Axis
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = CapsuleAxis.Y;

    private protected override Outline Outline => new(OutlineKind.Capsule, Centre, new Vector3(Radius, Height, 0), Axis);
}
