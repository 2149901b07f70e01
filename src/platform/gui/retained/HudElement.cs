namespace Vantrel.Platform;

/// <summary>Something drawn in its object's <see cref="HudBox"/>. Disabling it hides it alone; the objects below it still show.</summary>
public abstract class HudElement : Component
{
    public Colour colour = Colour.White;

    /// <summary>The alpha of <see cref="colour"/>.</summary>
    public float Alpha
    {
        get => colour.A;
        set => colour.A = value;
    }

    /// <summary>The object's box; one that fills the parent is added where level data gave none.</summary>
    public HudBox Box => Get<HudBox>() ?? Owner.Add<HudBox>();

    /// <param name="box">In pixels from the top left.</param>
    /// <param name="scale">Pixels to a canvas unit.</param>
    /// <returns>What a player would say it shows.</returns>
    internal abstract Caption Draw(GuiDrawList list, in GuiPen pen, Box2 box, float scale);
}
