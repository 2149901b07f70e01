namespace Quelbrand;

/// <summary>Lets the player hire friends, and keeps the squad.</summary>
public sealed partial class RecruitFriend : Component
{
    /// <summary>Metres between the rows of the formation, and between its files.</summary>
    private const float SlotStep = 1.5f;

    private const int Slots = 6;

    /// <summary>Largest size of the squad.</summary>
    public int recruits = 2;

    /// <summary>Money for a recruit; 0 for free.</summary>
    public int price = 1000;

    /// <summary>Metres within which a friend can be hired.</summary>
    public float recruitDistance = 3;

    /// <summary>Following distances given to recruits, in metres.</summary>
    public float minDistanceToPlayer = 4, maxDistanceToPlayer = 10, playerLostDistance = 60;

    /// <summary>Marker above a friend for hire; none makes the offer at once.</summary>
    public Template? touchPrefab;

    /// <summary>Metres within which the marker can be used.</summary>
    public float touchDistance = 5;

    /// <summary>Height of the marker in metres.</summary>
    public float touchObjOffsetY = 2;

    /// <summary>What the player says when a friend joins.</summary>
    public Sound[] recruitSound = [];

    /// <summary>Lines of the hiring dialog.</summary>
    public string[] dialogText = [];

    /// <summary>Ask first even when a recruit is free.</summary>
    public bool useDialog = true;

    // Run-time state that other components use.

    /// <summary>The squad, in formation order.</summary>
    public List<FriendlyAI> recruitedFriends = [];

    public bool AllFriendsRecruited()
    {
        recruitedFriends.RemoveAll(static recruit => !recruit.Exists());
        return recruitedFriends.Count >= recruits;
    }

    /// <summary>Gives the recruits their places: a wedge behind the player, to his right and left by turns.</summary>
    public void Formation()
    {
        for (var i = 0; i < recruitedFriends.Count && i < Slots; i++)
        {
            var back = SlotStep * (i / 2 + 1);
            if (recruitedFriends[i].Exists())
                recruitedFriends[i].offsetFromPlayer = new Vector3(i % 2 == 0 ? back : -back, 0f, -back);
        }
    }

    /// <summary>Makes a recruit one for hire again. The others keep their places.</summary>
    public void ReleaseFriend(FriendlyAI friendToRelease, bool remove)
    {
        if (!recruitedFriends.Contains(friendToRelease))
            return;
        Release(friendToRelease);
        if (remove)
            recruitedFriends.Remove(friendToRelease);
    }

    public void ReleaseFriends()
    {
        recruitedFriends.ForEach(Release);
        recruitedFriends.Clear();
    }

    /// <summary>Has recruits follow the player through the portal at <paramref name="pos"/>, each when it would have run there.</summary>
    public void TeleportFriends(Vector3 pos, Transform newPos, List<FriendlyAI> ai, Template? effect, Sound? sound, float waterLevel)
    {
        for (var i = 0; i < ai.Count; i++)
        {
            if (!ai[i].Exists())
                continue;
            var runSpeed = ai[i].Get<AIAnimation>()?.aiMovement.runSpeed ?? 0f;
            var delay = Maths.Ratio(Vector3.Distance(pos, ai[i].Transform.Position), runSpeed) + i + 1;
            Run(Teleport(ai[i], delay, newPos, effect, sound, waterLevel));
        }
    }

    private static Steps Teleport(FriendlyAI recruit, float delay, Transform arrival, Template? effect, Sound? sound, float waterLevel)
    {
        yield return Wait.Seconds(delay);
        if (!recruit.Exists() || !arrival.Exists() || recruit.Get<CharacterDamage>() is { isDead: true })
            yield break;

        var place = arrival.PointToWorld(recruit.offsetFromPlayer);
        SetSolid(recruit, false);
        recruit.Transform.Position = place;
        if (effect.Exists())
            Spawner.Spawn(effect, place, recruit.Transform.Rotation);
        LevelStatus.PlayAudioClip(sound, 1, 1, place, 1);

        yield return Wait.PhysicsStep;
        if (!recruit.Exists())
            yield break;
        SetSolid(recruit, true);
        recruit.Send("Teleporting", place);
        recruit.Send("SetWaterLevel", waterLevel);
    }

    private static void SetSolid(FriendlyAI recruit, bool solid)
    {
        if (recruit.Get<CapsuleController>() is { } capsule)
            capsule.Enabled = capsule.DetectsCollisions = solid;
        if (recruit.Get<PathPlanner>() is { } planner)
            planner.Enabled = solid;
    }

    private void Release(FriendlyAI recruit)
    {
        if (!recruit.Exists())
            return;
        recruit.isRecruit = recruit.idle = recruit.commandMove = recruit.commandMoveReached = recruit.commandCease = false;
        recruit.minDistanceToPlayer = recruit.maxDistanceToPlayer = recruit.playerLostDistance = recruitDistance;
    }
}
