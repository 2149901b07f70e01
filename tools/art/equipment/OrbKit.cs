/*
 * Builds the flying turret as a tree of named nodes, and its wreck as one merged, charred shape.
 * Core, Shell, Rotor and Mount supply the geometry, and Models joins it to the clips from Fold and
 * Fight. The clips refer to their parts by name, so ShellL, ShellR, Rotor and Barrel have to be
 * spelt alike in the nodes and the tracks.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>The flying turret. Its origin is its centre; its shell parts to let the gun out.</summary>
internal sealed class OrbKit() : ModelKit("machines")
{
    /// <summary>
    /// Sizes the core and the shell's rim. The shell's other profile points are written out and lie
    /// about 0.77 from the centre, so a new radius means redoing them.
    /// </summary>
    private const float Radius = 0.75f;
    private const float FoldSeconds = 0.6f;
    private const float RoundSeconds = 5;

    protected override IEnumerable<KitModel> Models() =>
    [
        new("orb", Core(), new Node("ShellL", Shell()), new Node("ShellR", Shell().Scaled(-1, 1, 1)), new Node("Rotor", Rotor()), Mount())
        {
            Clips = [Fold(), Fight()],
        },
        new("orb-wreck", (Core() + Shell().Turned(0, 20, 35).At(0.2f, 0, 0)).Rough(0.08f, 0.4f).Charred()),
    ];

    private static Shape Core() => Ball(Radius * 0.78f, Gunmetal) + Cylinder(0.12f, 1.5f, Steel).At(0, -0.75f, 0).AlongX()
        + Cone(0.26f, 0.18f, 0.2f, SteelDark).At(0, -0.72f, 0) + Cylinder(0.2f, 0.02f, CyanGlow).At(0, -0.74f, 0)
        + Ball(0.12f, RedGlow).At(0, 0.3f, 0.54f) + Hoop(0.13f, 0.035f, Steel, 8).Turned(62, 0, 0).At(0, 0.3f, 0.54f);

    private static Shape Shell() =>
        (Lathe(White, 12, (Radius - 0.06f, 0.14f), (Radius, 0.17f), (0.68f, 0.36f)) + Lathe(Red, 12, (0.68f, 0.36f), (0.6f, 0.48f))
            + Lathe(White, 12, (0.6f, 0.48f), (0.42f, 0.65f), (0.24f, 0.73f)) + Cylinder(0.2f, 0.06f, SteelDark).At(0, 0.72f, 0)
            + Cylinder(0.09f, 0.02f, RedGlow).At(0, 0.78f, 0)).AlongX();

    private static Shape Rotor() => Cylinder(0.025f, 0.4f, Steel, 5).At(0, 0.55f, 0) + Box(0.36f, 0.06f, 0.04f, SteelDark).At(0, 0.93f, 0);

    // The gun fires along its own y axis, so its mount tips that forwards.
    private static Node Mount()
    {
        var gun = Cylinder(0.11f, 0.45f, SteelDark) + Cylinder(0.028f, 0.68f, Steel, 5).At(0.055f, 0, 0).Around(3)
            + Cylinder(0.105f, 0.06f, Black).At(0, 0.58f, 0);
        // Turning back by 90 degrees cancels the mount's tilt, so the marker's axes line up with
        // the model's again.
        var muzzle = Node.Marker("Muzzle", 0, 0.72f, 0) with { Rotation = Shape.Turn(-90, 0, 0) };
        return new Node("Mount") { Rotation = Shape.Turn(90, 0, 0) }.Holding(new Node("Turret")
            .Holding(new Node("Barrel", gun).Holding(muzzle)));
    }

    private static Clip Fold()
    {
        float[] times = [0, FoldSeconds / 2, FoldSeconds];
        // ShellL overshoots to 0.2 * 1.15 = 0.23 at 0.3 s and settles at 0.2. By then the barrel
        // has covered just 0.045 of its 0.45, so the shell is open before the gun comes out.
        Track Slide(string node, Vector3 end, float halfway) => new(node, times, [Vector3.Zero, end * halfway, end]);
        return new Clip("Fold",
            [Slide("ShellL", V(0.2f, 0, 0), 1.15f), Slide("ShellR", V(-0.2f, 0, 0), 1.15f), Slide("Barrel", V(0, 0.45f, 0), 0.1f)]);
    }

    private static Clip Fight()
    {
        const int Keys = 16, Bursts = 3, Shots = 4;
        var keys = Enumerable.Range(0, Keys + 1).ToArray();
        // Quarter turns between keys leave no doubt about the direction, and 16 of them make four
        // whole turns, so the loop joins up.
        var spin =
            new Track("Rotor", [.. keys.Select(i => i * RoundSeconds / Keys)], Rotations: [.. keys.Select(i => Shape.Turn(0, i * 90, 0))]);
        // Whole-number division picks the burst: i = 5 is burst 1, shot 1, at 1.1 + 1.3 + 0.14 =
        // 2.54 s. The last shot falls at 4.12 s, within the round.
        var shots = Enumerable.Range(0, Bursts * Shots).Select(i => new ClipEvent(1.1f + i / Shots * 1.3f + i % Shots * 0.14f, "Shoot"));
        return new Clip("Fight", [spin], Loop: true, [new ClipEvent(0.1f, "FoldoutTurret"), .. shots]);
    }
}
