namespace Quelbrand;

/// <summary>
/// A line across the top of the screen for what went wrong behind the player's back: a save that did not reach the disk, told
/// once for each run of failed writes, or a level that could not be loaded. It lives beside the game state, through every load.
/// </summary>
public sealed class Notices : Component
{
    public const string LevelNotLoaded = "The level could not be loaded";

    private const float ShownSeconds = 6f;
    private const float Top = 0.04f;
    private const float Height = 0.08f;

    private string key = "";
    private float until;
    private bool wasFailing;

    /// <summary>Shows a phrase's key for a few seconds, in place of any other.</summary>
    public static void Tell(string text)
    {
        if (GameStatus.instance.Exists() && GameStatus.instance.Get<Notices>() is { } notices)
            (notices.key, notices.until) = (text, Clock.RealNow + ShownSeconds);
    }

    /// <summary>What the player is told of a write that failed.</summary>
    public static string OfSave(StoreTrouble trouble) => trouble switch
    {
        StoreTrouble.DiskFull => "Progress could not be saved: the disk is full",
        StoreTrouble.NoAccess => "Progress could not be saved: the folder may not be written to",
        _ => "Progress could not be saved",
    };

    protected override void OnFrame()
    {
        if (KeyValueStore.IsFailing && !wasFailing)
            Tell(OfSave(KeyValueStore.Trouble));
        wasFailing = KeyValueStore.IsFailing;
    }

    protected override void OnGui()
    {
        if (key == "" || Clock.RealNow > until || !GameStatus.instance.Exists())
            return;
        var menu = GameStatus.instance.mainMenu;
        menu.StyleGui();
        Gui.Label(new Box2(0f, Gui.Size.Y * Top, Gui.Size.X, Gui.Size.Y * Height), Phrases.Translate(key), menu.loadingTextGuiStyle);
    }
}
