/*
 * Times three things on every level: one bake of a fresh navigation mesh, 500 plans between random
 * places on it, and the answer to an obstacle being switched. The places are drawn from the mesh,
 * so the bake has to come first. Figures are yielded lazily, so a level's host stays open until
 * its last one is read.
 */
using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>Bakes each level and plans between random places all over it. The figures are those of the worst level.</summary>
internal sealed class NavigationBenchmark : IBenchmark
{
    private const int Routes = 500;

    public IEnumerable<(string Name, double Value)> Measure() => Figures.Highest(Launch.Levels.SelectMany(Measure));

    private static IEnumerable<(string Name, double Value)> Measure(string level)
    {
        using var host = ShotSetup.Launch(new Shot { Variant = Playthrough.VariantFor(level) ?? "", Scene = level });
        var land = Find.First<TerrainVolume>()!.Bounds;

        // Not the world's own, which the scene's characters may have baked already.
        var navigation = new Navigation(host.World);
        // Timed once by hand, as Meter's warm-up would already have asked for the mesh.
        var start = Stopwatch.GetTimestamp();
        var mesh = navigation.MeshFor(0f);
        yield return ("nav.bake.ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // The island with the most patches; with all places on it, no plan has to cross between
        // islands.
        var mainland = mesh.Patches.CountBy(patch => patch.Island).MaxBy(island => island.Value).Key;
        var dice = new Random(1);
        var places = Enumerable.Range(0, Routes + 1)
            .Select(_ => land.Min + land.Size * new Vector3(dice.NextSingle(), 0.5f, dice.NextSingle()))
            .Select(point => mesh.Nearest(point, float.PositiveInfinity, mainland)!.Value.Position)
            .ToArray();
        var route = new List<Vector3>();
        void PlanAll()
        {
            for (var i = 0; i < Routes; i++)
                navigation.Plan(mesh, places[i], places[i + 1], route);
        }

        var (wall, processor) = Meter.Timings(PlanAll, 1);
        // One call plans all 500 routes, so 50 ms would be 50 * 1000 / 500 = 100 µs a route.
        yield return ("nav.path.us", wall * 1000 / Routes);
        yield return ("nav.path.processor.us", processor * 1000 / Routes);

        var obstacle = SceneObject.Create("Obstacle").Add<PathObstacle>();
        obstacle.Transform.Position = places[0];
        void Switch()
        {
            obstacle.Enabled = !obstacle.Enabled;
            navigation.NoteChange();
            navigation.MeshFor(0f);
        }

        // Each call flips the obstacle, so an even batch holds two calls with it and two without,
        // whatever state the warm-up left.
        yield return ("nav.obstacle.ms", Meter.Milliseconds(Switch, 4));
    }
}
