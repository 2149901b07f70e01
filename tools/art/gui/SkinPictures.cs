/*
 * Draws small vector pictures and hands each to Save under skin/ or flags/. Make is the entry: it
 * names each picture, sets its size and picks the colours, while the private helpers hold the
 * shapes. States such as plain and hover go through one helper with other colours, so their
 * outlines match when one replaces the other. Later calls in a chain paint over earlier ones, so
 * their order matters.
 */
using SkiaSharp;
using static Vantrel.Art.Ink;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>The panels, buttons, toggles and sliders that the skins stretch to size, and the flags of the languages.</summary>
internal sealed class SkinPictures : IAssetSet
{
    private const float Density = 3;

    public void Make(Output output)
    {
        void Piece(string name, float width, float height, Action<Sketch> draw) =>
            Save(output, $"skin/{name}", width, height, Density, draw);

        Piece("window", 128, 112, s => Window(s, top: 1, titled: true));
        // A top of 32 leaves the band above the window empty while the picture keeps the size of
        // the titled one.
        Piece("window-untitled", 128, 112, s => Window(s, top: 32, titled: false));
        Piece("panel", 128, 112, s => Window(s, top: 1, titled: false));
        Piece("box", 32, 32, s => s.Fill(Night.Faded(0.5f), Plate(0, 0, 32, 32, 6))
            .Line(Lagoon.Faded(0.16f), 1, Plate(0.5f, 0.5f, 31, 31, 6)));
        Piece("button", 48, 40, s => Button(s, Moss.Towards(Lagoon, 0.1f), Moss.Shaded(), Lagoon.Faded(0.35f)));
        Piece("button-hover", 48, 40, s => Button(s, Amber.Towards(White, 0.12f), Amber.Towards(Ember, 0.55f), Sand.Faded(0.8f)));
        Piece("button-pressed", 48, 40, s => Button(s, Ember.Shaded(), Ember, Amber));
        Piece("tab", 32, 32, s => Tab(s, Night.Faded(0.45f), Lagoon.Faded(0.25f)));
        Piece("tab-hover", 32, 32, s => Tab(s, Moss, Lagoon));
        Piece("tab-on", 32, 32, s => Tab(s, Moss.Towards(Lagoon, 0.12f), Amber));
        Piece("toggle", 24, 24, s => Toggle(s, Lagoon.Faded(0.55f)));
        Piece("toggle-hover", 24, 24, s => Toggle(s, Amber));
        // Uses the same plate as Toggle, 1 to 23 each way, so the box does not shift when it is
        // ticked.
        Piece("toggle-on", 24, 24, s => s.Blend(Plate(1, 1, 22, 22, 5), 0, 24, Amber, Ember).Line(Night, 2.8f, "M6.5 12.5l4 4l7.5-8.5"));
        Piece("track", 24, 24, s => s.Fill(Night, Slab(0, 9, 24, 6, 3)).Line(Lagoon.Faded(0.3f), 1, Slab(0.5f, 9, 23, 6, 3)));
        // Repeats the track's slab, 9 to 15 down the picture, so the fill lies exactly over it.
        Piece("track-fill", 24, 24, s => s.Fill(Lagoon, Slab(0, 9, 24, 6, 3)));
        Piece("thumb", 16, 24, s => Thumb(s, Sand));
        Piece("thumb-hover", 16, 24, s => Thumb(s, Amber));
        Piece("scroll", 12, 12, s => s.Fill(Night.Faded(0.6f), Slab(3, 3, 6, 6, 3)));
        Piece("scroll-thumb", 12, 12, s => s.Fill(Lagoon.Faded(0.8f), Slab(3, 3, 6, 6, 3)));
        Piece("quit", 48, 48, s => Quit(s, Sand));
        Piece("quit-hover", 48, 48, s => Quit(s, Coral));
        Save(output, "flags/english", 60, 40, 2, EnglishFlag);
        Save(output, "flags/spanish", 60, 40, 2, s => s.Fill(new(0xFFC8332B), Slab(0, 0, 60, 40))
            .Fill(new(0xFFFFC730), Slab(0, 10, 60, 20)));
    }

