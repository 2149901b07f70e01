namespace Quelbrand;

// How trunk, head, weapon and left hand follow the aim.
public sealed partial class TPSAnimation
{
    private const float SnapUpSeconds = 0.1f, RaiseSeconds = 0.15f, LowerSeconds = 0.3f;
    private const float ArmGripSeconds = 0.3f, HandGripSeconds = 1, LetGoSeconds = 0.15f;

    /// <summary>Rate at which the head look fades while it has nothing to do, a second.</summary>
    private const float RelaxRate = 3;

    private const int AttackVariants = 4;

    private float aimWeight;

    /// <summary>Seen from the eyes, a gun is held up before them even while it is lowered; but not into a wall.</summary>
    private bool HeldInView => !OverShoulder && !CameraAimTargets.tooClose;

    /// <summary>How far a gun held up before the eyes follows the view up and down, as a raised one does, 0 to 1.</summary>
    private float inViewWeight;

    /// <summary>The unarmed attack under way; 0 also stands for none chosen yet.</summary>
    private int hitIndex;

    protected override void OnLimbTargets()
    {
        if (started && !player.armIK.Exists() && tpsLeftHand.target.Exists())
            avatar.PlaceLeftHand(tpsLeftHand.target.Position, tpsLeftHand.target.Rotation, tpsLeftHand.weight);
    }

    private void BlendAim()
    {
        var lowered = !Aiming || (CameraAimTargets.tooClose && !unarmed && !grenade) || Player.HudHidden;
        aimWeight = shoot ? CrossFadeUp(aimWeight, SnapUpSeconds)
            : lowered ? CrossFadeDown(aimWeight, LowerSeconds)
            : CrossFadeUp(aimWeight, RaiseSeconds);
        inViewWeight = HeldInView && HoldsFirearm ? CrossFadeUp(inViewWeight, RaiseSeconds) : CrossFadeDown(inViewWeight, LowerSeconds);
        var follows = MathF.Max(aimWeight, inViewWeight);
        SetHeadLookEffect(follows, 1 - follows);
        SwitchAimers();
        GripWeapon();
    }

    private void SetHeadLookEffect(float aimed, float notAimed)
    {
        var look = player.headLookControl;
        if (!look.Exists())
            return;
        look.pause = rotateCamera;
        var relaxed = busy || !groundedWeight || waiting || !look.targetTransform.Exists() || !look.targetTransform.Owner.ActiveInScene;
        foreach (var segment in look.segments)
        {
            segment.effect = relaxed ? Maths.Lerp(segment.effect, 0, Clock.Delta * RelaxRate) : segment.segmentType switch
            {
                SegmentType.AimingUnarmed => HoldsFirearm ? 0 : aimed,
                SegmentType.AimingWeapon => HoldsFirearm ? aimed : 0,
                _ => notAimed,
            };
        }
    }

    private void SwitchAimers()
    {
        var pointing = Aiming && !CameraAimTargets.tooClose && (groundedWeight || HeldType == AnimType.Grenade);
        foreach (var aimer in player.aimWeapons)
        {
            var isEye = aimer.targetType == Target.Eye;
            aimer.on = pointing || isEye;
            if (isEye && player.headLookControl.Exists())
                aimer.customTargetSettings.customTarget = player.headLookControl.targetTransform;
        }
    }

    private void GripWeapon()
    {
        var grip = WantedGrip();
        if (!player.armIK.Exists())
        {
            tpsLeftHand.target = grip.Exists() ? grip : tpsLeftHand.target;
            tpsLeftHand.weight =
                grip.Exists() ? CrossFadeUp(tpsLeftHand.weight, HandGripSeconds) : CrossFadeDown(tpsLeftHand.weight, LetGoSeconds);
        }
        else if (player.armIK.arms is [var arm, ..])
        {
            arm.aimWeapon = grip.Exists() ? grip : arm.aimWeapon;
            arm.adjustment = grip.Exists() ? CrossFadeUp(arm.adjustment, ArmGripSeconds) : CrossFadeDown(arm.adjustment, LetGoSeconds);
        }
    }

    /// <summary>Where the left hand belongs on the gun, or none while it is needed elsewhere.</summary>
    private Transform? WantedGrip()
    {
        if (busy || !player.HoldsGun(out var gun))
            return null;
        var wanted = player.CurrentSlot!.alwaysSnapHandToWeapon || (aim && !CameraAimTargets.tooClose);
        var free = (groundedWeight ? !waiting : tpsLeftHand.includingJump) || (waiting && tpsLeftHand.includingIdle);
        return wanted && free ? gun.leftArmPos : null;
    }

    private void AnimateAim()
    {
        avatar.SetNumber("aimed", aimWeight);
        avatar.SetNumber("heldInView", HeldInView ? 1 : 0, tpsMovement.movementSmoothness, Clock.Delta);
        if (unarmed && !shoot)
            hitIndex = 0;
        else if (unarmed && hitIndex == 0)
            ChooseAttack();
        else if (!unarmed && shoot && player.HoldsGun(out var gun))
            avatar.SetNumber("hitIndex", (int)gun.burstMode);
        avatar.SetFlag("busy", busy);
        avatar.SetFlag("fire", shoot);
    }

    /// <summary>The way the player moves picks the blow: ahead, back, right, left. Standing, chance does.</summary>
    private void ChooseAttack()
    {
        var way = t.DirectionToLocal(directionVector);
        hitIndex = Maths.Near(way, Vector3.Zero) ? Dice.Range(0, AttackVariants)
            : MathF.Abs(way.Z) > MathF.Abs(way.X) ? (way.Z > 0 ? 0 : 1)
            : way.X > 0 ? 2 : 3;
        avatar.SetNumber("hitIndex", hitIndex);
        if (player.playerSpeech.Exists())
            player.playerSpeech.Attack();
    }
}
