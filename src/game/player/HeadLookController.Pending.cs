/*
 * Adds a public late step to the head bender that moves no bones.
 */
namespace Quelbrand;

public sealed partial class HeadLookController
{
    public void LateUpdateFunction() { } // TODO
}
