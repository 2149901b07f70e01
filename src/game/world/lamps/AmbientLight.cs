namespace Quelbrand;

/// <summary>A fill light that is brighter in the dark.</summary>
public sealed class AmbientLight : Component
{
    /// <summary>The light.</summary>
    public Light? ambientLight;

    /// <summary>Switch it on; without this it stays off until something else does.</summary>
    public bool manageLight = true;

    /// <summary>It shines, and casts shadows, only when the quality settings allow.</summary>
    public bool manageShadows;

    private float origLight = 1;

    protected override void OnCreate()
    {
        Enabled &= ambientLight.Exists();
        if (ambientLight.Exists())
            origLight = ambientLight.intensity;
    }

    protected override void OnEnable()
    {
        ambientLight.Enable(false);
        if (manageShadows && ambientLight.Exists())
            ambientLight.shadows = ShadowMode.None;
    }

    protected override void OnFrame()
    {
        if (!ambientLight.Exists() || !LevelStatus.skySystem.Exists())
            return;
        ambientLight.intensity = Lamplight.Brightness(origLight);
        if (manageLight)
            ambientLight.Enabled = !manageShadows || Lamplight.Allowed;
        if (manageShadows)
            Lamplight.UpdateShadows(ambientLight);
    }
}
