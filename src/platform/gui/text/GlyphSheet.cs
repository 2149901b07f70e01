using SkiaSharp;

namespace Vantrel.Platform.Hosting;

/// <summary>Where a drawn letter lies on the sheet, and where its corner goes from the pen; all in pixels.</summary>
public readonly record struct GlyphCell(Box2 Area, Vector2 Offset);

/// <summary>A one-channel sheet of letters, each drawn at the very size it is shown at, which is what keeps text crisp.</summary>
public sealed class GlyphSheet : IDisposable
{
    /// <summary>Pixels along each side of the sheet.</summary>
    public const int Side = 2048;

    /// <summary>How many horizontal positions within a pixel a letter is drawn for.</summary>
    public const int Phases = 3;

    private const int Gutter = 2;

    private readonly Dictionary<(Glyph Glyph, float Size, int Phase), GlyphCell> cells = [];
    private readonly SKBitmap bitmap = new(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul);
    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKCanvas canvas;
    private int left;
    private int top;
    private int bottom;
    private int firstChangedRow;

    /// <summary>An empty sheet.</summary>
    public GlyphSheet()
    {
        canvas = new SKCanvas(bitmap);
        Clear();
    }

    /// <summary>A letter found no room and was left out; <see cref="Clear"/> makes room.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Where a letter lies at a size and a phase (of <see cref="Phases"/>), drawn now if it is not on the sheet yet.</summary>
    public GlyphCell Find(Glyph glyph, float size, int phase)
    {
        if (!cells.TryGetValue((glyph, size, phase), out var cell))
            cells[(glyph, size, phase)] = cell = Draw(glyph, size, (float)phase / Phases);

        return cell;
    }

    /// <summary>The rows that changed since the last call.</summary>
    public ReadOnlySpan<byte> TakeChanges(out int firstRow)
    {
        (firstRow, firstChangedRow) = (Math.Min(firstChangedRow, bottom), Side);
        return bitmap.GetPixelSpan()[(firstRow * Side)..(bottom * Side)];
    }

    /// <summary>Empties the sheet, so that every letter is drawn anew.</summary>
    public void Clear()
    {
        cells.Clear();
        canvas.Clear(SKColors.Transparent);
        left = 0;
        top = 0;
        bottom = 0;
        firstChangedRow = 0;
        IsFull = false;
    }

    /// <summary>Lets go of the sheet's pixels.</summary>
    public void Dispose()
    {
        canvas.Dispose();
        paint.Dispose();
        bitmap.Dispose();
    }

    private GlyphCell Draw(Glyph glyph, float size, float shift)
    {
        using var font = Typefaces.Open(glyph.Typeface, size);
        font.MeasureText([glyph.Index], out var bounds);
        var corner = new Vector2(MathF.Floor(bounds.Left) - Gutter, MathF.Floor(bounds.Top) - Gutter);
        var (width, height) = ((int)bounds.Width + 2 * Gutter + 2, (int)bounds.Height + 2 * Gutter + 1);
        if (bounds.IsEmpty || !MakeRoom(width, height))
            return default;

        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph.Index], font);
        using var run = builder.Build();
        canvas.DrawText(run, left - corner.X + shift, top - corner.Y, paint);
        var cell = new GlyphCell(new Box2(left, top, width, height), corner);
        left += width;
        bottom = Math.Max(bottom, top + height);
        firstChangedRow = Math.Min(firstChangedRow, top);
        return cell;
    }

    private bool MakeRoom(int width, int height)
    {
        if (left + width > Side)
            (left, top) = (0, bottom);

        var fits = width <= Side && top + height <= Side;
        IsFull |= !fits;
        return fits;
    }
}
