/*
 * SwitchCamera takes a transform and leaves the state untouched.
 */
namespace Quelbrand;

public sealed partial class UnderwaterEffects
{
    public void SwitchCamera(Transform newCamera) { } // TODO
}
