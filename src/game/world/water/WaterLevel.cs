namespace Quelbrand;

/// <summary>Floods the level while one quest runs, and drains it afterwards.</summary>
public sealed class WaterLevel : Component, IChecked
{
    /// <summary>Metres from the normal level at which the drain is over.</summary>
    private const float DrainedWithin = 0.01f;

    /// <summary>The flooding quest's place in the level's table.</summary>
    public int questIndex = 12;

    /// <summary>The usual surface, and the one that rises; they may be the same.</summary>
    public Transform? waterSurfNormal, waterSurfToMove;

    /// <summary>The surface seen from below, if that is another.</summary>
    public Transform? underwaterSurf;

    /// <summary>World heights at which the flood starts, speeds up and ends.</summary>
    public float startWaterLevel, speedWaterLevel = 6, maxWaterLevel = 20;

    /// <summary>Smoothing times in seconds of the slow rise, the fast rise and the drain.</summary>
    public float upTime = 320, speedTime = 30, downTime = 30;

    /// <summary>The flood runs; it drains; it is called off for good.</summary>
    private bool triggered, reached, busy;

    /// <summary>The normal level.</summary>
    private float currWaterLevel;

    private float bVelocity;

    private QuestState? OwnQuestState =>
        GameStatus.instance.Exists() && GameStatus.instance.CurrentLevel is { } level && (uint)questIndex < level.quests.Length
            ? level.quests[questIndex].questState
            : null;

    private bool IsCurrentQuest => questIndex == GameStatus.currQuestIndex;

    /// <summary>The level for saves and checkpoints to keep. They may outlast a flood, so they never hold its height.</summary>
    public static float Lasting(float level) =>
        Array.Find(Find.All<WaterLevel>(), flood => flood.triggered) is var running && running.Exists() ? running.currWaterLevel : level;

    /// <summary>Changes to the flood's surface at its first height, or back to the normal one.</summary>
    public void Action(bool prepare)
    {
        if (waterSurfToMove != waterSurfNormal)
        {
            waterSurfNormal.Switch(!prepare);
            waterSurfToMove.Switch(prepare);
        }
        MoveSurfaces(prepare ? startWaterLevel : currWaterLevel);
        LevelStatus.useGlobalWaterLevel = prepare;
    }

    /// <summary>Ends a running flood at once and for good.</summary>
    public void ResetWater()
    {
        if (!triggered)
            return;
        busy = true;
        Finish();
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && (!waterSurfNormal.Exists() || !waterSurfToMove.Exists()))
            check.Error("a flood needs its normal and its moving surface", nameof(waterSurfNormal));
    }

    protected override void OnStart()
    {
        if (waterSurfNormal.Exists())
            currWaterLevel = waterSurfNormal.Position.Y;
        Run(Check());
    }

    protected override void OnLateFrame()
    {
        if (busy || !waterSurfToMove.Exists())
            return;
        if (!triggered)
        {
            if (!IsCurrentQuest || OwnQuestState != QuestState.Activated)
                return;
            triggered = true;
            Action(prepare: true);
        }

        var height = waterSurfToMove.Position.Y;
        var (target, seconds) = reached ? (currWaterLevel, downTime) : (maxWaterLevel, height < speedWaterLevel ? upTime : speedTime);
        height = Maths.Smooth(height, target, ref bVelocity, seconds, Clock.Delta);
        MoveSurfaces(height);
        SetGlobalLevel(height);

        if (!reached && OwnQuestState == QuestState.Done)
        {
            (bVelocity, reached) = (0, true);
            Run(SaveWaterLevel());
        }
        else if (reached && MathF.Abs(height - currWaterLevel) < DrainedWithin)
        {
            Finish();
        }
    }

    private static void SetGlobalLevel(float level)
    {
        if (LevelStatus.underwaterScript.Exists())
            LevelStatus.underwaterScript.waterLevel = level;
    }

    private void Finish()
    {
        (triggered, reached) = (false, false);
        Action(prepare: false);
        SetGlobalLevel(currWaterLevel);
    }

    private void MoveSurfaces(float height)
    {
        if (waterSurfToMove.Exists())
            waterSurfToMove.Position = waterSurfToMove.Position with { Y = height };
        if (underwaterSurf.Exists())
            underwaterSurf.Position = underwaterSurf.Position with { Y = height };
    }

    private Steps Check()
    {
        while (Clock.SinceLevelLoad == 0 || GameStatus.isLoaded || GameStatus.fade)
            yield return Wait.Frame;
        if (IsCurrentQuest && OwnQuestState == QuestState.Done)
            SetGlobalLevel(currWaterLevel);
    }

    private Steps SaveWaterLevel()
    {
        yield return Wait.Frame;
        KeyValueStore.SetFloat($"{GameStatus.currQuestIndex}waterLevel", currWaterLevel);
    }
}
