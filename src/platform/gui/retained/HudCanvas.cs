namespace Vantrel.Platform;

/// <summary>The root of a tree of HUD elements over the whole screen. They draw in hierarchy order, under the immediate GUI.</summary>
public sealed class HudCanvas : Component
{
    /// <summary>Higher canvases draw over lower ones.</summary>
    public int order;

    /// <summary>Off, a canvas unit is a pixel.</summary>
    public bool scaleWithScreen = true;

    /// <summary>The screen size, in pixels, at which a canvas unit is a pixel.</summary>
    public Vector2 referenceResolution = new(1024, 768);

    /// <summary>0 scales with the screen's width, 1 with its height.</summary>
    public float matchHeight;

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Display.Size / Vector2.Max(referenceResolution, Vector2.One);
            return scaleWithScreen ? ratio.X * MathF.Pow(ratio.Y / ratio.X, matchHeight) : 1;
        }
    }

    /// <summary>Makes the canvas scale with the screen, one to one at this resolution.</summary>
    public void ScaleWithScreen(Vector2 reference) => (scaleWithScreen, referenceResolution) = (true, reference);

    protected override void OnEnable() => World.Gui.Hud.Add(this);

    protected override void OnDisable() => World.Gui.Hud.Remove(this);
}
