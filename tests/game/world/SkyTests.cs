using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class SkyTests : IDisposable
{
    private readonly TestWorld world = Playing("""
        NightLights: { children: { Lamp: {} } }
        Ambience: { children: { Surf: { active: true } } }
        Mist: { extends: world/fog-bank, active: false, components: { OnStartFog: { fromStartDelay: 1, fogDensity: 0.1, fogTime: 10 } } }
        """);

    private static MobileSkySystem Sky => LevelStatus.skySystem!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_day_passes_at_midnight_and_when_the_clock_is_set_back()
    {
        Sky.SetTime(0.99999f);
        Assert.Equal(1, Sky.day);
        world.StepUntil(() => Sky.day == 2, 1);
        Assert.Equal(0, Sky.time);

        Sky.SetTime(0.6f);
        Sky.SetTime(0.5f);
        Clock.Scale = 0;
        world.Step(10);
        Assert.Equal((3, 0.5f), (Sky.day, Sky.time));
    }

    [Fact]
    public void The_clock_reads_as_hours_and_minutes()
    {
        Sky.SetTime(0.333f);
        Assert.Equal(
            ["09:36", "18:00:00", "24:00", "07:59"],
            [Sky.GetTime(0.4f, false), Sky.GetTime(0.75f, true), Sky.GetTime(1, false), Sky.GetTime(-3, false)]);
    }

    [Theory]
    [InlineData(0.2199f, false, true, true)]
    [InlineData(0.22f, false, true, false)]
    [InlineData(0.5f, true, false, false)]
    [InlineData(0.8f, false, true, false)]
    [InlineData(0.8001f, false, true, true)]
    public void Sun_moon_and_night_lights_follow_the_hour(float time, bool sun, bool moon, bool lamps)
    {
        (Sky.updateTime, Sky.time) = (false, time);
        world.Step();
        Assert.Equal((sun, moon, lamps), (Shines("SunDirectLight"), Shines("MoonDirectLight"), world["Lamp"].ActiveInScene));
    }

    [Fact]
    public void Caves_the_lights_option_and_a_flashlight_put_the_sky_out()
    {
        Sky.caves = true;
        world.Step();
        Assert.False(Shines("SunDirectLight"));
        Assert.Equal((Sky.cavesAmbientColor, Sky.cavesFogColor), (Atmosphere.Ambient, Atmosphere.FogColour));

        (Sky.caves, GameStatus.enableLights) = (false, false);
        world.Step();
        Assert.Equal((false, Sky.noSunAmbientLight!.Sample(Sky.time, 0.5f)), (Shines("SunDirectLight"), Atmosphere.Ambient));

        Sky.time = 0;
        GameStatus.enableLights = true;
        Hero.flashlight = true;
        Assert.Equal([false, true], AtQualities([3, 4], () => Shines("MoonDirectLight")));
    }

    [Fact]
    public void Lamps_and_their_shadows_have_their_own_quality_thresholds()
    {
        (Sky.time, GameStatus.moreShadows) = (0, true);
        Assert.Equal([false, true], AtQualities([1, 2], () => Sky.moreLights));
        Assert.Equal([false, true], AtQualities([3, 4], () => Sky.moreShadows));
        Sky.time = 0.5f;
        Assert.Equal([false], AtQualities([5], () => Sky.moreShadows));
    }

    [Theory]
    [InlineData(0.24f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.26f, 1f)]
    [InlineData(0.7541667f, 0.25f)]
    public void Day_and_night_ambience_cross_fade_under_the_surf(float time, float day)
    {
        (Sky.updateTime, Sky.time) = (false, time);
        world.Step();
        var land = 1 - Source("Surf").Volume / 0.5f;
        Assert.Equal(day * land * 0.45f, Source("Day").Volume, 0.002f);
        Assert.Equal((1 - day) * land * 0.4f, Source("Night").Volume, 0.002f);

        Sky.soundsScript!.seaMapRectangle = new Box2(20, 20, 100, 100);
        world.Step();
        Assert.True(land > 0.9f && Source("Surf").Volume > 0.4f);
    }

    [Theory]
    [InlineData(false, false, -10f, EchoPreset.Off)]
    [InlineData(true, false, -10f, EchoPreset.Room)]
    [InlineData(true, true, -10f, EchoPreset.StoneCorridor)]
    [InlineData(true, true, 10f, EchoPreset.Underwater)]
    public void The_surroundings_choose_the_echo_and_the_loops(bool indoors, bool caves, float water, EchoPreset echo)
    {
        new ZoneContext(1, indoors, caves, water).Apply();
        world.Step(3);
        Assert.Equal(echo, Hero.camTransform.Get<EchoZone>()!.preset);
        Assert.Equal((echo == EchoPreset.Off, echo == EchoPreset.Off), (Source("Day").IsPlaying, world["Outdoors"].Active));
        Assert.Equal(echo == EchoPreset.StoneCorridor, Source("Caves").IsPlaying);
    }

    [Fact]
    public void A_fog_bank_waits_rolls_in_yields_to_water_and_lifts()
    {
        var clear = Atmosphere.FogDensity;
        world["Mist"].Active = true;
        world.StepSeconds(0.9f);
        Assert.Equal(clear, Atmosphere.FogDensity);
        world.StepSeconds(1);
        Assert.Equal(0.1f, Atmosphere.FogDensity);

        LevelStatus.underwaterScript!.waterLevel = 10;
        world.Step(3);
        Assert.Equal(LevelStatus.underwaterScript.uDensity, Atmosphere.FogDensity);

        LevelStatus.underwaterScript.waterLevel = -10;
        world.StepSeconds(5.5f);
        Assert.InRange(Atmosphere.FogDensity, 0.04f, 0.06f);
        world.StepSeconds(6);
        Assert.Equal(clear, Atmosphere.FogDensity);
    }

    private bool Shines(string light) => world.Get<Light>(light).Enabled;

    private SoundSource Source(string name) => world.Get<SoundSource>($"Ambience/{name}");

    private bool[] AtQualities(int[] levels, Func<bool> read) => Array.ConvertAll(levels, level =>
    {
        Quality.Level = level;
        world.Step();
        return read();
    });
}
