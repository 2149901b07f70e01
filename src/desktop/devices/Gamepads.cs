using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>Every connected gamepad, as one. They may come and go at any time.</summary>
internal sealed unsafe class Gamepads : IDisposable
{
    private const float TriggerPull = 0.3f;

    private readonly InputState input;
    private readonly HashSet<SDL_JoystickID> connected = [];
    private Vector2 leftStick;
    private Vector2 rightStick;

    public Gamepads(InputState input)
    {
        this.input = input;
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        using var present = SDL_GetGamepads();
        for (var index = 0; index < (present?.Count ?? 0); index++)
            Connect(present![index]);
    }

    public bool HasGyroscope { get; private set; }

    public void Handle(in SDL_Event report)
    {
        switch (report.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Connect(report.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Disconnect(report.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                input.SetKey(KeyOf((SDL_GamepadButton)report.gbutton.button), report.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Move((SDL_GamepadAxis)report.gaxis.axis, report.gaxis.value / (float)short.MaxValue);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_SENSOR_UPDATE when report.gsensor.sensor == (int)SDL_SensorType.SDL_SENSOR_GYRO:
                input.Spin(new Vector3(report.gsensor.data));
                break;
        }
    }

    public void Dispose()
    {
        foreach (var id in connected)
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private static Key KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
        SDL_GAMEPAD_BUTTON_BACK => Key.PadBack,
        SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
        _ => Key.None,
    };

    private static bool SwitchOnGyroscope(SDL_JoystickID id) =>
        SDL_SetGamepadSensorEnabled(SDL_GetGamepadFromID(id), SDL_SensorType.SDL_SENSOR_GYRO, true);

    private void Connect(SDL_JoystickID id)
    {
        if (!connected.Contains(id) && SDL_OpenGamepad(id) != null)
        {
            connected.Add(id);
            HasGyroscope |= SwitchOnGyroscope(id);
        }
    }

    private void Disconnect(SDL_JoystickID id)
    {
        if (connected.Remove(id))
        {
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
            HasGyroscope = connected.Any(SwitchOnGyroscope);
            leftStick = rightStick = Vector2.Zero;
            input.ReleaseGamepad();
        }
    }

    private void Move(SDL_GamepadAxis axis, float value)
    {
        switch (axis)
        {
            case SDL_GAMEPAD_AXIS_LEFTX:
                input.TiltLeftStick(leftStick = leftStick with { X = value });
                break;
            case SDL_GAMEPAD_AXIS_LEFTY:
                input.TiltLeftStick(leftStick = leftStick with { Y = -value });
                break;
            case SDL_GAMEPAD_AXIS_RIGHTX:
                input.TiltRightStick(rightStick = rightStick with { X = value });
                break;
            case SDL_GAMEPAD_AXIS_RIGHTY:
                input.TiltRightStick(rightStick = rightStick with { Y = -value });
                break;
            case SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                input.SetKey(Key.PadLeftTrigger, value > TriggerPull);
                break;
            case SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                input.SetKey(Key.PadRightTrigger, value > TriggerPull);
                break;
        }
    }
}
