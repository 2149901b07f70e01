namespace Quelbrand;

/// <summary>An object that is active only near the camera.</summary>
public sealed class ObjectsToDeactivate
{
    /// <summary>The object.</summary>
    public SceneObject? objectToDeactivate;

    /// <summary>Metres within which it is active.</summary>
    public float activeDistance = 100;

    /// <summary>Check at once instead of starting inactive.</summary>
    public bool checkOnEnable;

    internal void CheckLOD()
    {
        if (objectToDeactivate.Exists() && Viewer.DistanceTo(objectToDeactivate.Transform.Position) is { } distance)
            objectToDeactivate.Active = distance < activeDistance;
    }
}
