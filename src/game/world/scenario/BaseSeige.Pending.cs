/*
 * Gives BaseSeige a SetTime with an empty body, which changes no state.
 */
namespace Quelbrand;

public sealed partial class BaseSeige
{
    public void SetTime() { } // TODO
}
