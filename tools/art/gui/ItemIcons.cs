/*
 * Draws the item icons and the faces with Sketch's chained calls, where later shapes cover earlier
 * ones. Make gives each picture its name and passes its drawing to Icon, which adds the rim and
 * saves it. Heart and Skull take their colour as a parameter and are public, since HudPictures
 * puts them on its gauges too. Cut and Over act on what is already on the current layer, so these
 * drawings rely on the layers that Rimmed opens.
 */
using SkiaSharp;
using static Vantrel.Art.Ink;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>Items, counters and the recruits' faces, on a 100 x 100 grid.</summary>
internal sealed class ItemIcons : IAssetSet
{
    /// <summary>
    /// Centred on the origin and 30 across, so At sets its place and size: 2.4 makes it 72 units in
    /// the health icon, and 1.15 makes it 34.5 on the bag.
    /// </summary>
    private const string Cross = "M-5-15H5V-5H15V5H5V15H-5V5H-15V-5H-5z";

    public void Make(Output output)
    {
        // The rim spreads outwards from the shapes, so drawings have to stop short of the grid's
        // edges.
        void Icon(string name, Action<Sketch> draw) => Save(output, name, 100, 100, 1.28f, s => s.Rimmed(3, draw));

        Icon("items/health", s => s.At(50, 50, 2.4f, 0, c => c.Fill(Coral, Cross)));
        Icon("items/health-bag", HealthBag);
        Icon("items/food", Tin);
        Icon("items/fruit", s => s.Fill(Amber, "M70 18Q96 62 52 84Q30 92 12 76Q62 72 62 20z").Line(Ember, 2.5f, "M68 30Q76 72 28 80")
            .Fill(Wood, "M61 21V10h9V21z"));
        Icon("items/meat", Meat);
        Icon("items/drugs", s => s.At(50, 50, 1, 45, Syringe));
        Icon("items/documents", Documents);
        Icon("items/radio", Radio);
        Icon("items/idol", Idol);
        Icon("items/case", Case);
        Icon("items/key-1", s => KeyCard(s, Sky));
        Icon("items/key-2", s => KeyCard(s, Amber));
        Icon("items/key-3", s => KeyCard(s, Coral));
        Icon("items/money", Money);
        Icon("items/life", s => Heart(s, Coral));
        Icon("items/armour", Vest);
        Icon("items/bags", Bag);
        Icon("items/skull", s => Skull(s, Sand));
        Icon("avatars/1", s => Face(s, Skin, Olive));
        Icon("avatars/2", s => Face(s, Wood, Sky.Shaded()));
        Icon("avatars/3", s => Face(s, Wood.Shaded(), Lagoon));
        Icon("avatars/away", s => Face(s, Iron, Iron.Shaded()));
    }

    public static void Heart(Sketch s, SKColor colour) => s.Fill(colour, "M50 88C-6 50 14 0 50 30C86 0 106 50 50 88z");

    /// <summary>
    /// Shapes are path data that begin with a move, so they can be joined with + and cut in one go.
    /// </summary>
    public static void Skull(Sketch s, SKColor colour) => s
        .Fill(colour, "M50 10C8 10 6 58 30 68V88H70V68C94 58 92 10 50 10z")
        .Cut(Disc(36, 47, 10) + Disc(64, 47, 10) + "M50 57l6 11H44zM40 77h4v12h-4zM56 77h4v12h-4z");

    /// <summary>
    /// The shade is wider than the bag, but Over paints only on what is there, so the rounded
    /// corners survive. The straps come after it to stay unshaded.
    /// </summary>
    public static void Bag(Sketch s) => s
        .Line(Wood, 5, "M34 40Q34 16 50 16T66 40").Fill(Olive, Slab(9, 36, 82, 48, 15)).Over(Olive.Shaded(), Slab(0, 72, 100, 14))
        .Fill(Wood, Slab(30, 36, 7, 48) + Slab(63, 36, 7, 48)).Fill(Amber, Slab(43, 52, 14, 10, 2));

    private static void HealthBag(Sketch s) => s
        .Line(Iron, 6, "M37 28V17H63V28").Fill(Sand, Slab(11, 27, 78, 58, 9)).Over(Sand.Shaded(), Slab(0, 77, 100, 10))
        .At(50, 53, 1.15f, 0, c => c.Fill(Coral, Cross));

    /// <summary>
    /// The label's upper and lower edges follow the same 28 by 9 curve as the can's bottom. The lid
    /// comes after the can, to cover its flat top.
    /// </summary>
    private static void Tin(Sketch s) => s
        .Fill(Steel, "M22 24V78a28 9 0 0 0 56 0V24z").Fill(Ember, "M22 34a28 9 0 0 0 56 0V70a28 9 0 0 1-56 0z")
        .Fill(Sand, Oval(50, 24, 28, 9))
        .Line(Iron, 2, Oval(50, 24, 20, 5)).Fill(Sand, "M32 60q14-14 28-2l8-6v16l-8-6q-14 12-28-2z");

