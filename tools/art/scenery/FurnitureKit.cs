/*
 * Assembles household furniture from simple solids, standing on y 0 with the back towards -z where
 * a piece has one. Table and Bedding are reused by several pieces, and things that rest on a
 * surface are lifted by that surface's height, so a change of height has to be carried to what
 * stands on it. Boxed wraps the bulk of a piece, while small or loose details are often added
 * outside it.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

internal sealed class FurnitureKit() : ModelKit("furniture")
{
    /// <summary>
    /// Shelves steps through these five at a time. As 5 and 7 share no factor, seven wares in a row
    /// show seven different colours; a length divisible by 5 would repeat one colour throughout.
    /// </summary>
    private static readonly Paint[] Wares = [Red, Teal, Yellow, Denim, Palette.Bone, Olive, Orange];

    protected override IEnumerable<KitModel> Models() =>
    [
        new("sleep-star", Plate(0.05f, Wood, [.. Enumerable.Range(0, 10).Select(StarPoint)])),
        new("bed", Bed()),
        new("bunk-bed", BunkBed()),
        new("table", Boxed(Table(1.8f, 1))),
        new("chair", Chair()),
        new("bench", Bench()),
        new("sofa", Sofa()),
        new("shelves", Boxed(Shelves())),
        new("wardrobe", Wardrobe()),
        new("lockers", Lockers()),
        new("shop-counter", Counter()),
        new("piano", Piano()),
        new("radio-desk", Boxed(Table(1.8f, 0.8f)) + Radio().At(0, 0.8f, -0.12f)),
        new("map-table", MapTable()),
        new("stove", Stove()),
        new("rug", Rug()),
        new("painting", Painting()),
        new("potted-plant", PottedPlant()),
    ];

    /// <summary>
    /// The top ends at 0.73 + 0.07 = 0.8, the height at which the radio, the map and the relief on
    /// it are placed.
    /// </summary>
    private static Shape Table(float width, float depth) => Block(width, 0.07f, depth, WoodLight, 0.02f).At(0, 0.73f, 0)
        + Block(width - 0.2f, 0.1f, depth - 0.2f, WoodDark).At(0, 0.63f, 0)
        + Cone(0.04f, 0.065f, 0.7f, Wood, 4).AtCorners(width - 0.22f, depth - 0.22f);

    /// <summary>
    /// The mattress starts at y 0 with the pillow towards -z. The blanket is slightly wider and
    /// higher than the mattress, and its folded edge slightly more again, so that no two surfaces
    /// coincide and flicker.
    /// </summary>
    private static Shape Bedding(float width, Paint blanket) => Block(width, 0.18f, 2, White, 0.05f)
        + Block(width + 0.05f, 0.2f, 1.35f, blanket, 0.05f).At(0, 0.01f, 0.34f)
        + Block(width + 0.07f, 0.2f, 0.2f, blanket.Towards(White, 0.5f), 0.05f).At(0, 0.025f, -0.3f)
        + Block(width * 0.6f, 0.13f, 0.38f, White, 0.055f).At(0, 0.17f, -0.72f);

    private static Structure Bed() =>
        Boxed(Bedding(1.2f, Red).At(0, 0.32f, 0) + Block(1.3f, 0.16f, 2.1f, Wood, 0.02f).At(0, 0.18f, 0)
            + Block(0.1f, 0.6f, 0.1f, WoodDark, 0.02f).AtCorners(1.3f, 2.1f))
            + Plate(0.07f, Wood, (-0.65f, 0.3f), (0.65f, 0.3f), (0.65f, 0.9f), (0.3f, 1.08f), (-0.3f, 1.08f), (-0.65f, 0.9f))
                .At(0, 0, -1.05f);

    /// <summary>
    /// The five boards are centred at 0.05, 0.53, 1.01, 1.49 and 1.97, and the lower four carry six
    /// wares each.
    /// </summary>
    private static Shape Shelves() => Block(1.6f, 2, 0.04f, WoodDark).At(0, 0, -0.19f) + Block(0.05f, 2, 0.42f, Wood).Row(2, 1.6f, 0, 0)
        + Box(1.6f, 0.05f, 0.4f, Wood).Row(5, 0, 0.48f, 0).At(0, 1.01f, 0) + Shape.Many(24, i =>
        {
            var (paint, tall) = (Wares[i * 5 % Wares.Length], 0.27f + 0.08f * Noise.Hash(i));
            // Shelves alternate by row: boxes on the first and third, bottles on the second and
            // fourth.
            var ware = i / 6 % 2 == 0
                ? Block(0.19f, tall, 0.25f, paint)
                : Lathe(paint, 6, (0.08f, 0), (0.09f, tall * 0.6f), (0.03f, tall * 0.8f), (0.03f, tall));
            // The base height is a board's centre, 0.05, plus half its thickness, 0.025. The step
            // of 0.48 must equal the spacing of the boards.
            return ware.At((i % 6 - 2.5f) * 0.24f, 0.075f + i / 6 * 0.48f, 0.03f);
        });

    /// <summary>
    /// The worktop ends at 0.98 + 0.07 = 1.05, where the till and the three red cylinders stand.
    /// </summary>
    private static Structure Counter() =>
        Boxed(Block(2.6f, 0.98f, 0.7f, WoodDark) + Block(0.72f, 0.7f, 0.04f, Teal, 0.015f).Row(3, 0.83f, 0, 0).At(0, 0.15f, 0.35f)
            + Block(2.8f, 0.07f, 0.9f, WoodLight, 0.02f).At(0, 0.98f, 0))
            + (Profile(0.42f, Brass, (-0.2f, 0), (0.2f, 0), (0.2f, 0.36f), (0.05f, 0.36f), (-0.2f, 0.12f))
                + Box(0.26f, 0.1f, 0.02f, GreenGlow).At(0, 0.27f, 0.2f)).At(0.85f, 1.05f, 0)
            + Cylinder(0.07f, 0.16f, Red).Row(3, 0.17f, 0, 0.04f).At(-0.9f, 1.05f, 0);

    private static Structure Piano()
    {
        var lacquer = WoodDark.Shaded(0.5f);
        // The outline is a side view given as depth and height, stretched to 1.5 along x. Its step
        // at 0.72 is the ledge that carries the keys.
        var cabinet = Profile(1.5f, lacquer, (-0.3f, 0), (0.05f, 0), (0.05f, 0.62f), (0.36f, 0.62f), (0.36f, 0.72f), (0.1f, 0.72f),
            (0.05f, 1.28f), (-0.3f, 1.28f))
            + Block(1.58f, 0.05f, 0.44f, lacquer, 0.015f).At(0, 1.28f, -0.11f)
            + Block(0.07f, 0.8f, 0.09f, lacquer, 0.015f).At(0.73f, 0, 0.32f).BothSides();
        // There are 28 white keys and 27 gaps between them. A black key is centred on each gap
        // except where i % 7 is 2 or 6, which gives the usual groups of two and three when the
        // lowest white key is a C. The empty shape stands for no key.
        var keys = Block(0.044f, 0.03f, 0.22f, White).Row(28, 0.049f, 0, 0).At(0, 0.72f, 0.24f)
            + Shape.Many(27, i => i % 7 is 2 or 6 ? [] : Block(0.026f, 0.05f, 0.13f, Black).At((i - 13) * 0.049f, 0.72f, 0.18f));
        return Boxed(cabinet) + keys + Box(0.2f, 0.28f, 0.01f, Palette.Bone).Row(2, 0.21f, 0, 0).Turned(-10, 0, 0).At(0, 1, 0.1f)
            + Box(0.04f, 0.02f, 0.14f, Brass).Row(3, 0.1f, 0, 0).At(0, 0.06f, 0.11f);
    }

    private static Shape Radio() => Block(0.8f, 0.42f, 0.36f, OliveDark, 0.025f).At(-0.35f, 0, 0)
        + Box(0.4f, 0.1f, 0.02f, LampGlow).At(-0.45f, 0.3f, 0.18f)
        + Cylinder(0.04f, 0.04f, Steel).AlongZ().Row(4, 0.16f, 0, 0).At(-0.35f, 0.12f, 0.18f)
        + Cylinder(0.008f, 0.8f, Steel, 4).At(-0.65f, 0.42f, -0.1f) + Block(0.55f, 0.48f, 0.42f, Concrete, 0.04f).At(0.45f, 0, 0)
        + Box(0.4f, 0.3f, 0.02f, GreenGlow.Shaded(0.5f)).At(0.45f, 0.26f, 0.21f);

    private static Structure BunkBed() =>
        Boxed(Bedding(0.9f, Olive).Row(2, 0, 1, 0).At(0, 0.85f, 0) + Block(0.06f, 1.8f, 0.06f, SteelDark).AtCorners(0.95f, 2.05f));

    /// <summary>
    /// The legs end at 0.43, where the seat begins, and the back posts start from the seat's top at
    /// 0.48.
    /// </summary>
    private static Structure Chair() =>
        Boxed(Block(0.46f, 0.05f, 0.46f, WoodLight, 0.015f).At(0, 0.43f, 0) + Block(0.05f, 0.43f, 0.05f, Wood).AtCorners(0.38f, 0.38f)
            + Block(0.05f, 0.5f, 0.05f, Wood).Row(2, 0.38f, 0, 0).At(0, 0.48f, -0.19f)
            + Box(0.4f, 0.1f, 0.03f, WoodLight).Row(2, 0, 0.18f, 0).At(0, 0.82f, -0.19f));

    private static Structure Bench() =>
        Boxed(Block(1.8f, 0.07f, 0.2f, WoodLight, 0.015f).Row(2, 0, 0, 0.22f).At(0, 0.4f, 0)
            + Block(0.1f, 0.4f, 0.38f, WoodDark).Row(2, 1.4f, 0, 0));

    private static Structure Sofa() =>
        Boxed(Block(2, 0.85f, 0.25f, Teal, 0.08f).At(0, 0.05f, -0.33f) + Block(0.22f, 0.62f, 0.9f, Teal, 0.08f).Row(2, 1.85f, 0, 0)
            + Block(0.82f, 0.4f, 0.75f, Teal.Shaded(1.3f), 0.07f).Row(2, 0.82f, 0, 0).At(0, 0.06f, 0.08f)
            + Box(0.4f, 0.4f, 0.15f, Yellow, 0.06f).Turned(-20, 15, 0).At(-0.55f, 0.64f, -0.08f));

    /// <summary>
    /// One door and its knob are built on the +x side and mirrored, which leaves a gap of 0.05
    /// between the doors and puts both knobs beside it.
    /// </summary>
    private static Structure Wardrobe() =>
        Boxed(Block(1.3f, 2, 0.6f, WoodDark, 0.02f) + Block(1.42f, 0.1f, 0.7f, Wood, 0.03f).At(0, 2, 0)
            + (Block(0.55f, 1.7f, 0.04f, Wood, 0.015f).At(0.3f, 0.18f, 0.3f) + Ball(0.035f, Brass, 0).At(0.09f, 1.05f, 0.35f)).BothSides());

    private static Structure Lockers() =>
        Boxed((Block(0.5f, 1.9f, 0.5f, Olive, 0.02f) + Box(0.3f, 0.025f, 0.02f, Black).Row(3, 0, 0.07f, 0).At(0, 1.6f, 0.25f)
            + Box(0.03f, 0.14f, 0.05f, Steel).At(0.17f, 1, 0.26f)).Row(3, 0.5f, 0, 0));

    private static Structure MapTable() => Boxed(Table(2.2f, 1.4f)) + Block(1.8f, 0.01f, 1.1f, Blue.Towards(White, 0.3f)).At(0, 0.8f, 0)
        + RockKit.Boulder(1.1f, 0.08f, 0.7f, 2, Moss).At(0, 0.8f, 0) + Cone(0.03f, 0, 0.14f, Red, 4).Row(3, 0.3f, 0, 0.12f).At(0, 0.85f, 0);

    private static Structure Stove() =>
        Boxed(Block(0.9f, 0.75f, 0.65f, Gunmetal, 0.05f).At(0, 0.12f, 0) + Block(0.08f, 0.14f, 0.08f, Black).AtCorners(0.7f, 0.5f))
        + Box(0.07f, 0.2f, 0.02f, FireGlow).Row(4, 0.11f, 0, 0).At(0, 0.45f, 0.325f)
        + Cylinder(0.09f, 2.6f, Gunmetal).At(0.2f, 0.85f, -0.18f) + Cylinder(0.16f, 0.18f, Terracotta).At(-0.2f, 0.87f, 0.05f);

    /// <summary>
    /// All four layers lie on the floor, so each smaller one has to be 0.004 thicker than the last
    /// to show above it.
    /// </summary>
    private static Shape Rug() =>
        Shape.Many(4,
            i => Block(3 - i * 0.45f, 0.012f + i * 0.004f, 2 - i * 0.45f, i % 2 == 0 ? Terracotta : i == 1 ? Palette.Bone : Navy));

    /// <summary>
    /// Growing depth does the layering here: the frame is 0.05 deep, the sky 0.06, the water 0.07
    /// and the navy triangle 0.08, so each shows in front of the one before.
    /// </summary>
    private static Shape Painting() => Box(1.1f, 0.8f, 0.05f, Brass, 0.015f) + Box(0.96f, 0.66f, 0.06f, Orange.Towards(Pink, 0.5f))
        + Box(0.96f, 0.24f, 0.07f, Teal).At(0, -0.21f, 0) + Plate(0.08f, Navy, (-0.4f, -0.1f), (0.15f, -0.1f), (-0.15f, 0.2f))
        + Cylinder(0.09f, 0.036f, Yellow, 10).AlongZ().At(0.25f, 0.1f, 0);

    /// <summary>
    /// Later leaves start flatter, from 88 degrees down to 64, and each is turned by the golden
    /// angle so that they spread round the pot.
    /// </summary>
    private static Structure PottedPlant() => Boxed(Lathe(Terracotta, 8, (0.17f, 0), (0.26f, 0.4f), (0.29f, 0.46f)))
        + Shape.Many(7, i => Leaves.Blade(0.95f, 0.15f, 88 - i * 4, 80, Leaf).Turned(0, i * Leaves.GoldenAngle, 0)).At(0, 0.44f, 0);

    /// <summary>
    /// Even indexes are tips at radius 0.2 and odd ones notches at 0.09, 36 degrees apart. Index 0
    /// is the top point, (0, 0.2), and the negative sine makes the outline run anticlockwise.
    /// </summary>
    private static (float X, float Y) StarPoint(int index)
    {
        var radius = index % 2 == 0 ? 0.2f : 0.09f;
        return (-radius * float.SinPi(index / 5f), radius * float.CosPi(index / 5f));
    }
}
