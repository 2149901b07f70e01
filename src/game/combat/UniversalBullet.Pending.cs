/*
 * Gives UniversalBullet a Kill with an empty body, so the bullet stays as it was.
 */
namespace Quelbrand;

public sealed partial class UniversalBullet
{
    public void Kill() { } // TODO
}
