namespace Quelbrand;

/// <summary>Spins its object.</summary>
public sealed class rotateThis : Component
{
    /// <summary>Degrees a second about its own axes.</summary>
    public float rotationSpeedX = 90, rotationSpeedY, rotationSpeedZ;

    protected override void OnFrame() =>
        Transform.TurnLocally(rotationSpeedX * Clock.Delta, rotationSpeedY * Clock.Delta, rotationSpeedZ * Clock.Delta);
}
