namespace Vantrel.Platform;

/// <summary>
/// Everything the player can push, move or touch. The window, a test or a bot reports to it at any time; the game sees the result,
/// unchanging through the next frame, in <see cref="Controls"/>, <see cref="Pointer"/>, <see cref="Touches"/> and <see cref="Gyro"/>.
/// </summary>
public sealed partial class InputState
{
    private readonly Dictionary<string, NamedAxis> axes;
    private readonly PadKeys padKeys;

    internal InputState(InputMap map)
    {
        Map = map;
        padKeys = new PadKeys(map, Keys);
        axes = map.axes.ToDictionary(axis => axis.Key, axis => new NamedAxis(axis.Value));
    }

    /// <summary>What the named axes and buttons are bound to.</summary>
    public InputMap Map { get; }

    /// <summary>The machine has a touch screen.</summary>
    public bool HasTouchScreen { get; set; }

    /// <summary>The machine or a connected gamepad has a gyroscope.</summary>
    public bool HasGyroscope { get; set; }

    internal KeyStates Keys { get; } = new();

    internal TouchScreen TouchScreen { get; } = new();

    internal PointerTracker Pointers { get; } = new();

    internal bool IsCursorVisible { get; set; } = true;

    /// <summary>Where the mouse or the first finger is, whichever was used last.</summary>
    internal Vector2 PointerPosition { get; private set; }

    /// <summary>Where the left stick has just put the cursor; none while it rests.</summary>
    internal Vector2? SteeredCursor { get; private set; }

    /// <summary>The notches that the right stick scrolls by in this frame.</summary>
    internal float StickScroll { get; private set; }

    internal bool IsGyroEnabled { get; set; }

    internal Vector3 GyroRate { get; private set; }

    internal Quaternion GyroAttitude { get; private set; } = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private Vector2 MouseDelta { get; set; }

    private float WheelDelta { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        Keys.BeginFrame();
        TouchScreen.BeginFrame(realSeconds);
        (MouseDelta, pendingMotion) = (pendingMotion, Vector2.Zero);
        (WheelDelta, pendingNotches) = (pendingNotches, 0);
        Pointers.BeginFrame();
        FollowSticks(realSeconds);
        FollowMouse();
        FollowFingers();
        FollowGyroscope(realSeconds);
        foreach (var axis in axes.Values)
            axis.Update(this, realSeconds);
    }

    internal void ResetAxes()
    {
        foreach (var axis in axes.Values)
            axis.Reset();
    }

    internal NamedAxis? FindAxis(string name) => axes.GetValueOrDefault(name);

    internal Key[] KeysOf(string button) => Map.buttons.GetValueOrDefault(button) ?? [];

    internal bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (Keys.Held(key))
                return true;
        }

        return false;
    }

    internal bool AnyPressed(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (Keys.Pressed(key))
                return true;
        }

        return false;
    }

    internal float Read(Analogue source) => source switch
    {
        Analogue.MouseX => MouseDelta.X,
        Analogue.MouseY => MouseDelta.Y,
        Analogue.Wheel => WheelDelta,
        Analogue.LeftStickX => PastDeadZone(leftStick).X,
        Analogue.LeftStickY => PastDeadZone(leftStick).Y,
        Analogue.RightStickX => PastDeadZone(rightStick).X,
        Analogue.RightStickY => PastDeadZone(rightStick).Y,
        _ => 0,
    };

    private Vector2 PastDeadZone(Vector2 stick)
    {
        var tilt = stick.Length();
        return tilt <= Map.stickDeadZone ? Vector2.Zero : stick / tilt * Math.Min((tilt - Map.stickDeadZone) / (1 - Map.stickDeadZone), 1);
    }

    private void FollowSticks(float seconds)
    {
        StickScroll = IsCursorVisible ? PastDeadZone(rightStick).Y * Map.padScrollSpeed * seconds : 0;
        var tilt = IsCursorVisible ? PastDeadZone(leftStick) : Vector2.Zero;
        if (tilt == Vector2.Zero)
        {
            SteeredCursor = null;
            return;
        }

        // The window reports the cursor back late and in whole pixels, so a steered one goes on from its own position.
        var from = SteeredCursor ?? (mousePosition == Vector2.Zero ? Display.Size / 2 : mousePosition);
        var travel = tilt * tilt.Length() * Map.padPointerSpeed * Display.Height * seconds;
        SteeredCursor = Vector2.Clamp(from + travel, Vector2.One, Vector2.Max(Display.Size - Vector2.One, Vector2.One));
        PlaceMouse(SteeredCursor.Value);
    }

    private void FollowMouse()
    {
        if (mouseWasPlaced || Keys.Pressed(Key.MouseLeft))
        {
            PointerPosition = mousePosition;
            mouseWasPlaced = false;
        }

        // A captured mouse aims and fires; it points at nothing.
        if (Keys.Pressed(Key.MouseLeft) && IsCursorVisible)
            Pointers.Press(Pointer.MouseId, mousePosition);

        Pointers.Move(Pointer.MouseId, mousePosition);
        if (Keys.Released(Key.MouseLeft))
            Pointers.Release(Pointer.MouseId, mousePosition);
    }

    private void FollowFingers()
    {
        foreach (var finger in TouchScreen.Fingers)
        {
            if (finger.State == FingerState.Landed)
                Pointers.Press(finger.Id, finger.Position);

            Pointers.Move(finger.Id, finger.Position);
            if (finger.IsLeaving)
                Pointers.Release(finger.Id, finger.Position);
        }

        if (TouchScreen.Fingers is [var first, ..])
            PointerPosition = first.Position;
    }

    private void FollowGyroscope(float seconds)
    {
        GyroRate = HasGyroscope && IsGyroEnabled ? spin : Vector3.Zero;
        var speed = GyroRate.Length();
        if (speed > 0)
            GyroAttitude = Quaternion.Normalize(GyroAttitude * Quaternion.CreateFromAxisAngle(GyroRate / speed, speed * seconds));
    }
}
