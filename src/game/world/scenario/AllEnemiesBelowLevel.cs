namespace Quelbrand;

/// <summary>A goal that is reached when every member of some spawners has come, and is no higher than this object.</summary>
public sealed class AllEnemiesBelowLevel : Component
{
    /// <summary>The watched group spawners.</summary>
    public EnemyRespawn?[] enemyRespawns = [];

    /// <summary>The watched wave spawners.</summary>
    public EnemyMassRespawn?[] enemyMassRespawns = [];

    /// <summary>Names or paths of further spawners, which may be in another scene.</summary>
    public string[] respawnPaths = [];

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Is sent "Action" at the goal.</summary>
    public SceneObject? actionGameobject;

    /// <summary>The goal completes the current quest.</summary>
    public bool finishQuest = true;

    private readonly List<EnemyRespawn?> eRespawns = [];
    private readonly List<EnemyMassRespawn?> eMassRespawns = [];

    public void CheckState()
    {
        if ((LevelStatus.skySystem.Exists() && LevelStatus.skySystem.caves) || !IsReached())
            return;
        CancelCalls();
        if (actionGameobject.Exists())
            actionGameobject.Send("Action");

        // On the level, because completing the quest removes this object.
        if (finishQuest && GameStatus.instance.Exists() && LevelStatus.instance.Exists())
            LevelStatus.instance.Run(GameStatus.instance.QuestCompleted());
    }

    protected override void OnStart()
    {
        foreach (var path in respawnPaths)
        {
            if (Find.Named(path)?.Get<EnemyRespawn>() is { } group)
                eRespawns.Add(group);
            else if (Find.Named(path)?.Get<EnemyMassRespawn>() is { } wave)
                eMassRespawns.Add(wave);
        }
        eRespawns.AddRange(enemyRespawns);
        eMassRespawns.AddRange(enemyMassRespawns);
        Poll.Start(this, CheckState, updateInterval);
    }

    private bool IsReached()
    {
        foreach (var group in eRespawns)
        {
            if (!group.Exists() || group.wasOutside || !AreBelow(group.arr))
                return false;
        }
        foreach (var wave in eMassRespawns)
        {
            if (!wave.Exists() || wave.respawnedEnemies < wave.numberOfEnemies || !AreBelow(wave.arr))
                return false;
        }
        return eRespawns.Count + eMassRespawns.Count > 0;
    }

    private bool AreBelow(List<SceneObject> members)
    {
        foreach (var member in members)
        {
            if (!member.Exists() || member.Transform.Position.Y > Transform.Position.Y)
                return false;
        }
        return members.Count > 0;
    }
}
