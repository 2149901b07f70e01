/*
 * Checks which waypoints AutoWayPoint links together and which one LevelStatus.FindClosest picks,
 * in a bare world built from Points. The layout does the work: a wall at x 5 parts A from B and
 * Shy.
 */
using Quelbrand;

namespace Vantrel.Tests;

public class WaypointTests
{
    private const string Points = """
        Wall: { position: [5, 1, 0], components: { BoxVolume: { size: [1, 4, 4] } } }
        A: { position: [0, 1, 0], components: { AutoWayPoint: {} } }
        B: { position: [10, 1, 0], components: { AutoWayPoint: {} } }
        Shy: { position: [9, 1, 0], components: { AutoWayPoint: { useOnlyIfVisible: true } } }
        Other: { position: [1, 1, 0], components: { AutoWayPoint: { groupName: Cars } } }
        """;

    [Fact]
    public void Waypoints_connect_within_their_group_and_through_walls_unless_either_minds()
    {
        using var world = GameWorld.Bare(Points);
        // A reaches B through the wall, but not Shy, which accepts only visible neighbours. Other
        // is nearer still but belongs to the group Cars.
        Assert.Equal(["B"], world.Get<AutoWayPoint>("A").connected.Select(point => point.Name));
        Assert.Equal(["A", "Shy"], world.Get<AutoWayPoint>("B").connected.Select(point => point.Name));
        Assert.Equal("A", LevelStatus.FindClosest(new(1, 1, 0), "Shared")!.Name);
        Assert.Null(LevelStatus.FindClosest(Vector3.Zero, "Boats"));
    }

    [Fact]
    public void A_waypoint_that_flickers_is_registered_once()
    {
        using var world = GameWorld.Bare(Points);
        // Ends switched on, so A should be listed exactly once despite being enabled repeatedly.
        foreach (var active in new[] { false, true, false, true })
            world["A"].Active = active;
        world.Step(2);
        Assert.Single(LevelStatus.waypoints, point => point.Name == "A");
        world["A"].Active = false;
        // With A off, Shy at x 9 is nearer than B at 10.
        Assert.Equal("Shy", LevelStatus.FindClosest(Vector3.Zero, "Shared")!.Name);
    }
}
