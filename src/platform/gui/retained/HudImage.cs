namespace Vantrel.Platform;

/// <summary>A picture on the HUD, a camera's included; without one, a plain rectangle in its colour.</summary>
public class HudImage : HudElement
{
    public Picture? picture;

    /// <summary>The picture keeps its shape and is centred in the box.</summary>
    public bool keepShape;

    /// <summary>The edges of the picture that do not stretch, in its pixels.</summary>
    public Insets border;

    /// <summary>Pixels of <see cref="border"/> to a canvas unit.</summary>
    public float borderDensity = 1;

    internal override Caption Draw(GuiDrawList list, in GuiPen pen, Box2 box, float scale)
    {
        var shown = picture.Exists() ? picture : null;
        box = keepShape && shown != null ? GuiDrawList.Fit(shown, box, Alignment.Centre) : box;
        if (GetAbove<HudSlider>() is { } slider && slider.fill == this)
        {
            var full = slider.FilledShare;
            DrawStrip(list, pen, box, shown, 0, full, colour);
            DrawStrip(list, pen, box, shown, full, 1, colour * slider.emptyTint);
        }
        else if (shown != null && border != default)
        {
            list.AddFrame(pen, box, shown, border, scale / borderDensity, colour);
        }
        else
        {
            list.AddPicture(pen, box, shown, GuiDrawList.Whole, colour);
        }

        return shown;
    }

    private static void DrawStrip(GuiDrawList list, in GuiPen pen, Box2 box, Picture? shown, float from, float to, Colour tint)
    {
        var strip = box with { X = box.X + box.Width * from, Width = box.Width * (to - from) };
        list.AddPicture(pen, strip, shown, new Box2(from, 0, to - from, 1), tint);
    }
}
