/*
 * Draws the statistics page between levels and starts the next load once the page is dismissed.
 * OnGui rebuilds the page from GameStatus's static counters on each call, while OnFrame watches
 * for the dismissal. Both do nothing while no game state exists, and isLoading, once set, stops
 * them for good. The totals include the finished level only if GameStatus.GetScore has already
 * run.
 */
namespace Quelbrand;

/// <summary>The statistics between two levels; any key goes on.</summary>
public sealed class Score : Component
{
    private const float Gap = 20f;

    /// <summary>A title picture, which stands in for the title of a one-level game.</summary>
    public HudImage? titlesGUI;

    /// <summary>What the next level is loaded behind; by default one of its own pictures.</summary>
    public Picture? fadeTexture;

    /// <summary>The panel behind the lines, which goes with them rather than fade out empty.</summary>
    public HudImage? panelGUI;

    /// <summary>
    /// Set once and not cleared here, so the load is requested a single time and the page is no
    /// longer drawn behind the fade.
    /// </summary>
    private bool isLoading;

    /// <summary>Seconds as hours:minutes:seconds.</summary>
    public static string TimeConverter(float seconds)
    {
        // Fractions are dropped before the split: 3725.9 becomes 3725, which gives 1 hour, 62 % 60
        // = 2 minutes and 5 seconds, "01:02:05". Hours do not wrap, so 360000 seconds read
        // "100:00:00".
        var whole = Maths.FloorToInt(seconds);
        return $"{whole / 3600:00}:{whole / 60 % 60:00}:{whole % 60:00}";
    }

    protected override void OnStart() => Pointer.Visible = true;

    protected override void OnFrame()
    {
        var game = GameStatus.instance;
        if (isLoading || !game.Exists() || !StatisticsPage.IsDismissed(game.mainMenu))
            return;
        isLoading = true;
        StatisticsPage.Leave(panelGUI);
        game.LoadLevelWithProgress(GameStatus.nextLevel, fadeTexture.Exists() ? fadeTexture : GameStatus.nextTexture);
    }

    protected override void OnGui()
    {
        var game = GameStatus.instance;
        if (isLoading || !game.Exists())
            return;
        var isCampaign = game.levels.Length > 1;
        // A campaign shows the level's name; with a single level or none, the title is blank when
        // a picture stands in for it, and otherwise the game's own.
        var title = isCampaign ? GameStatus.currentLevelName : titlesGUI.Exists() ? "" : game.mainMenu.gameTitle;
        // Disposed when the method returns, so the level's lines and the totals both have to be
        // written before then.
        using var page = new StatisticsPage(game.mainMenu, Phrases.Translate(title));
        if (isCampaign)
            ShowLevel(page);
        page.Line(isCampaign ? "Totals:" : "Game Statistics:");
        ShowTotals(page);
    }

    private static string OutOf(int found, int all) => $"{found} {Phrases.Translate("from")} {all}";

    private static void ShowLevel(StatisticsPage page)
    {
        page.Line("Level score:");
        Flow.Space(Gap);
        // These three guards test what the level contained, so a level with enemies but no kills
        // still shows a 0.
        if (GameStatus.bossesOnLevel > 0)
            page.Line("Bosses Killed:", GameStatus.bossesKilled);
        if (GameStatus.enemiesOnLevel > 0)
            page.Line("Enemies Killed:", GameStatus.enemiesKilled);
        if (GameStatus.itemsOnLevel > 0)
            page.Line("Items Found:", OutOf(GameStatus.itemsFound, GameStatus.itemsOnLevel));
        page.Line("Player Deaths:", GameStatus.playerDeaths);
        page.Line("Level Time:", TimeConverter(GameStatus.levelTime));
        page.Line("Level Score:", GameStatus.levelScore);
        Flow.Space(2f * Gap);
    }

    private static void ShowTotals(StatisticsPage page)
    {
        Flow.Space(Gap);
        // Bosses go by kills, so this line is absent at zero, unlike the enemy and item lines
        // below, which go by how many there were.
        if (GameStatus.totalBossesKilled > 0)
            page.Line("Total Bosses Killed:", GameStatus.totalBossesKilled);
        if (GameStatus.totalEnemies > 0)
            page.Line("Total Enemies Killed:", GameStatus.totalEnemiesKilled);
        if (GameStatus.totalItems > 0)
            page.Line("Total Items Found:", OutOf(GameStatus.totalItemsFound, GameStatus.totalItems));
        page.Line("Total Player Deaths:", GameStatus.totalPlayerDeaths);
        page.Line("Total Game Time:", TimeConverter(GameStatus.totalGameTime));
        page.Line("Total Score:", GameStatus.totalScore);
    }
}
