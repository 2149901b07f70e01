namespace Quelbrand;

/// <summary>The player's surroundings, which checkpoints, portals, player swaps and saves carry and restore together.</summary>
public record struct ZoneContext(int AiZone, bool InHouse, bool Caves, float WaterLevel)
{
    /// <summary>The surroundings as they are now; what the level lacks reads as off.</summary>
    public static ZoneContext Current
    {
        get
        {
            var (sky, water) = (LevelStatus.skySystem, LevelStatus.underwaterScript);
            var inHouse = sky.Exists() && sky.soundsScript.Exists() && sky.soundsScript.inHouse;
            var level = water.Exists() ? Quelbrand.WaterLevel.Lasting(water.waterLevel) : 0f;
            return new(LevelStatus.aiZone, inHouse, sky.Exists() && sky.caves, level);
        }
    }

    public readonly void Apply()
    {
        LevelStatus.aiZone = AiZone;
        JumpWaterTo(WaterLevel);

        var sky = LevelStatus.skySystem;
        if (!sky.Exists())
            return;
        sky.caves = Caves;
        if (!sky.soundsScript.Exists())
            return;
        sky.soundsScript.inHouse = InHouse;
        sky.soundsScript.SetInHouseEffect();
    }

    private static void JumpWaterTo(float level)
    {
        var (water, camera) = (LevelStatus.underwaterScript, LevelStatus.currCamera);
        if (!water.Exists())
            return;
        water.waterLevel = level;

        // The opposite of the truth, so that the next frame sees a change and applies the whole state afresh.
        if (camera.Exists())
            water.belowWater = level < camera.Position.Y;
    }
}
