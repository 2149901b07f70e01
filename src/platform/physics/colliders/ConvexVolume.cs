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

    /// <summary>What it is in its object's own space, as its settings now stand.</summary>
    private protected abstract Outline Outline { get; }

    private protected sealed override Aabb Place()
    {
        var outline = Outline;
        piece = outline.Place(Transform);
        if (Entry is { Outline.Kind: OutlineKind.None } entry)
            entry.Outline = outline;
        return piece.Bounds;
    }

    internal sealed override bool Meets(ref RayTest ray) => ray.Meets(Piece);

    internal sealed override void Gather(in Aabb box, List<Convex> into) => into.Add(Piece);
}
