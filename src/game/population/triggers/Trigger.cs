namespace Quelbrand;

/// <summary>A level's script, a line at a time: when one condition holds, it runs one action. See docs/levels.md for the tables.</summary>
public sealed partial class Trigger : Component, IChecked
{
    private const string DefaultText = "MISSION FAILED";

    /// <summary>The condition. The message "Action" fires it whatever this is.</summary>
    public TriggerType triggerType;

    /// <summary>
    /// The condition's number: items found, a quest, an AI zone or lives left. 0 makes a played sound follow the music volume.
    /// </summary>
    public int foundItemNumber = 1;

    /// <summary>The action.</summary>
    public ActionType actionType;

    /// <summary>Seconds between firing and acting.</summary>
    public float actionDelay;

    /// <summary>What the action works on, and the spawner that is watched.</summary>
    public SceneObject? actionObject;

    /// <summary>Played on this object's sound source on firing, and on acting.</summary>
    public Sound? triggerSound, actionSound;

    /// <summary>Metres within which the action key works.</summary>
    public float actionKeyDistance = 1.5f;

    /// <summary>Seconds before it fires from the start.</summary>
    public float fromStartDelay = 15;

    /// <summary>The action's number: a volume, a quest, a cap, money, an AI zone, a time of day or a shot's seconds.</summary>
    public float audioNewVolume;

    /// <summary>The action's switch.</summary>
    public bool animCameraHidesPlayer;

    /// <summary>The action's text; also the name by which a missing <see cref="actionObject"/> is looked for.</summary>
    public string infoText = DefaultText;

    /// <summary>It acts once only.</summary>
    public bool oneTimeUse;

    private readonly TriggerActions actions;
    private bool busy;

    public Trigger() => actions = new TriggerActions(this);

    /// <summary>It is spent, and never acts again.</summary>
    public bool used { get; internal set; }

    /// <summary>The active object that the text names, if it names any.</summary>
    internal SceneObject? NamedObject => infoText is "" or DefaultText ? null : Find.Named(infoText);

    /// <summary>Message: fires it, unless it is spent or still acting.</summary>
    public Steps Action()
    {
        if (used || busy)
            yield break;
        busy = true;
        PlayOwn(triggerSound);
        if (actionDelay > 0f)
            yield return Wait.Seconds(actionDelay);
        PlayOwn(actionSound);
        LookUpTarget();
        if (actions.Perform() is { } lasting)
            yield return Run(lasting);
        busy = false;
        used |= oneTimeUse;
    }

    /// <summary>Message: its object has died or been blown up.</summary>
    public void Detonate() => FireIf(triggerType == TriggerType.OnDetonate);

    void IChecked.Check(DataCheck check)
    {
        if (!check.InScene)
            return;
        if (triggerType == TriggerType.OnCollide && Get<Collider>() is not { IsTrigger: true })
            check.Error("nobody can enter it: it needs a volume with isTrigger", nameof(triggerType));
        if (triggerType == TriggerType.AllSpawnEnemiesKilled && actionObject.Exists() && !Group.Exists() && !Wave.Exists())
            check.Error("its actionObject must be the spawner to watch", nameof(actionObject));
        if (actionType is ActionType.InfoText or ActionType.AnimatedCamera or ActionType.AddLevelScore or ActionType.NewLevelTask
            && infoText == DefaultText && triggerType != TriggerType.OnDisable)
            check.Error($"it would show \"{DefaultText}\": set or clear its infoText", nameof(actionType));
    }

    protected override void OnEnable()
    {
        LookUpTarget();
        Arm();
    }

    protected override void OnStart() => StartUp();

    protected override void OnFrame()
    {
        FireIf(HoldsThisFrame());
        actions.Shot.SkipOnRequest();
    }

    protected override void OnDisable()
    {
        // A level that is being left has no use for its script any more.
        if (triggerType == TriggerType.OnDisable && actionObject.Exists() && !Scenes.IsLeaving)
            actionObject.Send(nameof(Action));
        busy = false;
        CancelCalls();
        actions.Shot.End();
    }

    private void FireIf(bool condition)
    {
        if (condition && !used && !busy)
            Run(Action());
    }

    private void LookUpTarget()
    {
        if (!actionObject.Exists() && actionType is not (ActionType.InfoText or ActionType.BroadcastMessage))
            actionObject = NamedObject;
    }

    private void PlayOwn(Sound? sound)
    {
        if (!sound.Exists() || Get<SoundSource>() is not { } source)
            return;
        source.Clip = sound;
        source.Play();
    }
}
