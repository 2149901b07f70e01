/*
 * Adds a public late step to the aimer that takes nothing and changes no state.
 */
namespace Quelbrand;

public sealed partial class AimWeapons
{
    public void LateUpdate2() { } // TODO
}
