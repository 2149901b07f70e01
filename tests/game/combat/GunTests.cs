/*
 * Checks the gun: firing modes, spread, thrown shells, reloading, delayed shots, slide animation
 * and lights. Most tests get a gun from Armed, which puts it on a Bearer facing a Wall 10 away and
 * takes the gun's settings as scene text. Hold then presses the trigger for a number of frames by
 * adding a component that sends Fire in the frame step. Results are read from the gun's own
 * counters, from objects found in the world and from the Witnesses on the Wall and the Bearer.
 */
using CsCheck;
using Quelbrand;

namespace Vantrel.Tests;

public sealed class GunTests
{
    /// <summary>
    /// Nine automatic shots in 60 frames fit one shot every 7 frames, at frames 0, 7 and so on up
    /// to 56. A burst stops at 3 and a single shot at 1, however long the trigger is held.
    /// </summary>
    [Theory]
    [InlineData(BurstMode.Single, 1)]
    [InlineData(BurstMode.Burst, 3)]
    [InlineData(BurstMode.Auto, 9)]
    public void A_held_trigger_fires_by_the_mode_and_letting_go_starts_afresh(BurstMode mode, int shots)
    {
        using var world = Armed($"burstMode: {mode}, fireRate: 0.105, bulletsLeft: 30", out var gun);
        Hold(world, gun, frames: 60);
        Assert.Equal(30 - shots, gun.bulletsLeft);
        Assert.Equal(mode != BurstMode.Single, gun.inaccuracy > gun.baseInaccuracy);

        // The pause with the trigger released lets the inaccuracy settle and ends the burst, so
        // the second hold fires as many rounds as the first: a burst gun goes from 27 to 24.
        world.StepSeconds(0.5f);
        Assert.Equal(gun.baseInaccuracy, gun.inaccuracy);
        Hold(world, gun, frames: 60);
        Assert.Equal(30 - 2 * shots, gun.bulletsLeft);
    }

    [Fact]
    public void One_round_fires_every_projectile_within_the_spread_and_leaves_the_muzzle_as_it_was()
    {
        // The empty entry between the two pellets must be skipped without stopping the one after
        // it.
        using var world = Armed("bulletsLeft: 5, baseInaccuracy: 10, bullet: [projectiles/pellet, ~, projectiles/pellet]", out var gun);
        gun.Fire();
        // No time passes between the two calls, so the second must do nothing: one round is spent,
        // 5 to 4, and two pellets exist instead of four.
        gun.Fire();

        // Distinct angles show that the projectiles of one round are turned separately and do not
        // share a single deviation.
        var turns = Find.All<UniversalBullet>().Select(pellet => Maths.Angle(pellet.Transform.Forward, Vector3.UnitZ)).Distinct().ToArray();
        Assert.Equal(2, turns.Length);
        Assert.All(turns, turn => Assert.InRange(turn, 0.01f, 7.1f));
        Assert.Equal((4, Quaternion.Identity), (gun.bulletsLeft, gun.Transform.LocalRotation));
    }

    [Theory]
    [InlineData("SoundSource: {}, ")]
    [InlineData("")]
    public void Each_shot_throws_out_a_spinning_shell_that_is_cleared_away_even_if_it_cannot_clink(string sound)
    {
        var shell = ("templates/test-shell.yaml",
            $"components: {{ PhysicsBody: {{ mass: 0.02 }}, BoxVolume: {{ size: [0.03, 0.03, 0.07] }}, {sound}EmptyHull: {{ life: 1 }} }}");
        using var world = Armed("bulletsLeft: 5, throwPos: Eye, emptyHull: test-shell, hullSpeed: 4, hullTorque: 10", out var gun, shell);
        gun.Fire();

        var thrown = Assert.Single(Find.All<EmptyHull>()).Get<PhysicsBody>()!;
        // The speed along z may vary from 0.8 to 1.25 times hullSpeed, which is 3.2 to 5, with
        // 0.01 to spare for rounding.
        Assert.InRange(Vector3.Dot(thrown.Velocity, Vector3.UnitZ), 0.8f * 4 - 0.01f, 1.25f * 4 + 0.01f);
        Assert.Equal(20, thrown.maxAngularVelocity);
        world.StepSeconds(0.05f);
        Assert.True(thrown.AngularVelocity.Length() > 1);

        // With the 0.05 s above this makes 1.15 s, just past the shell's life of 1, and it must be
        // gone with or without a SoundSource.
        world.StepSeconds(1.1f);
        Assert.Empty(Find.All<EmptyHull>());
    }

