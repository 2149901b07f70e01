namespace Quelbrand;

/// <summary>Working a thing in the level, by the action button or by touching it on the screen.</summary>
internal static class ActionButton
{
    /// <summary>
    /// The key, or its twin on the screen, went down in this frame. In a pause the key answers the menu's dialogs,
    /// so nothing in the level takes it.
    /// </summary>
    public static bool IsPressed(Player? player) =>
        (Controls.Pressed("Action") || (player.Exists() && player.action)) && !Player.TimeStandsStill;

    /// <summary>The first thing within reach from the player towards an object is that object.</summary>
    public static bool Reaches(Player player, SceneObject thing, float reach, LayerSet layers)
    {
        var from = player.playerTransform.Position;
        return Casts.Ray(from, thing.Transform.Position - from, out var hit, reach, layers) && hit.Owner == thing;
    }

    /// <summary>A finger is on an object, as the main camera shows it.</summary>
    public static bool IsOn(in Finger finger, SceneObject thing, LayerSet layers) =>
        Camera.Main.Exists() && Casts.Ray(Camera.Main.ScreenRay(finger.Position), out var hit, layers: layers)
            && hit.Collider.Owner == thing;
}
