/*
 * Follows the game from one scene to the next: labels, tips, additional scenes, intros and
 * adverts. Campaign launches a game with two levels, of which Wide brings Annexe along, and adds
 * the scenes Sponsor and Cellar, which are not in the list of levels. The tests start a load and
 * step until a flag of GameStatus changes or a scene arrives; TextsWhileLoading gathers what the
 * screen showed on the way.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public class LoaderTests
{
    private const string Controller = "Level: { components: { LevelStatus: {} } }";

    private static TestWorld Campaign(string tips = "[]") => Launch(
        $$"""
        levels: [{ level: Wide, additionalLevel: Annexe }, { level: Plain }]
        mainMenu: { loadingTips: {{tips}} }
        """,
        TestWorld.SceneFile("Wide", Controller),
        TestWorld.SceneFile("Plain", Controller),
        TestWorld.SceneFile("Annexe", "Bench: {}\nSouvenir: { components: { MoveToMainScene: {} } }"),
        TestWorld.SceneFile("Sponsor", "Ads: { components: { AdService: { gameId: test } } }"),
        TestWorld.SceneFile("Cellar", "Barrel: {}"));

    /// <summary>
    /// Labels change from frame to frame, so the condition also collects the texts each time it is
    /// asked. The set holds each text once, and the load counts as over when the fade ends.
    /// </summary>
    private static HashSet<string> TextsWhileLoading(TestWorld world, string scene)
    {
        var texts = new HashSet<string>();
        Game.LoadLevelWithProgress(scene, null);
        world.StepUntil(() =>
        {
            texts.UnionWith(world.Screen.Texts);
            return !GameStatus.fade;
        });
        return texts;
    }

    [Fact]
    public void A_level_loads_with_its_additional_scene_under_a_label_and_leaves_no_names_behind()
    {
        using var world = Campaign();
        // The expected texts come first, and the load may show others besides.
        Assert.Superset(new HashSet<string> { "Loading level 50%", "Loading Annexe 100%" }, TextsWhileLoading(world, "Wide"));
        Assert.Equal("Annexe", GameStatus.addLevel);
        Assert.NotNull(Find.Named("Bench"));

        Assert.Contains("Loading 50%", TextsWhileLoading(world, "Plain"));
        world.Step();
        Assert.Equal("", GameStatus.addLevel);
        Assert.Null(Find.First<LevelLoadFade>());
        Assert.Empty(world.Screen.Texts);
    }

    [Fact]
    public void A_load_counts_as_running_without_a_gap_until_the_additional_scene_is_in()
    {
        using var world = Campaign();
        Game.LoadLevelWithProgress("Wide", null);
        // Despite its name, isLoaded is true while the load runs. A gap between the main and the
        // additional scene would end the second wait early, before Bench exists.
        world.StepUntil(() => GameStatus.isLoaded);
        world.StepUntil(() => !GameStatus.isLoaded);
        Assert.NotNull(Find.Named("Bench"));
    }

    [Fact]
    public void A_cut_scene_does_not_outlast_its_level_and_an_intro_without_its_film_moves_on()
    {
        using var world = Launch(
            "levels: [{ level: Flight }]",
            TestWorld.SceneFile("Flight", "Level: { components: { LevelStatus: { intro: { introType: IntroCamera, introTime: 60 } } } }"),
            TestWorld.SceneFile(
                "Blank", "Level: { components: { LevelStatus: { intro: { introType: IntroMovie, isIntroLevel: true } } } }"));
        // The intro would last 60 seconds, so it is still running when the menu is entered.
        world.Enter("Flight");
        Assert.True(LevelStatus.introIsPlaying);
        world.Enter("StartMenu");
        Assert.Equal((false, 0f), (LevelStatus.introIsPlaying, LevelStatus.introDuration));

        // This intro is of the film kind but names no player for it, and must still lead on to the
        // menu.
        world.LoadScene("Blank");
        world.Await("StartMenu");
    }

    [Fact]
    public void Every_tip_is_shown_before_any_is_repeated_and_only_for_levels()
    {
        string[] tips = ["One", "Two", "Three"];
        using var world = Campaign("[One, Two, Three]");
        Assert.Empty(TextsWhileLoading(world, "Cellar").Intersect(tips));
        // Three loads must show the three tips in some order, and the second cycle shows that they
        // start afresh. Single fails if a load shows no tip or more than one.
        for (var cycle = 0; cycle < 2; cycle++)
            Assert.Equal(tips.Order(), tips.Select(_ => TextsWhileLoading(world, "Plain").Intersect(tips).Single()).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swap_has_both_scenes_loaded_for_a_moment_unless_memory_is_short(bool lowMemory)
    {
        using var world = Campaign().Enter("Wide");
        GameStatus.lowMemory = lowMemory;
        Level.Run(Level.LoadAdditionalLevel("Cellar"));
        // Stops at the first sight of the new scene. With enough memory the old Bench is still
        // there; with little, it has gone first.
        world.StepUntil(() => Find.Named("Barrel").Exists());
        Assert.Equal(lowMemory, !Find.Named("Bench").Exists());

        world.Await("Wide");
        Assert.Null(Find.Named("Bench"));
        // Souvenir came with Annexe too, but its MoveToMainScene lets it outlive that scene, while
        // Bench goes.
        Assert.NotNull(Find.Named("Souvenir"));
    }

    [Fact]
    public void An_advert_stops_time_between_levels_but_spares_a_newcomer_and_keeps_its_distance()
    {
        using var world = Campaign();
        Game.adsControl.adsFrequency = 5f;
        world.LoadScene("Sponsor", additive: true);
        world.Enter("Plain");
        Assert.Equal(0, GameStatus.adsCounter);

        // As long as adsFrequency, so the next load may show an advert; the one just before showed
        // none.
        world.StepSeconds(5f);
        Game.LoadLevelWithProgress("Plain", null);
        world.StepUntil(() => GameStatus.isAdShown);
        Assert.Equal(0f, Clock.Scale);
        // Set while the first advert is up. The load at the end again comes five seconds later, so
        // this limit is what keeps the count at 1.
        Game.adsControl.adsPerSession = 1;
        world.Await("Plain");
        Assert.True(GameStatus.isAdPlayed && GameStatus.isAdPlayable && Clock.Scale == 1f);

        world.StepSeconds(5f);
        world.Enter("Plain");
        Assert.Equal(1, GameStatus.adsCounter);
    }
}
