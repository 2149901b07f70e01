/*
 * Lends a friend one set of following distances while a quest is open and puts its own back once
 * the quest is done. OnStart records the friend's own values, and OnFrame watches the quest index
 * and state to decide which set Give writes.
 */
namespace Quelbrand;

/// <summary>Has the friend beside it follow the player by other distances while a quest runs.</summary>
public sealed class PlayerDistancesManager : Component
{
    /// <summary>The friend's distances during a quest, in metres.</summary>
    public float minDistanceToPlayer = 2, maxDistanceToPlayer = 10, playerLostDistance = 60;

    private FriendlyAI? friendlyAI;
    /// <summary>
    /// No quest seen yet; any other index in the first frame counts as a new quest.
    /// </summary>
    private int currQuest = -1;
    private bool questDone = true;
    private float currMinDist, currMaxDist, currLostDist;

    protected override void OnStart()
    {
        friendlyAI = Get<FriendlyAI>();
        if (!friendlyAI.Exists())
            return;
        (currMinDist, currMaxDist) = (friendlyAI.minDistanceToPlayer, friendlyAI.maxDistanceToPlayer);
        currLostDist = friendlyAI.playerLostDistance;
    }

    protected override void OnFrame()
    {
        if (GameStatus.currQuestIndex != currQuest)
        {
            (currQuest, questDone) = (GameStatus.currQuestIndex, false);
            Give(minDistanceToPlayer, maxDistanceToPlayer, playerLostDistance);
        }
        else if (!questDone && GameStatus.instance.Exists() && GameStatus.instance.CurrentQuest is { questState: QuestState.Done })
        {
            // Set so that the old distances are written once per quest, not in every frame after
            // it.
            questDone = true;
            Give(currMinDist, currMaxDist, currLostDist);
        }
    }

    private void Give(float min, float max, float lost)
    {
        if (friendlyAI.Exists())
        {
            friendlyAI.minDistanceToPlayer = min;
            friendlyAI.maxDistanceToPlayer = max;
            friendlyAI.playerLostDistance = lost;
        }
    }
}