    /// <summary>
    /// A partly filled magazine counts as one of the clips, and noClipBullets says what is in it.
    /// With 30 to a magazine, the second row holds 5 + 30 + 10 = 45 rounds, which become 30 loaded
    /// and one clip of 15.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 0, 30, 2, 10)]
    [InlineData(5, 2, 10, 30, 1, 15)]
    [InlineData(0, 1, 15, 15, 0, 0)]
    [InlineData(20, 1, 15, 30, 1, 5)]
    [InlineData(15, 1, 15, 30, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void A_reload_repacks_the_rounds(int loaded, int clips, int partial, int newLoaded, int newClips, int newPartial)
    {
        using var world = Armed("", out var gun);
        gun.bulletsLeft = loaded;
        gun.clips = clips;
        gun.noClipBullets = partial;
        // Sending the message directly repacks the rounds at once, without stepping through the
        // reload time.
        gun.Send("OnReload", 0f);
        Assert.Equal((newLoaded, newClips, newPartial), (gun.bulletsLeft, gun.clips, gun.noClipBullets));
    }

    [Fact]
    public void No_reload_makes_or_loses_a_round()
    {
        using var world = Armed("", out var gun);
        // Sign is 1 when there is a partial magazine, which takes it out of the full ones so that
        // its rounds are not counted twice. For 5 loaded, 2 clips and 10 partial: 5 + 10 + 30 * (2
        // - 1) = 45.
        int Rounds() => gun.bulletsLeft + gun.noClipBullets + gun.bulletsPerClip * (gun.clips - Math.Sign(gun.noClipBullets));

        // The remainders keep the random state possible: loaded runs from 0 to size, partial from
        // 0 to size - 1, and partial is 0 without clips. One thread is needed because the samples
        // all change the same gun.
        Gen.Select(Gen.Int[1, 12], Gen.Int[0, 12], Gen.Int[0, 4], Gen.Int[0, 11]).Sample((size, loaded, clips, partial) =>
        {
            (gun.bulletsPerClip, gun.bulletsLeft) = (size, loaded % (size + 1));
            (gun.clips, gun.noClipBullets) = (clips, clips > 0 ? partial % size : 0);
            var before = Rounds();
            gun.Send("OnReload", 0f);
            return Rounds() == before && gun.bulletsLeft == Math.Min(before, size) && gun.clips >= 0;
        }, iter: 2000, threads: 1);
    }

    [Fact]
    public void A_held_gun_works_through_its_magazines_and_says_once_that_it_is_spent()
    {
        using var world = Armed(
            "bulletsPerClip: 2, bulletsLeft: 2, clips: 1, reloadTime: 1, bullet: [projectiles/pistol-bullet]", out var gun);
        // The first 60 frames use up the two loaded rounds and end inside the reload; the next 120
        // finish it and empty the last magazine.
        Hold(world, gun, frames: 60);
        Assert.True(gun.busy);
        Hold(world, gun, frames: 120);

        Assert.Equal(4, world.Get<Witness>("Wall").Hits.Count);
        // The message is noted on the Bearer, the gun's parent, and only once although the trigger
        // stays down on an empty gun.
        Assert.Equal(["GunIsEmpty"], world.Get<Witness>("Bearer").Heard);
        // Hits name the Bearer's Eye as their source, not the gun or the Bearer itself.
        Assert.All(world.Get<Witness>("Wall").Hits, hit => Assert.Same(world["Bearer/Eye"].Transform, hit.fromWhom));
    }

    [Fact]
    public void Delayed_shots_do_not_fire_rounds_that_are_gone()
    {
        using var world = Armed("bulletsLeft: 1, clips: 0, shotDelay: 0.5, bullet: [projectiles/pistol-bullet]", out var gun);
        // The trigger stays down during the 0.5 s delay, when the only round is already claimed.
        // Further pulls must not queue more shots or take the count below zero.
        Hold(world, gun, frames: 90);
        Assert.Equal((0, 1), (gun.bulletsLeft, world.Get<Witness>("Wall").Hits.Count));
    }

    [Fact]
    public void Putting_a_gun_away_drops_its_reload()
    {
        using var world = Armed("bulletsLeft: 3, clips: 1", out var gun);
        gun.Reload();
        world.StepSeconds(1);
        // Switching the object off one second into the reload must cancel it: later the gun is not
        // busy, and its 3 rounds and 1 clip are untouched.
        gun.Owner.Active = false;
        gun.Owner.Active = true;
        world.StepSeconds(2);
        Assert.Equal((false, 3, 1), (gun.busy, gun.bulletsLeft, gun.clips));
    }

    /// <summary>
    /// The modes follow the order Single, Burst, Auto and wrap round, leaving out those turned off.
    /// With Auto alone, switching stays where it is.
    /// </summary>
    [Theory]
    [InlineData("", "Single Burst Auto")]
    [InlineData("useSingleFire: false", "Burst Auto Burst")]
    [InlineData("useSingleFire: false, useBurstFire: false", "Auto Auto Auto")]
    public void Switching_goes_round_the_modes_on_offer(string fields, string expected)
    {
        using var world = Armed(fields, out var gun);
        Assert.Equal(expected.Split(' '), Enumerable.Range(0, 3).Select(_ =>
        {
            gun.SwitchMode();
            world.Step();
            return gun.burstMode.ToString();
        }).ToArray());
    }

    [Fact]
    public void The_slide_kicks_at_a_shot_stays_back_when_empty_and_comes_home_with_the_reload()
    {
        using var world = GameWorld.Bare($$"""
            Gun:
              components:
                ClipPlayer: {}
                UniversalGun:
                  animComponent: .
                  fireAnim: {{SlideClip("Kick", 0, -1)}}
                  emptyAnim: {{SlideClip("Open", -2, -2)}}
                  reloadAnim: {{SlideClip("Tilt", 3, 3)}}
                  fireRate: 0.5
                  bulletsLeft: 2
                  clips: 0
              children: { Slide: {} }
            """);
        var (gun, slide) = (world.Get<UniversalGun>("Gun"), world["Gun/Slide"].Transform);
        // Each call moves the world on, so the entries of a list are taken one after the other:
        // two calls of 0.3 look at 0.3 s and 0.6 s after the shot.
        float SlideAfter(float seconds)
        {
            world.StepSeconds(seconds);
            return slide.LocalPosition.Z;
        }

        world.Step();
        Hold(world, gun, frames: 1);
        Assert.Equal([-1, 0], [SlideAfter(0.3f), SlideAfter(0.3f)]);
        Hold(world, gun, frames: 1);
        // This was the last round, so after the kick to -1 the slide goes to the open position at
        // -2 and not home to 0 as before.
        Assert.Equal([-1, -2], [SlideAfter(0.3f), SlideAfter(0.3f)]);
        // The magazine is handed over only now, since with one in reserve the empty gun could not
        // be seen standing open.
        gun.clips = 1;
        gun.Reload();
        Assert.Equal([3, 0], [SlideAfter(0.1f), SlideAfter(2)]);
    }

    /// <summary>
    /// The key times are 0 and 0.2 s. Equal ends hold the slide at one place, which tells the clips
    /// apart by position alone.
    /// </summary>
    private static string SlideClip(string name, float from, float to) =>
        $"{{ name: {name}, tracks: [{{ object: Slide, position: {{ 0: [0, 0, {from}], 0.2: [0, 0, {to}] }} }}] }}";

    [Fact]
    public void The_glare_lights_each_shot_alone_and_the_torch_of_a_soldier_follows_the_dark()
    {
        using var world = Armed("fireRate: 0.1, bulletsLeft: 30", out var gun);
        (gun.lightFlash, gun.flashlight) = (Lamp("Glare"), Lamp("Torch"));
        (Quality.Level, GameStatus.moreShadows) = (Quality.Levels.Count - 1, true);
        for (var shot = 0; shot < 2; shot++)
        {
            // The wait is longer than the fireRate of 0.1, so the second shot is free to fire and
            // must light the glare again.
            world.StepSeconds(0.2f);
            Hold(world, gun, frames: 1);
            Assert.True(gun.lightFlash.Enabled);
            world.Step();
            Assert.False(gun.lightFlash.Enabled);
        }

        // Dark, bright and dark again, to see the torch switch in both directions.
        foreach (var (ambient, lit) in new[] { (Colour.Black, true), (Colour.White, false), (Colour.Black, true) })
        {
            Atmosphere.Ambient = ambient;
            world.Step();
            Assert.Equal(lit, gun.flashlight.Enabled);
        }

        Light Lamp(string name) => SceneObject.Create(name, gun.Transform).Add<Light>();
    }

    /// <summary>
    /// The Arm's HitBox stands 1 ahead of the gun, in the line of fire, so a shot reaches the Wall
    /// only if it ignores its own bearer. The short run at the end lets the components start before
    /// a test touches them. The caller disposes of the world.
    /// </summary>
    private static TestWorld Armed(string fields, out UniversalGun gun, params (string Path, string Text)[] files)
    {
        var world = GameWorld.Bare(Range.Slab("Wall", "Concrete", 10) + $$"""
            Bearer:
              position: [0, 1, 0]
              components: { Witness: {} }
              children:
                Eye: { layer: Eye, components: { SphereVolume: { isTrigger: true } } }
                Arm: { layer: HitBox, position: [0, 0, 1], components: { SphereVolume: {} } }
                Gun: { components: { UniversalGun: { {{fields}} } } }
            """, files);
        gun = world.Get<UniversalGun>("Bearer/Gun");
        world.StepSeconds(0.1f);
        return world;
    }

    /// <summary>
    /// Each call adds a new finger and leaves it disabled afterwards, so the steps that follow run
    /// with the trigger released.
    /// </summary>
    private static void Hold(TestWorld world, UniversalGun gun, int frames)
    {
        // As a character does it: in the frame step, ahead of the gun's late step.
        var finger = gun.Owner.Add<TriggerFinger>();
        world.Step(frames);
        finger.Enabled = false;
    }

    private sealed class TriggerFinger : Component
    {
        protected override void OnFrame() => Send("Fire");
    }
}
