using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>
/// A shape that casts can hit. A solid one blocks bodies and capsules; a trigger only notices them. It belongs to the nearest
/// <see cref="PhysicsBody"/> on or above its object, and follows its transform.
/// </summary>
[RunsEarly(0)]
public abstract class Collider : Component
{
    private PhysicsBody? attachedBody;
    private Aabb bounds;

    // A bit for each collider passed through, by its hash: a collider whose bit is clear is not among them, and the set is left
    // unread. Most colliders that a capsule meets are not.
    private ulong ignoredBits;

    /// <summary>Whether things pass through it, and get trigger callbacks for doing so.</summary>
    [Data]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refile();
        }
    }

    /// <summary>How much it grips. Two surfaces use the greater of theirs.</summary>
    [Data]
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that a body keeps when it rebounds, 0 to 1. Two surfaces use the greater of theirs.</summary>
    [Data]
    public float Bounce { get; set; }

    /// <summary>The body it belongs to, or none.</summary>
    public PhysicsBody? Body => Entry is null ? FindBody() : attachedBody;

    /// <summary>The box around it in the world, as it stands now.</summary>
    public Aabb Bounds
    {
        get
        {
            Fit();
            return bounds;
        }
    }

    /// <summary>Its place in the index, while it is in the world.</summary>
    internal IndexEntry? Entry { get; private set; }

    /// <summary>What the solver last knew it as, kept for when its body comes back into play.</summary>
    internal BodyShape? LastShape { get; set; }

    /// <summary>The colliders it passes through; none until the first.</summary>
    internal HashSet<Collider>? Ignored { get; private set; }

    internal (float Friction, float Bounce) Surface => (MathF.Max(Friction, 0), Maths.Clamp01(Bounce));

    /// <summary>Whether the simulation moves it.</summary>
    internal bool IsLoose => Entry?.Role == ColliderRoles.Loose;

    /// <summary>Whether other things are stopped by it or notice it.</summary>
    internal virtual bool IsTangible => true;

    /// <summary>Whether it counts as something that moves: a trigger notices scenery only if the trigger has a body itself.</summary>
    internal virtual bool IsMover => attachedBody is not null;

    /// <summary>The point of <see cref="Bounds"/> nearest to a point: the point itself when it is inside.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Works out the shape in the world from the transform, and returns the box around it.</summary>
    private protected abstract Aabb Place();

    internal abstract bool Meets(ref RayTest ray);

    /// <summary>Adds the pieces that may lie in a box of the world.</summary>
    internal abstract void Gather(in Aabb box, List<Convex> into);

    /// <summary>Adds its whole surface in the world, three corners a triangle.</summary>
    internal void AddTriangles(List<Vector3> corners)
    {
        var pieces = new List<Convex>();
        Gather(Bounds.Grown(1), pieces);
        foreach (var piece in pieces)
            Facets.Add(piece, corners);
    }

    /// <summary>Whether the two may touch or notice each other, their layers aside.</summary>
    internal bool Minds(Collider other) => IsTangible && other.IsTangible && !Ignores(other);

    internal bool Ignores(Collider other) => (ignoredBits & BitOf(other)) != 0 && Ignored!.Contains(other);

    /// <summary>Passes through another collider from now on, or no longer.</summary>
    internal void Ignore(Collider other, bool ignore)
    {
        if (ignore)
        {
            (Ignored ??= []).Add(other);
            ignoredBits |= BitOf(other);
        }
        else if (Ignored?.Remove(other) == true)
        {
            ignoredBits = 0;
            foreach (var still in Ignored)
                ignoredBits |= BitOf(still);
        }
    }

    private static ulong BitOf(Collider collider) => 1ul << (RuntimeHelpers.GetHashCode(collider) & 63);

    internal void Fit()
    {
        if (Entry is { IsFitted: true })
            return;
        bounds = Place();
        if (Entry is { } entry)
            (entry.IsFitted, entry.Listens) = (true, true);
    }

    /// <summary>Takes note of a change of layer, body or kind.</summary>
    internal void Refile()
    {
        if (Entry is null)
            return;
        var body = FindBody();
        attachedBody?.Detach(this);
        attachedBody = body;
        attachedBody?.Attach(this);
        World.Physics.Index.Move(Entry, Owner.Layer, Role());
    }

    /// <summary>Takes note of a change of size or shape.</summary>
    private protected void Reshape()
    {
        if (Entry is { } entry)
            entry.Outline = default;
        MarkStale();
        attachedBody?.Reshape();
    }

    /// <summary>The new value of a size, unless it is no number.</summary>
    private protected float Resized(float old, float value)
    {
        if (value == old || Sanity.Refuses(this, value, "size"))
            return old;
        Reshape();
        return value;
    }

    private protected Vector3 Resized(Vector3 old, Vector3 value)
    {
        if (value == old || Sanity.Refuses(this, value, "size"))
            return old;
        Reshape();
        return value;
    }

    private void MarkStale() => Entry?.Moved();

    /// <summary>Refiles the colliders of a tree whose layer or body is no longer the one they are filed under.</summary>
    internal static void ReviewBelow(Transform root)
    {
        if (!root.Owner.ActiveInScene)
            return;
        foreach (var component in root.Owner.Components)
        {
            if (component is Collider { Entry: { } entry } collider
                && (entry.Layer != root.Owner.Layer || collider.attachedBody != collider.FindBody()))
                collider.Refile();
        }

        foreach (var child in root.Children)
            ReviewBelow(child);
    }

    protected override void OnEnable()
    {
        attachedBody = FindBody();
        attachedBody?.Attach(this);
        Entry = World.Physics.Index.Add(this, Owner.Layer, Role());
        Transform.AddListener(Entry);
    }

    protected override void OnDisable()
    {
        if (Entry is null)
            return;
        Transform.RemoveListener(Entry);
        World.Physics.Index.Remove(Entry);
        attachedBody?.Detach(this);
        Entry = null;
        attachedBody = null;
    }

    protected override void OnDestroy()
    {
        if (Ignored is null)
            return;
        foreach (var other in Ignored)
            other.Ignore(this, ignore: false);
        (Ignored, ignoredBits) = (null, 0);
    }

    private protected virtual ColliderRoles Role() =>
        IsTrigger ? ColliderRoles.Trigger
        : attachedBody is null ? ColliderRoles.Still
        : attachedBody.IsKinematic ? ColliderRoles.Driven
        : ColliderRoles.Loose;

    private PhysicsBody? FindBody()
    {
        for (var above = Transform; above is not null; above = above.Parent)
        {
            if (above.Get<PhysicsBody>() is { HoldsColliders: true } body)
                return body;
        }

        return null;
    }
}
