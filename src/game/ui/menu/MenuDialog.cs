namespace Quelbrand;

/// <summary>
/// What the menu's one open dialog holds: a message, which may carry a message to send on "Ok", or the squad's orders to one
/// recruit or to all.
/// </summary>
public sealed class MenuDialog
{
    /// <summary>The dialog is a message, not orders.</summary>
    public const int NoRecruit = -2;

    public string Title { get; private set; } = "";

    public string[] Text { get; private set; } = [];

    /// <summary>Whom "Ok" sends <see cref="Function"/> to; without one the message only informs.</summary>
    public SceneObject? Asker { get; private set; }

    public string Function { get; private set; } = "";

    /// <summary>The recruit's index in the squad, -1 for all, or <see cref="NoRecruit"/>.</summary>
    public int Recruit { get; private set; } = NoRecruit;

    public bool IsMessage => Recruit == NoRecruit;

    /// <summary>The key that means "Ok" was pressed in this frame.</summary>
    public bool Confirmed { get; set; }

    /// <summary>What a message says, and the message to send on "Ok"; to be set before it opens.</summary>
    public void Write(string[] text, string function) => (Text, Function) = (text, function);

    public void Open(string title, SceneObject? asker, int recruit)
    {
        Title = title;
        Asker = asker;
        Recruit = recruit;
        Confirmed = false;
    }

    /// <summary>Nobody waits for an answer any more.</summary>
    public void Forget() => Asker = null;
}
