namespace Quelbrand;

/// <summary>A text that stays for a while and then fades.</summary>
public sealed class TimedFadeText : Component
{
    /// <summary>Seconds it stays.</summary>
    public float liveTime = 5;

    /// <summary>Seconds it takes to fade.</summary>
    public float fadeTime = 2;

    private HudText? gui;
    private float startAlpha = 1;
    private float time;
    private bool isFading;
    private bool fade;

    /// <summary>Shows a message at full strength, in place of any other.</summary>
    public void Fade(string textToDisplay)
    {
        if (!gui.Exists())
            return;
        (gui.text, gui.Alpha) = (textToDisplay, startAlpha);
        time = 0;
        isFading = false;
        fade = textToDisplay.Length > 0;
    }

    protected override void OnCreate()
    {
        gui = Get<HudText>();
        if (gui.Exists())
            startAlpha = gui.Alpha;
    }

    protected override void OnFrame()
    {
        if (!fade || !gui.Exists())
            return;
        time += Clock.Delta;
        if (!isFading && time >= liveTime)
            (isFading, time) = (true, 0);
        else if (isFading && time >= fadeTime)
            Fade("");
        else if (isFading)
            gui.Alpha = Maths.SmoothStep(0, startAlpha, (fadeTime - time) / fadeTime);
    }
}
