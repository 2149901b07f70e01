/*
 * Steps a small scene with one rifle facing a wall, and reports what a shot allocates and then how
 * many sequence numbers the world hands out for it.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>The rifle held on a concrete wall, magazine after magazine, with its tracers, shells, impacts, holes and sounds.</summary>
internal sealed class GunBenchmark : IBenchmark
{
    private const int Shots = 600;

    private const string Level = """
        include: [kits/level]
        objects:
          Floor: { tag: Dirt, position: [0, -0.5, 0], components: { BoxVolume: { size: [100, 1, 100] } } }
          Wall: { tag: Concrete, position: [5, 2, 20], components: { BoxVolume: { size: [10, 4, 1] } } }
          Rifle: { extends: weapons/rifle, position: [5, 1.5, 0], children: { Muzzle: { components: { UniversalGun: { clips: 999 } } } } }
        """;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new HeadlessHost(Launch.Options(("scenes/Range.yaml", Level)));
        host.LoadScene("StartMenu");
        host.LoadScene("Range");
        var rifle = Find.Named("/Rifle/Muzzle")!.Get<UniversalGun>()!;
        void Shot()
        {
            // Asks for fire before each step until the gun's last shot frame changes, so a call
            // covers one new shot and the frames waited for it. Nothing else ends the loop, which
            // is why the level gives the rifle 999 clips.
            for (var last = rifle.m_LastFrameShot; rifle.m_LastFrameShot == last; host.Step())
                rifle.Fire();
        }

        yield return ("gun.shot.alloc.bytes", Meter.Bytes(Shot, Shots));

        var before = host.World.NextSequence();
        for (var shot = 0; shot < Shots; shot++)
            Shot();
        // The closing call takes a number itself, hence the 1 taken off: from 1000 to 2201 makes
        // 1200 in between, or 2 a shot.
        yield return ("gun.shot.instantiated", (host.World.NextSequence() - before - 1) / (double)Shots);
    }
}
