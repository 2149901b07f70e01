namespace Quelbrand;

/// <summary>A door of one or two leaves.</summary>
public sealed class Doors : Component
{
    /// <summary>The leaves, each with a collider; either may be missing.</summary>
    public Transform? doorL, doorR;

    /// <summary>Open leaves can be walked through.</summary>
    public bool isTriggerWhenOpened;

    /// <summary>Degrees each leaf swings about its own z axis.</summary>
    public float rotateAngle = 120;

    /// <summary>Seconds of a swing.</summary>
    public float rotateTime = 1;

    /// <summary>Sounds of the two swings.</summary>
    public Sound? openSound, closeSound;

    /// <summary>Walking up to it opens it.</summary>
    public bool useTrigger;

    /// <summary>It opens when the level starts: always, or in endless runs.</summary>
    public bool openOnLevelStart, openInEndlessMode;

    /// <summary>It separates indoors from outdoors.</summary>
    public bool affectAmbience;

    /// <summary>It is closed; changes at the end of a swing.</summary>
    public bool closed = true;

    private Quaternion origRotL, origRotR;

    /// <summary>The agent that entered the volume last, for as long as it holds the door.</summary>
    private SceneObject? holder;

    /// <summary>Who holds it open; kept only for a door that affects the ambience.</summary>
    private bool openedByPlayer, openedByOther;

    private Routine? swing;

    private static DayNightSounds? Ambience => LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.soundsScript : null;

    public void OpenDoors(bool isPlayer) => RotateDoors(open: true, isPlayer);

    public void CloseDoors(bool isPlayer) => RotateDoors(open: false, isPlayer);

    /// <summary>Opens a closed door and closes an open one.</summary>
    public void Detonate() => RotateDoors(open: closed, isPlayer: false);

    /// <summary>Says on which side of the door the player now is.</summary>
    public void SetOutside(bool isOutside)
    {
        if (Ambience.Exists())
            Ambience.accessedOutside = isOutside;
    }

    protected override void OnCreate()
    {
        var placedAt = closed ? 0 : rotateAngle;
        origRotL = Turned(RotationOf(doorL), -placedAt);
        origRotR = Turned(RotationOf(doorR), placedAt);
    }

    protected override void OnStart()
    {
        if (openOnLevelStart || (openInEndlessMode && GameStatus.instance.Exists() && GameStatus.instance.endless))
            OpenDoors(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var isPlayer = other.Get<Player>().Exists();
        if (affectAmbience && isPlayer && Ambience.Exists())
            SetOutside(!Ambience.inHouse);
        if (!useTrigger || !(isPlayer || IsAgentWithHands(other)))
            return;
        if (!isPlayer)
            holder = other.Owner;
        OpenDoors(isPlayer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var isPlayer = other.Get<Player>().Exists();
        if (!useTrigger || !(isPlayer || IsAgentWithHands(other)))
            return;
        if (holder == other.Owner)
            holder = null;
        CloseDoors(isPlayer);
    }

    private static bool IsAgentWithHands(Collider body) =>
        body.Get<FriendlyAI>().Exists() || body.Get<EnemyAI>().Exists() || body.Get<AnimalAI>() is { canOpenDoors: true };

    private static Quaternion RotationOf(Transform? leaf) => leaf.Exists() ? leaf.LocalRotation : Quaternion.Identity;

    private static Quaternion Turned(Quaternion rotation, float degrees) => rotation * Rotations.Euler(0, 0, degrees);

    private static void SetIndoors(bool indoors)
    {
        if (!Ambience.Exists())
            return;
        Ambience.inHouse = indoors;
        Ambience.SetInHouseEffect();
    }

    private void RotateDoors(bool open, bool isPlayer)
    {
        if (affectAmbience)
            NoteHolder(open, isPlayer);

        var isHeld = isPlayer ? openedByOther && (closed || (holder.Exists() && holder.ActiveInScene)) : openedByPlayer;
        if (!isHeld)
        {
            StopRoutines();
            swing = Run(Swing(open, isPlayer));
        }
        else if (swing is not { IsRunning: true })
        {
            // A swing that is under way goes on, and settles the ambience as it ends.
            SettleAmbience(isPlayer);
        }
    }

    private void NoteHolder(bool open, bool isPlayer)
    {
        if (!isPlayer)
        {
            openedByOther = open;
            return;
        }

        openedByPlayer = open;
        var slipsIn = !open && openedByOther && LevelStatus.currentDoor == this && Ambience.Exists() && !Ambience.accessedOutside;
        LevelStatus.currentDoor = slipsIn ? null : this;
        if (slipsIn)
            SetIndoors(true);
    }

    private Steps Swing(bool open, bool isPlayer)
    {
        SetPassable(true);
        if (open == closed && Get<SoundSource>() is { } source)
        {
            (source.Clip, source.Pitch) = (closed ? openSound : closeSound, 1);
            source.Play();
        }
        yield return Run(Rotate(open));
        closed = !open;
        SetPassable(open && isTriggerWhenOpened);
        SettleAmbience(isPlayer);
    }

    private Steps Rotate(bool open)
    {
        var angle = open ? rotateAngle : 0;
        var (left, right) = (RotationOf(doorL), RotationOf(doorR));
        for (var elapsed = 0f; ; elapsed += Clock.Delta)
        {
            var progress = elapsed < rotateTime ? elapsed / rotateTime : 1;
            if (doorL.Exists())
                doorL.LocalRotation = Maths.Lerp(left, Turned(origRotL, angle), progress);
            if (doorR.Exists())
                doorR.LocalRotation = Maths.Lerp(right, Turned(origRotR, -angle), progress);
            if (progress == 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    private void SetPassable(bool passable)
    {
        foreach (var leaf in (ReadOnlySpan<Transform?>)[doorL, doorR])
        {
            if (leaf.Exists())
                leaf.Get<Collider>()?.IsTrigger = passable;
        }
    }

    private void SettleAmbience(bool isPlayer)
    {
        if (!affectAmbience)
            return;
        if (closed)
        {
            holder = null;
            openedByPlayer = false;
            openedByOther = false;
        }
        if (LevelStatus.currentDoor != this)
            return;

        // While the door stands open for the player, the outdoors is heard on both sides of it.
        var isPassed = closed || (openedByOther && !openedByPlayer);
        SetIndoors(isPassed && Ambience.Exists() && !Ambience.accessedOutside);
        if (isPlayer && closed)
            LevelStatus.currentDoor = null;
    }
}
