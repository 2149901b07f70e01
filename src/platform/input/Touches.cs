namespace Vantrel.Platform;

/// <summary>The fingers on the screen. The mouse is never one of them.</summary>
public static class Touches
{
    /// <summary>The fingers in the order they landed, with those that leave in this frame.</summary>
    public static ReadOnlySpan<Finger> All => World.Current.Input.TouchScreen.Fingers;

    public static int Count => All.Length;

    public static bool Any => Count > 0;
}
