/*
 * Builds loose scenery, from crates and barrels to a parasol and a grave, by placing primitive
 * solids at hand-set offsets. Models pairs each name with one builder's result or with a solid
 * written in place; the builders hold no state and only combine values, so they can run in any
 * order. Larger pieces reuse smaller ones: CrateStack calls Crate and SupplyCase, ExplosiveBarrel
 * dresses Drum, and Grave borrows RockKit.Boulder.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

internal sealed class PropKit() : ModelKit("props")
{
    /// <summary>
    /// The starfish lays one cone flat with AlongZ before Around(5) repeats it every 72 degrees;
    /// its lift comes last so that all five arms share it.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("crate", Crate(1, WoodLight, Wood)),
        new("crate-small", Crate(0.6f, WoodLight, Wood)),
        new("crate-military", SupplyCase()),
        new("crate-stack", CrateStack()),
        new("barrel", Drum(Denim)),
        new("barrel-explosive", ExplosiveBarrel()),
        new("barrel-wood", Cask()),
        new("jerrycan", Jerrycan()),
        new("pot", Pot()),
        new("bottle", Bottle()),
        new("plank", Block(0.16f, 0.04f, 0.9f, WoodLight).Rough(0.02f, 0.2f)),
        new("scrap", Plate(0.03f, Gunmetal, (-0.25f, 0), (0.2f, 0.05f), (0.28f, 0.3f), (0, 0.22f), (-0.15f, 0.4f)).Rough(0.07f, 0.2f)),
        new("pallet", Pallet()),
        new("tyres",
            Boxed(Shape.Many(3, i => Hoop(0.34f, 0.15f, Rubber.Shaded(1.6f), 10, 6).At(0.05f * Noise.Hash(i), 0.13f + i * 0.26f, 0)))),
        new("generator", Generator()),
        new("glass-pane", Block(1.2f, 1.1f, 0.02f, Glass)),
        new("glass-wall", Block(2, 2.5f, 0.03f, Glass)),
        new("drying-rack", DryingRack()),
        new("parasol", Parasol()),
        new("starfish", Cone(0.055f, 0.01f, 0.2f, Orange, 4).AlongZ().Around(5).At(0, 0.02f, 0)),
        new("grave", Grave()),
    ];

    private static Shape Crate(float size, Paint boards, Paint frame)
    {
        // Four planks of 0.235 start at 0.03 and end at 0.97, just inside the frame, which is one
        // unit high.
        var planks = Shape.Many(4, i => Block(0.92f, 0.235f, 0.92f, boards, 0.012f).Varied(i).At(0, 0.03f + i * 0.235f, 0));
        // One side needs only one corner post, because Around(4) supplies the others. Post and
        // rails reach 0.445 + 0.055 = 0.5 from the centre.
        var side = Box(0.78f, 0.11f, 0.11f, frame).Row(2, 0, 0.89f, 0).At(0, 0.5f, 0.445f)
            + Block(0.11f, 1, 0.11f, frame).At(0.445f, 0, 0.445f) + Box(1.1f, 0.11f, 0.05f, frame).Turned(0, 0, 45).At(0, 0.5f, 0.465f);
        // Scaling comes last, so offsets and dimming stay in unit-cube terms and size is the
        // finished edge length.
        return (planks + side.Around(4)).Dimmed(0, 0.8f, 0.75f).Scaled(size);
    }

    /// <summary>
    /// Depth grows from part to part (body 0.65, yellow band 0.66, lid 0.69, straps 0.72, steel
    /// 0.75), which keeps their front faces from coinciding.
    /// </summary>
    private static Shape SupplyCase() => Block(1.3f, 0.44f, 0.65f, Olive, 0.03f)
        + Block(1.34f, 0.14f, 0.69f, Olive.Shaded(1.2f), 0.03f).At(0, 0.44f, 0)
        + Block(0.09f, 0.6f, 0.72f, OliveDark, 0.015f).Row(2, 0.9f, 0, 0) + Box(0.45f, 0.1f, 0.66f, Yellow).At(0, 0.24f, 0)
        + Box(0.06f, 0.12f, 0.75f, Steel).Row(2, 0.9f, 0, 0).At(0, 0.43f, 0);

    private static Structure Drum(Paint paint) => Firm(Cylinder(0.32f, 0.93f, paint, 12).Dimmed(0, 0.8f, 0.7f))
        + Hoop(0.315f, 0.022f, paint.Shaded(0.6f)).Row(4, 0, 0.305f, 0).At(0, 0.478f, 0)
        + Cylinder(0.05f, 0.02f, Steel, 6).At(0.17f, 0.93f, 0);

    private static Structure Generator() =>
        Boxed(Block(2, 0.15f, 1.1f, Gunmetal) + Block(1.8f, 1.1f, 1, Yellow.Shaded(0.8f), 0.08f).At(0, 0.15f, 0).Dimmed(0, 1))
        + Box(0.8f, 0.05f, 1.03f, Black).Row(6, 0, 0.11f, 0).At(-0.3f, 0.7f, 0) + Box(0.45f, 0.5f, 1.04f, Gunmetal).At(0.5f, 0.8f, 0)
        + Box(0.08f, 0.08f, 1.07f, GreenGlow).Row(2, 0.18f, 0, 0).At(0.5f, 0.92f, 0)
        + Lathe(Rust, 6, (0.1f, 1.2f), (0.1f, 1.6f), (0.05f, 1.65f), (0.05f, 1.9f)).At(-0.6f, 0, 0);

    /// <summary>
    /// The upper crate sits at y = 1.2, the size of the two below it, so those numbers must change
    /// together.
    /// </summary>
    private static Structure CrateStack() => Boxed(Crate(1.2f, WoodLight, Wood).At(-0.65f, 0, 0))
        + Boxed(Crate(1.2f, Olive, OliveDark)).Turned(0, 8, 0).At(0.65f, 0, 0.1f)
        + Boxed(Crate(1, WoodLight, Wood)).Turned(0, -14, 0).At(-0.2f, 1.2f, 0) + Boxed(SupplyCase()).Turned(0, 5, 0).At(0.2f, 0, 1.15f);

    private static Structure ExplosiveBarrel() => Drum(Red)
        + (Box(0.2f, 0.2f, 0.02f, Yellow).Turned(0, 0, 45)
            + Plate(0.03f, Black, (0, -0.07f), (0.05f, -0.02f), (0.01f, 0.09f), (-0.015f, 0.02f), (-0.05f, -0.02f))).At(0, 0.48f, 0.315f)
            .Around(2);

    /// <summary>
    /// The hoops sit at y = 0.2 and 0.7, where the bulging profile is about 0.333 in radius, so
    /// 0.335 just clears the wood.
    /// </summary>
    private static Structure Cask() => Firm(Lathe(Wood, 10, (0.28f, 0), (0.36f, 0.3f), (0.36f, 0.6f), (0.28f, 0.9f)).Mottled(0.12f))
        + Hoop(0.335f, 0.025f, Gunmetal, 10).Row(2, 0, 0.5f, 0).At(0, 0.45f, 0);

    private static Shape Jerrycan() => Block(0.18f, 0.42f, 0.34f, Red, 0.03f) + Beam(V(0, 0.47f, -0.12f), V(0, 0.47f, 0.05f), 0.03f, Red)
        + Block(0.03f, 0.06f, 0.03f, Red).Row(2, 0, 0, 0.15f).At(0, 0.41f, -0.035f)
        + Cylinder(0.035f, 0.06f, Gunmetal, 6).At(0, 0.41f, 0.11f);

    private static Shape Pot() =>
        Lathe(Terracotta, 9, (0.14f, 0), (0.28f, 0.25f), (0.26f, 0.42f), (0.12f, 0.56f), (0.17f, 0.64f), (0.1f, 0.6f)).Dimmed(0, 0.4f);

    private static Shape Bottle() => Lathe(Green, 7, (0.04f, 0), (0.045f, 0.17f), (0.016f, 0.23f), (0.016f, 0.3f))
        + Cylinder(0.047f, 0.07f, Palette.Bone, 7).At(0, 0.06f, 0);

    /// <summary>
    /// Slats start at 0.11, the height of the bearers. Five of them at 0.25 spacing, each 0.16
    /// wide, span 1.16, the bearers' length.
    /// </summary>
    private static Structure Pallet() =>
        Boxed(Block(1.2f, 0.03f, 0.16f, WoodLight).Row(5, 0, 0, 0.25f).At(0, 0.11f, 0)
            + Block(0.1f, 0.11f, 1.16f, Wood).Row(3, 0.55f, 0, 0));

    private static Structure DryingRack() => Firm(Cylinder(0.05f, 2, Driftwood, 5).Row(2, 3, 0, 0))
        + Rod(V(-1.5f, 1.9f, 0), V(1.5f, 1.9f, 0), 0.012f, Rope, 3)
        + Shape.Many(4, i =>
            Box(0.5f, 0.7f + 0.1f * (i % 2), 0.02f, i switch { 0 => White, 1 => Red, 2 => Yellow, _ => Blue })
                .At((i - 1.5f) * 0.65f, 1.53f, 0));

    /// <summary>
    /// Stripes come from the face's angle about the pole, in half turns from +z. Times 5 gives ten
    /// sectors; the extra 0.5 centres a sector on +z, and the 10 keeps the value positive so that
    /// the cast rounds down. A face towards +z gives 10.5, cut to 10, so red; one towards +x gives
    /// 13, so white. The seam at -z yields 5 or 15, both odd, so its colour agrees from either
    /// side.
    /// </summary>
    private static Structure Parasol() => Firm(Cylinder(0.03f, 2.4f, White, 5)
        + Cone(1.5f, 0, 0.5f, Red, 10).At(0, 2.05f, 0)
            .Painted(face => (int)(float.Atan2Pi(face.Centre.X, face.Centre.Z) * 5 + 10.5f) % 2 == 0 ? Red : White));

    private static Structure Grave() =>
        Firm(Plate(0.16f, Rock, (-0.35f, -0.2f), (0.35f, -0.2f), (0.35f, 0.75f), (0.18f, 0.95f), (-0.18f, 0.95f), (-0.35f, 0.75f))
            .Dimmed(0, 0.8f))
            + Box(0.4f, 0.03f, 0.17f, RockDark).Row(3, 0, 0.12f, 0).At(0, 0.55f, 0)
            + RockKit.Boulder(0.9f, 0.2f, 1.8f, 3, Earth).At(0, 0, 1);
}
