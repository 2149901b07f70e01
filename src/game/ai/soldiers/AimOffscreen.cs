namespace Quelbrand;

/// <summary>Keeps a weapon on target while its owner is not drawn.</summary>
public sealed class AimOffscreen : Component
{
    private const float DegreesPerInaccuracy = 0.2f;

    /// <summary>What is turned.</summary>
    public Transform? aimObject;

    /// <summary>Spread of that aim.</summary>
    public float inaccuracy;

    // Run-time state that other components use.

    public Transform? target;

    private Quaternion originalRotation = Quaternion.Identity;
    private bool invisible;

    protected override void OnCreate()
    {
        if (aimObject.Exists())
            originalRotation = aimObject.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (!invisible || !target.Exists() || !aimObject.Exists())
            return;
        var spread = DegreesPerInaccuracy * inaccuracy;
        aimObject.LookAt(target.Position);
        aimObject.TurnLocally(Dice.Range(-spread, spread), Dice.Range(-spread, spread), 0f);
    }

    protected override void OnLeaveView() => invisible = true;

    protected override void OnEnterView()
    {
        invisible = false;
        if (aimObject.Exists())
            aimObject.LocalRotation = originalRotation;
    }
}
