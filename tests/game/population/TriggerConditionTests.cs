/*
 * Checks that each trigger condition fires when its cause comes about and at no other time. Script
 * writes a trigger that adds one point per firing, so the level score, read through Firings, is
 * the count of firings. The main theory first lets the world run with no cause, then applies the
 * one listed in Cases and counts over 120 frames. The remaining tests cover walls, pauses, delays
 * and groups of enemies that are absent for some reason other than being killed.
 */
using Quelbrand;
using static Quelbrand.TriggerType;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class TriggerConditionTests
{
    /// <summary>
    /// Target is what the OnDamage cause destroys, and Relay is the trigger that OnDisable sets off
    /// in place of the disabled Script. The empty last line leaves a line break at the end, which
    /// the object appended after it needs.
    /// </summary>
    private const string Others = """
        Target: { tag: Damage }
        Relay: { extends: triggers/then, components: { Trigger: { actionType: AddLevelScore, audioNewVolume: 1 } } }

        """;

    /// <summary>What brings each condition about, and whether it then fires in every frame.</summary>
    private static readonly Dictionary<TriggerType, (Action<TestWorld> Cause, bool Repeats)> Cases = new()
    {
        [ActionKey] = (world => PressAt(world, 9.2f), false),
        [OnCollide] = (world => world.PutPlayer(new Vector3(10, 0, 0)), false),
        [FromStart] = (world => world.StepSeconds(14f), false),
        [OnDamage] = (world => world["Target"].Destroy(), false),
        [OnDetonate] = (world => world["Script"].Send("Detonate"), false),
        [OnDisable] = (world => world["Script"].Active = false, false),
        [ItemFound] = (_ => GameStatus.itemsFound = 2, true),
        [PlayerHasFirstKey] = (_ => Hero.hasFirstKey = true, true),
        [PlayerUsedFirstKey] = (_ => Hero.firstKeyUsed = true, true),
        [PlayerHasSecondKey] = (_ => Hero.hasSecondKey = true, true),
        [PlayerUsedSecondKey] = (_ => Hero.secondKeyUsed = true, true),
        [PlayerHasThirdKey] = (_ => Hero.hasThirdKey = true, true),
        [PlayerUsedThirdKey] = (_ => Hero.thirdKeyUsed = true, true),
        [PlayerDetectedEnemy] = (_ => (Hero.playerSpeech!.Enabled, Hero.playerSpeech.wasDetected) = (false, true), false),
        [OnSetActive] = (world => world["Script"].Active = true, false),
        [AllSpawnEnemiesKilled] = (world => Cast.Kill(world.Get<EnemyRespawn>("Den").arr), false),
        [OnQuestActivate] = (_ => BeInQuest(QuestState.Activated), false),
        [OnQuestComplete] = (_ => BeInQuest(QuestState.Done), false),
        [OnStartQuestNumber] = (world => (GameStatus.currQuestIndex, world["Script"].Active) = (3, true), false),
        [OnPlayerDeath] = (_ => Cast.Kill([Hero.Owner]), false),
        [OnGamePaused] = (_ => LevelStatus.pauseMenu!.PauseGame(), false),
        [OnNextDayStarted] = (_ => LevelStatus.skySystem!.day++, false),
        [OnStartAIZone] = (world => (LevelStatus.aiZone, world["Script"].Active) = (2, true), false),
        [PlayerLivesLeft] = (_ => Hero.playerHealth.lives = 2, false),
    };

    public static TheoryData<TriggerType> Conditions => [.. Enum.GetValues<TriggerType>()];

    /// <summary>
    /// Holds only while the triggers pay exactly 1 and nothing else in the scene scores.
    /// </summary>
    private static int Firings => GameStatus.levelScore;

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_condition_fires_when_it_comes_about_and_not_before(TriggerType type)
    {
        var target = type == OnDisable ? "Relay" : "Den";
        // These three start inactive because their cause is to switch Script on, two of them after
        // setting the number it is to find. The type and the target are spliced into the trigger's
        // settings as text.
        var script = Script($"{type}, actionObject: {target}", active: type is not (OnSetActive or OnStartQuestNumber or OnStartAIZone));
        using var world = Playing(Cast.Group("foe") + Others + script, Cast.Files);
        world.StepSeconds(2.5f);
        // The key is pressed five units away from Script, so neither the passing time nor a
        // distant press may fire it. The ActionKey cause later presses from 9.2, which is 0.8
        // away.
        PressAt(world, 5f);
        Assert.Equal(0, Firings);

        Cases[type].Cause(world);
        world.Step(120);
        // A repeating condition could fire once in each of the 120 frames; the lower bound of 100
        // leaves room for a late start. Any other must fire exactly once, so a second firing fails
        // the test too.
        Assert.InRange(Firings, Cases[type].Repeats ? 100 : 1, Cases[type].Repeats ? 120 : 1);
    }

    [Fact]
    public void The_action_key_does_not_work_through_a_wall()
    {
        // The wall at 9.6 stands between the player at 9 and the trigger at 10.
        using var world =
            Playing(Script("ActionKey") + "Wall: { position: [9.6, 1, 0], components: { BoxVolume: { size: [0.1, 4, 4] } } }");
        PressAt(world, 9f);
        Assert.Equal(0, Firings);
    }

    [Fact]
    public void The_action_key_pressed_in_a_pause_answers_the_menu_alone()
    {
        using var world = Playing(Script("ActionKey"));
        LevelStatus.pauseMenu!.PauseGame();
        world.Step(2);
        // The press falls between two short runs of the paused game, and the second after the
        // pause shows that it was not merely put off.
        PressAt(world, 9.2f);
        world.Step(2);
        LevelStatus.pauseMenu.UnPauseGame();
        world.StepSeconds(1);
        Assert.Equal(0, Firings);
    }

    [Fact]
    public void A_trigger_drops_firings_while_it_waits_recovers_from_deactivation_and_can_be_spent()
    {
        using var world = Playing(Script("OnDetonate, actionDelay: 1"));
        var script = world["Script"];
        // This firing is still waiting out its one-second delay when the object is switched off
        // and on again. It must be lost without leaving the trigger stuck in its wait.
        script.Send("Action");
        (script.Active, script.Active) = (false, true);
        FireTwiceAndWait();
        // One point from three messages: the first was lost to the deactivation, and the third
        // came while the second was waiting.
        Assert.Equal(1, Firings);

        // Of the four messages that follow, only the first counts, which takes the score from 1 to
        // 2.
        script.Get<Trigger>()!.oneTimeUse = true;
        FireTwiceAndWait();
        FireTwiceAndWait();
        Assert.Equal(2, Firings);

        // The wait of 1.2 seconds outlasts the actionDelay of 1, so each call ends with nothing
        // pending.
        void FireTwiceAndWait()
        {
            script.Send("Action");
            script.Send("Action");
            world.StepSeconds(1.2f);
        }
    }

    [Fact]
    public void A_wave_that_has_not_begun_is_not_all_killed_and_one_that_restarts_fires_again()
    {
        const string Record = "minNumberOfEnemies: 2, maxNumberOfEnemies: 2, startRateEnemies: 0, respawnRate: 0.1";
        using var world =
            Playing(Cast.Wave(Record, "onStartProbability: 0") + Script("AllSpawnEnemiesKilled, actionObject: Den"), Cast.Files);
        var den = world.Get<EnemyMassRespawn>("Den");
        // With a start probability of 0 the wave stays unbegun for four seconds, and the round 0
        // check shows that an empty den did not count as a killed one.
        world.StepSeconds(4f);
        den.rules.onStartProbability = 1f;
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(round, Firings);
            den.Send("RestartRespawn");
            world.StepSeconds(5f);
            // The restarted wave is alive here, so the count must not have moved; the kill that
            // follows raises it by one, from 0 to 1 and then to 2.
            Assert.Equal(round, Firings);
            Cast.Kill(den.arr);
            world.StepSeconds(3f);
        }
        Assert.Equal(2, Firings);
    }

    [Fact]
    public void A_group_that_was_left_behind_is_not_all_killed()
    {
        using var world = Playing(Cast.Group("foe", "disableRange: 60") + Script("AllSpawnEnemiesKilled, actionObject: Den"), Cast.Files);
        world.StepSeconds(3f);
        LevelStatus.skySystem!.day++;
        world.Go(-80);
        // The count of 0 proves that the group really went away, without which the absence of a
        // firing would say nothing.
        Assert.Equal((0, 0), (world.Get<EnemyRespawn>("Den").arr.Count, Firings));
    }

    /// <summary>
    /// The settings follow triggerType directly, so they must begin with the type and may carry
    /// more fields, as in "OnDetonate, actionDelay: 1". The foundItemNumber of 2 matches the causes
    /// that set itemsFound, aiZone or lives to 2; change them together.
    /// </summary>
    private static string Script(string settings, bool active = true) => $$"""
        Script:
          extends: triggers/volume
          position: [10, 1.4, 0]
          active: {{(active ? "true" : "false")}}
          components:
            Trigger: { triggerType: {{settings}}, foundItemNumber: 2, actionType: AddLevelScore, audioNewVolume: 1, infoText: "" }

        """;

    private static void PressAt(TestWorld world, float x)
    {
        world.PutPlayer(new Vector3(x, 0, 0));
        world.Press("Action");
    }

    /// <summary>
    /// Only the third quest has the given state and the index points to it, so a trigger that
    /// looked at either of the others would see a default quest.
    /// </summary>
    private static void BeInQuest(QuestState state) =>
        (Game.levels[0].quests, GameStatus.currQuestIndex) = ([new(), new(), new() { questState = state }], 2);
}