    private static void Meat(Sketch s) => s
        .Line(Sand, 10, "M44 56L22 78").Fill(Sand, Disc(16, 76, 7) + Disc(24, 84, 7))
        .Fill(Wood, "M32 56C32 6 72 4 84 18C98 32 92 68 44 68z").Line(Amber, 4, "M52 28q8-8 18-5");

    /// <summary>
    /// Drawn upright around the origin, so that Make can place it and tilt it by 45 degrees with a
    /// single At.
    /// </summary>
    private static void Syringe(Sketch s) => s
        .Line(Steel, 3, "M0 30V54").Fill(Steel, Slab(-3, -44, 6, 20) + Slab(-12, -48, 24, 6, 2) + Slab(-17, -28, 34, 6, 2))
        .Fill(Sand, "M-11-22H11V24L4 33H-4L-11 24z").Fill(Violet, Slab(-7, -8, 14, 31)).Line(Night, 2, "M0-2h7M0 7h7M0 16h7");

    private static void Idol(Sketch s) => s
        .Fill(Amber, "M30 10H70L74 50L62 58L66 78H34L38 58L26 50z").Fill(Ember, Slab(24, 78, 52, 13, 2))
        .Line(Wood, 4, "M37 29h8M55 29h8M41 45h18");

    private static void Case(Sketch s) => s
        .Line(Iron, 6, "M37 32V19H63V32").Fill(Steel, Slab(10, 30, 80, 54, 6)).Line(Iron, 3, "M12 52H88")
        .Fill(Amber, Slab(24, 46, 11, 13, 2) + Slab(65, 46, 11, 13, 2));

    /// <summary>
    /// The order is back cover, papers, front cover, which leaves the papers tucked between the
    /// two.
    /// </summary>
    private static void Documents(Sketch s) => s
        .Fill(Wood, "M10 22H38L46 30H86V82H10z").Fill(Sand, "M24 24L78 16L84 62L30 70z").Line(Iron, 2.5f, "M35 31l34-5M36 39l24-3")
        .Fill(Amber, "M18 45H93L86 83H10z").Fill(Coral, Disc(52, 64, 8));

    /// <summary>
    /// The aerial and the knob come first, so that the body hides their lower ends.
    /// </summary>
    private static void Radio(Sketch s) => s
        .Line(Iron, 5, "M37 32V8").Fill(Iron, Slab(54, 22, 11, 10, 2)).Fill(Olive, Slab(28, 30, 44, 62, 7))
        .Fill(Amber, Slab(35, 38, 30, 14, 2)).Line(Night, 3, "M38 63H62M38 71H62M38 79H62");

    /// <summary>
    /// The stripe is a unit larger than the card on three sides, and Over trims it to the card's
    /// rounded corners.
    /// </summary>
    private static void KeyCard(Sketch s, SKColor colour) => s.At(50, 50, 1, -14, c => c
        .Fill(Sand, Slab(-39, -26, 78, 52, 6)).Over(colour, Slab(-40, -27, 80, 23)).Fill(Amber, Slab(-30, 3, 17, 14, 2))
        .Line(Iron, 3, "M-3 6H29M-3 15H16"));

    private static void Money(Sketch s) => s
        .Fill(Lime.Shaded(), Slab(14, 24, 76, 42, 3)).Fill(Lime, Slab(8, 33, 76, 42, 3)).Line(Olive, 2.5f, Slab(14, 39, 64, 30, 3))
        .Fill(Olive, Oval(46, 54, 9, 11))
        .Fill(Ember, Disc(74, 72, 17)).Fill(Amber, Disc(74, 72, 13)).Line(Ember, 4, "M74 66v12");

    private static void Vest(Sketch s) => s
        .Fill(Sky.Shaded(), "M26 10H39Q50 30 61 10H74Q73 38 85 44V88H15V44Q27 38 26 10z")
        .Fill(Sky, "M34 33H66L70 56H30z" + Slab(22, 63, 16, 19, 2) + Slab(42, 63, 16, 19, 2) + Slab(62, 63, 16, 19, 2));

    /// <summary>
    /// The neck goes down first, from 62 to 82, because the jaw and the collar overlap its ends.
    /// The headgear follows the skin, to hide the head's square top.
    /// </summary>
    private static void Face(Sketch s, SKColor skin, SKColor kit) => s
        .Fill(skin.Shaded(), Slab(41, 62, 18, 20)).Fill(kit.Shaded(), "M12 94Q12 76 38 73L50 82L62 73Q88 76 88 94z")
        .Fill(skin, "M30 34H70V54Q66 71 50 71T30 54z")
        .Fill(kit, "M22 44Q20 8 50 8T78 44L70 37H30z").Fill(Night, Slab(35, 44, 12, 7, 3) + Slab(53, 44, 12, 7, 3) + Slab(45, 45, 10, 2))
        .Line(skin.Shaded(), 2.5f, "M44 61H56");
}
