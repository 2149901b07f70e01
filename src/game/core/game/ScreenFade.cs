namespace Quelbrand;

/// <summary>A picture or a colour that covers the screen and clears again. It starts clear.</summary>
public sealed class ScreenFade
{
    private readonly HudImage? fadeGUI;

    /// <summary>The picture, if it was made here and so is destroyed here.</summary>
    private readonly Picture? ownPicture;

    /// <summary>With no <paramref name="picture"/>, the screen is covered with <paramref name="colour"/>.</summary>
    public ScreenFade(Template? template, Picture? picture, Colour colour)
    {
        Overlay = template.Exists() ? template.Instantiate(Vector3.Zero, Quaternion.Identity) : SceneObject.Create("Fade");
        fadeGUI = Overlay.GetBelow<HudImage>();
        if (!fadeGUI.Exists())
            return;
        fadeGUI.picture = picture.Exists() ? picture : ownPicture = Picture.Solid(colour);
        fadeGUI.Alpha = 0;
        HudAspect.Cover(fadeGUI);
    }

    /// <summary>A fade on the game's own overlay.</summary>
    public ScreenFade(Picture? picture, Colour colour)
        : this(GameStatus.instance.Exists() ? GameStatus.instance.mainMenu.fadePrefab : null, picture, colour)
    {
    }

    public SceneObject Overlay { get; }

    public Steps Cover(float seconds) => Ramp(0, 1, seconds);

    public Steps Uncover(float seconds) => Ramp(1, 0, seconds);

    public void Remove()
    {
        if (ownPicture.Exists())
            ownPicture.Destroy();
        if (Overlay.Exists())
            Overlay.Destroy();
    }

    private Steps Ramp(float from, float to, float seconds)
    {
        for (var time = 0f; time < seconds && fadeGUI.Exists(); time += Clock.Delta)
        {
            fadeGUI.Alpha = Maths.Lerp(from, to, time / seconds);
            yield return Wait.Frame;
        }
        if (fadeGUI.Exists())
            fadeGUI.Alpha = to;
    }
}
