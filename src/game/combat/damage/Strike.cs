namespace Quelbrand;

/// <summary>A fist, blade, claw or jaw: a volume that hurts what it touches while its owner attacks.</summary>
public sealed class Strike : Component, IChecked
{
    /// <summary>Kind of damage done.</summary>
    public DamageType damageType = DamageType.Strike;

    /// <summary>It hits only while the character that it belongs to attacks.</summary>
    public bool isCharacter = true;

    /// <summary>On the player, it belongs to the first weapon of a pair and not the second.</summary>
    public bool isPrimary = true;

    /// <summary>The attacker, as named to those it hits; by default its owner's eye.</summary>
    public Transform? fromWhom;

    /// <summary>Hit points taken.</summary>
    public float damage = 10;

    /// <summary>Impulse given to what it hits.</summary>
    public float force = 5;

    /// <summary>Chance, 0..1, that a hit infects.</summary>
    public float infectionProbability;

    /// <summary>It hits for as long as it touches, and not only on meeting.</summary>
    public bool continuous;

    /// <summary>Seconds between hits, give or take a quarter.</summary>
    public float strikeInterval = 1;

    /// <summary>It hits only while its body moves at <c>minSpeed</c>.</summary>
    public bool considerSpeed;

    /// <summary>Metres a second.</summary>
    public float minSpeed = 0.5f;

    /// <summary>Layers it can hit.</summary>
    public LayerSet damageLayers;

    /// <summary>It also hits what it has jumped past between two physics steps.</summary>
    public bool useRaycast;

    /// <summary>Sounds of a hit on each surface.</summary>
    public Sound[] thingSound = [], dirtSound = [], concreteSound = [], metalSound = [], woodSound = [], glassSound = [], waterSound = [],
        fleshSound = [];

    /// <summary>Range of their pitch.</summary>
    public float pitchMin = 0.9f, pitchMax = 1.1f;

    private Collider? col;
    private PhysicsBody? rb;
    private SoundSource? au;
    private Player? player;
    private AnimalAI? animalAI;

    /// <summary>Game time of the earliest next hit.</summary>
    private float strikeTimer = -1;

    private Vector3 oldPos;
    private float minimumExtent;

    private bool IsReady => Clock.Now > strikeTimer;

    private bool HasOwner => player.Exists() || animalAI.Exists();

    private bool OwnerAttacks => player.Exists()
        ? player.tpsAnim.Exists() && player.tpsAnim.unarmedFire && player.primary == isPrimary
        : animalAI.Exists() && (continuous ? animalAI.attack : animalAI.strike);

    public void FromWhom(Transform? attacker) => fromWhom = attacker;

    /// <summary>One blow on a collider, if it may land.</summary>
    public void Action(Collider? collider)
    {
        if (!collider.Exists() || !CanHit(collider))
            return;
        strikeTimer = Clock.Now + Cooldown.Roughly(strikeInterval);
        var kind = Dice.Value < infectionProbability ? DamageType.InfectedStrike : damageType;
        collider.SendUp("ApplyDamage", new DamageInfo(damage, Transform.Forward, kind, heavyDamage: false, fromWhom));
        PlayHitSound(collider);
        if (collider.Body.Exists())
            collider.Body.AddImpulse(Transform.Forward * force);
        if (animalAI.Exists())
            animalAI.strike = false;
    }

    public void Check(DataCheck check)
    {
        if (damageLayers == LayerSet.None)
            check.Error("With no damageLayers it hits nothing.", nameof(damageLayers));
    }

    protected override void OnCreate()
    {
        col = Get<Collider>();
        rb = Get<PhysicsBody>();
        au = Get<SoundSource>();
        if (au.Exists())
            au.loop = au.playOnActivation = false;
        (player, animalAI) = (Transform.Root.Get<Player>(), Transform.Root.Get<AnimalAI>());
        if (!fromWhom.Exists())
            fromWhom = this.BearersEye();
        if (useRaycast && col.Exists())
            (oldPos, minimumExtent) = (col.Bounds.Centre, col.SmallestExtent());
    }

    protected override void OnStart()
    {
        var eye = player.Exists() ? player.playerTransform : animalAI.Exists() ? animalAI.lookFrom : null;
        if (eye.Exists())
            Physics.Ignore(eye.Get<Collider>(), col);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!continuous && IsReady)
            Action(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (continuous && IsReady)
            Action(other);
    }

    protected override void OnPhysicsStep()
    {
        if (!useRaycast || !col.Exists())
            return;
        var centre = col.Bounds.Centre;
        if (OwnerAttacks && IsReady && Vector3.Distance(oldPos, centre) > minimumExtent
            && Casts.Line(oldPos, centre, out var hit, damageLayers))
            Action(hit.Collider);
        oldPos = centre;
    }

    private bool CanHit(Collider collider) =>
        damageLayers.Contains(collider.Owner.Layer)
        && collider.Transform.Root != Transform.Root
        && !(considerSpeed && rb.Exists() && rb.Velocity.Length() < minSpeed)
        && (!isCharacter || !HasOwner || OwnerAttacks);

    /// <summary>A volume that drags along the ground is silent.</summary>
    private void PlayHitSound(Collider collider)
    {
        if (!au.Exists() || Transform.Position.Y - 2 * minimumExtent <= Transform.Root.Position.Y)
            return;
        au.Clip = Dice.Pick(collider.Owner.SurfaceAt(Transform.Position) switch
        {
            Surface.Thing => thingSound,
            Surface.Dirt => dirtSound,
            Surface.Concrete => concreteSound,
            Surface.Metal => metalSound,
            Surface.Wood => woodSound,
            Surface.Glass => glassSound,
            Surface.Water => waterSound,
            Surface.Flesh => fleshSound,
            _ => [],
        });
        au.Pitch = Dice.Range(pitchMin, pitchMax);
        au.Play();
    }
}
