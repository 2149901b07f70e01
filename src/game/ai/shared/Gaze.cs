namespace Quelbrand;

/// <summary>Points an agent's head, eyes and weapons.</summary>
public sealed class Gaze(Component host)
{
    private CharacterDamage? health;
    private HeadLookController? headLookControl;
    private AimWeapons[] aimWeapons = [];

    /// <summary>For the brain's start step.</summary>
    public void SetUp()
    {
        health = host.Get<CharacterDamage>();
        headLookControl = host.Get<HeadLookController>();
        aimWeapons = host.GetAllBelow<AimWeapons>(includeInactive: true);
    }

    /// <summary>Eases the aiming and the looking chains of bones towards their weights.</summary>
    /// <param name="target">What to look at.</param>
    /// <param name="aimed">Weight of the chains that aim.</param>
    /// <param name="notAimed">Weight of those that only look.</param>
    /// <param name="speed">Rate of the easing, a second.</param>
    /// <param name="eyesFollow">The eyes stay on the target even when the head does not.</param>
    public void Look(Transform? target, float aimed, float notAimed, float speed, bool eyesFollow = false)
    {
        if (!headLookControl.Exists())
            return;
        if (!Sight.IsPresent(target) || (health.Exists() && health.isDead && !health.isRagdoll))
            aimed = notAimed = 0f;

        headLookControl.targetTransform = target;
        foreach (var segment in headLookControl.segments)
        {
            var wanted = segment.segmentType == SegmentType.LookingAt ? notAimed : aimed;
            segment.effect = Maths.Lerp(segment.effect, wanted, Clock.Delta * speed);
        }
        Point(eyes: true, target, on: target.Exists() && (aimed > 0f || notAimed > 0f || eyesFollow));
    }

    public void AimWeapons(Transform? target) => Point(eyes: false, target, on: true);

    public void RestWeapons()
    {
        foreach (var aimer in aimWeapons)
            aimer.on &= aimer.targetType == Target.Eye;
    }

    public void RestAll()
    {
        foreach (var aimer in aimWeapons)
            aimer.on = false;
    }

    private void Point(bool eyes, Transform? target, bool on)
    {
        foreach (var aimer in aimWeapons)
        {
            if (aimer.targetType == Target.Eye == eyes)
                (aimer.on, aimer.customTargetSettings.customTarget) = (on, target);
        }
    }
}
