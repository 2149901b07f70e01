namespace Vantrel.Art;

/// <summary>The material that a face is drawn with.</summary>
internal enum Finish
{
    Matte,

    /// <summary>Seen from both sides, and sways in the wind.</summary>
    Foliage,
    Glass,
    Glow,
}

/// <summary>A linear colour and the material that carries it.</summary>
internal readonly record struct Paint(Vector3 Linear, Finish Finish = Finish.Matte)
{
    /// <summary>From an sRGB colour written as 0xRRGGBB.</summary>
    public static Paint Hex(int rgb, Finish finish = Finish.Matte) =>
        new(new Vector3(ToLinear(rgb >> 16), ToLinear(rgb >> 8), ToLinear(rgb)), finish);

    /// <summary>Darker below 1, lighter above.</summary>
    public Paint Shaded(float brightness) => this with { Linear = Vector3.Min(Linear * brightness, Vector3.One) };

    public Paint Towards(Paint other, float share) => this with { Linear = Vector3.Lerp(Linear, other.Linear, Math.Clamp(share, 0, 1)) };

    public Paint As(Finish finish) => this with { Finish = finish };

    private static float ToLinear(int channel)
    {
        var value = (channel & 0xFF) / 255f;
        return value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }
}
