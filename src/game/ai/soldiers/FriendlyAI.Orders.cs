/*
 * Takes the player's orders to a friendly soldier and voices its answers. The order methods mostly
 * just set flags and the waypoint, which the walking, idling and fighting code reads on its next
 * step. CommandMove and CommandStop share Hold, and a move that is completed comes back through
 * ReportArrival, which may start the spoken report in CommandMoveReached.
 */
namespace Quelbrand;

// The squad's commands, and what it says to the player.
public sealed partial class FriendlyAI
{
    /// <summary>Seconds, roughly, for which it holds a point.</summary>
    private const float HoldingTime = 1800;

    /// <summary>Seconds after confirming a move in which arriving is not worth a report.</summary>
    private const float ReportPause = 3;

    private const float Breath = 0.1f;

    private Cooldown orderMoveTimer;

    private static RecruitFriend? Recruiter => LevelStatus.player.Exists() ? LevelStatus.player.recruitFriend : null;

    public void CommandMove(Vector3 position)
    {
        Hold(position, isThere: false);
        idle = false;
        Mind.Route.Hurry();
        // Goes without a word if it is inactive, has no lines, or is already within twice the
        // waypoint distance.
        if (!Owner.ActiveInScene || confirmMoveSound.Length + confirmMoveTransmit.Length == 0
            || Vector3.Distance(Transform.Position, position) <= 2 * pickNextWaypointDistance)
        {
            return;
        }
        Confirm(confirmMoveSound, confirmMoveTransmit);
        // Started with the confirmation, so that ReportArrival stays silent if the soldier arrives
        // within these three seconds.
        orderMoveTimer.StartExactly(ReportPause);
    }

    public void CommandStop()
    {
        Hold(Transform.Position, isThere: true);
        ConfirmOrder();
    }

    public void CommandReturn()
    {
        // Clearing idle also cuts short a pause that Idle is in the middle of.
        commandMoveReached = idle = commandMove = false;
        if (!reached)
            ConfirmOrder();
    }

    public void CommandCeaseFire()
    {
        commandCease = true;
        ConfirmOrder();
    }

    public void CommandFireAtWill()
    {
        commandCease = false;
        ConfirmOrder();
    }

    /// <summary>Leaves the player's service; the caller strikes it off the squad's list.</summary>
    public void Dismiss()
    {
        // The caller edits the list itself, hence remove: false; ForceDismiss has no such caller
        // and passes true.
        if (Recruiter.Exists())
            Recruiter.ReleaseFriend(this, remove: false);
        if (!IsAgainstPlayer)
            ConfirmOrder();
    }

    /// <summary>Leaves the squad without a word.</summary>
    public void ForceDismiss()
    {
        if (Recruiter.Exists())
            Recruiter.ReleaseFriend(this, remove: true);
    }

    /// <summary>Answers the player's opener of an index, which lasts <paramref name="delay"/> seconds.</summary>
    public void Conversation(int index, float delay)
    {
        if (!soldier.IsReady || soldier.Body.IsUnderWater || Mind.SeesTarget)
            return;
        // An index beyond either list gives null instead of throwing.
        var (own, transmitted) = (conversationSound.ElementAtOrDefault(index), conversationTransmit.ElementAtOrDefault(index));
        Run(soldier.Voice.IndexedSpeak(own, transmitted, delay + CallDelay));
    }

    private void Hold(Vector3 position, bool isThere)
    {
        waypointPosition = position;
        commandMove = true;
        commandMoveReached = isThere;
        // Idle takes its length from here, which is what makes it stay at the point for about half
        // an hour.
        Mind.patrolPauseTime = HoldingTime;
    }

    private void ConfirmOrder() => Confirm(confirmOrderSound, confirmOrderTransmit);

    private void Confirm(Sound[] sound, Sound[] transmitted) => Run(soldier.Voice.MaySpeak(sound, transmitted, Dice.Range(1f, 2f)));

    private void ReportArrival()
    {
        // Set even when nothing is said, since it ends IsUnderWay and with it the narrowed
        // attention.
        commandMoveReached = true;
        if (readySound.Length + readyTransmit.Length > 0 && orderMoveTimer.IsOver)
            Run(CommandMoveReached());
    }

    private Steps CommandMoveReached()
    {
        yield return Wait.Seconds(Breath + Dice.Value);
        if (numberedSound.Length > 0 && Recruiter.Exists() && Recruiter.recruitedFriends is { Count: > 1 } squad)
        {
            // The third in the list has index 2 and says number 3. One that is not in the list
            // gets -1 + 1 = 0 and says no number.
            var place = squad.IndexOf(this) + 1;
            var number = place > 0 ? numberedSound.ElementAtOrDefault(place) : null;
            if (number.Exists())
                yield return Run(soldier.Voice.IndexedSpeak(number, numberedTransmit.ElementAtOrDefault(place), 0f));
            // Leaves room for the number before the report: a line of 1.5 seconds makes a wait of
            // 1.6.
            yield return Wait.Seconds(Breath + (number.Exists() ? number.Length : 0f));
        }
        Run(soldier.Voice.MaySpeak(readySound, readyTransmit, 0f));
    }
}
