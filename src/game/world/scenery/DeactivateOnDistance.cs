namespace Quelbrand;

/// <summary>Keeps another object active only near the camera.</summary>
public sealed class DeactivateOnDistance : Component, IChecked
{
    /// <summary>The object; not this one, nor one above it.</summary>
    public SceneObject? objectToDeactivate;

    /// <summary>Metres within which it is active.</summary>
    public float activeDistance = 100;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>Check at once instead of starting inactive.</summary>
    public bool checkOnEnable;

    /// <summary>Measure the distance on the level.</summary>
    public bool doNotUseHeight;

    public void StartChecking()
    {
        if (objectToDeactivate.Exists())
            DistancePoll.Start(this, CheckLOD, objectToDeactivate.Switch, checkOnEnable, updateInterval);
        else
            Enabled = false;
    }

    public void CheckLOD()
    {
        if (!objectToDeactivate.Exists())
            Enabled = false;
        else if (Viewer.DistanceTo(objectToDeactivate.Transform.Position, doNotUseHeight) is { } distance)
            objectToDeactivate.Active = distance < activeDistance;
    }

    void IChecked.Check(DataCheck check)
    {
        if (objectToDeactivate.Exists() && Transform.IsWithin(objectToDeactivate.Transform))
            check.Error("an object cannot wake itself: put this component outside it", nameof(objectToDeactivate));
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();
}
