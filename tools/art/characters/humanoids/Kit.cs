/*
 * Makes clothing and equipment to fit the average body. Trunk pieces take their rings from
 * Person.Girth with a small gap, or are boxes and sheets placed just off that surface, and they
 * return unbound so that Person can stretch them to the build and bind them by height. Limb pieces
 * are bound here to the left limb, and are to be mirrored by the caller. Small parts are modelled
 * at the origin, turned, and only then moved, because a turn after the move would swing them round
 * the model's origin.
 */
using static Vantrel.Art.Person;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>Things to wear. Those for the trunk are loose shapes; those for the limbs come bound to the left one.</summary>
internal static class Kit
{
    public static Shape Belt(Paint paint) =>
        Loft(paint, [Girth(0.99f, 0.008f), Girth(1.04f, 0.01f)]) + Box(0.056f, 0.044f, 0.014f, Palette.Brass).At(0, 1.015f, 0.12f);

    /// <summary>
    /// The flap is wider and deeper than the body, 0.054 against 0.045, so its faces stand proud
    /// instead of coinciding.
    /// </summary>
    public static Shape Pouch(Paint paint, float width = 0.075f, float height = 0.085f) =>
        Box(width, height, 0.045f, paint) + Box(width + 0.008f, height * 0.38f, 0.054f, paint.Shaded(0.72f)).At(0, height * 0.35f, 0);

    public static Shape BeltPouches(Paint paint) => Pouch(paint).Turned(0, 150, 0).At(0.1f, 1, -0.118f).BothSides();

    /// <summary>
    /// Scaling comes before turning so that it flattens the pocket through its own thickness, from
    /// 0.045 to 0.018.
    /// </summary>
    public static Shape ChestPockets(Paint paint) =>
        Pouch(paint, 0.07f, 0.075f).Scaled(1, 1, 0.4f).Turned(0, 20, 0).At(0.09f, 1.33f, 0.122f).BothSides();

    /// <summary>An open collar, with skin showing below the throat.</summary>
    public static Shape Collar(Paint paint, Paint skin) =>
        Loft(paint, [Ring(0.095f, 0.082f, 1.495f, 8, -0.008f), Ring(0.078f, 0.074f, 1.545f, 8, -0.016f)], false)
            .Without(face => face.Normal.Z > 0.85f).TwoSided()
        + Polygon(skin, V(0, 1.385f, 0.132f), V(0.04f, 1.455f, 0.097f), V(-0.04f, 1.455f, 0.097f))
        + Polygon(skin, V(-0.04f, 1.455f, 0.097f), V(0.04f, 1.455f, 0.097f), V(0.03f, 1.517f, 0.054f), V(-0.03f, 1.517f, 0.054f))
        + Polygon(paint, V(0.022f, 1.43f, 0.118f), V(0.085f, 1.455f, 0.102f), V(0.07f, 1.52f, 0.04f), V(0.036f, 1.53f, 0.056f)).BothSides();

    /// <summary>
    /// The warp lowers the front and raises the back in proportion to depth: a point at z 0.098
    /// drops by about 0.02.
    /// </summary>
    public static Shape Scarf(Paint paint) =>
        (Loft(paint, [Ring(0.105f, 0.098f, 1.48f), Ring(0.098f, 0.092f, 1.515f), Ring(0.068f, 0.068f, 1.548f)])
            .Warped(point => point - V(0, point.Z * 0.2f, 0.004f))
        + Plate(0.016f, paint, (-0.065f, 0), (0, -0.1f), (0.065f, 0)).Turned(-26, 0, 0).At(0, 1.475f, 0.098f)).Mottled(0.12f);

    /// <summary>A strap over the left shoulder that ends at the belt, <paramref name="foot"/> metres left of the middle.</summary>
    public static Shape Strap(Paint paint, float foot, float width = 0.04f)
    {
        (float Y, float Z)[] path = [(1.03f, 0.11f), (1.14f, 0.116f), (1.24f, 0.134f), (1.36f, 0.136f), (1.465f, 0.09f), (1.505f, 0),
            (1.465f, -0.102f), (1.36f, -0.122f), (1.24f, -0.116f), (1.14f, -0.106f), (1.03f, -0.11f)];
        // Rows follow the path from the belt in front, over the shoulder, to the belt behind; the
        // two columns are the strap's edges.
        return Sheet(1, path.Length - 1, paint, (column, row) =>
        {
            // The strap leans from the foot at y 1.03 to x 0.125 at y 1.5. A negative foot
            // therefore makes it cross the chest.
            var x = float.Lerp(foot, 0.125f, (path[row].Y - 1.03f) / 0.47f) + ((column - 0.5f) * width);
            // The trunk curves away from the middle, so depth shrinks with the square of x: the
            // factor is 1.07 at x 0 and about 0.96 at x 0.125.
            return V(x, path[row].Y, path[row].Z * (1.07f - (x * x * 7)));
        }).TwoSided();
    }

    /// <summary>
    /// The cartridges step 0.02 across for 0.038 up, which matches the strap's slope of 0.245 in
    /// 0.47; the turn of -27 degrees lays them square to it. Change the strap's foot and both must
    /// follow.
    /// </summary>
    public static Shape Bandolier() => Strap(Palette.WoodDark, -0.12f, 0.06f)
        + Box(0.05f, 0.018f, 0.018f, Palette.Brass).Turned(0, 0, -27).Row(6, 0.02f, 0.038f, 0.002f).At(0, 1.26f, 0.147f);

