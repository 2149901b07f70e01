/*
 * Builds heads and headgear as shapes at their true height on the resting body, where +Z is the
 * way the face looks and +X is the figure's left. Most solids are lofted through level rings from
 * Slice, so hair, hats and masks follow the skull by using slightly larger sizes at similar
 * heights. Flat features are drawn by Mark just in front of the face. Paired features are modelled
 * on the left and mirrored by BothSides. Nothing is bound to a bone here: callers add the pieces
 * together, and Person binds the sum to the head bone.
 */
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>Heads, faces, hair and hats, in the resting model's space.</summary>
internal static class Heads
{
    /// <summary>
    /// Equals the front of the skull rings from y 1.628 to 1.735 (0.102 + 0.01, then 0.112), so
    /// features set at this depth touch a flat face. Change those rings and this together.
    /// </summary>
    private const float FaceDepth = 0.112f;
    private const float EyeLevel = 1.675f;

    /// <summary>Half of a level section through the skull, from the flat of the face round to the back.</summary>
    private static readonly Vector2[] Section = [new(0.66f, 1), new(0.97f, 0.5f), new(1, -0.22f), new(0.76f, -0.78f), new(0.3f, -1)];

    /// <summary>A bald head. A frown lowers the inner ends of the brows; a jaw below 1 narrows the chin.</summary>
    public static Shape Bare(Paint skin, Paint brows, float frown = 0.004f, float jaw = 1, Paint? stubble = null, Paint? eyes = null)
    {
        // The top ring repeats the skull's lowest one and ignores the jaw factor, so a narrow chin
        // still meets the skull without a gap.
        var chin = Loft(stubble ?? skin,
            [Slice(0.048f * jaw, 0.04f, 1.538f, 0.058f), Slice(0.08f * jaw, 0.084f, 1.572f, 0.026f), Slice(0.096f, 0.102f, 1.628f, 0.01f)]);
        var skull = Loft(skin,
        [
            Slice(0.096f, 0.102f, 1.628f, 0.01f), Slice(0.101f, 0.112f, 1.68f), Slice(0.1f, 0.112f, 1.735f), Slice(0.082f, 0.092f, 1.782f),
            Slice(0.04f, 0.05f, 1.802f),
        ]);
        var nose = Loft(skin.Shaded(0.92f),
            [Oblong(0.036f * jaw, 0.05f * jaw, 1.632f, 0, FaceDepth), Oblong(0.014f, 0.008f, 1.69f, 0, FaceDepth)]);
        var ear = Loft(skin.Shaded(0.9f), [Oblong(0.014f, 0.018f, 1.632f), Oblong(0.034f, 0.032f, 1.688f, 0, -0.008f)]).At(0.102f, 0, 0);
        // Only the inner corners move with the frown: at the default 0.004 they start at 1.7,
        // against 1.702 outside. The squared jaw factor thins the inner end faster than the outer,
        // so a narrow face also gets finer brows.
        var brow = Plate(0.012f, brows, (0.016f, 1.704f - frown), (0.066f, 1.702f), (0.062f, 1.702f + (0.011f * jaw)),
            (0.016f, 1.704f - frown + (0.014f * jaw * jaw)));
        var mouth = Mark(skin.Towards(Palette.Blood, 0.6f).Shaded(0.5f), 1, (-0.027f, 1.607f), (-0.014f, 1.598f), (0.014f, 1.598f),
            (0.027f, 1.607f));
        // Chin, skull, nose and mouth already straddle the middle, so only the ear, brow and eye
        // are mirrored.
        return chin + skull + nose + mouth + (ear + brow.At(0, 0, FaceDepth) + Eye(eyes)).BothSides();
    }

    /// <summary>A shell over the skull, whose rim lies at one height on the brow and another on the nape.</summary>
    public static Shape Cap(Paint paint, float brow, float nape, float thickness)
    {
        // Heights for one side, from brow to nape. For brow 1.748 and nape 1.61 the point beside
        // the ear comes to 1.689.
        float[] rim = [brow, brow - 0.012f, (brow + nape + 0.02f) / 2, nape + 0.01f, nape];
        // A slice has ten points, running down one side and back up the other, so the index folds
        // at the nape: 0 and 9 take the brow height, 4 and 5 the nape. Changing the number of
        // points in Section breaks this.
        var edge = Slice(0.1f + (thickness * 0.8f), 0.11f + (thickness * 0.8f), 0)
            .Select((point, i) => point with { Y = rim[Math.Min(i, 9 - i)] });
        // The second ring must stay above the brow, or the shell would fold over itself. A
        // helmet's brow of 1.718 gives 1.73, so the floor of 1.745 applies; short hair's 1.748
        // gives 1.76.
        return Loft(paint,
        [
            [.. edge], Slice(0.1f + thickness, 0.112f + thickness, Math.Max(brow + 0.012f, 1.745f)),
            Slice(0.082f + thickness, 0.092f + thickness, 1.785f + (thickness * 0.7f)), Slice(0.045f, 0.055f, 1.806f + thickness),
        ]);
    }

