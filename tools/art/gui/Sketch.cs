using SkiaSharp;

namespace Vantrel.Art;

/// <summary>A vector drawing on a grid of its own, y downwards. Shapes are SVG path data.</summary>
internal sealed class Sketch(SKCanvas canvas, float width, float height)
{
    public float Width => width;

    public float Height => height;

    /// <summary>Draws a grid at <paramref name="density"/> pixels a unit and writes it as "pictures/gui/NAME.png".</summary>
    public static void Save(Output output, string name, float width, float height, float density, Action<Sketch> draw)
    {
        var info = new SKImageInfo((int)MathF.Round(width * density), (int)MathF.Round(height * density), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(density);
        draw(new Sketch(surface.Canvas, width, height));
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))!;
        output.Write($"pictures/gui/{name}.png", png.AsSpan());
    }

    public static string Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float across, float down) =>
        $"M{x - across} {y}a{across} {down} 0 1 1 {2 * across} 0a{across} {down} 0 1 1 {-2 * across} 0z";

    public static string Slab(float x, float y, float w, float h, float r = 0) =>
        $"M{x + r} {y}h{w - 2 * r}q{r} 0 {r} {r}v{h - 2 * r}q0 {r} {-r} {r}h{2 * r - w}q{-r} 0 {-r} {-r}v{2 * r - h}q0 {-r} {r} {-r}z";

    /// <summary>A rectangle with its top left and bottom right corners cut off: the shape of every panel and button.</summary>
    public static string Plate(float x, float y, float w, float h, float cut) =>
        $"M{x + cut} {y}H{x + w}V{y + h - cut}L{x + w - cut} {y + h}H{x}V{y + cut}z";

    public static string Polygon(IEnumerable<Vector2> points) => $"M{string.Join('L', points.Select(p => $"{p.X:0.##} {p.Y:0.##}"))}z";

    public Sketch Fill(SKColor colour, string shape) => Draw(shape, new SKPaint { Color = colour });

    public Sketch Line(SKColor colour, float thickness, string shape) => Draw(shape, Pen(colour, thickness));

    /// <summary>Rubs out what has been drawn inside the shape.</summary>
    public Sketch Cut(string shape) => Draw(shape, new SKPaint { BlendMode = SKBlendMode.Clear });

    /// <summary>Paints only where something has been drawn already.</summary>
    public Sketch Over(SKColor colour, string shape) => Draw(shape, new SKPaint { Color = colour, BlendMode = SKBlendMode.SrcATop });

    /// <summary>Fills the shape with colours spread evenly from height <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public Sketch Blend(string shape, float top, float bottom, params SKColor[] colours)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colours, SKShaderTileMode.Clamp);
        return Draw(shape, new SKPaint { Shader = shader });
    }

    /// <summary>Covers the drawing with colours spread evenly from a point out to a radius.</summary>
    public Sketch Glow(float x, float y, float radius, params SKColor[] colours)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colours, SKShaderTileMode.Clamp);
        return Draw(Slab(0, 0, width, height), new SKPaint { Shader = shader });
    }

    /// <summary>Draws with the origin moved to a point, then scaled and turned clockwise.</summary>
    public Sketch At(float x, float y, float scale, float degrees, Action<Sketch> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw(this);
        canvas.Restore();
        return this;
    }

    /// <summary>Draws on a sheet of its own, so that cutting and painting over leave what lies below alone.</summary>
    public Sketch Layer(Action<Sketch> draw) => Layer(null, draw);

    /// <summary>Draws with a dark rim, which keeps an icon readable over any scene.</summary>
    public Sketch Rimmed(float thickness, Action<Sketch> draw)
    {
        using var grown = SKImageFilter.CreateDilate(thickness * 0.7f, thickness * 0.7f);
        var blur = thickness * 0.3f;
        using var rim = SKImageFilter.CreateDropShadowOnly(0, thickness * 0.25f, blur, blur, Ink.Night.Faded(0.9f), grown);
        using var paint = new SKPaint { ImageFilter = rim };
        return Layer(paint, draw).Layer(draw);
    }

    private Sketch Layer(SKPaint? paint, Action<Sketch> draw)
    {
        canvas.SaveLayer(paint);
        draw(this);
        canvas.Restore();
        return this;
    }

    private static SKPaint Pen(SKColor colour, float thickness) =>
        new() { Color = colour, IsStroke = true, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    private Sketch Draw(string shape, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(shape) ?? throw new FormatException($"Not a shape: {shape}");
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(path, paint);
        }

        return this;
    }
}
