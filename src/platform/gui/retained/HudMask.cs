namespace Vantrel.Platform;

/// <summary>
/// An image that does not show. While it is enabled, the other elements of its object and all below it are cut to its picture's alpha.
/// </summary>
public sealed class HudMask : HudImage
{
    internal override Caption Draw(GuiDrawList list, in GuiPen pen, Box2 box, float scale) => default;
}
