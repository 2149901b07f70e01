/*
 * Applies a spawner's settings to a character by overwriting fields of its AI component. SetParams
 * first sends the messages about spawner, water, weapon and target, then picks one Tune overload
 * by the component it finds. The overloads hand references to the component's fields to helpers
 * shared between kinds, and these end in Set, which writes only if the matching flag is on. A
 * value whose flag is off therefore has no effect, and the character keeps what its template gave
 * it. A new setting needs a value, a flag and a Set call on the path of each kind that should obey
 * it.
 */
namespace Quelbrand;

/// <summary>
/// What a spawner changes in the characters it makes, so that one template can play many roles. Set on the spawner itself.
/// </summary>
public sealed class AgentTuning
{
    /// <summary>Flee group given to its characters; empty keeps their own.</summary>
    public string fleeWaypointsName = "";

    /// <summary>Its characters live in the caves.</summary>
    public bool caveCitizen;

    /// <summary>Its characters walk in straight lines.</summary>
    public bool disablePathfinding;

    /// <summary>Tell its characters the water level.</summary>
    public bool setWaterLevel;

    /// <summary>World height of that water.</summary>
    public float waterLevel;

    /// <summary>Choose its characters' weapon.</summary>
    public bool selectEnemyWeapon = true;

    /// <summary>That weapon.</summary>
    public int weaponIndex;

    /// <summary>Which of the values below replace its characters' own.</summary>
    public bool setSightRange, setAttackRange, setFlee, setRetreat, setShootRange, setCloserRange, setMoveOnRange, setBurstIntervalMin,
        setBurstIntervalMax, setBurstTimeMin, setBurstTimeMax, setMinDistToPlayer, setMaxDistToPlayer, setPlayerLostDist,
        setWaypointDistance, setReceiveEnemies, setChaseMode, setShoot, setMove, setSearch;

    /// <summary>Fighting distances in metres.</summary>
    public float sightRange = 40, attackRange = 50, shootRange = 30, dontComeCloserRange = 5, moveOnRange = 6;

    /// <summary>Chances, 0..1.</summary>
    public float fleeProbability = 0.1f, retreatProbability = 0.2f;

    /// <summary>Seconds of aiming and of firing.</summary>
    public float burstIntervalMin = 0.5f, burstIntervalMax = 1, burstTimeMin = 0.05f, burstTimeMax = 0.3f;

    /// <summary>Following distances in metres.</summary>
    public float minDistanceToPlayer = 3, maxDistanceToPlayer = 6, playerLostDistance = 50;

    /// <summary>Metres within which a waypoint is reached.</summary>
    public float pickNextWaypointDistance = 1;

    /// <summary>Tactics.</summary>
    public bool receiveEnemies = true, chaseMode, shootEnemies = true, moveTowardsEnemies = true, searchForEnemies = true;

    /// <summary>Introduces a character to its spawner, and tunes the first agent that it carries.</summary>
    internal void SetParams(SceneObject enemy, SceneObject spawner, Transform? target, string? waypoints)
    {
        enemy.Send("SetRespawn", spawner);
        if (setWaterLevel)
            enemy.SendDown("SetWaterLevel", waterLevel);
        Arm(enemy);
        if (target.Exists())
            enemy.SendDown("ForceEnemy", target);

        // The order decides when an object carries several of these: one with both FriendlyAI and
        // AnimalAI is tuned as a friend only. With none of them, the messages above are all that
        // it gets.
        if (enemy.Get<FriendlyAI>() is { } friend)
            Tune(friend, waypoints);
        else if (enemy.Get<EnemyAI>() is { } soldier)
            Tune(soldier, waypoints);
        else if (enemy.Get<AnimalAI>() is { } creature)
            Tune(creature, waypoints);
        else if (enemy.Get<VehicleAI>() is { } car)
            Tune(car, waypoints);
        else if (enemy.Get<SentryGun>() is { } sentry)
            Tune(sentry);
    }

    internal void Arm(SceneObject enemy)
    {
        // Index 0 is a real choice and is sent like the others, so only the flag can leave the
        // weapon alone. As the flag starts on, untouched settings send 0.
        if (selectEnemyWeapon)
            enemy.SendDown("SelectWeapon", weaponIndex);
    }

    /// <summary>
    /// The reference lets this write straight into the character's field, so it takes fields but
    /// not properties. For example, with an attack range of 50 here and 30 on the character, the
    /// result is 50 if wanted and 30 if not.
    /// </summary>
    private static void Set<T>(bool wanted, ref T field, T value)
    {
        if (wanted)
            field = value;
    }

    private void Tune(FriendlyAI friend, string? waypoints)
    {
        TuneSoldier(friend, waypoints);
        // The switch is both flag and choice: on, it forces None; off, it leaves the character's
        // own mode, so it cannot turn pathfinding on. Each kind has its own enum, which keeps this
        // line out of the shared helpers.
        Set(disablePathfinding, ref friend.usePathfinding, FriendlyPathType.None);
        Set(setMinDistToPlayer, ref friend.minDistanceToPlayer, minDistanceToPlayer);
        Set(setMaxDistToPlayer, ref friend.maxDistanceToPlayer, maxDistanceToPlayer);
        Set(setPlayerLostDist, ref friend.playerLostDistance, playerLostDistance);
    }

