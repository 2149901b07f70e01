namespace Quelbrand;

/// <summary>
/// A drug's spell on the player: the world slows and harm halves for a while, the camera effects show it, and a cut-scene
/// suspends it.
/// </summary>
public sealed class DrugSpell(Player player)
{
    private const float Seconds = 15;

    private readonly List<Component> drugsEffects = [];
    private float drugsEndTime;

    /// <summary>The spell has time left.</summary>
    public bool LastsOn => Clock.Now < drugsEndTime;

    /// <summary>Switches off each camera effect of the type named, below the cameras, and keeps it for the spell.</summary>
    public void FindEffects(Transform cameras, string effectType)
    {
        foreach (var camera in cameras.GetAllBelow<Camera>(includeInactive: true))
        {
            if (camera.Get(effectType) is not { } effect)
                continue;
            effect.Enabled = false;
            drugsEffects.Add(effect);
        }
    }

    public void Begin()
    {
        Show(true);
        drugsEndTime = Clock.Now + Seconds;
    }

    /// <summary>Puts the spell on, or takes it off if it is on.</summary>
    public void Show(bool use)
    {
        if (use || player.usingDrugs)
            Set(use);
    }

    /// <summary>Ends the spell, and any other slow motion with it.</summary>
    public void Stop()
    {
        drugsEndTime = 0;
        Set(false);
    }

    /// <summary>Each frame of the spell: a cut-scene holds it, and its time, until it ends.</summary>
    public void FollowCutScene(SlowMo pace)
    {
        if (LevelStatus.introIsPlaying)
        {
            if (pace.timeMultiplier == 1)
                SetPaceUnlessPaused(1);
            Show(false);
            drugsEndTime += Clock.Delta;
        }
        else if (!player.usingDrugs && pace.timeMultiplier == 1)
        {
            Show(true);
            SetPaceUnlessPaused(Player.SlowMotion);
        }
    }

    private static void SetPaceUnlessPaused(float scale)
    {
        if (Clock.Scale != 0)
            Clock.Scale = scale;
    }

    private void Set(bool drugged)
    {
        player.usingDrugs = drugged;
        if (player.timeScaler.Exists())
            player.timeScaler.timeMultiplier = drugged ? Player.SlowMotion : 1;
        foreach (var effect in drugsEffects)
            effect.Enabled = drugged && GameStatus.enableEffects;
    }
}
