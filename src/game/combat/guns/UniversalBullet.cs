namespace Quelbrand;

/// <summary>A projectile: flies, hits, marks surfaces, ricochets or explodes.</summary>
public sealed partial class UniversalBullet : Component
{
    /// <summary>Kind of damage done.</summary>
    public DamageType damageType = DamageType.Bullet;

    /// <summary>Metres a second, for a projectile without a body.</summary>
    public float speed = 500;

    /// <summary>Seconds until it ends.</summary>
    public float life = 3;

    /// <summary>Seconds until its trail stops.</summary>
    public float emitTime = 3;

    /// <summary>Hits hurt and push.</summary>
    public bool applyForceAndDamage = true;

    /// <summary>Metres a second below which a projectile with a body does no harm.</summary>
    public float minDamageVelocity = 20;

    /// <summary>Impulse given to what it hits.</summary>
    public float impactForce = 10;

    /// <summary>Hit points taken; halved by each ricochet.</summary>
    public float damage = 20;

    /// <summary>Metal can deflect it.</summary>
    public bool ricochets = true;

    /// <summary>It passes through glass.</summary>
    public bool shootThroughGlass = true;

    /// <summary>An explosive one stops at glass.</summary>
    public bool explodeOnGlass;

    /// <summary>Panes and water surfaces it can pass.</summary>
    public int glassWalls = 6;

    /// <summary>Layers it hits.</summary>
    public LayerSet bulletLayerMask = LayerSet.All;

    /// <summary>Trigger volumes stop it too.</summary>
    public bool includeTriggers;

    /// <summary>Spawned where it stops.</summary>
    public Template? explosion;

    /// <summary>Metres from the shooter within which it becomes a dud.</summary>
    public float safeDistance;

    /// <summary>Forward push on a dud at each physics step.</summary>
    public float safeForce;

    /// <summary>Seconds before a dud destroys itself.</summary>
    public float safeTime = 2;

    /// <summary>A dud explodes after <c>safeTime</c>.</summary>
    public bool selfDestroy;

    /// <summary>Effects of a hit on each surface.</summary>
    public Template[] bulletThingImpact = [], bulletDirtImpact = [], bulletConcreteImpact = [], bulletMetalImpact = [],
        bulletWoodImpact = [], bulletGlassImpact = [], bulletWaterImpact = [], bulletFleshImpact = [];

    /// <summary>Holes left in each surface.</summary>
    public Template[] bulletThingHole = [], bulletDirtHole = [], bulletConcreteHole = [], bulletMetalHole = [], bulletWoodHole = [],
        bulletGlassHole = [];

    /// <summary>Blood decals of a hit on a body.</summary>
    public Template[] bulletFleshSplat = [];

    /// <summary>Sounds of a hit on each surface.</summary>
    public Sound[] bulletThingSound = [], bulletDirtSound = [], bulletConcreteSound = [], bulletMetalSound = [], bulletWoodSound = [],
        bulletGlassSound = [], bulletWaterSound = [], bulletFleshSound = [];

    /// <summary>Metres within which those sounds are at full volume.</summary>
    public float audioMinDistance = 1;

    /// <summary>Their volume, 0..1.</summary>
    public float audioVolume = 1;

    /// <summary>Range of their pitch.</summary>
    public float pitchMin = 0.9f, pitchMax = 1.1f;

    /// <summary>Share of its smallest half-extent kept as a margin.</summary>
    public float skinWidth = 0.1f;

    /// <summary>Its trails stay in the world when it ends.</summary>
    public bool detachChildren;

    /// <summary>What flies; by default its own transform.</summary>
    public Transform thisTransform = null!;

    /// <summary>Its body; none for a projectile that flies straight.</summary>
    public PhysicsBody? thisRigidbody;

    /// <summary>Its collider.</summary>
    public Collider? thisCollider;

    /// <summary>Its trails.</summary>
    public ParticleEmitter[] thisEmitters = [];

    // Run-time state that other components use.

    /// <summary>Smallest half-extent of its collider.</summary>
    public float minimumExtent;
}
