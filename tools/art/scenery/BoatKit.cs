/*
 * Shapes boats and a buoy around the water line at y = 0, with the bow towards +z. The rowing boat
 * and the fishing boat are fitted out on a curved Hull, the landing craft is built from flat
 * plates and blocks, and the wreck is the finished fishing boat, altered, so changes to that boat
 * reach the wreck too. Parts added outside Firm are seen but not met.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Boats have their origin on the water line.</summary>
internal sealed class BoatKit() : ModelKit("boats")
{
    protected override IEnumerable<KitModel> Models() =>
    [
        new("rowing-boat", RowingBoat()),
        new("fishing-boat", FishingBoat()),
        new("landing-craft", LandingCraft()),
        new("boat-wreck", BoatWreck()),
        new("buoy", Buoy()),
    ];

    /// <summary>
    /// The section runs from the keel up the outside, over the rim and down to the inner floor, as
    /// shares of half the beam and of the side's height. It starts and ends at 0 across, so the
    /// mirrored halves meet. Each strake paints the strip between two neighbouring points, so there
    /// must be one paint fewer than points.
    /// </summary>
    private static Structure Hull(float length, float beam, float side, Paint paint, Paint band)
    {
        const int Stations = 8;
        (float Out, float Up)[] section =
            [(0, -0.6f), (0.65f, -0.35f), (0.92f, 0.45f), (1, 0.85f), (1.02f, 1), (0.9f, 1), (0.78f, 0.2f), (0, 0.2f)];
        Paint[] strakes = [Rust, paint, band, WoodDark, WoodDark, Wood, WoodLight];
        Vector3 Point(int station, int i)
        {
            // From 0 at the stern to 1 at the bow. Fullness is 0.75 at the stern, about 0.94
            // amidships and 0 at the bow, where the sides close to an edge. The cubes leave the
            // stern flat and lift and push forward mainly the bow: with a side of 1 its rim rises
            // from 1 to 1.45 and leans 0.6 ahead.
            var t = (float)station / Stations;
            var fullness = (0.75f + 0.25f * float.SinPi(t)) * (1 - MathF.Pow(t, 4));
            var rake = t * t * t * section[i].Up * side * 0.6f;
            return V(section[i].Out * fullness * beam / 2, (section[i].Up + 0.45f * t * t * t) * side, (t - 0.5f) * length + rake);
        }

        var skin = Shape.Many(strakes.Length, i => Sheet(Stations, 1, strakes[i], (column, row) => Point(Stations - column, i + row)));
        // The stern has no rake, so these points share one plane and a flat polygon closes it.
        // Points 0 to 4 are the outer skin only; the inner ones would fold the outline back.
        var transom = Polygon(paint, [V(0, side, -length / 2), .. Enumerable.Range(0, 5).Select(i => Point(0, i))]).TwoSided();
        return Firm((skin.Mottled(0.04f) + transom).BothSides());
    }

    /// <summary>
    /// The seats and the oar are only seen. The oar is put together round its own middle, then
    /// turned by 14 degrees and laid just above the seats.
    /// </summary>
    private static Structure RowingBoat() => Hull(4, 1.6f, 0.5f, Teal, White)
        + Box(1.3f, 0.05f, 0.3f, WoodLight).Row(2, 0, 0, 1.3f).At(0, 0.38f, -0.5f)
        + (Rod(V(0, 0, -1), V(0, 0, 1), 0.025f, WoodLight) + Box(0.16f, 0.025f, 0.55f, WoodLight).At(0, 0, 1.1f)).Turned(0, 14, 0)
            .At(0.1f, 0.45f, -0.4f);

    private static Structure FishingBoat()
    {
        // Each window box is 0.04 longer than the cabin it runs through, so one box shows as a
        // pane on two opposite sides.
        var cabin = Firm(Block(1.8f, 2.1f, 2, White, 0.06f)) + Box(1.84f, 0.6f, 0.65f, Navy).Row(2, 0, 0, 0.85f).At(0, 1.5f, 0)
            + Box(0.65f, 0.6f, 2.04f, Navy).Row(2, 0.8f, 0, 0).At(0, 1.5f, 0) + Block(2.2f, 0.14f, 2.5f, Red, 0.05f).At(0, 2.1f, 0)
            + Hoop(0.26f, 0.07f, Orange, 10).AlongX().At(0.95f, 0.8f, 0).BothSides()
            + Cylinder(0.13f, 0.8f, Gunmetal).At(0.5f, 2.2f, -0.6f);
        // The mast's foot and the cabin start at 0.2, the lowest height of the hull's inner floor.
        // That floor rises forward, so their feet sink in rather than float.
        var rig = Cone(0.08f, 0.04f, 5, WoodLight, 6).At(0, 0.2f, 1.8f) + Rod(V(0, 5, 1.8f), V(0, 1.5f, 4.9f), 0.015f, Rope, 3)
            + Rod(V(0, 5, 1.8f), V(0, 1, -4.4f), 0.015f, Rope, 3) + Box(1.6f, 0.06f, 0.06f, WoodLight).At(0, 4, 1.8f)
            + Ball(0.1f, LampGlow, 0).At(0, 5.25f, 1.8f);
        return Hull(9, 3.3f, 1, Blue, White) + cabin.At(0, 0.2f, -0.8f) + rig;
    }

    private static Structure LandingCraft()
    {
        // Positive x is outboard until the side is mirrored, which is why the tyres sit at 0.3.
        // The ribs are thicker than the plate, 0.47 against 0.35, and show on both faces.
        var side = Firm(Profile(0.35f, Olive, (-4.5f, -0.6f), (3, -0.6f), (4.2f, 0.2f), (4.4f, 1.8f), (2.8f, 1.5f), (-4.5f, 1.5f))
            .Dimmed(-0.3f, 1.2f))
            + Block(0.47f, 1.3f, 0.12f, OliveDark).Row(6, 0, 0, 1.3f).At(0, 0.24f, -0.7f)
            + Hoop(0.26f, 0.11f, Rubber, 8).AlongX().Row(3, 0, 0, 2.6f).At(0.3f, 0.8f, -1.3f);
        var stern = Block(3.3f, 2.1f, 1.6f, Olive, 0.08f).At(0, -0.6f, -3.8f) + Block(1.3f, 1, 1.2f, OliveDark, 0.1f).At(0.8f, 1.5f, -3.8f);
        var ramp = Firm(Box(2.9f, 0.12f, 2.8f, SteelDark)) + Box(2.7f, 0.16f, 0.07f, Steel).Row(7, 0, 0, 0.38f);
        // Turned by 12 degrees, the ramp meets the hold's floor near z = 4 at a height of 0.3 and
        // dips to about -0.34 at its far end, below the water line. Change the angle, length or
        // place of the ramp and this joint must be worked out again.
        return side.At(1.65f, 0, 0).BothSides() + Firm(stern + Block(3, 0.9f, 8, SteelDark).At(0, -0.6f, 0))
            + ramp.Turned(12, 0, 0).At(0, -0.05f, 5.3f) + Box(1.1f, 0.25f, 1.24f, Navy).At(0.8f, 2.15f, -3.8f)
            + Cone(0.025f, 0.01f, 2.5f, Gunmetal, 4).At(-1.2f, 1.5f, -4.2f);
    }

    /// <summary>
    /// With applies the same change to what is seen and what is met, so both lose the same kinds of
    /// faces and lean alike. The colours and dents are laid on before the turn, and so follow the
    /// upright boat.
    /// </summary>
    private static Structure BoatWreck() =>
        FishingBoat()
            .With(shape =>
                shape.Without(face => face.Paint.Finish != Finish.Matte)
                    .Tinted((point, paint) => paint.Towards(Noise.Smooth(point) > 0 ? Rust : Driftwood, 0.8f).Shaded(0.7f)).Rough(0.12f, 1)
                    .Turned(-8, 0, 22));

    /// <summary>
    /// Widest at the water line; the lamp overlaps the tip of the cone, which ends at 1.25.
    /// </summary>
    private static Structure Buoy() => Firm(Lathe(Red, 8, (0.3f, -0.3f), (0.55f, 0), (0.5f, 0.25f), (0.2f, 0.35f))
        + Cone(0.2f, 0.1f, 0.9f, White, 6).At(0, 0.35f, 0)) + Ball(0.13f, RedGlow, 0).At(0, 1.35f, 0);
}
