/*
 * Builds two pictures from hand-written paths: a centred row of letters with an ornament below,
 * and a shield with a sun, a hill and a palm. Make saves both; Lettering lays out the Letters
 * table, and Badge borrows its palm from Vistas.
 */
using static Vantrel.Art.Ink;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>The game's name in stencil letters, and its badge.</summary>
internal sealed class Title : IAssetSet
{
    // Each letter is 100 high; the gaps between its pieces are the stencil's bridges.
    private static readonly (float Advance, string Shape)[] Letters =
    [
        (82, "M0 0H26L47 70L38 100H31zM66 0H92L61 100H44z"),
        (102, "M31 0H48L26 100H0zM54 0H61L92 100H66L62 84H36L41 63H57L48 28z"),
        (92, "M0 12L23 54V100H0zM0 0H25L82 100H55L0 2zM59 0H82V88L59 47z"),
        (88, "M0 0H78V22H0zM27 28H51V100H27z"),
        (92, "M0 0H24V100H0zM30 0H64L80 16V48L67 60L84 100H58L43 64H30V44H52L56 40V26L52 22H30z"),
        (82, "M0 0H24V100H0zM30 0H72V22H30zM30 39H64V60H30zM30 78H72V100H30z"),
        (70, "M0 0H24V100H0zM30 78H70V100H30z"),
    ];

    public void Make(Output output)
    {
        Save(output, "title", 720, 180, 2, s => s.Rimmed(3.5f, Lettering));
        Save(output, "badge", 100, 100, 1.28f, Badge);
    }

    private static void Lettering(Sketch s)
    {
        // The advances add up to 608, so on a width of 720 the row starts at 56 and ends at 664.
        // The bars below are fixed to those two ends and must be moved if a letter changes.
        var x = (s.Width - Letters.Sum(letter => letter.Advance)) / 2;
        foreach (var (advance, shape) in Letters)
        {
            s.At(x, 24, 1, 0, letter => letter.Blend(shape, 0, 100, White, Sand, Amber, Ember));
            x += advance;
        }

        s.Fill(Lagoon, "M56 143H312l5 6H62zM664 143H408l-5 6H658z")
            .Fill(Amber, "M328 136L360 148L392 136V144L360 156L328 144zM340 154L360 162L380 154V160L360 168L340 160z");
    }

    private static void Badge(Sketch s)
    {
        const string Shield = "M50 4L90 16V56Q88 80 50 96Q12 80 10 56V16z";
        s.Layer(b => b.Blend(Shield, 10, 70, Coral, Amber).Over(Sand, Disc(58, 58, 17)).Over(Moss, "M0 68Q40 56 100 72V100H0z"));
        // At a scale of 0.2 the crown, 200 up and 40 across, lands at (48, 28). The outline comes
        // last to cover the edges of what lies inside.
        s.At(40, 68, 0.2f, 0, palm => Vistas.Palm(palm, Night, 40)).Line(Sand, 3.5f, Shield);
    }
}
