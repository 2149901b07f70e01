namespace Vantrel.Platform;

/// <summary>A control's background and text colour in one state.</summary>
public sealed class StyleFace
{
    public Picture? picture;

    /// <summary>Of the text.</summary>
    public Colour colour = Colour.White;
}

/// <summary>The look and size of one kind of control. Lengths are in GUI units.</summary>
public sealed class Style
{
    public StyleFace normal = new();

    /// <summary>Under the mouse; without it, <see cref="normal"/>.</summary>
    public StyleFace? hover;

    /// <summary>While pressed; without it, <see cref="hover"/>.</summary>
    public StyleFace? pressed;

    /// <summary>A toggle that is on, the chosen tab, the filled part of a slider.</summary>
    public StyleFace? on;

    /// <summary>An area that has no title; without it, <see cref="normal"/>.</summary>
    public StyleFace? untitled;

    /// <summary>The edges of the background picture that do not stretch.</summary>
    public Insets border;

    /// <summary>Between the control's edge and its content. An area's title is set in its top padding.</summary>
    public Insets padding;

    /// <summary>Kept clear around the control; neighbours share the larger of their margins.</summary>
    public Insets margin;

    /// <summary>0 leaves it to the content.</summary>
    public float fixedWidth;

    /// <summary>0 leaves it to the content.</summary>
    public float fixedHeight;

    /// <summary>Takes a share of spare width.</summary>
    public bool stretches = true;

    /// <summary>Areas, rows and columns in this style get no background; only controls do.</summary>
    public bool bareGroups;

    /// <summary>Toggles: the side of the square at the left that the background picture is drawn in.</summary>
    public float markSize;

    public float fontSize = 16;
    public bool bold;
    public bool capitals;

    /// <summary>Extra room after each letter, as a share of the font size.</summary>
    public float spacing;

    public Alignment align = Alignment.Left;

    /// <summary>Long text goes on to further lines; otherwise it shrinks to fit.</summary>
    public bool wrap;

    /// <summary>Of the text; clear for none.</summary>
    public Colour shadow;

    internal Lettering Lettering => new(fontSize, bold, align, wrap, capitals, spacing);
}
