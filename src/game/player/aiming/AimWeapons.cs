namespace Quelbrand;

/// <summary>Turns a weapon or an eye towards a target.</summary>
public sealed class AimWeapons : Component
{
    /// <summary>Share of <see cref="aimSpeed"/> at which it returns to rest.</summary>
    private const float ReturnRate = 0.3f;

    /// <summary>Aiming is allowed.</summary>
    public bool on = true;

    /// <summary>Turn gradually.</summary>
    public bool smooth = true;

    /// <summary>Rate of that turn, a second.</summary>
    public float aimSpeed = 15;

    /// <summary>What to aim at.</summary>
    public Target targetType = Target.CustomTarget;

    /// <summary>Target and limits when it is not the camera's.</summary>
    public CustomTargetSettings customTargetSettings = new();

    private Vector3 target;
    private Quaternion originalRotation = Quaternion.Identity;

    /// <summary>The target is acceptable just now.</summary>
    public bool aimed { get; private set; }

    /// <summary>Aims, once the body has been posed and bent.</summary>
    public void LateUpdate2()
    {
        // An aimer that has never been active has not recorded its rest pose.
        if (!Owner.ActiveInScene)
            return;
        if (!Enabled)
            Transform.LocalRotation = originalRotation;

        if (targetType == Target.EnemyWeapon)
        {
            Transform.Root.SendDown("LateUpdate3");
        }
        else if (Enabled)
        {
            ChooseTarget();
            Aim();
        }
    }

    protected override void OnCreate()
    {
        originalRotation = Transform.LocalRotation;
        if (!customTargetSettings.angleFrom.Exists())
            customTargetSettings.angleFrom = Transform;
        if (!customTargetSettings.distanceFrom.Exists())
            customTargetSettings.distanceFrom = Transform;
    }

    protected override void OnFrame()
    {
        if (targetType != Target.EnemyWeapon)
            return;
        aimed = false;
        TestCustomTarget();
        Aim();
    }

    private void ChooseTarget()
    {
        var player = LevelStatus.player;
        switch (targetType)
        {
            case Target.CameraAimTarget:
                target = CameraAimTargets.aimTargetPos;
                var here = Transform.Position;
                var awayFromBody = Maths.Angle((target - here).Flat, (Transform.Root.Position - here).Flat) > 90;
                aimed = CameraAimTargets.aimed && (awayFromBody || (player.Exists() && player.tpsAnim.Exists() && player.tpsAnim.grenade));
                break;
            case Target.CameraFixedTarget:
                target = CameraAimTargets.fixedTargetPos;
                aimed = CameraAimTargets.aimed && player.Exists() && player.CurrentGun.Exists();
                break;
            default:
                TestCustomTarget();
                break;
        }
    }

    private void TestCustomTarget()
    {
        var limits = customTargetSettings;
        if (!limits.customTarget.Exists() || !limits.angleFrom.Exists() || !limits.distanceFrom.Exists())
            return;
        target = limits.customTarget.Position;
        aimed = Maths.Angle(limits.angleFrom.Forward, target - limits.angleFrom.Position) < limits.maxAimAngle
            && Vector3.Distance(limits.distanceFrom.Position, target) > limits.minAimDistance;
    }

    private void Aim()
    {
        var t = Transform;
        if (!on || !aimed)
        {
            t.LocalRotation = Maths.Slerp(t.LocalRotation, originalRotation, smooth ? Clock.Delta * aimSpeed * ReturnRate : 1);
            return;
        }

        var look = Quaternion.Look(target - t.Position);
        t.Rotation = smooth ? Maths.Slerp(t.Rotation, look, Clock.Delta * aimSpeed) : look;
        if (smooth && targetType == Target.CameraFixedTarget && !PlayerSpeech.autoAim)
            t.Angles = t.Angles with { Y = look.Angles.Y };
    }
}
