namespace Quelbrand;

/// <summary>The round that both spawners go: armed, rolled for when the player comes near, due, spent, and armed again.</summary>
internal sealed class SpawnCycle(Respawner host, SpawnRules rules, AgentTuning tuning)
{
    /// <summary>The share of the disabling range that stands in for an enabling range that is not below it.</summary>
    private const float FallbackEnableShare = 0.75f;

    /// <summary>Multiples of the spawn range beyond which a device short of memory lets resting characters go.</summary>
    private const float ReleaseRanges = 1.5f;

    private bool started;

    /// <summary>The roll for the player's coming near is still to be made.</summary>
    private bool allow = true;

    /// <summary>That roll succeeded.</summary>
    private bool probability;

    /// <summary>The day of the last spawn or arming.</summary>
    private int day = 1;

    /// <summary>The waypoint group that the last member got; none when its list was empty, and members then keep their own.</summary>
    private string? waypoints = "Shared";

    public Roster Roster { get; } = new(rules, tuning);

    public bool IsArmed { get; set; } = true;

    /// <summary>A routine is waiting out the delay before a spawn.</summary>
    public bool IsDelaying { get; private set; }

    /// <summary>Forced on each new member.</summary>
    public Transform? Target { get; set; }

    /// <summary>A load or a fade calls the spawn off.</summary>
    public bool IsHeldUp => !rules.checkPlayerOnStart && (GameStatus.isLoaded || GameStatus.fade);

    private static int Today => LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.day : 1;

    private bool IsPeriodOver => rules.respawnType == SpawnIf.SpecificTime
        ? !rules.InHours || day != Today
        : (!rules.oneTimeRespawn || rules.oneTimeEveryDay) && day != Today;

    public void Start()
    {
        if (FindSide() is not { } side)
        {
            host.Enabled = false;
            return;
        }
        (Roster.Side, started) = (side, true);
        if (rules.disableRange <= rules.enableMinRange)
            rules.enableMinRange = rules.disableRange * FallbackEnableShare;
        RunAgain();
    }

    public void RunAgain()
    {
        if (!started || !Roll(rules.onStartProbability))
            return;
        host.SetRandom();
        if (rules.checkPlayerOnStart)
            CheckEnemies();
        Poll.Start(host, CheckEnemies, rules.updateInterval);
    }

    /// <summary>Takes its characters away and arms itself.</summary>
    public void Stop()
    {
        host.CancelCalls(CheckEnemies);
        day = 1;
        Target = null;
        IsArmed = true;
        IsDelaying = false;
        allow |= !probability;
        Roster.Dismiss();
    }

    /// <summary>A restart would take a recruit out of the squad, so it is refused while there is one.</summary>
    public bool CanRestart() => started && !Roster.HasRecruit;

    public bool CanSpawn(int members) => host.Exists() && IsArmed && Roster.HasRoomFor(members) && rules.InZone && !rules.RestsInCaves;

    public bool MustHoldBack(Template template) => rules.WaitsForBoss && !Roster.IsBoss(template.Root);

    public Steps Delay(float leastSeconds, float mostSeconds)
    {
        IsDelaying = true;
        yield return Wait.Seconds(Dice.Range(leastSeconds, mostSeconds));
        IsDelaying = false;
    }

    public void Spawn(Template template, Vector3 position, Quaternion rotation, string[] waypointGroups)
    {
        waypoints = Dice.Pick(waypointGroups);
        Adopt(Spawner.Spawn(template, position, rotation));
    }

    public void Adopt(SceneObject member)
    {
        Roster.Add(member);
        tuning.SetParams(member, host.Owner, Target, waypoints);
    }

    /// <summary>Starts the period for which a new group stays.</summary>
    public void BeginPeriod() => (Roster.Destroyed, day) = (0, Today);

    public void Check(DataCheck check, IEnumerable<Arrival> arrivals)
    {
        const string Groups = nameof(EnemyRespawn.randomEnemy);
        if (!check.InScene)
            return;
        if (FindSide() is null || host.Groups.Any(group => group.Length == 0))
            check.Error("a spawner needs templates in each group, and all on one side unless prefabRecognition names it", Groups);
        if (arrivals.Any(arrival => arrival.OpenPoints.Length + arrival.HiddenPoints.Length == 0))
            check.Error("each group needs a respawnPoint or an invSpawnPoint", Groups);
    }

    private static bool Roll(float chance) => chance > 0f && Dice.Value <= chance;

    private Recognition? FindSide() =>
        !host.Groups.Any() ? null
        : rules.prefabRecognition == Recognition.Auto ? Roster.CommonSide(host.Groups)
        : rules.prefabRecognition;

    private void CheckEnemies()
    {
        var (player, camera) = (LevelStatus.player, LevelStatus.currCamera);
        if (!player.Exists() || !camera.Exists())
            return;
        var distance = Vector3.Distance(host.Transform.Position, player.playerTransform.Position);
        Roster.CountOutVanished();
        if (Roster.Members.Count > 0)
            LookAfterMembers(camera, distance);
        else if (ShouldRearm(playerLeft: distance > rules.spawnRange))
            Rearm();

        if (!IsArmed || distance >= rules.spawnRange)
            return;
        if (allow)
            IsArmed = probability = Roll(rules.inRangeProbability);
        allow = false;
        if (probability && rules.ConditionHolds(player))
            host.Run(host.Respawn());
    }

    private void LookAfterMembers(Transform camera, float playerDistance)
    {
        var anyPresent = Roster.Review(camera, IsPeriodOver);
        if (!GameStatus.lowMemory || rules.doNotDestroyUntilKilled || anyPresent || Roster.Members.Count == 0
            || playerDistance <= ReleaseRanges * rules.spawnRange)
            return;
        host.Owe(Roster.Members.Count);
        IsArmed = true;
        Roster.Dismiss();
    }

    private bool ShouldRearm(bool playerLeft)
    {
        if (IsArmed && !(host.IsUnderWay && playerLeft))
            return false;
        var repeats = rules.oneTimeEveryDay ? IsPeriodOver : !rules.oneTimeRespawn && playerLeft;
        return repeats || (!probability && playerLeft);
    }

    private void Rearm()
    {
        IsArmed = true;
        allow = true;
        day = Today;
        host.SetRandom();
    }
}
