namespace Quelbrand;

/// <summary>A volume that reacts to the characters of one spawner, such as a hostage reaching the boat.</summary>
public sealed class DesuredAITrigger : Component
{
    /// <summary>The group spawner watched.</summary>
    public EnemyRespawn? enemyRespawn;

    /// <summary>The wave spawner watched.</summary>
    public EnemyMassRespawn? enemyMassRespawn;

    /// <summary>With neither, the name of the spawner's object, which may come with a later scene.</summary>
    public string respawnPath = "";

    /// <summary>Is sent "Action" each time one of those characters enters.</summary>
    public SceneObject? actionObject;

    protected override void OnEnable() => Run(FindRespawn());

    protected override void OnTriggerEnter(Collider other)
    {
        var isAgent = other.Get<FriendlyAI>().Exists() || other.Get<AnimalAI>().Exists() || other.Get<EnemyAI>().Exists();
        var isWatched = (enemyRespawn.Exists() && enemyRespawn.arr.Contains(other.Owner))
            || (enemyMassRespawn.Exists() && enemyMassRespawn.arr.Contains(other.Owner));
        if (!other.IsTrigger && isAgent && isWatched && actionObject.Exists())
            actionObject.Send("Action");
    }

    private Steps FindRespawn()
    {
        if (enemyRespawn.Exists() || enemyMassRespawn.Exists() || respawnPath == "")
            yield break;
        SceneObject? holder;
        while (!(holder = Find.Named(respawnPath)).Exists())
            yield return Wait.Frame;
        (enemyRespawn, enemyMassRespawn) = (holder.Get<EnemyRespawn>(), holder.Get<EnemyMassRespawn>());
    }
}
