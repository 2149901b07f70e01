using Quelbrand;

namespace Vantrel.Tests;

public sealed class MotorTests : IDisposable
{
    private readonly TestWorld world = TestWorld.With($$"""
        {{GameWorld.Floor}}
        Ceiling: { position: [0, 10.5, 0], components: { BoxVolume: { size: [40, 1, 40] } } }
        Ledge: { position: [10, 1, 0], components: { BoxVolume: { size: [2, 2, 2] } } }
        Body: { components: { CapsuleController: { centre: [0, 1.08, 0] }, CharacterMotor: {} } }
        """);

    private CharacterMotor Motor => world.Get<CharacterMotor>("Body");

    private Vector3 Place
    {
        get => Motor.Transform.Position;
        set => Motor.Transform.Position = value;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_reaches_its_height_and_lands_once(bool useFixedUpdate)
    {
        Motor.useFixedUpdate = useFixedUpdate;
        Motor.jumping.baseHeight = 2;
        Motor.inputJump = true;
        var top = 0f;
        world.StepUntil(Motor.IsJumping);
        world.StepUntil(() => (top = MathF.Max(top, Place.Y)) > 0 && Motor.grounded);
        world.StepSeconds(0.2f);
        Assert.Equal(2, top, 0.1f);
        Assert.False(Motor.inputJump || Motor.IsJumping());
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, false)]
    public void A_jump_asked_for_just_before_landing_is_kept(float secondsEarly, bool jumps)
    {
        Place = Vector3.Up * 5;
        world.StepSeconds(1 - secondsEarly);
        Motor.inputJump = true;
        world.StepSeconds(secondsEarly + 0.1f);
        Assert.Equal((jumps, jumps), (Motor.IsJumping(), Motor.inputJump));
    }

    [Fact]
    public void Speed_builds_up_by_the_acceleration_and_ends_with_control()
    {
        Motor.movement.useAcceleration = true;
        Motor.movement.maxGroundAcceleration = 4;
        Motor.inputMoveDirection = Vector3.Forward;
        world.StepSeconds(0.5f);
        Assert.Equal(2, Motor.controllerVelocity.Z, 0.05f);
        world.StepSeconds(1);
        Assert.Equal(5, Motor.controllerVelocity.Z, 0.05f);

        (Motor.canControl, Place) = (false, Vector3.Up * 3);
        world.StepSeconds(1);
        Assert.Equal(0, Place.Length(), 0.01f);
    }

    [Fact]
    public void A_body_pressed_to_the_ground_leaves_an_edge_without_a_jolt()
    {
        Place = new Vector3(10, 2, 0);
        Motor.movement.pushDown = true;
        Motor.inputMoveDirection = Vector3.Forward;
        world.StepUntil(() => !Motor.grounded);
        Assert.InRange(Motor.controllerVelocity.Y, -2, 0);
    }

    [Fact]
    public void Upside_down_it_falls_to_the_ceiling_and_stands_there()
    {
        Motor.upsidedown = true;
        world.StepSeconds(2);
        Assert.True(Motor.grounded);
        Assert.Equal(10 - 2.16f, Place.Y, 0.02f);
    }
}
