namespace Quelbrand;

// Its life cycle, what it perceives, and the alerts that it answers.
public sealed partial class FriendlyAI
{
    /// <summary>It is on its way to a point that it was sent to.</summary>
    private bool IsUnderWay => commandMove && !commandMoveReached;

    /// <summary>It will follow the player however far.</summary>
    private bool IsBound => isRecruit || toyMode;

    private bool SeesPlayer => Mind.SeesPlayer(playerLostDistance);

    private bool IsAgainstPlayer => closestEnemy.Exists() && closestEnemy == Sides.PlayerEye;

    public bool CanSeeTarget(Transform? other, float distanceToTarget) => Mind.Sight.Sees(other, distanceToTarget);

    /// <summary>It never fires through cover, or through another friend.</summary>
    public override bool CanSeeAimed()
    {
        if (!soldier.IsAbleToFire || Mind.dangerEnemy.Exists() || isEmpty)
            return false;
        var gun = aiAnim!.Gun;
        return !gun.Exists() || (IsFairToHit(soldier.FirstInSight()) && (toyMode || IsFairToHit(soldier.FirstInLineOf(gun))));
    }

    /// <summary>Hurt by its own side, it sends the unarmed running; killed by the player on purpose, it turns the others on him.</summary>
    public override void SendEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;
        if (Sides.IsPlayerOrFriend(enemy) && Get<CharacterDamage>() is not { hitPoints: <= 0f })
            Mind.TellAllies(nameof(DangerEnemy), enemy, selfToo: true);
        else if (enemy.Tag != Sides.Friend && !(enemy.Tag == Sides.Player && Accedentally()))
            Mind.TellAllies(nameof(SetEnemy), enemy);
    }

    public static bool Accedentally() => Sides.PlayerMayHaveMissed();

    public void SetEnemy(Transform? enemy)
    {
        if (IsLive && enemy.Exists() && (avengeForFriendKill || enemy.Tag != Sides.Player))
            Mind.HearOf(enemy);
    }

    public void DamageEnemy(Transform? enemy)
    {
        if (Sides.IsPlayerOrFriend(enemy))
            SendEnemy(enemy);
        else if (enemy.Exists() && !Mind.IsEngaged)
            Run(ForceEnemy(enemy));
    }

    public override void DangerEnemy(Transform? enemy)
    {
        if (Get<AIAnimation>() is { hasWeapon: false } || (moveTowardsEnemies && !Sides.IsPlayerOrFriend(enemy)))
            Mind.Fear(enemy);
    }

    protected override void OnEnable()
    {
        playerDetected &= IsBound;
        isChangingPosture = false;
        SetPosture(crouched: false);
        soldier.Wake();
    }

    protected override void OnStart()
    {
        soldier.SetUp();
        playerDetection |= Mind.SeesPlayer(minDistanceToPlayer);
        currLookFromY = lookFrom.Exists() ? lookFrom.LocalPosition.Y : 0f;
    }

    protected override void OnFrame()
    {
        soldier.Step();
        if (Mind.HeedAlerts(receiveEnemies && !commandMove && !commandCease) && isRecruit && closestEnemy!.Tag == Sides.Player)
            ForceDismiss();
        MatchPosture();
    }

    private bool IsFairToHit(SceneObject? first) => !first.Exists() || first.Tag == closestEnemy!.Tag;
}
