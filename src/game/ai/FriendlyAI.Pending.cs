/*
 * Takes calls for waypoints, dismissal and conversation, and changes no state.
 */
namespace Quelbrand;

public sealed partial class FriendlyAI
{
    public void NextWaypoint() { } // TODO
    public void Dismiss() { } // TODO
    public void ForceDismiss() { } // TODO
    public void Conversation(int index, float delay) { } // TODO
}
