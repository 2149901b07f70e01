/*
 * Drives the player's timed actions, such as weapon changes, reloads, bomb work, blocks and blows,
 * and checks that they hand over to one another cleanly. Each test gets its own playing world, and
 * the constructor adds the weapons that the tests select. Actions start through Hero or a key
 * press and run on as the world is stepped. Their state is read from the static TPSAnimation.busy,
 * the flags on Body, and Shown, which lists the weapons visible in hand.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class ActionTests : IDisposable
{
    private const int Fists = 0, Blade = 1, Pistol = 2, Rifle = 3, Shotgun = 4, Grenade = 8;

    private readonly TestWorld world = Playing();

    /// <summary>
    /// The field initializer has already launched the world at this point, so Hero exists.
    /// </summary>
    public ActionTests()
    {
        foreach (var slot in (int[])[Blade, Rifle, Shotgun, Grenade])
            Hero.ActivateWeapon(slot, has: true, activated: false);
        Hero.weapons[Grenade].weapon!.bulletsLeft = 1;
    }

    private static TPSAnimation Body => Hero.tpsAnim!;

    /// <summary>
    /// Gives slot numbers, not weapons. Comparing it with a single slot therefore also proves that
    /// no second weapon is visible in hand.
    /// </summary>
    private static int[] Shown =>
        [.. Enumerable.Range(0, Hero.weapons.Length).Where(slot => Hero.switchWeapons.Any(pair => IsShown(pair, slot)))];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_rifle_goes_onto_the_back_before_the_pistol_is_drawn()
    {
        Select(Rifle, holster: false);
        Select(Pistol);
        // Two frames in, the change has begun but the rifle is still in hand. Next it moves to the
        // back with the hands empty, and only then does the pistol appear.
        world.Step(2);
        Assert.True(TPSAnimation.busy);
        Assert.Equal([Rifle], Shown);

        world.StepUntil(() => Hero.weapons[Rifle].weaponOnBack!.Active, 1);
        Assert.Empty(Shown);
        world.StepUntil(() => !Body.weaponChanged, 1);
        Assert.Equal([Pistol], Shown);
        Assert.Equal((Pistol, Rifle), (Hero.previousWeapon, Hero.hiddenWeapon));
    }

    [Fact]
    public void However_changes_reloads_and_blows_overlap_the_player_ends_up_free_with_one_weapon()
    {
        int[] slots = [Fists, Blade, Pistol, Rifle, Shotgun, Grenade];
        for (var round = 0; round < 40; round++)
        {
            for (var act = 0; act < 4; act++)
            {
                // One roll picks the act: below 0.6 a weapon change, up to 0.75 a reload,
                // otherwise a blow, which is heavy above 0.9. The random pause after it lets the
                // next act cut in at different stages.
                var chance = Dice.Value;
                if (chance < 0.6f)
                    Select(Dice.Pick(slots), holster: Dice.Value < 0.8f);
                else if (chance < 0.75f)
                    Hero.Send("Reloading", 1f);
                else
                    Strike(Vector3.Back, heavy: chance > 0.9f);
                world.Step(Dice.Range(0, 25));
            }
            // Three seconds without new input let the actions run out. A busy flag left set by an
            // interrupted action would show up here.
            world.StepSeconds(3);
            Assert.False(TPSAnimation.busy || Body.damage, $"Round {round}");
            Assert.Equal([Hero.currentWeapon], Shown);
        }
    }

    [Fact]
    public void A_swap_within_a_pair_finishes_the_change_under_way()
    {
        // Makes the shotgun the second weapon of the rifle's pair. Its model has to move under
        // that pair, because its old parent is switched off, and the old pair leaves the list so
        // that the slot is served only once.
        var (pair, spare) = (Hero.switchWeapons[Rifle], Hero.switchWeapons[Shotgun]);
        (pair.secondaryIndex, pair.secondaryWeapon) = (Shotgun, spare.primaryWeapon);
        spare.Owner.Active = false;
        spare.primaryWeapon!.Transform.Parent = pair.Transform;
        Hero.switchWeapons = [.. Hero.switchWeapons.Where(other => other != spare)];

        world.Press(Key.Digit3);
        world.Step(5);
        // Lands five frames into the first change. The swap must complete that change and release
        // the busy flag, not leave it waiting.
        world.Press(Key.Digit3);
        world.Step(2);
        Assert.False(TPSAnimation.busy);
        Assert.Equal([Shotgun], Shown);
    }

    [Fact]
    public void A_reload_keeps_the_player_busy_until_the_magazine_is_full()
    {
        // One round left and clips in reserve, so there is both room and ammunition for a reload.
        var gun = Hero.CurrentGun!;
        (gun.bulletsLeft, gun.clips) = (1, 2);
        world.Press("Reload");
        world.StepSeconds(gun.reloadTime / 2);
        Assert.True(TPSAnimation.busy);
        world.StepUntil(() => !TPSAnimation.busy, gun.reloadTime);
        Assert.Equal(gun.bulletsPerClip, gun.bulletsLeft);
    }

    [Theory]
    [InlineData(Pistol)]
    [InlineData(Fists)]
    public void Work_on_a_bomb_ends_with_the_player_standing_and_armed_as_before(int slot)
    {
        Select(slot, holster: false);
        var bomb = new Vector3(3, 0, -3);
        var walk = Body.Run(Body.MovePlayer(bomb, 1));
        world.StepUntil(() => !walk.IsRunning, 5);
        // Before the work starts, the walk must leave the player facing the bomb to within 6
        // degrees.
        Assert.InRange(Maths.Angle(Hero.t.Forward, bomb - Hero.t.Position), 0, 6);

        // The work takes 2 seconds, so the player is still crouched and busy at 1.5 and must be up
        // again by 3.
        Hero.Send("DeactivateBomb", 2f);
        world.StepSeconds(1.5f);
        Assert.True(Body.crouch && TPSAnimation.busy);
        Assert.InRange(Vector3.Distance(bomb, Hero.t.Position), 0.4f, 1);
        world.StepSeconds(1.5f);
        Assert.False(Body.crouch || Body.moved || TPSAnimation.busy);
        Assert.Equal([slot], Shown);
    }

    [Fact]
    public void A_block_takes_a_light_blow_but_a_heavy_one_knocks_the_player_down()
    {
        Select(Fists, holster: false);
        world.Step();
        Hero.Send("Block");
        world.StepSeconds(0.2f);
        Strike(Vector3.Back, heavy: false);
        Assert.True(Body.block && !Body.damage);

        // A heavy blow breaks the block. W is held from here on, yet the player cannot be
        // controlled while down, so passing z 2 later shows that control came back without a new
        // key press.
        Strike(Vector3.Right, heavy: true);
        world.Hold(Key.W);
        world.StepSeconds(1);
        Assert.Equal((false, false, 2f), (Body.block, Hero.cm!.canControl, Body.avatar.GetNumber("damage")));
        world.StepUntil(() => Hero.t.Position.Z > 2, 3);
    }

    [Fact]
    public void A_light_blow_holds_the_held_trigger_back_only_while_the_flinch_plays_and_the_gun_comes_up()
    {
        Select(Rifle, holster: false);
        var gun = Hero.CurrentGun!;
        world.Hold("Fire1");
        world.StepSeconds(0.5f);
        Assert.True(Body.aim && gun.bulletsLeft < 30);

        Strike(Vector3.Back, heavy: false);
        world.Step();
        // Counted one frame after the blow, so that only shots fired during the flinch would
        // change it. Fire must then resume within 0.2 seconds of the flinch ending, with the
        // trigger held throughout.
        var left = gun.bulletsLeft;
        world.StepUntil(() => !Body.damage, 0.35f);
        Assert.Equal(left, gun.bulletsLeft);
        world.StepUntil(() => gun.bulletsLeft < left, 0.2f);
    }

    /// <summary>
    /// A pair may have no model for a slot, so existence is tested before the model is read.
    /// </summary>
    private static bool IsShown(SwitchWeapons pair, int slot) => pair.ModelOf(slot).Exists() && pair.ModelOf(slot)!.Active;

    private static void Select(int slot, bool holster = true) => Hero.SelectWeapon(slot, selectPrimary: true, holster);

    private static void Strike(Vector3 direction, bool heavy) =>
        Hero.Send("PlayDamageAnim", new DamageInfo(1, direction, DamageType.Strike, heavy, null));
}
