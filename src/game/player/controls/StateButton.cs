namespace Quelbrand;

/// <summary>A touch button whose two icons show a state of the game, not whether a finger is on it. It may be absent.</summary>
internal readonly struct StateButton
{
    private readonly HudImage? image;
    private readonly Picture? plain, lit;

    /// <summary>Takes the button's own icon as the plain one, and takes its touched icon away from it as the lit one.</summary>
    public StateButton(Joystick? button)
    {
        if (!button.Exists() || button.Get<HudImage>() is not { } found)
            return;
        image = found;
        plain = found.picture;
        lit = button.touchedTexture;
        button.touchedTexture = null;
    }

    /// <param name="otherwise">Stands in for the plain icon.</param>
    public void Light(bool on, Picture? otherwise = null)
    {
        if (image.Exists())
            image.picture = on && lit.Exists() ? lit : otherwise.Exists() ? otherwise : plain;
    }
}
