/*
 * Keeps the health of a living character: hits, regeneration, breath and drowning. ApplyDamage
 * handles each hit and ends in Flinch or in the Detonate message; OnFrame first reads the water
 * state, then lets UnderwaterDamage heal or drown. Health changes here pass through ChangeHealth,
 * which holds it between 0 and the maximum. OnCreate fetches the components and emitters that the
 * rest relies on, and OnEnable revives a copy that was left dead.
 */
namespace Quelbrand;

public sealed partial class CharacterDamage
{
    private const float MagicSeconds = 10;

    /// <summary>A hit is heavy when it takes this share of full health, or leaves less.</summary>
    private const float HeavyShare = 0.3f;

    /// <summary>The share of full health below which a drowning character gasps hard.</summary>
    private const float DesperateShare = 0.2f;

    private Collider? col;
    private CapsuleController? controller;
    private SoundSource? au;
    private SoundSource[] aus = [];
    private ParticleEmitter[] normalEmitters = [], magicEmitters = [];
    private float vol = 1;
    /// <summary>
    /// Seconds under water so far. It stops rising once breath runs out, and returns to zero on
    /// surfacing.
    /// </summary>
    private float underwaterTimer;

    /// <summary>Game time of the earliest next cry or gasp.</summary>
    private float gotHitTimer = -1;

    private int weaponIndex = -1;
    private int originalLives;

    /// <summary>
    /// Tests health as well as isDead, because health reaches zero before Detonate sets the flag.
    /// </summary>
    private bool IsDown => hitPoints <= 0 || isDead;

    public void SetRespawn(SceneObject? spawner) => respawnObject = spawner;

    public void SetWeapon(int index) => weaponIndex = index;

    public void SetSpecialEffectActive(bool normal, bool on) => (normal ? normalEmitters : magicEmitters).Emit(on);

    public void ApplyDamage(DamageInfo damageInfo)
    {
        var isMagic = damageInfo.damageType == DamageType.Magic;
        if (isMagic)
            Send("MagicDamage", MagicSeconds);
        else
            SetSpecialEffectActive(normal: true, on: true);
        // The effects above come first, so a body that is already down still shows its hits. A
        // magic hit without damage ends here, having sent only its effect.
        if (IsDown || (isMagic && damageInfo.damage <= 0))
            return;

        ChangeHealth(-damageInfo.damage);
        // Sent before the death below, so the attacker is reported for a fatal hit too.
        if (damageInfo.fromWhom.Exists())
            Send("DamageEnemy", damageInfo.fromWhom);
        if (hitPoints <= 0)
            Send("Detonate", damageInfo, required: true);
        else
            Flinch(damageInfo);
    }

    protected override void OnCreate()
    {
        col = Get<Collider>();
        controller = Get<CapsuleController>();
        waterScript = GetBelow<WaterInteractions>();
        footprintsScript = GetBelow<FootPrints>();
        normalEmitters = Emitters.Of(damageNormalEffect);
        magicEmitters = Emitters.Of(damageMagicEffect);
        au = Get<SoundSource>();
        aus = GetAllBelow<SoundSource>(includeInactive: true);
        if (au.Exists())
            vol = au.Volume;
        // Read before any death spends a life; ReturnFromPool restores this number.
        originalLives = lives;
    }

    protected override void OnEnable()
    {
        if (isDead)
            ReturnFromPool();
        if (controller.Exists())
            aus.RestorePitch();
    }

    protected override void OnFrame()
    {
        FollowWater();
        if (!IsDown)
            UnderwaterDamage();
    }

    private void ChangeHealth(float amount) => hitPoints = Maths.Clamp(hitPoints + amount, 0, maximumHitPoints);

    private void Flinch(DamageInfo hit)
    {
        // At full health 100, a hit of 31 is heavy whatever it leaves, and a hit of 25 is heavy
        // when it takes health from 50 to 25.
        hit.heavyDamage = hitPoints < HeavyShare * maximumHitPoints || hit.damage > HeavyShare * maximumHitPoints;
        if (au.Exists() && Clock.Now > gotHitTimer && Dice.Pick(hit.heavyDamage ? painBig : painLittle) is var cry && cry.Exists())
        {
            au.Stop();
            au.PlayOnce(cry, vol);
            // A cry of 1 second holds back the next for 1.5 to 2 seconds from its start. Gasps use
            // the same timer, so the two also hold each other back.
            gotHitTimer = Clock.Now + cry.Length * Dice.Range(1.5f, 2f);
        }
        if (hit.direction != Vector3.Zero)
            Send("PlayDamageAnim", hit);
    }

    private void FollowWater()
    {
        if (waterScript.Exists())
        {
            inWater = waterScript.inWater;
            underWater = waterScript.underWater;
            waterLevel = waterScript.waterLevel;
        }
        else if (LevelStatus.underwaterScript.Exists())
        {
            var feet = Transform.Position.Y;
            // A capsule 2 high with its centre at 1 puts the head 2 above the feet. Without a
            // capsule the head counts as level with the feet, so wading is already being under
            // water.
            var head = feet + (controller.Exists() ? controller.Height * 0.5f + controller.Centre.Y : 0);
            waterLevel = LevelStatus.underwaterScript.waterLevel;
            (inWater, underWater) = (feet < waterLevel, head < waterLevel);
        }
        if (footprintsScript.Exists())
            (footprintsScript.inWater, footprintsScript.underWater) = (inWater, underWater);
    }

    private void UnderwaterDamage()
    {
        // With 30 seconds of breath, health still regenerates under water until the timer reaches
        // 30, and then drains instead.
        var outOfBreath = underWater && underwaterTimer >= maxUnderwaterTime;
        if (regenerateHealth && !outOfBreath)
            ChangeHealth(Clock.Delta * regeneratingSpeed);
        if (!underwaterDamage)
            return;
        if (outOfBreath)
            Drown();
        else
            underwaterTimer = underWater ? underwaterTimer + Clock.Delta : 0;
    }

    private void Drown()
    {
        ChangeHealth(-Clock.Delta * underwaterDamageSpeed);
        if (au.Exists() && gaspLittle.Exists() && gaspBig.Exists() && Clock.Now > gotHitTimer)
        {
            var gasp = hitPoints < DesperateShare * maximumHitPoints ? gaspBig : gaspLittle;
            au.PlayOnce(gasp, vol);
            gotHitTimer = Clock.Now + gasp.Length * Dice.Range(2f, 3f);
        }
        Send("Danger");
        // Sent once for each drowning: at zero health IsDown keeps OnFrame from coming here again.
        if (hitPoints <= 0)
            Send("Detonate", DamageInfo.Fatal(DamageType.Water));
    }
}
