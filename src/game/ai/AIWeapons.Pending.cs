/*
 * Takes a weapon's index and leaves the held weapon as it is.
 */
namespace Quelbrand;

public sealed partial class AIWeapons
{
    public void SelectWeapon(int index) { } // TODO
}
