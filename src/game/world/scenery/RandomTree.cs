namespace Quelbrand;

/// <summary>A tree with a random turn, size and material, which may be hidden far from the camera.</summary>
public sealed class RandomTree : Component
{
    /// <summary>Range of the factor on its size.</summary>
    public float minScale = 1, maxScale = 2;

    /// <summary>Drawn from at random.</summary>
    public Material[] materials = [];

    /// <summary>It leans the way it faces.</summary>
    public bool setShaderDir;

    /// <summary>Hide it far from the camera.</summary>
    public bool checkDistance;

    /// <summary>Metres within which it is there.</summary>
    public float activeDistance = 100;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>What is turned, scaled and measured; by default this object.</summary>
    public Transform? treeTransform;

    /// <summary>What is drawn.</summary>
    public Visual? treeRenderer;

    /// <summary>What is solid.</summary>
    public Collider? treeCollider;

    private Transform Tree => treeTransform.Exists() ? treeTransform : Transform;

    public void StartChecking()
    {
        if (checkDistance)
            DistancePoll.Start(this, CheckLOD, Show, checkAtOnce: false, updateInterval);
    }

    public void CheckLOD()
    {
        if (Viewer.DistanceTo(Tree.Position) is { } distance)
            Show(distance < activeDistance);
    }

    protected override void OnCreate()
    {
        Vegetation.Vary(Tree, minScale, maxScale);
        if (materials.Length > 0 && treeRenderer.Exists())
            treeRenderer.Material = Dice.Pick(materials);
        if (setShaderDir)
            Vegetation.Lean(treeRenderer, Transform.Forward);
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    private void Show(bool near)
    {
        treeRenderer.Enable(near);
        treeCollider.Enable(near);
    }
}