    // The skins stretch only the strip from 76 to 84, so that is where the shade changes.
    private static void Window(Sketch s, float top, bool titled)
    {
        // The height is 111 less top, so the lower edge stays at 111 and the fixed lower bracket
        // fits for either top.
        var plate = Plate(1, top, 126, 111 - top, 16);
        s.Blend(plate, 76, 84, Jungle.Faded(0.95f), Night.Towards(Jungle, 0.4f).Faded(0.95f));
        if (titled)
        {
            // These paths are fixed for a top of 1; a titled window with another top would need
            // them moved.
            s.Fill(Night.Faded(0.75f), "M17 1H127V44H1V17z").Fill(Amber, Slab(1, 43, 126, 1.5f));
            s.Fill(Amber.Faded(0.85f), "M100 43l5-7h4l-5 7zm8 0l5-7h4l-5 7zm8 0l5-7h4l-5 7z");
        }

        // The upper bracket follows top: for 1 it climbs from (1, 28) to (1, 17), crosses the
        // corner to (17, 1) and ends at (28, 1).
        s.Line(Lagoon.Faded(0.4f), 1, plate).Line(Amber, 2, $"M1 {top + 27}v-11l16-16h11M127 86V95L111 111H102");
    }

    /// <summary>
    /// The edge is 1 wide and centred on 0.5, so it covers 0 to 1 and is not cut off by the
    /// picture's border.
    /// </summary>
    private static void Button(Sketch s, SKColor top, SKColor bottom, SKColor edge) =>
        s.Blend(Plate(0, 0, 48, 40, 9), 0, 40, top, bottom).Line(edge, 1, Plate(0.5f, 0.5f, 47, 39, 8.7f));

    private static void Tab(Sketch s, SKColor face, SKColor underline) => s.Fill(face, "M7 0H32V32H0V7z")
        .Fill(underline, Slab(0, 29.5f, 32, 2.5f));

    private static void Toggle(Sketch s, SKColor edge) => s.Fill(Night.Faded(0.8f), Plate(1, 1, 22, 22, 5))
        .Line(edge, 1.3f, Plate(1.5f, 1.5f, 21, 21, 5));

    private static void Thumb(Sketch s, SKColor face) =>
        s.Fill(Night, Plate(0, 0, 16, 24, 4.5f)).Fill(face, Plate(1, 1, 14, 22, 4)).Line(Night.Faded(0.5f), 1, "M6 8v8M10 8v8");

    /// <summary>
    /// The large-arc flag takes the long way round below, which leaves the gap at the top for the
    /// upright stroke.
    /// </summary>
    private static void Quit(Sketch s, SKColor sign) =>
        s.Fill(Jungle.Faded(0.92f), Plate(0, 0, 48, 48, 9)).Line(Lagoon.Faded(0.4f), 1, Plate(0.5f, 0.5f, 47, 47, 8.7f))
            .Line(sign, 3, "M24 12v12M17 16.5a11 11 0 1 0 14 0");

    /// <summary>
    /// The upright cross comes after the diagonals because it has to cover their meeting point.
    /// Each white line is wider than the red one on it: 13 against 7.5 leaves a white border of
    /// 2.75 on either side.
    /// </summary>
    private static void EnglishFlag(Sketch s)
    {
        var red = new SKColor(0xFFC8332B);
        s.Fill(new(0xFF23407E), Slab(0, 0, 60, 40)).Line(White, 8, "M0 0L60 40M60 0L0 40").Line(red, 2.6f, "M0 0L60 40M60 0L0 40")
            .Line(White, 13, "M30 0V40M0 20H60").Line(red, 7.5f, "M30 0V40M0 20H60");
    }
}
