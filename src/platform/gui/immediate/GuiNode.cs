namespace Vantrel.Platform;

internal enum NodeKind
{
    Label,
    Picture,
    Button,
    Toggle,
    Slider,
    Space,
    Row,
    Column,
    ScrollView,
}

/// <summary>One control or group asked for in this frame's pass. Nodes are used again in the next frame.</summary>
internal sealed class GuiNode(Skin skin, Style style)
{
    public readonly List<GuiNode> Children = [];
    public Skin Skin = skin;
    public Style Style = style;
    public string StyleName = "";
    public NodeKind Kind;
    public Caption Caption;
    public ControlId Id;
    public Colour Tint;
    public float Scale;
    public bool IsOn;

    /// <summary>A slider's value, 0..1.</summary>
    public float Share;

    /// <summary>How far a scroll view's content is moved.</summary>
    public Vector2 Scroll;

    // What follows is in GUI units and is indexed by axis, 0 across and 1 down.
    public Vector2 Fixed;
    public Vector2 Least;
    public Vector2 Wanted;
    public Vector2 Stretch;
    public Vector2 MarginBefore;
    public Vector2 MarginAfter;

    /// <summary>From the parent's corner.</summary>
    public Vector2 Position;
    public Vector2 Size;

    /// <summary>A scroll view's content, and the part of the view that the bars leave for it.</summary>
    public Vector2 Content;
    public Vector2 Viewport;

    public bool IsGroup => Kind is NodeKind.Row or NodeKind.Column or NodeKind.ScrollView;

    /// <summary>The axis along which the children follow each other.</summary>
    public int MainAxis => Kind == NodeKind.Row ? 0 : 1;
}
