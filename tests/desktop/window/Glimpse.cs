using Quelbrand;

namespace Vantrel.Tests;

/// <summary>What the running program shows at one moment.</summary>
internal sealed record Glimpse(string Scene, bool IsFading, bool IsPaused, float X, float Z, int Rounds, Glimpse.Control[] Controls)
{
    public static Glimpse Now()
    {
        var player = LevelStatus.player.Exists() ? LevelStatus.player : null;
        var place = player?.Transform.Position ?? Vector3.Zero;
        var controls = World.Current.Gui.Controls
            .Where(control => control.Kind is GuiControlKind.Button or GuiControlKind.Toggle && control.Covers(control.Box.Centre))
            .Select(control => new Control(control.Text, (int)control.Box.Centre.X, (int)control.Box.Centre.Y, control.IsOn));
        return new Glimpse(
            GameStatus.instance.Exists() ? Scenes.Active.Name : "", GameStatus.fade || World.Current.IsLoading,
            Clock.Scale == 0f, place.X, place.Z, player?.CurrentGun?.bulletsLeft ?? 0, [.. controls]);
    }

    public Control? Find(string text) => Array.Find(Controls, control => control.Text == text);

    /// <summary>A button or toggle in view, and its middle in pixels from the top left.</summary>
    internal sealed record Control(string Text, int X, int Y, bool IsOn);
}
