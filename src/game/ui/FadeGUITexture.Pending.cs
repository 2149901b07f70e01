/*
 * Declares Fade with an empty body, so calling it changes nothing.
 */
namespace Quelbrand;

public sealed partial class FadeGUITexture
{
    public void Fade(bool direction) { } // TODO
}
