/*
 * Plays the carrying of the bags through a running world. Carrying hands the hero item 12, holds W
 * and returns once weapon 7 is in use, so a test starts with him walking and releases W itself
 * when he is to stand. The tests then compare the weapon slots, the inventory and
 * GameStatus.itemsFound after a stop, a jump, a portal, a death, a change of level and a finished
 * quest.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class BagTests
{
    private const int Pistol = 2, BagsWeapon = 7, BagsItem = 12;

    [Fact]
    public void The_bags_are_in_the_hands_while_walking_and_on_the_ground_while_standing()
    {
        using var world = Carrying(Playing());
        var carrier = Hero.Get<CarringTheBags>()!;
        Assert.Same(carrier.leftHand, carrier.leftBag!.Parent);

        world.Release(Key.W);
        world.StepUntil(() => Hero.currentWeapon == Pistol, 1);
        Assert.False(carrier.leftBag.Parent.Exists() || Hero.weapons[BagsWeapon].hasWeapon);
        // Put down means beside the hero: at least 0.3 from his position and at most 1.2.
        Assert.InRange(Vector3.Distance(carrier.leftBag.Position, Hero.t.Position), 0.3f, 1.2f);
    }

    [Fact]
    public void The_bags_strike_only_in_a_jump()
    {
        using var world = Carrying(Playing(AimTests.Dummy("Enemy", new(1.1f, 1, 40), radius: 0.7f)));
        // From here the dummy's centre is about 1.49 away on the ground plan, some 0.79 beyond its
        // radius of 0.7.
        world.PutPlayer(new(0, 0, 39));
        world.StepSeconds(1);
        Assert.False(AimTests.IsHurt(world));

        // W is still down and a second has passed, so he is put back to jump from the same place.
        world.PutPlayer(new(0, 0, 39));
        world.Press("Jump");
        world.StepUntil(() => AimTests.IsHurt(world), 1);
    }

    [Fact]
    public void A_portal_leaves_the_bags_with_their_carrier_but_death_drops_them()
    {
        using var world = Carrying(Playing());
        world.Release(Key.W);
        Level.TeleportPlayerWithControl(new(50, 0, 0));
        world.StepSeconds(2);
        Assert.Equal((1, 1), (Hero.inventory[BagsItem].amount, GameStatus.itemsFound));

        VitalsTests.Hurt(500);
        world.StepUntil(() => !Hero.isDead, 20);
        // The one pickup lies at X 50, where he died, and not where he came back.
        Assert.Equal(50, Assert.Single(Find.All<Pickup>()).Transform.Position.X, 1f);
        Assert.Equal((0, 0, Pistol), (Hero.inventory[BagsItem].amount, GameStatus.itemsFound, Hero.currentWeapon));
    }

    [Fact]
    public void The_next_arcade_level_starts_without_the_bags_and_with_the_real_weapon()
    {
        using var world = Launch("levels: [{ level: One }, { level: Two }]", LevelFile("One"), LevelFile("Two")).Enter("One");
        Carrying(world);
        Hero.LevelCompleted();
        world.Await(Game.scoreLevel).Release(Key.W);
        world.Enter("Two");
        Assert.Equal((Pistol, false, 0), (Hero.currentWeapon, Hero.weapons[BagsWeapon].hasWeapon, Hero.inventory[BagsItem].amount));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Finishing_the_quest_takes_the_bags_out_of_the_campaigns_save_only_in_the_campaign(bool endless, int stored)
    {
        using var world = Launch("arcadeMode: false\nlevels: [{ level: One, quests: [{ level: Haul }] }]", LevelFile("One")).Enter("One");
        Carrying(world);
        KeyValueStore.SetInt("resumeinvAmount12", 5);
        Game.endless = endless;
        GameStatus.currQuestIndex = 0;
        Game.levels[0].quests[0].questState = QuestState.Done;
        world.Step(3);
        // Item 12's saved amount of 5 drops to 0 in the campaign but stays 5 in endless mode,
        // while the hands and the tally are cleared in both.
        Assert.Equal((Pistol, 0, stored), (Hero.currentWeapon, GameStatus.itemsFound, KeyValueStore.GetInt("resumeinvAmount12")));
    }

    private static TestWorld Carrying(TestWorld world)
    {
        Hero.FoundItem(BagsItem, 1);
        world.Hold(Key.W);
        world.StepUntil(() => Hero.currentWeapon == BagsWeapon, 2);
        return world;
    }
}
