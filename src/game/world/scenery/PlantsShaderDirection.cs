namespace Quelbrand;

/// <summary>A plant that may lean its own way in the wind, and whose material may follow the quality level.</summary>
public sealed class PlantsShaderDirection : Component
{
    /// <summary>The plant at high, medium, low and the lowest quality.</summary>
    public Material? hQMaterial, mQMaterial, lQMaterial, lodMaterial;

    /// <summary>Follow the quality level.</summary>
    public bool checkMaterial;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 5;

    /// <summary>It leans the way this faces; none leaves its material shared.</summary>
    public Transform? plantTransform;

    /// <summary>What is drawn.</summary>
    public Visual? plantRenderer;

    private int currQuality = -1;

    public Material? SelectMaterial() => Vegetation.SelectMaterial(hQMaterial, mQMaterial, lQMaterial, lodMaterial);

    public void StartChecking()
    {
        if (checkMaterial)
            Poll.Start(this, CheckLOD, updateInterval);
    }

    public void CheckLOD()
    {
        if (currQuality == Quality.Level)
            return;
        currQuality = Quality.Level;
        if (checkMaterial && plantRenderer.Exists())
            plantRenderer.Material = SelectMaterial();
        if (plantTransform.Exists())
            Vegetation.Lean(plantRenderer, plantTransform.Forward);
    }

    protected override void OnCreate() => CheckLOD();

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();
}
