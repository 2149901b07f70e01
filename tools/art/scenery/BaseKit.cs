/*
 * Puts buildings together from solids, sheets and ready-made walls, one for each entry of Models.
 * Whether bodies meet a part depends on how it is added: what goes through Firm or Boxed is met,
 * while a bare Shape turns into a Structure with an empty Solid and is only seen. Bunker and
 * CommandPost are both a Blockhouse with things set on its roof; they, Barracks and Booth stand on
 * Floor and close their walls with Carpentry.Room. The methods share only constants, so their
 * order does not matter, but many heights are written out and must be changed together.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>The garrison's buildings.</summary>
internal sealed class BaseKit() : ModelKit("buildings")
{
    /// <summary>
    /// Height of the floor's top above the origin. The 3.9 in Bunker and CommandPost and the 3 in
    /// Booth already include it, so a change here alone would part those roofs from their walls.
    /// </summary>
    private const float Slab = 0.1f;

    /// <summary>
    /// A doorway marker lies in the plane of the front wall, at half the depth: 3.5 for the
    /// bunker's 7, 5 for the command post's 10, 3 for the barracks' 6. Change a depth and its
    /// marker together.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("bunker", Bunker(8, 7), Node.Marker("Doorway", 0, Slab, 3.5f)),
        new("command-post", CommandPost(), Node.Marker("Doorway", 0, Slab, 5)),
        new("barracks", Barracks(), Node.Marker("Doorway", 0, Slab, 3)),
        new("hangar", Hangar()),
        new("guard-booth", Booth()),
        new("tent", Tent(4.4f, 5.5f, 1.9f, 3.2f, Canvas)),
        new("tent-small", Tent(2.2f, 2.6f, 0.25f, 1.6f, Orange.Towards(Khaki, 0.5f))),
        new("camouflage-net", Net()),
        new("helipad", Helipad()),
        new("container-red", Container(Rust.Towards(Red, 0.5f))),
        new("container-blue", Container(Denim)),
        new("fuel-tank", FuelTank()),
    ];

    /// <summary>
    /// The outlines start 1 below the origin, so ground that falls away a little shows no gap. For
    /// 8 by 7 the rim is 9.4 by 8.4 just under the ground and 8.6 by 7.6 at the top: a rise of 0.14
    /// over 0.4, which makes a low slope round the walls instead of a kerb.
    /// </summary>
    private static Structure Floor(float width, float depth) => Firm(Loft(ConcreteDark,
        [Oblong(width + 1.4f, depth + 1.4f, -1), Oblong(width + 1.4f, depth + 1.4f, -0.04f), Oblong(width + 0.6f, depth + 0.6f, Slab)]));

    /// <summary>
    /// The walls passed in must be 3.2 high, since the roof is laid at that height whatever they
    /// measure. The roof's top is then at 0.1 + 3.2 + 0.6 = 3.9, where the callers place what
    /// stands on it.
    /// </summary>
    private static Structure Blockhouse(float width, float depth, Wall front, Wall back, Wall side)
    {
        static Structure Side(Wall wall) => wall.Masonry(0.5f, Concrete) + wall.Frames(0.62f, ConcreteDark);
        var buttress =
            Loft(Concrete.Shaded(0.85f), [Oblong(1.5f, 1.5f, -0.3f, 0.3f), Oblong(0.9f, 0.9f, 3.2f, 0.2f)]).Dimmed(0, 2.5f, 0.7f);
        var roof = Block(width + 1.3f, 0.6f, depth + 1.3f, Concrete, 0.18f).At(0, 3.2f, 0);
        // The block reaches right across the room, so its underside would hang at 2.92 as a false
        // ceiling below the roof. Taking away the faces that look down leaves only the band
        // outside.
        var band = Block(width + 0.56f, 0.3f, depth + 0.56f, Olive).At(0, 2.92f, 0).Without(face => face.Normal.Y < -0.5f)
            + SignKit.Emblem().Scaled(0.4f).At(-1.6f, 2.2f, depth / 2 + 0.25f);
        var porch = Carpentry.Stripes(2, 0.2f).At(0, 2.67f, depth / 2 + 0.26f)
            + Box(0.3f, 0.14f, 0.14f, LampGlow).At(1.35f, 2.5f, depth / 2 + 0.3f);
        // Only walls, buttresses and roof are firm here; band and porch are bare shapes, so
        // nothing catches on them. All but the floor is raised by Slab in one move, which lets the
        // heights above count from the floor's top.
        return Floor(width, depth)
            + (Carpentry.Room(width, depth, Side(front), Side(back), Side(side)) + Firm(buttress.AtCorners(width, depth) + roof) + band
                + porch).At(0, Slab, 0);
    }

    private static Structure Bunker(float width, float depth) =>
        Blockhouse(width, depth, new(width, 3.2f, Opening.Door()), new(width, 3.2f, Opening.Slit(0, 4.5f)),
            new(depth, 3.2f, Opening.Slit(0, 3)))
            + (Vent().At(2.2f, 0, -1.5f) + Cone(0.03f, 0.01f, 2.6f, Gunmetal, 4).At(-3, 0, -2.5f) + FenceKit.Sandbags(5, 2).At(0, 0, 3.4f))
                .At(0, 3.9f, 0);

    /// <summary>
    /// The same wall serves as front and back, so there is a door on both sides and the house can
    /// be walked through, though only the front one has a marker.
    /// </summary>
    private static Structure CommandPost()
    {
        var front = new Wall(14, 3.2f, Opening.Slit(-4, 2.6f), Opening.Door(), Opening.Slit(4, 2.6f));
        // Three rings stacked without gaps: each begins at the height where the one below ends,
        // 1.1 and then 2.2. The middle one widens upwards from 4.8 to 5.4, so the navy band leans
        // outwards.
        var cabin = Loft(Olive, [Oblong(5, 4, 0, 0.6f), Oblong(5, 4, 1.1f, 0.6f)])
            + Loft(Navy, [Oblong(4.8f, 3.8f, 1.1f, 0.6f), Oblong(5.4f, 4.4f, 2.2f, 0.7f)])
            + Loft(Concrete, [Oblong(6, 5, 2.2f, 0.8f), Oblong(5.6f, 4.6f, 2.55f, 0.8f)]);
        var roof = Firm(cabin).At(2.5f, 0, -0.5f) + TowerKit.Dish().At(-4, 0, -1) + Vent().Row(2, 1.4f, 0, 0).At(-3.5f, 0, 3);
        return Blockhouse(14, 10, front, front, new(10, 3.2f, Opening.Slit(-2.2f, 2), Opening.Slit(2.2f, 2))) + roof.At(0, 3.9f, 0);
    }

    private static Shape Vent() => Cylinder(0.25f, 0.6f, SteelDark) + Cone(0.45f, 0.1f, 0.25f, Steel).At(0, 0.6f, 0);

    private static Structure Barracks()
    {
        static Structure Side(Wall wall) => wall.Boards(Olive) + wall.Frames(0.2f, Khaki);
        var front =
            new Wall(13, 3.1f, Opening.Window(-4.8f), Opening.Window(-2.6f), Opening.Door(), Opening.Window(2.6f), Opening.Window(4.8f));
        var walls = Carpentry.Room(13, 6, Side(front), Side(front), Side(new(6, 3.1f)))
            + Block(0.25f, 3.1f, 0.25f, OliveDark).AtCorners(13, 6);
        // The sheets overhang the walls but keep nearly the pitch of the gables, 1.6 / 3.6 against
        // 1.35 / 3. Lowered by 0.2 they pass 0.05 above the gable's tip and about 0.07 above its
        // foot, so the wall neither pokes through nor leaves a wide gap.
        var roof = Carpentry.Gables(13, 6, 1.35f, OliveDark) + Carpentry.Pitched(14, 7.2f, 1.6f, Steel, 2).At(0, -0.2f, 0)
            + Vent().Row(2, 7, 0, 0).At(0, 1.3f, 0);
        return Floor(13, 6) + (walls + roof.At(0, 3.1f, 0)).At(0, Slab, 0);
    }

    private static Structure Hangar()
    {
        const int Facets = 12;
        const float Radius = 8, Depth = 18;
        // Point i of a half ellipse from the left foot over the top to the right foot: i = 0 gives
        // (-8, 0), 6 gives (0, 7) and 12 gives (8, 0). Grow widens both radii, so two calls give
        // the inner and outer skin of a shell.
        static Vector3 Arc(int i, float grow) =>
            V(-float.CosPi((float)i / Facets) * (Radius + grow), float.SinPi((float)i / Facets) * (7 + grow), 0);
        static Shape Vault(float length, float inner, float outer, Paint paint)
        {
            var end = V(0, 0, length / 2);
            // One cut through the shell, its four corners taken in a ring: inner and outer at the
            // back, then outer and inner at the front. Lofting the 13 cuts in order bends the slab
            // over the arc.
            Vector3[] Section(int i) => [Arc(i, inner) - end, Arc(i, outer) - end, Arc(i, outer) + end, Arc(i, inner) + end];
            return Loft(paint, [.. Enumerable.Range(0, Facets + 1).Select(Section)]);
        }

        // Six strips of 3 are varied one by one so that each has its own tone, with centres from
        // -7.5 to 7.5. Dimming comes last, over the whole, so that the shade at the foot runs
        // evenly through them.
        var skin = Shape.Many(6, i => Vault(Depth / 6, -0.1f, 0.05f, Olive).Varied(i, 0.12f).At(0, 0, (i - 2.5f) * Depth / 6)).Dimmed(0, 5);
        var arch = Enumerable.Range(0, Facets + 1).Select(i => (Arc(i, 0).X, Arc(i, 0).Y)).ToArray();
        // The gateway is part of the outline rather than a hole: the line follows the arch to the
        // right foot, then goes in along the ground and round an opening 8 wide and 4.5 high. The
        // trim below repeats these numbers and has to follow them.
        var front = Plate(0.2f, Khaki, [.. arch, (4, 0), (4, 4.5f), (-4, 4.5f), (-4, 0)]).At(0, 0, Depth / 2 - 0.3f);
        var back = Plate(0.2f, Khaki, [.. arch, (0.8f, 0), (0.8f, 2.6f), (-0.8f, 2.6f), (-0.8f, 0)]).At(0, 0, 0.3f - Depth / 2);
        var trim = new Wall(16, 7, new Opening(0, 8, 0, 4.5f)).Frames(0.4f, OliveDark) + Carpentry.Stripes(8, 0.35f).At(0, 4.65f, 0.12f)
            + SignKit.Emblem().Scaled(0.75f).At(0, 5.9f, 0.12f);
        // Seven ribs at steps of 3 fall on the ends of the strips and cover the seams. Ribs and
        // trim are only seen; the skin and both end walls are also met.
        return Floor(2 * Radius, Depth) + Firm(skin + (front + back).Dimmed(0, 4, 0.7f))
            + Vault(0.25f, -0.3f, 0.2f, OliveDark).Row(7, 0, 0, Depth / 6) + trim.At(0, 0, Depth / 2 - 0.3f);
    }

    /// <summary>
    /// The walls are 2.9 high and stand on Slab, so they end at 3, the height of the corner posts
    /// and the start of the roof. The window wall serves the back and both sides.
    /// </summary>
    private static Structure Booth()
    {
        static Structure Side(Opening hole) =>
            new Wall(2.8f, 2.9f, hole).Masonry(0.15f, Khaki) + new Wall(2.8f, 2.9f, hole).Frames(0.22f, OliveDark);
        var window = Side(new Opening(0, 1.9f, 1.1f, 2.3f));
        return Floor(2.6f, 2.6f) + Carpentry.Room(2.8f, 2.8f, Side(Opening.Door()), window, window).At(0, Slab, 0)
            + Block(0.22f, 3, 0.22f, OliveDark).AtCorners(2.8f, 2.8f)
            + Firm(Loft(Olive, [Oblong(3.8f, 3.8f, 3), Oblong(3.8f, 3.8f, 3.12f), Oblong(1, 1, 3.6f)]));
    }

    /// <summary>
    /// Only the half at positive x is modelled, and BothSides mirrors it, so cloth that should
    /// close at the middle must reach x = 0.
    /// </summary>
    private static Structure Tent(float width, float depth, float eaves, float ridge, Paint cloth)
    {
        var half = width / 2;
        // From the foot over the eaves to the ridge. The third point lies halfway in but only 0.44
        // of the way up, which makes the slope sag: for eaves 1.9 and ridge 3.2 it is at 2.47
        // instead of 2.55.
        Vector3[] section = [V(half + 0.15f, -0.1f, 0), V(half, eaves, 0), V(half * 0.5f, float.Lerp(eaves, ridge, 0.44f), 0),
            V(0, ridge, 0)];
        // Every other cross-section drops by 0.09, except at the foot, so the cloth hangs between
        // its supports. The first and last, z = 0 and 6, are even and do not drop, so they still
        // meet the back and the flap made from the same section.
        var side = Sheet(6, 3, cloth, (z, i) => section[i] + V(0, i > 0 ? z % 2 * -0.09f : 0, depth / 2 - z * depth / 6));
        var back = Polygon(cloth.Shaded(0.85f), [V(0, -0.1f, 0), .. section]).At(0, 0, -depth / 2);
        // The two extra points cut the entrance out of the front. With a half width of 2.2 it is
        // 3.08 wide at the foot, 2.73 at 1.14 up, and closes at the ridge.
        var flap =
            Polygon(cloth.Shaded(1.2f), [V(half * 0.62f, eaves * 0.6f, 0.1f), V(half * 0.7f, -0.1f, 0), .. section]).At(0, 0, depth / 2);
        var guys = Rod(V(half, eaves, 0), V(half + eaves * 0.6f, 0, 0), 0.015f, Rope, 3)
            + Block(0.05f, 0.2f, 0.05f, WoodDark).At(half + eaves * 0.6f, 0, 0);
        return Firm((side + back + flap).TwoSided().BothSides().Mottled(0.05f).Dimmed(0, ridge, 0.7f))
            + guys.Row(4, 0, 0, depth / 3).BothSides()
            + Rod(V(0, ridge, -depth / 2 - 0.2f), V(0, ridge, depth / 2 + 0.2f), 0.05f, WoodDark);
    }

    /// <summary>
    /// The cloth is highest over the poles at 3 by 3 and falls by 0.22 for each unit away from the
    /// nearest: 3.5 at a pole, about 2.57 in the middle, before roughening. Only the poles are met;
    /// bodies and bullets pass through the net.
    /// </summary>
    private static Structure Net() => Firm(Cylinder(0.06f, 3.5f, WoodDark, 5).AtCorners(6, 6))
        + Sheet(14, 14, Olive, (x, z) => V(x - 7, 0, 7 - z) * 0.55f)
            .Warped(p => p with { Y = 3.5f - 0.22f * new Vector2(MathF.Abs(p.X) - 3, MathF.Abs(p.Z) - 3).Length() }).Rough(0.14f, 0.5f)
            .Without(face => Noise.Hash(face.Centre) > 0.72f)
            .Painted(face => Noise.Smooth(face.Centre) switch { > 0.2f => Khaki, < -0.2f => OliveDark, _ => Olive }).TwoSided();

    /// <summary>
    /// The concrete ends at 0.15 and the markings are centred at 0.16, so their tops lie clear of
    /// it and do not flicker. The crossbar of 1.9 just fills the space between the two long bars,
    /// whose inner edges are at 0.95.
    /// </summary>
    private static Structure Helipad() => Firm(Cone(7, 6.2f, 0.5f, ConcreteDark).At(0, -0.35f, 0))
        + (Hoop(4.6f, 0.18f, Yellow, 24).Scaled(1, 0.08f, 1) + Box(0.5f, 0.02f, 4, White).At(1.2f, 0, 0).BothSides()
            + Box(1.9f, 0.02f, 0.5f, White) + Cone(0.14f, 0.1f, 0.12f, GreenGlow, 6).At(0, 0, 5.4f).Around(8)).At(0, 0.16f, 0);

    /// <summary>
    /// Boxed spans everything seen, so the ribs and door bars leave no ledges to catch on. The
    /// corner posts set its size: about 2.48 by 2.6 by 6.08.
    /// </summary>
    private static Structure Container(Paint paint) =>
        Boxed(Block(2.3f, 2.5f, 5.9f, paint).Dimmed(0, 2.5f, 0.7f)
            + Block(2.42f, 2.56f, 0.16f, paint, 0.04f).Row(14, 0, 0, 0.4f).Dimmed(0, 2.5f, 0.7f)
            + Block(0.18f, 2.6f, 0.18f, paint.Shaded(0.55f)).AtCorners(2.3f, 5.9f)
            + Box(0.16f, 0.16f, 5.9f, paint.Shaded(0.55f)).Row(2, 2.3f, 0, 0).Row(2, 0, 2.42f, 0).At(0, 1.3f, 0)
            + Cylinder(0.03f, 2.4f, Steel, 4).Row(4, 0.45f, 0, 0).At(0, 0.05f, 3));

    /// <summary>
    /// The tank is turned on its side and lifted before it is dimmed, because dimming goes by
    /// height and 0.4 is the tank's lowest point only once it lies at 1.6. The red bands are spaced
    /// along the axis before that turn, which brings them over the supports; their radius of 1.22
    /// keeps them just outside the tank's 1.2.
    /// </summary>
    private static Structure FuelTank() =>
        Firm(Lathe(White, 12, (0.5f, -2.7f), (1.2f, -2.3f), (1.2f, 2.3f), (0.5f, 2.7f)).AlongX().At(0, 1.6f, 0).Dimmed(0.4f, 2)
            + Block(0.4f, 1, 2, Concrete, 0.06f).Row(2, 3, 0, 0))
            + Cylinder(1.22f, 0.5f, Red, 12).At(0, -0.25f, 0).Row(2, 0, 3, 0).AlongX().At(0, 1.6f, 0)
            + Cylinder(0.35f, 0.25f, SteelDark).At(0, 2.7f, 0)
            + Tube(SteelDark, 6, (V(2.6f, 1.5f, 0), 0.09f), (V(3.1f, 1.4f, 0), 0.09f), (V(3.15f, 0, 0), 0.09f));
}
