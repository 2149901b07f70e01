/*
 * Exercises a search light that sweeps between named points in a small scene and reacts when it
 * catches the player. Each test builds its world through Lit, which returns once the beam is on,
 * then changes the time or moves the player and steps the world until the light responds. The sky
 * is reached through LevelStatus, which is static, so the time can be set only after the world
 * exists.
 */
using Quelbrand;
using static Vantrel.Tests.Encounter;

namespace Vantrel.Tests;

public class SearchLightTests
{
    private const string Plain = "machines/search-light";
    private const float Midnight = 0.99f, Noon = 0.5f;

    private const string Points = """
        A: { position: [30, 0, 0] }
        B: { position: [30, 0, 25] }
        TooNear: { position: [0, 0, 3] }
        Spot: {}
        """;

    [Fact]
    public void It_shines_only_by_night_and_not_again_that_night_once_stopped()
    {
        using var world = Lit();
        LevelStatus.skySystem!.time = Noon;
        world.StepUntil(() => !Shines(world), 1.1f);
        LevelStatus.skySystem.time = Midnight;
        world.StepUntil(() => Shines(world), 1.1f);

        world.Get<SearchLight>("It").Stop();
        Assert.False(world.TryStepUntil(() => Shines(world), 12));
        LevelStatus.skySystem.time = Noon;
        // Daylight has to last long enough for the light to notice it, and 1.1 s is what the first
        // half of the test allows for a switch. Going straight back to midnight could leave the
        // light still stopped.
        world.StepSeconds(1.1f);
        LevelStatus.skySystem.time = Midnight;
        world.StepUntil(() => Shines(world), 1.1f);
    }

    [Fact]
    public void The_beam_visits_every_point_in_range_and_starts_over()
    {
        using var world = Lit();
        // A light that goes out satisfies each wait at once, so the loop finishes early and the
        // assertion after it reports the failure.
        foreach (var point in (string[])["A", "B", "A", "B"])
            world.StepUntil(() => !Shines(world) || Vector3.Distance(world.Place("Spot"), world.Place(point)) < 3.1f, 15);
        Assert.True(Shines(world));
    }

    [Fact]
    public void Catching_the_player_calls_troopers_once_and_sends_them_after_the_player()
    {
        using var world = Lit("machines/alarm-light");
        world.PutPlayer(world.Place("Spot") + Vector3.Right * 3);
        world.StepUntil(() => Harm > 0, 15);
        // These extra seconds give a second call time to show: it would raise the count above
        // three.
        world.StepSeconds(5);
        Assert.Equal(3, Find.All<EnemyAI>().Length);
    }

    [Fact]
    public void Its_gun_fires_at_a_caught_player_and_it_gives_up_on_one_who_gets_away()
    {
        using var world = Lit(Plain, "sentryGun: Gun", "Gun: { extends: weapons/ai/mounted-gun, position: [20, 3, 12] }");
        world.PutPlayer(world.Place("Spot"));
        world.StepUntil(() => Harm > 0);
        world.PutPlayer(new Vector3(-100, 0, -100));
        // The light must still shine 7 s after the player has gone and be out within 2 more, which
        // puts its giving up between 7 and 9 s.
        world.StepSeconds(7);
        Assert.True(Shines(world));
        world.StepUntil(() => !Shines(world), 2);
    }

    private static bool Shines(TestWorld world) => world.Get<SearchLight>("It").searchLight!.Owner.Active;

    private static TestWorld Lit(string template = Plain, string settings = "", string others = "")
    {
        // TooNear is listed so that the sweep has a point to pass over. Extra settings land before
        // the closing brace, and with none the entry ends in a comma.
        var light = $"SearchLight: {{ searchPoints: [A, B, TooNear], hitPoint: Spot, {settings} }}";
        var world = With(template, "50, 12, 12", light, $"{Points}\n{others}");
        LevelStatus.skySystem!.time = Midnight;
        world.StepUntil(() => Shines(world), 2);
        return world;
    }
}
