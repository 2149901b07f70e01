/*
 * Sends a named message to the components of an object and, by scope, of those above or below it.
 * Send has Collect list the components with a handler on the world's shared Scratch stack, then
 * calls each through Deliver.
 */
namespace Vantrel.Platform;

/// <summary>Delivers named messages.</summary>
internal static class Messenger
{
    public static void Send<T>(SceneObject target, MessageScope scope, string name, T argument, bool required)
    {
        var handlers = MessageHandlers<T>.For(name, argument);

        // Receivers are listed before any is called, because a handler may rearrange the hierarchy.
        var receivers = target.World.Scratch;
        // Nested sends append beyond this one's range and remove their own entries, so the indices
        // from first to end stay valid throughout.
        var first = receivers.Count;
        Collect(target, scope, handlers, receivers);
        var end = receivers.Count;

        for (var i = first; i < end; i++)
        {
            var receiver = receivers[i];
            // An earlier handler may have destroyed or deactivated this one since it was listed.
            if (!receiver.IsDestroyed && receiver.Owner.ActiveInScene)
                Deliver(receiver, handlers, argument);
        }
        receivers.RemoveRange(first, end - first);

        if (required && end == first)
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
            // Logging here lets the remaining receivers still get the message.
            Log.Failure(exception, receiver);
            return null;
        }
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
        // The climb goes on past an inactive object, whereas the way down stops at one.
        if (scope == MessageScope.Up && target.Transform.Parent is { } parent)
            Collect(parent.Owner, scope, handlers, receivers);
    }
}
