namespace Quelbrand;

/// <summary>A tree with a random look, whose material follows the quality level and whose model follows the distance.</summary>
public sealed class RandomTree2 : Component
{
    /// <summary>With a quality shortfall above this, a tree that has a distant model shows no other.</summary>
    private const int FullModelShortfall = 2;

    /// <summary>Range of the factor on its size; when they are equal it keeps its size and its turn.</summary>
    public float minScale = 1, maxScale = 2;

    /// <summary>The looks to draw from.</summary>
    public TreeMaterials[] treeMaterials = [];

    /// <summary>It leans the way it faces.</summary>
    public bool setShaderDir;

    /// <summary>Follow the camera's distance and the quality level.</summary>
    public bool checkDistance;

    /// <summary>Metres within which it is solid and shows its full model, and within which it is drawn at all.</summary>
    public float lodDistance = 50, activeDistance = 100;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>What is turned, scaled and measured; by default this object.</summary>
    public Transform? prefabRootTransform;

    /// <summary>The full model, and the optional distant one.</summary>
    public Visual? treeRenderer, lodRenderer;

    /// <summary>What is solid.</summary>
    public Collider? treeCollider;

    private TreeMaterials? look;
    private int currQuality = -1;

    private Transform Tree => prefabRootTransform.Exists() ? prefabRootTransform : Transform;

    public Material? SelectMaterial() =>
        look is null ? null : Vegetation.SelectMaterial(look.hQMaterial, look.mQMaterial, look.lQMaterial, look.lodMaterial);

    public void StartChecking()
    {
        if (!checkDistance)
            return;
        ShowFrom(float.PositiveInfinity);
        Poll.Start(this, CheckLOD, updateInterval);
    }

    public void CheckLOD()
    {
        if (currQuality != Quality.Level)
            Dress();
        if (Viewer.DistanceTo(Tree.Position) is { } distance)
            ShowFrom(distance);
    }

    protected override void OnCreate()
    {
        if (minScale != maxScale)
            Vegetation.Vary(Tree, minScale, maxScale);
        look = Dice.Pick(treeMaterials);
        if (look is not null && lodRenderer.Exists())
            lodRenderer.Material = look.lodMaterial;
        Dress();
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    private void Dress()
    {
        currQuality = Quality.Level;
        if (look is not null && treeRenderer.Exists())
            treeRenderer.Material = SelectMaterial();
        if (setShaderDir)
            Vegetation.Lean(treeRenderer, Transform.Forward);
    }

    private void ShowFrom(float distance)
    {
        var (isNear, isDrawn) = (distance <= lodDistance, distance < activeDistance);
        var isFull = lodRenderer.Exists() ? isNear && Vegetation.QualityShortfall <= FullModelShortfall : isDrawn;
        treeRenderer.Enable(isFull);
        lodRenderer.Enable(isDrawn && !isFull);
        treeCollider.Enable(isNear);
    }
}
