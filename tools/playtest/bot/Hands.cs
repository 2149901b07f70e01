using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>
/// Turns what the bot wants into stick, mouse and buttons. Whatever is not asked for again is let go at <see cref="Relax"/>.
/// </summary>
internal sealed class Hands(InputState input)
{
    /// <summary>The share of the remaining turn that one frame makes.</summary>
    private const float Quickness = 0.45f;

    /// <summary>The trigger is let go once in so many frames, for the guns that fire once a pull.</summary>
    private const int PullFrames = 6;

    public void Relax()
    {
        input.TiltLeftStick(Vector2.Zero);
        Hold("Fire1", false);
        Hold("Zoom", false);
        Hold("Jump", false);
    }

    public void Hold(string button, bool down = true) => input.SetKey(input.Map.buttons[button][0], down);

    public void Fire() => Hold("Fire1", Clock.Frame % PullFrames != 0);

    /// <summary>Walks in a direction of the world, wherever the camera looks.</summary>
    public void Move(Player player, Vector3 direction)
    {
        var local = Quaternion.Euler(0f, -player.camTransform!.Angles.Y, 0f) * direction.Flat.Normalized;
        input.TiltLeftStick(new Vector2(local.X, local.Z));
    }

    /// <summary>Turns the view towards a direction.</summary>
    public void Look(Player player, Vector3 direction)
    {
        var wanted = Quaternion.Look(direction).Angles;
        var gain = GameStatus.instance!.mouseMultiplier / Quickness;
        var across = Maths.AngleDelta(player.tpsAnim!.inputX, wanted.Y)
            / (gain * GameStatus.mouseSensitivityX * input.Map.axes["Mouse X"].scale);
        var up = Maths.AngleDelta(wanted.X, player.tpsAnim.inputY)
            / (gain * GameStatus.mouseSensitivityY * input.Map.axes["Mouse Y"].scale);
        input.MoveMouse(new Vector2(across, up));
    }
}
