using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class CameraEffectTests
{
    [Theory]
    [InlineData(true, 4, 10, true, true, true)]
    [InlineData(true, 4, -10, true, true, false)]
    [InlineData(true, 2, 10, true, false, false)]
    [InlineData(true, 1, 10, false, false, false)]
    [InlineData(false, 5, 10, false, false, false)]
    public void EffectsFollowTheOptionTheQualityAndTheSun(bool option, int quality, float sunHeight, bool bloom, bool tones, bool shafts)
    {
        using var world = Bare("""
            Lens:
              components: { Bloom: {}, Tonemapping: {}, SunShafts: {}, CameraEffects: { cameraEffects: [Bloom, Missing] },
                TonemappingCorrection: {}, SunShaftsCorrection: {} }
              active: false
            Sky: { active: false, components: { MobileSkySystem: { sunBillboard: Sun, clearSkyMesh: . } }, children: { Sun: {} } }
            """);
        var sky = LevelStatus.skySystem = world.Get<MobileSkySystem>("Sky");
        (sky.sunBillboard!.Position, sky.currentLightColor) = (new(0, sunHeight, 0), Colour.White);
        (GameStatus.enableEffects, Quality.Level, Atmosphere.Ambient) = (option, quality, new Colour(0.5f, 0.5f, 0.5f));
        world["Lens"].Active = true;
        world.Step(2);

        var rays = world.Get<SunShafts>("Lens");
        Assert.Equal((bloom, tones, shafts), (world.Get<Bloom>("Lens").Enabled, world.Get<Tonemapping>("Lens").Enabled, rays.Enabled));
        if (shafts)
            Assert.Equal(1.4f, rays.Intensity, 0.001f);
    }
}
