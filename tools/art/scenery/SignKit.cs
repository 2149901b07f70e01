/*
 * Builds signs, a banner and a target from flat shapes stacked in thin layers. Post supplies the
 * upright for all but the banner, and Hanging adds an arm and a board that carries whichever
 * picture Models passes in. Emblem and Cross are public, so other kits can place the same badges.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Signs speak in pictures, so that they suit every language.</summary>
internal sealed class SignKit() : ModelKit("props")
{
    /// <summary>The garrison's badge, two metres across and facing +z.</summary>
    public static Shape Emblem() => Cylinder(1, 0.03f, Red, 6).AlongZ()
        + Plate(0.04f, White, (-0.55f, 0.1f), (0, -0.22f), (0.55f, 0.1f), (0.55f, -0.14f), (0, -0.46f), (-0.55f, -0.14f)).Row(2, 0, 0.4f, 0)
            .At(0, 0.14f, 0.04f);

    /// <summary>
    /// Each bar is a third of size across, so the arms stand out by a third on every side.
    /// </summary>
    public static Shape Cross(float size, float thickness, Paint paint) =>
        Box(size, size / 3, thickness, paint) + Box(size / 3, size, thickness, paint);

    protected override IEnumerable<KitModel> Models() =>
    [
        new("sign-arrow", ArrowSign()),
        new("sign-danger", DangerSign()),
        new("sign-shop", Hanging(Cylinder(0.24f, 0.1f, Gold, 10).At(0, -0.05f, 0).AlongZ() + Box(0.07f, 0.28f, 0.12f, WoodDark))),
        new("sign-medic", Hanging(Cross(0.46f, 0.1f, White))),
        new("banner", Banner()),
        new("target", PracticeTarget()),
    ];

    /// <summary>
    /// The block is 0.3 longer than height and starts at -0.3, so the top stays at height while the
    /// foot is buried.
    /// </summary>
    private static Structure Post(float height) => Firm(Block(0.11f, height + 0.3f, 0.11f, WoodDark, 0.015f).At(0, -0.3f, 0));

    /// <summary>
    /// The picture must be centred on z and thicker than the 0.06 board to show on both faces. That
    /// is why the shop's coin moves down by half its thickness before AlongZ turns it.
    /// </summary>
    private static Structure Hanging(Shape picture) => Post(3.2f) + Box(1.3f, 0.09f, 0.09f, WoodDark).At(0.55f, 3, 0)
        + (Box(0.9f, 0.66f, 0.06f, Teal, 0.02f) + picture + Block(0.025f, 0.2f, 0.025f, Gunmetal).Row(2, 0.6f, 0, 0).At(0, 0.3f, 0))
            .At(0.68f, 2.5f, 0);

    private static Structure ArrowSign() => Post(2)
        + Plate(0.06f, WoodLight, (0.55f, -0.17f), (-0.4f, -0.17f), (-0.68f, 0), (-0.4f, 0.17f), (0.55f, 0.17f)).At(0, 1.7f, 0.08f)
        + Plate(0.08f, Red, (0.35f, -0.04f), (-0.2f, -0.04f), (-0.2f, -0.11f), (-0.45f, 0), (-0.2f, 0.11f), (-0.2f, 0.04f), (0.35f, 0.04f))
            .At(0, 1.7f, 0.08f);

    /// <summary>
    /// Thickness rises from 0.04 to 0.06 to 0.08 at one shared offset, so each layer stands proud
    /// of the last; the smaller yellow triangle leaves a black border.
    /// </summary>
    private static Structure DangerSign() => Post(1.9f)
        + (Plate(0.04f, Black, (-0.55f, -0.3f), (0.55f, -0.3f), (0, 0.65f))
            + Plate(0.06f, Yellow, (-0.45f, -0.24f), (0.45f, -0.24f), (0, 0.53f)) + Box(0.08f, 0.3f, 0.08f, Black).At(0, 0.14f, 0)
            + Box(0.08f, 0.08f, 0.08f, Black).At(0, -0.11f, 0)).At(0, 1.6f, 0.08f);

    /// <summary>
    /// The cloth is centred at x = 0.72 and 1.3 wide, so its inner edge, at 0.07, meets the pole.
    /// Around(2) repeats the badge on the back.
    /// </summary>
    private static Structure Banner() => Firm(Cone(0.07f, 0.04f, 7, Steel, 6)) + Ball(0.1f, Brass, 0).At(0, 7, 0)
        + Cone(0.45f, 0.3f, 0.3f, Concrete)
        + (Box(1.3f, 2.4f, 0.02f, OliveDark) + Emblem().Scaled(0.5f).Around(2) + Box(1.5f, 0.05f, 0.05f, Steel).At(0, 1.2f, 0))
            .At(0.72f, 5.5f, 0);

    /// <summary>
    /// Discs shrink by 0.125 and thicken by 0.006 each step, so every inner ring shows in front of
    /// the wider one.
    /// </summary>
    private static Structure PracticeTarget() => Post(1.3f)
        + Shape.Many(4, i => Cylinder(0.48f - i * 0.125f, 0.04f + i * 0.006f, i % 2 == 0 ? White : Red, 14)).AlongZ().At(0, 1.4f, 0.06f);
}
