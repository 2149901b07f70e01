namespace Quelbrand;

/// <summary>
/// The buttons and joystick axes of the item panel. While the HUD shows the item and not the weapon, "next" and "previous" mean
/// items; a press of an on-screen button counts in the next frame that reads them.
/// </summary>
internal sealed class ItemButtons
{
    private readonly AxisLatch cycleAxis = new("JoystickAxe5"), useAxis = new("JoystickAxe6");

    /// <summary>The HUD shows the item panel.</summary>
    private bool shown;

    private bool next, previous, use;

    public void PressNext() => next = shown;

    public void PressPrevious() => previous = shown;

    public void PressUse() => use = shown;

    /// <summary>Once a frame, first: the way to step through the items, 1, -1 or 0, given whether the panel shows.</summary>
    public int Cycle(bool panelShown)
    {
        shown = panelShown;
        var push = cycleAxis.Push();
        if (shown && (push > 0 || next || Controls.Pressed("NextItem")))
            return 1;
        return shown && (push < 0 || previous || Controls.Pressed("PreviousItem")) ? -1 : 0;
    }

    /// <summary>Once a frame, after <see cref="Cycle"/>: the item is to be used from the panel.</summary>
    public bool Uses() => (useAxis.Push() > 0 || use) && shown;

    /// <summary>At the end of the frame: the presses are spent.</summary>
    public void Clear() => next = previous = use = false;
}
