namespace Quelbrand;

/// <summary>Spawns a group of characters all at once when the player comes near.</summary>
public sealed class EnemyRespawn : Component, ISpawner, IChecked
{
    /// <summary>The groups; one is drawn for each spawn.</summary>
    public RandomEnemy[] randomEnemy = [new()];

    [Inline]
    public readonly SpawnRules rules = new();

    [Inline]
    public readonly AgentTuning tuning = new();

    // Run-time state that other components use.

    /// <summary>How many it is to spawn this time.</summary>
    public int numberOfEnemies;

    private readonly SpawnCycle cycle;
    private int enemyIndex;

    public EnemyRespawn() => cycle = new SpawnCycle(this, this, rules, tuning);

    /// <summary>Its characters, in order of arrival.</summary>
    public List<SceneObject> arr => cycle.Roster.Members;

    /// <summary>How many of this spawn it has removed for being far away.</summary>
    public int destroyedEnemies => cycle.Roster.Destroyed;

    /// <summary>A spawn is due.</summary>
    public bool wasOutside { get => cycle.IsArmed; set => cycle.IsArmed = value; }

    /// <summary>A target forced on each character it makes.</summary>
    public Transform? currEnemy { get => cycle.Target; set => cycle.Target = value; }

    IEnumerable<Template[]> ISpawner.Groups => randomEnemy.Select(group => group.enemyPrefab);

    bool ISpawner.IsUnderWay => false;

    /// <summary>Message: takes charge of a character that one of its own brought, such as a car's crew.</summary>
    public void AddEnemy(SceneObject enemy) => cycle.Adopt(enemy);

    /// <summary>Message: one of its characters is gone for good.</summary>
    public void RemoveEnemy(SceneObject enemy) => cycle.Roster.Remove(enemy);

    /// <summary>Message: takes its characters away and starts afresh.</summary>
    public void RestartRespawn()
    {
        if (!cycle.CanRestart())
            return;
        OnDisable();
        cycle.RunAgain();
    }

    /// <summary>Waits out the group's delay and spawns it, if there is room and a point to come from.</summary>
    public Steps Respawn()
    {
        while (rules.checkPlayerOnStart && GameStatus.isLoaded)
            yield return Wait.Frame;
        if (cycle.IsHeldUp || cycle.IsDelaying || randomEnemy.Length == 0)
            yield break;
        yield return Run(cycle.Delay(randomEnemy[enemyIndex].respawnDelayMin, randomEnemy[enemyIndex].respawnDelayMax));

        var group = randomEnemy[enemyIndex];
        var point = cycle.CanSpawn(numberOfEnemies) ? Dice.Pick(group.Arrival.Candidates(rules)) : null;
        if (point.Exists())
            SpawnGroup(group, point);
    }

    public void SetRandom()
    {
        enemyIndex = Dice.Range(0, randomEnemy.Length);
        numberOfEnemies = randomEnemy[enemyIndex].Size;
    }

    void ISpawner.Owe(int members) => numberOfEnemies = wasOutside ? numberOfEnemies : members;

    void IChecked.Check(DataCheck check) => cycle.Check(check, randomEnemy.Select(group => group.Arrival));

    protected override void OnEnable() => cycle.RunAgain();

    protected override void OnStart() => cycle.Start();

    protected override void OnDisable() => cycle.Stop();

    private static (Template?, Vector3, Quaternion) PlaceInGrid(RandomEnemy group, int member) =>
        (Dice.Pick(group.enemyPrefab), new Vector3(member % group.gridX, 0f, member / group.gridX) * group.spacing,
            Quaternion.Euler(0f, Dice.Range(0, 360), 0f));

    private static (Template?, Vector3, Quaternion) PlaceInRing(RandomEnemy group, int member, int size, Quaternion facing)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * member / size);
        return (group.enemyPrefab[member], new Vector3(cos, 0f, sin) * group.radius, facing);
    }

    private void SpawnGroup(RandomEnemy group, SceneObject point)
    {
        var (size, spawned) = (group.spawnInGrid ? group.Size : Math.Min(numberOfEnemies, group.Size), 0);
        for (; spawned < size; spawned++)
        {
            var (template, offset, rotation) =
                group.spawnInGrid ? PlaceInGrid(group, spawned) : PlaceInRing(group, spawned, size, Arrival.Facing(point));
            if (!template.Exists() || cycle.MustHoldBack(template))
                break;
            var position = point.Transform.Position + offset;
            cycle.Spawn(template, position, rotation, group.waypointsGroupName);
            group.Arrival.Announce(point, position);
        }

        // A group cut short by its own boss has still come; otherwise every poll would bring another boss.
        if (spawned == 0)
            return;
        cycle.BeginPeriod();
        wasOutside = false;
    }
}
