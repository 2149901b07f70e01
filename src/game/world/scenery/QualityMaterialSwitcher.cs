namespace Quelbrand;

/// <summary>Gives what its object draws one of two materials, by the quality level.</summary>
public sealed class QualityMaterialSwitcher : Component
{
    /// <summary>The plain material and the fine one.</summary>
    public Material? lQMaterial, hQMaterial;

    /// <summary>The lowest quality level that has the fine one.</summary>
    public int qualityIndex = 3;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 5;

    private int currQuality = -1;

    public void StartChecking() => Poll.Start(this, CheckLOD, updateInterval);

    public void CheckLOD()
    {
        if (currQuality == Quality.Level)
            return;
        currQuality = Quality.Level;
        Get<Visual>()?.Material = currQuality < qualityIndex ? lQMaterial : hQMaterial;
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();
}
