using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Vantrel.Platform;

/// <summary>Finds each letter in the system's fonts: in a narrow sans serif when that has it, else in any font that does.</summary>
internal static class Typefaces
{
    private const float MeasuringSize = 64;

    private static readonly string[] Preferred =
        ["Bahnschrift", "Avenir Next Condensed", "Roboto Condensed", "DejaVu Sans Condensed", "Segoe UI", "Liberation Sans", "Noto Sans"];

    private static readonly SKTypeface Regular = Choose(SKFontStyle.Normal);
    private static readonly SKTypeface Heavy = Choose(SKFontStyle.Bold);
    private static readonly ConcurrentDictionary<(Rune Letter, bool Bold), Glyph> Known = new();

    public static Glyph Find(Rune letter, bool bold) => Known.GetOrAdd((letter, bold), static key => Look(key.Letter, key.Bold));

    public static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };

    /// <summary>
    /// A font manager that files a family's condensed faces under the family itself, as Windows does, is asked for the width. Its
    /// stand-in for "sans-serif" may be a typeface without a single letter.
    /// </summary>
    private static SKTypeface Choose(SKFontStyle style) =>
        Preferred.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(found => found != null)
        ?? SKFontManager.Default.MatchFamily("DejaVu Sans", Condensed(style))
        ?? SKTypeface.FromFamilyName("sans-serif", style) ?? SKTypeface.Default;

    private static SKFontStyle Condensed(SKFontStyle style) =>
        new((SKFontStyleWeight)style.Weight, SKFontStyleWidth.Condensed, style.Slant);

    private static Glyph Look(Rune letter, bool bold)
    {
        var usual = Measure(bold ? Heavy : Regular, letter);
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return usual.Index == 0 && SKFontManager.Default.MatchCharacter(null, style, null, letter.Value) is { } other
            ? Measure(other, letter)
            : usual;
    }

    private static Glyph Measure(SKTypeface typeface, Rune letter)
    {
        using var font = Open(typeface, MeasuringSize);
        var index = font.GetGlyph(letter.Value);
        return new Glyph(typeface, index, font.MeasureText([index]) / MeasuringSize);
    }
}
