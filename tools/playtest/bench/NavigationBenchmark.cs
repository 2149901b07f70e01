using System.Diagnostics;
using System.Text;

namespace Vantrel.Playtest;

/// <summary>Bakes every scene that has a landscape, and a crowded one of its own, and plans between random places all over each.</summary>
internal sealed class NavigationBenchmark : IBenchmark
{
    private const string Crowded = "Crowded";
    private const int Routes = 500;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var options = Launch.Options(($"scenes/{Crowded}.yaml", CrowdedScene()));
        string[] scenes;
        using (var host = new HeadlessHost(options))
            scenes = [.. host.World.Content.SceneNames];
        return scenes.SelectMany(scene => Measure(options, scene));
    }

    private static IEnumerable<(string Name, double Value)> Measure(LaunchOptions options, string scene)
    {
        using var host = new HeadlessHost(options);
        host.LoadScene(scene);
        if (Find.First<TerrainVolume>() is not { Bounds: var land })
            yield break;

        // Not the world's own, which the scene's characters may have baked already.
        var navigation = new Navigation(host.World);
        var start = Stopwatch.GetTimestamp();
        var mesh = navigation.MeshFor(0f);
        yield return ($"nav.bake.ms.{scene}", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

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

        yield return ($"nav.path.us.{scene}", Meter.Milliseconds(PlanAll, 1) * 1000 / Routes);

        var obstacle = SceneObject.Create("Obstacle").Add<PathObstacle>();
        obstacle.Transform.Position = places[0];
        void Switch()
        {
            obstacle.Enabled = !obstacle.Enabled;
            navigation.NoteChange();
            navigation.MeshFor(0f);
        }

        yield return ($"nav.obstacle.ms.{scene}", Meter.Milliseconds(Switch, 4));
    }

    /// <summary>300 metres square of hills, with 60 buildings and 600 trees and crates.</summary>
    private static string CrowdedScene()
    {
        var dice = new Random(1);
        var scene = new StringBuilder("""
            objects:
              Land:
                components:
                  TerrainVolume: {}
                  Landscape:
                    size: [300, 300]
                    seaFloor: 0
                    shapes: [{ kind: hill, at: [40, 30], radius: 20, blend: 90, height: 20, bumps: 3, ragged: 6 }]

            """);
        for (var i = 0; i < 660; i++)
        {
            var size = i < 60 ? $"{dice.Next(6, 18)}, 10, {dice.Next(6, 18)}" : "0.8, 6, 0.8";
            scene.Append($"  Box{i}: {{ onGround: [{dice.Next(-145, 145)}, {dice.Next(-145, 145)}], rotation: {dice.Next(90)}, ");
            scene.Append($"components: {{ BoxVolume: {{ size: [{size}] }} }} }}\n");
        }

        return scene.ToString();
    }
}
