/*
 * Turns a table of signs into round button pictures, two for each row, and adds the base and knob
 * of the sticks. Make walks through Signs and passes each row to Button twice with the colours
 * changed, so a plain button and its lit twin have the same geometry. The sticks carry no sign and
 * are drawn apart, the knob through Knob. A new button needs just a new row, with a name not used
 * by another, since the name becomes the path of the picture.
 */
using SkiaSharp;
using static Vantrel.Art.Ink;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>The on-screen buttons, each plain and lit ("-on"), and the sticks. Signs are line drawings on a 100 x 100 grid.</summary>
internal sealed class TouchIcons : IAssetSet
{
    /// <summary>
    /// Shared by both fire signs. More strokes can be appended because each part starts with an
    /// absolute M, which does not depend on where the last one ended.
    /// </summary>
    private const string Bullet = "M41 72V46Q41 32 50 24Q59 32 59 46V72zM41 62H59";

    /// <summary>
    /// Lines are stroked and Solids are filled, so the same Disc gives a ring in one column and a
    /// dot in the other: "aim" has a ring of radius 18, "first-person" a filled pupil of radius 8.
    /// Either column may be left empty.
    /// </summary>
    private static readonly (string Name, string Lines, string Solids)[] Signs =
    [
        ("pause", "M41 34V66M59 34V66", ""),
        ("task", "M34 28H66V72H34zM43 41H57M43 51H57M43 61H51", ""),
        ("walk", "M51 39L49 55L57 63L59 75M49 55L41 75M51 40L41 47L39 54M51 40L57 49L63 52", Disc(53, 28, 6)),
        ("run", "M55 39L47 54L58 62L54 75M47 54L41 65H29M54 39L42 38L36 46M55 40L62 49L71 46", Disc(61, 28, 6)),
        ("stand", "M50 39V56L43 75M50 56L57 75M38 54L43 41H57L62 54", Disc(50, 28, 6)),
        ("crouch", "M50 46L41 60L58 59L57 72M41 60L43 72H31M50 47L60 52L69 48", Disc(55, 35, 6)),
        ("jump", "M35 47L50 31L65 47M50 32V60M36 71H64", ""),
        ("first-person", "M24 50Q50 20 76 50Q50 80 24 50z", Disc(50, 50, 8)),
        ("third-person", "M32 71Q32 54 50 54T68 71z" + Disc(50, 37, 9), ""),
        ("aim", Disc(50, 50, 18) + "M50 24V38M50 62V76M24 50H38M62 50H76", ""),
        ("fire", Bullet, ""),
        ("fire-aimed", Bullet + "M28 38q-6 12 0 24M72 38q6 12 0 24", ""),
        ("sight", "M27 42V66H73V42M50 66V48", Disc(50, 36, 4)),
        ("primary", "M42 38L52 30V70M42 70H62", ""),
        ("secondary", "M38 39Q42 28 53 30Q68 36 57 50L38 70H63", ""),
        ("block", "M50 27L69 34Q70 62 50 74Q30 62 31 34z", ""),
        ("previous", "M57 32L39 50L57 68", ""),
        ("next", "M43 32L61 50L43 68", ""),
        ("flashlight", "M26 44H46L56 37V63L46 56H26zM66 50H76M65 39L73 33M65 61L73 67", ""),
        ("weapons", "", "M27 35H75V47H53L51 55H45L42 69H29L34 47H27z"),
        ("items", "M29 40H71V69H29zM41 40V31H59V40M29 52H71", Slab(45, 48, 10, 11, 2)),
        ("reload", "M69 55A20 20 0 1 1 64 36", "M73 26V46H53z"),
        ("drop", "M36 45L50 59L64 45M50 28V58M32 62V71H68V62", ""),
        ("holster", "M39 42H63L57 73H45zM46 42V29H66", ""),
        ("mode", "M35 66V56M50 66V45M65 66V34", ""),
        ("use", "M50 32V68M32 50H68", ""),
        ("action", "M40 54V35M48 48V29M56 48V31M64 54V37M64 54Q66 73 51 73Q42 73 30 53L40 60V54", ""),
        ("zoom", Disc(46, 46, 16) + "M58 58L71 71M40 46H52M46 40V52", ""),
        ("map", "M28 35L43 30L57 36L72 31V65L57 70L43 64L28 69zM43 30V64M57 36V70", ""),
    ];

    public void Make(Output output)
    {
        foreach (var (name, lines, solids) in Signs)
        {
            // Plain buttons have a thin dark face and a pale sign, while lit ones swap to a nearly
            // opaque bright face and a dark sign, so the sign stands out in both.
            Save(output, $"touch/{name}", 100, 100, 1.6f, s => Button(s, Night.Faded(0.45f), Sand.Faded(0.92f), lines, solids));
            Save(output, $"touch/{name}-on", 100, 100, 1.6f, s => Button(s, Amber.Faded(0.9f), Night, lines, solids));
        }

        // The four arrowheads point outwards with their tips 8 from the border, inside the ring of
        // radius 48.
        Save(output, "touch/stick-base", 100, 100, 2.56f, s => s
            .Fill(Night.Faded(0.25f), Disc(50, 50, 48)).Line(Sand.Faded(0.45f), 1.2f, Disc(50, 50, 48))
            .Line(Sand.Faded(0.7f), 2, "M45 13l5-5l5 5M45 87l5 5l5-5M13 45l-5 5l5 5M87 45l5 5l-5 5"));
        Save(output, "touch/stick", 100, 100, 1.6f, s => Knob(s, Sand.Faded(0.6f)));
        Save(output, "touch/stick-on", 100, 100, 1.6f, s => Knob(s, Amber.Faded(0.85f)));
    }

    /// <summary>
    /// Radius 46 plus half of the stroke of 3 reaches 47.5, which stays inside the 50 available.
    /// </summary>
    private static void Knob(Sketch s, SKColor face) =>
        s.Fill(face, Disc(50, 50, 46)).Line(Night.Faded(0.5f), 3, Disc(50, 50, 46)).Line(Night.Faded(0.25f), 3, Disc(50, 50, 28));

    private static void Button(Sketch s, SKColor face, SKColor sign, string lines, string solids)
    {
        s.Fill(face, Disc(50, 50, 47)).Line(sign.Faded(0.5f), 2, Disc(50, 50, 47));
        // A row may lack lines, as "weapons" does, or solids, as "pause" does; the empty part is
        // skipped rather than handed on as a path.
        if (lines.Length > 0)
            s.Line(sign, 5.5f, lines);

        if (solids.Length > 0)
            s.Fill(sign, solids);
    }
}
