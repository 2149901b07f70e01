namespace Quelbrand;

/// <summary>Distances from the current camera.</summary>
public static class Viewer
{
    /// <summary>None while the level has no camera; every comparison with that is false.</summary>
    public static float? DistanceTo(Vector3 point, bool ignoreHeight = false)
    {
        if (!LevelStatus.currCamera.Exists())
            return null;
        var offset = point - LevelStatus.currCamera.Position;
        return (ignoreHeight ? offset.Flat : offset).Length();
    }

    public static bool IsNear(Vector3 point, float distance) => DistanceTo(point) < distance;
}
