namespace Vantrel.Platform;

/// <summary>A text on the HUD. It is aligned in its box, and may overflow it.</summary>
public sealed class HudText : HudElement
{
    public string text = "";

    /// <summary>In canvas units.</summary>
    public float fontSize = 16;

    public bool bold;
    public bool capitals;
    public Alignment align = Alignment.Left;

    /// <summary>Text wider than the box goes on to further lines.</summary>
    public bool wrap;

    /// <summary>Clear for none.</summary>
    public Colour shadow = new(0, 0, 0, 0.7f);

    internal override Caption Draw(GuiDrawList list, in GuiPen pen, Box2 box, float scale)
    {
        list.AddText(pen, box, text, new Lettering(fontSize * scale, bold, align, wrap, capitals, 0), colour, shadow);
        return text;
    }
}
