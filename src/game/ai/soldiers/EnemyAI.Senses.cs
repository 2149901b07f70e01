namespace Quelbrand;

// Its life cycle, what it perceives, and the messages that it answers.
public sealed partial class EnemyAI
{
    /// <summary>The share of bursts that it fires blindly into cover.</summary>
    private const float BlindFire = 0.5f;

    /// <summary>It holds its fire only to spare its own side.</summary>
    public override bool CanSeeAimed()
    {
        if (!soldier.IsAbleToFire)
            return false;
        if (aiAnim!.Gun is var gun && !gun.Exists())
            return true;
        if (soldier.FirstInSight() is var seen && seen.Exists())
        {
            if (seen.Tag == Sides.Enemy)
                return false;
            if (seen.Tag != target!.Tag && soldier.randomValue < BlindFire)
                return true;
        }
        return soldier.FirstInLineOf(gun) is var inLine && !(inLine.Exists() && inLine.Tag == Sides.Enemy);
    }

    public override void SendEnemy(Transform? enemy)
    {
        if (Sides.IsPlayerOrFriend(enemy))
            Mind.TellAllies(nameof(SetEnemy), enemy!);
    }

    public void SetEnemy(Transform? enemy)
    {
        if (IsLive)
            Mind.HearOf(enemy);
    }

    public void DamageEnemy(Transform? enemy)
    {
        if (Sides.IsPlayerOrFriend(enemy) && !Mind.IsEngaged)
            Run(ForceEnemy(enemy));
    }

    public override void DangerEnemy(Transform? enemy) => Mind.Fear(enemy);

    protected override void OnEnable() => soldier.Wake();

    protected override void OnStart() => soldier.SetUp();

    protected override void OnFrame()
    {
        soldier.Step();
        Mind.HeedAlerts(receiveEnemies);
    }
}
