namespace Quelbrand;

/// <summary>Activates an object after a while, and keeps it active.</summary>
public sealed class activateWithDelay : Component
{
    /// <summary>The object.</summary>
    public SceneObject? activateThis;

    /// <summary>Seconds.</summary>
    public float delay = 2;

    private float delayTime;

    protected override void OnFrame()
    {
        delayTime += Clock.Delta;
        if (delayTime > delay && activateThis.Exists())
            activateThis.Active = true;
    }
}
