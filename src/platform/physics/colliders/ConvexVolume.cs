namespace Vantrel.Platform;

/// <summary>A collider that is one box, sphere or capsule.</summary>
public abstract class ConvexVolume : Collider
{
    private Convex piece;

    /// <summary>Its middle, in the object's own space.</summary>
    [Data]
    public Vector3 Centre { get; set => field = Resized(field, value); }

    /// <summary>Its shape in the world, as it stands now.</summary>
    internal ref readonly Convex Piece
    {
        get
        {
            Fit();
            return ref piece;
        }
    }

    /// <summary>Its shape in the world, given where its middle is and the object's scale, which is never negative.</summary>
    private protected abstract Convex Shape(Vector3 centre, Vector3 scale);

    private protected sealed override Aabb Place()
    {
        piece = Shape(Transform.PointToWorld(Centre), Vector3.Abs(Transform.Scale));
        return piece.Bounds;
    }

    internal sealed override bool Meets(ref RayTest ray) => ray.Meets(Piece);

    internal sealed override void Gather(in Aabb box, List<Convex> into) => into.Add(Piece);
}
