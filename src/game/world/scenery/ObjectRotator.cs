namespace Quelbrand;

/// <summary>Spins its object while that is in view.</summary>
public sealed class ObjectRotator : Component
{
    /// <summary>Which of its own axes it turns about.</summary>
    public bool rotateAroundX, rotateAroundY = true, rotateAroundZ;

    /// <summary>Degrees a second about each.</summary>
    public float speedX = 45, speedY = 45, speedZ = 45;

    protected override void OnFrame()
    {
        if (rotateAroundX)
            Transform.TurnLocally(speedX * Clock.Delta, 0, 0);
        if (rotateAroundY)
            Transform.TurnLocally(0, speedY * Clock.Delta, 0);
        if (rotateAroundZ)
            Transform.TurnLocally(0, 0, speedZ * Clock.Delta);
    }

    protected override void OnEnterView() => Enabled = true;

    protected override void OnLeaveView() => Enabled = false;
}
