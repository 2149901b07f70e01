namespace Quelbrand;

// The round of states, and the messages that both sides answer alike.
public abstract partial class SoldierAI
{
    public Steps Patrol()
    {
        Mind.BeginPatrol();
        while (true)
        {
            Mind.DropMissingTarget();
            Mind.ChooseTarget();
            soldier.RelaxHead(Mind.Target);
            if (ChooseState() is { } state)
                yield return Run(state);
            if (soldier.Body.IsDancing)
                soldier.SetSpeed(0f);
            else if (WalkOn())
                yield return Run(Idle());
            yield return Wait.Frame;
        }
    }

    public abstract bool CanSeeAimed();

    public abstract void SendEnemy(Transform? enemy);

    public abstract void DangerEnemy(Transform? enemy);

    public Steps ForceEnemy(Transform? enemy) => Mind.ForceEnemy(enemy);

    public void Danger() => Mind.Danger = true;

    public void Dance(bool d) => soldier.Dance(d);

    public void CurrentWaypoint(Vector3 position) => Mind.Route.currentWaypoint = position;

    public void NextWaypoint() => Mind.NextWaypoint();

    public void ForgetEnemy() => Mind.ForgetEnemy();

    public void RememberEnemy() => Mind.RememberEnemy();

    public void ChangeTag(bool change) => Mind.ChangeTag(change);

    public void IgnoreEnemies(bool ignore) => Mind.IgnoreEnemies(ignore);

    void IChecked.Check(DataCheck check) => soldier.Check(check);

    void IAgent.RunAway(Vector3 goal, Transform? foe, bool looksBack)
    {
        CryOut();
        soldier.RunAway(goal, foe, looksBack);
    }

    void ISoldier.OnAimed() => OnAimed();

    protected override void OnDisable() => Mind.WasDetected = false;

    /// <summary>The state to see through before the patrol goes on, if any.</summary>
    private protected abstract Steps? ChooseState();

    /// <summary>One step of the patrol; tells whether it has come to a place to pause at.</summary>
    private protected abstract bool WalkOn();

    private protected abstract Steps Idle();

    private protected abstract void CryOut();

    private protected virtual void OnAimed() { }
}
