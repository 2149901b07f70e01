/*
 * Checks what a launch makes of stored values and device limits: old saves, costly effects, the
 * single game state and earlier progress. Where saved values matter, the callback given to Launch
 * writes them to KeyValueStore, and the test then compares the store and GameStatus with what it
 * expects.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public class LaunchTests
{
    private const string Campaign = """
        arcadeMode: false
        levels: [{ level: First, quests: [{ level: Errand }] }]
        """;

    [Theory]
    [InlineData(34, 6, 0, 7)]
    [InlineData(35, 5, 7, 0)]
    public void Only_saves_of_old_builds_make_room_for_the_new_weapon_slot(int build, int weapon, int third, int fourth)
    {
        using var world = Launch(TestWorld.Options(), Campaign, () =>
        {
            KeyValueStore.SetInt("build", build);
            KeyValueStore.SetInt("0-0currentWeapon", 5);
            KeyValueStore.SetInt("resumecurrentWeapon", 2);
            KeyValueStore.SetInt("endlessclips3", 7);
        });
        string[] keys = ["build", "0-0currentWeapon", "resumecurrentWeapon", "endlessclips3", "endlessclips4"];
        Assert.Equal([35, weapon, 2, third, fourth], keys.Select(key => KeyValueStore.GetInt(key)));
    }

    [Theory]
    [InlineData(8192, 8192, true, true)]
    [InlineData(8192, 8191, true, false)]
    [InlineData(8191, 1024, false, false)]
    public void A_small_device_starts_without_the_costly_effects(int lowMemorySize, int lowGraphicsSize, bool lowMemory, bool lowGraphics)
    {
        using var world = Launch($"lowMemorySize: {lowMemorySize}\nlowGraphicsSize: {lowGraphicsSize}");
        Assert.Equal((lowMemory, lowGraphics), (GameStatus.lowMemory, GameStatus.lowGraph));
        // The graphics limit alone decides the effects, the lowest quality and the runNum key; the
        // second row has low memory and still keeps its effects.
        Assert.Equal((lowGraphics, lowGraphics, lowGraphics), (!GameStatus.enableEffects, Quality.Level == 0, KeyValueStore.Has("runNum")));
    }

    [Fact]
    public void Returning_to_the_menu_keeps_the_one_game_state_and_counts_no_launch()
    {
        using var world = Launch(Campaign);
        var first = Game;
        world.Enter("StartMenu");
        Assert.Same(first, Assert.Single(Find.All<GameStatus>()));
        Assert.Equal(1, KeyValueStore.GetInt("sessionCounter"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, -1)]
    public void The_menu_knows_the_progress_and_ignores_a_saved_quest_that_is_gone(int stored, int expected)
    {
        using var world = Launch(TestWorld.Options(), Campaign, () =>
        {
            KeyValueStore.SetInt("First", 1);
            KeyValueStore.SetInt("resumeQuestIndex", stored);
        });
        Assert.True(Game.levels[0].levelDone);
        Assert.Equal((expected, stored), (Game.resumeQuestIndex, KeyValueStore.GetInt("resumeQuestIndex")));
    }
}
