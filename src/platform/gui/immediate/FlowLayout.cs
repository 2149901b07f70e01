/*
 * Works out the size and place of every node in a tree, in GUI units, and writes them into the
 * nodes themselves. Arrange runs Measure and then Place over the whole tree for the widths, and
 * then both again for the heights. Measure goes from the leaves up and leaves a least length, a
 * wanted length and a stretch weight in each node. Place goes from the root down and shares out
 * the room it is given. Neither order can be swapped: Place reads what Measure stored, and a
 * text's height is measured at the width that Place gave it.
 */
namespace Vantrel.Platform;

/// <summary>Sizes and places a tree of controls: widths first, since a text's height depends on the width it gets.</summary>
internal static class FlowLayout
{
    private const int Across = 0;
    private const int Down = 1;
    /// <summary>
    /// A squeezed scroll view keeps this length, or its wanted length when that is shorter.
    /// </summary>
    private const float LeastScrollView = 32;
    private const float Tolerance = 0.01f;

    // How far a text gives way in a tight row: by wrapping, or else by shrinking.
    private const float LeastWrappedLetters = 3;
    private const float LeastTextShare = 0.7f;

    public static void Arrange(GuiNode root)
    {
        for (var axis = Across; axis <= Down && root.IsGroup; axis++)
        {
            Measure(root, axis);
            Place(root, axis, root.Fixed[axis]);
        }

        // A root that is no group skips the loop and just takes its fixed size.
        root.Size = root.Fixed;
    }

    private static void Measure(GuiNode node, int axis)
    {
        (node.MarginBefore[axis], node.MarginAfter[axis]) = (node.Style.margin.Leading[axis], node.Style.margin.Trailing[axis]);
        (node.Least[axis], node.Wanted[axis]) = node.IsGroup ? MeasureGroup(node, axis) : MeasureControl(node, axis);
        if (node.Kind == NodeKind.ScrollView)
        {
            // Across, the content claims only its least width, so texts wrap or shrink before the
            // view has to scroll sideways.
            node.Content[axis] = axis == Across ? node.Least.X : node.Wanted.Y;
            // Viewport.X is known by now, because the widths are placed before the heights are
            // measured.
            node.Wanted[axis] += axis == Down && node.Content.X > node.Viewport.X + Tolerance ? BarWidth(node) : 0;
            (node.Least[axis], node.Stretch[axis]) = (MathF.Min(LeastScrollView, node.Wanted[axis]), 1);
        }

        // Zero means that no length is fixed. A fixed one replaces what was measured, the stretch
        // included, so the node neither shrinks nor grows.
        if (node.Fixed[axis] > 0)
        {
            node.Least[axis] = node.Fixed[axis];
            node.Wanted[axis] = node.Fixed[axis];
            node.Stretch[axis] = 0;
        }
    }

    private static (float Least, float Wanted) MeasureControl(GuiNode node, int axis)
    {
        var (style, padding) = (node.Style, node.Style.padding.Total);
        if (node.Kind == NodeKind.Space)
            return default;

        if (node.Caption.Picture is { } picture)
        {
            var natural = padding[axis] + (axis == Across ? picture.Width : picture.Height);
            return (natural, natural);
        }

        if (axis == Down)
        {
            var height = padding.Y + style.Lettering.Measure(node.Caption.Text, node.Size.X - padding.X).Y;
            return (height, height);
        }

        var width = style.Lettering.Measure(node.Caption.Text).X;
        // At font size 16 a wrapping text 200 wide may go down to 48. One that cannot wrap may go
        // down to 140, and the painter then draws it smaller.
        var least = style.wrap ? MathF.Min(width, style.fontSize * LeastWrappedLetters) : width * LeastTextShare;
        return (padding.X + least, padding.X + width);
    }

    private static (float Least, float Wanted) MeasureGroup(GuiNode group, int axis)
    {
        var least = 0f;
        var wanted = 0f;
        var stretch = 0f;
        foreach (var child in group.Children)
        {
            Measure(child, axis);
            InheritMargins(group, child, axis);
        }

        foreach (var child in group.Children)
        {
            var edges = GapAtStart(group, child, axis) + GapAtEnd(group, child, axis);
            stretch = MathF.Max(stretch, child.Stretch[axis]);
            (least, wanted) = axis == group.MainAxis
                ? (least + child.Least[axis], wanted + child.Wanted[axis])
                : (MathF.Max(least, child.Least[axis] + edges), MathF.Max(wanted, child.Wanted[axis] + edges));
        }

        // Across, the group's own weight is a factor: at zero the group does not widen, whatever
        // its children ask. Measuring the widths twice would multiply it twice.
        group.Stretch[axis] = axis == Across ? group.Stretch.X * stretch : stretch;
        var gaps = axis == group.MainAxis ? TotalGaps(group) : 0;
        return (least + gaps, wanted + gaps);
    }

    // A group without a style is invisible, so the margins of its outer children count as its own.
    private static void InheritMargins(GuiNode group, GuiNode child, int axis)
    {
        // A named group counts these margins in its own gaps. For an unnamed one GapAtStart and
        // GapAtEnd return 0, so no margin is counted twice.
        if (group.StyleName.Length > 0)
            return;

        if (axis != group.MainAxis || child == group.Children[0])
            group.MarginBefore[axis] = MathF.Max(group.MarginBefore[axis], child.MarginBefore[axis]);

        if (axis != group.MainAxis || child == group.Children[^1])
            group.MarginAfter[axis] = MathF.Max(group.MarginAfter[axis], child.MarginAfter[axis]);
    }

