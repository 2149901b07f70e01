namespace Quelbrand;

public sealed partial class Player
{
    private readonly PlayerHud hud;

    /// <summary>Shows a phrase on the info line.</summary>
    public void InfoText(string text)
    {
        if (playerGUI.infoTextGUI.Exists())
            playerGUI.infoTextGUI.Get<TimedFadeText>()?.Fade(Phrases.Translate(text));
    }

    /// <summary>Runs in a pause too, so that the icons it alone switches go and come back with the rest of the HUD.</summary>
    public void UpdateGUI()
    {
        var visible = !HudHidden && !isDead;
        playerHealth.UpdateFractions();
        hud.Update(visible, CurrentItem);
    }
}
