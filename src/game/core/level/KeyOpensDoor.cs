namespace Quelbrand;

/// <summary>A volume before a door, which opens it for a player who carries the right key card or item.</summary>
public sealed class KeyOpensDoor : Component
{
    /// <summary>What opens the door.</summary>
    public KeyType keyType;

    /// <summary>The item slot, for <see cref="KeyType.AnotherInventory"/>; the item is not used up.</summary>
    public int inventoryIndex;

    /// <summary>An object with <see cref="Doors"/>, or a plain one with an animation and a sound of its own.</summary>
    public SceneObject? doorObject;

    /// <summary>Played at the volume of this object's sound source.</summary>
    public Sound? lockedSound, openSound;

    /// <summary>The range of <see cref="CanSeeTarget"/>, in metres.</summary>
    public float openDistance = 1.5f;

    /// <summary>Seconds for which a door that shuts again stands open.</summary>
    public float timeOpened = 2;

    /// <summary>Seconds from the key's use to the door's moving.</summary>
    public float actionDelay = 0.5f;

    /// <summary>A plain door disappears after its animation; a hinged one stays open.</summary>
    public bool hideDoorOnAction;

    /// <summary>Tries the key as the level starts.</summary>
    public bool openDoorOnStart;

    /// <summary>The door opens once, for good.</summary>
    public bool oneTimeUse = true;

    private bool busy, used;

    public void OpenDoor()
    {
        var player = LevelStatus.player;
        if (busy || used || !player.Exists())
            return;
        var opens = keyType switch
        {
            KeyType.FirstKey =>
                TryCard(player, player.hasFirstKey, ref player.firstKeyUsed, "Blue access card used", "Blue access card required"),
            KeyType.SecondKey =>
                TryCard(player, player.hasSecondKey, ref player.secondKeyUsed, "Yellow access card used", "Yellow access card required"),
            KeyType.ThirdKey =>
                TryCard(player, player.hasThirdKey, ref player.thirdKeyUsed, "Red access card used", "Red access card required"),
            _ => TryItem(player),
        };
        if (opens)
        {
            Run(DoorActions());
            return;
        }
        player.Send("NoKey");
        Get<SoundSource>()?.PlayOnce(lockedSound);
    }

    public bool CanSeeTarget()
    {
        var eye = LevelStatus.player.Exists() ? LevelStatus.player.playerTransform : null;
        return eye.Exists() && Vector3.Distance(Transform.Position, eye.Position) <= openDistance
            && Casts.Line(Transform.Position, eye.Position, out var hit, LayerSet.All) && hit.Transform == eye;
    }

    protected override void OnStart()
    {
        if (openDoorOnStart)
            OpenDoor();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Player>().Exists())
            OpenDoor();
    }

    private static bool TryCard(Player player, bool has, ref bool wasUsed, string usedText, string requiredText)
    {
        player.InfoText(has ? usedText : requiredText);
        wasUsed |= has;
        return has;
    }

    private bool TryItem(Player player)
    {
        if (player.inventory.ElementAtOrDefault(inventoryIndex) is not { } item)
            return false;
        player.InfoText($"{Phrases.Translate(item.inventoryName)} {Phrases.Translate(item.amount > 0 ? "used" : "required")}");
        return item.amount > 0;
    }

    private Steps DoorActions()
    {
        (used, busy) = (oneTimeUse, true);
        LevelStatus.PlayAudioClip(openSound, 1f, 1f, Transform.Position, Get<SoundSource>()?.Volume ?? 1f);
        yield return Wait.Seconds(actionDelay);
        if (doorObject.Exists())
            yield return Run(doorObject.Get<Doors>() is { } doors ? Swing(doors) : Slide(doorObject));
        busy = false;
    }

    private Steps Swing(Doors doors)
    {
        doors.OpenDoors(true);
        if (oneTimeUse || hideDoorOnAction)
            yield break;
        yield return Wait.Seconds(timeOpened);
        doors.CloseDoors(true);
    }

    private Steps Slide(SceneObject door)
    {
        door.Get<SoundSource>()?.Play();
        var animation = door.Get<ClipPlayer>();
        if (animation.TryPlay())
            yield return Wait.Seconds(animation.ClipLength());
        if (hideDoorOnAction)
            door.Active = false;
    }
}
