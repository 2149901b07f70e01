/*
 * Builds the gun, search light, laser and bomb models, along with the gun mount that CarKit also
 * puts on its car. Moving machines are a fixed Tripod with a "Turret" node on top, which in turn
 * holds the part that tilts, so a turn of the outer node carries the inner one and its markers
 * along. Wrecks and small props are single shapes without such nodes.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

internal sealed class MachineKit() : ModelKit("machines")
{
    /// <summary>A gun whose "Turret" turns about y and whose "Barrel" tilts about x.</summary>
    public static Node GunMount(Paint paint)
    {
        // The side plates rise to 0.46, just past the barrel's pivot at 0.4, so the gun appears to
        // hang between them.
        var yoke = Cylinder(0.32f, 0.1f, Gunmetal, 10)
            + Profile(0.06f, paint.Shaded(0.7f), (-0.2f, 0.1f), (0.2f, 0.1f), (0.08f, 0.46f), (-0.08f, 0.46f)).At(0.2f, 0, 0).BothSides();
        var barrels = Rod(V(0.04f, 0, 0.3f), V(0.04f, 0, 1), 0.022f, Gunmetal) + Rod(V(0.04f, 0, 0.88f), V(0.04f, 0, 1.02f), 0.035f, Black);
        var gun = Box(0.3f, 0.26f, 0.7f, paint, 0.05f) + Box(0.18f, 0.12f, 0.3f, SteelDark, 0.03f).At(0, 0, 0.48f)
            + Box(0.2f, 0.26f, 0.3f, Khaki, 0.02f).At(0.35f, -0.03f, -0.08f)
            + (barrels + Box(0.26f, 0.42f, 0.035f, paint, 0.012f).Turned(-10, 22, 0).At(0.28f, 0.03f, 0.3f)).BothSides()
            + Box(0.14f, 0.11f, 0.22f, Gunmetal, 0.02f).At(0, 0.18f, 0.12f) + Ball(0.045f, RedGlow, 0).At(0, 0.18f, 0.23f);
        // The gun is modelled around its own origin, so it tilts about the pivot. Muzzle lies
        // midway between the two barrels and just beyond their tips at 1.02; Eye lies just ahead
        // of the red ball, whose front is at 0.275, so the ball does not block its view.
        var barrel = new Node("Barrel", gun, V(0, 0.4f, 0)).Holding(Node.Marker("Muzzle", 0, 0, 1.04f), Node.Marker("Eye", 0, 0.18f, 0.3f));
        return new Node("Turret", yoke).Holding(barrel);
    }

    protected override IEnumerable<KitModel> Models() =>
    [
        new("sentry-gun", Tripod(), GunMount(Concrete) with { Position = V(0, 0.8f, 0) }),
        new("sentry-wreck", SentryWreck()),
        new("search-light", Tripod(), SearchLight()),
        new("laser-emitter", LaserEmitter()),
        new("laser-post", LaserPost()),
        new("bomb", Bomb()),
    ];

    /// <summary>
    /// The top ring is at 0.8, the height at which the gun mount and the search light are set. One
    /// leg is built towards +z and repeated around the middle.
    /// </summary>
    private static Shape Tripod() => Lathe(SteelDark, 8, (0.2f, 0.3f), (0.14f, 0.65f), (0.28f, 0.8f))
        + Cylinder(0.2f, 0.08f, Yellow).At(0, 0.45f, 0)
        + (Tube(Gunmetal, 4, (V(0, 0.5f, 0.1f), 0.08f), (V(0, 0.42f, 0.5f), 0.07f), (V(0, 0.03f, 0.72f), 0.05f))
            + Cone(0.14f, 0.09f, 0.06f, SteelDark, 6).At(0, 0, 0.72f)).Around(3);

    private static Node SearchLight()
    {
        // The head is hidden while the light is off, which leaves the dark ball that it turns on.
        var yoke = Cylinder(0.2f, 0.08f, Gunmetal) + Cylinder(0.08f, 0.4f, SteelDark) + Ball(0.3f, OliveDark).At(0, 0.56f, 0);
        // Built upright and then laid along z, so the lens at 0.3 faces ahead. The Light marker at
        // 0.4 is in front of it, clear of the drum.
        var drum = Lathe(Olive, 12, (0.18f, -0.38f), (0.37f, -0.2f), (0.4f, 0.3f)) + Hoop(0.4f, 0.04f, Gunmetal).At(0, 0.3f, 0)
            + Cone(0.37f, 0.2f, 0.04f, LampGlow, 12).At(0, 0.3f, 0);
        return new Node("Turret", yoke, V(0, 0.8f, 0))
            .Holding(new Node("Head", drum.AlongZ(), V(0, 0.56f, 0)).Holding(Node.Marker("Light", 0, 0, 0.4f)));
    }

    /// <summary>
    /// The sticks are 0.09 thick but only 0.085 apart, so they overlap slightly and leave no gap.
    /// </summary>
    private static Shape Bomb() => Cylinder(0.045f, 0.36f, Red).At(0, -0.18f, 0).AlongX().Row(3, 0, 0.085f, 0).At(0, 0, -0.045f)
        + Box(0.04f, 0.275f, 0.1f, Black).Row(2, 0.24f, 0, 0).At(0, 0, -0.045f) + Box(0.19f, 0.14f, 0.05f, Gunmetal, 0.01f).At(0, 0, 0.015f)
        + Box(0.028f, 0.05f, 0.01f, RedGlow).Row(4, 0.038f, 0, 0).At(0, 0.02f, 0.04f)
        + Tube(Yellow, 4, (V(0.06f, 0.06f, 0.02f), 0.007f), (V(0.13f, 0.17f, 0.02f), 0.007f), (V(0.2f, 0.09f, -0.04f), 0.007f)).BothSides();

    private static Shape SentryWreck() =>
        (Tripod() + Box(0.3f, 0.26f, 0.7f, Steel, 0.05f).Turned(40, 20, 15).At(0, 0.85f, 0.1f)).Rough(0.05f, 0.3f).Charred();

    /// <summary>
    /// The origin is the centre of the red ball, with the housing behind it, so the model is placed
    /// by its lens.
    /// </summary>
    private static Shape LaserEmitter() => Box(0.26f, 0.26f, 0.3f, Gunmetal, 0.04f).At(0, 0, -0.2f)
        + Cone(0.1f, 0.06f, 0.08f, Steel).AlongZ().At(0, 0, -0.08f) + Ball(0.05f, RedGlow)
        + Box(0.28f, 0.06f, 0.18f, Yellow).At(0, 0, -0.2f);

    /// <summary>
    /// The red strip is 0.22 deep against the post's 0.2, so it stands 0.01 proud of both faces;
    /// the stripes at 0.105 clear the front face likewise.
    /// </summary>
    private static Structure LaserPost() => Structure.Boxed(Block(0.4f, 2.8f, 0.2f, SteelDark, 0.03f))
        + Block(0.6f, 0.2f, 0.5f, Concrete, 0.04f) + Block(0.07f, 2.3f, 0.22f, RedGlow.Shaded(0.4f)).At(0, 0.3f, 0)
        + Carpentry.Stripes(0.36f, 0.1f).At(0, 2.65f, 0.105f);
}
