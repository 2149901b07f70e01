/*
 * Checks lights that depend on the hour, camera distance, quality, the player's zone or a timer.
 * The tests set one of these conditions, let the world run and read whether the light, and what
 * belongs to it, is on. Later steps build on the state left by earlier ones, so their order
 * matters.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class LampTests
{
    [Fact]
    public void A_lamp_shines_by_night_near_the_camera_and_brighter_for_the_dark()
    {
        using var world = Stage.With("Post: { extends: world/lamp-post }");
        var light = world.Get<Light>("Post/Light");
        world.LookFrom(10);
        Assert.False(light.Enabled);

        // The first moment of night already counts as night.
        LevelStatus.skySystem!.time = LevelStatus.skySystem.nightStart;
        world.LookFrom(10);
        Assert.True(light.Enabled);
        // The light adds up to 1.6 to a base of 0.25 as the surroundings darken: an ambient grey
        // of 0.5 gives 0.25 + 0.8 = 1.05.
        Assert.Equal(0.25f + 1.6f * (1 - Atmosphere.Ambient.Greyscale), light.intensity, 0.001f);

        world.LookFrom(80);
        Assert.False(light.Enabled);
        // It is still night and the camera is near again, so the low quality alone keeps the lamp
        // off.
        Quality.Level = 2;
        world.LookFrom(10);
        Assert.False(light.Enabled);
    }

    [Fact]
    public void A_switch_puts_its_rivals_out_and_zone_lamps_are_dark_while_the_player_is_away()
    {
        using var world = Playing("""
            Left: { components: { Light: { enabled: false } } }
            Right: { components: { Light: {} } }
            Room: { extends: world/room-lamp, components: { AIZoneLight: { aiZone: 1 } } }
            Rival: { extends: world/light-switch, position: [9, 1, 0], components: { LightToggle: { lightToToggle: Right } } }
            Switch:
              extends: world/light-switch
              position: [5, 1, 0]
              components: { LightToggle: { lightToToggle: Left, lighstToDisable: [Rival], aiZone: 1 } }
            """);
        (bool, bool, bool) InZone(int zone)
        {
            LevelStatus.aiZone = zone;
            world.StepSeconds(1.1f);
            return (world.Get<Light>("Left").Enabled, world.Get<Light>("Right").Enabled, world.Get<Light>("Room/Light").Enabled);
        }

        Assert.Equal((false, true, true), InZone(1));
        world.PutPlayer(new Vector3(5, 0, 0.3f));
        // Reaching the switch lights Left and, through the listed Rival, puts Right out. Zone 2
        // darkens everything, and the return to zone 1 must bring back Left but not Right.
        Assert.Equal([(true, false, true), (false, false, false), (true, false, true)], [InZone(1), InZone(2), InZone(1)]);
    }

    [Fact]
    public void A_jet_is_off_for_as_long_as_it_was_on()
    {
        using var world = Stage.With("Jet: { extends: world/fire-jet, position: [9, 1, 0] }");
        var (volume, flames) = (world.Get<Collider>("Jet"), world.Get<ParticleEmitter>("Jet/Flames"));
        float Await(bool on)
        {
            world.StepUntil(() => volume.Enabled == on);
            return Clock.Now;
        }

        // The jet may start in the middle of a phase. Waiting for off first makes start the true
        // moment of switching on.
        Await(false);
        var start = Await(true);
        Assert.True(flames.IsEmitting && world.Get<Light>("Jet/Glow").Enabled && world.Get<SoundSource>("Jet").IsPlaying);
        var stop = Await(false);
        Assert.False(flames.IsEmitting || world.Get<Light>("Jet/Glow").Enabled || world.Get<PathObstacle>("Jet").Enabled);
        Assert.Equal(stop - start, Await(true) - stop, 0.04f);
    }

    [Fact]
    public void A_flash_waits_only_in_its_first_use_and_comes_back_at_full_strength()
    {
        // Dud has a fade but no light, and must not disturb the run.
        using var world = Stage.With("""
            Flash: { active: false, components: { Light: { intensity: 4 }, FadeLight: { fadeTime: -2 } } }
            Dud: { components: { FadeLight: {} } }
            """);
        // The light loses 2 per second from 4. A full second leaves 2, while 2.6 means just 0.7
        // seconds of fading after a wait of about 0.3. The second value also proves that the
        // strength was restored.
        foreach (var expected in new[] { 2.6f, 2f })
        {
            world["Flash"].Active = true;
            world.StepSeconds(1);
            Assert.Equal(expected, world.Get<Light>("Flash").intensity, 0.1f);
            world.StepUntil(() => !world.Get<Light>("Flash").Enabled, 1.5f);
            world["Flash"].Active = false;
        }
    }
}
