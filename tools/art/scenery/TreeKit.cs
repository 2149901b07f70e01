/*
 * Grows palms, broadleaved trees and a few smaller plants from a height, a lean or limb layout,
 * and a seed. Palm strings trunk joints along a curve and tops them with Crown; Broadleaf takes
 * bare Limbs and hangs clumps and vines on the points that LimbEnd returns. The far versions
 * rebuild the same outlines with fewer pieces, so they must receive the same height, lean and seed
 * as their near twins. Where a Structure is made from two shapes, the second is a simpler one.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

internal sealed class TreeKit() : ModelKit("plants")
{
    protected override IEnumerable<KitModel> Models() =>
    [
        new("palm-tall", Palm(9, 1.2f, 1)),
        new("palm-bent", Palm(6.5f, 3.2f, 2)),
        new("palm-short", Palm(3.8f, 0.4f, 3)),
        new("palm-twin", Palm(7.5f, 2.2f, 4).At(0, 0, 0.2f) + Palm(5.2f, 2, 5).At(0, 0, 0.2f).Turned(0, 150, 0)),
        new("jungle-tree", Broadleaf(8, 1, Leaf)),
        new("jungle-giant", Broadleaf(13, 2, Leaf.Towards(LeafDark, 0.6f))),
        new("flame-tree", Broadleaf(6, 3, Red.Towards(Orange, 0.3f).As(Finish.Foliage))),
        new("palm-tall-far", FarPalm(9, 1.2f, 1)),
        new("jungle-tree-far", FarBroadleaf(8, 1, Leaf)),
        new("dead-tree", Limbs(5.5f, 4, Driftwood)),
        new("banana", Banana()),
        new("bamboo", BambooClump()),
        new("log", Log()),
    ];

    private static Structure Palm(float height, float lean, int seed)
    {
        // A height of 9 gives 14 + 2 = 16 joints; the 2 also keeps the divisor above zero for very
        // short palms.
        var joints = (int)(height * 1.6f) + 2;
        // Runs from 0.4 below ground to the full height. Most of the lean comes early: halfway up
        // it has already reached 0.65 of its total.
        Vector3 Spine(float t) => V(0, height * t - 0.4f * (1 - t), lean * t * (1.6f - 0.6f * t));
        // The sixth power swells only the foot: 0.36 at t = 0, falling to 0.14 at the crown.
        float Girth(float t) => 0.14f + 0.08f * (1 - t) + 0.14f * MathF.Pow(1 - t, 6);
        var trunk = Shape.Many(joints, i =>
        {
            var (from, to) = ((float)i / joints, (i + 1f) / joints);
            // Every joint starts narrower than the curve and ends wider, so each one overhangs the
            // next and leaves a ring.
            return Tube(PalmBark, 6, (Spine(from), Girth(from) * 0.9f), (Spine(to), Girth(to) * 1.15f))
                .Dimmed(Spine(from).Y, Spine(to).Y, 0.72f).Varied(i + seed, 0.1f);
        });
        var solid = Tube(Bark, 5, (Spine(0), 0.3f), (Spine(0.4f), 0.2f), (Spine(1), 0.15f));
        return new Structure(trunk + Crown(2.5f + height * 0.13f, seed).At(Spine(1)), solid);
    }

    private static Shape Crown(float reach, int seed)
    {
        const int Fronds = 15;
        var fronds = Shape.Many(Fronds, i =>
        {
            // Age runs from 0 for the upright inner fronds to 1 for the drooping last one, which
            // alone is dry.
            var age = i / (Fronds - 1f);
            // The blend amounts leave the range 0 to 1 (age * 2 reaches 2, age - 0.5 starts below
            // zero), so the colours rely on how Towards treats such values.
            var paint = i == Fronds - 1 ? LeafDry : LeafLight.Towards(Leaf, age * 2).Towards(LeafDark, age - 0.5f);
            // The sine makes middle-aged fronds longest: 1.05 of reach, against 0.8 at both ends.
            return Leaves.Frond(reach * (0.8f + 0.25f * float.SinPi(age)), reach * 0.2f, 72 - 85 * age, 85 - 20 * age, paint)
                .Turned(0, i * Leaves.GoldenAngle + seed * 40, 0);
        });
        return fronds + Ball(0.15f, WoodDark, 0).At(0.22f, -0.25f, 0).Around(3) + Ball(0.24f, Moss, 0);
    }

    private static Structure FarPalm(float height, float lean, int seed)
    {
        // The reach formula repeats the one in Palm and must change with it.
        var (top, reach) = (V(0, height, lean), 2.5f + height * 0.13f);
        var fronds = Shape.Many(11, i =>
            Leaves.Frond(reach * 0.95f, reach * 0.36f, 68 - 7.5f * i, 80, LeafLight.Towards(Leaf, i / 5f), 3)
                .Turned(0, i * Leaves.GoldenAngle + seed * 40, 0));
        // The middle point copies Palm's curve: at 0.45 of the height that trunk has made about
        // 0.6 of its lean.
        return Tube(PalmBark.Shaded(0.85f), 4, (V(0, -0.4f, 0), 0.32f), (top * V(1, 0.45f, 0.6f), 0.2f), (top, 0.15f)) + fronds.At(top);
    }

    /// <summary>
    /// Uses LimbEnd with the same seed as Broadleaf, so the plain balls sit where the leaf clumps
    /// would.
    /// </summary>
    private static Structure FarBroadleaf(float height, int seed, Paint leaves)
    {
        var canopy = Shape.Many(5, i => Ball(height * 0.2f, leaves, 0).At(LimbEnd(height, i, seed)))
            + Ball(height * 0.25f, leaves, 0).At(0, height * 0.88f, 0);
        return Cone(height * 0.07f, height * 0.03f, height * 0.8f, Bark, 4).At(0, -0.5f, 0) + canopy.Dimmed(height * 0.5f, height);
    }

    /// <summary>
    /// Limbs stand 72 degrees apart, so callers ask for five to close the circle. Swapping the
    /// arguments of Hash varies height and spread separately.
    /// </summary>
    private static Vector3 LimbEnd(float height, int limb, int seed) =>
        Vector3.Transform(V(0, height * (0.72f + 0.12f * Noise.Hash(limb, seed)), height * (0.3f + 0.05f * Noise.Hash(seed, limb))),
            Shape.Turn(0, limb * 72 + seed * 25, 0));

    private static Structure Limbs(float height, int seed, Paint bark)
    {
        var girth = height * 0.05f;
        var fork = V(girth * 0.5f, height * 0.42f, 0);
        var trunk = Tube(bark, 7, (V(0, -0.5f, 0), girth * 1.4f), (V(-girth * 0.3f, height * 0.17f, 0), girth), (fork, girth * 0.85f),
            (V(0, height * 0.9f, 0), girth * 0.2f));
        var roots = Profile(girth * 0.45f, bark, (0, -0.4f), (girth * 3.6f, -0.4f), (girth * 1.7f, girth), (girth * 0.5f, girth * 4.5f));
        var limbs = Shape.Many(5, i =>
        {
            var end = LimbEnd(height, i, seed);
            // The elbow lies 60 percent of the way out and is lowered, so the limb bends upwards
            // towards its end.
            var elbow = Vector3.Lerp(fork, end, 0.6f) - V(0, height * 0.05f, 0);
            // Each limb leaves the trunk a little lower than the one before, which spreads the
            // joints below the fork.
            return Tube(bark, 5, (fork - V(0, girth * i * 0.4f, 0), girth * 0.55f), (elbow, girth * 0.36f), (end, girth * 0.12f));
        });
        return new Structure((trunk + roots.Around(5) + limbs).Mottled(0.12f).Dimmed(0, height * 0.3f), trunk);
    }

    /// <summary>
    /// Limbs, clumps and vines must share height and seed, or the leaves would float off the branch
    /// ends.
    /// </summary>
    private static Structure Broadleaf(float height, int seed, Paint leaves)
    {
        var canopy = Shape.Many(5, i => Leaves.Clump(height * 0.23f, leaves, seed + i).At(LimbEnd(height, i, seed)));
        var vines = Shape.Many(5, i => Leaves.Vine(height * (0.3f + 0.1f * Noise.Hash(i))).At(LimbEnd(height, i, seed) + V(0.5f, 0, 0.3f)));
        return Limbs(height, seed, Bark) + canopy + vines + Leaves.Clump(height * 0.3f, leaves, seed + 9).At(0, height * 0.92f, 0);
    }

    private static Structure Banana() => Firm(Cone(0.16f, 0.07f, 2.1f, Moss.Towards(Bamboo, 0.4f), 6).At(0, -0.2f, 0).Dimmed(0, 1.5f))
        + Shape.Many(9, i =>
            Leaves.Blade(2, 0.34f, 80 - i * 6, 70 + i * 4, LeafLight.Towards(Leaf, i / 7f)).At(0, 1.85f - i * 0.05f, 0)
                .Turned(0, i * Leaves.GoldenAngle, 0))
        + Rod(V(0, 0, 0.03f), V(0, 0.16f, 0.12f), 0.03f, Yellow, 4).Around(6).Row(3, 0, 0.11f, 0).At(0.24f, 1.3f, 0);

    private static Structure BambooClump() => Unseen(Cylinder(0.45f, 3, Bamboo, 6)) + Shape.Many(9, i =>
    {
        var height = 4.5f + Noise.Hash(i) * 1.2f;
        // Each cone is wider at its top (0.052) than at its foot (0.04), so a step marks every
        // joint of the cane.
        var cane = Shape.Many(5, j => Cone(0.04f, 0.052f, height / 5, Bamboo.Towards(Moss, 0.6f), 4).Dimmed(0, 1).At(0, j * height / 5, 0));
        var sprays = Shape.Many(6, j =>
            Leaves.Frond(1, 0.2f, 35, 70, j % 2 == 0 ? LeafLight : Leaf, 3).At(0, height * (1 - j * 0.09f), 0)
                .Turned(0, j * Leaves.GoldenAngle, 0));
        // Tilting comes before the outward shift and the turn, so canes lean away from the middle:
        // 1 degree for the first, 10.6 for the last.
        return (cane + sprays).Turned(1 + i * 1.2f, 0, 0).At(0, -0.2f, 0.1f + i * 0.04f).Turned(0, i * Leaves.GoldenAngle, 0);
    });

    private static Structure Log() =>
        Firm(Tube(Driftwood, 7, (V(-2, 0.28f, 0), 0.4f), (V(-0.5f, 0.25f, 0.12f), 0.33f), (V(2, 0.2f, -0.1f), 0.26f)).Mottled(0.15f))
        + Tube(Driftwood, 5, (V(0.4f, 0.3f, 0), 0.13f), (V(0.9f, 0.8f, 0.2f), 0.09f), (V(1.4f, 1, 0.2f), 0.03f));
}
