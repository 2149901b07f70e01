namespace Quelbrand;

/// <summary>Attacks on a base, at random hours while the player is near it.</summary>
public sealed class BaseSeige : Component
{
    /// <summary>An hour as a fraction of a day.</summary>
    private const float Hour = 0.0417f;

    /// <summary>The AI zone that returns after an attack.</summary>
    public int currAiZone = 1;

    /// <summary>Metres from the camera within which the base is occupied.</summary>
    public float activeDistance = 75;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>Hours until the next chance of an attack.</summary>
    public float timeMin = 0.3f, timeMax = 1.5f;

    /// <summary>That chance, 0..1.</summary>
    public float probability = 1;

    /// <summary>Hours for which it stays open.</summary>
    public float hoursActive = 2;

    /// <summary>The level's enemy cap during an attack; 0 leaves it alone.</summary>
    public int maxLevelEnemies;

    /// <summary>One of these, drawn at random, is active in an attack.</summary>
    public SceneObject[] randomObjects = [];

    /// <summary>Activated at an attack.</summary>
    public SceneObject? objectToActivate;

    // Run-time state that other components use.

    /// <summary>Time of day of the next chance; -1 for none.</summary>
    public float time = -1;

    /// <summary>An attack runs.</summary>
    public bool busy;

    /// <summary>The base is occupied.</summary>
    public bool activated;

    private float endTime = -1;

    /// <summary>The base was occupied at the check before.</summary>
    private bool entered = true;

    private static float Now => LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.time : 0;

    private static bool IsSiegeZone => LevelStatus.instance.Exists() && LevelStatus.aiZone == LevelStatus.instance.seigeAiZone;

    /// <summary>Another base is occupied and under attack.</summary>
    private bool IsOtherActive =>
        LevelStatus.baseSeige.Exists() && LevelStatus.baseSeige != this && LevelStatus.baseSeige.activated && LevelStatus.baseSeige.busy;

    public void StartChecking()
    {
        (activated, entered) = (false, true);
        Poll.Start(this, CheckLOD, updateInterval);
    }

    public void CheckLOD()
    {
        activated = Viewer.IsNear(Transform.Position, activeDistance) && !(LevelStatus.player.Exists() && LevelStatus.player.hidePlayer);
        if (activated && !busy)
        {
            AwaitAttack();
        }
        else if (activated && (!IsSiegeZone || IsOtherActive))
        {
            TakeZone();
            Send("Action");
        }
        else if (!activated && entered && busy)
        {
            ReleaseZone();
        }
        entered = activated;
    }

    /// <summary>Draws the hours in which the next attack may start.</summary>
    public void SetTime()
    {
        var earliest = time < 0 || !entered ? 0 : Days(timeMin);
        time = Wrapped(Now + Dice.Range(earliest, Days(timeMax)));
        endTime = Wrapped(time + Days(hoursActive));
    }

    public void StartAttack()
    {
        busy = true;
        TakeZone();
        var chosen = Dice.Range(0, randomObjects.Length);
        for (var i = 0; i < randomObjects.Length; i++)
            randomObjects[i].Switch(i == chosen);
        objectToActivate.Switch(true);
    }

    /// <summary>Only a level's script ends an attack.</summary>
    public void StopAttack()
    {
        randomObjects.Switch(false);
        objectToActivate.Switch(false);
        ReleaseZone();
        SetTime();
        busy = false;
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    private static float Days(float hours) => Maths.Clamp01(hours * Hour);

    private static float Wrapped(float dayTime) => dayTime > 1 ? dayTime - 1 : dayTime;

    private void AwaitAttack()
    {
        if (time < 0 || !entered)
            SetTime();
        if (!DayTime.IsBetween(Now, time, endTime) && !IsSiegeZone)
            return;
        if (Dice.Value <= probability)
            StartAttack();
        else
            SetTime();
    }

    private void TakeZone()
    {
        var level = LevelStatus.instance;
        if (!level.Exists())
            return;
        (LevelStatus.aiZone, LevelStatus.baseSeige) = (level.seigeAiZone, this);
        if (maxLevelEnemies > 0)
            level.maxEnemiesOnLevel = maxLevelEnemies;
    }

    private void ReleaseZone()
    {
        var level = LevelStatus.instance;
        if (!level.Exists() || !IsSiegeZone || IsOtherActive)
            return;
        LevelStatus.aiZone = currAiZone;
        if (maxLevelEnemies > 0)
            level.maxEnemiesOnLevel = level.originalMaxEnemies;
    }
}
