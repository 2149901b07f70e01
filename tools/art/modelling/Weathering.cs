namespace Vantrel.Art;

/// <summary>Shading painted into the corners, which gives plain colours depth at no cost to the renderer.</summary>
internal static class Weathering
{
    /// <summary>Darkens towards <paramref name="low"/>, as dirt and shadow gather at the foot of things.</summary>
    public static Shape Dimmed(this Shape shape, float low, float high, float darkest = 0.6f) =>
        shape.Tinted((point, paint) => paint.Shaded(float.Lerp(darkest, 1, Math.Clamp((point.Y - low) / (high - low), 0, 1))));

    /// <summary>Lighter or darker as a whole, so that no two planks or stones are alike.</summary>
    public static Shape Varied(this Shape shape, int seed, float amount = 0.18f) =>
        shape.Tinted((_, paint) => paint.Shaded(1 + amount * Noise.Hash(seed, 5)));

    /// <summary>Covers the faces above <paramref name="height"/> that look at the sky.</summary>
    public static Shape Overgrown(this Shape shape, float height, Paint growth) =>
        shape.Painted(face => face.Centre.Y > height && face.Normal.Y > 0.72f ? growth : face.Paint);

    /// <summary>Burnt out: no glass, no lights, and only a trace of the old paint.</summary>
    public static Shape Charred(this Shape shape) => shape.Without(face => face.Paint.Finish is Finish.Glass or Finish.Glow)
        .Tinted((point, paint) => paint.Towards(Noise.Smooth(point * 1.7f) > 0.25f ? Palette.Rust.Shaded(0.5f) : Palette.Rubber, 0.85f));
}
