/*
 * Holds the shared colours as fixed paints, which Paint.Hex converts from sRGB to linear once, at
 * or before their first use. Shaded, Towards and As return new paints, so variations made from
 * these fields leave them unchanged. The finish given here also decides which material GltfWriter
 * puts a face in, and a colour without one is Matte.
 */
namespace Vantrel.Art;

/// <summary>Every colour of the island. Models take theirs from here, so that they belong together.</summary>
internal static class Palette
{
    /// <summary>
    /// Hex masks out one byte per channel, here 0x4F, 0x9A and 0x3C. The green one, 154 / 255 =
    /// 0.60 in sRGB, becomes about 0.32 in linear light, so these numbers can't be compared
    /// directly with Paint.Linear.
    /// </summary>
    public static readonly Paint Leaf = Paint.Hex(0x4F9A3C, Finish.Foliage);
    public static readonly Paint LeafLight = Paint.Hex(0x8FC44A, Finish.Foliage);
    public static readonly Paint LeafDark = Paint.Hex(0x2C6B3A, Finish.Foliage);
    public static readonly Paint LeafDry = Paint.Hex(0xB8A24C, Finish.Foliage);
    /// <summary>
    /// Matte, unlike the leaf colours above, so its faces are written as single-sided. Towards
    /// keeps the finish of the paint it is called on: Moss blended towards Leaf stays Matte, and
    /// Leaf towards Moss stays Foliage.
    /// </summary>
    public static readonly Paint Moss = Paint.Hex(0x5F8C3E);
    public static readonly Paint Bark = Paint.Hex(0x6E5038);
    public static readonly Paint PalmBark = Paint.Hex(0x9C7B55);

    public static readonly Paint Sand = Paint.Hex(0xE3CD98);
    public static readonly Paint Earth = Paint.Hex(0x85623F);
    public static readonly Paint Rock = Paint.Hex(0x8E8A82);
    public static readonly Paint RockDark = Paint.Hex(0x5C5A5E);
    public static readonly Paint CaveRock = Paint.Hex(0x6B6270);
    public static readonly Paint Sandstone = Paint.Hex(0xC2AB84);

    /// <summary>
    /// The light and dark variants are colours in their own right, not computed from this one, so a
    /// change here has to be carried over to them by hand.
    /// </summary>
    public static readonly Paint Wood = Paint.Hex(0xA9794A);
    public static readonly Paint WoodLight = Paint.Hex(0xCDA26B);
    public static readonly Paint WoodDark = Paint.Hex(0x63432C);
    public static readonly Paint Driftwood = Paint.Hex(0x9A8C78);
    public static readonly Paint Bamboo = Paint.Hex(0xC4B262);
    public static readonly Paint Thatch = Paint.Hex(0xCFA952);
    public static readonly Paint Rope = Paint.Hex(0xC2A878);
    public static readonly Paint Plaster = Paint.Hex(0xEDE0C4);
    public static readonly Paint Terracotta = Paint.Hex(0xBF5B3C);
    public static readonly Paint Brick = Paint.Hex(0xA35A44);

    /// <summary>
    /// ModelKit also paints the solid shapes with this.
    /// </summary>
    public static readonly Paint Concrete = Paint.Hex(0xA9A79C);
    public static readonly Paint ConcreteDark = Paint.Hex(0x74756F);
    public static readonly Paint Steel = Paint.Hex(0x8F9AA3);
    public static readonly Paint SteelDark = Paint.Hex(0x4D5661);
    public static readonly Paint Gunmetal = Paint.Hex(0x343A43);
    public static readonly Paint Rubber = Paint.Hex(0x24252A);
    public static readonly Paint Rust = Paint.Hex(0x94502F);
    public static readonly Paint Brass = Paint.Hex(0xD6A740);
    public static readonly Paint Gold = Paint.Hex(0xF2C23E);

    public static readonly Paint Olive = Paint.Hex(0x62703F);
    public static readonly Paint OliveDark = Paint.Hex(0x414C2E);
    public static readonly Paint Khaki = Paint.Hex(0xB3A06F);
    public static readonly Paint Canvas = Paint.Hex(0x8A8C5A);
    public static readonly Paint Leather = Paint.Hex(0x74492D);
    public static readonly Paint Denim = Paint.Hex(0x3E5C85);
    public static readonly Paint Navy = Paint.Hex(0x2B3A55);

    public static readonly Paint Skin = Paint.Hex(0xE0A67C);
    public static readonly Paint SkinDark = Paint.Hex(0x9A6443);
    public static readonly Paint SkinSick = Paint.Hex(0x8FA37E);
    public static readonly Paint Hair = Paint.Hex(0x3B2A20);
    public static readonly Paint Bone = Paint.Hex(0xE6DCC0);
    public static readonly Paint Blood = Paint.Hex(0x8E1B1B);

    /// <summary>
    /// The red channel is about 0.88 in linear light, which leaves room to lighten: Shaded(1.1)
    /// gives 0.97, while Shaded(1.2) is cut off at 1.
    /// </summary>
    public static readonly Paint White = Paint.Hex(0xF1EEE6);
    public static readonly Paint Black = Paint.Hex(0x1B1C20);
    public static readonly Paint Red = Paint.Hex(0xCF3E32);
    public static readonly Paint Orange = Paint.Hex(0xEE8432);
    public static readonly Paint Yellow = Paint.Hex(0xF2C53D);
    public static readonly Paint Green = Paint.Hex(0x47A855);
    public static readonly Paint Teal = Paint.Hex(0x2FA39B);
    public static readonly Paint Blue = Paint.Hex(0x3B7FCB);
    public static readonly Paint Purple = Paint.Hex(0x7E52B5);
    public static readonly Paint Pink = Paint.Hex(0xEE7FA8);

    /// <summary>
    /// This sets the tint only; how much shows through comes from GlassOpacity in GltfWriter.
    /// </summary>
    public static readonly Paint Glass = Paint.Hex(0xA8DCE6, Finish.Glass);
    /// <summary>
    /// Each glow colour that a model uses adds a material to its file: LampGlow with FireGlow makes
    /// two, where Red with Blue shares a single matte one.
    /// </summary>
    public static readonly Paint LampGlow = Paint.Hex(0xFFE2A0, Finish.Glow);
    public static readonly Paint FireGlow = Paint.Hex(0xFF8A2A, Finish.Glow);
    public static readonly Paint RedGlow = Paint.Hex(0xFF3B2E, Finish.Glow);
    public static readonly Paint GreenGlow = Paint.Hex(0x5CFF7A, Finish.Glow);
    public static readonly Paint CyanGlow = Paint.Hex(0x55E6FF, Finish.Glow);
    public static readonly Paint VioletGlow = Paint.Hex(0xB878FF, Finish.Glow);
}
