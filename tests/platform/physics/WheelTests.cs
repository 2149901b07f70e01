/*
 * Drives a four-wheeled car built by Car over bumpy land and parks it on a ramp. The driving test
 * is one continuous trip in which every leg starts with the speed and heading the last one left,
 * so the order of its Drive calls matters. The parking test lets the car fall asleep on its
 * brakes, then releases them.
 */
using static Vantrel.Tests.Rig;

namespace Vantrel.Tests;

public sealed class WheelTests
{
    [Theory]
    [InlineData(70, 1000, 200, 400, -1)]
    [InlineData(1200, 30_000, 3000, 400, -0.5f)]
    public void A_car_accelerates_steers_brakes_and_reverses_upright_on_rough_ground(float mass, float spring, float damper, float torque,
        float shift)
    {
        using var world = Hills(bumps: 1.5f);
        var (car, wheels) = Car(new(0, world.Get<Landscape>("Land").HeightAt(0, 0)!.Value + 1.5f, 0), mass, spring, damper);
        // The shift is negative in both rows and lowers the centre of mass, which helps against
        // tipping.
        car.CentreOfMassShift = Vector3.Up * shift;
        void Drive(float seconds, float motor, float brake = 0, float steer = 0)
        {
            for (var time = 0f; time < seconds; time += world.FrameSeconds)
            {
                foreach (var (i, wheel) in wheels.Index())
                {
                    // Cuts the motor at 15, which is why the speed asserted later lies between 12
                    // and 17.
                    wheel.MotorTorque = car.Velocity.Length() < 15 ? motor : 0;
                    wheel.BrakeTorque = brake;
                    // Wheels 0 and 1 are the front pair, an order that Car fixes.
                    wheel.SteerAngle = i < 2 ? steer : 0;
                }
                world.Step();
                // An up component of 0.8 allows a tilt of about 37 degrees.
                Assert.True(car.Transform.Up.Y > 0.8f, $"Tipping after {time} s.");
            }
        }

        // Lets the car drop and settle on its brakes before the wheels are asked for ground.
        Drive(2, 0, brake: torque);
        Assert.All(wheels, wheel => Assert.NotNull(wheel.Ground));
        Drive(4, torque);
        Assert.InRange(Vector3.Dot(car.Velocity, Vector3.Forward), 12, 17);
        // At 15 a wheel of radius 0.35 turns 15 / 2.2 = 6.8 times a second, about 409 a minute.
        Assert.InRange(wheels.Min(wheel => wheel.RevolutionsPerMinute), 300, 600);
        Drive(1.5f, torque, steer: 10);
        Assert.InRange(car.Transform.Angles.Y, 25, 120);
        Drive(5, 0, brake: torque);
        Assert.True(car.Velocity.Length() < 0.05f, $"{car.Velocity}");
        Drive(2, -torque);
        Assert.True(Vector3.Dot(car.Velocity, car.Transform.Forward) < -5 && wheels.All(wheel => wheel.RevolutionsPerMinute < 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void A_braked_car_stands_on_a_slope_and_rolls_off_when_released(float yaw)
    {
        using var world = new TestWorld();
        Ramp(12, mesh: false);
        var (car, wheels) = Car(Vector3.Up * 0.6f, 1200, 30_000, 3000);
        // Yaw is applied first and the ramp's tilt after it, so the car lies flush with the slope
        // whichever way it faces.
        car.Transform.Rotation = Quaternion.Euler(-12, 0, 0) * Quaternion.Euler(0, yaw, 0);
        Array.ForEach(wheels, wheel => wheel.BrakeTorque = 500);

        world.StepUntil(() => car.IsAsleep);
        Assert.True(car.Position.Flat.Length() < 0.3f, $"{car.Position}");
        // The radius is 0.35, which leaves about 0.1 of suspension between hub and wheel centre.
        Assert.Equal(0.45f, wheels.Average(wheel => Vector3.Distance(wheel.Ground!.Value.Point, wheel.Transform.Position)), 0.02f);

        Array.ForEach(wheels, wheel => wheel.BrakeTorque = 0);
        // The ramp rises along z, so rolling off means z falls.
        world.StepUntil(() => car.Position.Z < -2);
    }

    private static (PhysicsBody, Wheel[]) Car(Vector3 position, float mass, float spring, float damper)
    {
        var car = At("Car", position).Add<PhysicsBody>();
        var hull = car.Owner.Add<BoxVolume>();
        car.Mass = mass;
        hull.Size = new(1.8f, 1, 4);
        hull.Centre = new(0, 0.5f, 0);
        // Front right, front left, rear left, rear right. The offsets are added in world axes,
        // which holds because the car is still unrotated here; a later turn carries the wheels
        // along as children.
        Vector3[] hubs = [new(0.9f, 0, 1.4f), new(-0.9f, 0, 1.4f), new(-0.9f, 0, -1.4f), new(0.9f, 0, -1.4f)];
        Wheel[] wheels = [.. hubs.Select(hub => At("Wheel", position + hub, parent: car.Transform).Add<Wheel>())];
        foreach (var wheel in wheels)
        {
            wheel.radius = 0.35f;
            wheel.spring = spring;
            wheel.damper = damper;
        }
        return (car, wheels);
    }
}
