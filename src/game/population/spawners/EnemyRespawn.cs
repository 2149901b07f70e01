namespace Quelbrand;

/// <summary>Spawns a group of characters all at once when the player comes near.</summary>
public sealed class EnemyRespawn : Respawner, IChecked
{
    /// <summary>The most columns or rows of a grid.</summary>
    private const int MostInARow = 20;

    /// <summary>The groups; one is drawn for each spawn.</summary>
    public RandomEnemy[] randomEnemy = [new()];

    public EnemyRespawn()
        : base(new SpawnRules())
    {
    }

    internal override IEnumerable<Template[]> Groups => randomEnemy.Select(group => group.enemyPrefab);

    /// <summary>Waits out the group's delay and spawns it, if there is room and a point to come from.</summary>
    public override Steps Respawn()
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

    public override void SetRandom()
    {
        enemyIndex = Dice.Range(0, randomEnemy.Length);
        numberOfEnemies = randomEnemy[enemyIndex].Size;
    }

    internal override void Owe(int members) => numberOfEnemies = wasOutside ? numberOfEnemies : members;

    void IChecked.Check(DataCheck check)
    {
        cycle.Check(check, randomEnemy.Select(group => group.Arrival));
        foreach (var group in randomEnemy.Where(group => group.spawnInGrid))
        {
            check.Within(group.gridX, 1, MostInARow, nameof(group.gridX), group);
            check.Within(group.gridY, 1, MostInARow, nameof(group.gridY), group);
        }
    }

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
