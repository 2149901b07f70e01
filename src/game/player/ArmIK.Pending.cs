/*
 * Adds a public late step to the arm solver that leaves the arms untouched.
 */
namespace Quelbrand;

public sealed partial class ArmIK
{
    public void LateUpdate3() { } // TODO
}
