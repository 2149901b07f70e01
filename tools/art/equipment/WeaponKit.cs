/*
 * Builds the weapons held in the hand, and their loose rounds and cases. The guns are sums of Grip
 * and details of their own, some with Stock and Pipe; Marks and LongGun then add the named
 * markers. The marker numbers in Models repeat distances built into the shapes, so a barrel that
 * changes length needs its muzzle number changed as well. Profile takes its points as z and y, and
 * many round parts are lathed upright, then laid forwards by AlongZ.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>Weapons have their origin in the right hand and point along +z.</summary>
internal sealed class WeaponKit() : ModelKit("weapons")
{
    /// <summary>How far the barrel lies above the hand.</summary>
    private const float Bore = 0.085f;

    private static readonly Paint Metal = Gunmetal.Shaded(1.5f);

    public static Shape Cartridge() =>
        Lathe(Brass, 6, (0.009f, -0.03f), (0.009f, 0.012f), (0.006f, 0.02f)) + Cone(0.006f, 0, 0.022f, Terracotta, 6).At(0, 0.02f, 0);

    /// <summary>
    /// The fins are copied around the upright axis, so Around has to come before AlongZ lays the
    /// rocket down.
    /// </summary>
    public static Shape Rocket() =>
        (Lathe(Olive, 8, (0.025f, -0.3f), (0.028f, 0), (0.062f, 0.1f), (0.062f, 0.16f)) + Cone(0.062f, 0.008f, 0.16f, Red).At(0, 0.16f, 0)
            + Plate(0.006f, SteelDark, (0, -0.3f), (0.075f, -0.32f), (0.075f, -0.25f), (0, -0.17f)).Around(4)).AlongZ();

    /// <summary>
    /// The origin is in the middle of the body, where the hand holds it. The lever runs down behind
    /// at z -0.052 to -0.06, just clear of the body's radius of 0.046.
    /// </summary>
    public static Shape Grenade() =>
        Lathe(Olive, 8, (0.02f, -0.055f), (0.042f, -0.03f), (0.046f, 0), (0.042f, 0.03f), (0.02f, 0.052f)).Mottled(0.25f)
        + Cylinder(0.016f, 0.03f, Steel, 6).At(0, 0.05f, 0) + Hoop(0.016f, 0.003f, Brass, 8, 3).AlongZ().At(0.028f, 0.065f, 0)
        + Profile(0.016f, Steel, (0.015f, 0.08f), (0.015f, 0.087f), (-0.03f, 0.084f), (-0.06f, -0.01f), (-0.052f, -0.01f),
            (-0.026f, 0.074f));

    /// <summary>
    /// The rifle's muzzle at 0.62 is the end of its last pipe, and the scoped rifle's sight at
    /// 0.165 is the axis of its scope. The launcher passes a bore of 0.14 in place of the usual
    /// height, and its warhead is a node of its own, apart from the tube. The bullet has its tip at
    /// the origin and trails behind it.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("blade", Blade(), Node.Marker("Muzzle", 0, 0, 0.55f)),
        new("pistol", Pistol(), Marks(0.18f, 0.06f, 0.092f)),
        LongGun("rifle", Rifle(), 0.62f, 0.15f),
        LongGun("shotgun", Shotgun(), 0.64f, 0.12f),
        LongGun("scoped-rifle", ScopedRifle(), 0.82f, 0.165f),
        LongGun("rocket-launcher", Launcher(), 0.6f, 0.25f, 0.14f, new Node("Warhead", Warhead(), V(0, 0.14f, 0.54f))),
        LongGun("toy-gun", ToyGun(), 0.48f, 0.25f),
        new("grenade", Grenade(), Node.Marker("Muzzle", 0, 0, 0.05f)),
        new("bags", PickupKit.Sack(Khaki).Scaled(0.9f).At(0, -0.42f, 0), Node.Marker("Muzzle", 0, 0, 0.1f)),
        new("rocket", Rocket()),
        new("bullet", Lathe(LampGlow, 5, (0, -0.5f), (0.014f, -0.04f), (0, 0)).AlongZ()),
        new("shell", Lathe(Brass, 6, (0.009f, -0.022f), (0.009f, 0.014f), (0.006f, 0.022f)).AlongZ()),
        new("shell-shotgun", ShotgunShell()),
        new("toy-ball", Ball(0.12f, Yellow).Painted(face => MathF.Abs(face.Centre.Y) < 0.04f ? White : face.Centre.Y > 0 ? Pink : Teal)),
    ];

    /// <summary>
    /// The Shell marker lies on the -x side, level with the bore and 18% of the way to the muzzle:
    /// 0.62 * 0.18 = 0.11 for the rifle, which is beside its receiver.
    /// </summary>
    private static Node[] Marks(float muzzle, float bore, float sight) =>
        [Node.Marker("Muzzle", 0, bore, muzzle), Node.Marker("Sight", 0, sight, 0), Node.Marker("Shell", -0.03f, bore, muzzle * 0.18f)];

    /// <summary>
    /// LeftGrip is in the same place on each long gun, so the shape needs something to hold near z
    /// = 0.25; the shotgun's pump, for one, spans 0.2 to 0.38.
    /// </summary>
    private static KitModel LongGun(string name, Shape shape, float muzzle, float sight, float bore = Bore, params Node[] parts) =>
        new(name, shape, [.. Marks(muzzle, bore, sight), Node.Marker("LeftGrip", 0, 0.03f, 0.25f), .. parts]);

    private static Shape Pipe(float from, float to, float radius, Paint paint, float y = Bore) =>
        Rod(V(0, y, from), V(0, y, to), radius, paint, 8);

    private static Shape Grip(Paint paint) => Box(0.034f, 0.115f, 0.046f, paint, 0.008f).Turned(15, 0, 0).At(0, -0.005f, 0)
        + Profile(0.012f, Black, (0.02f, 0), (0.075f, 0), (0.085f, 0.045f), (0.077f, 0.045f), (0.069f, 0.008f), (0.02f, 0.008f))
        + Box(0.008f, 0.028f, 0.008f, Steel).At(0, 0.03f, 0.045f);

    private static Shape Stock(Paint paint) =>
        Profile(0.042f, paint, (-0.04f, 0.105f), (-0.12f, 0.09f), (-0.27f, 0.095f), (-0.27f, -0.025f), (-0.12f, 0.04f), (-0.04f, 0.05f))
        + Box(0.048f, 0.13f, 0.02f, Rubber, 0.006f).At(0, 0.035f, -0.275f);

    /// <summary>
    /// The white profile is thinner than the steel one, 0.004 against 0.009, so it stays hidden
    /// inside it and shows as an edge where it reaches lower.
    /// </summary>
    private static Shape Blade() => Box(0.028f, 0.038f, 0.14f, WoodDark, 0.008f)
        + Box(0.036f, 0.085f, 0.014f, Brass, 0.004f).At(0, 0, 0.075f) + Box(0.032f, 0.05f, 0.018f, Brass, 0.006f).At(0, -0.004f, -0.075f)
        + Profile(0.009f, Steel, (0.08f, 0.02f), (0.42f, 0.028f), (0.56f, 0.05f), (0.45f, -0.032f), (0.08f, -0.012f))
        + Profile(0.004f, White, (0.08f, 0), (0.45f, -0.02f), (0.56f, 0.05f), (0.53f, -0.012f), (0.45f, -0.05f), (0.08f, -0.024f));

    /// <summary>
    /// The sight blocks are centred at 0.086 and are 0.012 high, so their tops are at 0.092, the
    /// height of the Sight marker in Models. Pipe gets 0.06 to match the bore given there.
    /// </summary>
    private static Shape Pistol() => Grip(Leather) + Box(0.034f, 0.036f, 0.2f, Steel, 0.006f).At(0, 0.064f, 0.07f)
        + Box(0.03f, 0.02f, 0.17f, Metal).At(0, 0.04f, 0.065f) + Pipe(0.16f, 0.18f, 0.01f, Black, 0.06f)
        + Box(0.008f, 0.012f, 0.012f, Black).Row(2, 0, 0, 0.175f).At(0, 0.086f, 0.07f)
        + Box(0.036f, 0.024f, 0.004f, Metal).Row(4, 0, 0, 0.01f).At(0, 0.064f, 0);

    private static Shape Rifle() => Grip(Rubber) + Stock(Khaki) + Box(0.048f, 0.075f, 0.25f, Metal, 0.008f).At(0, 0.08f, 0.07f)
        + Box(0.054f, 0.072f, 0.22f, Khaki, 0.014f).At(0, 0.075f, 0.3f)
        + Box(0.057f, 0.014f, 0.028f, Black).Row(4, 0, 0, 0.046f).At(0, 0.085f, 0.3f) + Pipe(0.4f, 0.58f, 0.012f, Metal)
        + Pipe(0.56f, 0.62f, 0.018f, Black) + Box(0.022f, 0.012f, 0.016f, Black).Row(10, 0, 0, 0.026f).At(0, 0.122f, 0.12f)
        + Profile(0.03f, Gunmetal, (0.1f, 0.05f), (0.165f, 0.05f), (0.175f, -0.03f), (0.205f, -0.09f), (0.145f, -0.115f), (0.112f, -0.04f))
        + Profile(0.01f, Black, (0.43f, 0.09f), (0.48f, 0.09f), (0.47f, 0.148f), (0.458f, 0.148f))
        + Box(0.026f, 0.03f, 0.016f, Black).At(0, 0.13f, -0.02f);

    private static Shape Shotgun() => Grip(WoodDark) + Stock(Wood) + Box(0.046f, 0.07f, 0.21f, SteelDark, 0.01f).At(0, 0.075f, 0.055f)
        + Pipe(0.15f, 0.64f, 0.017f, Metal, 0.09f) + Pipe(0.15f, 0.56f, 0.014f, Gunmetal, 0.056f) + Pipe(0.2f, 0.38f, 0.029f, Wood, 0.054f)
        + Pipe(0, 0.008f, 0.031f, WoodDark, 0.054f).Row(5, 0, 0, 0.03f).At(0, 0, 0.285f) + Ball(0.007f, Brass, 0).At(0, 0.11f, 0.62f)
        + Cylinder(0.009f, 0.05f, Red, 5).Row(4, 0, 0, 0.022f).At(0.028f, 0.05f, 0.05f);

    /// <summary>
    /// BothSides belongs to the last rod alone, so one leg is drawn and then mirrored to the other
    /// side of the barrel.
    /// </summary>
    private static Shape ScopedRifle() => Grip(OliveDark) + Stock(Olive)
        + Profile(0.048f, Olive, (-0.05f, 0.095f), (0.44f, 0.085f), (0.44f, 0.055f), (-0.05f, 0.035f))
        + Pipe(-0.03f, 0.2f, 0.02f, Metal, 0.095f) + Pipe(0.2f, 0.78f, 0.012f, Metal)
        + Box(0.04f, 0.028f, 0.06f, Black, 0.006f).At(0, Bore, 0.79f)
        + Lathe(Black, 8, (0.024f, -0.06f), (0.016f, 0), (0.016f, 0.13f), (0.03f, 0.18f), (0.03f, 0.23f)).AlongZ().At(0, 0.165f, 0)
        + Pipe(0.23f, 0.232f, 0.025f, CyanGlow.Shaded(0.5f), 0.165f)
        + Box(0.018f, 0.06f, 0.018f, Metal).Row(2, 0, 0, 0.1f).At(0, 0.13f, 0.065f)
        + Box(0.03f, 0.06f, 0.07f, Gunmetal).At(0, 0.02f, 0.135f) + Rod(V(0, 0.1f, 0), V(-0.06f, 0.08f, 0), 0.007f, Steel)
        + Rod(V(0.018f, 0.055f, 0.42f), V(0.018f, 0.06f, 0.6f), 0.006f, Black, 4).BothSides();

    /// <summary>
    /// Thin black discs at both ends make the tube look hollow. The front one has a radius of 0.056
    /// and is covered by the warhead's base of 0.058.
    /// </summary>
    private static Shape Launcher() => Grip(Rubber) + Box(0.03f, 0.05f, 0.32f, Gunmetal).At(0, 0.07f, 0.13f)
        + Box(0.032f, 0.09f, 0.04f, Rubber, 0.008f).At(0, 0.02f, 0.25f)
        + Lathe(Olive, 10, (0.085f, -0.46f), (0.056f, -0.34f), (0.056f, 0.44f), (0.072f, 0.47f), (0.072f, 0.54f)).AlongZ().At(0, 0.14f, 0)
        + Pipe(-0.25f, -0.05f, 0.064f, OliveDark, 0.14f) + Pipe(0.34f, 0.38f, 0.06f, Yellow, 0.14f)
        + Pipe(-0.465f, -0.46f, 0.07f, Black, 0.14f) + Pipe(0.54f, 0.543f, 0.056f, Black, 0.14f)
        + Box(0.035f, 0.05f, 0.11f, Gunmetal, 0.008f).At(0, 0.215f, 0.14f);

    private static Shape Warhead() => Cone(0.058f, 0.01f, 0.13f, Red).AlongZ();

    /// <summary>
    /// Row steps along y before AlongZ, so the three hoops end up 0.04 apart along the barrel. The
    /// yellow profile turns back from 0.48 to 0.44, which hollows out the mouth.
    /// </summary>
    private static Shape ToyGun() => Grip(Purple) + Stock(Teal).Scaled(1, 1, 0.7f)
        + Lathe(Orange, 8, (0.02f, -0.08f), (0.055f, -0.02f), (0.06f, 0.15f), (0.035f, 0.3f)).AlongZ().At(0, Bore, 0)
        + Lathe(Yellow, 10, (0.03f, 0.29f), (0.035f, 0.4f), (0.08f, 0.48f), (0.02f, 0.44f)).AlongZ().At(0, Bore, 0)
        + Hoop(0.045f, 0.012f, Teal, 8).Row(3, 0, 0.04f, 0).AlongZ().At(0, Bore, 0.3f) + Ball(0.062f, Glass).At(0, 0.185f, 0.09f)
        + Ball(0.025f, Pink, 0).At(0.026f, 0, 0).Around(3).At(0, 0.175f, 0.09f);

    /// <summary>
    /// The shift of -0.015 puts the origin near the middle: the shell spans -0.031 to 0.03.
    /// </summary>
    private static Shape ShotgunShell() =>
        (Cylinder(0.012f, 0.045f, Red, 6) + Cylinder(0.013f, 0.016f, Brass, 6).At(0, -0.016f, 0)).At(0, -0.015f, 0).AlongZ();
}
