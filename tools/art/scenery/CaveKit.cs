/*
 * Carves tunnels and chambers out of blocks of rock and adds the things that stand or hang in
 * them. Distances to the air are combined as numbers, below zero inside: Tunnel gives one way out,
 * Hollow joins several with a central chamber, and Sculpture.Carve turns the result into faces.
 * Hollow fades its noise out near the border, so that the shared outline of Tunnel survives there.
 * CaveSlope bends a finished Hollow, while Mouth cuts the same Tunnel through a hill.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Hollows seen from within, on a 12 m grid. Every opening has the same outline, so any two pieces join without a gap.</summary>
internal sealed class CaveKit() : ModelKit("cave")
{
    private const float Half = 6;
    private const float SlopeRise = 3;

    /// <summary>
    /// Sides as seen when looking towards +z with y up, which puts right at negative x.
    /// </summary>
    private static readonly Vector3 Front = Vector3.UnitZ, Back = -Vector3.UnitZ, Right = -Vector3.UnitX, Left = Vector3.UnitX;

    protected override IEnumerable<KitModel> Models() =>
    [
        new("cave-straight", Hollow(Half, 3.2f, 5, 1, Front, Back)),
        new("cave-corner", Hollow(Half, 3.6f, 5, 2, Back, Right)),
        new("cave-fork", Hollow(Half, 4.2f, 5.5f, 3, Back, Left, Right)),
        new("cave-crossing", Hollow(Half, 4.6f, 6, 4, Front, Back, Left, Right)),
        new("cave-end", Hollow(Half, 4.4f, 5, 5, Back)),
        new("cave-slope", CaveSlope()),
        new("cave-chamber", Hollow(2 * Half, 10, 8.5f, 7, Front, Back)),
        new("cave-chamber-crossing", Hollow(2 * Half, 10, 8.5f, 8, Front, Back, Left, Right)),
        new("cave-hall", Hollow(3 * Half, 16, 12, 9, Front, Back)),
        new("cave-mouth", Mouth()),
        new("cave-plug", Firm(RockKit.Boulder(9, 7, 3, 3, CaveRock) + RockKit.Boulder(3, 2.5f, 3, 5, CaveRock).At(2.4f, 0, 0).BothSides())),
        new("stalagmites", Firm(Spikes(2.4f, 1))),
        new("stalactites", Spikes(2, 2).Scaled(1, -1, 1)),
        new("cave-pillar", CavePillar()),
        new("crystals-blue", Crystals(CyanGlow), Node.Marker("Light", 0, 1.2f, 0)),
        new("crystals-violet", Crystals(VioletGlow), Node.Marker("Light", 0, 1.2f, 0)),
        new("mushrooms", Mushrooms()),
        new("mine-support", MineSupport()),
    ];

    /// <summary>
    /// Drops the part of the point that lies along the way, so the blob is drawn out without end on
    /// that side and stays round on the other. For the way +z, (1, 2, 5) is measured as (1, 2, 0),
    /// but (1, 2, -5) as it stands. The cross-section is thus the same at any distance out.
    /// </summary>
    private static float Tunnel(Vector3 point, Vector3 way) =>
        Sculpture.Blob(point - way * MathF.Max(0, Vector3.Dot(point, way)), V(0, 1.3f, 0), V(3.1f, 3.5f, 3.1f));

    /// <summary>
    /// Half is the distance from the middle to the border, a multiple of 6 to stay on the grid.
    /// Radius and height shape the central chamber, and ways lists the sides that open.
    /// </summary>
    private static Structure Hollow(float half, float radius, float height, int seed, params Vector3[] ways)
    {
        // 0 within 0.6 of the border and 1 from 2.1 inwards: with half = 6 it is 0 at 5.4, 0.5 at
        // 4.65 and 1 at 3.9. Any new roughness must be multiplied by it, or neighbouring pieces no
        // longer fit.
        float Wildness(Vector3 p) => Math.Clamp((half - 0.6f - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))) / 1.5f, 0, 1);
        // The smaller distance joins spaces, so this is the air of all tunnels and the chamber
        // together.
        float Air(Vector3 p) =>
            MathF.Min(ways.Min(way => Tunnel(p, way)), Sculpture.Blob(p, V(0, 1.3f, 0), V(radius, height - 1.3f, radius)))
            + Wildness(p) * (0.5f + radius * 0.05f) * Noise.Layered(p * 0.42f, 2, seed);
        // The larger of air and -y keeps only the air above the ground, which gives a flat floor
        // at 0; the minus sign makes rock of the rest. The warp's upward part shrinks to nothing
        // at y = 0, so the floor stays level.
        var rock = Sculpture.Carve(V(-half, -1, -half), V(half, height + 2, half), 1, CaveRock, p => -MathF.Max(Air(p), -p.Y))
            .Warped(p => p + Noise.Offset(p * 1.3f) * V(1, MathF.Min(1, MathF.Abs(p.Y)), 1) * 0.28f * Wildness(p));
        // Wider chambers get more clusters: a radius of 3.2 gives 1, 10 gives 8 and 16 gives 14.
        // They wind outwards from the middle and are only seen.
        var drips = Shape.Many((int)radius - 2, i =>
            Spikes(height * 0.2f, i).Scaled(1, -1, 1).At(0, height - 0.3f, radius * (0.15f + 0.025f * i))
                .Turned(0, i * Leaves.GoldenAngle, 0));
        return Firm(Stained(rock)) + drips;
    }

    /// <summary>
    /// Floor is told by height as well as slope, so this has to run while the floor is still at 0,
    /// before CaveSlope tilts it. Elsewhere the noise changes nine times faster upwards than
    /// sideways, which draws level bands in the rock.
    /// </summary>
    private static Shape Stained(Shape rock) =>
        rock.Painted(face =>
            face.Centre.Y < 0.12f && face.Normal.Y > 0.9f
                ? Earth.Towards(Driftwood, 0.5f + 0.4f * Noise.Smooth(face.Centre * 0.4f))
                : CaveRock.Towards(Rock, 0.3f + 0.6f * Noise.Smooth(face.Centre * V(0.1f, 0.9f, 0.1f)))).Mottled(0.08f);

    private static Structure Mouth()
    {
        static float Hill(Vector3 p) => Sculpture.Blob(p, V(0, 0, -3), V(9.5f, 9, 8)) + Noise.Layered(p * 0.3f, 2) * 1.3f;
        static float Air(Vector3 p) => MathF.Max(MathF.Min(Tunnel(p, Front), Tunnel(p, Back)), -p.Y);
        // The larger of hill and negated air is the hill with the tunnel taken out. The block
        // stops at -Half, so the back opening lies on the border of the grid with the shared
        // outline.
        var rock = Sculpture.Carve(V(-12, -2, -Half), V(12, 11, 8), 1, Rock, p => MathF.Max(Hill(p), -Air(p)));
        // Faces close to the tunnel's air take the dark cave colour. Moss comes afterwards, and
        // only on high faces that look up, so the tunnel's ceiling stays bare.
        var look = rock.Painted(face => Air(face.Centre) < 0.3f ? CaveRock.Shaded(0.7f) : Rock).Overgrown(4.5f, Moss).Mottled(0.1f);
        var boulders = RockKit.Boulder(5, 7, 5, 11, Rock).At(5.6f, 0, 2.6f) + RockKit.Boulder(5.5f, 5, 5, 12, Rock).At(-6, 0, 2.8f)
            + RockKit.Boulder(9, 3, 5, 13, Rock).At(0.4f, 6.1f, 1.8f) + RockKit.Boulder(2.6f, 1.8f, 2.4f, 14, Rock).At(-4.6f, 0, 5.6f)
            + RockKit.Boulder(5, 4, 6, 15, Rock).At(9, 0, -1.5f).BothSides();
        return Firm(look.Dimmed(0, 6) + boulders.Overgrown(3, Moss))
            + Shape.Many(6, i => Leaves.Vine(1.7f + 0.5f * Noise.Hash(i)).At(i * 0.8f - 2, 5.2f, 3.6f));
    }

    /// <summary>
    /// The first spike stands in the middle and the rest lean on it in a ring, each shorter by 0.22
    /// of the height; a sixth would come out negative. The roots go 0.7 of a spike's height below
    /// the origin, to be buried in the floor, or in the ceiling when flipped.
    /// </summary>
    private static Shape Spikes(float height, int seed) => Shape.Many(4, i =>
    {
        var tall = height * (1 - i * 0.22f);
        return Lathe(CaveRock, 5, (tall * 0.3f, -tall * 0.7f), (tall * 0.19f, tall * 0.1f), (tall * 0.09f, tall * 0.5f), (0.01f, tall))
            .At(0, 0, i == 0 ? 0 : height * 0.27f).Turned(0, i * Leaves.GoldenAngle + seed * 50, 0);
    }).Mottled(0.14f).Tinted((point, paint) => paint.Towards(Sandstone, point.Y / height * 0.6f));

    /// <summary>A rock bristling with crystals, met as the box that holds them all, so that nobody walks through them or stands among them.</summary>
    private static Structure Crystals(Paint glow) => Boxed(RockKit.Boulder(1.3f, 0.4f, 1.3f, 2, CaveRock)
        + Shape.Many(7, i =>
            Lathe(glow, 5, (0.09f, 0), (0.17f, 1), (0, 1.35f))
                .Painted(face => glow.Shaded(face.Normal.X > 0.3f ? 1 : face.Normal.Z > 0 ? 0.55f : 0.3f)).Scaled(1.1f - i * 0.1f)
                .Turned(i * 8, 0, 0).At(0, 0.1f, i * 0.04f).Turned(0, i * Leaves.GoldenAngle, 0)));

    /// <summary>
    /// Each one is tilted about its own foot before it is moved out, so it leans away from the
    /// middle. From first to last the size falls from 1.1 to 0.46 and the lean grows from 0 to 20
    /// degrees.
    /// </summary>
    private static Shape Mushrooms() =>
        Shape.Many(5, i =>
            (Cone(0.05f, 0.03f, 0.42f, Palette.Bone, 5)
                + Lathe(GreenGlow.Towards(CyanGlow, 0.5f).Shaded(0.6f), 7, (0.22f, 0.38f), (0.15f, 0.49f), (0, 0.54f)))
                .Scaled(1.1f - i * 0.16f).Turned(i * 5, 0, 0).At(0, 0, i * 0.11f).Turned(0, i * Leaves.GoldenAngle, 0));

    /// <summary>
    /// Only the two posts are met; the braces and the crossbeam are just seen. The posts end at
    /// 3.5, inside the beam, whose underside is at 3.44.
    /// </summary>
    private static Structure MineSupport() =>
        (Firm(Beam(V(2.4f, -0.2f, 0), V(2.2f, 3.5f, 0), 0.3f, Wood)) + Beam(V(2.25f, 2.6f, 0), V(1.3f, 3.5f, 0), 0.18f, WoodDark))
            .BothSides()
            + Box(5.4f, 0.32f, 0.36f, Wood, 0.03f).At(0, 3.6f, 0);

    /// <summary>
    /// Lifts by 0 at z = -6, 1.5 in the middle and 3 at z = 6. Each end moves as a whole and keeps
    /// its outline, but the piece in front must be placed SlopeRise higher.
    /// </summary>
    private static Structure CaveSlope() =>
        Hollow(Half, 3.2f, 5, 6, Front, Back).With(s => s.Warped(p => p + V(0, SlopeRise * (p.Z + Half) / (2 * Half), 0)));

    /// <summary>
    /// Reaches 13, above the hall's height of 12, so its top ends within the rock. It is roughened
    /// before Firm, so the dents are met as they are seen.
    /// </summary>
    private static Structure CavePillar() =>
        Firm(Lathe(CaveRock, 7, (1.9f, -0.3f), (1, 1.3f), (0.6f, 4), (0.8f, 6.5f), (1.5f, 9), (2.6f, 13)).Rough(0.25f, 1).Mottled(0.12f));
}
