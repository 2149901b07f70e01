/*
 * Checks how the player's weapon slots are selected, paired, dropped and swapped when empty. The
 * test framework makes a new instance of the class for each test, so the field initialiser starts
 * a fresh world and Dispose ends it. Give loads a slot and then grants it, and After performs one
 * action, lets two seconds pass and returns the slot in hand.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class WeaponSlotTests : IDisposable
{
    private const int Pistol = 2, Rifle = 3, Shotgun = 4, Grenade = 8;

    private readonly TestWorld world = Playing();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Keys_and_the_wheel_reach_only_what_is_owned_and_loaded()
    {
        // With neither rounds nor clips in slot 3, the wheel has to step from the pistol straight
        // to the shotgun.
        Give(Rifle, rounds: 0);
        Give(Shotgun, rounds: 3);
        Assert.Equal(2, Hero.weaponsCount);

        Assert.Equal(Pistol, After(() => world.Press(KeyNames.Find("5"))));
        Assert.Equal(Shotgun, After(() => world.Input.TurnWheel(-1)));
        // Slot 0, empty hands, is a stop in the cycle: one step on from the shotgun gives 0 and
        // one step back returns.
        Assert.Equal(0, After(() => world.Press("NextItem")));
        Assert.Equal(Shotgun, After(() => world.Press("PreviousItem")));
        Assert.Equal(0, After(() => world.Press("HideWeapon")));
        Assert.Equal(Shotgun, After(() => world.Press("HideWeapon")));
        Assert.Equal(Pistol, After(() => world.Press(KeyNames.Find("2"))));
    }

    [Fact]
    public void The_two_slots_of_a_pair_are_owned_together_count_once_and_swap_at_once()
    {
        // Both entries are fetched before the list is rebuilt, because removing the spare shifts
        // the entries behind it.
        var (pair, spare) = (Hero.switchWeapons[Rifle], Hero.switchWeapons[Shotgun]);
        (pair.secondaryIndex, pair.secondaryWeapon) = (Shotgun, spare.primaryWeapon);
        Hero.switchWeapons = [.. Hero.switchWeapons.Where(other => other != spare)];
        // The shotgun gets a round but is never granted, so its ownership must come from the
        // rifle's pair.
        Hero.weapons[Shotgun].weapon!.bulletsLeft = 1;
        Give(Rifle, rounds: 1);
        Assert.Equal((true, 2), (Hero.weapons[Shotgun].hasWeapon, Hero.weaponsCount));
        Assert.Equal(Rifle, After(() => Hero.SelectWeapon(Shotgun, selectPrimary: true, holster: false)));

        // No time is stepped before the checks, so the swap has to be complete when the call
        // returns.
        Hero.SwitchWeapon();
        Assert.Equal((Shotgun, false), (Hero.currentWeapon, Hero.primary));
        Assert.True(pair.secondaryWeapon!.Active && !pair.primaryWeapon!.Active);
        Assert.Equal(Pistol, After(() => world.Press("PreviousItem")));
    }

    [Fact]
    public void A_dropped_weapon_passes_through_the_player_for_a_while_and_cannot_be_dropped_twice()
    {
        Give(Rifle, rounds: 5);
        Hero.Drop(Pistol, doSelect: true);
        Hero.Drop(Pistol, doSelect: true);

        var pickup = Assert.Single(Find.All<Pickup>());
        Assert.Equal((Rifle, false), (Hero.currentWeapon, Hero.weapons[Pistol].hasWeapon));
        Assert.True(Physics.IsIgnored(pickup.GetBelow<Collider>()!, Hero.col!));
        // The player leaves first, so the pickup is still there when collisions return.
        world.PutPlayer(new(0, 0, -20));
        world.StepSeconds(2.1f);
        Assert.False(Physics.IsIgnored(pickup.GetBelow<Collider>()!, Hero.col!));
    }

    [Fact]
    public void Grenades_are_dropped_one_at_a_time_and_no_more_than_there_are()
    {
        // One round and one clip make two grenades, so it takes two drops to empty the slot.
        Give(Grenade, rounds: 1).clips = 1;
        Hero.Drop(Grenade, doSelect: false);
        Assert.True(Hero.weapons[Grenade].hasWeapon);
        Hero.Drop(Grenade, doSelect: false);
        Assert.False(Hero.weapons[Grenade].hasWeapon);

        Give(Grenade, rounds: 0);
        Hero.Drop(Grenade, doSelect: false);
        Assert.Equal(2, Find.All<Pickup>().Length);
    }

    [Fact]
    public void An_empty_gun_is_exchanged_once_the_player_is_free()
    {
        Give(Rifle, rounds: 5);
        Hero.CurrentGun!.bulletsLeft = 0;
        Hero.CurrentGun.clips = 0;
        TPSAnimation.busy = true;
        // The message arrives while the animation is busy, so the exchange must wait until the
        // flag is cleared.
        Hero.Send("GunIsEmpty", Pistol);
        Assert.Equal(Pistol, Hero.currentWeapon);
        Assert.Equal(Rifle, After(() => TPSAnimation.busy = false));
    }

    private static UniversalGun Give(int slot, int rounds)
    {
        var gun = Hero.weapons[slot].weapon!;
        (gun.bulletsLeft, gun.clips) = (rounds, 0);
        Hero.ActivateWeapon(slot, has: true, activated: false);
        return gun;
    }

    private int After(Action act)
    {
        act();
        world.StepSeconds(2);
        return Hero.currentWeapon;
    }
}
