namespace Quelbrand;

/// <summary>Whether the player would see a character appear or vanish.</summary>
internal static class Concealment
{
    /// <summary>A character at the point would be behind the camera, or behind something.</summary>
    public static bool Hides(Transform camera, Vector3 point) => camera.PointToLocal(point).Z <= 0f || Blocks(camera, point);

    /// <summary>Something stands between the camera and the chest of a character at the point.</summary>
    public static bool Blocks(Transform camera, Vector3 point)
    {
        var player = LevelStatus.player;
        var walls = player.Exists() && player.cameraTargets.Exists() ? player.cameraTargets.aimRaycastMask : LayerSet.Of(0);
        return Casts.Line(point + Vector3.UnitY, camera.Position, out _, walls);
    }
}
