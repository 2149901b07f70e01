namespace Quelbrand;

/// <summary>What trees and plants do alike.</summary>
internal static class Vegetation
{
    private const int DefaultBestQuality = 4;

    /// <summary>How many levels the quality setting is below the one at which trees look their best.</summary>
    public static int QualityShortfall =>
        (GameStatus.instance.Exists() ? GameStatus.instance.minTreesQualityLevel : DefaultBestQuality) - Quality.Level;

    /// <summary>The best material that the quality level allows, of those there are.</summary>
    public static Material? SelectMaterial(Material? high, Material? medium, Material? low, Material? distant) => QualityShortfall switch
    {
        <= 0 when high.Exists() => high,
        <= 1 when medium.Exists() => medium,
        <= 2 when low.Exists() => low,
        _ => distant,
    };

    public static void Vary(Transform tree, float minScale, float maxScale)
    {
        tree.Rotation = Rotations.Euler(0, Dice.Range(0f, 360f), 0) * tree.Rotation;
        tree.LocalScale *= Dice.Range(minScale, maxScale);
    }

    /// <summary>Makes a plant lean its own way in the wind. That takes a material of its own, and so a draw call.</summary>
    public static void Lean(Visual? plant, Vector3 direction)
    {
        if (plant.Exists() && plant.OwnMaterial is var material && material.Exists())
            material.direction = direction;
    }
}
