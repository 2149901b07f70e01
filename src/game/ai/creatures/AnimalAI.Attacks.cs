/*
 * Carries out the creature's two attacks as routines that last as long as their clips: Shoot for a
 * bite or leap, DistShoot for a spell. Both refuse to start while CannotAttack holds, and test it
 * again each frame to break off early. The flags attack, strike and distAttack mark what is under
 * way. A leap, or a blow without a clip, leaves attack and strike set for the hunting code to
 * clear.
 */
namespace Quelbrand;

public sealed partial class AnimalAI
{
    /// <summary>Seconds of a long attack that are played even when the target gets away.</summary>
    private const float CommittedTime = 1;

    private bool CannotAttack => mind.dangerEnemy.Exists() || busy || magicDamage || body.IsDead;

    private void SetUpAttackClips()
    {
        if (useAttackAnim)
            clips.SetUpMelee(attackAnim, attackAnimSpine);
        if (useDistAttackAnim && distAttackAnim.Exists())
            clips.SetUpCast(distAttackAnim, distAttackAnimSpine);
    }

    /// <summary>A bite or a leap. It only arms the creature's strike volumes, which do the harm.</summary>
    private Steps Shoot()
    {
        if (CannotAttack)
            yield break;
        wasReceived = false;
        attack = true;
        strike = true;
        mind.Route.Hurry();
        var index = Dice.Range(0, attackAnim.Length > 0 ? attackAnim.Length : attackSound.Length);
        // Equal counts pair each sound with its clip by index; otherwise a sound is picked at
        // random.
        if (attackSound.Length > 0)
            calls.PlaySounds(attackSound.Length == attackAnim.Length ? attackSound[index] : Dice.Pick(attackSound));
        if (jumpWhenAttack)
            Leap();
        // With no clip to time the blow, the strike stays armed until Hunt or Track clears it.
        if (index >= clips.MeleeCount)
            yield break;

        var length = clips.StartMelee(index, attackSpeedMult);
        for (var played = 0f; played < length; played += Clock.Delta)
        {
            // A 3 s clip is committed for its first second, a 0.8 s clip for its first 0.4 s.
            if (!PressesAttack(isCommitted: played < (length > CommittedTime ? CommittedTime : length / 2)))
            {
                clips.Stop();
                attack = strike = false;
                break;
            }
            yield return Wait.Frame;
        }
        // A leap may still be in the air when its clip ends, so its strike stays armed.
        if (!jumpWhenAttack)
            attack = strike = false;
        mind.Route.Hurry();
    }

    private void Leap()
    {
        if (body.Motor is var motor && !motor.Exists())
            return;
        // From a ceiling the jump must span the gap to the target: 3 m away with the eye 0.5 m up
        // gives 3.5.
        if (motor.upsidedown && target.Exists() && lookFrom.Exists())
            motor.jumping.baseHeight = Vector3.Distance(Position, target.Position) + lookFrom.LocalPosition.Y;
        motor.inputJump = true;
    }

    /// <summary>One frame of a melee attack; false when it must be broken off.</summary>
    private bool PressesAttack(bool isCommitted)
    {
        if (target == Sides.PlayerEye && LevelStatus.player.Exists() && LevelStatus.player.isDead)
            target = null;
        var gotAway = !target.Exists() || (target.Position - Position).Flat.Length() > jumpRange;
        // Commitment only guards against a target that gets away; CannotAttack ends the blow at
        // once. An onlyRetreat creature does not break off over distance.
        if (CannotAttack || (stopAttackOnDist && !onlyRetreat && gotAway && !isCommitted))
            return false;

        gaze.Look(target, 1, 0, AimRate);
        if (target.Exists() && onlyRetreat && stopWhenAttack)
            body.Face(target.Root.Position);
        else if (target.Exists() && onlyRetreat)
            FindPath(target.Root.Position);
        return true;
    }

    /// <summary>A spell: it holds the trigger of its guns for as long as the clip lasts and it faces the target.</summary>
    private Steps DistShoot()
    {
        if (CannotAttack)
            yield break;
        (wasReceived, distAttack) = (false, true);
        MagicShoot(true);
        for (var left = clips.StartCast(distAttackSpeedMult); left > 0 && !CannotAttack; left -= Clock.Delta)
        {
            gaze.Look(target, 1, 0, AimRate);
            gaze.AimWeapons(target);
            if (target.Exists())
            {
                body.Face(target.Position);
                if (Faces(target))
                    SendDown("Fire");
            }
            yield return Wait.Frame;
        }
        // Only a broken-off spell needs this; otherwise the clip's time has run out.
        if (CannotAttack)
            clips.Stop();
        EndDistShoot();
        mind.Route.Hurry();
    }

    private void EndDistShoot()
    {
        distAttack = false;
        gaze.RestWeapons();
        MagicShoot(false);
    }
}
