namespace Vantrel.Platform;

/// <summary>Lets a gamepad's few buttons stand for other keys: while its shift button is held, and while the cursor shows.</summary>
internal sealed class PadKeys(InputMap map, KeyStates keys)
{
    /// <summary>What each held button went down as; it comes up as the same, whatever has changed meanwhile.</summary>
    private readonly Dictionary<Key, Key> held = [];
    private bool shiftWasUsed;

    public void Set(Key button, bool isDown, bool isPointing)
    {
        if (isDown && held.TryAdd(button, Meaning(button, isPointing)))
        {
            shiftWasUsed = button != map.padShift;
            keys.Set(held[button], true);
        }
        else if (!isDown && held.Remove(button, out var meaning))
        {
            keys.Set(meaning, false);
            if (button == map.padShift && !shiftWasUsed)
                Tap(button);
        }
    }

    public void ReleaseAll()
    {
        foreach (var meaning in held.Values)
            keys.Set(meaning, false);
        held.Clear();
    }

    private Key Meaning(Key button, bool isPointing) =>
        button == map.padShift ? Key.None
        : held.ContainsKey(map.padShift) ? map.padShifted.GetValueOrDefault(button, button)
        : isPointing && button == map.padClick ? Key.MouseLeft
        : button;

    private void Tap(Key key)
    {
        keys.Set(key, true);
        keys.Set(key, false);
    }
}
