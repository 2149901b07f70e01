/*
 * Gives the creature a parameterless NextWaypoint whose body does nothing.
 */
namespace Quelbrand;

public sealed partial class AnimalAI
{
    public void NextWaypoint() { } // TODO
}
