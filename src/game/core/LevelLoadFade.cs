/*
 * Covers the screen while one scene replaces another. Both public methods lead to Begin, which
 * puts a fader on a new overlay and starts DoFade; that fades in, loads the level, fades out and
 * destroys the overlay. When a GameStatus exists, Load adds a tip or advert and an additional
 * scene; without one the level is simply loaded.
 */
namespace Quelbrand;

/// <summary>The overlay behind which one scene gives way to the next. It outlives the load and then removes itself.</summary>
public sealed class LevelLoadFade : Component
{
    private string loadFadeLevel = "";
    private float loadFadeLength;

    /// <summary>Whether the picture was made here, and so is destroyed here.</summary>
    private bool loadFadeTexture;

    private HudImage? fadeGUI;

    public static void FadeAndLoadLevel(string level, Picture? fadeTexture, Template? fadePrefab, float fadeLength)
    {
        if (fadeTexture.Exists())
            Begin(level, fadeTexture, ownsPicture: false, fadePrefab, fadeLength);
        else
            FadeAndLoadLevel(level, Colour.Black, fadePrefab, fadeLength);
    }

    public static void FadeAndLoadLevel(string level, Colour color, Template? fadePrefab, float fadeLength) =>
        Begin(level, Picture.Solid(color), ownsPicture: true, fadePrefab, fadeLength);

    private static void Begin(string level, Picture picture, bool ownsPicture, Template? fadePrefab, float fadeLength)
    {
        var overlay = fadePrefab.Exists() ? fadePrefab.Instantiate(Vector3.Zero, Quaternion.Identity) : SceneObject.Create("Fade");
        var fader = overlay.Add<LevelLoadFade>();
        (fader.loadFadeLevel, fader.loadFadeLength, fader.loadFadeTexture) = (level, fadeLength, ownsPicture);
        fader.Run(fader.DoFade(picture));
    }

    private Steps DoFade(Picture picture)
    {
        // Must precede the load, which would otherwise take the overlay away and end these steps
        // halfway.
        Owner.KeepAcrossLoads();
        fadeGUI = GetBelow<HudImage>();
        if (fadeGUI.Exists())
        {
            fadeGUI.picture = picture;
            HudAspect.Cover(fadeGUI);
        }

        GameStatus.fade = true;
        yield return Run(FadeInOut(fade: true));
        if (GameStatus.instance.Exists())
            yield return Run(Load(GameStatus.instance));
        else
            Scenes.Load(loadFadeLevel);
        yield return Run(FadeInOut(fade: false));
        GameStatus.fade = false;

        // A picture passed in by the caller is left to the caller.
        if (loadFadeTexture)
            picture.Destroy();
        Owner.Destroy();
    }

    private Steps Load(GameStatus game)
    {
        var index = game.IndexOfLevel(loadFadeLevel);
        // A level whose index is negative gets neither advert nor tip, and a shown advert replaces
        // the tip.
        if (index >= 0 && !game.TryShowAdvert())
            game.mainMenu.ShowTip();

        // Chosen ahead of the load, because the new level may save as it starts.
        game.ChooseAdditionalScene(index);
        // Read once before the wait, so that a change of addLevel during the load cannot alter
        // which scene follows.
        var additional = GameStatus.addLevel;
        yield return game.Follow(Scenes.Load(loadFadeLevel), additional != "" ? "level" : "");
        yield return Run(game.LoadLevelAdditive(additional));
        game.mainMenu.HideTip();
    }

    private Steps FadeInOut(bool fade)
    {
        for (var time = 0f; time < loadFadeLength; time += Clock.Delta)
        {
            // With a length of 2 seconds, half a second gives 0.25 on the way in and 0.75 on the
            // way out.
            SetOpacity(fade ? time / loadFadeLength : 1f - time / loadFadeLength);
            yield return Wait.Frame;
        }
        // The loop stops short of the end, and with a length of 0 never runs, so the final opacity
        // is set here.
        SetOpacity(fade ? 1f : 0f);
    }

    private void SetOpacity(float opacity)
    {
        if (fadeGUI.Exists())
            fadeGUI.Alpha = opacity;
    }
}
