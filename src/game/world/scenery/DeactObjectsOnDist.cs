namespace Quelbrand;

/// <summary>Keeps several other objects active only near the camera, each by its own distance.</summary>
public sealed class DeactObjectsOnDist : Component
{
    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>The objects.</summary>
    public ObjectsToDeactivate[] objectsToDeactivate = [new()];

    public void StartChecking()
    {
        foreach (var entry in objectsToDeactivate)
        {
            if (entry.objectToDeactivate.Exists())
                DistancePoll.Start(this, entry.CheckLOD, entry.objectToDeactivate.Switch, entry.checkOnEnable, updateInterval);
        }
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable()
    {
        CancelCalls();
        StopRoutines();
    }
}
