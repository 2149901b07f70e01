using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Delivers named messages.</summary>
internal static class Messenger
{
    public static void Send<T>(SceneObject target, MessageScope scope, string name, T argument, bool required)
    {
        var handlers = MessageHandlers<T>.For(name, argument);

        // Receivers are listed before any is called, because a handler may rearrange the hierarchy. A kept list is
        // never changed, only replaced, so it can be walked as it is.
        var heard = scope != MessageScope.Up && target.ActiveInScene && Kept(target, scope, handlers) is { } kept
            ? DeliverAll(target, kept, handlers, argument)
            : DeliverCollected(target, scope, handlers, argument);

        if (required && !heard)
            Log.Warn($"The message \"{name}\" found no receiver.", target);
    }

    public static Routine? Deliver<T>(Component receiver, MessageHandlers<T> handlers, T argument)
    {
        try
        {
            return handlers.On(receiver.Kind)?.Invoke(receiver, argument);
        }
        catch (Exception exception)
        {
            Log.Failure(exception, receiver);
            return null;
        }
    }

    /// <summary>
    /// The receivers on an active object, or on it and below it, as its tree was when last seen, or none the first time a tree is
    /// seen at its version: a tree that changes between every two messages is walked each time, as is one that is sent a message
    /// once.
    /// </summary>
    private static Component[]? Kept<T>(SceneObject target, MessageScope scope, MessageHandlers<T> handlers)
    {
        ref var known = ref target.KnownReceiversOf(scope == MessageScope.Down ? handlers : handlers.OnObjectOnly, out var isNew);
        if (isNew || known.Version != target.TreeVersion)
        {
            (known.Version, known.Receivers) = (target.TreeVersion, null);
            return null;
        }
        if (known.Receivers is null)
        {
            var receivers = target.World.Scratch;
            var first = receivers.Count;
            Collect(target, scope, handlers, receivers);
            known.Receivers = receivers.Count == first ? [] : CollectionsMarshal.AsSpan(receivers)[first..].ToArray();
            receivers.RemoveRange(first, receivers.Count - first);
        }
        return known.Receivers;
    }

    /// <summary>
    /// Delivers to a kept list. Its receivers' objects were active when it was made, and stay so while the target is active and
    /// its tree unchanged, so that only a handler that switches something makes the others' objects worth reading.
    /// </summary>
    private static bool DeliverAll<T>(SceneObject target, Component[] receivers, MessageHandlers<T> handlers, T argument)
    {
        var version = target.TreeVersion;
        foreach (var receiver in receivers)
        {
            var unchanged = target.TreeVersion == version && target.ActiveInScene;
            if (!receiver.IsDestroyed && (unchanged || receiver.Owner.ActiveInScene))
                Deliver(receiver, handlers, argument);
        }
        return receivers.Length > 0;
    }

    private static bool DeliverCollected<T>(SceneObject target, MessageScope scope, MessageHandlers<T> handlers, T argument)
    {
        var receivers = target.World.Scratch;
        var first = receivers.Count;
        Collect(target, scope, handlers, receivers);
        var end = receivers.Count;

        for (var i = first; i < end; i++)
        {
            var receiver = receivers[i];
            if (!receiver.IsDestroyed && receiver.Owner.ActiveInScene)
                Deliver(receiver, handlers, argument);
        }
        receivers.RemoveRange(first, end - first);
        return end > first;
    }

    private static void Collect<T>(SceneObject target, MessageScope scope, MessageHandlers<T> handlers, List<Component> receivers)
    {
        if (target.ActiveInScene)
        {
            foreach (var component in target.Components)
            {
                if (handlers.On(component.Kind) is not null)
                    receivers.Add(component);
            }
            if (scope == MessageScope.Down)
            {
                foreach (var child in target.Transform.Children)
                    Collect(child.Owner, scope, handlers, receivers);
            }
        }
        if (scope == MessageScope.Up && target.Transform.Parent is { } parent)
            Collect(parent.Owner, scope, handlers, receivers);
    }
}
