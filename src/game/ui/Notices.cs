namespace Quelbrand;

/// <summary>
/// A box near the foot of the screen that tells of what went wrong behind the player's back: a save that did not reach the disk, told
/// once for each run of failed writes, or a level that could not be loaded. It lives beside the game state, through every load.
/// </summary>
public sealed class Notices : Component
{
    public const string LevelNotLoaded = "The level could not be loaded";

    /// <summary>On a clock that a stalled frame, as at launch, moves by a quarter of a second at most.</summary>
    private const float ShownSeconds = 6f;

    /// <summary>Where the box stands, in shares of the screen: below the menus' windows, and above the loading label.</summary>
    private const float Top = 0.8f, Height = 0.08f, Width = 0.6f;

    private string key = "";
    private float until;
    private bool wasFailing;

    /// <summary>Shows a phrase's key for a few seconds, in place of any other.</summary>
    public static void Tell(string text)
    {
        if (GameStatus.instance.Exists() && GameStatus.instance.Get<Notices>() is { } notices)
            (notices.key, notices.until) = (text, Clock.UnscaledNow + ShownSeconds);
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
        if (key == "" || Clock.UnscaledNow > until || !GameStatus.instance.Exists())
            return;
        var menu = GameStatus.instance.mainMenu;
        menu.StyleGui();
        var box = new Box2(Gui.Size.X * (1f - Width) / 2f, Gui.Size.Y * Top, Gui.Size.X * Width, Gui.Size.Y * Height);
        Gui.Label(box, Phrases.Translate(key), "box");
    }
}
