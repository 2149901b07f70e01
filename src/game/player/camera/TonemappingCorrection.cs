namespace Quelbrand;

/// <summary>Keeps a camera's tone mapping to the highest quality levels, in levels that have a sky clock.</summary>
public sealed class TonemappingCorrection : Component
{
    private Tonemapping? tonemapping;

    protected override void OnStart()
    {
        tonemapping = Get<Tonemapping>();
        Enabled = tonemapping.Exists() && LevelStatus.skySystem.Exists();
    }

    protected override void OnFrame()
    {
        if (tonemapping.Exists())
            tonemapping.Enabled = CameraEffects.AllowedAt(CameraEffects.CostlyLevel);
    }
}
