namespace Quelbrand;

/// <summary>The overlay behind which one scene gives way to the next. It outlives the load and then removes itself.</summary>
public sealed class LevelLoadFade : Component
{
    /// <summary>The fade whose screen is covered while its scenes load, or none.</summary>
    private static LevelLoadFade? loading;

    private string loadFadeLevel = "";
    private float loadFadeLength;
    private ScreenFade? screenFade;
    private bool toMainMenu;

    public static void FadeAndLoadLevel(string level, Picture? fadeTexture, Template? fadePrefab, float fadeLength) =>
        Begin(level, new ScreenFade(fadePrefab, fadeTexture, Colour.Black), fadeLength);

    public static void FadeAndLoadLevel(string level, Colour color, Template? fadePrefab, float fadeLength) =>
        Begin(level, new ScreenFade(fadePrefab, null, color), fadeLength);

    private static void Begin(string level, ScreenFade fade, float fadeLength)
    {
        var fader = fade.Overlay.Add<LevelLoadFade>();
        fader.loadFadeLevel = level;
        fader.loadFadeLength = fadeLength;
        fader.screenFade = fade;
        fader.Run(fader.DoFade(fade));
    }

    /// <summary>
    /// Takes the player back to the main menu after a scene could not be loaded: behind the fade under way if its screen is still
    /// covered, else behind one of its own.
    /// </summary>
    public static void LeaveForMainMenu(GameStatus game)
    {
        if (loading.Exists())
            loading.toMainMenu = true;
        else
            game.LoadLevelWithProgress(game.mainMenuLevel, null);
        Notices.Tell(Notices.LevelNotLoaded);
    }

    /// <summary>Covers the screen (<paramref name="fade"/> true) or clears it, in the fade's length of game time.</summary>
    public Steps FadeInOut(bool fade)
    {
        if (screenFade is not null)
            yield return Run(fade ? screenFade.Cover(loadFadeLength) : screenFade.Uncover(loadFadeLength));
    }

    private Steps DoFade(ScreenFade fade)
    {
        Owner.KeepAcrossLoads();
        GameStatus.fade = true;
        yield return Run(FadeInOut(true));
        var game = GameStatus.instance;
        if (game.Exists())
        {
            loading = this;
            yield return Run(Load(game));
            if (toMainMenu)
                yield return Run(ToMainMenu(game));
            loading = null;
        }
        else
            Scenes.Load(loadFadeLevel);
        yield return Run(FadeInOut(false));
        GameStatus.fade = false;
        fade.Remove();
    }

    private Steps Load(GameStatus game)
    {
        var index = game.IndexOfLevel(loadFadeLevel);
        if (index >= 0 && !game.TryShowAdvert())
            game.mainMenu.ShowTip();

        // Chosen ahead of the load, because the new level may save as it starts.
        game.ChooseAdditionalScene(index);
        var additional = GameStatus.addLevel;
        var load = Scenes.Load(loadFadeLevel);
        yield return game.Follow(load, additional != "" ? "level" : "");
        if (load.IsFailed && loadFadeLevel != game.mainMenuLevel)
        {
            LeaveForMainMenu(game);
            yield break;
        }
        yield return Run(game.LoadLevelAdditive(additional));
        game.mainMenu.HideTip();
    }

    /// <summary>The mistakes of what failed are logged; the player goes back to where another level can be chosen.</summary>
    private Steps ToMainMenu(GameStatus game)
    {
        game.mainMenu.HideTip();
        game.ChooseAdditionalScene(-1);
        yield return game.Follow(Scenes.Load(game.mainMenuLevel), "");
    }
}
