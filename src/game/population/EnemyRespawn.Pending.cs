/*
 * Gives EnemyRespawn a Respawn sequence that ends at once, without any step.
 */
namespace Quelbrand;

public sealed partial class EnemyRespawn
{
    public Steps Respawn() { yield break; } // TODO
}
