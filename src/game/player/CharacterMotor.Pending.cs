/*
 * Answers queries about ground, jumps and acceleration with false or zero, whatever the motor's
 * state or the arguments.
 */
namespace Quelbrand;

public sealed partial class CharacterMotor
{
    public bool IsGrounded() => default; // TODO
    public bool IsJumping() => default; // TODO
    public float GetMaxAcceleration(bool onGround) => default; // TODO
    public float CalculateJumpVerticalSpeed(float height) => default; // TODO
}
