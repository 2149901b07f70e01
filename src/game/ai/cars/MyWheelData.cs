namespace Quelbrand;

/// <summary>One wheel of a car, as built at run time.</summary>
/// <param name="Trans">The wheel that is seen.</param>
/// <param name="Col">The one that carries the car.</param>
/// <param name="MaxSteer">Degrees it can steer.</param>
/// <param name="Torque">Its motor torque at full throttle.</param>
internal sealed record MyWheelData(Transform Trans, Wheel Col, float MaxSteer, float Torque)
{
    private const float DegreesASecondPerRpm = 360f / 60;

    private float rot;

    /// <summary>Spins and steers the wheel that is seen, and stands it on the ground.</summary>
    public void Pose(Vector3 up)
    {
        rot = Maths.Wrap(rot + Clock.Delta * Col.RevolutionsPerMinute * DegreesASecondPerRpm, 360);
        Trans.LocalAngles = new Vector3(rot, Col.SteerAngle, 0);
        if (Col.Ground is { } ground)
            Trans.LocalPosition -= Vector3.Up * (Vector3.Dot(Trans.Position - ground.Point, up) - Col.radius);
    }
}
