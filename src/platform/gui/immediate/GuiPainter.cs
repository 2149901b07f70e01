/*
 * Walks a tree that has been laid out and adds its backgrounds, captions and pictures to a draw
 * list, parents before children. Boxes stay in GUI units along the way and are multiplied by the
 * node's scale when they are drawn or noted, while the pen's clip is in pixels throughout. Note
 * records what was drawn, in the same order, and GuiHand finds the next frame's presses in that
 * record. The sizes noted here for thumbs and scroll ranges are what GuiHand turns a drag back
 * into a value with.
 */
namespace Vantrel.Platform;

/// <summary>Turns laid-out controls into strokes, and notes where each one lies for the next frame's input.</summary>
internal sealed class GuiPainter(GuiHand hand)
{
    private const float LeastThumb = 24;
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Both are replaced by each call of the outer Paint and shared by the methods below it.
    /// </summary>
    private GuiDrawList list = new();
    private List<GuiControl> controls = [];

    public void Paint(GuiNode root, GuiDrawList drawList, List<GuiControl> drawn)
    {
        (list, controls) = (drawList, drawn);
        Paint(root, Vector2.Zero, new GuiPen(new Box2(Vector2.Zero, Display.Size)));
    }

    private static Box2 Scaled(Box2 box, float scale) => new(box.Position * scale, box.Size * scale);

    private static Box2 Overlap(Box2 a, Box2 b)
    {
        var start = Vector2.Max(a.Position, b.Position);
        // Boxes that do not meet give a size of zero instead of a negative one.
        return new Box2(start, Vector2.Max(Vector2.Min(a.Position + a.Size, b.Position + b.Size) - start, Vector2.Zero));
    }

    private void Paint(GuiNode node, Vector2 origin, in GuiPen pen)
    {
        var box = new Box2(origin + node.Position, node.Size);
        switch (node.Kind)
        {
            case NodeKind.Picture when node.Caption.Picture is { } picture:
                list.AddPicture(pen, Scaled(box, node.Scale), picture, GuiDrawList.Whole, node.Tint);
                Note(node, node.Id, box, pen);
                break;
            case NodeKind.Label or NodeKind.Button or NodeKind.Toggle:
                PaintControl(node, box, pen);
                break;
            case NodeKind.Slider:
                PaintSlider(node, box, pen);
                break;
            case NodeKind.Row or NodeKind.Column:
                PaintGroup(node, box, pen);
                break;
            case NodeKind.ScrollView:
                PaintScrollView(node, box, pen);
                break;
        }
    }

    private void PaintControl(GuiNode node, Box2 box, in GuiPen pen)
    {
        var (style, face) = (node.Style, Face(node.Style, node.Id, node.IsOn));
        // A style with a mark size shows its face in a square at the left, and the left padding
        // has to keep the caption clear of it. The whole box is noted, so a click on the caption
        // counts too.
        var mark = new Box2(box.X, box.Centre.Y - style.markSize / 2, style.markSize, style.markSize);
        PaintBackground(node, style, face, style.markSize > 0 ? mark : box, pen);
        PaintCaption(node, face, style.padding.Inside(box), pen);
        Note(node, node.Id, box, pen);
    }

    private void PaintGroup(GuiNode group, Box2 box, in GuiPen pen)
    {
        var (style, isTitled) = (group.Style, group.Caption.Text is { Length: > 0 });
        if (!style.bareGroups)
            PaintBackground(group, style, isTitled ? style.normal : style.untitled ?? style.normal, box, pen);

        if (isTitled)
        {
            // The title is written in the group's top padding, and an untitled group is not noted
            // at all.
            var padding = style.padding;
            var band = new Box2(box.X + padding.Left, box.Y, box.Width - padding.Total.X, padding.Top);
            PaintCaption(group, style.normal, band, pen);
            Note(group, group.Id, band, pen);
        }

        foreach (var child in group.Children)
            Paint(child, box.Position, pen);
    }

    private void PaintSlider(GuiNode slider, Box2 box, in GuiPen pen)
    {
        var thumb = slider.Skin.Find("sliderThumb", "");
        var size = new Vector2(thumb.fixedWidth, thumb.fixedHeight);
        // The knob's left edge moves over the width less the knob: in a box 100 wide with a knob
        // of 20, a share of 0.5 puts it at 40 and its centre at 50.
        var knob = new Box2(box.Position + (box.Size - size) * new Vector2(slider.Share, 0.5f), size);
        PaintBackground(slider, slider.Style, slider.Style.normal, box, pen);
        PaintBackground(slider, slider.Style, slider.Style.on, new Box2(box.X, box.Y, knob.Centre.X - box.X, box.Height), pen);
        PaintBackground(slider, thumb, Face(thumb, slider.Id, isOn: false), knob, pen);
        Note(slider, slider.Id, box, pen, size * slider.Scale);
    }

