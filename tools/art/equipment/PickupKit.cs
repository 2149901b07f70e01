/*
 * Builds the pickups, one plain shape to a name, without clips or markers. Models adds up the
 * shapes that the helpers return; AmmoBox and Handle serve several of them, the rounds come from
 * WeaponKit and the crosses from SignKit. Shapes are built upwards from y = 0 to stand on their
 * origin. Many labels and trims are slightly deeper than the body they cross, so that one piece
 * shows on both faces instead of lying level with them.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>Pickups are larger than life, so that they read from across a clearing. Each stands on its origin.</summary>
internal sealed class PickupKit() : ModelKit("pickups")
{
    /// <summary>
    /// Lathe takes pairs of radius and height from the bottom up. The neck is narrowest, 0.055, at
    /// height 0.39, where the hoop ties it, so the two have to move together. WeaponKit hangs this
    /// same sack from the hand.
    /// </summary>
    public static Shape Sack(Paint cloth) =>
        Lathe(cloth, 8, (0.13f, 0), (0.21f, 0.08f), (0.2f, 0.24f), (0.055f, 0.39f), (0.11f, 0.48f)).Rough(0.015f, 0.1f).Mottled(0.08f)
            .Dimmed(0, 0.25f)
            + Hoop(0.06f, 0.016f, Leather, 8).At(0, 0.39f, 0);

    /// <summary>
    /// The rounds are sunk into the lid, whose top is at 0.25: a cartridge reaches 0.03 below its
    /// origin, so at three times the size and a height of 0.3 it starts at 0.21. The second tin is
    /// moved before it is scaled, so its offset shrinks too, from 0.26 to 0.208.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("ammo", AmmoBox(Olive) + WeaponKit.Cartridge().Scaled(3).Row(5, 0.07f, 0, 0).At(0, 0.3f, 0)),
        new("ammo-shells", ShellBox()),
        new("ammo-rockets", Block(0.4f, 0.12f, 0.75f, OliveDark, 0.02f) + WeaponKit.Rocket().Row(2, 0.18f, 0, 0).At(0, 0.17f, 0)),
        new("ammo-grenades", AmmoBox(OliveDark) + WeaponKit.Grenade().Scaled(1.4f).Row(3, 0.13f, 0, 0).At(0, 0.28f, 0)),
        new("key-red", KeyCard(Red)),
        new("key-yellow", KeyCard(Yellow)),
        new("key-blue", KeyCard(Blue)),
        new("coin", Coin()),
        new("money", Money()),
        new("life", Heart()),
        new("health", FirstAidBox()),
        new("health-bag", HealthBag()),
        new("food", Tin() + Tin().At(0.26f, 0, 0.06f).Scaled(0.8f)),
        new("fruit", Fruit()),
        new("meat", Haunch()),
        new("drugs", PillBottle()),
        new("armour", Vest()),
        new("item-case", Briefcase()),
        new("item-documents", Dossier()),
        new("item-radio", FieldRadio()),
        new("item-idol", Idol()),
        new("item-bag", Sack(Khaki)),
    ];

    private static Shape AmmoBox(Paint paint) => Block(0.44f, 0.24f, 0.22f, paint, 0.015f)
        + Block(0.46f, 0.04f, 0.24f, paint.Shaded(0.6f)).At(0, 0.21f, 0) + Box(0.26f, 0.06f, 0.225f, Yellow).At(0, 0.11f, 0);

    /// <summary>
    /// Callers pass the height of the case's top as y. The outline runs over the outside of the
    /// arch and back along the inside, which leaves the opening under the grip.
    /// </summary>
    private static Shape Handle(float y, Paint paint) =>
        Plate(0.03f, paint, (-0.1f, 0), (-0.08f, 0.07f), (0.08f, 0.07f), (0.1f, 0), (0.075f, 0), (0.06f, 0.045f), (-0.06f, 0.045f),
            (-0.075f, 0)).At(0, y, 0);

    private static Shape KeyCard(Paint paint) => Block(0.42f, 0.28f, 0.024f, paint, 0.01f)
        + Box(0.42f, 0.05f, 0.028f, paint.As(Finish.Glow)).At(0, 0.21f, 0) + Box(0.08f, 0.07f, 0.03f, Gold).At(-0.12f, 0.09f, 0)
        + Box(0.18f, 0.018f, 0.028f, White).Row(2, 0, 0.045f, 0).At(0.07f, 0.09f, 0);

    private static Shape Heart()
    {
        // This is the right half of the outline, from the tip up to the notch. Its ends lie on x =
        // 0 and all of it on z = 0, where the mirrored copies meet it; points moved off those
        // planes would open a seam.
        Vector3[] half = [V(0, 0, 0), V(0.19f, 0.2f, 0), V(0.23f, 0.31f, 0), V(0.17f, 0.4f, 0), V(0.08f, 0.41f, 0), V(0, 0.33f, 0)];
        return Polygon(Red, [V(0, 0.23f, 0.1f), .. half]).BothSides().BothEnds().Mottled(0.15f);
    }

    private static Shape Fruit() => Lathe(Rope, 9, (0.15f, 0), (0.24f, 0.13f), (0.21f, 0.11f)).Mottled(0.15f)
        + Ball(0.085f, Red).At(0.1f, 0.17f, 0.07f) + Ball(0.085f, Orange).At(-0.06f, 0.17f, 0.1f)
        + Shape.Many(3, i =>
            Tube(Yellow, 5, (V(-0.17f, 0.27f, 0), 0.01f), (V(-0.09f, 0.19f, 0), 0.035f), (V(0.06f, 0.18f, 0), 0.037f),
                (V(0.18f, 0.26f, 0), 0.012f)).At(0, i * 0.02f, -0.03f - i * 0.05f));

    /// <summary>
    /// The bands have as many sides as the can. The flats of the 0.124 band are only 0.118 from the
    /// axis, so with another count the can's 0.12 corners would poke through.
    /// </summary>
    private static Shape Tin() => Cylinder(0.12f, 0.28f, Steel, 10) + Cylinder(0.124f, 0.2f, Red, 10).At(0, 0.04f, 0)
        + Cylinder(0.127f, 0.07f, Yellow, 10).At(0, 0.105f, 0);

    /// <summary>
    /// Built upright, then tipped as a whole. Tipping by 40 degrees drops the bottom edge by about
    /// 0.045, and the lift of 0.06 brings it back above the ground.
    /// </summary>
    private static Shape Haunch() =>
        (Lathe(Blood, 7, (0.07f, 0), (0.15f, 0.07f), (0.14f, 0.2f), (0.05f, 0.34f)).Mottled(0.2f)
            + Cylinder(0.025f, 0.14f, Palette.Bone, 5).At(0, 0.33f, 0) + Ball(0.04f, Palette.Bone, 0).Row(2, 0.05f, 0, 0).At(0, 0.48f, 0))
        .Turned(0, 0, 40).At(0.12f, 0.06f, 0);

    private static Shape Dossier() => Block(0.34f, 0.42f, 0.05f, Khaki, 0.008f) + Block(0.3f, 0.42f, 0.03f, White).At(0.03f, 0.035f, 0)
        + Box(0.2f, 0.06f, 0.056f, Red).At(0, 0.28f, 0);

    private static Shape FieldRadio() => Block(0.3f, 0.32f, 0.15f, Olive, 0.02f) + Box(0.22f, 0.06f, 0.156f, GreenGlow).At(0, 0.25f, 0)
        + Box(0.22f, 0.018f, 0.156f, Black).Row(4, 0, 0.035f, 0).At(0, 0.11f, 0) + Cylinder(0.012f, 0.32f, Gunmetal, 4).At(0.1f, 0.32f, 0);

    private static Shape Vest() =>
        Loft(Navy, [Oblong(0.38f, 0.22f, 0, 0.06f), Oblong(0.43f, 0.26f, 0.27f, 0.07f), Oblong(0.3f, 0.2f, 0.42f, 0.04f)])
        + Block(0.075f, 0.12f, 0.18f, Navy, 0.025f).Row(2, 0.23f, 0, 0).At(0, 0.4f, 0)
        + Box(0.26f, 0.17f, 0.28f, Steel, 0.03f).At(0, 0.28f, 0)
        + Block(0.085f, 0.12f, 0.29f, Denim, 0.015f).Row(3, 0.1f, 0, 0).At(0, 0.03f, 0);

    /// <summary>
    /// Each ray is moved 0.08 out before it is turned, so the five fan out round one centre, from
    /// -56 to 56 degrees in steps of 28.
    /// </summary>
    private static Shape Idol() =>
        Lathe(Gold, 6, (0.14f, 0), (0.14f, 0.05f), (0.08f, 0.07f), (0.12f, 0.17f), (0.06f, 0.26f), (0.12f, 0.3f), (0.11f, 0.43f),
            (0.05f, 0.46f))
            + Shape.Many(5, i => Cone(0.03f, 0, 0.14f, Gold, 4).At(0, 0.08f, 0).Turned(0, 0, (i - 2) * 28)).At(0, 0.36f, 0)
            + Ball(0.024f, GreenGlow, 0).Row(2, 0.085f, 0, 0).At(0, 0.38f, 0.1f) + Box(0.08f, 0.015f, 0.02f, WoodDark).At(0, 0.325f, 0.1f);

    private static Shape ShellBox() =>
        AmmoBox(Rust) + (Cylinder(0.035f, 0.13f, Red) + Cylinder(0.038f, 0.04f, Brass).At(0, 0.13f, 0)).Row(4, 0.09f, 0, 0).At(0, 0.2f, 0);

    /// <summary>
    /// The disc is centred on the origin before it is stood on edge. The hoop reaches 0.18 + 0.03 =
    /// 0.21, which is also the lift that rests the coin on the ground.
    /// </summary>
    private static Shape Coin() => (Cylinder(0.19f, 0.04f, Gold, 12).At(0, -0.02f, 0) + Hoop(0.18f, 0.03f, Brass)).AlongZ().At(0, 0.21f, 0)
        + Box(0.05f, 0.2f, 0.06f, Brass).At(0, 0.21f, 0);

    private static Shape Money() =>
        Shape.Many(3, i =>
            (Block(0.36f, 0.07f, 0.18f, Green).Varied(i) + Block(0.08f, 0.074f, 0.186f, Palette.Bone)).Turned(0, i * 22, 0)
                .At(0, i * 0.07f, 0))
            + Cylinder(0.06f, 0.12f, Gold).At(0.2f, 0, 0.17f) + Cylinder(0.06f, 0.06f, Gold).At(0.06f, 0, 0.2f);

    private static Shape FirstAidBox() =>
        Block(0.46f, 0.32f, 0.16f, White, 0.03f) + SignKit.Cross(0.21f, 0.175f, Green).At(0, 0.16f, 0) + Handle(0.32f, Gunmetal);

    private static Shape HealthBag() => Block(0.46f, 0.28f, 0.26f, Red, 0.07f) + SignKit.Cross(0.15f, 0.275f, White).At(0, 0.14f, 0)
        + Handle(0.28f, Leather) + Block(0.035f, 0.29f, 0.27f, Leather, 0.012f).Row(2, 0.28f, 0, 0);

    /// <summary>
    /// The pill is a cone and its mirror image, joined at their wide ends. Their radius of 0.04 is
    /// also the height at which it lies on the ground.
    /// </summary>
    private static Shape PillBottle() => Cylinder(0.1f, 0.26f, Orange, 10) + Cylinder(0.115f, 0.07f, White, 10).At(0, 0.26f, 0)
        + Cylinder(0.103f, 0.11f, White, 10).At(0, 0.07f, 0)
        + (Cone(0.04f, 0.025f, 0.08f, Purple) + Cone(0.04f, 0.025f, 0.08f, White).Scaled(1, -1, 1)).AlongX().At(0.13f, 0.04f, 0.14f);

    private static Shape Briefcase() => Block(0.5f, 0.34f, 0.13f, Steel, 0.025f) + Block(0.51f, 0.35f, 0.02f, Gunmetal)
        + Handle(0.34f, Black) + Box(0.05f, 0.05f, 0.145f, Brass).Row(2, 0.3f, 0, 0).At(0, 0.29f, 0);
}
