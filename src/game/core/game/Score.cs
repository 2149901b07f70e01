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
    /// Each statistic as the level's score shows it and as the game's totals do: its label, and its value, or null where a level or
    /// game without any of that leaves the line out.
    /// </summary>
    private static readonly (string LevelLabel, Func<object?> OfLevel, string GameLabel, Func<object?> OfGame)[] Statistics =
    [
        ("Bosses Killed:", () => GameStatus.bossesOnLevel > 0 ? GameStatus.bossesKilled : null,
            "Total Bosses Killed:", () => GameStatus.totalBossesKilled > 0 ? GameStatus.totalBossesKilled : null),
        ("Enemies Killed:", () => GameStatus.enemiesOnLevel > 0 ? GameStatus.enemiesKilled : null,
            "Total Enemies Killed:", () => GameStatus.totalEnemies > 0 ? GameStatus.totalEnemiesKilled : null),
        ("Items Found:", () => GameStatus.itemsOnLevel > 0 ? OutOf(GameStatus.itemsFound, GameStatus.itemsOnLevel) : null,
            "Total Items Found:", () => GameStatus.totalItems > 0 ? OutOf(GameStatus.totalItemsFound, GameStatus.totalItems) : null),
        ("Player Deaths:", () => GameStatus.playerDeaths, "Total Player Deaths:", () => GameStatus.totalPlayerDeaths),
        ("Level Time:", () => TimeConverter(GameStatus.levelTime), "Total Game Time:", () => TimeConverter(GameStatus.totalGameTime)),
        ("Level Score:", () => GameStatus.levelScore, "Total Score:", () => GameStatus.totalScore),
    ];

    private bool isLoading;

    /// <summary>Seconds as hours:minutes:seconds.</summary>
    public static string TimeConverter(float seconds)
    {
        var whole = Maths.FloorToInt(seconds);
        return $"{whole / 3600:00}:{whole / 60 % 60:00}:{whole % 60:00}";
    }

    protected override void OnStart() => Pointer.Visible = true;

    protected override void OnFrame()
    {
        if (!StatisticsPage.GoesOn(ref isLoading, panelGUI, out var game))
            return;
        game.LoadLevelWithProgress(GameStatus.nextLevel, fadeTexture.Exists() ? fadeTexture : GameStatus.nextTexture);
    }

    protected override void OnGui()
    {
        var game = GameStatus.instance;
        if (isLoading || !game.Exists())
            return;
        var isCampaign = game.levels.Length > 1;
        var title = isCampaign ? GameStatus.currentLevelName : titlesGUI.Exists() ? "" : game.mainMenu.gameTitle;
        using var page = new StatisticsPage(game.mainMenu, Phrases.Translate(title));
        if (isCampaign)
        {
            page.Line("Level score:");
            Flow.Space(Gap);
            ShowColumn(page, ofGame: false);
            Flow.Space(2f * Gap);
        }
        page.Line(isCampaign ? "Totals:" : "Game Statistics:");
        Flow.Space(Gap);
        ShowColumn(page, ofGame: true);
    }

    private static string OutOf(int found, int all) => $"{found} {Phrases.Translate("from")} {all}";

    private static void ShowColumn(StatisticsPage page, bool ofGame)
    {
        foreach (var (levelLabel, ofLevel, gameLabel, ofAll) in Statistics)
        {
            if ((ofGame ? ofAll() : ofLevel()) is { } value)
                page.Line(ofGame ? gameLabel : levelLabel, value);
        }
    }
}
