/*
 * Drains and restores the player's health, oxygen, stamina and food over time, each change scaled
 * by Clock.Delta. UpdateVitals is the way in and runs the steps that playerHealth switches on. The
 * values live in playerHealth, whose Add methods clamp them between zero and their maximum.
 * Infection, drowning and hunger take health through WasteAway, which starts the death once none
 * is left.
 */
namespace Quelbrand;

public sealed partial class Player
{
    /// <summary>
    /// Units a second: with a maximum of 100, empty lungs refill in 2.5 seconds.
    /// </summary>
    private const float OxygenRegained = 40;

    /// <summary>The share of oxygen below which surfacing is heard.</summary>
    private const float OutOfBreath = 0.9f;

    /// <summary>The share of health below which gasps turn desperate.</summary>
    private const float NearlyDrowned = 0.2f;

    /// <summary>No cry or gasp starts before this game time.</summary>
    private float gotHitTimer = -1;

    private void UpdateVitals()
    {
        if (playerHealth.infected)
            Infection();
        // Regeneration shares this step with drowning, so either switch must let it run.
        if (playerHealth.regenerateHealth || playerHealth.underwaterDamage)
            UnderwaterDamage();
        if (playerHealth.useStamina)
            Stamina();
        if (playerHealth.hungerDamage)
            HungerDamage();
    }

    private void Infection() => WasteAway(playerHealth.infectionSpeed, DamageType.Fall);

    private void UnderwaterDamage()
    {
        var health = playerHealth;
        var suffocating = health.underwaterDamage && health.oxigenAmount <= 0;
        var starving = health.hungerDamage && health.foodAmount <= 0;
        // At the defaults, regaining 2 points a second would outrun an infection's loss of 0.2, so
        // any such harm stops regeneration.
        if (health.regenerateHealth && !health.infected && !suffocating && !starving)
        {
            health.AddHitPoints(health.regeneratingSpeed * Clock.Delta);
        }
        else if (suffocating && underWater)
        {
            Gasp();
            WasteAway(health.oxigenSpeed, DamageType.Water);
        }
        // Breathing comes last, so the checks above judge the oxygen left by the previous frame.
        if (health.underwaterDamage)
            Breathe();
    }

    private void Gasp()
    {
        if (!playerHealth.gaspLittle.Exists() || !playerHealth.gaspBig.Exists() || Clock.Now <= gotHitTimer)
            return;
        if (playerHealth.hitPoints < NearlyDrowned * playerHealth.maximumHitPoints)
            CryOut(playerHealth.gaspBig, Dice.Range(2f, 3f));
        else
            CryOut(playerHealth.gaspLittle, Dice.Range(4f, 6f));
    }

    private void Breathe()
    {
        var health = playerHealth;
        if (underWater)
        {
            health.AddOxygen(-health.oxigenSpeed * Clock.Delta);
            health.currAmount = health.oxigenAmount;
            return;
        }
        // The amounts match only until the first refill in air moves oxygen off the value noted
        // under water, so the breath sounds once. Surfacing with 85 of 100 is heard, with 95 it is
        // not.
        var justSurfaced = health.oxigenAmount == health.currAmount;
        if (justSurfaced && health.oxigenAmount < OutOfBreath * health.maxOxigenAmount && au.Exists())
            au.PlayOnce(health.breathSound, vol);
        health.AddOxygen(OxygenRegained * Clock.Delta);
    }

    /// <summary>A hungry player tires faster and recovers more slowly.</summary>
    private void Stamina()
    {
        var health = playerHealth;
        var step = health.staminaSpeed * Clock.Delta;
        if (!tpsAnim.Exists() || !tpsAnim.unarmedFire || health.staminaAmount <= 0)
        {
            // With food at half, recovery runs at 0.75 of staminaSpeed and effort below costs 1.5
            // times it.
            health.AddStamina(step * Maths.Lerp(0.5f, 1, health.foodFraction));
            // Only a full bar sets the flag again; a partial recovery leaves it cleared.
            health.stamina |= health.staminaAmount >= health.maxStaminaAmount;
            return;
        }

        health.AddStamina(-step * Maths.Lerp(2, 1, health.foodFraction));
        if (health.staminaAmount > 0)
            return;
        health.stamina = false;
        if (tpsAnim.tpsMovement.restSound.Exists() && au.Exists() && !au.IsPlaying && health.foodAmount > 0)
            au.Clip = tpsAnim.tpsMovement.restSound;
    }

    private void HungerDamage()
    {
        if (playerHealth.foodAmount > 0)
            playerHealth.AddFood(-playerHealth.foodSpeed * Clock.Delta);
        else
            WasteAway(2 * playerHealth.foodSpeed, DamageType.Fall);
    }

    private void WasteAway(float hitPointsPerSecond, DamageType cause)
    {
        playerHealth.AddHitPoints(-hitPointsPerSecond * Clock.Delta);
        // The damage passed on is 0 because the loss has already been taken off.
        if (playerHealth.hitPoints <= 0)
            Run(Die(new DamageInfo(0, Vector3.Zero, cause, heavyDamage: true, fromWhom: null)));
    }

    /// <summary>Plays a cry, and keeps the next one back for a multiple of its length.</summary>
    private void CryOut(Sound cry, float lengths)
    {
        if (au.Exists())
            au.PlayOnce(cry, vol);
        // A 1.5-second cry with a factor of 2 blocks gasps for 3 seconds from its start.
        gotHitTimer = Clock.Now + cry.Length * lengths;
    }
}