    public static Shape ShortHair(Paint hair) =>
        (Cap(hair, 1.748f, 1.61f, 0.012f) + Box(0.012f, 0.075f, 0.028f, hair).At(0.099f, 1.7f, 0.034f).BothSides()).Mottled(0.12f);

    public static Shape Quiff(Paint hair) => ShortHair(hair) + Shape.Many(7, i =>
    {
        // Indices 0 to 3 make a front row at x -0.06 to 0.06, and 4 to 6 a higher row behind it at
        // -0.045, 0 and 0.045.
        var root = V(i < 4 ? (i - 1.5f) * 0.04f : (i - 5) * 0.045f, i < 4 ? 1.772f : 1.79f, i < 4 ? 0.075f : 0);
        // Tufts taper forwards and up. The constant -0.015 sweeps them all to the figure's right,
        // while the share of the root's x fans them apart.
        return Tube(hair.Shaded(1.2f), 4, (root, 0.042f),
            (root + V((root.X * 0.3f) - 0.015f, 0.056f + (0.01f * Noise.Hash(i)), 0.066f), 0.004f));
    });

    /// <summary>
    /// The band is added after the mottling, so it keeps an even colour. The two locks of the
    /// fringe overlap near the middle and sit at slightly different depths, so that their faces
    /// don't coincide.
    /// </summary>
    public static Shape Ponytail(Paint hair, Paint band) =>
        (Cap(hair, 1.745f, 1.6f, 0.016f)
        + Plate(0.022f, hair, (0.03f, 1.77f), (-0.092f, 1.76f), (-0.1f, 1.64f), (-0.072f, 1.715f)).At(0, 0, 0.112f)
        + Plate(0.022f, hair, (0.02f, 1.77f), (0.09f, 1.76f), (0.1f, 1.65f), (0.074f, 1.725f)).At(0, 0, 0.11f)
        + Tube(hair, 6, (V(0, 1.745f, -0.11f), 0.024f), (V(0, 1.75f, -0.18f), 0.044f), (V(0, 1.66f, -0.215f), 0.044f),
            (V(0, 1.5f, -0.185f), 0.006f))).Mottled(0.12f)
        + Rod(V(0, 1.746f, -0.122f), V(0, 1.75f, -0.146f), 0.037f, band);

    /// <summary>
    /// The outline starts and ends at x 0, so the mirrored halves join on the middle line.
    /// </summary>
    public static Shape Moustache(Paint hair) =>
        Plate(0.018f, hair, (0, 1.631f), (0.03f, 1.629f), (0.052f, 1.598f), (0.022f, 1.611f), (0, 1.616f)).At(0, 0, FaceDepth + 0.004f)
            .BothSides();

    public static Shape Beard(Paint hair)
    {
        // Only the two front points lie beyond z 0.11 (0.038 + 0.08 = 0.118; the next pair reach
        // 0.078). Dropping them to 1.592 puts the beard's edge just under the mouth, whose lowest
        // point is 1.598, while the cheeks stay covered.
        var cheeks = Slice(0.104f, 0.08f, 1.655f, 0.038f).Select(point => point.Z > 0.11f ? point with { Y = 1.592f } : point);
        return Moustache(hair) + Loft(hair, [Slice(0.04f, 0.03f, 1.495f, 0.088f), Slice(0.088f, 0.074f, 1.555f, 0.052f), [.. cheeks]])
            .Mottled(0.12f);
    }

    /// <summary>A scarf tied over the nose and mouth.</summary>
    public static Shape Mask(Paint cloth) => Loft(cloth,
    [
        Slice(0.02f, 0.02f, 1.49f, 0.095f), Slice(0.088f, 0.096f, 1.565f, 0.024f), Slice(0.104f, 0.124f, 1.63f, 0.018f),
        Slice(0.104f, 0.118f, 1.655f, 0.01f),
    ]).Mottled(0.08f);

    /// <summary>
    /// The rubber band is 0.137 wide against the shell's 0.134 at that height, so it stands about 3
    /// mm clear.
    /// </summary>
    public static Shape Helmet(Paint paint) => Cap(paint, 1.718f, 1.63f, 0.034f).Mottled(0.06f)
        + Loft(Palette.Rubber, [Slice(0.137f, 0.149f, 1.738f), Slice(0.132f, 0.144f, 1.762f)], false)
        + (Box(0.066f, 0.046f, 0.03f, Palette.Rubber) + Box(0.05f, 0.03f, 0.034f, Palette.Orange)).Turned(-16, 6, 0)
        .At(0.037f, 1.757f, 0.146f).BothSides();

    /// <summary>
    /// Modelled at the origin and then moved, so that the tilt pivots on the hat's own base. The
    /// warp touches the cloth alone, sliding it further to the right the higher it goes: about
    /// 0.033 at the top.
    /// </summary>
    public static Shape Beret(Paint paint) =>
        (Lathe(Palette.Rubber, 10, (0.114f, 0), (0.116f, 0.018f))
            + Lathe(paint, 10, (0.116f, 0.018f), (0.148f, 0.046f), (0.115f, 0.08f), (0.04f, 0.094f))
            .Warped(point => point + V(-point.Y * 0.35f, 0, 0)) + Box(0.026f, 0.03f, 0.01f, Palette.Gold).At(0.03f, 0.04f, 0.136f))
        .Scaled(1, 1, 1.1f).Turned(-6, 0, 10).At(0, 1.738f, 0);

