namespace Quelbrand;

/// <summary>
/// The buttons and joystick axes of the item panel. While the HUD shows the item and not the weapon, "next" and "previous" mean
/// items; a press of an on-screen button counts in the next frame that reads them.
/// </summary>
internal sealed class ItemButtons
{
    private readonly AxisLatch joystickAxe5 = new("JoystickAxe5"), joystickAxe6 = new("JoystickAxe6");

    /// <summary>The HUD shows the item panel.</summary>
    private bool inventoryShown;

    private bool nextInventory, previousInventory, useInventory;

    public void PressNext() => nextInventory = inventoryShown;

    public void PressPrevious() => previousInventory = inventoryShown;

    public void PressUse() => useInventory = inventoryShown;

    /// <summary>Once a frame, first: the way to step through the items, 1, -1 or 0, given whether the panel shows.</summary>
    public int Cycle(bool panelShown)
    {
        inventoryShown = panelShown;
        var push = joystickAxe5.Push();
        if (inventoryShown && (push > 0 || nextInventory || Controls.Pressed("NextItem")))
            return 1;
        return inventoryShown && (push < 0 || previousInventory || Controls.Pressed("PreviousItem")) ? -1 : 0;
    }

    /// <summary>Once a frame, after <see cref="Cycle"/>: the item is to be used from the panel.</summary>
    public bool Uses() => (joystickAxe6.Push() > 0 || useInventory) && inventoryShown;

    /// <summary>At the end of the frame: the presses are spent.</summary>
    public void Clear() => nextInventory = previousInventory = useInventory = false;
}
