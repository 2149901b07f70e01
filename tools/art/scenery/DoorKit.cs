/*
 * Builds doors and gates as a fixed frame plus one or two moving leaves, along with a plain
 * doorway wall and a card reader. A leaf is drawn upright with its hinge edge at x 0 and its body
 * towards -x. Hinged then puts that edge at the side of the doorway, inside a node that can turn.
 * Frames are made separately from the leaves, so their openings must be kept in step with the leaf
 * widths.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Doors stand in the middle of their doorway and open towards -z.</summary>
internal sealed class DoorKit() : ModelKit("doors")
{
    private const float Width = Opening.DoorWidth;
    private const float Height = Opening.DoorHeight;

    protected override IEnumerable<KitModel> Models() =>
    [
        Single("door-wood", Planked(Width, Height, Wood)),
        Single("door-steel", Armoured(Width, Olive)),
        Single("door-red", Armoured(Width, Red)),
        Single("door-yellow", Armoured(Width, Yellow)),
        Single("door-blue", Armoured(Width, Blue)),
        Single("door-cell", Barred(Width, Height)),
        Double("door-double", Armoured(Width, SteelDark), Width,
            new Wall(4, 3.4f, new Opening(0, 2 * Width, 0, Height)).Masonry(0.5f, Concrete)),
        Double("gate", Barred(3, 3) + Box(2.8f, 1, 0.07f, Olive).At(-1.5f, 0.6f, 0)
            + Carpentry.Stripes(2.8f, 0.3f).At(0, 1.1f, 0.04f).Around(2).At(-1.5f, 0, 0),
            3, Gateway()),
        Double("gate-wood", Planked(2, 2.8f, Wood), 2,
            Firm(Cylinder(0.24f, 4.8f, WoodDark).At(2.24f, -0.6f, 0).BothSides() + Rod(V(-3, 3.7f, 0), V(3, 3.7f, 0), 0.18f, WoodDark))),
        new("doorway-wall", DoorwayWall()),
        new("card-reader", CardReader()),
    ];

    private static KitModel Single(string name, Shape leaf) => new(name, new Shape(), Hinged("L", leaf, Width / 2));

    /// <summary>
    /// The width is that of one leaf, so the opening is twice as wide. The right leaf is the left
    /// one mirrored in x, which moves its hinge edge to -width and lets the two meet at x 0.
    /// </summary>
    private static KitModel Double(string name, Shape leaf, float width, Structure frame) =>
        new(name, frame, Hinged("L", leaf, width), Hinged("R", leaf.Scaled(-1, 1, 1), -width));

    // A leaf swings about its own z axis, so its hinge lies on its back.
    private static Node Hinged(string side, Shape leaf, float x) =>
        new Node($"Hinge{side}", null, V(x, 0, 0)) { Rotation = Shape.Turn(-90, 0, 0) }.Holding(new Node($"Door{side}", leaf.AlongZ()));

    /// <summary>
    /// The final shift by -width / 2 puts the hinge edge at x 0. The brace therefore climbs from
    /// the hinge side, and the handle sits 0.16 from the free edge.
    /// </summary>
    private static Shape Planked(float width, float height, Paint paint) =>
        (Shape.Many(6, i => Block(width / 6, height - 0.03f, 0.07f, paint, 0.012f).Varied(i).At((i - 2.5f) * width / 6, 0.02f, 0))
            + Box(width - 0.1f, 0.16f, 0.12f, WoodDark).Row(2, 0, height - 0.9f, 0).At(0, height / 2, 0)
            + Beam(V(width / 2 - 0.15f, 0.5f, 0), V(0.15f - width / 2, height - 0.5f, 0), 0.11f, WoodDark)
            + Box(0.05f, 0.22f, 0.2f, Brass, 0.015f).At(0.16f - width / 2, 1.1f, 0)).At(-width / 2, 0, 0);

    private static Shape Armoured(float width, Paint paint) =>
        (Block(width, Height, 0.09f, SteelDark, 0.02f) + Box(width - 0.3f, 0.95f, 0.13f, paint, 0.03f).Row(2, 0, 1.1f, 0).At(0, 1.35f, 0)
            + Box(0.6f, 0.18f, 0.15f, Black, 0.02f).At(0, 1.95f, 0) + Box(0.3f, 0.05f, 0.24f, Steel, 0.015f).At(0.3f - width / 2, 1.15f, 0)
            + Carpentry.Stripes(width - 0.1f, 0.18f).At(0, 0.06f, 0.05f).Around(2)).At(-width / 2, 0, 0);

    /// <summary>
    /// The cast drops any fraction of a bar: a width of 3 gives 15 - 1 = 14 bars, spanning 2.6
    /// between the two posts.
    /// </summary>
    private static Shape Barred(float width, float height) =>
        (Cylinder(0.028f, height - 0.1f, Steel, 5).Row((int)(width / 0.2f) - 1, 0.2f, 0, 0).At(0, 0.05f, 0)
            + Block(0.1f, height, 0.1f, SteelDark).Row(2, width - 0.1f, 0, 0)
            + Box(width, 0.1f, 0.09f, SteelDark).Row(3, 0, height / 2 - 0.08f, 0).At(0, height / 2, 0)).At(-width / 2, 0, 0);

    /// <summary>
    /// The posts are 1 wide and centred at x 3.5, so their inner faces stand at 3, just where the
    /// two 3-wide leaves are hinged.
    /// </summary>
    private static Structure Gateway() =>
        (Firm(Block(1, 5.8f, 1, Concrete, 0.08f).At(3.5f, -1, 0).Dimmed(0, 4)) + Box(0.3f, 0.2f, 1.2f, LampGlow).At(3.5f, 3.6f, 0))
            .BothSides()
            + Firm(Box(8.3f, 0.8f, 0.7f, OliveDark, 0.06f).At(0, 4.7f, 0))
            + SignKit.Emblem().Scaled(0.7f, 0.7f, 1).At(0, 4.75f, 0.35f).Around(2);

    private static Structure DoorwayWall() =>
        new Wall(4, 3.4f, Opening.Door()).Masonry(0.5f, Concrete) + new Wall(4, 3.4f, Opening.Door()).Frames(0.6f, ConcreteDark);

    private static Shape CardReader() => Box(0.24f, 0.36f, 0.08f, Gunmetal, 0.02f) + Box(0.16f, 0.08f, 0.09f, GreenGlow).At(0, 0.09f, 0)
        + Box(0.035f, 0.035f, 0.1f, Steel).Row(3, 0.055f, 0, 0).Row(3, 0, 0.055f, 0).At(0, -0.06f, 0);
}
