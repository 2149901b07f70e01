/*
 * Holds a palette of opaque colours and three helpers that derive others from it. The helpers
 * return a new colour and leave the palette as it is.
 */
using SkiaSharp;

namespace Vantrel.Art;

/// <summary>The colours of the menus and the HUD.</summary>
internal static class Ink
{
    public static readonly SKColor Night = new(0xFF0A1618);
    public static readonly SKColor Jungle = new(0xFF12292A);
    public static readonly SKColor Moss = new(0xFF21443F);
    public static readonly SKColor Lagoon = new(0xFF3FC1B0);
    public static readonly SKColor Sand = new(0xFFF4EAD2);
    public static readonly SKColor Amber = new(0xFFFFB43C);
    public static readonly SKColor Ember = new(0xFFE8812A);
    public static readonly SKColor Coral = new(0xFFF0564A);
    public static readonly SKColor Lime = new(0xFF9BD84A);
    public static readonly SKColor Sky = new(0xFF58B4F0);
    public static readonly SKColor Violet = new(0xFFB07CE8);
    public static readonly SKColor Steel = new(0xFFB9C6C8);
    public static readonly SKColor Iron = new(0xFF6C7F83);
    public static readonly SKColor Olive = new(0xFF7E9150);
    public static readonly SKColor Wood = new(0xFFB9793F);
    public static readonly SKColor Skin = new(0xFFE3AC80);
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Replaces the alpha instead of multiplying it: 0.6 gives 153. The opacity has to lie between
    /// 0 and 1 to fit the byte.
    /// </summary>
    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(opacity * 255));

    /// <summary>
    /// Alpha is mixed like the other channels, and fractions are dropped.
    /// </summary>
    public static SKColor Towards(this SKColor from, SKColor to, float amount)
    {
        byte Mix(byte a, byte b) => (byte)float.Lerp(a, b, amount);
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));
    }

    /// <summary>
    /// Goes 28% of the way to Night: white's red of 255 becomes 186. As Night is opaque, a faded
    /// colour also gains alpha.
    /// </summary>
    public static SKColor Shaded(this SKColor colour) => colour.Towards(Night, 0.28f);
}
