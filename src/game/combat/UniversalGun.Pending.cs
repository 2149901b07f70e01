/*
 * Gives UniversalGun counts of bullets and clips that are zero, and an empty LateUpdate3.
 */
namespace Quelbrand;

public sealed partial class UniversalGun
{
    public int GetBulletsLeft() => default; // TODO
    public int GetClips() => default; // TODO
    public void LateUpdate3() { } // TODO
}
