/*
 * Builds tall landmarks. Trestle is the shared tapering frame: Watch sets a cabin on it,
 * WaterTower a tank, and Mast stacks nine of them into a lattice. Models attaches extra nodes
 * where a light or the dish belongs, and their heights are typed by hand, so they must follow any
 * change to the geometry.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Things that are seen from afar.</summary>
internal sealed class TowerKit() : ModelKit("buildings")
{
    /// <summary>
    /// Height of the watch platform; the trestle below it stops 0.2 short.
    /// </summary>
    private const float Lookout = 5;

    public static Shape Dish()
    {
        // The profile runs out to the rim and back to the axis, which gives the bowl an inner and
        // an outer face.
        var bowl = Lathe(White, 12, (0, 0), (0.7f, 0.12f), (1.4f, 0.55f), (0.7f, 0.2f), (0, 0.1f))
            + Rod(V(1.25f, 0.5f, 0), V(0, 1.3f, 0), 0.025f, SteelDark, 4).Around(3) + Ball(0.11f, Red, 0).At(0, 1.3f, 0);
        return Cone(0.55f, 0.2f, 1.7f, SteelDark, 6) + bowl.Turned(55, 0, 0).At(0, 1.7f, 0.1f);
    }

    protected override IEnumerable<KitModel> Models() =>
    [
        new("watch-tower", Watch(WoodDark, Wood, Carpentry.Thatched(Oblong(5, 5, 0, 0.3f), 1.5f, 0))),
        new("guard-tower", Watch(SteelDark, Olive, Carpentry.Pitched(4.8f, 4.8f, 0.8f, Steel, 1))),
        new("water-tower", WaterTower()),
        new("radio-mast", Mast(), Node.Marker("Light", 0, 20.2f, 0)),
        new("radar-dish", Firm(Block(2.4f, 0.8f, 2.4f, Concrete, 0.1f)), new Node("Dish", Dish().Scaled(1.6f), V(0, 0.8f, 0))),
        new("lighthouse", Lighthouse(), Node.Marker("Light", 0, 18.2f, 0)),
    ];

    private static Structure Trestle(float foot, float top, float height, int bays, float timber, Paint paint)
    {
        // Gives a point on a corner leg of the +z face: side picks left or right, and t runs from
        // 0 at the ground to 1 at the top.
        Vector3 Leg(float side, float t) => V(side, 0, 1) * float.Lerp(foot, top, t) / 2 + V(0, height * t, 0);
        var braces = Shape.Many(bays, i =>
        {
            // The brace starts a tenth of a bay up, clear of the crossbar below: with two bays the
            // first runs from 0.05 to 0.5.
            var (low, high) = ((i + 0.1f) / bays, (i + 1f) / bays);
            return Beam(Leg(-1, low), Leg(1, high), timber * 0.45f, paint).BothSides()
                + Beam(Leg(-1, high), Leg(1, high), timber * 0.6f, paint);
        });
        // One leg and one braced face are repeated four times. The negative t extends the leg to y
        // = -0.5, so height must not be zero.
        return Firm((Beam(Leg(1, -0.5f / height), Leg(1, 1), timber, paint) + braces).Around(4));
    }

    /// <summary>The platform is open at the front, where a ladder or a flight of stairs is put.</summary>
    private static Structure Watch(Paint frame, Paint boards, Structure roof)
    {
        var parapet = new Wall(3.6f, 1).Boards(boards);
        // The front opening is as tall as the one-unit wall, so it makes a full gap 1.6 wide.
        var cabin = Carpentry.Deck(4, 4, Wood)
            + Carpentry.Room(3.7f, 3.7f, new Wall(3.6f, 1, new Opening(0, 1.6f, 0, 1)).Boards(boards), parapet, parapet)
            + Block(0.16f, 2.88f, 0.16f, frame).AtCorners(3.7f, 3.7f) + roof.At(0, 2.7f, 0);
        return Trestle(3.7f, 3.3f, Lookout - 0.2f, 2, 0.24f, frame) + cabin.At(0, Lookout, 0);
    }

    private static Structure Mast()
    {
        const int Bays = 9;
        // Each section's top width equals the next one's foot (2.35 after the first), so the legs
        // run on unbroken. Whole-number division by 2 changes colour every second section. Look
        // drops the sections' solid side, and one cone stands in for it below.
        var lattice = Shape.Many(Bays,
            i => Trestle(2.6f - i * 0.25f, 2.35f - i * 0.25f, 2, 1, 0.13f, i / 2 % 2 == 0 ? Red : White).Look.At(0, i * 2, 0));
        var aerials = Cylinder(0.05f, 2.2f, Steel, 5).At(0, 18, 0) + Ball(0.2f, RedGlow).At(0, 20.2f, 0)
            + Block(0.25f, 1.5f, 0.12f, White).At(0, 16, 0.5f).Around(3)
            + Lathe(White, 10, (0.3f, 0), (0.7f, 0.3f), (0.7f, 0.55f), (0, 0.7f)).AlongZ().At(0, 12.5f, 0.5f);
        return Firm(Block(3.2f, 0.8f, 3.2f, Concrete, 0.08f).At(0, -0.5f, 0)) + Unseen(Cone(1.8f, 0.3f, 18, Steel, 4)) + lattice + aerials;
    }

    private static Structure Lighthouse()
    {
        const int Bands = 5;
        const float Gallery = 16.5f;
        // Shared by bands and windows, so both follow the taper. At y = 16, where the bands end,
        // it gives 1.9, the radius at which the lantern's base begins.
        static float Radius(float y) => 3.1f - y * 0.075f;
        var shaft =
            Shape.Many(Bands, i => Lathe(i % 2 == 0 ? White : Red, 14, (Radius(1 + i * 3), 1 + i * 3), (Radius(4 + i * 3), 4 + i * 3)));
        var foot = Lathe(Rock, 14, (4, -2), (3.7f, 0.8f), (3.1f, 1.1f)).Mottled(0.15f);
        // The 0.12 inset sinks the 0.3 deep frames until only 0.03 stands out from the wall.
        var windows = Shape.Many(3, i =>
            (Box(0.8f, 1.2f, 0.3f, Sandstone) + Box(0.55f, 0.95f, 0.34f, Navy)).At(0, 5.5f + i * 3.8f, Radius(5.5f + i * 3.8f) - 0.12f));
        var porch = Block(2.4f, 3.4f, 1.6f, White).At(0, -0.5f, 3.3f)
            + Plate(1.9f, Red, (-1.5f, 2.9f), (1.5f, 2.9f), (0, 3.9f)).At(0, 0, 3.3f);
        // Heights here count from the gallery. The lamp spans 0.8 to 2.7, so its middle lies at
        // about 18.25, close to the Light marker at 18.2.
        var lantern = Lathe(Gunmetal, 14, (1.9f, -0.8f), (2.9f, -0.15f), (2.9f, 0))
            + Hoop(2.8f, 0.05f, Gunmetal, 14).Row(2, 0, 0.5f, 0).At(0, 0.8f, 0)
            + Cylinder(0.04f, 1.05f, Gunmetal, 4).At(2.8f, 0, 0).Around(14) + Cylinder(1.55f, 0.8f, White)
            + Cylinder(1.35f, 1.9f, LampGlow).At(0, 0.8f, 0)
            + Block(0.12f, 1.9f, 0.12f, Gunmetal).At(0, 0.8f, 1.42f).Turned(0, 22.5f, 0).Around(8)
            + Lathe(Red, 8, (1.95f, 2.7f), (1.1f, 3.6f), (0.2f, 4.1f), (0, 5.2f));
        return Firm(shaft + foot + porch) + windows.BothEnds() + lantern.At(0, Gallery, 0)
            + Block(1.4f, 2.4f, 0.1f, Teal, 0.03f).At(0, 0, 4.1f);
    }

    /// <summary>
    /// The tank starts at y = 5, the trestle's height, so the two must change together.
    /// </summary>
    private static Structure WaterTower() => Trestle(3.4f, 2.4f, 5, 2, 0.18f, SteelDark)
        + Firm(Lathe(Steel, 12, (1.9f, 5), (1.9f, 7.6f)).Dimmed(5, 7) + Cone(2.1f, 0, 0.9f, Rust, 12).At(0, 7.6f, 0))
        + Hoop(1.9f, 0.06f, Rust).Row(3, 0, 1, 0).At(0, 6.2f, 0);
}
