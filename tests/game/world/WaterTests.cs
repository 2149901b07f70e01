using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class WaterTests
{
    private const string Lakes = """
        Ford: { extends: world/pool, position: [20, 1, 0], scale: [10, 1, 10] }
        Deep: { extends: world/pool, position: [40, 5, 0], scale: [10, 1, 10] }
        """;

    private static UnderwaterEffects Water => LevelStatus.underwaterScript!;

    [Fact]
    public void The_player_wades_dives_and_gets_the_sea_level_back_on_the_bank()
    {
        using var world = Playing(Lakes);
        var (contact, clear) = (Hero.waterScript!, Atmosphere.FogDensity);
        world.PutPlayer(new Vector3(20, 0, 0));
        world.StepSeconds(0.5f);
        Assert.Equal((true, false), (Hero.inWater, Hero.underWater));
        Assert.Equal(1, Water.waterLevel, 0.001f);
        Assert.Equal(1, contact.waterDepth, 0.1f);
        Assert.True(contact.standingContainer!.GetBelow<ParticleEmitter>()!.IsEmitting);

        world.PutPlayer(new Vector3(40, 0, 2));
        world.StepSeconds(2);
        Assert.True(Hero.underWater && Water.belowWater && Hero.camTransform.Get<SoundSource>()!.IsPlaying);
        Assert.Equal((Water.uDensity, true), (Atmosphere.FogDensity, Hero.camTransform.Get<BlurEffect>()!.Enabled));
        Assert.Equal(5, Water.waterLevel, 0.001f);

        world.PutPlayer(new Vector3(45.2f, 0, 0));
        Assert.False(Hero.inWater || Hero.underWater || Water.belowWater || contact.on);
        Assert.Equal((0, clear, false), (Water.waterLevel, Atmosphere.FogDensity, Hero.camTransform.Get<BlurEffect>()!.Enabled));
    }

    [Fact]
    public void Wading_sounds_while_the_player_walks_in_the_water_and_fades_away_each_time_it_stops()
    {
        using var world = Playing(Lakes);
        var wading = Hero.waterScript!.movementContainer!.Get<SoundSource>()!;
        world.PutPlayer(new Vector3(20, 0, -4));
        world.StepSeconds(0.5f);
        for (var walk = 0; walk < 2; walk++)
        {
            world.Hold(Key.W);
            world.StepUntil(() => wading.IsPlaying && wading.Volume > 0.3f, 2);
            world.Release(Key.W);
            world.StepUntil(() => !wading.IsPlaying && wading.Volume == 0, 2);
        }
    }

    /// <summary>The level begins with its camera under the water, as after a load in the middle of a flood.</summary>
    [Fact]
    public void A_camera_that_starts_under_the_water_is_under_it_from_the_first_frame()
    {
        using var world = Playing("Water: { components: { UnderwaterEffects: { waterLevel: 10 } } }");
        Assert.True(Water.belowWater && Hero.camTransform.Get<SoundSource>()!.IsPlaying);
        Assert.Equal((FogFalloff.ExponentialSquared, Water.uDensity), (Atmosphere.FogFalloff, Atmosphere.FogDensity));
        Assert.True(Hero.camTransform.Get<BlurEffect>()!.Enabled);
    }

    [Fact]
    public void An_agent_keeps_a_level_of_its_own_and_can_be_removed_while_it_wades()
    {
        using var world = Playing(Lakes + "\nWader: { extends: characters/soldier, position: [20, 0, 0] }");
        var contact = world.Get<WaterInteractions>("Wader");
        world.StepUntil(() => contact.inWater, 1);
        world.Step(2);
        Assert.Equal((1, -1000), (MathF.Round(contact.waterLevel, 2), Water.waterLevel));
        world["Wader"].Destroy();
        world.StepSeconds(3);
    }

    [Fact]
    public void Each_fall_makes_one_splash_and_a_pooled_splash_gathers_no_timers()
    {
        using var world = Playing(Lakes);
        for (var fall = 0; fall < 8; fall++)
        {
            world.PutPlayer(new Vector3(20, 2.5f, 0));
            world.StepSeconds(1);
            var timers = Find.All<TimedObjectDestructor>();
            var splash = Assert.Single(timers, timer => timer.Name.StartsWith("splash", StringComparison.Ordinal)).Owner;
            world.StepSeconds(2);
            Assert.False(splash.Active || splash.Get<TimedObjectDestructor>().Exists());
        }
    }

    [Theory]
    [InlineData(-3f, true, 4.4f)]
    [InlineData(2f, true, 0f)]
    [InlineData(-3f, false, 0f)]
    public void A_prop_floats_or_sinks_and_without_water_effects_just_falls(float gravity, bool effects, float height)
    {
        using var world = Stage.With(Lakes + "\nCrate: { extends: props/crate, position: [40, 9, 0] }");
        (world.Get<WaterInteractions>("Crate").waterGravity, GameStatus.enableWaterEffects) = (gravity, effects);
        world.StepSeconds(15);
        Assert.Equal(height, world["Crate"].Transform.Position.Y, 0.05f);
        Assert.InRange(world.Get<PhysicsBody>("Crate").Velocity.Length(), 0, 0.1f);
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void A_flood_rises_with_its_quest_and_drains_after_it_and_no_save_holds_its_height(string activateNext)
    {
        using var world = Launch(
            $"arcadeMode: false\nlevels: [{{ level: Isle, quests: [{{ level: Rain, activateNext: {activateNext} }}, {{ level: Sun }}] }}]",
            LevelFile("Isle", """
                Sea: { extends: world/water, position: [0, -1, 0], scale: [400, 1, 400] }
                Flood:
                  components:
                    WaterLevel:
                      questIndex: 0
                      waterSurfNormal: Sea
                      waterSurfToMove: Sea
                      startWaterLevel: -1
                      maxWaterLevel: 4
                      upTime: 2
                      downTime: 1
                """),
            TestWorld.SceneFile("Rain", "Rain: {}"),
            TestWorld.SceneFile("Sun", "Sun: {}")).Enter("Isle");
        Game.Run(Game.QuestActivated(0, null));
        world.StepUntil(() => Hero.underWater && Water.waterLevel > 3);
        Assert.True(LevelStatus.useGlobalWaterLevel);

        Game.Run(Game.QuestCompleted());
        world.StepSeconds(0.3f);
        var saved = KeyValueStore.Keys.Where(key => key.EndsWith("waterLevel", StringComparison.Ordinal)).ToList();
        Assert.True(saved.Count > 1 && Water.waterLevel > 2);
        Assert.All(saved, key => Assert.InRange(KeyValueStore.GetFloat(key), -1000, -1));

        world.StepUntil(() => !LevelStatus.useGlobalWaterLevel);
        Assert.Equal((-1, -1, false), (world["Sea"].Transform.Position.Y, Water.waterLevel, Hero.inWater));
    }

    [Fact]
    public void What_floats_rides_the_flood_and_boats_stay_at_their_moorings()
    {
        using var world = Launch(
            "arcadeMode: false\nlevels: [{ level: Harbour, quests: [{ level: Rain }] }]",
            LevelFile("Harbour", """
                Sea: { extends: world/water, position: [0, 0.5, 0], scale: [400, 1, 400] }
                Afloat: { extends: props/rowing-boat, position: [10, 0.5, 6], rotation: 30 }
                Aground: { extends: props/fishing-boat, position: [-10, 0.6, 6], rotation: 80 }
                Buoy: { extends: props/buoy, position: [0, 0.5, 20] }
                Quay: { position: [0, 0.75, -10], components: { BoxVolume: { size: [4, 1.5, 4] } } }
                Crate: { extends: props/crate, position: [0, 1.5, -10] }
                Flood:
                  components:
                    WaterLevel:
                      questIndex: 0
                      waterSurfNormal: Sea
                      waterSurfToMove: Sea
                      startWaterLevel: 0.5
                      maxWaterLevel: 4
                      upTime: 3
                      downTime: 2
                """),
            TestWorld.SceneFile("Rain", "Rain: {}")).Enter("Harbour");
        var boats = new[] { world["Afloat"].Transform, world["Aground"].Transform, world["Buoy"].Transform };
        var moorings = boats.Select(boat => (Place: boat.Position with { Y = 0 }, boat.Rotation)).ToArray();
        world.StepSeconds(3);
        Assert.Equal([0.5f, 0.6f, 0.5f], boats.Select(boat => MathF.Round(boat.Position.Y, 1)));

        Game.Run(Game.QuestActivated(0, null));
        world.StepUntil(() => world["Sea"].Transform.Position.Y > 3.9f, 60);
        world.StepSeconds(3);
        Assert.All(boats, boat => Assert.Equal(4, boat.Position.Y, 0.05f));
        Assert.Equal(3.4f, world["Crate"].Transform.Position.Y, 0.05f);

        Game.Run(Game.QuestCompleted());
        world.StepUntil(() => !LevelStatus.useGlobalWaterLevel, 60);
        world.StepSeconds(3);
        Assert.Equal([0.5f, 0.6f, 0.5f], boats.Select(boat => MathF.Round(boat.Position.Y, 1)));
        Assert.All(boats.Zip(moorings), pair =>
        {
            Assert.Equal(0, Vector3.Distance(pair.First.Position with { Y = 0 }, pair.Second.Place), 0.01f);
            Assert.Equal(1, MathF.Abs(Quaternion.Dot(pair.First.Rotation, pair.Second.Rotation)), 0.0001f);
        });
    }
}
