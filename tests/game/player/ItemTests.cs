/*
 * Gives the hero items and uses them through key presses or direct calls, then compares his
 * health, food and inventory and the panel on show. The slot constants index Hero.inventory. One
 * world serves each case, with health regeneration turned off in the constructor so that hit
 * points move only for reasons the test sets up. The drug test also follows the clock and the
 * pitch of the hero's sound.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class ItemTests : IDisposable
{
    private const int HealthBag = 0, Tin = 1, Meat = 3, Drug = 4, Radio = 9;

    private readonly TestWorld world = Playing();

    public ItemTests() => Health.regenerateHealth = false;

    private static PlayerHealth Health => Hero.playerHealth;

    private static string Info => Hero.playerGUI.infoTextGUI!.text;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_health_bag_is_used_in_portions_and_a_full_heal_cures()
    {
        Hero.FoundItem(HealthBag, 1);
        Hero.FoundItem(Radio, 1);
        Assert.Equal((2, "Radio found"), (Hero.inventoriesCount, Info));
        Health.hitPoints = 80;
        Health.infected = true;
        Health.infectionSpeed = 0;

        world.Press("UseInventory");
        world.Press("UseInventory");
        // The first press takes the 20 that are lacking out of the bag's 50 and leaves 30; the
        // second finds him at 100 and takes nothing.
        Assert.Equal((100, 30, "Health + 20", false), (Health.hitPoints, Hero.inventory[HealthBag].points, Info, Health.infected));

        Health.hitPoints = 50;
        world.Press("UseInventory");
        // The remaining 30 lift him from 50 to 80. The bag is then used up, its points stand at 50
        // again for the next one, and the selection moves to the radio.
        Assert.Equal((80, 0, 50), (Health.hitPoints, Hero.inventory[HealthBag].amount, Hero.inventory[HealthBag].points));
        Assert.Equal(Radio, Hero.currentInventory);
    }

    [Fact]
    public void The_item_panel_opens_only_on_an_item_and_gives_way_to_the_weapon_when_the_last_is_used()
    {
        var (weapon, item) = (Hero.playerGUI.weaponGUI!.Owner, Hero.playerGUI.inventoryGUI!.Owner);
        // With no item to show, the weapon panel stays.
        world.Press("ShowInventory");
        Assert.Equal((true, false), (weapon.Active, item.Active));

        Hero.FoundItem(Tin, 1);
        Health.foodAmount = 0;
        world.Press("ShowInventory");
        Assert.Equal((false, true), (weapon.Active, item.Active));
        world.Press("UseInventory");
        Assert.Equal((0, true, false), (Hero.inventory[Tin].amount, weapon.Active, item.Active));
    }

    [Theory]
    [InlineData(Tin, 60, 50, false)]
    [InlineData(Meat, 48, 40, true)]
    public void Food_revives_a_starving_player_unless_it_infects(int slot, float hitPoints, float food, bool infected)
    {
        Hero.FoundItem(slot, 1);
        // A probability of 1 makes the meat certain to infect; the row with the tin is not touched
        // by it.
        Hero.inventory[Meat].infectionProbability = 1;
        (Health.hitPoints, Health.foodAmount) = (50, 0);
        Hero.UseFood();
        Assert.Equal((hitPoints, food, infected), (Health.hitPoints, Health.foodAmount, Health.infected));
    }

    [Fact]
    public void The_pad_steps_through_whichever_panel_is_shown_once_per_push()
    {
        foreach (var slot in (int[])[HealthBag, Tin, Radio])
            Hero.FoundItem(slot, 1);
        // Down brings up the items, so the sideways pushes move the item and leave the weapon at
        // 2. Two pushes left from the tin pass the health bag and wrap round to the radio.
        Push(Key.PadDown);
        Push(Key.PadRight);
        Assert.Equal((Tin, 2), (Hero.currentInventory, Hero.currentWeapon));
        Push(Key.PadLeft);
        Push(Key.PadLeft);
        Assert.Equal(Radio, Hero.currentInventory);

        Push(Key.PadDown);
        Push(Key.PadRight);
        // With the weapons back on show, one push right takes the weapon from 2 to 0 and the radio
        // stays selected.
        Assert.Equal((Radio, 0), (Hero.currentInventory, Hero.currentWeapon));
    }

    [Fact]
    public void A_drug_slows_the_world_and_its_sounds_and_waits_out_a_cut_scene_without_ending_a_pause()
    {
        Hero.FoundItem(Drug, 2);
        world.Press("UseInventory");
        // The second press must be ignored while the first dose works: one of the two drugs is
        // left.
        world.Press("UseInventory");
        world.StepUntil(() => Clock.Scale < 0.26f);
        Assert.Equal((1, Clock.Scale), (Hero.inventory[Drug].amount, Hero.au!.Pitch));

        (LevelStatus.introIsPlaying, LevelStatus.introDuration) = (true, 1000);
        world.StepSeconds(20);
        // The cut scene suspends the effect, so the clock runs at 1 although the dose is not
        // spent.
        Assert.Equal((false, 1), (Hero.usingDrugs, Clock.Scale));
        // A clock at 0 stands for a pause, which the suspended drug must not overwrite with 1.
        Clock.Scale = 0;
        world.Step(5);
        Assert.Equal(0, Clock.Scale);

        (Clock.Scale, LevelStatus.introIsPlaying) = (1, false);
        world.StepSeconds(45);
        // The dose goes on after the cut scene and still lasts 45 seconds later; it must end
        // within 20 more.
        Assert.True(Hero.usingDrugs);
        world.StepUntil(() => Clock.Scale == 1, 20);
        Assert.Equal((false, 1), (Hero.usingDrugs, Hero.au.Pitch));
    }

    /// <summary>
    /// Holds the key for ten steps, so that a push repeated on each step would show as several
    /// moves, then leaves three idle steps so the next call counts as a new push.
    /// </summary>
    private void Push(Key key)
    {
        world.Hold(key);
        world.Step(10);
        world.Release(key);
        world.Step(3);
    }
}
