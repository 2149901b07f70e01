namespace Quelbrand;

/// <summary>Spawns a wave of characters, one after another, when the player comes near.</summary>
public sealed class EnemyMassRespawn : Respawner, IChecked
{
    /// <summary>The most members of a wave.</summary>
    private const int MostInAWave = 200;

    /// <summary>Metres around each of its characters within which no other appears.</summary>
    private const float ElbowRoom = 2f;

    /// <summary>The waves; one is drawn for each spawn.</summary>
    public RandomMassEnemy[] randomEnemy = [new()];

    // Run-time state that other components use.

    /// <summary>Members of this wave spawned so far.</summary>
    public int respawnedEnemies;

    /// <summary>False during the pause that follows a member.</summary>
    private bool doRespawn = true;

    public EnemyMassRespawn()
        : base(new SpawnRules { minSpawnRange = 2, enableMinRange = 50 })
    {
    }

    /// <summary>The whole wave has come. One that has not drawn its size yet has sent nobody.</summary>
    public bool IsComplete => numberOfEnemies > 0 && respawnedEnemies >= numberOfEnemies;

    internal override IEnumerable<Template[]> Groups => randomEnemy.Select(group => group.enemyPrefab);

    internal override bool IsUnderWay => respawnedEnemies > 0 && respawnedEnemies < numberOfEnemies;

    /// <summary>Spawns the wave's next member, if there is room and a free point, and pauses after it.</summary>
    public override Steps Respawn()
    {
        while (rules.checkPlayerOnStart && GameStatus.isLoaded)
            yield return Wait.Frame;
        if (cycle.IsHeldUp || cycle.IsDelaying || randomEnemy.Length == 0)
            yield break;
        if (respawnedEnemies == 0)
            yield return Run(cycle.Delay(randomEnemy[enemyIndex].respawnDelayMin, randomEnemy[enemyIndex].respawnDelayMax));
        if (!doRespawn || !cycle.CanSpawn(1))
            yield break;

        var wave = randomEnemy[enemyIndex];
        if (respawnedEnemies < numberOfEnemies && TrySpawnMember(wave))
        {
            doRespawn = false;
            yield return Wait.Seconds(wave.respawnRate * Math.Max(wave.startRateEnemies - respawnedEnemies, 1));
            doRespawn = true;
        }
        if (respawnedEnemies >= numberOfEnemies)
            wasOutside = false;
    }

    public override void SetRandom()
    {
        enemyIndex = Dice.Range(0, randomEnemy.Length);
        numberOfEnemies = Dice.Range(randomEnemy[enemyIndex].minNumberOfEnemies, randomEnemy[enemyIndex].maxNumberOfEnemies + 1);
        respawnedEnemies = 0;
    }

    internal override void Owe(int members)
    {
        if (wasOutside || respawnedEnemies < numberOfEnemies)
            respawnedEnemies = Math.Max(respawnedEnemies - members, 0);
        else
            (numberOfEnemies, respawnedEnemies) = (members, 0);
    }

    void IChecked.Check(DataCheck check)
    {
        cycle.Check(check, randomEnemy.Select(wave => wave.Arrival));
        foreach (var wave in randomEnemy)
        {
            check.Within(wave.minNumberOfEnemies, 0, MostInAWave, nameof(wave.minNumberOfEnemies), wave);
            check.Within(wave.maxNumberOfEnemies, 0, MostInAWave, nameof(wave.maxNumberOfEnemies), wave);
            check.Within(wave.startRateEnemies, 0, MostInAWave, nameof(wave.startRateEnemies), wave);
        }
        foreach (var wave in randomEnemy.Where(wave => wave.minNumberOfEnemies > wave.maxNumberOfEnemies))
            check.Error("a wave's least size is above its greatest", nameof(wave.minNumberOfEnemies), wave);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (respawnedEnemies, doRespawn) = (0, true);
    }

    private bool TrySpawnMember(RandomMassEnemy wave)
    {
        var points = wave.Arrival.Candidates(rules);
        points.RemoveAll(IsTaken);
        var (point, template) = (Dice.Pick(points), Dice.Pick(wave.enemyPrefab));
        if (!point.Exists() || !template.Exists() || cycle.MustHoldBack(template))
            return false;
        if (++respawnedEnemies == 1)
            cycle.BeginPeriod();
        cycle.Spawn(template, point.Transform.Position, Arrival.Facing(point), wave.waypointsGroupName);
        wave.Arrival.Announce(point, point.Transform.Position);
        return true;
    }

    private bool IsTaken(SceneObject point) =>
        arr.Exists(member => member.Exists() && Vector3.Distance(member.Transform.Position, point.Transform.Position) < ElbowRoom);
}
