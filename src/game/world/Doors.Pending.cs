/*
 * Declares a door's opening and closing calls with empty bodies.
 */
namespace Quelbrand;

public sealed partial class Doors
{
    public void OpenDoors(bool isPlayer) { } // TODO
    public void CloseDoors(bool isPlayer) { } // TODO
}
