/*
 * Composes weapon and ammunition pictures from flat shapes, each drawn inside Rimmed. Make pairs a
 * name with a drawing method, and its local functions Weapon and Ammo set the folder and grid.
 * Within a drawing the order is the depth: parts reach a little under their neighbours, and the
 * later one hides the joint. Cartridge and the inline rounds are drawn around x = 0 so that Row
 * can set copies side by side, and Rocket around the origin so that it can be turned.
 */
using SkiaSharp;
using static Vantrel.Art.Ink;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>Side views of the weapons on a 200 x 100 grid, and their ammunition on 100 x 100.</summary>
internal sealed class WeaponIcons : IAssetSet
{
    public void Make(Output output)
    {
        void Weapon(string name, Action<Sketch> draw) => Save(output, $"weapons/{name}", 200, 100, 1.28f, s => s.Rimmed(3, draw));
        void Ammo(string name, Action<Sketch> draw) => Save(output, $"ammo/{name}", 100, 100, 1.28f, s => s.Rimmed(3, draw));

        // Fist is drawn on a grid 100 wide, so a shift of 50 centres it on the 200 of a weapon.
        // Grenade gets the same shift here and none as ammunition.
        Weapon("fists", s => s.At(50, 0, 1, 0, Fist));
        Weapon("kick", Boot);
        Weapon("blade", Blade);
        Weapon("pistol", Pistol);
        Weapon("rifle", Rifle);
        Weapon("shotgun", Shotgun);
        Weapon("scoped-rifle", ScopedRifle);
        Weapon("rocket-launcher", Launcher);
        Weapon("grenade", s => s.At(50, 0, 1, 0, Grenade));
        Weapon("toy-gun", ToyGun);
        Weapon("bags", s => s.At(12, 2, 0.95f, 0, ItemIcons.Bag).At(93, 2, 0.95f, 0, ItemIcons.Bag));
        // Rounds are centred on x = 0 but use the picture's own heights, since Row moves them only
        // sideways. At 18 wide and 24 apart they leave gaps of 6.
        Ammo("pistol", s => Row(s, 3, 24, r => r.Fill(Amber, Slab(-9, 48, 18, 30, 2)).Fill(Ember, "M-8 46q0-20 8-20t8 20z")));
        Ammo("rifle", s => Row(s, 3, 23, r => Cartridge(r, Ember)));
        Ammo("scoped-rifle", s => Row(s, 2, 28, r => Cartridge(r, Steel)));
        Ammo("shotgun", s =>
            Row(s, 2, 32, r => r.Fill(Coral, Slab(-12, 16, 24, 50, 3)).Fill(Amber, Slab(-12, 66, 24, 14) + Slab(-14, 80, 28, 5, 1))));
        // Rocket reaches 54 above its origin, so upright at 50 its tip would leave the picture.
        // Turned by 45 degrees, the tip is only about 38 from the centre each way.
        Ammo("rocket-launcher", s => s.At(50, 50, 1, 45, Rocket));
        Ammo("grenade", Grenade);
        Ammo("toy-gun", s => s.Fill(Coral, Disc(31, 66, 18)).Fill(Sky, Disc(69, 66, 18)).Fill(Lime, Disc(50, 32, 18)));
    }

    /// <summary>
    /// Four fingers of 14 with gaps of 1 span 22 to 81, the width of the palm. The palm starts at
    /// 48 and hides the finger ends at 54; the thumb and the cuff then go on top.
    /// </summary>
    public static void Fist(Sketch s) => s
        .Fill(Skin, Slab(22, 20, 14, 34, 7) + Slab(37, 14, 14, 40, 7) + Slab(52, 14, 14, 40, 7) + Slab(67, 18, 14, 36, 7))
        .Fill(Skin.Shaded(), "M22 48H81V62L68 78H34L22 64z").Fill(Skin, Slab(46, 47, 38, 15, 7)).Fill(Olive, Slab(31, 76, 40, 15, 3));

    private static void Boot(Sketch s) => s
        .Fill(Olive, Slab(62, 8, 44, 16, 3)).Fill(Wood, "M65 24H103L107 50L140 61Q150 65 150 78H60V58z")
        .Fill(Iron, "M58 78H152V89H96V85H84V89H58z")
        .Line(Sand, 3, "M94 33h9M96 43h9M103 56l5-5M114 61l4-6");

    /// <summary>
    /// The guard, from 58 to 66, is painted after blade and handle because it covers the space
    /// between them.
    /// </summary>
    private static void Blade(Sketch s) => s
        .Fill(Steel, "M66 40H160L192 30Q184 68 146 68L66 58z").Over(White, "M66 54L146 61Q176 60 192 30V74H66z")
        .Fill(Wood, "M60 41H18Q8 42 9 54L13 67L24 59H60z").Fill(Iron, Slab(58, 32, 8, 36, 3))
        .Fill(Sand, Disc(26, 50, 2.2f) + Disc(46, 50, 2.2f));

    /// <summary>
    /// The slide ends at 38 and the frame starts at 36, so painting the slide later hides the
    /// frame's upper edge.
    /// </summary>
    private static void Pistol(Sketch s) => s
        .Line(Iron, 4, "M88 60h16q8-2 8-14").Line(Steel, 3, "M98 46q-3 5 0 9").Fill(Iron, "M52 36H146V47H92L82 88H54L64 50z")
        .Fill(Wood, "M68 50H85L78 83H60z").Fill(Steel, Slab(54, 18, 98, 20, 3) + "M58 13h7v6h-7zM142 13h5v6h-5z")
        .Line(Iron, 2, "M63 23v11M69 23v11M75 23v11").Fill(Iron, Slab(98, 21, 18, 7, 1));

