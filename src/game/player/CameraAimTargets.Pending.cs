/*
 * Gives the aim finder a public update step that leaves its points and flags alone.
 */
namespace Quelbrand;

public sealed partial class CameraAimTargets
{
    public void UpdateFunction() { } // TODO
}
