namespace Quelbrand;

/// <summary>A beam that sweeps the level by night and calls troopers down on the player.</summary>
public sealed partial class SearchLight : Component, IChecked
{
    /// <summary>Points the beam may visit.</summary>
    public Transform[] searchPoints = [];

    /// <summary>The light; its forward axis is the beam.</summary>
    public Transform? searchLight;

    /// <summary>Optional gun fired at a detected player.</summary>
    public Transform? sentryGun;

    /// <summary>Optional marker moved to where the beam lands.</summary>
    public Transform? hitPoint;

    /// <summary>Optional spawner called on a detection.</summary>
    public EnemyRespawn? troopers;

    /// <summary>Chance, 0..1, that a session calls them.</summary>
    public float troopersProbability;

    /// <summary>When it works, as fractions of a day.</summary>
    public float timeFrom = 0.75f, timeTo = 0.25f;

    /// <summary>Seconds of a session and of the pause after it.</summary>
    public float searchTime = 30, pauseTime = 30;

    /// <summary>Most points in a session.</summary>
    public int searchMoves = 10;

    /// <summary>Metres from the player between which those points lie.</summary>
    public float minSearchStep = 30, maxSearchStep = 300;

    /// <summary>Most seconds spent on one point.</summary>
    public float stepInterval = 10;

    /// <summary>Radius of the lit circle in metres.</summary>
    public float detectionRadius = 12;

    /// <summary>Seconds it stays on a player it can no longer see.</summary>
    public float detectionTime = 20;

    /// <summary>Turn rate while searching and while following.</summary>
    public float searchSpeed = 1, detectedSpeed = 0.5f;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>The session's points: those still to visit, and those visited.</summary>
    private List<Transform> sessionPoints = [], usedPoints = [];

    /// <summary>A night's work has begun.</summary>
    private bool activated;

    private bool paused, detected;

    /// <summary>Whether this session calls troopers, and whether it has.</summary>
    private bool probability, respawned;

    /// <summary>Game time at which the session or the pause ends.</summary>
    private float nextTime = -1;

    public void Check(DataCheck check)
    {
        if (!searchLight.Exists())
            check.Error("A search light needs its searchLight.");
        if (check.InScene && searchPoints.Length == 0)
            check.Error("A search light with no searchPoints never shines.", nameof(searchPoints));
    }

    /// <summary>Switches it off until the next night.</summary>
    public void Stop()
    {
        activated = false;
        BeginPause();
        HideBeam();
        if (!sentryGun.Exists())
            return;
        foreach (var bullet in Find.All<UniversalBullet>())
            bullet.Kill();
    }

    protected override void OnEnable()
    {
        activated = paused = detected = false;
        HideBeam();
        Poll.Start(this, CheckLOD, updateInterval);
    }

    protected override void OnDisable() => CancelCalls();

    private void CheckLOD()
    {
        if (!IsActiveTime())
        {
            activated = false;
            paused = false;
            detected = false;
            nextTime = Clock.Now;
        }
        else if (activated ? paused && Clock.Now > nextTime : !paused)
            BeginSession();
        else if (activated && !paused && !detected && Clock.Now > nextTime)
            BeginPause();
        UrgeTroopers();
    }

    private bool IsActiveTime()
    {
        var sky = LevelStatus.skySystem;
        if (!sky.Exists() || sky.caves || (GameStatus.instance.Exists() && GameStatus.instance.IsAnyQuestActive()))
            return false;
        return timeFrom < timeTo ? sky.time > timeFrom && sky.time < timeTo : sky.time > timeFrom || sky.time < timeTo;
    }

    private void BeginSession()
    {
        activated = true;
        paused = false;
        nextTime = Clock.Now + searchTime;
        sessionPoints.Clear();
        usedPoints.Clear();
        if (LevelStatus.player.Exists())
            ChooseSessionPoints(LevelStatus.player.Transform.Position);
        if (sessionPoints.Count > 0)
            (respawned, probability) = (false, Dice.Value <= troopersProbability);
    }

    private void BeginPause()
    {
        detected = false;
        paused = true;
        nextTime = Clock.Now + pauseTime;
    }

    private void ChooseSessionPoints(Vector3 around)
    {
        for (var i = 0; i < searchPoints.Length; i++)
        {
            var other = Dice.Range(0, searchPoints.Length);
            (searchPoints[i], searchPoints[other]) = (searchPoints[other], searchPoints[i]);
        }

        sessionPoints.AddRange(searchPoints
            .Where(point => point.Exists() && Vector3.Distance(point.Position, around) is var step
                && step > minSearchStep && step < maxSearchStep)
            .Take(searchMoves));
    }

    private void UrgeTroopers()
    {
        if (!troopers.Exists() || troopers.arr.Count == 0 || !LevelStatus.player.Exists())
            return;
        troopers.currEnemy = LevelStatus.player.playerTransform;
        foreach (var trooper in troopers.arr)
        {
            if (trooper.Exists())
                trooper.SendDown("ForceEnemy", troopers.currEnemy);
        }
    }
}
