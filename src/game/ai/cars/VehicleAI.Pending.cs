/*
 * Gives the car a NextWaypoint method whose body is empty.
 */
namespace Quelbrand;

public sealed partial class VehicleAI
{
    public void NextWaypoint() { } // TODO
}
