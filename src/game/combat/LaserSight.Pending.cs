/*
 * Gives LaserSight a LateUpdate3 with an empty body, so calling it changes nothing.
 */
namespace Quelbrand;

public sealed partial class LaserSight
{
    public void LateUpdate3() { } // TODO
}
