using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>A place where two colliders touch; the unit normal points towards the one that is being told.</summary>
public readonly record struct ImpactPoint(Vector3 Point, Vector3 Normal);

/// <summary>A collision as one of its two sides sees it. It changes with every physics step, so copy what you want to keep.</summary>
public sealed class Impact
{
    internal Impact()
    {
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other side's body, or none.</summary>
    public PhysicsBody? Body => Collider.Body;

    /// <summary>The other side's object: its body's when it has one, else its collider's.</summary>
    public SceneObject Other => Body?.Owner ?? Collider.Owner;

    /// <summary>The other side's velocity less this side's, as they came into the step.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public ReadOnlySpan<ImpactPoint> Points => CollectionsMarshal.AsSpan(PointList);

    internal Collider Own { get; private set; } = null!;

    internal List<ImpactPoint> PointList { get; } = [];

    internal void Begin(Collider own, Collider other)
    {
        (Own, Collider) = (own, other);
        PointList.Clear();
    }
}
