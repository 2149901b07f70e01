/*
 * Watches the nearest friend and decides when the player greets, talks to or calls for one.
 * AttendTo runs each frame for a friend who is present: it measures the distance, lets Converse
 * count the time spent close, then greets a friend in sight or searches for one lost from view.
 * NoticeLostFriend runs before it and ends the watch on a friend who is gone. ShootAtFriend is
 * reached from LookAlong.
 */
namespace Quelbrand;

public sealed partial class PlayerSpeech
{
    private Transform? oldFriend;

    /// <summary>The health of the friend last seen.</summary>
    private CharacterDamage? cd;

    private float friendDetectionTimer = -1, friendlyShootTimer = -1;
    private float conversationTimer;
    private bool friendDetected;

    /// <summary>This meeting has had its conversation.</summary>
    private bool played;

    private Search friendSearch;

    private static bool QuestIsDone => GameStatus.instance!.CurrentQuest is { questState: QuestState.Done };

    private bool MayGreet =>
        !GameStatus.fade && !LevelStatus.introIsPlaying && Clock.SinceLevelLoad >= friendDetectionInterval
        && (onlyInFight ? LevelStatus.fight && !QuestIsDone : !LevelStatus.fight);

    public Transform? FindClosestFriend() => NearestInSight("Friend", friendLostDistance);

    private void NoticeLostFriend()
    {
        if (!friendDetected || IsPresent(friend))
            return;
        // Health at zero or below tells a death from a mere disappearance. The timer is shared
        // with ShootAtFriend, so either line holds back the other.
        if (cd.Exists() && cd.hitPoints <= 0 && friendDistance < seekRange)
            SayIfDue(friendDeadSound, 0.1f, ref friendlyShootTimer, friendlyShootInterval);
        friendDetected = false;
    }

    private void AttendTo(Transform ally)
    {
        friendDistance = Vector3.Distance(ally.Position, Eye);
        Converse(ally);
        // A friend on another layer than the player counts as out of sight here.
        if (canSeeFriend && ally.Owner.Layer == player.playerTransform.Owner.Layer)
        {
            Greet(ally);
            if (ally != oldFriend)
                (oldFriend, cd) = (ally, ally.Root.Get<CharacterDamage>());
            (friendSearch, friendDetected) = (default, true);
        }
        else if (friendDetected)
        {
            friendDetected = KeepSearching(ref friendSearch, friendSearchSound, friendSearchInterval, friendSearchingTime);
        }
    }

    private void Converse(Transform ally)
    {
        // Walking off or seeing an enemy resets both, so the next meeting counts from zero and may
        // talk again.
        if (conversationSound.Length == 0 || friendDistance >= conversationDistance || canSeeEnemy)
        {
            (conversationTimer, played) = (0, false);
            return;
        }
        conversationTimer += Clock.Delta;
        if (played || conversationTimer <= conversationInterval || ally.Root.Get<FriendlyAI>() is not { } partner
            || partner.conversationSound.Length + partner.conversationTransmit.Length == 0)
            return;

        var opener = Dice.Range(0, conversationSound.Length);
        Run(IndexedSpeak(conversationSound[opener], 0));
        partner.Conversation(opener, conversationSound[opener].Length);
        played = true;
    }

    /// <summary>One greeting does for the whole group that a new friend is with.</summary>
    private void Greet(Transform ally)
    {
        if (friendDetectionSound.Length == 0 || Clock.Now <= friendDetectionTimer)
            return;
        // Set before the checks below, so a known friend too is looked up at most once per
        // interval.
        friendDetectionTimer = Clock.Now + friendDetectionInterval;
        if (ally.Root.Get<AIToBullet>().Exists() || detectedFriends.Contains(ally))
            return;
        // Friends met while MayGreet forbids a greeting are remembered all the same and get none
        // later. With onlyInFight, those met outside a fight are left out, so that a fight can
        // still bring one.
        if (!onlyInFight || LevelStatus.fight)
            RememberFriendsNearby();
        if (MayGreet)
            Say(friendDetectionSound, 0.3f);
    }

    private void RememberFriendsNearby()
    {
        nearby.Clear();
        Casts.OverlapSphere(Eye, friendLostDistance, nearby, LayerSet.All);
        foreach (var other in nearby)
        {
            if (other.Tag == "Friend" && !detectedFriends.Contains(other.Transform))
                detectedFriends.Add(other.Transform);
        }
    }

    private void ShootAtFriend(Transform ally)
    {
        ally.Root.Send("DangerEnemy", player.playerTransform);
        SayIfDue(friendlyShootSound, 0.1f, ref friendlyShootTimer, friendlyShootInterval);
    }
}
