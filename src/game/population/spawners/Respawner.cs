namespace Quelbrand;

/// <summary>What the spawners of groups and of waves have in common: their rules, their characters and the messages they answer.</summary>
public abstract class Respawner : Component
{
    [Inline]
    public readonly SpawnRules rules;

    [Inline]
    public readonly AgentTuning tuning = new();

    // Run-time state that other components use.

    /// <summary>How many it is to spawn this time.</summary>
    public int numberOfEnemies;

    private protected readonly SpawnCycle cycle;

    /// <summary>The group or wave drawn for the next spawn.</summary>
    private protected int enemyIndex;

    private protected Respawner(SpawnRules rules)
    {
        this.rules = rules;
        cycle = new SpawnCycle(this, rules, tuning);
    }

    /// <summary>Its characters, in order of arrival.</summary>
    public List<SceneObject> arr => cycle.Roster.Members;

    /// <summary>How many of this spawn it has removed for being far away.</summary>
    public int destroyedEnemies => cycle.Roster.Destroyed;

    /// <summary>A spawn is due.</summary>
    public bool wasOutside { get => cycle.IsArmed; set => cycle.IsArmed = value; }

    /// <summary>A target forced on each character it makes.</summary>
    public Transform? currEnemy { get => cycle.Target; set => cycle.Target = value; }

    /// <summary>The templates of each group.</summary>
    internal abstract IEnumerable<Template[]> Groups { get; }

    /// <summary>Some of those who are due have come, but not all.</summary>
    internal virtual bool IsUnderWay => false;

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

    /// <summary>Spawns what is due, if there is room and a point to come from.</summary>
    public abstract Steps Respawn();

    /// <summary>Draws the group that is to come next.</summary>
    public abstract void SetRandom();

    /// <summary>Some members are being taken away to save memory, and are to come again.</summary>
    internal abstract void Owe(int members);

    protected override void OnEnable() => cycle.RunAgain();

    protected override void OnStart() => cycle.Start();

    protected override void OnDisable() => cycle.Stop();
}
