namespace Quelbrand;

/// <summary>Switches a camera's costly image effects by the graphics options.</summary>
public sealed class CameraEffects : Component
{
    /// <summary>The lowest quality levels that have the usual effects, and the costliest ones.</summary>
    public const int UsualLevel = 2, CostlyLevel = 4;

    /// <summary>Type names of the effects.</summary>
    public string[] cameraEffects = ["Tonemapping", "Bloom", "Vignette", "AmbientOcclusion"];

    private Component[] arr = [];

    /// <summary>The state last applied.</summary>
    private bool? enableEffects;

    public static bool AllowedAt(int lowestLevel) => GameStatus.enableEffects && Quality.Level >= lowestLevel;

    protected override void OnStart() => arr = [.. cameraEffects.Select(Get).OfType<Component>()];

    protected override void OnFrame()
    {
        var wanted = AllowedAt(UsualLevel);
        if (wanted == enableEffects)
            return;
        enableEffects = wanted;
        foreach (var effect in arr)
            effect.Enabled = wanted;
    }
}
