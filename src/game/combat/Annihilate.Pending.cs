/*
 * Gives Annihilate a RestoreMaterials with an empty body, so calling it changes nothing.
 */
namespace Quelbrand;

public sealed partial class Annihilate
{
    public void RestoreMaterials() { } // TODO
}
