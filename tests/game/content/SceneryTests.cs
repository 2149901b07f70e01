/*
 * Checks that scenery can be walked and seen as it looks. Buildings and a joined cave are given a
 * Walker with a PathPlanner, and AssertReaches requires its path to end at the goal. Rays cast
 * from inside the cave look for gaps, and rays across the crystals look for spikes that stop
 * nothing.
 */
namespace Vantrel.Tests;

public class SceneryTests
{
    /// <summary>
    /// The number is the height of the floor to reach. The guard tower and the platform get
    /// separate stairs, without which their raised floors have no way up in this scene.
    /// </summary>
    [Theory]
    [InlineData("hut", 0.4f)]
    [InlineData("hut-stilts", 1.4f)]
    [InlineData("hut-round", 0.08f)]
    [InlineData("shack", 0.2f)]
    [InlineData("cottage", 0.4f)]
    [InlineData("house", 0.4f)]
    [InlineData("bunker", 0.1f)]
    [InlineData("command-post", 0.1f)]
    [InlineData("barracks", 0.1f)]
    [InlineData("hangar", 0.1f)]
    [InlineData("guard-booth", 0.1f)]
    [InlineData("tent", 0f)]
    [InlineData("temple", 4f)]
    [InlineData("cave-mouth", 0f)]
    [InlineData("guard-tower", 5f, "Stairs: { extends: scenery/stairs-tower, position: [0, 0, 2.05] }")]
    [InlineData("platform", 2.5f, "Stairs: { extends: scenery/stairs-wood, position: [0, 0, 2] }")]
    public void A_walker_finds_a_way_to_the_middle_of_each_building(string building, float floor, string access = "")
    {
        using var world = TestWorld.With($$"""
            {{GameWorld.Floor}}
            Building: { extends: scenery/{{building}} }
            Walker: { position: [3, 0, 18], components: { PathPlanner: {} } }
            {{access}}
            """);

        AssertReaches(world, new Vector3(0f, floor, 0f));
    }

    [Fact]
    public void Cave_pieces_join_into_one_closed_way()
    {
        using var world = TestWorld.With("""
            Start: { extends: scenery/cave-end, rotation: 180 }
            Chamber: { extends: scenery/cave-chamber, position: [0, 0, 18] }
            Corner: { extends: scenery/cave-corner, position: [0, 0, 36] }
            Slope: { extends: scenery/cave-slope, position: [12, 0, 36], rotation: 90 }
            Hall: { extends: scenery/cave-hall, position: [36, 3, 36], rotation: 270 }
            Crossing: { extends: scenery/cave-crossing, position: [60, 3, 36] }
            Plug:
              extends: scenery/cave-plug
              copies: [{ position: [60, 3, 42] }, { position: [60, 3, 30] }, { position: [66, 3, 36], rotation: 90 }]
            Walker: { components: { PathPlanner: {} } }
            """);
        // The eyes are 2 above the floor, which the Slope raises from 0 to 3, hence 5 for the
        // later ones. Several stand near where two pieces meet, the likeliest place for a gap.
        Vector3[] eyes = [new(0, 2, 5.9f), new(0, 2, 18), new(0, 2, 30.1f), new(6.1f, 2, 36), new(17.9f, 5, 36), new(36, 5, 36),
            new(60, 5, 36)];

        AssertReaches(world, new Vector3(60f, 3f, 36f));
        foreach (var eye in eyes)
        {
            for (var i = 0; i < 2000; i++)
            {
                // Pitch climbs from -90 to almost 90 degrees in steps of 0.09 while yaw turns by
                // 137.5, close to the golden angle, so the 2000 rays spread in all directions
                // without lining up.
                var direction = Quaternion.Euler(i * 0.09f - 90f, i * 137.5f, 0f) * Vector3.Forward;
                Assert.True(Casts.Ray(eye, direction, out _), $"There is a gap towards {direction} from {eye}.");
            }
        }
    }

    /// <summary>The spikes, and not just the rock they grow from, stop a walker and the view: both once went through them.</summary>
    [Theory]
    [InlineData("crystals-blue")]
    [InlineData("crystals-violet")]
    public void Crystals_are_met_at_their_spikes(string crystals)
    {
        using var world = TestWorld.With($"Crystals: {{ extends: scenery/{crystals} }}");
        for (var angle = 0f; angle < 360f; angle += 30f)
        {
            var towards = Quaternion.Euler(0f, angle, 0f) * Vector3.Forward;
            // Starts 3 out at a height of 1 and aims at the middle; the length of 6 carries the
            // ray across to the other side.
            var from = Vector3.UnitY - towards * 3f;
            Assert.True(Casts.Ray(from, towards, out var hit, 6f) && hit.Owner.Name == "Crystals", $"A line from {from} passes through.");
        }
    }

    private static void AssertReaches(TestWorld world, Vector3 goal)
    {
        var walker = world.Get<PathPlanner>("Walker");
        walker.SetDestination(goal);
        world.StepUntil(() => walker.HasPath);
        // Having a path is not enough, as it may stop short. The last corner must lie within 0.4
        // of the goal, height included, so ending under a raised floor fails.
        Assert.InRange(Vector3.Distance(walker.Corners[^1], goal), 0f, 0.4f);
    }
}
