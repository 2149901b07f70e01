/*
 * Checks which camera effects are on after a second under a given option, quality level and time
 * of day. One scene object carries the effects and their helpers, and its effect list also names
 * Missing, which the object does not have.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class CameraEffectTests
{
    [Theory]
    [InlineData(true, 4, 0.5f, true, true, true)]
    [InlineData(true, 4, 0, true, true, false)]
    [InlineData(true, 2, 0.5f, true, false, false)]
    [InlineData(true, 1, 0.5f, false, false, false)]
    [InlineData(false, 5, 0.5f, false, false, false)]
    public void Effects_follow_the_option_the_quality_and_the_sun(bool option, int quality, float time, bool bloom, bool tones, bool shafts)
    {
        using var world = Playing("""
            Lens:
              components:
                { Bloom: {}, Tonemapping: {}, SunShafts: {}, CameraEffects: { cameraEffects: [Bloom, Missing] },
                  TonemappingCorrection: {}, SunShaftsCorrection: {} }
            """);
        LevelStatus.skySystem!.SetTime(time);
        (GameStatus.enableEffects, Quality.Level) = (option, quality);
        world.StepSeconds(1);

        var rays = world.Get<SunShafts>("Lens");
        Assert.Equal((bloom, tones, shafts), (world.Get<Bloom>("Lens").Enabled, world.Get<Tonemapping>("Lens").Enabled, rays.Enabled));
        if (shafts)
            Assert.Equal((LevelStatus.skySystem.sunBillboard, LevelStatus.skySystem.currentLightColor), (rays.sun, rays.sunColour));
    }
}
