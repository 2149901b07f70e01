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

    /// <summary>Whether the player asks to go on, once the fade has uncovered the page.</summary>
    public static bool IsDismissed(MainMenu menu) => (Controls.AnyKeyPressed || Touches.Any) && Clock.SinceLevelLoad > menu.fadeTime;

    /// <summary>Takes the panel away with the lines, which are no longer drawn once the player goes on.</summary>
    public static void Leave(HudImage? panel)
    {
        if (panel.Exists())
            panel.Enabled = false;
    }

    public void Line(string phrase, object? value = null) =>
        Flow.Label(value is null ? Phrases.Translate(phrase) : $"{Phrases.Translate(phrase)} {value}", menu.textGuiStyle);

    public void Dispose()
    {
        Flow.FlexibleSpace();
        Flow.EndArea();
    }
}
