/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so alpha is treated like
 * the other channels: two opaque colours add up to an alpha of 2. Read accepts a list of numbers
 * or hex text and throws the node's error for other shapes.
 */
using System.Globalization;

namespace Vantrel.Platform;

/// <summary>
/// Red, green, blue and alpha, 0..1 but not clamped. Level data writes <c>[r, g, b]</c>, <c>[r, g, b, a]</c> or <c>"#rrggbb(aa)"</c>.
/// </summary>
public record struct Colour(float R, float G, float B, float A = 1f) : IDataValue<Colour>
{
    public Colour(Vector4 rgba) : this(rgba.X, rgba.Y, rgba.Z, rgba.W)
    {
    }

    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Red => new(1f, 0f, 0f);
    public static Colour Green => new(0f, 1f, 0f);
    public static Colour Blue => new(0f, 0f, 1f);
    /// <summary>
    /// Alpha is 0 here too, since default bypasses the constructor and its alpha of 1.
    /// </summary>
    public static Colour Clear => default;

    public readonly Vector3 Rgb => new(R, G, B);
    public readonly Vector4 Rgba => new(R, G, B, A);

    /// <summary>How bright the colour looks.</summary>
    public readonly float Greyscale => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Colour operator +(Colour a, Colour b) => new(a.Rgba + b.Rgba);
    public static Colour operator -(Colour a, Colour b) => new(a.Rgba - b.Rgba);
    public static Colour operator *(Colour a, Colour b) => new(a.Rgba * b.Rgba);
    public static Colour operator *(Colour colour, float factor) => new(colour.Rgba * factor);

    static Colour IDataValue<Colour>.Read(DataNode node) => Read(node);

    /// <summary>
    /// ColourRamp passes this to Keyframes.Read, which the explicit interface method above does not
    /// allow by name.
    /// </summary>
    internal static Colour Read(DataNode node)
    {
        if (node.Items is { Count: 3 or 4 } items)
            return new(items[0].AsNumber(), items[1].AsNumber(), items[2].AsNumber(), items.Count == 4 ? items[3].AsNumber() : 1f);
        // Padding with f makes a missing alpha 255: "#ff8000" is parsed as ff8000ff.
        if (node.Text is not (['#', ..] and { Length: 7 or 9 })
            || !uint.TryParse(node.Text[1..].PadRight(8, 'f'), NumberStyles.AllowHexSpecifier, null, out var bits))
            throw node.Expected("a colour: [r, g, b], [r, g, b, a] or \"#rrggbb\" in quotes");
        // Red is the top byte, so ff8000ff gives 255, 128, 0, 255, or about 1, 0.502, 0, 1.
        return new(new Vector4(bits >> 24, (bits >> 16) & 255, (bits >> 8) & 255, bits & 255) / 255f);
    }
}