    /// <summary>
    /// The steel body comes after magazine, grip, stock and fore-end and laps over the near end of
    /// each. The fore-end starts at 116 and the body ends at 118, so no gap shows.
    /// </summary>
    private static void Rifle(Sketch s) => s
        .Fill(Iron, "M150 39H184V37H194V47H184V45H150zM160 40l4-14h4v14z").Fill(Iron, "M94 52H110Q111 68 121 79L107 86Q95 72 94 52z")
        .Line(Iron, 3, "M74 62h12q4-1 4-9").Fill(Olive, "M64 50H78L71 78H58zM8 36H50V50L14 66H8z" + Slab(116, 34, 42, 17, 4))
        .Fill(Steel, "M48 33H118V54H48zM62 33l3-8H104l3 8H99V29H70V33z").Line(Olive.Shaded(), 3, "M125 41h5M136 41h5M147 41h4")
        .Fill(Iron, Slab(84, 38, 18, 6, 1));

    /// <summary>
    /// The receiver is painted late to cover the barrel's start at 100 and the stock's end at 64.
    /// Its own span is 62 to 104, so moving either edge means checking both joints.
    /// </summary>
    private static void Shotgun(Sketch s) => s
        .Fill(Steel, Slab(100, 35, 93, 8, 1) + "M185 31h4v5h-4z").Fill(Iron, Slab(100, 45, 80, 7, 2)).Line(Iron, 3, "M68 54q1 9 9 9t9-9")
        .Fill(Wood, "M64 38V53L52 59L44 57L11 72L7 46L42 43z" + Slab(118, 44, 44, 14, 5)).Fill(Steel, "M62 38L70 34H104V54H62z")
        .Line(Wood.Shaded(), 2, "M127 47v8M134 47v8M141 47v8M148 47v8M155 47v8").Fill(Iron, Slab(80, 39, 17, 6, 1));

    /// <summary>
    /// The stock goes over the barrel, and the scope over the top of its two mounts, which begin at
    /// 34 while the tube ends at 35.
    /// </summary>
    private static void ScopedRifle(Sketch s) => s
        .Fill(Steel, "M60 43H184V41H195V50H184V48H60z").Line(Iron, 3, "M132 56l-8 22M134 56l9 22M62 66h10q4-1 4-7")
        .Fill(Olive, "M6 46H16V42H40V48H142V55L96 61H64L56 76H45L48 60L12 70H6z")
        .Fill(Iron, Slab(80, 60, 14, 10, 1) + "M68 34h5v10h-5zM92 34h5v10h-5z")
        .Fill(Steel, "M52 25H62L66 28H98L106 22H118V40H106L98 35H66L62 38H52zM79 23h7v6h-7z").Fill(Sky, Slab(117, 23, 4, 16, 2));

    /// <summary>
    /// The tube comes after the grips and the rear cone, so their inner ends disappear beneath it.
    /// </summary>
    private static void Launcher(Sketch s) => s
        .Fill(Iron, "M78 54H90L86 80H75zM112 54H123V74H112zM8 30L30 38V54L8 62z" + Slab(92, 22, 18, 16, 2))
        .Fill(Steel, Slab(28, 37, 118, 18))
        .Fill(Wood, Slab(44, 34, 40, 24, 4)).Fill(Olive, "M142 40L156 29H168L194 44V48L168 63H156L142 52z")
        .Over(Amber, Slab(160, 28, 5, 36))
        .Fill(Coral, Disc(104, 28, 3));

    private static void Grenade(Sketch s) => s
        .Line(Amber, 3, Disc(32, 22, 9)).Fill(Olive, Oval(49, 60, 25, 30))
        .Line(Olive.Shaded(), 3, "M28 50H70M27 68H71M43 33q-8 27 0 54M55 33q8 27 0 54")
        .Fill(Steel, Slab(40, 16, 18, 16, 2)).Line(Steel, 5, "M46 15H60Q80 30 81 62");

    /// <summary>
    /// The body is painted over the grip, the tank and the nozzle, which all reach under it.
    /// </summary>
    private static void ToyGun(Sketch s) => s
        .Line(Amber, 4, "M84 70h12q7-2 7-12").Fill(Sky, "M62 54H88L80 90H55z").Fill(Lime, Oval(84, 22, 22, 12))
        .Fill(Amber, "M130 38H150L166 26V66L150 54H130z")
        .Fill(Coral, Slab(40, 29, 96, 34, 17)).Line(Sand, 4, "M108 33v26M118 33v26").Fill(Sand, Disc(62, 46, 7));

    /// <summary>
    /// Only the tip's colour varies, so different rounds share one case. The width of 16 is what
    /// the spacing given to Row has to exceed.
    /// </summary>
    private static void Cartridge(Sketch s, SKColor tip) =>
        s.Fill(Amber, "M-8 88V46L-5 39V33H5V39L8 46V88z").Fill(tip, "M-5 32Q-5 18 0 10Q5 18 5 32z")
            .Fill(Amber.Shaded(), Slab(-8, 80, 16, 3));

    private static void Rocket(Sketch s) =>
        s.Fill(Iron, "M-4 26L-14 40V50L0 44L14 50V40L4 26z").Fill(Steel, Slab(-5, 0, 10, 44))
            .Fill(Olive, "M-5 6L-15-10V-22L0-54L15-22V-10L5 6z").Fill(Amber, Slab(-15, -19, 30, 5));

    private static void Row(Sketch s, int count, float spacing, Action<Sketch> draw)
    {
        // Centres the row on x = 50: three at a spacing of 24 stand at 26, 50 and 74, two at 28 at
        // 36 and 64. The 2f keeps the half for even counts; whole-number division would push the
        // row to one side.
        for (var i = 0; i < count; i++)
            s.At(50 + (i - (count - 1) / 2f) * spacing, 0, 1, 0, draw);
    }
}
