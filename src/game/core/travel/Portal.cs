namespace Quelbrand;

/// <summary>A volume that takes the player and the squad to another place, in another additional scene if need be.</summary>
public sealed class Portal : Component
{
    /// <summary>Whether passing through sets the time of day.</summary>
    public bool setTime;

    /// <summary>That time, as a fraction of the day.</summary>
    public float teleportTime = 0.5f;

    /// <summary>Where it may lead; one is drawn for each passage.</summary>
    public Destinations[] destinations = [new()];

    /// <summary>Looks out of the next arrival point as the player looks into the portal.</summary>
    public Transform? portalCamera;

    /// <summary>Spawned at the arrival point.</summary>
    public Template? teleportEffect;

    /// <summary>Played at the arrival point.</summary>
    public Sound? teleportSound;

    /// <summary>Switched at each passage.</summary>
    public SceneObject?[] objectsToActivate = [], objectsToDeactivate = [];

    /// <summary>Names of objects, in any loaded scene, that are switched at each passage.</summary>
    public string[] pathsToActivate = [], pathsToDeactivate = [];

    /// <summary>Whether passing through completes the running quest.</summary>
    public bool completeQuest;

    private int randomDestination;
    private Transform? pos;

    public void SetDestination()
    {
        randomDestination = Dice.Range(0, destinations.Length);
        pos = destinations.Length > 0 ? Dice.Pick(destinations[randomDestination].teleportPos) : null;
    }

    protected override void OnStart() => SetDestination();

    protected override void OnFrame()
    {
        var player = LevelStatus.player;
        if (!portalCamera.Exists() || !pos.Exists() || !player.Exists() || !player.camTransform.Exists())
            return;
        var eyeHeight = player.camTransform.Position.Y - player.Transform.Position.Y;
        portalCamera.SetPose(pos.Position + Vector3.Up * eyeHeight, player.camTransform.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Player>() is { isDead: false } player && pos.Exists() && LevelStatus.instance.Exists())
            Run(Teleport(player, LevelStatus.instance, destinations[randomDestination], pos));
    }

    private static void Face(Player player, Transform arrival)
    {
        player.Transform.Angles = player.Transform.Angles with { Y = arrival.Angles.Y };
        if (player.tpsAnim.Exists())
            player.tpsAnim.savedDir = player.Transform.Forward;
        if (LevelStatus.radar.Exists())
            LevelStatus.radar.newPos = arrival.Position with { Y = LevelStatus.radar.newPos.Y };
    }

    private Steps Teleport(Player player, LevelStatus level, Destinations destination, Transform arrival)
    {
        if (player.tpsAnim.Exists())
            player.tpsAnim.cantControl = true;
        player.HidePlayer(true);
        LevelStatus.HideHud(true);
        player.tpsCam.Switch(true);
        if (!GameStatus.fade)
            yield return Run(level.LoadAdditionalLevel(destination.levelToLoad));

        level.TeleportPlayerWithControl(arrival.Position);
        Face(player, arrival);
        destination.Zone.Apply();
        if (setTime && LevelStatus.skySystem.Exists())
            LevelStatus.skySystem.SetTime(teleportTime);
        SwitchObjects();

        if (teleportEffect.Exists())
            Spawner.Spawn(teleportEffect, arrival.Position, arrival.Rotation);
        LevelStatus.PlayAudioClip(teleportSound, 1f, 1f, arrival.Position, 1f);
        if (player.recruitFriend.Exists())
            BringSquad(player.recruitFriend, arrival, destination.waterLevel);
        if (completeQuest && GameStatus.instance.Exists() && GameStatus.instance.CurrentQuest is { questState: QuestState.Activated })
            GameStatus.instance.Send(nameof(GameStatus.QuestCompleted));
        SetDestination();
    }

    private void SwitchObjects()
    {
        objectsToActivate.Switch(true);
        objectsToDeactivate.Switch(false);
        foreach (var path in pathsToActivate)
            Find.Named(path, includeInactive: true).Switch(true);
        foreach (var path in pathsToDeactivate)
            Find.Named(path).Switch(false);
    }

    private void BringSquad(RecruitFriend squad, Transform arrival, float waterLevel)
    {
        var following = squad.recruitedFriends.FindAll(friend => friend.Exists() && friend.Owner.ActiveInScene && !friend.commandMove);
        if (following.Count > 0)
            squad.TeleportFriends(Transform.Position, arrival, following, teleportEffect, teleportSound, waterLevel);
    }
}
