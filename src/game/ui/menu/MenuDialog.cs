namespace Quelbrand;

/// <summary>
/// What the menu's one open dialog holds: a message, which may carry a message to send on "Ok", or the squad's orders to one
/// recruit or to all.
/// </summary>
public sealed class MenuDialog
{
    /// <summary>The dialog is a message, not orders.</summary>
    public const int NoRecruit = -2;

    public string dialogTitle { get; private set; } = "";

    public string[] dialogText { get; private set; } = [];

    /// <summary>Whom "Ok" sends <see cref="dialogFunction"/> to; without one the message only informs.</summary>
    public SceneObject? dialogScript { get; private set; }

    public string dialogFunction { get; private set; } = "";

    /// <summary>The recruit's index in the squad, -1 for all, or <see cref="NoRecruit"/>.</summary>
    public int recruitNumber { get; private set; } = NoRecruit;

    public bool IsMessage => recruitNumber == NoRecruit;

    /// <summary>The key that means "Ok" was pressed in this frame.</summary>
    public bool Confirmed { get; set; }

    /// <summary>What a message says, and the message to send on "Ok"; to be set before it opens.</summary>
    public void Write(string[] text, string function) => (dialogText, dialogFunction) = (text, function);

    public void Open(string title, SceneObject? asker, int recruit)
    {
        dialogTitle = title;
        dialogScript = asker;
        recruitNumber = recruit;
        Confirmed = false;
    }

    /// <summary>Nobody waits for an answer any more.</summary>
    public void Forget() => dialogScript = null;
}
