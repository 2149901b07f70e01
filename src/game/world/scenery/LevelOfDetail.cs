namespace Quelbrand;

/// <summary>A thing that is drawn, and solid, only near the camera.</summary>
public sealed class LevelOfDetail : Component
{
    /// <summary>Metres within which it is there.</summary>
    public float activeDistance = 100;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>Check at once instead of starting hidden.</summary>
    public bool checkOnEnable;

    /// <summary>Where the distance is measured from. With none, it and the parts that are not set are this object's own.</summary>
    public Transform? thisTransform;

    /// <summary>What is drawn.</summary>
    public Visual? thisRenderer;

    /// <summary>What is solid.</summary>
    public Collider? thisCollider;

    public void StartChecking() => DistancePoll.Start(this, CheckLOD, Show, checkOnEnable, updateInterval);

    public void CheckLOD()
    {
        if (thisTransform.Exists() && Viewer.DistanceTo(thisTransform.Position) is { } distance)
            Show(distance < activeDistance);
    }

    protected override void OnCreate()
    {
        if (thisTransform.Exists())
            return;
        thisTransform = Transform;
        if (!thisRenderer.Exists())
            thisRenderer = Get<Visual>();

        // A loose body would fall through the ground.
        if (!thisCollider.Exists() && !Get<PhysicsBody>().Exists())
            thisCollider = Get<Collider>();
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    private void Show(bool near)
    {
        thisRenderer.Enable(near);
        thisCollider.Enable(near);
    }
}
