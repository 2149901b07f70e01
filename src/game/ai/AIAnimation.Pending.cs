/*
 * Takes orders for speed, steps and turns, and changes nothing on the body.
 */
namespace Quelbrand;

public sealed partial class AIAnimation
{
    public void SetSpeed(float speed) { } // TODO
    public void MoveTowards(Vector3 direction) { } // TODO
    public void RotateTowards(Vector3 direction) { } // TODO
    public void MoveBackwards(Vector3 direction) { } // TODO
}
