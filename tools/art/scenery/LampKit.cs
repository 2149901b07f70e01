/*
 * Pairs lamp and fire shapes with a marker node that says where the light goes. The marker is a
 * fixed position written beside the model and isn't computed from the shape, so moving a lamp head
 * means moving its marker too. Shade and Lantern are drawn around their own origin and reused,
 * both alone and on a post.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Each has a node "Light" where its light belongs.</summary>
internal sealed class LampKit() : ModelKit("lamps")
{
    /// <summary>
    /// Light positions lie clear of the glowing part, so the model doesn't enclose its own light:
    /// the lamp post's shade ends at 4.65 and its light is at 4.4. The light switch has nothing
    /// that glows and gets no marker.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("lamp-post", LampPost(), Light(0, 4.4f, 1.1f)),
        new("lantern-post", LanternPost(), Light(0, 2.2f, 0.62f)),
        new("lantern", Lantern(), Light(0, 0.6f, 0)),
        new("ceiling-lamp", Shade().At(0, -0.65f, 0) + Rod(default, V(0, -0.4f, 0), 0.015f, Black, 4), Light(0, -0.9f, 0)),
        new("wall-lamp", WallLamp(), Light(0, 0, 0.45f)),
        new("floodlight", Floodlight(), Light(0, 5.7f, 0.7f)),
        new("torch", Torch(), Light(0, 2.1f, 0)),
        new("camp-fire", CampFire(), Light(0, 0.9f, 0)),
        new("light-switch", Box(0.18f, 0.26f, 0.05f, White, 0.015f) + Box(0.05f, 0.1f, 0.08f, Red).Turned(-25, 0, 0).At(0, 0, 0.02f)),
    ];

    private static Node Light(float x, float y, float z) => Node.Marker("Light", x, y, z);

    private static Shape Shade() => Lathe(OliveDark, 8, (0.36f, 0), (0.16f, 0.18f), (0.06f, 0.3f)) + Ball(0.14f, LampGlow).At(0, -0.01f, 0);

    private static Shape Lantern() => Cylinder(0.11f, 0.05f, Gunmetal, 6) + Cone(0.08f, 0.11f, 0.22f, LampGlow, 6).At(0, 0.05f, 0)
        + Cone(0.15f, 0.03f, 0.1f, Gunmetal, 6).At(0, 0.27f, 0) + Hoop(0.05f, 0.009f, Gunmetal, 6, 3).AlongZ().At(0, 0.41f, 0)
        + Rod(V(0.09f, 0.04f, 0), V(0.12f, 0.28f, 0), 0.009f, Gunmetal, 3).Around(6);

    /// <summary>
    /// The arm ends at height 4.95, which is the shade's 4.65 plus its own height of 0.3, so the
    /// two meet.
    /// </summary>
    private static Structure LampPost() => Firm(Lathe(SteelDark, 6, (0.17f, -0.3f), (0.15f, 0.7f), (0.08f, 0.85f), (0.06f, 4.4f))
            + Tube(SteelDark, 5, (V(0, 4.3f, 0), 0.05f), (V(0, 4.85f, 0.3f), 0.05f), (V(0, 4.95f, 1.1f), 0.04f)))
        + Boxed(Shade()).At(0, 4.65f, 1.1f);

    private static Structure LanternPost() => Firm(Block(0.14f, 3.3f, 0.14f, WoodDark, 0.02f).At(0, -0.3f, 0)
            + Beam(V(0, 2.85f, -0.1f), V(0, 2.85f, 0.75f), 0.09f, WoodDark) + Beam(V(0, 2.4f, 0), V(0, 2.85f, 0.4f), 0.06f, WoodDark))
        + Boxed(Lantern()).At(0, 2.36f, 0.62f);

    private static Shape WallLamp() => Box(0.24f, 0.34f, 0.08f, Gunmetal, 0.02f) + Box(0.16f, 0.26f, 0.2f, LampGlow, 0.04f).At(0, 0, 0.06f)
        + Box(0.19f, 0.02f, 0.24f, Gunmetal).Row(2, 0, 0.1f, 0).At(0, 0, 0.06f);

    /// <summary>
    /// The heads are tilted by 30 degrees before they are spread and lifted. Each therefore leans
    /// down about its own centre; turning them afterwards would swing them round the foot of the
    /// mast.
    /// </summary>
    private static Structure Floodlight() => Firm(Block(0.6f, 0.3f, 0.6f, Concrete, 0.05f) + Cylinder(0.08f, 6, SteelDark, 6))
        + Box(1.5f, 0.08f, 0.08f, SteelDark).At(0, 5.9f, 0)
        + (Box(0.6f, 0.45f, 0.28f, Gunmetal, 0.05f) + Box(0.48f, 0.33f, 0.04f, LampGlow).At(0, 0, 0.14f)).Turned(30, 0, 0)
            .Row(2, 0.85f, 0, 0).At(0, 6, 0.18f);

    private static Structure Torch() => Firm(Cylinder(0.045f, 1.7f, Bamboo, 5)) + Lathe(WoodDark, 6, (0.045f, 1.55f), (0.13f, 1.85f))
        + Cone(0.1f, 0, 0.2f, FireGlow, 5).At(0, 1.85f, 0);

    /// <summary>
    /// Nine stones at 40 degrees close the ring. The sticks lean inwards but stop slightly off the
    /// centre, so the five don't all run into one point.
    /// </summary>
    private static Shape CampFire() =>
        Shape.Many(9, i => RockKit.Boulder(0.38f, 0.22f, 0.3f, i, Rock, 0).At(0, 0, 0.62f).Turned(0, i * 40, 0))
        + Cylinder(0.55f, 0.03f, Rubber) + Rod(V(0.05f, 0.03f, 0.45f), V(0, 0.48f, 0.03f), 0.06f, WoodDark, 5).Around(5)
        + Ball(0.22f, FireGlow, 0).At(0, 0.06f, 0);
}
