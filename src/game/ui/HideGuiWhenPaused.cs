namespace Quelbrand;

/// <summary>Switches its object's image, gauge, text and camera off while the HUD is hidden.</summary>
public sealed class HideGuiWhenPaused : Component
{
    /// <summary>Off, the element never shows in headset mode.</summary>
    public bool showInHeadsetMode = true;

    public void DidPause(bool pause)
    {
        var shown = !pause && (showInHeadsetMode || !GameStatus.headsetMode);
        var slider = Get<HudSlider>();
        ReadOnlySpan<Component?> parts = [Get<HudImage>(), slider, slider.Exists() ? slider.fill : null, Get<HudText>(), Get<Camera>()];
        foreach (var part in parts)
        {
            if (part.Exists())
                part.Enabled = shown;
        }
    }

    protected override void OnEnable()
    {
        if (LevelStatus.pauseMenu.Exists())
            DidPause(LevelStatus.pauseMenu.hideGUI);
    }
}
