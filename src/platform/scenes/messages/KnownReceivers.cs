namespace Vantrel.Platform;

/// <summary>Who hears one message sent to an object, or down from it, as of one version of the object's tree.</summary>
internal struct KnownReceivers(object handlers, int version)
{
    /// <summary>The handler table of the message, or its key for the object alone, which tells the lists apart.</summary>
    public readonly object Handlers = handlers;

    /// <summary>The <see cref="SceneObject.TreeVersion"/> at which the tree was last seen.</summary>
    public int Version = version;

    /// <summary>
    /// Kept only once the tree has been seen twice at the same version, so that a tree that keeps changing costs no arrays.
    /// A new list is always a new array, so that a delivery under way keeps the one it began with.
    /// </summary>
    public Component[]? Receivers;
}
