namespace Vantrel.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part of this area between two corners given as shares of it.</summary>
    public PixelArea Part(Vector2 min, Vector2 max)
    {
        var size = new Vector2(Width, Height);
        var (from, to) =
            (Vector2.Round(Vector2.Clamp(min * size, Vector2.Zero, size)), Vector2.Round(Vector2.Clamp(max * size, Vector2.Zero, size)));
        return new PixelArea(X + (int)from.X, Y + (int)from.Y, Math.Max((int)(to.X - from.X), 0), Math.Max((int)(to.Y - from.Y), 0));
    }
}
