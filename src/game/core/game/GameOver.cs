namespace Quelbrand;

/// <summary>The final score against the high score; any key stores it and returns to the main menu.</summary>
public sealed class GameOver : Component
{
    internal const string RecordKey = "rec";

    /// <summary>The panel behind the lines, which goes with them rather than fade out empty.</summary>
    public HudImage? panelGUI;

    private int previousRecord;
    private bool isLoading;

    protected override void OnStart()
    {
        Pointer.Visible = true;
        previousRecord = KeyValueStore.GetInt(RecordKey);
    }

    protected override void OnFrame()
    {
        if (!StatisticsPage.GoesOn(ref isLoading, panelGUI, out var game))
            return;
        if (previousRecord < GameStatus.totalScore)
            KeyValueStore.SetInt(RecordKey, previousRecord = GameStatus.totalScore);
        game.previousRecord = previousRecord;
        LevelLoadFade.FadeAndLoadLevel(game.mainMenuLevel, game.mainMenu.fadeColor, game.mainMenu.fadePrefab, game.mainMenu.fadeTime);
    }

    protected override void OnGui()
    {
        if (isLoading || !GameStatus.instance.Exists())
            return;
        using var page = new StatisticsPage(GameStatus.instance.mainMenu, Phrases.Translate("Game Over"));
        var isRecord = previousRecord == 0 || previousRecord < GameStatus.totalScore;
        page.Line(isRecord ? "Your New High Score:" : "Your Score:", GameStatus.totalScore);
        if (previousRecord != 0)
            page.Line(isRecord ? "Your Previous High Score:" : "Your High Score:", previousRecord);
    }
}
