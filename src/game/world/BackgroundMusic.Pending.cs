/*
 * Gives BackgroundMusic a ResetMusic whose empty body leaves the music unchanged.
 */
namespace Quelbrand;

public sealed partial class BackgroundMusic
{
    public void ResetMusic() { } // TODO
}
