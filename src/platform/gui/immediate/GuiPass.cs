/*
 * Builds one frame's tree of immediate GUI controls out of pooled nodes. Run calls a component's
 * OnGui, during which Add hangs nodes under the group on top of the open stack or starts new
 * roots. Make gives each node its style and an id, by which the GuiHand is asked about clicks and
 * scrolling while the tree is still growing. Finish arranges and paints the roots, then resets the
 * state for the next frame, so a node must not be kept beyond it.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>
/// Collects the controls that components ask for and lays them out once all are known. Input is judged against the last
/// frame's layout, which is what the player saw, so a component's GUI step needs to run only once a frame.
/// </summary>
internal sealed class GuiPass
{
    private readonly List<GuiNode> pool = [];
    private readonly List<GuiNode> roots = [];
    private readonly Stack<GuiNode> open = [];
    /// <summary>
    /// How often each id has come up this frame, keyed by the id with Repeat 0. Equal controls keep
    /// their numbers between frames only while they are added in the same order.
    /// </summary>
    private readonly Dictionary<ControlId, int> repeats = [];
    private readonly GuiPainter painter;
    private Component? owner;
    /// <summary>
    /// Nodes of the pool taken this frame; the ones from this index on are free.
    /// </summary>
    private int used;

    public GuiPass(GuiHand hand)
    {
        Hand = hand;
        Skin = PlainSkin;
        painter = new GuiPainter(hand);
    }

    public GuiHand Hand { get; }

    public Skin PlainSkin { get; } = new();

    public Skin Skin { get; set; }

    public Colour Tint { get; set; } = Colour.White;

    public float Scale { get; set; } = 1;

    /// <summary>Runs a component's GUI step; whatever the one before left open is closed.</summary>
    public void Run(Component component)
    {
        owner = component;
        // Reset so that a skin, tint or scale set by one component does not carry over to the
        // next.
        Skin = PlainSkin;
        Tint = Colour.White;
        Scale = 1;
        open.Clear();
        component.OnGui();
    }

    public GuiNode Add(NodeKind kind, Caption caption, string style, string usualStyle, Box2 box)
    {
        // Make does not reset Position and Fixed on a reused node, so both are set here.
        var node = Make(kind, caption, style, usualStyle);
        (node.Position, node.Fixed) = (box.Position, box.Size);
        roots.Add(node);
        return node;
    }

    public GuiNode Add(NodeKind kind, Caption caption, string style, string usualStyle, Sizing sizing)
    {
        // With no group open, a column over the whole screen is started and left open for the
        // controls that follow. Its size is in GUI units: 1920 pixels at a Scale of 2 make 960.
        if (open.Count == 0)
            Open(Add(NodeKind.Column, default, "", "", new Box2(Vector2.Zero, Display.Size / Scale)));

        var node = Make(kind, caption, style, usualStyle);
        node.Fixed.X = sizing.Width > 0 ? sizing.Width : node.Style.fixedWidth;
        node.Fixed.Y = sizing.Height > 0 ? sizing.Height : node.Style.fixedHeight;
        node.Stretch = new Vector2(node.Style.stretches && !sizing.IsSnug ? 1 : 0, 0);
        open.Peek().Children.Add(node);
        return node;
    }

    public void AddSpace(float length, bool isFlexible)
    {
        var space = Add(NodeKind.Space, default, "", "", default(Sizing));
        // Add has made sure that a group is open, so Peek has one to return.
        var axis = open.Peek().MainAxis;
        // Styles stretch by default, which would let a rigid space in a row grow.
        space.Stretch = Vector2.Zero;
        (space.Fixed[axis], space.Stretch[axis]) = (length, isFlexible ? 1 : 0);
    }

    public void Open(GuiNode group) => open.Push(group);

    public Vector2 OpenScrollView(Vector2 position, Sizing sizing)
    {
        var view = Add(NodeKind.ScrollView, default, "", "scrollView", sizing);
        Open(view);
        return view.Scroll = Hand.Scroll(view.Id, position);
    }

    public void Close() => open.TryPop(out _);

    public bool WasClicked(GuiNode node) => Hand.TakeClick(node.Id);

    public void Finish(GuiDrawList list, List<GuiControl> controls)
    {
        foreach (var root in roots)
        {
            FlowLayout.Arrange(root);
            painter.Paint(root, list, controls);
        }

        roots.Clear();
        open.Clear();
        repeats.Clear();
        // The pool keeps its nodes, and Make hands the same objects out again.
        used = 0;
    }

    private GuiNode Make(NodeKind kind, Caption caption, string styleName, string usualStyle)
    {
        var style = Skin.Find(styleName, usualStyle);
        if (used == pool.Count)
            pool.Add(new GuiNode(Skin, style));

        var node = pool[used++];
        node.Children.Clear();
        node.Kind = kind;
        node.Caption = caption;
        node.Style = style;
        node.StyleName = styleName;
        node.Id = Identify(kind, caption);
        node.Skin = Skin;
        node.Tint = Tint;
        node.Scale = Scale;
        node.IsOn = false;
        node.Stretch = Vector2.Zero;
        return node;
    }

    private ControlId Identify(NodeKind kind, Caption caption)
    {
        var role = kind switch
        {
            NodeKind.Button => GuiControlKind.Button,
            NodeKind.Toggle => GuiControlKind.Toggle,
            NodeKind.Slider => GuiControlKind.Slider,
            NodeKind.ScrollView => GuiControlKind.ScrollView,
            _ => GuiControlKind.Label,
        };
        var id = new ControlId(owner, role, caption.Text, caption.Picture, 0);
        // The reference leads to the stored count, which starts at 0, and the increment yields the
        // old value: two "OK" buttons of one component get Repeat 0 and 1. Columns, spaces and
        // other kinds with the Label role are not counted, so their ids may coincide.
        return role == GuiControlKind.Label ? id : id with { Repeat = CollectionsMarshal.GetValueRefOrAddDefault(repeats, id, out _)++ };
    }
}
