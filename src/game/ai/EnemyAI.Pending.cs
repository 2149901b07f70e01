/*
 * Takes a call for the next waypoint and changes no state.
 */
namespace Quelbrand;

public sealed partial class EnemyAI
{
    public void NextWaypoint() { } // TODO
}
