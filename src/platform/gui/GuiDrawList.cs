using System.Runtime.InteropServices;

namespace Vantrel.Platform.Hosting;

/// <summary>What applies to a run of drawn things. Boxes are in pixels from the top left.</summary>
/// <param name="Clip">Nothing shows outside it.</param>
/// <param name="Turn">Turns pictures on the screen.</param>
/// <param name="Mask">Its alpha, stretched over <paramref name="MaskBox"/>, multiplies whatever is drawn.</param>
public readonly record struct GuiPen(Box2 Clip, Matrix3x2 Turn, Picture? Mask = null, Box2 MaskBox = default)
{
    internal GuiPen(Box2 clip)
        : this(clip, Matrix3x2.Identity)
    {
    }
}

/// <summary>A text, a part of a picture (<paramref name="Part"/>, 0..1 from its top left), or with neither a plain rectangle.</summary>
public readonly record struct GuiStroke(
    GuiPen Pen, Box2 Box, Colour Colour, Picture? Picture, Box2 Part, string? Text, Lettering Lettering);

/// <summary>Everything the GUI shows in one frame, back to front, in pixels from the top left.</summary>
public sealed class GuiDrawList
{
    internal static readonly Box2 Whole = new(0, 0, 1, 1);

    private const float ShadowDrop = 0.07f;

    private readonly List<GuiStroke> strokes = [];

    /// <summary>What to draw, back to front.</summary>
    public ReadOnlySpan<GuiStroke> Strokes => CollectionsMarshal.AsSpan(strokes);

    /// <summary>The largest box of a picture's shape that fits.</summary>
    internal static Box2 Fit(Picture picture, Box2 box, Alignment align, float largestScale = float.PositiveInfinity)
    {
        var natural = new Vector2(picture.Width, picture.Height);
        var size = natural * MathF.Min(largestScale, MathF.Min(box.Width / natural.X, box.Height / natural.Y));
        return new Box2(box.Position + (box.Size - size) * align.Shares(), size);
    }

    internal void Clear() => strokes.Clear();

    /// <summary>Whether something is drawn over the whole of <paramref name="screen"/> that nothing shows through, as a fade is.</summary>
    public bool Hides(Box2 screen)
    {
        foreach (ref readonly var stroke in Strokes)
        {
            if (stroke is { Text: null, Pen.Mask: null, Colour.A: >= 1 } && stroke.Pen.Turn.IsIdentity
                && Covers(stroke.Pen.Clip, screen) && Covers(stroke.Box, screen) && (stroke.Picture?.IsOpaque ?? true))
                return true;
        }

        return false;
    }

    internal void AddPicture(in GuiPen pen, Box2 box, Picture? picture, Box2 part, Colour colour)
    {
        if (colour.A > 0 && box.Width > 0 && box.Height > 0)
            strokes.Add(new GuiStroke(pen, box, colour, picture, part, null, default));
    }

    /// <summary>Stretches a picture's middle and edges but not its corners.</summary>
    /// <param name="border">In the picture's pixels, each of which covers <paramref name="scale"/> of the screen's.</param>
    internal void AddFrame(in GuiPen pen, Box2 box, Picture picture, Insets border, float scale, Colour colour)
    {
        var size = new Vector2(picture.Width, picture.Height);
        var shrink = Vector2.Min(new Vector2(scale), box.Size / Vector2.Max(border.Total, Vector2.One));
        var end = box.Position + box.Size;
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, border.Leading / size, Vector2.One - border.Trailing / size, Vector2.One];
        ReadOnlySpan<Vector2> edges =
        [
            Vector2.Round(box.Position), Vector2.Round(box.Position + border.Leading * shrink),
            Vector2.Round(end - border.Trailing * shrink), Vector2.Round(end),
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                AddPicture(pen, Cell(edges, column, row), picture, Cell(parts, column, row), colour);
        }
    }

    internal void AddText(in GuiPen pen, Box2 box, string text, Lettering lettering, Colour colour, Colour shadow)
    {
        if (text.Length == 0 || colour.A <= 0)
            return;

        if (shadow.A > 0)
        {
            var drop = new Vector2(MathF.Max(1, MathF.Round(lettering.Size * ShadowDrop)));
            shadow.A *= colour.A;
            strokes.Add(new GuiStroke(pen, new Box2(box.Position + drop, box.Size), shadow, null, Whole, text, lettering));
        }

        strokes.Add(new GuiStroke(pen, box, colour, null, Whole, text, lettering));
    }

    private static bool Covers(Box2 outer, Box2 inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.MaxX >= inner.MaxX && outer.MaxY >= inner.MaxY;

    private static Box2 Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
}