    /// <summary>
    /// Band and crown share the ring at 1.765. The widest ring is tilted by its depth, so its front
    /// rises by 0.028 and its back drops as much.
    /// </summary>
    public static Shape PeakedCap(Paint paint, Paint band) =>
        Loft(band, [Slice(0.112f, 0.124f, 1.728f), Slice(0.114f, 0.126f, 1.765f)])
        + Loft(paint,
        [
            Slice(0.114f, 0.126f, 1.765f), [.. Slice(0.145f, 0.158f, 1.812f).Select(point => point + V(0, point.Z * 0.18f, 0))],
            Slice(0.06f, 0.07f, 1.835f),
        ])
        + Box(0.17f, 0.012f, 0.09f, Palette.Black, 0.005f).Turned(16, 0, 0).At(0, 1.724f, 0.148f)
        + Box(0.036f, 0.036f, 0.012f, Palette.Gold).Turned(0, 0, 45).At(0, 1.785f, 0.142f);

    /// <summary>
    /// The warp lifts by the square of x, which curls up the sides of the brim by about 0.042 at
    /// its edge and hardly moves the front and back.
    /// </summary>
    public static Shape BushHat(Paint paint, Paint band) =>
        (Lathe(paint, 10, (0.11f, 0), (0.215f, -0.008f), (0.215f, 0.002f), (0.122f, 0.016f), (0.104f, 0.1f), (0.06f, 0.108f))
            .Warped(point => point + V(0, point.X * point.X * 0.9f, 0)) + Cone(0.13f, 0.124f, 0.026f, band, 10).At(0, 0.022f, 0))
        .Scaled(1, 1, 1.12f).Turned(-5, 0, 0).At(0, 1.735f, 0);

    public static Shape StrawHat() =>
        Lathe(Palette.Thatch, 12, (0.1f, 0.02f), (0.27f, -0.012f), (0.14f, 0.072f), (0.004f, 0.15f)).Mottled(0.12f).Turned(-8, 0, 0)
            .At(0, 1.735f, 0);

    public static Shape Glasses(Paint frame) =>
        (Hoop(0.028f, 0.004f, frame, 6, 3).AlongZ().At(0.04f, EyeLevel, FaceDepth + 0.012f)
        + Beam(V(0.066f, 1.682f, 0.122f), V(0.101f, 1.684f, 0.06f), 0.006f, frame)
        + Beam(V(0.101f, 1.684f, 0.06f), V(0.105f, 1.686f, 0), 0.006f, frame)).BothSides();

    /// <summary>
    /// Not mirrored, so it covers the left eye only. The warp applies to the strap alone and slants
    /// it from high on the right to low on the left.
    /// </summary>
    public static Shape EyePatch() => Box(0.052f, 0.042f, 0.012f, Palette.Black, 0.005f).At(0.04f, EyeLevel, FaceDepth + 0.002f)
        + Loft(Palette.Black, [Slice(0.104f, 0.115f, 1.695f), Slice(0.104f, 0.115f, 1.704f)], false)
        .Warped(point => point - V(0, point.X * 0.3f, 0));

    /// <summary>A flat mark on the face; a higher <paramref name="layer"/> lies over a lower.</summary>
    public static Shape Mark(Paint paint, int layer, params (float X, float Y)[] outline) =>
        Polygon(paint, [.. outline.Select(point => V(point.X, point.Y, FaceDepth + (0.0012f * layer)))]);

    private static Shape Eye(Paint? glow)
    {
        // The layers run lid, white, iris, each 1.2 mm in front of the last, so that they don't
        // flicker through one another. A glowing eye replaces the white and has no iris.
        var white = Mark(glow ?? Palette.White, 2, (0.02f, 1.668f), (0.04f, 1.663f), (0.06f, 1.669f), (0.059f, 1.686f), (0.023f, 1.688f));
        var lid = Mark(Palette.Hair, 1, (0.018f, 1.67f), (0.065f, 1.672f), (0.063f, 1.691f), (0.02f, 1.692f));
        var iris = Mark(Palette.Black, 3, (0.03f, 1.666f), (0.047f, 1.666f), (0.047f, 1.688f), (0.03f, 1.688f));
        return glow is null ? lid + white + iris : lid + white;
    }

    /// <summary>
    /// Width and depth are half-sizes, and z shifts the ring forwards. The points run from the
    /// front down the left side and back up the right; Cap and Beard depend on that order.
    /// </summary>
    private static Vector3[] Slice(float width, float depth, float y, float z = 0) =>
        [.. Section.Concat(Section.Reverse().Select(point => point with { X = -point.X }))
            .Select(point => V(point.X * width, y, z + (point.Y * depth)))];
}
