namespace Quelbrand;

/// <summary>The safe place at the end of an escort: a hostage who follows the player into it is set free, and paid for.</summary>
public sealed class SaveCitizen : Component
{
    /// <summary>Metres of the lift along the world's up, and again along the zone's.</summary>
    private const float Lift = 2f;

    private const float LiftSeconds = 0.2f;

    /// <summary>The waypoint group that the freed walk.</summary>
    public string newWaypointsName = "Shared";

    /// <summary>Lift them over a barrier that the zone's up axis points across.</summary>
    public bool moveCitizenThroughBarrier = true;

    /// <summary>Pay the level's reward.</summary>
    public bool useHostageReward = true;

    private CapsuleController? lifted;
    private bool busy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (busy || !LevelStatus.instance.Exists() || other.Get<FriendlyAI>() is not { } friend)
            return;
        var terms = LevelStatus.instance.hostages;
        var isArmed = friend.aiAnim.Exists() && friend.aiAnim.hasWeapon;
        if (!friend.playerDetected || isArmed || friend.playerLostDistance != terms.hostagesPlayerLostDist)
            return;

        if (moveCitizenThroughBarrier && friend.Get<CapsuleController>() is { } controller)
            LiftOver(controller);
        friend.waypointsGroupName = newWaypointsName;
        friend.NextWaypoint();
        friend.playerLostDistance = terms.savedPlayerLostDist;
        (friend.minDistanceToPlayer, friend.maxDistanceToPlayer) = (terms.savedMinDistToPlayer, terms.savedMaxDistToPlayer);
        if (!useHostageReward)
            return;
        LevelStatus.Announce($"{Phrases.Translate("Citizen saved, money")} + {terms.savedHostageReward}");
        LevelStatus.instance.LevelScore(terms.savedHostageReward, showScoreInfo: false);
    }

    private void LiftOver(CapsuleController controller)
    {
        (lifted, busy) = (controller, true);
        controller.DetectsCollisions = controller.Enabled = false;
        controller.Transform.Position += Lift * (Vector3.UnitY + Transform.Up);
        CallAfter(EnableController, LiftSeconds);
    }

    private void EnableController()
    {
        if (lifted.Exists())
            lifted.DetectsCollisions = lifted.Enabled = true;
        busy = false;
    }
}
