/*
 * Gives TimedFadeText a Fade with an empty body, which ignores its text.
 */
namespace Quelbrand;

public sealed partial class TimedFadeText
{
    public void Fade(string textToDisplay) { } // TODO
}
