/*
 * Turns a hit into lost armour and health, then into a death or a flinch, and deafens the player
 * after a heavy one. ApplyDamage is the way in: it wears the armour, takes the health, marks the
 * hit as heavy or not, and runs Die or Flinch. Flinch may run DamageAudioFX, a routine that
 * silences the listener and lets hearing return frame by frame. That routine works on volumes kept
 * in playerHealth and on the ringing source, which PrepareRinging must have made before.
 */
namespace Quelbrand;

public sealed partial class Player
{
    /// <summary>The share of full health that makes a hit heavy, and below which every hit is.</summary>
    private const float HeavyShare = 0.3f;

    private const float RingingDelay = 0.2f, SilenceSeconds = 5;

    /// <summary>Shares of the way, each second, by which hearing returns and the ringing fades.</summary>
    private const float HearingRate = 0.1f, RingingRate = 0.12f;

    /// <summary>
    /// Lerp closes only a part of the gap each frame and would hardly reach the full volume, so 95%
    /// counts as restored.
    /// </summary>
    private const float HearingRestored = 0.95f;

    public void ApplyDamage(DamageInfo damageInfo)
    {
        var health = playerHealth;
        if (health.hitPoints <= 0 || isDead || health.noDamageTimer > 0 || OutOfPlay)
            return;

        // Armour is worn first, so the hit that breaks it gets no protection: a bullet of 50 wears
        // off 40, and with only 30 armour left all 50 count against the body.
        WearArmour(damageInfo);
        health.AddHitPoints(-damageInfo.damage * ShareThatHurts(damageInfo.damageType) * (usingDrugs ? 0.5f : 1));
        if (damageInfo.damageType is DamageType.InfectedStrike or DamageType.Infection)
            Infect();
        var heavy = HeavyShare * health.maximumHitPoints;
        // Health is already reduced here, but the damage is taken as dealt, before armour, block
        // and drug: of 100 full health, a hit above 30 is heavy even if blocked.
        damageInfo.heavyDamage = health.hitPoints < heavy || damageInfo.damage > heavy;

        if (health.hitPoints <= 0)
            Run(Die(damageInfo));
        else
            Flinch(damageInfo);
    }

    private static float ShareOnArmour(DamageType type) => type switch
    {
        DamageType.Strike or DamageType.InfectedStrike => 0.65f,
        DamageType.Bullet => 0.8f,
        DamageType.Explosion => 0.5f,
        _ => 0,
    };

    private float ShareThatHurts(DamageType type)
    {
        // A block replaces the armour's usual share: a strike of 40 costs 4, or 2 with armour.
        if (type is DamageType.Strike or DamageType.InfectedStrike && tpsAnim.Exists() && tpsAnim.block)
            return playerHealth.hasArmor ? 0.05f : 0.1f;
        return playerHealth.hasArmor ? 1 - ShareOnArmour(type) : 1;
    }

    private void WearArmour(DamageInfo hit)
    {
        var health = playerHealth;
        health.armor = Maths.Clamp(health.armor - hit.damage * ShareOnArmour(hit.damageType), 0, health.maxArmor);
        if (!health.hasArmor || health.armor > 0)
            return;
        health.hasArmor = false;
        health.armorObject.Switch(false);
    }

    private void Infect()
    {
        if (!playerHealth.infected)
            InfoText("You are infected!");
        playerHealth.infected = true;
    }

    private void Flinch(DamageInfo hit)
    {
        var cry = Dice.Pick(hit.heavyDamage ? playerHealth.painBig : playerHealth.painLittle);
        if (cry.Exists() && Clock.Now > gotHitTimer && !underWater)
        {
            if (au.Exists())
                au.Stop();
            CryOut(cry, Dice.Range(2f, 3f));
        }
        // Harm without a direction, such as food poisoning, plays no animation.
        if (hit.direction != Vector3.Zero && !(cm.Exists() && cm.ladderClimbing))
            Send("PlayDamageAnim", hit);
        if (hit.heavyDamage || playerHealth.hitPoints < 2 * hit.damage)
            Run(DamageAudioFX(hit));
    }

    private void PrepareRinging()
    {
        // With either clip missing no source is made, and DamageAudioFX then ends at its first
        // test.
        if (!playerHealth.damageFX.Exists() || !playerHealth.explosionFX.Exists())
            return;
        playerHealth.damageFXgo = SceneObject.Create("DamageFX", camTransform);
        var source = playerHealth.damageFXau = playerHealth.damageFXgo.Add<SoundSource>();
        // The ringing must be heard while the listener itself is turned down to 0.
        source.ignoreListenerVolume = true;
        source.loop = true;
        source.Volume = vol;
    }

    /// <summary>Deafens the player after a heavy hit. Hearing does not return while regenerating health is still low.</summary>
    private Steps DamageAudioFX(DamageInfo hit)
    {
        var health = playerHealth;
        if (!health.damageFXau.Exists())
            yield break;
        health.explosion = hit.damageType == DamageType.Explosion;
        yield return Wait.Seconds(RingingDelay);

        health.currListenerVolume = 0;
        health.currFXVolume = vol * GameStatus.listenerVolume;
        var silenceEnds = Clock.Now + SilenceSeconds;
        while (health.hitPoints > 0 && !isDead)
        {
            var stillLow = health.regenerateHealth && health.hitPoints <= HeavyShare * health.maximumHitPoints;
            // While health is still low both volumes stand still, since RegainHearing is not
            // called; the clock towards silenceEnds runs on.
            if (!stillLow && RegainHearing(silenceEnds))
                break;
            Ring(health.damageFXau);
            yield return Wait.Frame;
        }

        SoundListener.Volume = GameStatus.listenerVolume;
        health.damageFXau.Volume = 0;
        health.damageFXau.Stop();
        PlayerSpeech.playing = false;
    }

    /// <returns>Whether hearing is back.</returns>
    private bool RegainHearing(float silenceEnds)
    {
        var health = playerHealth;
        // From silence, a rate of 0.1 takes about 30 seconds to reach 95%, after the 5 silent
        // ones.
        health.currListenerVolume =
            Clock.Now < silenceEnds ? 0 : Maths.Lerp(health.currListenerVolume, GameStatus.listenerVolume, Clock.Delta * HearingRate);
        health.currFXVolume = Maths.Lerp(health.currFXVolume, 0, Clock.Delta * RingingRate);
        return health.currListenerVolume >= HearingRestored * GameStatus.listenerVolume;
    }

    private void Ring(SoundSource ringing)
    {
        var fromOutside = !tpsCam.Exists() || tpsCam.startThirdPerson;
        SoundListener.Volume = fromOutside ? GameStatus.listenerVolume : playerHealth.currListenerVolume;
        ringing.Clip = playerHealth.explosion ? playerHealth.explosionFX : playerHealth.damageFX;
        ringing.Volume = fromOutside ? 0 : playerHealth.currFXVolume;
        if (Clock.Scale != 0 && !ringing.IsPlaying)
            ringing.Play();
        PlayerSpeech.playing = true;
    }
}
