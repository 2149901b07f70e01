namespace Quelbrand;

/// <summary>Has one component on only while the HUD is hidden. It looks when it is enabled, and when it is sent "DidPause".</summary>
public sealed class EnableWhenPaused : Component
{
    /// <summary>The component to switch.</summary>
    public Component? target;

    public void DidPause(bool pause)
    {
        if (target.Exists())
            target.Enabled = pause;
    }

    protected override void OnEnable()
    {
        if (LevelStatus.pauseMenu.Exists())
            DidPause(LevelStatus.pauseMenu.hideGUI);
    }
}
