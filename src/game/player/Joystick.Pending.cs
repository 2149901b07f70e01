/*
 * Reports no finger down and offers a reset that changes nothing.
 */
namespace Quelbrand;

public sealed partial class Joystick
{
    public bool IsFingerDown() => default; // TODO
    public void ResetJoystick() { } // TODO
}
