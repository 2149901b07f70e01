namespace Quelbrand;

/// <summary>Fades an image in or out, a step at each call.</summary>
public sealed class FadeGUITexture : Component
{
    /// <summary>Seconds of a whole fade.</summary>
    public float fadeDuration = 0.5f;

    private HudImage? gui;
    private float origAlpha;
    private float timeLeft;

    /// <summary>One frame's step towards shown (true) or hidden. Both directions run on the same timer.</summary>
    public void Fade(bool direction)
    {
        if (!gui.Exists())
            return;
        if (direction ? gui.Alpha >= origAlpha : gui.Alpha <= 0)
        {
            timeLeft = fadeDuration;
            return;
        }

        timeLeft -= Clock.Delta;
        var remaining = Maths.InverseLerp(0, fadeDuration, timeLeft);
        gui.Alpha = origAlpha * (direction ? 1 - remaining : remaining);
    }

    protected override void OnCreate()
    {
        gui = Get<HudImage>();
        origAlpha = gui.Exists() ? gui.Alpha : 1;
        timeLeft = fadeDuration;
    }
}