    private void Tune(EnemyAI soldier, string? waypoints)
    {
        TuneSoldier(soldier, waypoints);
        Set(disablePathfinding, ref soldier.usePathfinding, EnemyPathType.None);
    }

    /// <summary>The settings that hostile and friendly soldiers share.</summary>
    private void TuneSoldier(SoldierAI soldier, string? waypoints)
    {
        // Null means that the caller names no group, and the character then keeps its own.
        soldier.waypointsGroupName = waypoints ?? soldier.waypointsGroupName;
        SetHome(ref soldier.caveCitizen, ref soldier.fleeWaypointsName);
        SetTemper(ref soldier.attackRange, ref soldier.fleeProbability, ref soldier.pickNextWaypointDistance, ref soldier.receiveEnemies);
        SetRanges(ref soldier.shootRange, ref soldier.dontComeCloserRange, ref soldier.moveOnRange);
        SetTactics(ref soldier.shootEnemies, ref soldier.moveTowardsEnemies, ref soldier.searchForEnemies);
        SetBursts(ref soldier.burstIntervalMin, ref soldier.burstIntervalMax, ref soldier.burstTimeMin, ref soldier.burstTimeMax);
    }

    private void Tune(AnimalAI creature, string? waypoints)
    {
        creature.waypointsGroupName = waypoints ?? creature.waypointsGroupName;
        Set(disablePathfinding, ref creature.usePathfinding, AnimalPathType.None);
        SetHome(ref creature.caveCitizen, ref creature.fleeWaypointsName);
        SetTemper(ref creature.attackRange, ref creature.fleeProbability, ref creature.pickNextWaypointDistance,
            ref creature.receiveEnemies);
        // Sight range, retreat chance and chase mode reach animals only; the other overloads do
        // not read them.
        Set(setSightRange, ref creature.sightRange, sightRange);
        Set(setRetreat, ref creature.retreatProbability, retreatProbability);
        Set(setChaseMode, ref creature.chaseMode, chaseMode);
    }

    /// <summary>
    /// Cars skip SetHome and SetBursts, so the cave, flee group and burst settings do not touch
    /// them.
    /// </summary>
    private void Tune(VehicleAI car, string? waypoints)
    {
        car.waypointsGroupName = waypoints ?? car.waypointsGroupName;
        Set(disablePathfinding, ref car.usePathfinding, VehiclePathType.None);
        SetTemper(ref car.attackRange, ref car.fleeProbability, ref car.pickNextWaypointDistance, ref car.receiveEnemies);
        SetRanges(ref car.shootRange, ref car.dontComeCloserRange, ref car.moveOnRange);
        SetTactics(ref car.shootEnemies, ref car.moveTowardsEnemies, ref car.searchForEnemies);
    }

    /// <summary>
    /// A sentry gun takes no waypoints, and of the distances only the attack range.
    /// </summary>
    private void Tune(SentryGun sentry)
    {
        Set(setAttackRange, ref sentry.attackRange, attackRange);
        SetBursts(ref sentry.burstIntervalMin, ref sentry.burstIntervalMax, ref sentry.burstTimeMin, ref sentry.burstTimeMax);
    }

    private void SetHome(ref bool livesInCaves, ref string fleeGroup)
    {
        // This can only add the trait: a character that already lives in the caves stays a cave
        // dweller when the spawner's setting is off.
        livesInCaves |= caveCitizen;
        Set(fleeWaypointsName != "", ref fleeGroup, fleeWaypointsName);
    }

    /// <summary>
    /// Soldiers, animals and cars pass their own fields here. The first three parameters are all
    /// floats, so the compiler will not notice arguments given in the wrong order.
    /// </summary>
    private void SetTemper(ref float attack, ref float flee, ref float waypointReach, ref bool heedsAlerts)
    {
        Set(setAttackRange, ref attack, attackRange);
        Set(setFlee, ref flee, fleeProbability);
        Set(setWaypointDistance, ref waypointReach, pickNextWaypointDistance);
        Set(setReceiveEnemies, ref heedsAlerts, receiveEnemies);
    }

    private void SetRanges(ref float shoot, ref float closest, ref float moveOn)
    {
        Set(setShootRange, ref shoot, shootRange);
        Set(setCloserRange, ref closest, dontComeCloserRange);
        Set(setMoveOnRange, ref moveOn, moveOnRange);
    }

    private void SetTactics(ref bool shoots, ref bool advances, ref bool searches)
    {
        Set(setShoot, ref shoots, shootEnemies);
        Set(setMove, ref advances, moveTowardsEnemies);
        Set(setSearch, ref searches, searchForEnemies);
    }

    /// <summary>
    /// Each end of a span has its own flag. A spawner that sets only the least pause joins its 0.5
    /// to the character's own greatest pause, so check the two together.
    /// </summary>
    private void SetBursts(ref float leastPause, ref float mostPause, ref float leastBurst, ref float mostBurst)
    {
        Set(setBurstIntervalMin, ref leastPause, burstIntervalMin);
        Set(setBurstIntervalMax, ref mostPause, burstIntervalMax);
        Set(setBurstTimeMin, ref leastBurst, burstTimeMin);
        Set(setBurstTimeMax, ref mostBurst, burstTimeMax);
    }
}
