/*
 * Supplies the SetInHouseEffect that Doors calls after setting inHouse; its body is empty.
 */
namespace Quelbrand;

public sealed partial class DayNightSounds
{
    public void SetInHouseEffect() { } // TODO
}
