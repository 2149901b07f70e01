namespace Vantrel.Platform;

/// <summary>Finds what overlaps each trigger after a physics step, and reports how that differs from the step before.</summary>
internal sealed class TriggerPairs(PhysicsSystem physics)
{
    private readonly record struct Pair(IndexEntry Trigger, IndexEntry Other)
    {
        /// <summary>The same whichever of the two is the trigger.</summary>
        public long Key => (long)Math.Min(Trigger.Id, Other.Id) << 32 | (uint)Math.Max(Trigger.Id, Other.Id);
    }

    private readonly List<Collider> nearby = [];
    private List<Pair> pairs = [], earlier = [];
    private HashSet<long> keys = [], earlierKeys = [];

    public void Update()
    {
        (pairs, earlier) = (earlier, pairs);
        (keys, earlierKeys) = (earlierKeys, keys);
        pairs.Clear();
        keys.Clear();
        foreach (var trigger in physics.Index.Triggers)
            FindOverlaps(trigger);

        foreach (var pair in earlier)
        {
            if (!keys.Contains(pair.Key) && PhysicsCallbacks.IsInPlay(pair.Trigger.Collider)
                && PhysicsCallbacks.IsInPlay(pair.Other.Collider))
                Report(pair, static (component, other) => component.OnTriggerExit(other));
        }

        foreach (var pair in pairs)
        {
            // An earlier callback may have switched one of them off.
            if (pair.Trigger.Shelf is null || pair.Other.Shelf is null)
                continue;
            if (earlierKeys.Contains(pair.Key))
                Report(pair, static (component, other) => component.OnTriggerStay(other));
            else
                Report(pair, static (component, other) => component.OnTriggerEnter(other));
        }
    }

    private static void Report(Pair pair, Action<Component, Collider> callback)
    {
        Tell(pair.Trigger.Collider, pair.Other.Collider, callback);
        Tell(pair.Other.Collider, pair.Trigger.Collider, callback);
    }

    private static void Tell(Collider collider, Collider other, Action<Component, Collider> callback)
    {
        PhysicsCallbacks.Call(collider.Owner, callback, other);
        if (collider.Body is { } body && body.Owner != collider.Owner)
            PhysicsCallbacks.Call(body.Owner, callback, other);
    }

    /// <summary>A pair needs something that moves. Two triggers of which one has a body are found from that one's side.</summary>
    private void FindOverlaps(IndexEntry entry)
    {
        var trigger = entry.Collider;
        var layers = physics.Rules.Meeting(entry.Layer);
        if (layers == 0)
            return;
        var roles = trigger.IsMover ? ColliderRoles.All : ColliderRoles.Driven | ColliderRoles.Loose;
        physics.Index.Search(trigger.Bounds, layers, roles, nearby);
        foreach (var other in nearby)
        {
            var pair = new Pair(entry, other.Entry!);
            var together = other == trigger || (trigger.Body is not null && trigger.Body == other.Body);
            if (!together && trigger.Minds(other) && physics.Queries.Touch(trigger, other) && keys.Add(pair.Key))
                pairs.Add(pair);
        }
    }
}
