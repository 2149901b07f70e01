namespace Quelbrand;

/// <summary>A light that shines only near the camera and while the player is in its AI zone.</summary>
public sealed class AIZoneLight : Component
{
    /// <summary>The light.</summary>
    public Light? aiZoneLight;

    /// <summary>Where the distance is measured from.</summary>
    public Transform? thisTransform;

    /// <summary>Its zone; 0 is every zone.</summary>
    public int aiZone;

    /// <summary>Metres from the camera within which it shines.</summary>
    public float activeDistance = 20;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>It casts shadows when the quality settings allow.</summary>
    public bool manageShadows;

    public void StartChecking()
    {
        if (!aiZoneLight.Exists() || !thisTransform.Exists())
        {
            Enabled = false;
            return;
        }
        aiZoneLight.Enabled = false;
        if (manageShadows)
            aiZoneLight.shadows = ShadowMode.None;
        Poll.Start(this, CheckLOD, updateInterval);
    }

    public void CheckLOD()
    {
        if (!aiZoneLight.Exists() || !thisTransform.Exists())
            return;
        aiZoneLight.Enabled = Viewer.IsNear(thisTransform.Position, activeDistance) && (aiZone == 0 || aiZone == LevelStatus.aiZone);
        if (manageShadows)
            Lamplight.UpdateShadows(aiZoneLight);
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();
}
