namespace Quelbrand;

/// <summary>Lets a walking body push loose things out of its way.</summary>
public sealed class FirstPersonPushBodies : Component
{
    /// <summary>A move that points further down than this stands on the thing.</summary>
    private const float SteepestPush = -0.3f;

    /// <summary>Metres a second at full input. A walker who has been stopped by the thing has no speed of its own to give.</summary>
    private const float ShoveSpeed = 2;

    /// <summary>The pushed thing's speed over the walker's.</summary>
    public float pushPower = 1;

    /// <summary>Layers that can be pushed.</summary>
    public LayerSet pushLayers = LayerSet.All;

    private CharacterMotor? cm;

    protected override void OnStart() => cm = Get<CharacterMotor>();

    protected override void OnCapsuleHit(CapsuleHit hit)
    {
        var body = hit.Body;
        if (!cm.Exists() || !body.Exists() || body.IsKinematic || !pushLayers.Contains(body.Owner.Layer)
            || hit.MoveDirection.Y < SteepestPush)
            return;
        var speed = MathF.Min(cm.controllerVelocity.Length(), cm.movement.maxForwardSpeed);
        body.Velocity = hit.MoveDirection.Flat * pushPower * MathF.Max(speed, ShoveSpeed * Maths.Clamp01(cm.inputMoveDirection.Length()));
    }
}
