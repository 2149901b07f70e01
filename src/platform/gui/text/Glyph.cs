using SkiaSharp;

namespace Vantrel.Platform.Hosting;

/// <summary>One letter of one typeface; <see cref="Advance"/> is its width at size 1.</summary>
public sealed class Glyph
{
    internal Glyph(SKTypeface typeface, ushort index, float advance)
    {
        Typeface = typeface;
        Index = index;
        Advance = advance;
    }

    /// <summary>Its number in its typeface.</summary>
    internal ushort Index { get; }

    /// <summary>How far the pen moves on after it, at size 1.</summary>
    public float Advance { get; }

    internal SKTypeface Typeface { get; }
}
