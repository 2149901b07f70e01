/*
 * Takes a call to stop the beam and changes no state.
 */
namespace Quelbrand;

public sealed partial class SearchLight
{
    public void Stop() { } // TODO
}
