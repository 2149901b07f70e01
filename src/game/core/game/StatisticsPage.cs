using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

/// <summary>The column of lines that the score and game-over screens both are.</summary>
internal readonly struct StatisticsPage : IDisposable
{
    private const float TopMargin = 0.05f;

    private readonly MainMenu menu;

    /// <summary>Begins the page under a title, which is shown as given.</summary>
    public StatisticsPage(MainMenu menu, string title)
    {
        this.menu = menu;
        menu.StyleGui();
        Flow.BeginArea(new Box2(0f, Gui.Size.Y * TopMargin, Gui.Size.X, Gui.Size.Y * (1f - TopMargin)));
        Flow.Label(title, menu.titlesGuiStyle);
        Flow.FlexibleSpace();
    }

    /// <summary>
    /// Whether the player goes on from the page now: at a key or a touch once the fade has uncovered it, and only the first time. The
    /// panel is then taken away with the lines, which are no longer drawn, and the game state given.
    /// </summary>
    public static bool GoesOn(ref bool gone, HudImage? panel, [NotNullWhen(true)] out GameStatus? game)
    {
        game = GameStatus.instance;
        if (gone || !game.Exists() || !(Controls.AnyKeyPressed || Touches.Any) || Clock.SinceLevelLoad <= game.mainMenu.fadeTime)
            return false;
        gone = true;
        if (panel.Exists())
            panel.Enabled = false;
        return true;
    }

    public void Line(string phrase, object? value = null) =>
        Flow.Label(value is null ? Phrases.Translate(phrase) : $"{Phrases.Translate(phrase)} {value}", menu.textGuiStyle);

    public void Dispose()
    {
        Flow.FlexibleSpace();
        Flow.EndArea();
    }
}
