/*
 * Gives a constant size of 1280 by 720, whatever the window.
 */
namespace Vantrel.Platform;

public static class Display // TODO
{
    public static Vector2 Size => new(1280, 720);
}
