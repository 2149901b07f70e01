/*
 * Gives DroppableMover a Bounce method whose empty body changes no state.
 */
namespace Quelbrand;

public sealed partial class DroppableMover
{
    public void Bounce(Vector3 force) { } // TODO
}
