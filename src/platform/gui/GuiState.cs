namespace Vantrel.Platform;

/// <summary>The GUI of one world: the HUD's canvases, the immediate pass on top of them, and what they drew in the last frame.</summary>
public sealed class GuiState
{
    private List<GuiControl> shown = [];
    private List<GuiControl> drawing = [];

    internal GuiState() => Pass = new GuiPass(Hand);

    /// <summary>Every text, picture and control of the last frame, back to front.</summary>
    public IReadOnlyList<GuiControl> Controls => shown;

    internal GuiDrawList DrawList { get; } = new();

    internal HudLayers Hud { get; } = new();

    internal GuiHand Hand { get; } = new();

    internal GuiPass Pass { get; }

    /// <summary>Screen points count from the bottom and the GUI's from the top; this turns either into the other.</summary>
    internal static Vector2 Flip(Vector2 point) => new(point.X, Display.Height - point.Y);

    internal static Box2 Flip(Box2 box) => new(box.X, Display.Height - box.Y - box.Height, box.Width, box.Height);

    /// <summary>Hands this frame's pointer events to what the player saw under them.</summary>
    internal void RoutePointers()
    {
        Hand.BeginFrame(shown);
        foreach (var pointer in Pointer.Events)
        {
            if (!Hand.Take(pointer))
                Hud.Route(pointer);
        }
    }

    /// <summary>Draws the frame, once every component has had its GUI step.</summary>
    internal void Draw()
    {
        DrawList.Clear();
        drawing.Clear();
        Hud.Draw(DrawList, drawing);
        Pass.Finish(DrawList, drawing);
        (shown, drawing) = (drawing, shown);
    }
}
