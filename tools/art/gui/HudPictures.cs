/*
 * Draws the HUD's gauges, sights and map parts as vector shapes. Each goes through Sketch.Save to
 * a picture of its own, so the order of the calls in Make doesn't matter. The local functions
 * Gauge, Crosshair and Blip hold what a group shares and take what differs. Rimmed runs its
 * drawing twice, once for the dark rim and once for the picture, so those callbacks must draw the
 * same each time.
 */
using SkiaSharp;
using static Vantrel.Art.Ink;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>Gauges, crosshairs, the scope and the parts of the map.</summary>
internal sealed class HudPictures : IAssetSet
{
    private const string Pointer = "M50 10L82 86L50 68L18 86z";

    public void Make(Output output)
    {
        MakeGauges(output);
        MakeSights(output);
        MakeMap(output);
        Save(output, "hud/plate", 48, 48, 3, s => s.Fill(Night.Faded(0.6f), Plate(0, 0, 48, 48, 10))
            .Line(Sand.Faded(0.22f), 1, Plate(0.5f, 0.5f, 47, 47, 10)));
        Save(output, "hud/progress", 400, 10, 3, s => s.Blend("M5 0H400L395 10H0z", 0, 10, Amber, Ember));
        Save(output, "hud/shade", 4, 128, 1, s =>
            s.Blend(Slab(0, 0, 4, 128), 0, 128, Night.Faded(0), Night.Faded(0.6f), Night.Faded(0.9f)));
    }

    private static void MakeGauges(Output output)
    {
        void Gauge(string name, SKColor colour, Action<Sketch> sign) => Save(output, $"hud/{name}", 200, 24, 3, s => s.Rimmed(1.2f, g =>
        {
            // The sign's grid of 100 shrinks to 22 units. Giving the colour twice keeps the
            // highlight in the upper half of the bar, from 6 to 12.
            g.At(1, 1, 0.22f, 0, sign).Blend("M34 6H198L194 18H30z", 6, 18, colour.Towards(White, 0.3f), colour, colour);
            // The bar is 164 long, so a tenth is 16.4. The nine cuts lean like its ends, 4.6 in 14
            // against 4 in 12, and run 1 unit past its edges.
            for (var tenth = 1; tenth < 10; tenth++)
                g.Cut($"M{33.5f + tenth * 16.4f} 5h1.3l-4.6 14h-1.3z");
        }));

        Gauge("health", Coral, s => ItemIcons.Heart(s, Coral));
        Gauge("infected", Lime, s => ItemIcons.Skull(s, Lime));
        Gauge("armour", Steel, s => s.Fill(Steel, "M50 8L86 20Q88 72 50 94Q12 72 14 20z").Over(Steel.Shaded(), Slab(50, 0, 50, 100)));
        Gauge("food", Ember, s => s.Line(Ember, 9, "M18 12V36Q32 56 46 36V12M32 12V90M76 56V90").Fill(Ember, "M81 6V62H62Q58 18 81 6z"));
        Gauge("stamina", Amber, s => s.Fill(Amber, "M62 4L18 58H44L36 96L82 40H54z"));
        Gauge("oxygen", Sky, s => s.Fill(Sky, Disc(38, 64, 27) + Disc(74, 30, 16) + Disc(38, 18, 10)));
    }

    private static void MakeSights(Output output)
    {
        void Crosshair(string name, string lines) =>
            Save(output, $"crosshairs/{name}", 64, 64, 2, s =>
                s.Rimmed(1.5f, c => c.Line(White, 3, lines).Fill(White, Disc(32, 32, 2.4f))));

        // Crosshair adds the middle dot itself, so this one passes a path without length.
        Crosshair("dot", "M32 32z");
        Crosshair("cross", "M32 5v14M32 45v14M5 32h14M45 32h14");
        Crosshair("ring", "M40 7a26 26 0 0 1 17 17M57 40a26 26 0 0 1-17 17M24 57A26 26 0 0 1 7 40M7 24A26 26 0 0 1 24 7");
        Crosshair("brackets", "M17 12H7V52H17M47 12H57V52H47M25 44h14M28 53h8");
        Save(output, "hud/scope", 1600, 1200, 1, Scope);
    }

