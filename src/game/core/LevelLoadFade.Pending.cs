/*
 * Declares the two ways to start a fade, by picture or colour, with empty bodies.
 */
namespace Quelbrand;

public sealed partial class LevelLoadFade
{
    public static void FadeAndLoadLevel(string level, Picture? fadeTexture, Template? fadePrefab, float fadeLength) { } // TODO
    public static void FadeAndLoadLevel(string level, Colour color, Template? fadePrefab, float fadeLength) { } // TODO
}
