using Quelbrand;

namespace Vantrel.Tests;

/// <summary>Levels without a player, for the parts of the world that need only a sky and a camera.</summary>
internal static class Stage
{
    /// <summary>A level whose camera, `View`, stands at the origin, at the best quality and with the clock stopped at noon.</summary>
    public static TestWorld With(string objects)
    {
        var world = GameWorld.Bare($$"""
            View: { tag: MainCamera, components: { Camera: {} } }
            MobileSkySystem: { extends: sky, components: { MobileSkySystem: { time: 0.5, updateTime: false } } }
            Music: { extends: world/music }
            {{objects}}
            """);
        Quality.Level = Quality.Levels.Count - 1;
        GameWorld.Game.SetWaterEffects();
        return world;
    }

    /// <summary>Moves the camera, and lets everything that checks once a second notice.</summary>
    public static void LookFrom(this TestWorld world, float x, float y = 0)
    {
        LevelStatus.currCamera!.Position = new Vector3(x, y, 0);
        world.StepSeconds(1.1f);
    }

    /// <summary>Keeps the level from working out for itself whether there is a fight.</summary>
    public static void SetFight(bool fight)
    {
        GameWorld.Level.CancelCalls();
        GameWorld.Level.StopRoutines();
        (GameWorld.Level.Enabled, LevelStatus.fight) = (false, fight);
    }
}
