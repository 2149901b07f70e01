namespace Quelbrand;

/// <summary>Shows the frames drawn in each real second, paused or not.</summary>
public sealed class ShowFps : Component
{
    /// <summary>Real seconds between readings.</summary>
    public float updateInterval = 1;

    private HudText? gui;
    private double lastInterval;
    private int frames;

    protected override void OnStart() => (gui, lastInterval) = (Get<HudText>(), Clock.RealNow);

    protected override void OnFrame()
    {
        if (!gui.Exists())
            return;
        frames++;
        var elapsed = Clock.RealNow - lastInterval;
        if (!GameStatus.showFps || elapsed > updateInterval)
        {
            gui.text = GameStatus.showFps ? (frames / elapsed).ToString("F1") : "";
            frames = 0;
            lastInterval = Clock.RealNow;
        }
    }
}
