namespace Quelbrand;

public sealed partial class AnimalAI
{
    private const float ForcedEnemyDelay = 0.5f;

    private readonly Mind mind;
    private readonly AgentBody body;
    private readonly Gaze gaze;
    private readonly AgentVoice voice;
    private readonly AnimalCalls calls;
    private readonly AttackClips clips;

    /// <summary>The path follower's last path.</summary>
    private readonly List<Vector3> path = [];

    private bool friendly;

    public AnimalAI()
    {
        (mind, body) = (new Mind(this), new AgentBody(this));
        (gaze, voice) = (new Gaze(this), new AgentVoice(this) { Overlays = true });
        (calls, clips) = (new AnimalCalls(this, voice, body), new AttackClips(body));
    }

    private Vector3 Position => Transform.Position;

    public void Check(DataCheck check)
    {
        if (!lookFrom.Exists() || !Get<CharacterMotor>().Exists() || !Get<CharacterDamage>().Exists())
            check.Error("A creature needs lookFrom, a CharacterMotor and a CharacterDamage.");
        if (lookFromLayerMask == LayerSet.All)
            check.Error("With every layer in lookFromLayerMask, bodies hide their own eyes.", nameof(lookFromLayerMask));
        mind.Route.Check(check);
    }

    /// <summary>Message: it has come back to life. Clears what the last life left.</summary>
    public void IsDead()
    {
        playerDetected = attack = strike = false;
        EndDistShoot();
        clips.Stop();
        mind.Dance(body, false);
        mind.Wake();
        body.Reset();
        voice.Reset();
        if (!shootEnemies)
            calls.RestBarks();
    }

    /// <summary>Message: an ally reports a foe.</summary>
    public void SetEnemy(Transform? enemy) => mind.HearOf(enemy);

    /// <summary>Message: the level imposes a foe.</summary>
    public Steps ForceEnemy(Transform? enemy) => mind.ForceEnemy(enemy, ForcedEnemyDelay);

    /// <summary>Message: it has been hit.</summary>
    public void DamageEnemy(Transform? enemy)
    {
        if (mind.TurnsOn(enemy))
            Run(ForceEnemy(enemy));
    }

    /// <summary>Message: here is something to run from.</summary>
    public void DangerEnemy(Transform? enemy)
    {
        if (moveTowardsEnemies && enemy.Exists() && (!mind.IsOwnSide(enemy) || Mind.LosesNerve(fleeProbability)))
            mind.Fear(enemy);
    }

    /// <summary>Message: it is drowning.</summary>
    public void Danger() => mind.Danger = true;

    /// <summary>Message: the music starts or stops.</summary>
    public void Dance(bool on) => mind.Dance(body, on);

    /// <summary>Message: react to a hit, unless in the middle of an attack that it survives.</summary>
    public void PlayDamageAnim(DamageInfo hit)
    {
        if (!attack || body.IsDead)
            Run(body.PlayDamageAnim(hit));
    }

    /// <summary>Message: stunned for some seconds.</summary>
    public Steps MagicDamage(float magicTime) => body.MagicDamage(magicTime);

    public void MagicShoot(bool on) => body.MagicShoot(on);

    /// <summary>Alerts its allies; a friend that its own side has turned on tells them to run.</summary>
    public void SendEnemy(Transform? enemy)
    {
        if (enemy.Exists())
            mind.TellAllies(mind.IsOwnSide(enemy) ? nameof(DangerEnemy) : nameof(SetEnemy), enemy, selfToo: mind.IsOwnSide(enemy));
    }

    public bool Accedentally() => Sides.PlayerMayHaveMissed();

    public void NextWaypoint() => mind.NextWaypoint();

    public void ForgetEnemy() => mind.ForgetEnemy();

    public void RememberEnemy() => mind.RememberEnemy();

    public void CurrentWaypoint(Vector3 point) => mind.Route.currentWaypoint = point;

    public void ReachedEndOfPath(bool reached) => body.ReachedEndOfPath = reached;

    public void Path(List<Vector3> points)
    {
        path.Clear();
        path.AddRange(points);
    }

    protected override void OnEnable()
    {
        // Only the component is switched off for a respawn, which leaves its routines running.
        StopRoutines();
        IsDead();
        Run(FindPlayer());
    }

    protected override void OnStart()
    {
        friendly = lookFrom.Exists() && lookFrom.Tag == Sides.Friend;
        body.SetUp(GetBelow<ClipPlayer>(), GetBelow<StateAnimator>());
        if (body.Source.Exists())
            body.Source.loop = false;
        mind.SetUp();
        gaze.SetUp();
        voice.SetUp(body);
        SetUpAttackClips();
        playerDetection = mind.SeesPlayer(minDistanceToPlayer);
    }

    protected override void OnFrame()
    {
        mind.Step();
        mind.HeedAlerts(receiveEnemies);
        body.Step();
        FeedAnimator();
        calls.PlayStepSounds();
    }

    protected override void OnDisable() => wasDetected = false;

    private Steps FindPlayer()
    {
        while (!body.Capsule.Exists())
            yield return Wait.Frame;
        gaze.RestAll();
        Run(Patrol());
    }

    private void FindPath(Vector3 destination)
    {
        if (Enabled)
            body.Follow(mind.Route, destination);
    }

    private void Head(Vector3 destination, float speed)
    {
        body.SetSpeed(speed);
        FindPath(destination);
    }

    private void FeedAnimator()
    {
        if (body.Animator is var animator && !animator.Exists())
            return;
        body.Ease("backwards", body.IsBacking);
        animator.SetNumber("jumping", body.JumpIndex);
        animator.SetNumber("firing", clips.randomAttack);
        animator.SetNumber("fire", attack ? 1 : 0);
        if (useDistAttackAnim)
            animator.SetNumber("distFire", distAttack ? 1 : 0);
    }
}