    private void PaintScrollView(GuiNode view, Box2 box, in GuiPen pen)
    {
        var range = Vector2.Max(view.Content - view.Viewport, Vector2.Zero);
        // The position was clamped to the last frame's range at best, and the content may have
        // changed since.
        var scroll = Vector2.Clamp(view.Scroll, Vector2.Zero, range);
        var inside = pen with { Clip = Overlap(pen.Clip, Scaled(new Box2(box.Position, view.Viewport), view.Scale)) };
        // Noted before the children, so that a search from the front meets them first. The range
        // stays in GUI units like the scroll position, whereas thumb sizes are noted in pixels.
        Note(view, view.Id, box, pen, range);
        foreach (var child in view.Children)
            Paint(child, box.Position - scroll, inside);

        for (var axis = 0; axis < 2; axis++)
        {
            // The bars lie outside the viewport, so they are drawn with the outer pen and not the
            // one clipped to the content.
            if (range[axis] > Tolerance)
                PaintScrollBar(view, box.Position, axis, scroll[axis] / range[axis], pen);
        }
    }

    private void PaintScrollBar(GuiNode view, Vector2 corner, int axis, float share, in GuiPen pen)
    {
        var (bar, thumb) = (view.Skin.Find("scrollBar", ""), view.Skin.Find("scrollThumb", ""));
        var size = view.Viewport;
        corner[1 - axis] += size[1 - axis];
        size[1 - axis] = bar.fixedWidth;
        var knob = size;
        // The thumb shows how much of the content is in view: a viewport of 100 on a content of
        // 400 gives 25. A content of 1000 would give 10, which is raised to 24, but the thumb
        // never outgrows its bar.
        knob[axis] = MathF.Min(size[axis], MathF.Max(LeastThumb, size[axis] * size[axis] / view.Content[axis]));
        var id = GuiHand.BarOf(view.Id, axis);
        PaintBackground(view, bar, bar.normal, new Box2(corner, size), pen);
        PaintBackground(view, thumb, Face(thumb, id, isOn: false), new Box2(corner + (size - knob) * share, knob), pen);
        Note(view, id, new Box2(corner, size), pen, knob * view.Scale);
    }

    /// <summary>
    /// The first face that exists wins, so a control that is on shows neither press nor hover if
    /// its style has a face for on.
    /// </summary>
    private StyleFace Face(Style style, ControlId id, bool isOn) =>
        (isOn ? style.on : null)
        ?? (hand.IsPressing(id) ? style.pressed ?? style.hover : null)
        ?? (hand.IsOver(id) ? style.hover : null)
        ?? style.normal;

    private void PaintBackground(GuiNode node, Style style, StyleFace? face, Box2 box, in GuiPen pen)
    {
        if (face?.picture is { } picture)
        {
            var (density, border) = (node.Skin.pictureDensity, style.border);
            // The border is turned into picture pixels and the frame drawn smaller by the same
            // density: a border of 6 at density 2 is 12 pixels of the picture, drawn at half size
            // when the scale is 1.
            var corners = new Insets(border.Left * density, border.Top * density, border.Right * density, border.Bottom * density);
            list.AddFrame(pen, Scaled(box, node.Scale), picture, corners, node.Scale / density, node.Tint);
        }
    }

    private void PaintCaption(GuiNode node, StyleFace face, Box2 box, in GuiPen pen)
    {
        if (node.Caption.Picture is { } picture)
        {
            var place = GuiDrawList.Fit(picture, box, node.Style.align, largestScale: 1);
            list.AddPicture(pen, Scaled(place, node.Scale), picture, GuiDrawList.Whole, node.Tint);
        }
        else if (node.Caption.Text is { Length: > 0 } text)
        {
            var lettering = node.Style.Lettering;
            // Only a text that cannot wrap is shrunk: one 100 wide in a box of 70 is drawn at 0.7
            // of its size. The tolerance keeps a text of no width from dividing by zero.
            var shrink = lettering.Wrap ? 1 : MathF.Min(1, box.Width / MathF.Max(lettering.Measure(text).X, Tolerance));
            lettering = lettering with { Size = lettering.Size * shrink * node.Scale };
            list.AddText(pen, Scaled(box, node.Scale), text, lettering, face.colour * node.Tint, node.Style.shadow);
        }
    }

    /// <summary>
    /// Controls outside the clip are noted too, which lets GuiOperator find them and scroll them
    /// into view.
    /// </summary>
    private void Note(GuiNode node, ControlId id, Box2 box, in GuiPen pen, Vector2 extent = default) =>
        controls.Add(new GuiControl(id.Kind, node.Caption.Text ?? "", node.Caption.Picture, Scaled(box, node.Scale), pen.Clip)
        {
            Id = id,
            Style = node.StyleName,
            IsOn = node.IsOn,
            Extent = extent,
        });
}
