using System.Text;

namespace Vantrel.Platform.Hosting;

/// <summary>How a text is set. Lengths are proportional to <paramref name="Size"/>, so layout is the same at every scale.</summary>
/// <param name="Spacing">Extra room after each letter, as a share of the size.</param>
public readonly record struct Lettering(float Size, bool Bold, Alignment Align, bool Wrap, bool Capitals, float Spacing)
{
    private const float LineSpacing = 1.3f;

    // Text measured to fit exactly must not wrap when rounding makes its box a hair narrower.
    private const float Slack = 1.002f;

    /// <summary>From the top of a line to the top of the next.</summary>
    public float LineHeight => Size * LineSpacing;

    /// <summary>From the top of a line to where its letters stand, chosen so that capitals look centred.</summary>
    public float Baseline => LineHeight / 2 + Size * 0.36f;

    /// <summary>The letter as this lettering sets it: in capitals if it asks for them, and bold if it is.</summary>
    public Glyph GlyphOf(Rune letter) => Typefaces.Find(Capitals ? Rune.ToUpperInvariant(letter) : letter, Bold);

    /// <summary>How far the pen moves on after a letter, with the spacing.</summary>
    public float Advance(Glyph glyph) => (glyph.Advance + Spacing) * Size;

    /// <summary>The room the text takes when it may be <paramref name="width"/> wide.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float width = float.PositiveInfinity)
    {
        var size = Vector2.Zero;
        do
        {
            TakeLine(ref text, width, out var lineWidth);
            size = new Vector2(MathF.Max(size.X, lineWidth), size.Y + LineHeight);
        }
        while (!text.IsEmpty);

        return size;
    }

    /// <summary>Cuts the first line off the text: at a line break, else at the last blank that fits, else inside a word.</summary>
    public ReadOnlySpan<char> TakeLine(scoped ref ReadOnlySpan<char> text, float room, out float width)
    {
        var whole = text;
        var (blank, widthAtBlank) = (-1, 0f);
        width = 0;
        for (int at = 0, length; at < whole.Length; at += length)
        {
            Rune.DecodeFromUtf16(whole[at..], out var letter, out length);
            if (letter.Value == '\n')
            {
                text = whole[(at + 1)..];
                return whole[..at];
            }

            if (letter.Value == ' ')
                (blank, widthAtBlank) = (at, width);

            var advance = Advance(GlyphOf(letter));
            if (Wrap && at > 0 && width + advance > room * Slack)
            {
                text = whole[(blank < 0 ? at : blank + 1)..];
                width = blank < 0 ? width : widthAtBlank;
                return whole[..(blank < 0 ? at : blank)];
            }

            width += advance;
        }

        text = default;
        return whole;
    }
}
