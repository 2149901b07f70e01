/*
 * Fires the weapons through the player's own buttons or directly through the gun, and checks
 * damage, recoil, lights and the launcher's rocket. GameWorld.Hero is the shared way to the
 * player, and it belongs to the level started last, so a test starts its level before touching it.
 * The shots at the dummy are recorded by its Witness.
 */
using Quelbrand;

namespace Vantrel.Tests;

/// <summary>The shipped weapons, in the hands of the real player.</summary>
public sealed class ArsenalTests
{
    [Theory]
    [InlineData(0, 1.1f, 3)]
    [InlineData(1, 1.2f, 2)]
    [InlineData(2, 15, 4)]
    [InlineData(3, 15, 5)]
    [InlineData(4, 6, 1)]
    [InlineData(5, 60, 1)]
    [InlineData(6, 20, 1)]
    [InlineData(8, 16, 1)]
    [InlineData(9, 10, 1)]
    public void Every_weapon_fells_a_soldier_and_spares_its_bearer(int slot, float distance, int attacks)
    {
        using var world = GameWorld.Playing(
            $"Dummy: {{ extends: props/dummy, position: [0, 0, {distance}], components: {{ Witness: {{}} }} }}");
        var (hero, dummy) = (GameWorld.Hero, world.Get<CharacterDamage>("Dummy"));
        var hits = dummy.Get<Witness>()!.Hits;
        hero.ActivateWeapon(slot, has: true, activated: false);
        // Not every slot needs to hold a gun. The pattern binds null too, so Exists decides
        // whether there is a magazine to fill.
        if (hero.weapons[slot].weapon is var gun && gun.Exists())
            (gun.bulletsLeft, gun.clips) = (gun.bulletsPerClip, 2);
        hero.SelectWeapon(slot, selectPrimary: true, holster: false);
        world.Hold("Zoom");
        world.StepSeconds(1.5f);
        // The two closest targets stand within arm's length straight ahead and need no aiming. The
        // rest are aimed at 1.2 m above their feet.
        if (distance > 2)
            AimAt(world, dummy.Transform.Position + Vector3.Up * 1.2f);
        Assert.Empty(hits);

        for (var attack = 0; attack < attacks; attack++)
        {
            // The dummy must be alive before every attack, which makes the number exact: slot 0
            // fells it with the third blow, not the second.
            Assert.False(dummy.isDead);
            world.Hold("Fire1");
            world.Step(3);
            world.Release("Fire1");
            world.StepSeconds(1.1f);
        }
        // The extra time lets slow projectiles arrive and delayed blasts go off.
        world.StepUntil(() => dummy.isDead, 2);
        Assert.Same(hero.playerTransform, hits[0].fromWhom);
        Assert.Equal(100, hero.playerHealth.hitPoints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_lifts_the_view_only_in_the_first_person(bool firstPerson)
    {
        using var world = GameWorld.Playing();
        if (firstPerson)
            world.Press("Camera");
        world.StepSeconds(1);
        GameWorld.Hero.CurrentGun!.Fire();
        Assert.Equal(firstPerson, GameWorld.Hero.tpsAnim!.y < -0.5f);
    }

    [Fact]
    public void The_laser_ends_on_the_wall_and_the_flashlight_follows_its_button()
    {
        // The wall is 1 m thick around z = 10.5, so its near face, where the beam must end, is at
        // z = 10.
        using var world = GameWorld.Playing("Wall: { position: [0, 0, 10.5], components: { BoxVolume: { size: [20, 20, 1] } } }");
        var gun = GameWorld.Hero.CurrentGun!;
        var beam = gun.lasersight!.Get<LineVisual>()!;
        world.Hold("Zoom");
        world.StepSeconds(1);
        world.Press(Key.N);
        world.Press("FlashLight");
        world.Step(2);
        Assert.Equal((true, true), (beam.Enabled, gun.flashlight!.Enabled));
        Assert.Equal(10, beam.WorldPoint(1).Z, 0.01f);

        GameWorld.Hero.SendDown("TurnOff");
        world.Step();
        Assert.Equal((false, false), (beam.Enabled, gun.flashlight.Enabled));
    }

    [Fact]
    public void The_launcher_shows_its_rocket_only_while_it_is_loaded()
    {
        using var world = GameWorld.Bare("Launcher: { extends: weapons/rocket-launcher, position: [0, 2, 0] }");
        var (gun, warhead) = (world.Get<UniversalGun>("Launcher/Muzzle"), world.Get<MeshVisual>("Launcher/Warhead").Owner);
        world.Step();
        Assert.True(warhead.Active);

        gun.Fire();
        world.StepSeconds(3);
        Assert.False(warhead.Active);

        // The launcher gets a spare clip before it is told to reload, and the warhead must then
        // show again within two seconds.
        gun.clips = 1;
        gun.Reload();
        world.StepUntil(() => warhead.Active, 2);
    }

    private static void AimAt(TestWorld world, Vector3 point)
    {
        // Steers by feedback: each frame the remaining offset in camera space becomes the next
        // look input, so the turn shrinks to nothing as the point reaches the centre of the view.
        for (var frame = 0; frame < 120; frame++)
        {
            var offset = GameWorld.Hero.camTransform.PointToLocal(point).Normalized;
            world.Look(offset.X * 2, offset.Y * 6);
        }
    }
}
