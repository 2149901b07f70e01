namespace Vantrel.Platform;

public enum GuiControlKind
{
    /// <summary>A text or picture that only shows: labels, boxes, titles and the HUD's elements.</summary>
    Label,
    Button,
    Toggle,
    Slider,
    ScrollView,
    ScrollBar,
}

/// <summary>Something the GUI drew. Boxes are in pixels from the top left.</summary>
/// <param name="Kind">What it does when it is pointed at.</param>
/// <param name="Text">Its text as shown, or "".</param>
/// <param name="Picture">The picture on it, if any.</param>
/// <param name="Box">Where it lies, which may be scrolled out of view.</param>
/// <param name="Clip">The part of the screen it can show in.</param>
public readonly record struct GuiControl(GuiControlKind Kind, string Text, Picture? Picture, Box2 Box, Box2 Clip)
{
    /// <summary>The name of the style it was drawn in; "" for the HUD's elements.</summary>
    public string Style { get; init; } = "";

    /// <summary>A toggle that is on, or the chosen tab.</summary>
    public bool IsOn { get; init; }

    internal ControlId Id { get; init; }

    /// <summary>Scroll views: how far the content can move, in GUI units. Sliders and scroll bars: the thumb's size in pixels.</summary>
    internal Vector2 Extent { get; init; }

    internal bool Covers(Vector2 point) => Box.Contains(point) && Clip.Contains(point);
}

/// <summary>
/// Recognises a control from frame to frame by who draws it and what it shows, not by its place in the pass,
/// so that controls may come and go around it in the middle of a click.
/// </summary>
internal readonly record struct ControlId(Component? Owner, GuiControlKind Kind, string? Text, Picture? Picture, int Repeat);
