/*
 * Turns a trigger's action type into work on its target, the level or the player. Perform is the
 * way in: sound playback and the camera shot come back as Steps for the caller to run, while other
 * actions are looked up in Instant and finish within the call. The table is static and its entries
 * receive the instance as a parameter, so one table serves all triggers. Operands are read from
 * the trigger through the small properties at each use, so changes to its fields count at the next
 * action.
 */
using System.Diagnostics.CodeAnalysis;
using static Quelbrand.ActionType;

namespace Quelbrand;

/// <summary>
/// What a trigger can do. It is no component, so that a message meant for a door or a spawner cannot reach these methods.
/// </summary>
internal sealed partial class TriggerActions(Trigger trigger)
{
    /// <summary>The actions that are over at once.</summary>
    private static readonly Dictionary<ActionType, Action<TriggerActions>> Instant = new()
    {
        [StopAudio] = it => it.StopSound(),
        [AudioPlayStopTrigger] = it => it.PlayOr(source => source.Stop()),
        [AudioPlayPauseTrigger] = it => it.PlayOr(source => source.Pause()),
        [AudioChangeVolTrigger] = it => it.PlayOr(it.ToggleVolume),
        [PlayAnimation] = it => it.Animate(mayPlay: true, mayStop: false),
        [StopAnimation] = it => it.Animate(mayPlay: false, mayStop: true),
        [AnimationPlayStopTrigger] = it => it.Animate(mayPlay: true, mayStop: true),
        [SetActive] = it => it.Target.Switch(true),
        [SetInactive] = it => it.Target.Switch(false),
        [ActiveInactiveTrigger] = it => it.Target.Switch(it.Target.Exists() && !it.Target.Active),
        [BroadcastMsgDetonate] = it => it.Broadcast("Detonate"),
        [DestroyObject] = it => it.DestroyTarget(),
        [InfoText] = it => LevelStatus.Announce(it.Text),
        [ActionType.GameOver] = it => it.LoseGame(),
        [PlayIntroMovie] = it => it.RunOnLevel(level => level.PlayIntroMovie()),
        [PlayIntroCamera] = it => it.RunOnLevel(level => level.PlayIntroCamera()),
        [OpenLevelStatusGate] = it => it.RunOnLevel(level => level.OpenGate()),
        [ActionType.LevelCompleted] = it => it.CompleteLevel(),
        [SetNewRadarTarget] = it => it.SetObjective(),
        [ActivateQuest] = it => it.StartQuest(),
        [CompleteQuest] = it => it.FinishQuest(),
        [PlayerHungerOn] = it => it.SetHunger(true),
        [PlayerHungerOff] = it => it.SetHunger(false),
        [SetRecruitNumber] = it => it.SetSquadSize(),
        [SetMaxLevelFriends] = it => it.SetCap(ofEnemies: false),
        [SetMaxLevelEnemies] = it => it.SetCap(ofEnemies: true),
        [BroadcastMessage] = it => it.Broadcast(it.Text),
        [AddLevelScore] = it => it.Pay(),
        [QuestCompletedMusic] = it => it.PlayQuestMusic(),
        [NewLevelTask] = it => it.SetNewTask(),
        [SetDefaultTask] = it => it.RestoreTask(),
        [CavesOn] = it => it.SetCaves(true),
        [CavesOff] = it => it.SetCaves(false),
        [InHouseOn] = it => it.GoIndoors(),
        [InHouseOff] = it => it.GoOutdoors(),
        [SetAIZone] = it => LevelStatus.aiZone = it.Rounded,
        [SetPlayerAsEnemyForRespawn] = it => it.SetOnPlayer(),
        [OpenDoors] = it => it.WorkDoors(open: true),
        [CloseDoors] = it => it.WorkDoors(open: false),
        [DoorsUseTrigger] = it => it.LetDoorsBeUsed(),
        [RestartRespawn] = it => it.RestartSpawner(),
        [SetTime] = it => it.SetClock(),
        [NewWaypointNameForRespawn] = it => it.Reroute(),
    };

    /// <summary>
    /// Made once with this object, so successive camera actions of a trigger share the same shot.
    /// </summary>
    public CameraShot Shot { get; } = new();

    private static LevelStatus? Level => LevelStatus.instance;

    /// <summary>
    /// Turns an object that no longer exists into a plain null, so that the ?. operator can be
    /// relied on.
    /// </summary>
    private SceneObject? Target => trigger.actionObject.Exists() ? trigger.actionObject : null;

    /// <summary>
    /// One field serves several actions: it is the announcement, the broadcast message or the
    /// waypoint group's name, depending on the action type.
    /// </summary>
    private string Text => trigger.infoText;

    private bool Flag => trigger.animCameraHidesPlayer;

    /// <summary>
    /// Despite the field's name this is the general numeric operand, also used for the time of day,
    /// the level caps and the AI zone.
    /// </summary>
    private float Number => trigger.audioNewVolume;

    private int Rounded => Maths.RoundToInt(Number);

    /// <summary>Does the trigger's action. One that takes time is given back, to be run and waited for.</summary>
    public Steps? Perform()
    {
        if (trigger.actionType == PlayAudio)
            return PlayToEnd();
        if (trigger.actionType == AnimatedCamera)
            return CutToCamera();
        // An action type needs either a branch above or an entry in Instant; with neither, this
        // lookup throws KeyNotFoundException.
        Instant[trigger.actionType](this);
        return null;
    }

    /// <summary>
    /// Assigns the part and tests it in one expression. After false it may be null, so callers use
    /// it only after true.
    /// </summary>
    private bool TargetHas<T>([NotNullWhen(true)] out T? part) where T : Component =>
        (part = Target.Exists() ? Target.Get<T>() : null).Exists();

    private void Broadcast(string message)
    {
        if (Target.Exists() && message != "")
            Target.SendDown(message);
    }

    private void DestroyTarget()
    {
        // Marked before the destruction, because without a target it is the trigger's own object
        // that goes.
        trigger.used = true;
        Spawner.Destroy(Target.Exists() ? Target : trigger.Owner);
    }

    private Steps? CutToCamera()
    {
        // Without a target there is neither a shot nor an announcement, and the null tells
        // Perform's caller that there is nothing to wait for.
        if (!Target.Exists())
            return null;
        if (Text != "")
            LevelStatus.Announce(Text);
        return Shot.Play(Target.Transform, Number, hidePlayer: Flag);
    }

    /// <summary>
    /// With both flags the animation toggles. With one, a clip already in the wanted state is left
    /// alone: mayPlay does not restart a playing clip.
    /// </summary>
    private void Animate(bool mayPlay, bool mayStop)
    {
        if (!TargetHas(out ClipPlayer? animation))
            return;
        if (animation.Playing && mayStop)
            animation.StopAll();
        else if (!animation.Playing && mayPlay)
            animation.TryPlay();
    }

    private void LetDoorsBeUsed()
    {
        if (TargetHas(out Doors? doors))
            doors.useTrigger = Flag;
    }

    /// <summary>With the switch on, doors that are already as wanted go the other way.</summary>
    private void WorkDoors(bool open)
    {
        // The doors' state replaces the requested direction: CloseDoors on closed doors sets open
        // to true, so "OpenDoors" is sent.
        if (Flag && TargetHas(out Doors? doors))
            open = doors.closed;
        // The message is spelled by the ActionType member's name, so renaming that member also
        // changes what the doors are sent.
        if (Target.Exists())
            Target.Send(open ? nameof(OpenDoors) : nameof(CloseDoors), Flag);
    }
}
