/*
 * Plays reactions to hits, stuns and reloads as timed routines that take over the body and later
 * give it back. Each routine notes the life counter before its wait and, if Reset has raised it
 * meanwhile, leaves without touching the new life's state. They share Busy, noRepeat, isReloading,
 * IsStunned and the motor's canControl, so whichever ends first must respect what the others still
 * hold. ResetReactions clears all of these for the next life.
 */
namespace Quelbrand;

public sealed partial class AgentBody
{
    private const int ReactionLayer = 100;
    private const float ReactionFade = 0.1f;

    private MotionClip? damageAnimation;
    /// <summary>
    /// Kept apart from Busy so that a reaction ending in mid-reload leaves the body busy.
    /// </summary>
    private bool isReloading;

    /// <summary>A reaction or a reload plays, or it has died.</summary>
    public bool Busy { get; set; }

    /// <summary>A reaction plays: it takes no other, and no steering.</summary>
    public bool noRepeat { get; private set; }

    public bool IsStunned { get; private set; }

    /// <summary>Only a death breaks into a reaction.</summary>
    public bool CanReact => !noRepeat || IsDead;

    /// <summary>Flinches, staggers or falls, by the side that the hit comes from.</summary>
    public Steps PlayDamageAnim(DamageInfo hit)
    {
        var rules = owner.Reactions;
        var dies = IsDead;
        // An incomplete set gives way to the other: a light hit without complete Light clips plays
        // Heavy, and a heavy hit without complete Heavy clips plays Light.
        var heavy = rules.Heavy.IsComplete && (hit.heavyDamage || !rules.Light.IsComplete);
        var clips = dies ? rules.Death : heavy ? rules.Heavy : rules.Light;
        if (!Health.Exists() || !clips.IsComplete || !CanReact)
            yield break;

        var towardsAttacker = -hit.direction.Flat.Normalized;
        Reel(towardsAttacker, rules.Push, stops: dies || rules.Stops);
        if (Health.isDead)
            owner.OnDying();
        var length = ShowReaction(clips, towardsAttacker, dies ? "deathTrigger" : heavy ? "heavyDamageTrigger" : "medDamageTrigger");
        Health.deathTime = dies ? length : 0f;

        var thisLife = life;
        // The wait follows the tempo: a clip of 2 seconds at tempo 2 waits 1 second.
        yield return Wait.Seconds(Maths.Ratio(length, rules.Tempo));
        // A body that died meanwhile stays busy, uncontrolled and in its death pose until Reset.
        if (IsDead || life != thisLife)
            yield break;
        StopClip(damageAnimation);
        // While a stun lasts, control stays off, and MagicDamage hands it back.
        if (rules.Stops && !IsStunned)
            AllowControl(true);
        (Busy, noRepeat) = (isReloading, false);
    }

    /// <summary>Freezes it for some seconds, unless something else has already stopped it.</summary>
    public Steps MagicDamage(float seconds)
    {
        // Control already taken away, by an earlier stun for example, makes this one do nothing,
        // so stuns neither stack nor extend.
        if (!Motor.Exists() || !Motor.canControl)
            yield break;
        ShowStun(true);
        AllowControl(false);
        owner.OnStun(true);

        var thisLife = life;
        yield return Wait.Seconds(seconds);
        if (life != thisLife)
            yield break;
        // Done even for the dead, since the animator's speed of 0 would otherwise freeze the death
        // animation; control is returned to the living alone.
        ShowStun(false);
        if (IsDead)
            yield break;
        owner.OnStun(false);
        AllowControl(true);
    }

    /// <summary>Keeps it busy for some seconds, playing the clip of a name or setting the animator's "reload".</summary>
    public Steps Reload(float seconds, string clipName, float fade)
    {
        Busy = isReloading = true;
        if (Clips.Exists())
            Clips.CrossFade(clipName, fade);
        SetFlag("reload", true);

        var thisLife = life;
        yield return Wait.Seconds(seconds);
        if (life != thisLife)
            yield break;
        if (Clips.Exists())
            Clips.Stop(clipName);
        // Busy then becomes IsDead, so a reload that ends after a death does not free the corpse.
        SetFlag("reload", false);
        (Busy, isReloading) = (IsDead, false);
    }

    private void ResetReactions()
    {
        if (IsStunned)
            ShowStun(false);
        Busy = noRepeat = isReloading = false;
        AllowControl(true);
        StopClip(damageAnimation);
        SetFlag("reload", false);
        // A death trigger that no transition has used would otherwise fire in the new life.
        if (Animator.Exists())
            Animator.ResetTrigger("deathTrigger");
    }

    private void Reel(Vector3 towardsAttacker, float push, bool stops)
    {
        noRepeat = Busy = true;
        StopIdle();
        // The push goes away from the attacker, on top of the distance that the capsule's own
        // velocity covers in this frame.
        if (push > 0f && Capsule.Exists())
            Capsule.Move(Capsule.Velocity * Clock.Delta - towardsAttacker * push);
        if (stops)
            AllowControl(false);
    }

    /// <summary>Starts a reaction, and tells its length.</summary>
    private float ShowReaction(SidedClips clips, Vector3 towardsAttacker, string trigger)
    {
        // The direction is made local first, so the side is relative to where the body faces, not
        // to the world.
        var side = SidedClips.SideOf(Transform.DirectionToLocal(towardsAttacker));
        damageAnimation = clips.Pick(side);
        PlayClip(damageAnimation, ReactionLayer, ReactionFade);
        if (Animator.Exists())
        {
            Animator.SetNumber("damage", (float)side);
            Animator.SetTrigger(trigger);
        }
        // The clip's length times the reaction even when an animator shows it, so clips are needed
        // there too; without one the length is 0.
        return damageAnimation.Exists() ? damageAnimation.Length : 0f;
    }

    private void ShowStun(bool on)
    {
        IsStunned = on;
        if (Animator.Exists())
            Animator.speed = on ? 0f : 1f;
        if (Health.Exists() && Health.damageMagicEffect.Exists())
            Health.SetSpecialEffectActive(false, on);
    }

    private void AllowControl(bool allowed)
    {
        if (Motor.Exists())
            Motor.canControl = allowed;
    }
}