    // The overlay covers the screen and is cropped, so the lens is small enough to stay whole on a 16:9 screen.
    private static void Scope(Sketch s)
    {
        var clear = SKColors.Black.Faded(0);
        // Eight colours spread evenly over 400 put a stop every 57 units: the lens is clear to
        // about 286, then darkens towards the rim.
        s.Glow(800, 600, 400, clear, clear, clear, clear, clear, clear, Night.Faded(0.12f), Night.Faded(0.7f));
        s.At(800, 600, 1, 0, lens =>
        {
            lens.Line(Night, 1.6f, "M-400 0H-10M10 0H400M0-400V-10M0 10V400").Line(Night, 8, "M-400 0H-230M230 0H400M0 230V400")
                .Fill(Coral, Disc(0, 0, 3));
            // Below the centre the bars widen with distance: mark 90 gives one from -15 to 15.
            for (var mark = 45; mark <= 180; mark += 45)
                lens.Line(Night, 1.6f, $"M{mark}-7v14M{-mark}-7v14M-7 {-mark}h14M{-mark / 6} {mark}h{mark / 3}");
        });
        // The hole is cut on a layer of its own, or it would rub out the cross hairs beneath.
        // Cropping to 16:9 leaves 900 of the 1200 units in height, enough for a lens 800 across.
        s.Layer(body => body.Fill(SKColors.Black, Slab(0, 0, 1600, 1200)).Cut(Disc(800, 600, 392))).Line(Jungle, 8, Disc(800, 600, 396));
    }

    // Blips are shown at their own size in pixels.
    private static void MakeMap(Output output)
    {
        // The fill covers the inner half of the 18 thick line, which leaves a rim of 9: a disc of
        // 36 ends at 45, inside the grid's 50.
        void Blip(string name, float pixels, SKColor colour, string shape) =>
            Save(output, $"map/{name}", 100, 100, pixels / 100, s => s.Line(Night, 18, shape).Fill(colour, shape));

        Blip("player", 16, White, Disc(50, 50, 36));
        Blip("friend", 12, Lime, Disc(50, 50, 36));
        Blip("enemy", 14, Coral, "M50 12L88 50L50 88L12 50z");
        Save(output, "map/target", 72, 100, 0.28f, s =>
        {
            const string Pin = "M36 91C20 66 9 54 9 36a27 27 0 0 1 54 0C63 54 52 66 36 91z";
            s.Line(Night, 14, Pin).Fill(Amber, Pin).Fill(Night, Disc(36, 36, 10));
        });
        // Only the top middle of the minimap, where the arrow's tip is: its box turns about the map's middle, a box's height below it.
        Save(output, "map/arrow", 25, 25, 3.84f, s => s.Rimmed(0.8f, a => a.Fill(Amber, "M12.5 2L19.5 13L12.5 10.5L5.5 13z")));
        Save(output, "map/mask", 100, 100, 2.56f, s => s.Fill(White, Disc(50, 50, 48.5f)));
        // Pointer's grid of 100 shrinks to 10, so starting at 45 centres it on the map.
        Save(output, "map/frame", 100, 100, 3.84f, s => s
            .Line(Night.Faded(0.85f), 3.4f, Disc(50, 50, 48)).Line(Sand.Faded(0.85f), 0.8f, Disc(50, 50, 48))
            .Line(Sand, 1.2f, "M50 2v4M50 94v4M2 50h4M94 50h4")
            .At(45, 45, 0.1f, 0, centre => centre.Line(Night, 18, Pointer).Fill(White, Pointer)));
        // Half of the outer line falls outside the picture; the light line runs down the middle of
        // the 3 units that remain.
        Save(output, "map/border", 24, 24, 3, s =>
            s.Line(Night.Faded(0.85f), 6, Slab(0, 0, 24, 24)).Line(Sand.Faded(0.85f), 0.8f, Slab(1.5f, 1.5f, 21, 21)));
    }
}
