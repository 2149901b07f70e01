/*
 * Files colliders on one shelf per pair of role and layer, and runs searches and ray casts over
 * only the shelves that a query names. Add, Move and Remove keep three things in step: the shelf,
 * the bit mask of layers in use for each role, and the trigger list. ShelfWalk reads those masks
 * to pass over empty shelves. Shelves bring their trees up to date themselves when searched; Tidy
 * does so ahead of time.
 */
namespace Vantrel.Platform;

/// <summary>Every enabled collider of a world, shelved by role and layer.</summary>
internal sealed class ColliderIndex
{
    private const int LayerCount = 32;
    private const int RoleCount = 4;

    private readonly IndexShelf?[] shelves = new IndexShelf?[RoleCount * LayerCount];
    private readonly int[] layersInUse = new int[RoleCount];
    private int lastId;

    /// <summary>The triggers, in the order in which they became such.</summary>
    public List<IndexEntry> Triggers { get; } = [];

    /// <summary>The solid colliders that the game has placed or moved; whoever reads the list empties it.</summary>
    public MovedColliders Moved { get; } = new();

    public IndexEntry Add(Collider collider, int layer, ColliderRoles role)
    {
        var entry = new IndexEntry(collider, ++lastId);
        Shelve(entry, layer, role);
        return entry;
    }

    /// <summary>
    /// The entry keeps its Id. Remove has to come first, since it finds the old shelf, mask and
    /// list through the layer and role that Shelve overwrites.
    /// </summary>
    public void Move(IndexEntry entry, int layer, ColliderRoles role)
    {
        Remove(entry);
        Shelve(entry, layer, role);
    }

    public void Remove(IndexEntry entry)
    {
        var shelf = entry.Shelf!;
        shelf.Remove(entry);
        // The emptied shelf stays in the array for reuse; clearing the bit is enough to keep walks
        // away from it.
        if (shelf.Count == 0)
            layersInUse[Slot(entry.Role)] &= ~(1 << entry.Layer);
        if (entry.Role == ColliderRoles.Trigger)
            Triggers.Remove(entry);
        SceneryContacts.Release(entry);
    }

    /// <summary>The layers that hold a collider of a role.</summary>
    public int LayersOf(ColliderRoles role) => layersInUse[Slot(role)];

    public void Tidy(int layers, ColliderRoles roles)
    {
        foreach (var shelf in Shelves(layers, roles))
            shelf.Tidy();
    }

    /// <summary>Replaces the list's content with the colliders whose bounds touch a box.</summary>
    public void Search(in Aabb box, int layers, ColliderRoles roles, List<Collider> into)
    {
        into.Clear();
        foreach (var shelf in Shelves(layers, roles))
            shelf.Search(box, into);
    }

    public Collider? Cast(ref RayTest ray, int layers, ColliderRoles roles, Predicate<Collider>? filter)
    {
        Collider? nearest = null;
        // A hit shortens the shared ray, so a later shelf answers only with something no farther
        // away; its null leaves the earlier find in place.
        foreach (var shelf in Shelves(layers, roles))
            nearest = shelf.Cast(ref ray, filter) ?? nearest;
        return nearest;
    }

    /// <summary>
    /// Needs exactly one role flag. Loose, which is 4, gives slot 2, so its layer 5 lies at 2 * 32
    /// + 5 = 69.
    /// </summary>
    private static int Slot(ColliderRoles role) => BitOperations.TrailingZeroCount((int)role);

    private void Shelve(IndexEntry entry, int layer, ColliderRoles role)
    {
        (entry.Layer, entry.Role) = (layer, role);
        (shelves[Slot(role) * LayerCount + layer] ??= new IndexShelf(Moved)).Add(entry);
        layersInUse[Slot(role)] |= 1 << layer;
        Moved.Refiled(entry);
        if (role == ColliderRoles.Trigger)
            Triggers.Add(entry);
    }

    private ShelfWalk Shelves(int layers, ColliderRoles roles) => new(this, layers, (int)roles);

    private struct ShelfWalk(ColliderIndex index, int layers, int rolesLeft)
    {
        private int slot, layersLeft;

        public IndexShelf Current { get; private set; } = null!;

        public readonly ShelfWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            // Moves on to the next requested role until one has a wanted layer in use. The test is
            // against zero, not for a positive value, because layer 31 is the sign bit.
            while (layersLeft == 0)
            {
                if (rolesLeft == 0)
                    return false;
                slot = BitOperations.TrailingZeroCount(rolesLeft);
                rolesLeft &= rolesLeft - 1;
                layersLeft = index.layersInUse[slot] & layers;
            }

            // A set bit guarantees a shelf here, as Shelve creates the shelf before it sets the
            // bit and no shelf is taken out of the array.
            Current = index.shelves[slot * LayerCount + BitOperations.TrailingZeroCount(layersLeft)]!;
            layersLeft &= layersLeft - 1;
            return true;
        }
    }
}
