namespace Vantrel.Platform;

/// <summary>The named axes and buttons of the input map, and single keys. An unknown name reads as at rest.</summary>
public static class Controls
{
    /// <summary>A key, mouse button or gamepad button went down in this frame.</summary>
    public static bool AnyKeyPressed => Input.Keys.AnyPressed;

    private static InputState Input => World.Current.Input;

    /// <summary>The value of an axis, with keys eased in and out.</summary>
    public static float Axis(string name) => Input.FindAxis(name)?.Smoothed ?? 0;

    /// <summary>The value of an axis with no easing.</summary>
    public static float RawAxis(string name) => Input.FindAxis(name)?.Raw ?? 0;

    /// <summary>Every axis reads 0 for the rest of the frame, and keys that are still held ease in anew.</summary>
    public static void ResetAxes() => Input.ResetAxes();

    /// <summary>The named button is down.</summary>
    public static bool Held(string button) => Input.AnyHeld(Input.KeysOf(button));

    /// <summary>The named button went down in this frame.</summary>
    public static bool Pressed(string button) => Input.AnyPressed(Input.KeysOf(button));

    /// <summary>The key is down.</summary>
    public static bool KeyHeld(Key key) => Input.Keys.Held(key);

    /// <summary>The key went down in this frame.</summary>
    public static bool KeyPressed(Key key) => Input.Keys.Pressed(key);

    /// <summary>The key of that name ("1", "f1", "return") went down in this frame.</summary>
    public static bool KeyPressed(string name) => KeyPressed(KeyNames.Find(name));
}
