/*
 * Supplies a step sequence that ends at once, without any wait.
 */
namespace Quelbrand;

public sealed partial class Respawn
{
    public Steps FireEffect() { yield break; } // TODO
}