    public static Shape Vest(Paint paint, Paint pouches) =>
        Loft(paint, [Girth(1.08f, 0.018f), Girth(1.12f, 0.02f), Girth(1.24f, 0.02f), Girth(1.36f, 0.016f), Girth(1.455f, 0.008f),
            Girth(1.5f, 0.012f)])
        + Pouch(pouches, 0.068f, 0.11f).Row(3, 0.082f, 0, 0).At(0, 1.18f, 0.148f);

    public static Shape Radio(Paint paint) => Box(0.2f, 0.22f, 0.07f, paint, 0.018f).At(0, 1.29f, -0.165f)
        + Rod(V(0.07f, 1.38f, -0.17f), V(0.085f, 1.72f, -0.19f), 0.005f, Palette.Black, 3);

    /// <summary>
    /// The shell's gaps exceed the vest's by at least a centimetre at shared heights, so armour
    /// goes over a vest without cutting into it.
    /// </summary>
    public static Shape Plates() =>
        Loft(Palette.Gunmetal,
            [Girth(1.07f, 0.028f), Girth(1.12f, 0.03f), Girth(1.24f, 0.03f), Girth(1.36f, 0.028f), Girth(1.455f, 0.018f)])
        + Box(0.25f, 0.17f, 0.05f, Palette.SteelDark, 0.02f).At(0, 1.335f, 0.15f)
        + Box(0.25f, 0.26f, 0.04f, Palette.SteelDark, 0.018f).At(0, 1.29f, -0.142f)
        + Box(0.19f, 0.05f, 0.04f, Palette.SteelDark).Row(2, 0, 0.06f, 0.008f).At(0, 1.17f, 0.138f)
        + Box(0.12f, 0.02f, 0.01f, Palette.Orange).At(0, 1.37f, 0.175f);

    public static Shape Apron(Paint paint) => Sheet(2, 4, paint, (column, row) =>
    {
        (float Y, float HalfWidth, float Z)[] cut =
            [(0.8f, 0.16f, 0.14f), (1.02f, 0.14f, 0.13f), (1.12f, 0.12f, 0.125f), (1.24f, 0.1f, 0.145f), (1.37f, 0.09f, 0.15f)];
        // Columns 0 to 2 become -1 to 1, and the outer two are set back by 0.016 to wrap the cloth
        // round the body.
        return V((column - 1) * cut[row].HalfWidth, cut[row].Y, cut[row].Z - (Math.Abs(column - 1) * 0.016f));
    }).TwoSided() + Strap(paint, 0.04f, 0.022f).BothSides() + Loft(paint, [Girth(1.02f, 0.006f), Girth(1.05f, 0.006f)], false);

    /// <summary>
    /// Drawn hanging from the origin, so the turns swing it from its top.
    /// </summary>
    public static Shape Tie(Paint paint) => Plate(0.01f, paint, (0, -0.25f), (0.028f, -0.21f), (0.012f, 0), (-0.012f, 0), (-0.028f, -0.21f))
        .Turned(-3, 0, 5).At(0, 1.4f, 0.138f);

    /// <summary>A shirt's torn hem.</summary>
    public static Shape Rags(Paint paint) =>
        Loft(paint, [[.. Girth(0.97f, 0.02f).Select((point, i) => point - V(0, i % 2 * 0.07f, 0))], Girth(1.12f, 0.002f)], false)
            .TwoSided();

    /// <summary>Ribs showing through a tear.</summary>
    public static Shape Wound() => Plate(0.02f, Palette.Blood, (-0.07f, -0.03f), (-0.01f, -0.08f), (0.05f, -0.05f), (0.04f, 0.06f),
        (-0.04f, 0.08f)).At(-0.02f, 1.28f, 0.124f)
        + Box(0.07f, 0.012f, 0.012f, Palette.Bone).Turned(0, 0, 10).Row(3, 0, 0.035f, 0.002f).At(-0.025f, 1.28f, 0.136f);

    public static Shape Pauldron(Paint paint) =>
        Lathe(paint, 7, (0.098f, 0), (0.094f, 0.06f), (0.05f, 0.11f)).Turned(0, 0, -32).At(0.2f, 1.4f, 0).On(Bone.LeftUpperArm);

    /// <summary>
    /// The radius is fixed and has to clear the sleeve under it, about 0.054 times the limb factor
    /// plus 0.011, or 0.065 on an average arm.
    /// </summary>
    public static Shape Armband(Paint paint) => Cylinder(0.077f, 0.055f, paint, 7).At(0.213f, 1.29f, 0).On(Bone.LeftUpperArm);

    /// <summary>
    /// Lies across the knee's blend from thigh to shin, so it is bound by height and bends with the
    /// joint; the thigh pocket follows a single bone.
    /// </summary>
    public static Shape KneePad(Paint paint) => OnLeftLeg(Box(0.1f, 0.115f, 0.04f, paint, 0.016f).At(0.095f, 0.51f, 0.082f));

    public static Shape ThighPocket(Paint paint) =>
        Pouch(paint, 0.095f, 0.12f).Turned(0, 90, 0).At(0.172f, 0.73f, 0.004f).On(Bone.LeftThigh);

    /// <summary>A skirt or a coat's tails, which follow the thighs.</summary>
    public static Shape Skirt(Paint paint, float hem, float girth = 1) =>
        Loft(paint, [Ring(0.245f, 0.18f, hem, 10), Ring(0.215f, 0.15f, 0.86f, 10), Girth(1.03f, 0.012f)], false).Scaled(girth, 1, girth)
            .TwoSided()
            .Bound(point => new Binding(nameof(Bone.Pelvis), point.X > 0 ? nameof(Bone.LeftThigh) : nameof(Bone.RightThigh),
                Math.Clamp((1 - point.Y) * 2.8f, 0, 0.9f)));
}
