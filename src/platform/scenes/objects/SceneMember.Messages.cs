namespace Vantrel.Platform;

// A message calls every method of its name on the components of active objects, at once. A method that returns
// Steps is started as a routine. With `required`, a message that nothing handles is logged.
public abstract partial class SceneMember
{
    /// <summary>Sends a message to this object's components.</summary>
    public void Send(string message) => Messenger.Send<object?>(Owner, MessageScope.Object, message, null, false);

    /// <inheritdoc cref="Send(string)"/>
    public void Send<T>(string message, T argument, bool required = false) =>
        Messenger.Send(Owner, MessageScope.Object, message, argument, required);

    /// <summary>Sends a message to this object and everything below it.</summary>
    public void SendDown(string message) => Messenger.Send<object?>(Owner, MessageScope.Down, message, null, false);

    /// <inheritdoc cref="SendDown(string)"/>
    public void SendDown<T>(string message, T argument, bool required = false) =>
        Messenger.Send(Owner, MessageScope.Down, message, argument, required);

    /// <summary>Sends a message to this object and all its ancestors.</summary>
    public void SendUp(string message) => Messenger.Send<object?>(Owner, MessageScope.Up, message, null, false);

    /// <inheritdoc cref="SendUp(string)"/>
    public void SendUp<T>(string message, T argument, bool required = false) =>
        Messenger.Send(Owner, MessageScope.Up, message, argument, required);

    /// <summary>Sends a message without an argument, and logs it when nothing handles it.</summary>
    public void SendRequired(string message, MessageScope scope = MessageScope.Object) =>
        Messenger.Send<object?>(Owner, scope, message, null, true);
}

public enum MessageScope
{
    Object,
    Down,
    Up,
}
