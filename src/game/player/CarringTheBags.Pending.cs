/*
 * Gives the bag carrier a public removal call that changes nothing.
 */
namespace Quelbrand;

public sealed partial class CarringTheBags
{
    public void RemoveBags() { } // TODO
}
