namespace Vantrel.Playtest;

/// <summary>What 2,000 trees and plants that follow the camera and the quality level add to a frame.</summary>
internal sealed class VegetationBenchmark : IBenchmark
{
    private const string Scene = "Woods";
    private const int FramesABatch = 120;

    private const string Ground = """
        include: [kits/level]
        objects:
          Ground:
            components:
              Landscape: { size: [400, 400], shapes: [{ kind: island, radius: 190, height: 3, blend: 10 }] }
              TerrainVolume: {}
          Player: { onGround: [0, 0] }

        """;

    private const string Plants = """
          Palm: { extends: world/palm, scatter: { radius: 170, count: 500 } }
          Tree: { extends: world/jungle-tree, scatter: { radius: 170, count: 500, seed: 1 } }
          Bush: { extends: world/bush, scatter: { radius: 170, count: 500, seed: 2 } }
          Fern: { extends: world/fern, scatter: { radius: 170, count: 500, seed: 3 } }
        """;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var (bare, wooded) = (Frame(Ground), Frame(Ground + Plants));
        yield return ("plants2000.added.ms", wooded.Milliseconds - bare.Milliseconds);
        yield return ("plants2000.alloc.bytes", wooded.Bytes - bare.Bytes);
        yield return ("plants2000.materials", wooded.Materials);
    }

    /// <summary>Copies are drawn together when they share a mesh and a material, so the plants' materials are counted too.</summary>
    private static (double Milliseconds, double Bytes, int Materials) Frame(string scene)
    {
        using var host = new HeadlessHost(Launch.Options(($"scenes/{Scene}.yaml", scene)));
        host.LoadScene("StartMenu");
        host.LoadScene(Scene);
        host.StepSeconds(2);
        var materials = Find.All<MeshVisual>().Where(visual => visual.Transform.Root.Name is "Palm" or "Tree" or "Bush" or "Fern")
            .SelectMany(visual => visual.Materials).Distinct().Count();
        return (Meter.Milliseconds(() => host.Step(), FramesABatch), Meter.Bytes(() => host.Step(), FramesABatch), materials);
    }
}
