/*
 * Builds a whole car, its wreck and a loose wheel from the same shapes, so a change to Body or
 * Tyre shows in the wreck too. The whole car keeps its four wheels and its gun as nodes apart from
 * the hull, whereas the wreck joins body and wheels into one shape. Here +x is left, +y up and +z
 * ahead.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>The garrison's armoured car, and what is left of it.</summary>
internal sealed class CarKit() : ModelKit("machines")
{
    private const float WheelRadius = 0.45f;
    /// <summary>
    /// Half the distance between left and right wheels. The wings and the wreck's wheels are placed
    /// from it too, so they follow a change.
    /// </summary>
    private const float HalfTrack = 0.95f;
    private const float HalfBase = 1.35f;

    /// <summary>
    /// The gun's height of 1.95 repeats that of the cabin's topmost ring, so the two must change
    /// together.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("car", Body(), Wheel("WheelFR", -1, 1), Wheel("WheelFL", 1, 1), Wheel("WheelBR", -1, -1), Wheel("WheelBL", 1, -1),
            MachineKit.GunMount(Olive) with { Position = V(0, 1.95f, -0.35f) }, Node.Marker("LookPosition", 0, 1.6f, 0.3f)),
        new("car-wreck", Wreck()),
        new("car-wheel", Tyre()),
    ];

    /// <summary>
    /// The hub is one radius up, which stands the wheel on the ground: WheelFR has side -1 and end
    /// 1, and so lies at (-0.95, 0.45, 1.35).
    /// </summary>
    private static Node Wheel(string name, int side, int end) => new(name, Tyre(), V(side * HalfTrack, WheelRadius, end * HalfBase));

    /// <summary>
    /// Turned about the y axis and laid along the axle at the end. The hub parts are lowered by
    /// half their length, 0.145 for 0.29, to sit centred in the tyre.
    /// </summary>
    private static Shape Tyre() =>
        (Lathe(Rubber, 12, (0.26f, -0.13f), (0.36f, -0.17f), (0.43f, -0.12f), (0.43f, 0.12f), (0.36f, 0.17f), (0.26f, 0.13f))
            + Box(0.11f, 0.27f, 0.05f, Rubber.Shaded(1.6f)).At(0, 0, WheelRadius - 0.03f).Around(12)
            + Cylinder(0.25f, 0.29f, Olive, 10).At(0, -0.145f, 0) + Cylinder(0.09f, 0.36f, Gunmetal, 6).At(0, -0.18f, 0)).AlongX();

    private static Shape Body()
    {
        var hull = Profile(1.7f, Olive, (-2.05f, 0.65f), (-1.8f, 0.45f), (1.8f, 0.45f), (2.1f, 0.75f), (2.1f, 1.12f), (0.85f, 1.3f),
            (-2.05f, 1.3f)).Dimmed(0.4f, 1.2f);
        var cabin = Loft(Olive,
            [Oblong(1.7f, 2.7f, 1.3f, 0.08f, -0.5f), Oblong(1.45f, 2, 1.9f, 0.08f, -0.5f), Oblong(1.3f, 1.85f, 1.95f, 0.08f, -0.5f)]);
        var panes = Box(0.58f, 0.42f, 0.04f, Navy, 0.015f).Turned(-30, 0, 0).At(0.34f, 1.6f, 0.68f)
            + Box(0.04f, 0.32f, 0.7f, Navy, 0.015f).Turned(0, 0, 12).Row(2, 0, 0, 0.9f).At(0.785f, 1.62f, -0.45f);
        var wing = Profile(0.36f, OliveDark, (-0.68f, 0.6f), (-0.45f, 1.12f), (0.45f, 1.12f), (0.68f, 0.75f), (0.62f, 0.72f),
            (0.41f, 1.04f), (-0.41f, 1.04f), (-0.6f, 0.6f));
        // Left half only, mirrored on return. The row of two wings is centred, which puts them
        // over the axles at 1.35 and -1.35.
        var side = panes + wing.Row(2, 0, 0, 2 * HalfBase).At(HalfTrack + 0.03f, 0, 0)
            + Box(0.28f, 0.06f, 1.4f, Gunmetal).At(0.97f, 0.56f, 0) + Cylinder(0.12f, 0.05f, LampGlow).AlongZ().At(0.62f, 0.96f, 2.09f)
            + Box(0.18f, 0.1f, 0.04f, RedGlow).At(0.66f, 1.1f, -2.06f) + SignKit.Emblem().Scaled(0.25f).Turned(0, 90, 0).At(0.85f, 0.95f, 0)
            + Box(0.16f, 0.2f, 0.04f, Gunmetal).At(0.98f, 1.5f, 0.62f);
        var fittings = Box(0.06f, 0.3f, 0.04f, Black).Row(6, 0.13f, 0, 0).At(0, 0.94f, 2.1f)
            + Box(2, 0.17f, 0.2f, Gunmetal, 0.04f).Row(2, 0, 0, 4.3f).At(0, 0.62f, 0.03f)
            + Box(0.8f, 0.06f, 0.8f, OliveDark, 0.02f).Turned(8, 0, 0).At(0, 1.23f, 1.45f)
            + Tyre().Scaled(0.8f).Turned(0, 90, 0).At(0, 1.15f, -2.18f) + Cone(0.015f, 0.006f, 1.6f, Black, 4).At(0.72f, 1.3f, -1.92f);
        return hull + cabin + side.BothSides() + fittings;
    }

    private static Structure Wreck()
    {
        // Only the rear wheels are left, and the tilt and drop below are applied to the whole
        // shell.
        var shell = Body() + Tyre().At(HalfTrack, WheelRadius, -HalfBase).BothSides()
            + Box(1.2f, 0.04f, 1, Olive).Turned(-50, 0, 12).At(0, 1.6f, 1.3f);
        // Two plain stacked blocks stand in for the shell's outline, and they stay upright when
        // the shell is tilted.
        var solid = Block(2, 1, 4.2f, Olive) + Block(1.6f, 0.7f, 2.2f, Olive).At(0, 1, -0.4f);
        return new Structure(shell.Rough(0.09f, 0.6f).Turned(7, 0, 3).At(0, -0.2f, 0).Charred(), solid);
    }
}
