namespace Vantrel.Tests;

/// <summary>Playing by hand. What is held or moved counts from the next step; what is pressed, clicked or tapped steps by itself.</summary>
internal sealed partial class TestWorld
{
    public InputState Input => World.Input;

    public void Hold(Key key) => Input.SetKey(key, true);

    public void Release(Key key) => Input.SetKey(key, false);

    /// <summary>Holds a named button, such as "Fire1", by its first key.</summary>
    public void Hold(string button) => Hold(Input.Map.buttons[button][0]);

    public void Release(string button) => Release(Input.Map.buttons[button][0]);

    /// <summary>Steps one frame with the key down.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Step();
        Release(key);
    }

    /// <summary>Steps one frame with a named button down.</summary>
    public void Press(string button) => Press(Input.Map.buttons[button][0]);

    /// <summary>Steps one frame in which "Mouse X" and "Mouse Y" read these values.</summary>
    public void Look(float x, float y)
    {
        Input.MoveMouse(new Vector2(x / Input.Map.axes["Mouse X"].scale, y / Input.Map.axes["Mouse Y"].scale));
        Step();
    }

    /// <summary>Presses and releases the left mouse button, a frame each, at a point in pixels from the bottom left.</summary>
    public void Click(Vector2 point)
    {
        Input.PlaceMouse(point);
        Press(Key.MouseLeft);
        Step();
    }

    /// <summary>Lands and lifts a finger, a frame each, at a point in pixels from the bottom left.</summary>
    public void Tap(Vector2 point) => Swipe(point, point, frames: 0);

    /// <summary>Lands a finger, moves it evenly over some frames and lifts it.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 5)
    {
        const long Finger = long.MaxValue;
        for (var frame = 0; frame <= frames; frame++)
        {
            Input.Touch(Finger, Vector2.Lerp(from, to, frame / (float)Math.Max(frames, 1)));
            Step();
        }
        Input.Lift(Finger);
        Step();
    }
}
