namespace Quelbrand;

/// <summary>Gives a mark or a decal one of several looks.</summary>
public sealed class RandomMaterial : Component
{
    /// <summary>What takes the material.</summary>
    public MaterialType materialType;

    /// <summary>The choice.</summary>
    public Material[] materials = [];

    protected override void OnCreate()
    {
        var material = Dice.Pick(materials);
        if (!material.Exists())
            return;
        if (materialType == MaterialType.ProjectorMaterial)
            Get<Decal>()?.material = material;
        else
            Get<Visual>()?.Material = material;
    }
}
