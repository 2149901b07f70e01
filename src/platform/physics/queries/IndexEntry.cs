using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

/// <summary>What moves a collider. Searches name the roles they care about, and never see the rest.</summary>
[Flags]
internal enum ColliderRoles : byte
{
    /// <summary>Solid, with no body.</summary>
    Still = 1,

    /// <summary>Solid and moved by the game: capsule controllers and kinematic bodies.</summary>
    Driven = 2,

    /// <summary>Solid and moved by the simulation.</summary>
    Loose = 4,
    Trigger = 8,
    Solid = Still | Driven | Loose,
    All = Solid | Trigger,
}

/// <summary>One stay of a collider in the world, from being enabled to being disabled.</summary>
internal sealed class IndexEntry(Collider collider, int id) : IDynamicTreeProxy
{
    public Collider Collider { get; } = collider;

    /// <summary>The collider's, which it follows.</summary>
    public Transform Transform { get; } = collider.Transform;

    /// <summary>Unique in its world, and greater for later entries.</summary>
    public int Id { get; } = id;

    // The layer and the role take a byte each and the four marks one between them, so that an entry, made each time a collider is
    // switched on, stays within 144 bytes.
    private byte layer;
    private Marks marks;

    public int Layer
    {
        get => layer;
        set => layer = (byte)value;
    }

    public ColliderRoles Role { get; set; }

    public IndexShelf? Shelf { get; set; }

    public bool IsStale
    {
        get => Has(Marks.Stale);
        set => Mark(Marks.Stale, value);
    }

    public bool IsInTree
    {
        get => Has(Marks.InTree);
        set => Mark(Marks.InTree, value);
    }

    /// <summary>Which filling of the list of moved colliders it was last put in: it has moved since the last step if that is the list's
    /// own, and may have been pushed into a sleeping body.</summary>
    public int ListedIn { get; set; }

    /// <summary>The box around the collider when its shelf was last tidied.</summary>
    public Aabb Bounds { get; set; }

    /// <summary>The immovable stand-in that loose bodies rest against; none until one touches the collider.</summary>
    public RigidBody? Anchor { get; set; }

    public JBoundingBox WorldBoundingBox { get; set; }

    public JVector Velocity => default;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    /// <summary>Whether the collider's shape has been worked out since it last moved or changed.</summary>
    public bool IsFitted
    {
        get => Has(Marks.Fitted);
        set => Mark(Marks.Fitted, value);
    }

    /// <summary>Whether its shape, or its box alone, was worked out after it last moved or changed: if so, it hears of the next.</summary>
    public bool Listens
    {
        get => Has(Marks.Listening);
        set => Mark(Marks.Listening, value);
    }

    /// <summary>A box, sphere or capsule's own shape as it was when last fitted; none until then, and after each change of it.</summary>
    public Outline Outline { get; set; }

    /// <summary>
    /// Hears that the collider has moved or changed; it learns of it once until its shape or box is worked out again. One that has
    /// not been since it was last told is still waiting to be refiled, and its shelf is left unread.
    /// </summary>
    public void Moved()
    {
        if (!Listens)
            return;
        (Listens, IsFitted) = (false, false);
        Shelf?.MarkStale(this);
    }

    /// <summary>The box around the collider as it stands now. A box, sphere or capsule that has moved is placed without reading it.
    /// </summary>
    public Aabb FindBounds()
    {
        if (IsFitted || Outline.Kind == OutlineKind.None)
            return Collider.Bounds;
        Listens = true;
        return Outline.Place(Transform).Bounds;
    }

    /// <summary>Whether a ray meets the collider, which it shortens if so. A box, sphere or capsule that has moved is tested where it
    /// now lies without reading the collider.</summary>
    public bool Meets(ref RayTest ray) =>
        IsFitted || Outline.Kind == OutlineKind.None ? Collider.Meets(ref ray) : ray.Meets(Outline.Place(Transform));

    private bool Has(Marks mark) => (marks & mark) != 0;

    private void Mark(Marks mark, bool on) => marks = on ? marks | mark : marks & ~mark;

    [Flags]
    private enum Marks : byte { Stale = 1, InTree = 2, Fitted = 4, Listening = 8 }
}
