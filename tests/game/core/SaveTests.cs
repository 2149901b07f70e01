/*
 * Checks which keys a save slot holds and how player state and used-up objects travel between
 * levels. Campaign launches three levels, First, Film and Last, in arcade or quest mode.
 * Game.SetKeys writes the player under a slot prefix, Game.GetScore closes a level and hands its
 * state on, and Enter restores it. NamesIn reduces the stored keys to bare names that can be
 * compared with the lists.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public class SaveTests
{
    /// <summary>
    /// Names appear without the index that per-weapon or per-item keys carry. A newly saved value
    /// has to be added here, or to QuestsOnly if only a quest campaign stores it.
    /// </summary>
    private const string Always =
        "AddLevel totalEnemies totalEnemiesKilled totalEnemiesLeftAlive totalBossesKilled totalItems totalItemsFound "
        + "totalPlayerDeaths totalGameTime totalScore time hitPoints foodAmount infected hasArmor armor lives run thirdPerson flashlight "
        + "previousWeapon currentWeapon currWeaponMode hasWeapon clips bulletsLeft noClipBullets invAmount invPoints";

    private const string QuestsOnly =
        " enemiesKilled enemiesLeftAlive bossesKilled itemsFound playerDeaths levelTime levelScore negativeScore "
        + "posX posY posZ rotY waterLevel insideTrigger aiZone caves inHouse";

    private const int Pistol = 2;

    /// <summary>
    /// Film has a LevelStatus but no player, which is what the tests about handing state on rely
    /// on. Last sits at index 2, matching the slot prefix "2" used below.
    /// </summary>
    private static TestWorld Campaign(bool arcade) => Launch(
        $"arcadeMode: {(arcade ? "true" : "false")}\nlevels: [{{ level: First }}, {{ level: Film }}, {{ level: Last }}]",
        LevelFile("First", "Statue: { components: { SaveLoadState: {} } }"),
        TestWorld.SceneFile("Film", "Level: { components: { LevelStatus: {} } }"),
        LevelFile("Last", """
            Statue: { components: { SaveLoadState: {} } }
            Relic: { components: { SaveLoadState: { onlyForEndlessWar: true } } }
            """));

    /// <summary>
    /// Cuts off the slot prefix and trailing digits, then merges duplicates: "slothasWeapon2" and
    /// "slothasWeapon3" both become "hasWeapon". A name that itself ended in a digit would lose it.
    /// </summary>
    private static string[] NamesIn(string slot) =>
        [.. KeyValueStore.Keys.Where(key => key.StartsWith(slot, StringComparison.Ordinal))
            .Select(key => key[slot.Length..].TrimEnd("0123456789".ToCharArray())).Distinct().Order()];

    [Theory]
    [InlineData(true, Always)]
    [InlineData(false, Always + QuestsOnly)]
    public void A_slot_has_exactly_the_keys_of_its_campaign_and_deleting_it_leaves_two(bool arcade, string names)
    {
        using var world = Campaign(arcade).Enter("First");
        Hero.currentWeapon = Pistol;
        Game.SetKeys(Hero, "slot");
        Assert.Equal(names.Split(' ').Order(), NamesIn("slot"));
        Assert.False(KeyValueStore.Has("slothasWeapon0"));

        Game.DeleteKeys(Hero, "slot");
        Assert.Equal(["AddLevel", "previousWeapon"], NamesIn("slot"));
    }

    [Fact]
    public void The_player_and_what_was_used_up_carry_through_a_level_without_a_player_but_not_into_a_new_run()
    {
        using var world = Campaign(arcade: true).Enter("First");
        // Values that are easily told apart, so that finding them in Last proves they passed
        // through Film.
        Hero.playerHealth.lives = 9;
        Hero.weapons[Pistol].weapon!.clips = 4;
        Hero.inventory[1].amount = 2;
        world["Statue"].Destroy();
        world.Step();
        Game.GetScore(Hero);
        world.Enter("Film");
        // Film has no player to read, so null is passed and the state saved on leaving First must
        // reach Last unchanged.
        Game.GetScore(null);
        world.Enter("Last");
        Assert.Equal((9, 4, 2), (Hero.playerHealth.lives, Hero.weapons[Pistol].weapon!.clips, Hero.inventory[1].amount));
        Assert.False(Find.Named("Statue").Exists() || Find.Named("Relic").Exists());

        // Going back to the first level begins a new run, so the destroyed statue is there again.
        world.Enter("First");
        Assert.NotNull(Find.Named("Statue"));

        // With nothing to restore, the film has no player to hand on.
        Game.DeleteSaved();
        world.Enter("Film");
        Game.GetScore(null);
        Assert.False(KeyValueStore.Has("2hitPoints"));
    }

    [Fact]
    public void Replaying_a_level_takes_back_the_later_ones()
    {
        using var world = Campaign(arcade: true);
        // Marks the last level as done beforehand, so finishing First has something to take back.
        KeyValueStore.SetInt("Last", 1);
        world.Enter("First");
        Game.GetScore(Hero);
        Assert.Equal([true, false, false], Game.levels.Select(level => level.levelDone));
        Assert.Equal(0, KeyValueStore.GetInt("Last"));
    }

    [Fact]
    public void A_saved_weapon_that_is_gone_gives_way_to_the_usual_one()
    {
        using var world = Campaign(arcade: true).Enter("First");
        var usual = Hero.currentWeapon;
        Game.SetKeys(Hero, "2");
        // No weapon has index 99, so the player falls back to the usual one, while the stored
        // number stays as it was.
        KeyValueStore.SetInt("2currentWeapon", 99);
        world.Enter("Last");
        Assert.Equal((usual, 99), (Hero.currentWeapon, KeyValueStore.GetInt("2currentWeapon")));
    }
}
