namespace Quelbrand;

/// <summary>Shows the mean of the frames' rates. The key "0" switches the frame counters on and off.</summary>
public sealed class FramesPerSecond : Component
{
    /// <summary>Game seconds between readings.</summary>
    public float updateInterval = 0.5f;

    private HudText? gui;
    private float accum;
    private int frames;
    private float timeleft;

    protected override void OnStart() => (gui, timeleft) = (Get<HudText>(), updateInterval);

    protected override void OnFrame()
    {
        GameStatus.showFps ^= Controls.KeyPressed("0");
        if (!gui.Exists())
            return;
        if (!GameStatus.showFps)
            gui.text = "";
        if (!GameStatus.showFps || Clock.Delta == 0)
            return;

        timeleft -= Clock.Delta;
        accum += Clock.Scale / Clock.Delta;
        frames++;
        if (timeleft <= 0)
        {
            gui.text = (accum / frames).ToString("F2");
            timeleft = updateInterval;
            accum = 0;
            frames = 0;
        }
    }
}
