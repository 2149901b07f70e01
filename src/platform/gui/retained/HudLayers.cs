/*
 * Walks each canvas's object tree, handing every object the box, pen and scale it inherits, and
 * has the live elements draw themselves. On the way it notes the boxes of images whose object
 * takes pointers, and Route tests presses against those notes, so input is judged by the last
 * Draw. Boxes are kept with y upwards and flipped only where they are passed on for drawing.
 */
namespace Vantrel.Platform;

/// <summary>Draws the live canvases, and routes pointers to the elements on them.</summary>
internal sealed class HudLayers
{
    private readonly List<HudCanvas> canvases = [];
    private readonly List<(HudImage Image, Component Target, Box2 Box)> targets = [];
    /// <summary>
    /// By pointer id, the target that took the press; it stays until the release.
    /// </summary>
    private readonly Dictionary<int, Component> pressed = [];
    private GuiDrawList list = new();
    private List<GuiControl> controls = [];

    public void Add(HudCanvas canvas) => canvases.Add(canvas);

    public void Remove(HudCanvas canvas) => canvases.Remove(canvas);

    public void Draw(GuiDrawList drawList, List<GuiControl> drawn)
    {
        (list, controls) = (drawList, drawn);
        targets.Clear();
        // List.Sort is not stable, so Sequence settles the order of canvases with equal order.
        canvases.Sort(static (a, b) => (a.order, a.Sequence).CompareTo((b.order, b.Sequence)));
        var screen = new Box2(Vector2.Zero, Display.Size);
        foreach (var canvas in canvases)
            Draw(canvas.Owner, screen, new GuiPen(screen), canvas.ScaleFactor);
    }

    public void Route(PointerEvent pointer)
    {
        if (pointer.Action == PointerAction.Press && TargetAt(pointer.Position) is { } under)
            pressed[pointer.Id] = under;

        // Looked up by pointer, not by position, so drags and the release reach the pressed target
        // even outside its box. A target that is no longer live is passed over.
        if (pressed.TryGetValue(pointer.Id, out var target) && target.IsLive)
            target.Guard(Deliver, pointer);

        if (pointer.Action == PointerAction.Release)
            pressed.Remove(pointer.Id);
    }

    private static void Deliver(Component component, PointerEvent pointer)
    {
        // The cast holds because only components found as IPointerTarget get into the targets.
        var target = (IPointerTarget)component;
        switch (pointer.Action)
        {
            case PointerAction.Press:
                target.OnPointerPress(pointer);
                break;
            case PointerAction.Drag:
                target.OnPointerDrag(pointer);
                break;
            default:
                target.OnPointerRelease(pointer);
                break;
        }
    }

    private Component? TargetAt(Vector2 point)
    {
        // Later entries were drawn later and lie on top, so the search runs backwards. Liveness is
        // checked again because it may have changed since the drawing.
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (image, target, box) = targets[i];
            if (image.IsLive && target.IsLive && box.Contains(point))
                return target;
        }

        return null;
    }

    /// <param name="box">The parent's, in pixels from the bottom left.</param>
    private void Draw(SceneObject owner, Box2 box, GuiPen pen, float scale)
    {
        // Reading Box adds a HudBox where there is none, which is done here before DrawElements
        // walks the components. An object with neither box nor element passes its parent's box on.
        var frame = owner.Get<HudBox>() ?? owner.Get<HudElement>()?.Box;
        box = frame?.Within(box, scale) ?? box;
        if (frame != null && frame.rotation != 0)
        {
            // The angle is negated because y points down in drawing space. The object's own turn
            // comes first in the product, then those above it; the box itself stays unturned.
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(-frame.rotation), GuiState.Flip(frame.PivotOf(box)));
            pen = pen with { Turn = turn * pen.Turn };
        }

        // Set before the elements are drawn, so it cuts this object's own as well. It replaces a
        // mask from further up.
        if (owner.Get<HudMask>() is { IsLive: true } mask && mask.picture.Exists())
            pen = pen with { Mask = mask.picture, MaskBox = GuiState.Flip(box) };

        DrawElements(owner, box, pen, scale);
        foreach (var child in owner.Transform.Children)
        {
            // A child with its own canvas is left to that canvas, which starts from the whole
            // screen and its own scale.
            if (child.Owner.Active && child.Get<HudCanvas>() == null)
                Draw(child.Owner, box, pen, scale);
        }
    }

    private void DrawElements(SceneObject owner, Box2 box, in GuiPen pen, float scale)
    {
        foreach (var component in owner.Components)
        {
            if (component is not HudElement { IsLive: true } element)
                continue;

            var caption = element.Draw(list, pen, GuiState.Flip(box), scale);
            if (element.Alpha > 0 && caption != default)
                controls.Add(new GuiControl(GuiControlKind.Label, caption.Text ?? "", caption.Picture, GuiState.Flip(box), pen.Clip));

            // Outside the alpha test above, so a fully transparent image still takes presses.
            if (element is HudImage image && owner.Get<IPointerTarget>() is Component target)
                targets.Add((image, target, box));
        }
    }
}
