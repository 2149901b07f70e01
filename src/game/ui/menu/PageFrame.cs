namespace Quelbrand;

/// <summary>Where the pages of the menu and the shop go on the screen.</summary>
public static class PageFrame
{
    /// <summary>A page's box in the GUI's present scale and skin: centred, or on a low phone screen cut short.</summary>
    public static Box2 Place(float width, float height)
    {
        var (screen, band) = (Gui.Size, Gui.Skin["window"].padding.Top);
        var left = (screen.X - width) / 2;
        return GameStatus.isTablet || screen.Y > 2 * band + height
            ? new Box2(left, (screen.Y - height) / 2, width, height)
            : new Box2(left, band, width, MathF.Min(height, screen.Y - band));
    }
}
