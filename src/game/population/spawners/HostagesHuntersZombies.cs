namespace Quelbrand;

/// <summary>
/// As the campaign goes on, turns a level's dormant wave spawners into sources of hostages and hunters, and then of zombies.
/// </summary>
public sealed class HostagesHuntersZombies : Component, IChecked
{
    /// <summary>The most spawners of a kind to build, and the most zombies of a wave.</summary>
    private const int MostOfAKind = 50;

    /// <summary>When their hours end, as fractions of a day.</summary>
    private const float LateEvening = 0.95f, Dawn = 0.25f;

    private const float ZombieChance = 0.65f;

    /// <summary>Seconds before the first zombie, and between two.</summary>
    private const float LeastZombieDelay = 30, MostZombieDelay = 120, ZombieInterval = 180;

    /// <summary>The dormant spawners.</summary>
    public EnemyMassRespawn[] respawnsToReuse = [];

    /// <summary>Their parent; nothing happens unless it is inactive.</summary>
    public SceneObject? respawnsRoot;

    /// <summary>Hostages and hunters come after this quest.</summary>
    public int minQuestIndex = 1;

    /// <summary>How many of the spawners are copied for each.</summary>
    public int hostagesNumber = 2, huntersNumber = 2;

    /// <summary>The hunters. Hostages are whatever the spawners already hold.</summary>
    public Template[] hunterPrefabs = [];

    /// <summary>There are zombies too.</summary>
    public bool makeZombies = true;

    /// <summary>They come after this quest.</summary>
    public int minZombiesQuestIndex = 2;

    /// <summary>Size of a wave of zombies, both ends included.</summary>
    public int minZombiesPerRespawn = 1, maxZombiesPerRespawn = 3;

    /// <summary>The zombies.</summary>
    public Template[] zombiesPrefabs = [];

    /// <summary>It all ends when this quest is done, except in an endless run.</summary>
    public int maxQuestIndex = 16;

    private readonly List<EnemyMassRespawn> hostages = [], hunters = [];

    /// <summary>The hostages and hunters have been begun; the zombies have been made.</summary>
    private bool used, busy;

    /// <summary>Holds every spawner that has been woken.</summary>
    private SceneObject? newRoot;

    private bool IsOver =>
        GameStatus.instance.Exists() && !GameStatus.instance.endless && GameStatus.currQuestIndex >= maxQuestIndex
        && GameStatus.instance.CurrentLevel?.quests.ElementAtOrDefault(maxQuestIndex) is { questState: QuestState.Done };

    void IChecked.Check(DataCheck check)
    {
        check.Within(hostagesNumber, 0, MostOfAKind, nameof(hostagesNumber));
        check.Within(huntersNumber, 0, MostOfAKind, nameof(huntersNumber));
        check.Within(minZombiesPerRespawn, 0, MostOfAKind, nameof(minZombiesPerRespawn));
        check.Within(maxZombiesPerRespawn, minZombiesPerRespawn, MostOfAKind, nameof(maxZombiesPerRespawn));
        if (check.InScene && (!respawnsRoot.Exists() || respawnsToReuse.Length < hostagesNumber + huntersNumber))
            check.Error("it needs a respawnsRoot, and a spawner for each hostage and hunter", nameof(respawnsToReuse));
    }

    protected override void OnFrame()
    {
        if (IsOver)
        {
            if (!newRoot.Exists())
                return;
            newRoot.Destroy();
            DestroyComponent();
            return;
        }
        if (!respawnsRoot.Exists() || respawnsRoot.Active)
            return;

        if (!used && minQuestIndex < GameStatus.currQuestIndex)
            Run(Reuse(respawnsRoot.Transform));
        if (makeZombies && !busy && newRoot.Exists() && minZombiesQuestIndex < GameStatus.currQuestIndex)
            MakeZombies(newRoot.Transform);
    }

    private static void MakeLoner(EnemyMassRespawn spawner)
    {
        spawner.rules.timeTo = LateEvening;
        spawner.rules.streetTrafficMode = false;
        spawner.rules.disableInCaves = true;
        foreach (var wave in spawner.randomEnemy)
        {
            wave.minNumberOfEnemies = 1;
            wave.maxNumberOfEnemies = 1;
            wave.respawnPoint = [];
        }
    }

    private static void MakeHostage(EnemyMassRespawn spawner)
    {
        var (tuning, following) = (spawner.tuning, LevelStatus.instance.Exists() ? LevelStatus.instance.hostages : new Hostages());
        MakeLoner(spawner);
        (tuning.setMinDistToPlayer, tuning.minDistanceToPlayer) = (true, following.hostagesMinDistToPlayer);
        (tuning.setMaxDistToPlayer, tuning.maxDistanceToPlayer) = (true, following.hostagesMaxDistToPlayer);
        (tuning.setPlayerLostDist, tuning.playerLostDistance) = (true, following.hostagesPlayerLostDist);
        tuning.selectEnemyWeapon = false;
    }

    private void MakeHunter(EnemyMassRespawn spawner)
    {
        MakeLoner(spawner);
        foreach (var wave in spawner.randomEnemy)
            wave.enemyPrefab = [.. hunterPrefabs];
        spawner.tuning.selectEnemyWeapon = true;
    }

    private Steps Reuse(Transform dormantRoot)
    {
        used = true;
        List<EnemyMassRespawn> unused = [.. respawnsToReuse.Where(spawner => spawner.Exists())];
        if (unused.Count < hostagesNumber + huntersNumber)
            yield break;
        yield return Run(SelectRespawns(unused, dormantRoot));

        newRoot = SceneObject.Create("HostagesHuntersRespawns");
        hostages.ForEach(MakeHostage);
        hunters.ForEach(MakeHunter);
        foreach (var spawner in hostages.Concat(hunters))
            spawner.Transform.Parent = newRoot.Transform;
    }

    /// <summary>Copies one spawner a frame, and none twice.</summary>
    private Steps SelectRespawns(List<EnemyMassRespawn> unused, Transform dormantRoot)
    {
        while (hostages.Count < hostagesNumber || hunters.Count < huntersNumber)
        {
            var original = Dice.Pick(unused)!;
            unused.Remove(original);
            var copy = original.Owner.Copy(original.Transform.Position, original.Transform.Rotation, dormantRoot);
            (hostages.Count < hostagesNumber ? hostages : hunters).Add(copy.Get<EnemyMassRespawn>()!);
            yield return Wait.Frame;
        }
    }

    private void MakeZombies(Transform root)
    {
        busy = true;
        foreach (var spawner in respawnsToReuse.Where(spawner => spawner.Exists()))
        {
            var rules = spawner.rules;
            rules.timeTo = Dawn;
            rules.inRangeProbability = ZombieChance;
            rules.aiZone = 1;
            rules.doNotSpawnIfBossAlive = true;
            rules.streetTrafficMode = false;
            rules.prefabRecognition = Recognition.Enemy;
            foreach (var wave in spawner.randomEnemy)
            {
                wave.respawnDelayMin = LeastZombieDelay;
                wave.respawnDelayMax = MostZombieDelay;
                wave.respawnRate = ZombieInterval;
                (wave.minNumberOfEnemies, wave.maxNumberOfEnemies) = (minZombiesPerRespawn, maxZombiesPerRespawn);
                wave.enemyPrefab = [.. zombiesPrefabs];
            }
            spawner.Transform.Parent = root;
        }
    }
}
