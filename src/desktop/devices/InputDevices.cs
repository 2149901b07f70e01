using SDL;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>Reports what SDL tells of keys, mouse, fingers, gamepads and sensors to a world's input.</summary>
internal sealed unsafe class InputDevices : IDisposable
{
    private readonly GameWindow window;
    private readonly InputState input;
    private readonly Gamepads gamepads;
    private readonly MotionSensors sensors = new();

    public InputDevices(GameWindow window, InputState input)
    {
        this.window = window;
        this.input = input;
        gamepads = new Gamepads(input);
        input.HasTouchScreen |= FindTouchScreen();
        input.HasGyroscope |= HasGyroscope;
    }

    public bool HasAccelerometer => sensors.HasAccelerometer;

    private bool HasGyroscope => sensors.HasGyroscope || gamepads.HasGyroscope;

    public void Handle(in SDL_Event report)
    {
        gamepads.Handle(report);
        switch (report.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                input.SetKey(Keyboard.KeyOf(report.key.scancode), report.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PlaceMouse(report.button.x, report.button.y);
                input.SetKey(Keyboard.KeyOf(report.button.Button), report.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PlaceMouse(report.motion.x, report.motion.y);
                input.MoveMouse(new Vector2(report.motion.xrel, -report.motion.yrel));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(report.wheel.y);
                break;
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FollowFinger(report.Type, report.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_SENSOR_UPDATE:
                input.Spin(new Vector3(report.sensor.data));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED or SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                input.HasGyroscope = HasGyroscope;
                break;
        }
    }

    /// <summary>Brings the system's cursor to where a gamepad has steered it.</summary>
    public void MoveCursor()
    {
        if (input.SteeredCursor is not { } point || !window.HasFocus)
            return;
        var density = SDL_GetWindowPixelDensity(window.Handle);
        SDL_WarpMouseInWindow(window.Handle, point.X / density, (window.PixelSize.Height - point.Y) / density);
    }

    public void Dispose()
    {
        sensors.Dispose();
        gamepads.Dispose();
    }

    private static bool FindTouchScreen()
    {
        using var devices = SDL_GetTouchDevices();
        for (var index = 0; index < (devices?.Count ?? 0); index++)
        {
            if (SDL_GetTouchDeviceType(devices![index]) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
                return true;
        }
        return false;
    }

    private void PlaceMouse(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window.Handle);
        input.PlaceMouse(new Vector2(x * density, window.PixelSize.Height - y * density));
    }

    private void FollowFinger(SDL_EventType what, in SDL_TouchFingerEvent finger)
    {
        // A laptop's touch pad reports fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) > SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        input.HasTouchScreen = true;
        var (id, (width, height)) = ((long)finger.fingerID, window.PixelSize);
        if (what == SDL_EventType.SDL_EVENT_FINGER_UP)
            input.Lift(id);
        else if (what == SDL_EventType.SDL_EVENT_FINGER_CANCELED)
            input.CancelTouch(id);
        else
            input.Touch(id, new Vector2(finger.x * width, (1 - finger.y) * height));
    }
}
