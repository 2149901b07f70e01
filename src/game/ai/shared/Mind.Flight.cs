namespace Quelbrand;

public sealed partial class Mind
{
    private const float LookBackSeconds = 2;

    /// <summary>A flight goes on while the foe is in sight within this many sight ranges.</summary>
    private const float SafeRanges = 1.3f;

    private Cooldown stopTimeout, lookTime, panicRepathTimer;

    /// <summary>Whether its last panic ran out less than a second ago, or has yet to.</summary>
    public bool IsShaken => !stopTimeout.IsOverBy(1f);

    /// <summary>Draws whether a foe sends it running.</summary>
    public static bool LosesNerve(float fleeProbability) => fleeProbability > 0f && Dice.Value <= fleeProbability;

    /// <summary>Takes a foe as one to run from.</summary>
    public void Fear(Transform? enemy)
    {
        dangerEnemy = enemy;
        SetStopTimeout();
    }

    /// <summary>Begins a new spell of panic.</summary>
    public void SetStopTimeout()
    {
        lookTime.Start(LookBackSeconds);
        stopTimeout.Start(agent.FleeTime);
    }

    /// <summary>Lets go of a target on its own side.</summary>
    public void Forgive()
    {
        if (IsOwnSide(Target))
            Target = null;
    }

    /// <summary>Runs straight away from the target until that is well out of sight.</summary>
    public Steps Flee()
    {
        Route.Hurry();
        var threat = Target.Exists() ? Target.Position : Position + agent.Transform.Forward;
        var spell = StartSpell();
        while (true)
        {
            ChooseTarget();
            var looksBack = LooksBackAt(Target);
            if (IsThreatened)
                break;
            if (spell.IsOver)
            {
                if (!Sight.Sees(Target, SafeRanges * agent.SightAhead))
                    break;
                threat = Target.Position;
                agent.SendEnemy(Target);
                spell = StartSpell();
            }
            agent.RunAway(Position - (agent.FleeDistance * (threat - Position).Normalized).Flat, Target, looksBack);
            yield return Wait.Frame;
        }

        (WasDetected, WasReceived) = (false, false);
        Forgive();
        if (prevWayPoint.Exists())
            curWayPoint = PickNextWaypoint(prevWayPoint);
    }

    /// <summary>Runs from waypoint to waypoint, away from a feared foe or out of the water.</summary>
    /// <param name="turnsToFight">Whether to break off before the panic has run its course.</param>
    /// <param name="keepsGrudge">Whether a foe that was imposed is still pursued afterwards.</param>
    public Steps Panic(Func<bool> turnsToFight, bool keepsGrudge)
    {
        BeginPanic();
        var fled = dangerEnemy;
        while (true)
        {
            ChooseTarget();
            var looksBack = LooksBackAt(dangerEnemy);
            if (agent.IsDancing || (stopTimeout.IsOver ? !(Danger && agent.IsUnderWater) : turnsToFight()))
                break;

            var (goal, foe) = (Goal, dangerEnemy);
            if (panicRepathTimer.IsOver || (Danger ? dangerEnemy.Exists() : dangerEnemy != fled) || HasReached(goal))
            {
                fled = dangerEnemy = Danger ? null : dangerEnemy;
                curWayPoint = PickNextWaypoint(curWayPoint);
                panicRepathTimer.Start(agent.PanicRepathInterval);
            }
            agent.RunAway(goal, foe, looksBack);
            yield return Wait.Frame;
        }
        EndPanic(keepsGrudge);
    }

    private Cooldown StartSpell()
    {
        lookTime.Start(LookBackSeconds);
        var spell = new Cooldown();
        spell.Start(agent.FleeTime);
        return spell;
    }

    private bool LooksBackAt(Transform? foe)
    {
        if (!Sight.Sees(foe, agent.SightAhead))
            return false;
        if (Sight.IsAhead(foe))
            lookTime.StartExactly(LookBackSeconds);
        return !lookTime.IsOver;
    }

    private void BeginPanic()
    {
        Route.Hurry();
        if (agent.FleeGroup.Length > 0)
            curWayPoint = Nearest(InCaves == agent.IsCaveCitizen ? agent.FleeGroup : agent.PatrolGroup);
        curWayPoint = agent.FleesWithoutRoute ? BestOf(LevelStatus.waypoints, curWayPoint) : PickNextWaypoint(curWayPoint);
        if (agent.FleesOnDamage && dangerEnemy.Exists())
            IgnoreEnemies(true);
        SetStopTimeout();
    }

    private void EndPanic(bool keepsGrudge)
    {
        Danger &= agent.IsUnderWater;
        WasReceived &= keepsGrudge;
        (WasDetected, dangerEnemy) = (false, null);
        IgnoreEnemies(false);
        curWayPoint = PickNextWaypoint(prevWayPoint);
    }
}
