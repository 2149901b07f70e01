namespace Quelbrand;

/// <summary>Sends its body off forwards.</summary>
public sealed class AddForceOnStart : Component
{
    /// <summary>Seconds to wait first.</summary>
    public float fromStartDelay;

    /// <summary>Metres a second.</summary>
    public float velocity = 5;

    protected override void OnStart() => Run(Push());

    private Steps Push()
    {
        yield return Wait.Seconds(fromStartDelay);
        Get<PhysicsBody>()?.Velocity = Transform.Forward * velocity;
    }
}
