/*
 * Turns the solver's contacts into begin, stay and end callbacks. After a step, Update has Read
 * file the contacts of the active bodies under their pair of colliders, then Report tells both
 * sides and decides whether the pair is kept. Pairs outlive the step, which is how a new contact
 * is told from a lasting one. Ended pairs go to a stack and are used again, together with their
 * two Impact objects.
 */
using Jitter2.Dynamics;

namespace Vantrel.Platform;

/// <summary>Reads the solver's contacts after a step, and reports them for each pair of colliders of which one listens.</summary>
internal sealed class ImpactPairs
{
    /// <summary>The solver marks the contacts that it has just used in the four bits above those that still hold.</summary>
    private const uint FirstContact = ContactData.MaskContact0 | ContactData.MaskContact0 << 4;

    private sealed class Pair
    {
        public readonly Impact First = new(), Second = new();
        public long Key;
        /// <summary>
        /// Read sets IsTouching and Report clears it, so a pair that Report finds without it had no
        /// contact read in this step. IsNew lasts until the first report.
        /// </summary>
        public bool IsNew, IsTouching;
    }

    private readonly Dictionary<long, Pair> byKey = [];
    /// <summary>
    /// Holds the same pairs as the dictionary, in the order in which they are reported.
    /// </summary>
    private readonly List<Pair> pairs = [];
    private readonly Stack<Pair> spare = [];

    public void Update(List<PhysicsBody> bodies)
    {
        var known = pairs.Count;
        foreach (var body in bodies)
        {
            if (body.Solid is not { IsActive: true } solid)
                continue;
            var listens = Listens(body.Owner);
            foreach (var contact in solid.Contacts)
            {
                // Between two bodies, each reads the contact for its own sake, unless the second of them does anyway.
                var other = (contact.Body1 == solid ? contact.Body2 : contact.Body1).Tag;
                // A contact between two bodies is listed by both, and reading it twice would
                // double its points. If both listen, only the second body's turn reads it.
                if (other is Collider scenery ? listens || Listens(Receiver(scenery))
                    : listens && (contact.Body2 == solid || !Listens(((PhysicsBody)other!).Owner)))
                    Read(contact);
            }
        }

        // New pairs sit at the end in the order they were read. Sorting two or more by key keeps
        // that order from deciding the order of callbacks; a single new one has only one place to
        // be.
        if (pairs.Count > known + 1)
            pairs.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            // Kept pairs move down within the list, which preserves their order without a second
            // list.
            if (Report(pairs[i]))
                pairs[kept++] = pairs[i];
            else
                End(pairs[i]);
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static SceneObject Receiver(Collider collider) => collider.Body?.Owner ?? collider.Owner;

    private static bool Listens(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component.Kind.HearsImpacts)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The key carries the ids of the two touching shapes, and the one found on this body leads to
    /// its collider. Failing that, the tag serves for scenery, while a body tagged with a
    /// PhysicsBody gives null and Read drops the contact.
    /// </summary>
    private static Collider? ColliderOf(RigidBody body, ArbiterKey key)
    {
        foreach (var shape in body.Shapes)
        {
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                return ((BodyShape)shape).Collider;
        }

        return body.Tag as Collider;
    }

    /// <summary>
    /// The solver has already changed the velocities by now, so the one saved before the step is
    /// used.
    /// </summary>
    private static Vector3 VelocityOf(Collider collider) => collider.IsLoose ? collider.Body!.VelocityBeforeStep : Vector3.Zero;

    private Pair Begin(long key, Collider first, Collider second)
    {
        // A reused pair may still hold old points and flags: Impact.Begin clears the points, and
        // Read sets IsTouching straight afterwards.
        var pair = spare.Count > 0 ? spare.Pop() : new Pair();
        (pair.Key, pair.IsNew) = (key, true);
        pair.First.Begin(first, second);
        pair.Second.Begin(second, first);
        pairs.Add(byKey[key] = pair);
        return pair;
    }

    private void End(Pair pair)
    {
        byKey.Remove(pair.Key);
        spare.Push(pair);
    }

    private void Read(Arbiter contact)
    {
        ref var data = ref contact.Handle.Data;
        if (data.UsageMask == 0 || ColliderOf(contact.Body1, data.Key) is not { Entry: { } firstEntry } first
            || ColliderOf(contact.Body2, data.Key) is not { Entry: { } secondEntry } second)
            return;

        // The smaller id goes in the upper half, so ids 7 and 3 give the same key in either order.
        var key = (long)Math.Min(firstEntry.Id, secondEntry.Id) << 32 | (uint)Math.Max(firstEntry.Id, secondEntry.Id);
        if (!byKey.TryGetValue(key, out var pair))
            pair = Begin(key, first, second);
        // The solver may list the two bodies the other way round from when the pair began, so the
        // sides are matched by collider.
        var (toFirst, toSecond) = pair.First.Own == first ? (pair.First, pair.Second) : (pair.Second, pair.First);
        pair.IsTouching = true;
        toFirst.RelativeVelocity = VelocityOf(second) - VelocityOf(first);
        toSecond.RelativeVelocity = -toFirst.RelativeVelocity;

        ReadOnlySpan<ContactData.Contact> points = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (var i = 0; i < points.Length; i++)
        {
            // For i = 2 this tests the third contact's bit and the one four places above it;
            // either is enough.
            if ((data.UsageMask & FirstContact << i) == 0)
                continue;
            Vector3 point = contact.Body1.Position + points[i].RelativePosition1, normal = points[i].Normal;
            toFirst.PointList.Add(new ImpactPoint(point, -normal));
            toSecond.PointList.Add(new ImpactPoint(point, normal));
        }
    }

    /// <summary>Tells both sides, and returns whether the pair goes on.</summary>
    private static bool Report(Pair pair)
    {
        var (first, second) = (pair.First.Own, pair.Second.Own);
        // Dropped without an end callback, as one side is destroyed or inactive.
        if (!PhysicsCallbacks.IsInPlay(first) || !PhysicsCallbacks.IsInPlay(second))
            return false;
        if (!pair.IsTouching)
        {
            // Update skips sleeping bodies, so a missing contact does not mean that they parted.
            // The pair is kept silently and goes on with stay when they wake.
            if (first.IsLive && second.IsLive && (first.Body is { IsAsleep: true } || second.Body is { IsAsleep: true }))
                return true;
            Tell(pair, static (component, impact) => component.OnImpactEnd(impact));
            return false;
        }

        if (pair.IsNew)
            Tell(pair, static (component, impact) => component.OnImpactBegin(impact));
        else
            Tell(pair, static (component, impact) => component.OnImpactStay(impact));
        pair.IsNew = pair.IsTouching = false;
        // Cleared only after both sides were told, so the next step's points start from an empty
        // list and an end callback sees none.
        pair.First.PointList.Clear();
        pair.Second.PointList.Clear();
        return true;
    }

    private static void Tell(Pair pair, Action<Component, Impact> callback)
    {
        PhysicsCallbacks.Call(Receiver(pair.First.Own), callback, pair.First);
        PhysicsCallbacks.Call(Receiver(pair.Second.Own), callback, pair.Second);
    }
}
