/*
 * Checks when a pickup is taken, refused, remembered as taken or brought back. Most of the tests
 * use Place to write one pickup named Prize into a level or an additional scene, then move the
 * player onto it and look at whether it still exists and what the player gained. The table in
 * Cases drives the plain take-or-refuse checks, while the later tests cover saves, endless runs,
 * respawning and loot. Each test starts its own world, and the static helpers read the player of
 * whichever world is running.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class PickupTests
{
    /// <summary>
    /// Place writes the same coordinates as text, so the two must be changed together.
    /// </summary>
    private static readonly Vector3 There = new(10, 0, 0);

    /// <summary>
    /// For each template: how the player is prepared, what is then shown, and what must have changed. No check means refused.
    /// </summary>
    private static readonly Dictionary<string, (Action Prepare, string Text, Func<bool>? Taken)> Cases = new()
    {
        ["ammo-rifle"] = (() => Rifle.clips = 7, "1 Rifle clips", () => Rifle.clips == 8),
        ["ammo-rifle #full"] = (() => Rifle.clips = 8, "", null),
        ["ammo-grenade"] = (Nothing, "3 Grenades", () => Hero.weapons[8].hasWeapon),
        ["ammo-grenade #full"] = (() => Hero.weapons[8].weapon!.clips = 5, "Can't carry more weapons", null),
        ["rifle"] = (Nothing, "Rifle and 2 Rifle clips", () => Hero.weapons[3].hasWeapon && Rifle.clips == 2),
        ["rifle #swap"] = (() => (Hero.maxCarriedWeapons, Game.autoselectWeapons) = (1, true), "",
            () => Hero.currentWeapon == 3 && !Hero.weapons[2].hasWeapon),
        ["blade"] = (Nothing, "Blade", () => Hero.weapons[1].hasWeapon),
        ["blade #no room"] = (() => Hero.maxCarriedWeapons = 1, "Can't carry more weapons", null),
        ["key-blue"] = (Nothing, "You've got Blue key card", () => Hero is { hasFirstKey: true, hadFirstKey: true, currentInventory: 5 }),
        ["key-blue #held"] = (() => Hero.hasFirstKey = true, "", null),
        ["key-yellow"] = (Nothing, "You've got Yellow key card", () => Hero.hasSecondKey && Game.saveStates.Contains("hadSecondKey")),
        ["key-red"] = (Nothing, "You've got Red key card", () => Hero.hasThirdKey && Hero.inventory[7].amount == 1),
        ["coin"] = (Nothing, "", () => GameStatus.levelScore is >= 10 and <= 30),
        ["life"] = (() => (Health.hitPoints, Health.infected) = (10, true), "Lives + 1", () =>
            Health is { lives: 4, hitPoints: 100, infected: false }),
        ["health"] =
            (() => (Health.hitPoints, Health.infected) = (95, true), "Health + 5", () => Health is { hitPoints: 100, infected: false }),
        ["health #hurt"] =
            (() => (Health.hitPoints, Health.infected) = (40, true), "Health + 35", () => Health is { hitPoints: > 74, infected: true }),
        ["health #well"] = (() => Health.hitPoints = 99.5f, "", null),
        ["health #starving"] = (() => (Health.hitPoints, Health.foodAmount) = (50, 0), "", null),
        ["health-bag"] = (Nothing, "Health bag found", () => Hero.inventory[0].amount == 1),
        ["health-bag #full"] = (() => Hero.inventory[0].amount = 3, "Can't carry one more Health bag", null),
        ["meat"] = (Nothing, "Raw meat found", () => Hero.inventory[3].amount == 1),
        ["food #full"] = (() => Hero.inventory[2].amount = 6, "Can't carry one more Tinned food", null),
        ["drugs"] = (Nothing, "Stimulant found", () => Hero.inventory[4].amount == 1),
        ["idol"] = (Nothing, "Idol found", () => GameStatus.itemsFound == 1),
        ["armour"] = (Nothing, "Armor found", () => Health.hasArmor && Health.armorObject!.Active),
        ["armour #worn"] = (() => Health.hasArmor = true, "", null),
    };

    /// <summary>
    /// The names come from the table, so a new entry there is run without further registration.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Looked up at each use, because the table is built once while the gun belongs to the world of
    /// the running test.
    /// </summary>
    private static UniversalGun Rifle => Hero.weapons[3].weapon!;

    private static PlayerHealth Health => Hero.playerHealth;

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_pickup_is_taken_or_stays(string name)
    {
        var (prepare, text, taken) = Cases[name];
        // Only the part before the space names a template: "ammo-rifle #full" loads
        // pickups/ammo-rifle, and the rest merely keeps the keys of the table distinct.
        using var world = Playing(Place(name.Split(' ')[0]));
        var pickup = world["Prize"];
        // Runs once the world exists but before the player reaches the pickup, so the changed
        // state is what the pickup finds.
        prepare();
        world.PutPlayer(There);
        Assert.Equal(taken is null, pickup.Exists());
        // A refused case has no check and passes here, so it rests on the pickup's survival and on
        // the text.
        Assert.True(taken?.Invoke() ?? true);
        // An empty text skips the check; it does not prove that nothing was shown.
        if (text != "")
            Assert.Equal(text, Hero.playerGUI.infoTextGUI!.Get<HudText>()!.text);
    }

    [Fact]
    public void A_weapon_that_is_already_owned_gives_its_ammunition_once_and_stays()
    {
        using var world = Playing(Place("pistol"));
        var before = Hero.CurrentGun!.clips;
        world.PutPlayer(There);
        // The player stands on the pickup for a whole second, so clips given at every contact or
        // frame would push the count past two.
        world.StepSeconds(1f);
        Assert.Equal(before + 2, Hero.CurrentGun.clips);
        Assert.True(world["Prize"].Exists());
    }

    [Fact]
    public void A_dropped_weapon_lands_and_can_be_taken_up_again()
    {
        using var world = Playing();
        Hero.Drop(2, doSelect: true);
        // Long enough for the fall and for the spell of about two seconds in which a dropped
        // weapon passes through the player.
        world.StepSeconds(3f);
        var dropped = Find.First<Pickup>()!.Transform.Position;
        Assert.Equal(0f, dropped.Y, 0.1f);
        Assert.False(Hero.weapons[2].hasWeapon);
        world.PutPlayer(dropped);
        Assert.True(Hero.weapons[2].hasWeapon);
    }

    /// <summary>
    /// Indices 40 and -1 lie outside the tables, while slot 1 exists but has no gun to take
    /// ammunition.
    /// </summary>
    [Theory]
    [InlineData(PickupType.Weapon, 40)]
    [InlineData(PickupType.Ammo, 1)]
    [InlineData(PickupType.Food, 40)]
    [InlineData(PickupType.Item, -1)]
    public void A_slot_that_the_player_lacks_is_a_content_error_and_no_crash(PickupType kind, int index)
    {
        using var world = Playing(Place("coin"), LevelFile("Faulty", Place("coin", $"pickupType: {kind}, index: {index}")));
        // A sound pickup is spoilt after loading, so walking onto it tries the mistake during
        // play; loading Faulty then tries the same mistake as level content.
        var pickup = world.Get<Pickup>("Prize");
        (pickup.pickupType, pickup.index) = (kind, index);
        world.PutPlayer(There);

        world.ExpectsErrors = true;
        world.LoadScene("Faulty");
        Assert.Contains($"no slot {index}", Assert.Single(world.TakeErrors()));
    }

    [Fact]
    public void A_saved_pickup_stays_taken_from_that_point_of_that_playthrough_on()
    {
        using var world =
            Launch("arcadeMode: false\nlevels: [{ level: Isle }]", LevelFile("Isle", Place("coin", "saveState: true"))).Enter("Isle");
        // Set before the pickup is taken and saved, so the taking is recorded at two quests. The
        // pickup is therefore gone at 2, still there at 1, and there again at 2 once the
        // playthrough number has moved on.
        Game.completedQuestsCounter = 2;
        world.PutPlayer(There);
        Game.SaveStates();

        Assert.False(IsThereAt(quests: 2));
        Assert.True(IsThereAt(quests: 1));
        Game.newGameCounter++;
        Assert.True(IsThereAt(quests: 2));

        // The level's start sets the counter from its save, and the pickup looks a frame later.
        bool IsThereAt(int quests)
        {
            // Read before the load and written back after it, so the pickup is looked up under the
            // playthrough that the caller chose.
            var playthrough = Game.newGameCounter;
            world.LoadScene("Isle");
            (Game.completedQuestsCounter, Game.newGameCounter) = (quests, playthrough);
            world.Step(3);
            return Find.Named("Prize").Exists();
        }
    }

    /// <summary>
    /// The pistol is owned from the start and the shotgun is not. The last two rows differ only in
    /// the setting: in an endless run the saved coin lies there with onlyForEndlessWar and is
    /// missing without it.
    /// </summary>
    [Theory]
    [InlineData("pistol", "deleteIfPlayerHasIt: true", false, false)]
    [InlineData("shotgun", "deleteIfPlayerHasIt: true", true, true)]
    [InlineData("coin", "onlyForEndlessWar: true", false, false)]
    [InlineData("coin", "onlyForEndlessWar: true", true, true)]
    [InlineData("coin", "", true, false)]
    public void A_saved_pickup_lies_only_in_the_runs_that_it_is_meant_for(string template, string settings, bool endless, bool isThere)
    {
        using var world = Playing("", TestWorld.SceneFile("Shed", Place(template, $"saveState: true, {settings}")));
        // Set before the additional scene is loaded, because its pickup decides soon after the
        // load whether to stay.
        Game.endless = endless;
        world.LoadScene("Shed", additive: true);
        world.Step(3);
        Assert.Equal(isThere, Find.Named("Prize").Exists());
    }

    [Fact]
    public void A_pickup_taken_since_the_last_save_does_not_come_back_with_its_additional_scene()
    {
        using var world = Playing("", TestWorld.SceneFile("Shed", Place("coin", "saveState: true, placedOnAddLevel: true")));
        // The first pass finds the coin and takes it, and the second must not find it, although
        // nothing is saved in between.
        foreach (var isThere in new[] { true, false })
        {
            // The player leaves the spot before the load, or the coin would be taken before the
            // check could see it.
            world.PutPlayer(Vector3.Zero);
            world.LoadScene("Shed", additive: true);
            world.Step(3);
            Assert.Equal(isThere, Find.Named("Prize").Exists());
            world.PutPlayer(There);
            // Unloading makes the next pass build the coin anew from the scene, so its absence
            // then comes from remembered state.
            Scenes.Unload("Shed");
        }
    }

    [Fact]
    public void A_respawner_hides_its_pickup_from_afar_and_brings_another_after_its_delay()
    {
        using var world = Playing("""
            Spring: { position: [10, 0, 0], components: { PickupRespawn: { enemyPrefab: [pickups/coin], respawnDelay: 10 } } }
            """);
        world.StepUntil(() => Find.First<Pickup>().Exists(), 2f);
        var first = Find.First<Pickup>()!;
        // From afar the pickup is only switched off. The same object still exists, and the wait
        // further down expects it to be taken after the player's return.
        world.Go(-40);
        Assert.False(first.Owner.Active);

        world.PutPlayer(There);
        world.StepUntil(() => !first.Exists(), 4f);
        // The player steps away, so that the next coin is not taken the moment it appears.
        world.PutPlayer(Vector3.Zero);
        // Nothing may come during the ten seconds of respawnDelay; the 3.5 seconds after them
        // leave room for the respawner to notice.
        Assert.False(world.TryStepUntil(() => Find.First<Pickup>().Exists(), 10f));
        world.StepUntil(() => Find.First<Pickup>().Exists(), 3.5f);
    }

    [Fact]
    public void A_fallen_enemy_leaves_loot_that_can_be_taken_once_it_has_landed()
    {
        using var world = Playing("Foe: { extends: characters/hunter, position: [0, 0, 90] }");
        Cast.Kill([world["Foe"]]);
        world.StepUntil(() => Find.First<DroppableMover>().Exists());
        var loot = Find.First<DroppableMover>()!;
        // The player is kept right under the moving loot in each frame, so contact alone must not
        // take it while it is busy. Once it has landed, the same position is enough.
        while (loot.busy)
        {
            Hero.Transform.Position = loot.Transform.Position.Flat;
            Assert.True(loot.Exists());
            world.Step();
        }
        Assert.InRange(loot.Transform.Position.Y, 0.75f, 0.9f);
        world.StepUntil(() => !loot.Exists(), 1f);
    }

    /// <summary>
    /// The settings are laid over the Pickup component of the template, and an empty string leaves
    /// the template as it is.
    /// </summary>
    private static string Place(string template, string settings = "") =>
        $"Prize: {{ extends: pickups/{template}, position: [10, 0, 0], components: {{ Pickup: {{ {settings} }} }} }}";

    private static void Nothing()
    {
    }
}
