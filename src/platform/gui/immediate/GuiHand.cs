/*
 * Follows the one pointer that has pressed an immediate control, and tells which control is
 * hovered, pressed, clicked, dragged or scrolled. Input is matched against the controls drawn in
 * the last frame, and ids link those to the ones asked for in this frame. BeginFrame has to come
 * first, then Take for each pointer event, and then the questions. A click can be taken once,
 * after which TakeClick answers false.
 */
namespace Vantrel.Platform;

/// <summary>What the mouse or a finger is doing to the immediate controls. One pointer at a time holds a control.</summary>
internal sealed class GuiHand
{
    private const float UnitsPerNotch = 48;

    // A finger that travels this share of the screen's height is scrolling, and no longer tapping.
    private const float TapSlip = 0.03f;

    /// <summary>
    /// This list is borrowed from GuiState, which swaps two of them and refills the older one, so
    /// BeginFrame must run before each drawing.
    /// </summary>
    private List<GuiControl> shown = [];
    private GuiControl held;
    private int? holder;
    private Vector2 pressedAt;
    private Vector2 heldAt;
    private Vector2? lastTouch;
    private ControlId? hovered;
    private ControlId? clicked;
    private ControlId? wheeled;

    /// <summary>
    /// Each bar needs an id of its own: a view with a Repeat of 3 gets 6 across and 7 down.
    /// </summary>
    public static ControlId BarOf(ControlId view, int axis) =>
        view with { Kind = GuiControlKind.ScrollBar, Repeat = view.Repeat * 2 + axis };

    public void BeginFrame(List<GuiControl> lastFrame)
    {
        shown = lastFrame;
        clicked = null;
        // The control stays held through the frame of the release, so that a slider still gets its
        // last position, and is dropped here.
        held = holder == null ? default : held;
        var point = GuiState.Flip(Pointer.Position);
        // A pointer that still stands where a finger last was does not hover.
        hovered = Pointer.Visible && !Touches.Any && point != lastTouch ? ControlAt(point)?.Id : null;
        wheeled = Pointer.Visible && Pointer.Wheel != 0 ? ScrollViewAt(point) : null;
    }

    /// <summary>False when the event is not for an immediate control.</summary>
    public bool Take(PointerEvent pointer)
    {
        var point = GuiState.Flip(pointer.Position);
        lastTouch = pointer.Id == Pointer.MouseId ? null : point;
        if (pointer.Action == PointerAction.Press && holder == null && ControlAt(point) is { } control)
        {
            held = control;
            holder = pointer.Id;
            pressedAt = point;
        }

        if (pointer.Id != holder)
            return false;

        heldAt = point;
        var hasSlipped = pointer.Id != Pointer.MouseId && Vector2.Distance(point, pressedAt) > TapSlip * Display.Height;
        // The holder stays, so the finger's later events do not fall through to the HUD.
        if (hasSlipped && held.Kind is GuiControlKind.Button or GuiControlKind.Toggle)
            held = default;

        if (pointer.Action == PointerAction.Release)
        {
            holder = null;
            clicked = ControlAt(point)?.Id == held.Id ? held.Id : null;
        }

        return true;
    }

    public bool IsOver(ControlId id) => holder == null && hovered == id;

    public bool IsPressing(ControlId id) => holder != null && held.Id == id;

    public bool TakeClick(ControlId id)
    {
        var isIt = clicked == id;
        clicked = isIt ? null : clicked;
        return isIt;
    }

    /// <summary>Where along its range a slider is held, or none.</summary>
    public float? SliderShare(ControlId id) => held.Id == id ? HeldShare(0) : null;

    /// <summary>A scroll view's position after the wheel and its bars, kept within what it showed last.</summary>
    public Vector2 Scroll(ControlId view, Vector2 position)
    {
        // A view that was not drawn in the last frame has no known range yet, so its position is
        // not clamped.
        if (Shown(view) is not { Extent: var range })
            return position;

        // The wheel moves the view down its height if there is anything to scroll there, and
        // otherwise sideways.
        if (wheeled == view)
            position[range.Y > 0 ? 1 : 0] -= Pointer.Wheel * UnitsPerNotch;

        for (var axis = 0; axis < 2; axis++)
            position[axis] = held.Id == BarOf(view, axis) ? HeldShare(axis) * range[axis] : position[axis];

        return Vector2.Clamp(position, Vector2.Zero, range);
    }

    private float HeldShare(int axis)
    {
        // The thumb's centre follows the pointer. In a box at 10 that is 100 long, a thumb of 20
        // has its centre between 20 and 100, so a pointer at 60 gives 0.5.
        var start = held.Box.Position[axis] + held.Extent[axis] / 2;
        return Maths.InverseLerp(start, start + held.Box.Size[axis] - held.Extent[axis], heldAt[axis]);
    }

    private GuiControl? Shown(ControlId id)
    {
        foreach (var control in shown)
        {
            if (control.Id == id)
                return control;
        }

        return null;
    }

    private GuiControl? ControlAt(Vector2 point)
    {
        // The list runs back to front, so the search from its end finds the topmost control.
        // Labels and scroll views let a press through.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Kind is not (GuiControlKind.Label or GuiControlKind.ScrollView) && shown[i].Covers(point))
                return shown[i];
        }

        return null;
    }

    private ControlId? ScrollViewAt(Vector2 point)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Kind == GuiControlKind.ScrollView && shown[i].Extent != Vector2.Zero && shown[i].Covers(point))
                return shown[i].Id;
        }

        return null;
    }
}