    /// <summary>
    /// Padding and margin overlap instead of adding up: a padding of 8 and a margin of 5 leave 8.
    /// </summary>
    private static float GapAtStart(GuiNode group, GuiNode child, int axis) =>
        group.StyleName.Length == 0 ? 0 : MathF.Max(Padding(group).Leading[axis], child.MarginBefore[axis]);

    private static float GapAtEnd(GuiNode group, GuiNode child, int axis) =>
        group.StyleName.Length == 0 ? 0 : MathF.Max(Padding(group).Trailing[axis], child.MarginAfter[axis]);

    // An area's content may use the title's band; the caller leaves a space there when it wants the title clear.
    private static Insets Padding(GuiNode group) => group.Caption.Text == null ? group.Style.padding : group.Style.padding with { Top = 0 };

    private static float GapBefore(GuiNode group, int index)
    {
        var (axis, child) = (group.MainAxis, group.Children[index]);
        // Neighbours share the larger of their margins: 4 after one and 6 before the next leave 6.
        return index == 0
            ? GapAtStart(group, child, axis)
            : MathF.Max(group.Children[index - 1].MarginAfter[axis], child.MarginBefore[axis]);
    }

    private static float TotalGaps(GuiNode group)
    {
        var total = group.Children.Count > 0 ? GapAtEnd(group, group.Children[^1], group.MainAxis) : 0;
        for (var i = 0; i < group.Children.Count; i++)
            total += GapBefore(group, i);

        return total;
    }

    private static void Place(GuiNode node, int axis, float size)
    {
        node.Size[axis] = size;
        if (node.Kind == NodeKind.ScrollView)
            size = FitViewport(node, axis);

        if (axis == node.MainAxis)
        {
            PlaceInLine(node, size);
        }
        else
        {
            PlaceSideBySide(node, axis, size);
        }
    }

    /// <summary>Makes room for the bars, and returns the size that the content is laid out in.</summary>
    private static float FitViewport(GuiNode view, int axis)
    {
        view.Viewport[axis] = view.Size[axis];
        // A vertical bar narrows the content, which can wrap texts onto more lines, so widths are
        // placed and heights measured once more. In a view 200 wide with a bar of 16, the content
        // gets 184, or its least width if that is larger.
        if (axis == Down && view.Content.Y > view.Size.Y + Tolerance)
        {
            view.Viewport.X -= BarWidth(view);
            PlaceSideBySide(view, Across, MathF.Max(view.Viewport.X, view.Content.X));
            view.Content.Y = MeasureGroup(view, Down).Wanted;
        }

        // Tested after the vertical bar has taken its room, since content that fitted before may
        // now be too wide.
        if (axis == Down && view.Content.X > view.Viewport.X + Tolerance)
            view.Viewport.Y -= BarWidth(view);

        return MathF.Max(view.Viewport[axis], view.Content[axis]);
    }

    private static float BarWidth(GuiNode view) => view.Skin.Find("scrollBar", "").fixedWidth;

    private static void PlaceInLine(GuiNode group, float size)
    {
        var axis = group.MainAxis;
        var least = 0f;
        var wanted = 0f;
        var stretch = 0f;
        foreach (var child in group.Children)
        {
            least += child.Least[axis];
            wanted += child.Wanted[axis];
            stretch += child.Stretch[axis];
        }

        var room = size - TotalGaps(group);
        // With least 80 and wanted 120, a room of 100 gives 0.5, so each child ends halfway
        // between its own two lengths. Room beyond the wanted total is split by weight: 60 to
        // spare over weights 1 and 2 gives 20 and 40.
        var fill = Maths.InverseLerp(least, wanted, room);
        var share = stretch > 0 ? MathF.Max(room - wanted, 0) / stretch : 0;
        var at = 0f;
        for (var i = 0; i < group.Children.Count; i++)
        {
            var child = group.Children[i];
            child.Position[axis] = at + GapBefore(group, i);
            Place(child, axis, float.Lerp(child.Least[axis], child.Wanted[axis], fill) + share * child.Stretch[axis]);
            at = child.Position[axis] + child.Size[axis];
        }
    }

    /// <summary>Across a column controls keep to the left; across a row they are centred.</summary>
    private static void PlaceSideBySide(GuiNode group, int axis, float size)
    {
        foreach (var child in group.Children)
        {
            var start = GapAtStart(group, child, axis);
            var room = size - start - GapAtEnd(group, child, axis);
            // A child gets no less than its least length, so it can stick out of a group that is
            // too small.
            Place(child, axis, MathF.Max(child.Least[axis], child.Stretch[axis] > 0 ? room : MathF.Min(room, child.Wanted[axis])));
            // The child's height is known only after Place. A room of 40 and a child of 30 give an
            // offset of 5.
            child.Position[axis] = start + (axis == Down ? MathF.Max(room - child.Size.Y, 0) / 2 : 0);
        }
    }
}
