using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>What a quad is filled from; gui.frag knows the numbers.</summary>
internal enum GuiFill
{
    Plain,
    Picture,
    Letter,
}

[StructLayout(LayoutKind.Sequential)]
internal readonly record struct GuiVertex(Vector2 Position, Vector2 Texel, Vector4 Colour, float Fill);

/// <summary>A run of vertices that one call can draw. Letters and plain rectangles go with any picture.</summary>
internal readonly record struct GuiBatch(int First, GuiPen Pen, Picture? Picture);

/// <summary>Turns the GUI's draw list into triangles.</summary>
internal sealed class GuiMesh(GlyphSheet sheet)
{
    // Sizes are rounded to this many steps a pixel, so that resizing the window does not fill the sheet at once.
    private const float SizeSteps = 4;

    private readonly List<GuiVertex> vertices = [];
    private readonly List<GuiBatch> batches = [];

    public ReadOnlySpan<GuiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<GuiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Build(GuiDrawList list)
    {
        AddAll(list);
        if (sheet.IsFull)
        {
            sheet.Clear();
            AddAll(list);
        }
    }

    private void AddAll(GuiDrawList list)
    {
        vertices.Clear();
        batches.Clear();
        foreach (ref readonly var stroke in list.Strokes)
        {
            JoinBatch(stroke.Pen with { Turn = Matrix3x2.Identity }, stroke.Picture);
            if (stroke.Text != null)
            {
                AddText(stroke);
            }
            else
            {
                AddQuad(stroke.Box, stroke.Part, stroke.Pen.Turn, stroke.Colour, stroke.Picture.Exists() ? GuiFill.Picture : GuiFill.Plain);
            }
        }
    }

    private void JoinBatch(in GuiPen pen, Picture? picture)
    {
        if (batches is [.., var last] && last.Pen == pen && (!picture.Exists() || !last.Picture.Exists() || last.Picture == picture))
        {
            batches[^1] = last with { Picture = picture ?? last.Picture };
        }
        else
        {
            batches.Add(new GuiBatch(vertices.Count, pen, picture));
        }
    }

    private void AddText(in GuiStroke stroke)
    {
        var (lettering, box) = (stroke.Lettering, stroke.Box);
        var shares = lettering.Align.Shares();
        var y = box.Y + (box.Height - lettering.Measure(stroke.Text, box.Width).Y) * shares.Y + lettering.Baseline;
        for (var rest = stroke.Text.AsSpan(); !rest.IsEmpty; y += lettering.LineHeight)
        {
            var line = lettering.TakeLine(ref rest, box.Width, out var width);
            var x = box.X + (box.Width - width) * shares.X;
            foreach (var letter in line.EnumerateRunes())
            {
                var glyph = lettering.GlyphOf(letter);
                AddLetter(glyph, lettering.Size, new Vector2(x, y), stroke.Colour);
                x += lettering.Advance(glyph);
            }
        }
    }

    private void AddLetter(Glyph glyph, float size, Vector2 pen, Colour colour)
    {
        var pixel = new Vector2(MathF.Floor(pen.X), MathF.Round(pen.Y));
        var (area, offset) = sheet.Find(glyph, MathF.Round(size * SizeSteps) / SizeSteps, (int)((pen.X - pixel.X) * GlyphSheet.Phases));
        if (area.Width > 0)
        {
            var part = new Box2(area.Position / GlyphSheet.Side, area.Size / GlyphSheet.Side);
            AddQuad(new Box2(pixel + offset, area.Size), part, Matrix3x2.Identity, colour, GuiFill.Letter);
        }
    }

    private void AddQuad(Box2 box, Box2 part, Matrix3x2 turn, Colour colour, GuiFill fill)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)])
        {
            var position = Vector2.Transform(box.Position + box.Size * corner, turn);
            vertices.Add(new GuiVertex(position, part.Position + part.Size * corner, colour.Rgba, (float)fill));
        }
    }
}
