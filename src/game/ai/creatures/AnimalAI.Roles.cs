/*
 * Exposes the creature's settings and state to its mind and body through explicit interface
 * members, reachable only through IAgent or IBodyOwner. The methods carry events back: a flight
 * becomes a glance and a run, and dying, stun or landing changes the mind's tag or the attack
 * flags.
 */
namespace Quelbrand;

// Its settings, as the mind and the body that it shares with the other agents read them.
public sealed partial class AnimalAI : IAgent, IBodyOwner
{
    Transform? IAgent.Eye => lookFrom;
    LayerSet IAgent.SightLayers => lookFromLayerMask;
    float IAgent.SightAhead => sightRange;
    float IAgent.SightBehind => backSightRange;
    bool IAgent.IsFriendly => friendly;
    /// <summary>
    /// The cast goes by number, so the two enums must keep matching values.
    /// </summary>
    PathType IAgent.PathType => (PathType)usePathfinding;
    float IAgent.RepathRate => repathRate;
    string IAgent.PatrolGroup => waypointsGroupName;
    float IAgent.WaypointReach => pickNextWaypointDistance;
    string IAgent.FleeGroup => fleeWaypointsName;
    bool IAgent.IsCaveCitizen => caveCitizen;
    bool IAgent.FleesOnDamage => fleeOnDamage;
    float IAgent.FleeTime => minFleeTime;
    float IAgent.FleeDistance => fleeDistance;
    float IAgent.PanicRepathInterval => panicRepathInterval;
    float IAgent.WaterLevel => body.WaterLevel;
    bool IAgent.IsUnderWater => body.IsUnderWater;
    bool IAgent.IsDancing => body.IsDancing;

    Pace IBodyOwner.Pace => animalMovement.Pace;
    GaitClips IBodyOwner.Gait => animalNoLocomotion.Gait;
    FallRules IBodyOwner.Falls => animalJumping.Rules;
    IdleRules IBodyOwner.Idles => animalIdle.Rules;
    ReactionRules IBodyOwner.Reactions => animalDamage.Rules;
    bool IBodyOwner.IsMovedByPathfinding => movedByPathfinding;
    Transform? IBodyOwner.MagicShootEffect => magicShootEffect;
    bool IBodyOwner.IsRestless => mind.IsAlert;

    void IAgent.RunAway(Vector3 goal, Transform? foe, bool looksBack)
    {
        // The cry is skipped under water, while stunned or over another sound, but the run below
        // goes ahead regardless.
        if (!body.IsUnderWater && !magicDamage && !calls.IsNoisy)
            calls.Panic();
        Glance(foe, looksBack);
        Head(goal, animalMovement.runSpeed);
    }

    void IBodyOwner.OnDying() => mind.ChangeTag(true);

    void IBodyOwner.OnStun(bool stunned)
    {
        mind.ChangeTag(stunned);
        mind.IgnoreEnemies(stunned);
    }

    void IBodyOwner.OnLanding()
    {
        // A leap ends on landing, so a blow still armed is disarmed; with jumpWhenAttack off, an
        // attack outlasts the landing.
        if (jumpWhenAttack)
            attack = strike = false;
    }
}
