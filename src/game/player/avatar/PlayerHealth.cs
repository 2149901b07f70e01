namespace Quelbrand;

/// <summary>The player's vitals, armour and lives.</summary>
public sealed class PlayerHealth
{
    /// <summary>Health when full, and now.</summary>
    public float maximumHitPoints = 100, hitPoints = 100;

    /// <summary>Low health slows walking.</summary>
    public bool healthAffectsSpeed = true;

    /// <summary>Health comes back by itself.</summary>
    public bool regenerateHealth = true;

    /// <summary>Hit points regained a second.</summary>
    public float regeneratingSpeed = 2;

    /// <summary>Fill of the health gauge when well and when infected.</summary>
    public Picture? healthTexture, infectedTexture;

    /// <summary>Hit points lost a second while infected.</summary>
    public float infectionSpeed = 0.2f;

    /// <summary>Oxygen is used under water.</summary>
    public bool underwaterDamage = true;

    /// <summary>Oxygen when full, and now.</summary>
    public float maxOxigenAmount = 100, oxigenAmount = 100;

    /// <summary>Oxygen used a second; without any, hit points lost a second.</summary>
    public float oxigenSpeed = 5;

    /// <summary>Effort tires the player.</summary>
    public bool useStamina = true;

    /// <summary>Stamina when full, and now.</summary>
    public float maxStaminaAmount = 100, staminaAmount = 100;

    /// <summary>Stamina used or regained a second.</summary>
    public float staminaSpeed = 10;

    /// <summary>Food runs down and hunger hurts.</summary>
    public bool hungerDamage;

    /// <summary>Food when full, and now.</summary>
    public float maxFoodAmount = 100, foodAmount = 100;

    /// <summary>Food used a second.</summary>
    public float foodSpeed = 0.05f;

    /// <summary>Armour is worn.</summary>
    public bool hasArmor;

    /// <summary>Armour points when new, and now.</summary>
    public float maxArmor = 100, armor = 100;

    /// <summary>Price of armour in shops.</summary>
    public int armorPrice;

    /// <summary>Its icon in shops.</summary>
    public Picture? armorTexture;

    /// <summary>The model shown while armour is worn.</summary>
    public SceneObject? armorObject;

    /// <summary>Lives left.</summary>
    public int lives = 5;

    /// <summary>Price of a life in shops.</summary>
    public int lifePrice;

    /// <summary>Its icon in shops.</summary>
    public Picture? lifeTexture;

    /// <summary>The ragdoll that replaces the dead player.</summary>
    public Template? deadReplacement;

    /// <summary>Real seconds between death and respawn.</summary>
    public float deadTime = 3;

    /// <summary>A ragdoll death runs in slow motion.</summary>
    public bool deathSlowsTime = true;

    /// <summary>Seconds of protection after a respawn.</summary>
    public float noDamageTime;

    /// <summary>Cries at light and heavy hits.</summary>
    public Sound[] painLittle = [], painBig = [];

    /// <summary>Gasps without oxygen.</summary>
    public Sound? gaspLittle, gaspBig;

    /// <summary>The breath drawn on surfacing.</summary>
    public Sound? breathSound;

    /// <summary>Ringing in the ears after a hit and after a blast.</summary>
    public Sound? damageFX, explosionFX;

    /// <summary>Death cries.</summary>
    public Sound[] dieSound = [];

    // Run-time state.

    public SceneObject? damageFXgo;

    /// <summary>Plays the ringing.</summary>
    public SoundSource? damageFXau;

    /// <summary>Each value over its maximum.</summary>
    public float armorFraction = 1, healthFraction = 1, foodFraction = 1, staminaFraction = 1, oxigenFraction = 1;

    /// <summary>Oxygen at the last step under water.</summary>
    public float currAmount;

    /// <summary>Loudness of the ringing, and of everything else meanwhile.</summary>
    public float currFXVolume = 1, currListenerVolume = 1;

    /// <summary>Seconds of protection left.</summary>
    public float noDamageTimer;

    /// <summary>The ringing came from a blast.</summary>
    public bool explosion;

    public bool infected;

    /// <summary>Cleared when stamina runs out, set when it is full again.</summary>
    public bool stamina = true;

    /// <summary>Changes the hit points, within their limits.</summary>
    public void AddHitPoints(float change) => hitPoints = Maths.Clamp(hitPoints + change, 0, maximumHitPoints);

    public void AddFood(float change) => foodAmount = Maths.Clamp(foodAmount + change, 0, maxFoodAmount);

    public void AddOxygen(float change) => oxigenAmount = Maths.Clamp(oxigenAmount + change, 0, maxOxigenAmount);

    public void AddStamina(float change) => staminaAmount = Maths.Clamp(staminaAmount + change, 0, maxStaminaAmount);

    public void UpdateFractions()
    {
        armorFraction = Fraction(armor, maxArmor);
        healthFraction = Fraction(hitPoints, maximumHitPoints);
        foodFraction = Fraction(foodAmount, maxFoodAmount);
        staminaFraction = Fraction(staminaAmount, maxStaminaAmount);
        oxigenFraction = Fraction(oxigenAmount, maxOxigenAmount);
    }

    private static float Fraction(float value, float maximum) => Maths.Clamp01(Maths.Ratio(value, maximum));
}
