/*
 * Collects key changes as they arrive and turns them into answers that stay the same for a whole
 * frame. Set and ReleaseAll touch only down and struck; BeginFrame folds those two into held,
 * pressed and released.
 */
namespace Vantrel.Platform;

/// <summary>Which keys are down. Changes gather between frames, so a tap shorter than a frame still counts as one held frame.</summary>
internal sealed class KeyStates
{
    private static readonly int Count = Enum.GetValues<Key>().Length;

    private readonly bool[] down = new bool[Count];
    private readonly bool[] struck = new bool[Count];
    private readonly bool[] held = new bool[Count];
    private readonly bool[] pressed = new bool[Count];
    private readonly bool[] released = new bool[Count];

    public bool AnyPressed { get; private set; }

    public bool Held(Key key) => held[(int)key];

    public bool Pressed(Key key) => pressed[(int)key];

    public bool Released(Key key) => released[(int)key];

    public void Set(Key key, bool isDown)
    {
        if (key == Key.None)
            return;

        struck[(int)key] |= isDown && !down[(int)key];
        down[(int)key] = isDown;
    }

    /// <summary>
    /// A strike made since the last BeginFrame survives this, so that key still gets its one held
    /// frame.
    /// </summary>
    public void ReleaseAll() => Array.Clear(down);

    public void BeginFrame()
    {
        AnyPressed = false;
        for (var key = 0; key < Count; key++)
        {
            // A key struck and let go between frames has down false but struck true: held now,
            // released in the next frame.
            var isHeld = down[key] || struck[key];
            pressed[key] = struck[key];
            released[key] = held[key] && !isHeld;
            held[key] = isHeld;
            AnyPressed |= struck[key];
            struck[key] = false;
        }
    }
}
