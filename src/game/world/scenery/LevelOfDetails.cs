namespace Quelbrand;

/// <summary>A thing of several parts that are drawn, and solid, only near the camera.</summary>
public sealed class LevelOfDetails : Component
{
    /// <summary>Metres within which it is there.</summary>
    public float activeDistance = 100;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>Check at once instead of starting hidden.</summary>
    public bool checkOnEnable;

    /// <summary>Where the distance is measured from; by default this object.</summary>
    public Transform? thisTransform;

    /// <summary>What is drawn.</summary>
    public Visual?[] thisRenderers = [];

    /// <summary>What is solid.</summary>
    public Collider?[] thisColliders = [];

    /// <summary>The state last applied; none since it was enabled.</summary>
    private bool? shown;

    public void StartChecking()
    {
        shown = null;
        DistancePoll.Start(this, CheckLOD, Show, checkOnEnable, updateInterval);
    }

    public void CheckLOD()
    {
        if (Viewer.DistanceTo((thisTransform.Exists() ? thisTransform : Transform).Position) is { } distance)
            Show(distance < activeDistance);
    }

    protected override void OnCreate() => Enabled &= thisRenderers.Length + thisColliders.Length > 0;

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    private void Show(bool near)
    {
        if (shown == near)
            return;
        shown = near;
        foreach (var visual in thisRenderers)
            visual.Enable(near);
        foreach (var collider in thisColliders)
            collider.Enable(near);
    }
}
