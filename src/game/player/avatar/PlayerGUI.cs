namespace Quelbrand;

/// <summary>The elements of the player's HUD; each is optional.</summary>
public sealed class PlayerGUI
{
    /// <summary>Gauges.</summary>
    public HudSlider? armorGUI, healthGUI, foodGUI, staminaGUI, oxigenGUI;

    /// <summary>Counters.</summary>
    public HudText? scoreGUI, enemiesGUI, bossesGUI, itemsGUI, livesGUI;

    /// <summary>The crosshair and the scope overlay.</summary>
    public HudImage? crosshairGUI, scopeGUI;

    /// <summary>Icons of the current weapon and item.</summary>
    public HudImage? weaponGUI, inventoryGUI;

    /// <summary>Fire mode, rounds and magazines.</summary>
    public HudText? burstModeGUI, bulletsLeftGUI, clipsGUI;

    /// <summary>Name, number and condition of the current item.</summary>
    public HudText? invNameGUI, invAmountGUI, invPointsGUI;

    /// <summary>The info line.</summary>
    public HudText? infoTextGUI;

    /// <summary>Phrase keys of the counters' labels.</summary>
    public string enemies = "Enemies:", bosses = "Bosses:", score = "Money:";

    // Run-time state.

    /// <summary>The gauges' fills.</summary>
    public HudImage? armorGUITexture, healthGUITexture, foodGUITexture, staminaGUITexture, oxigenGUITexture;

    public FadeGUITexture? foodFadeGUI, staminaFadeGUI, oxigenFadeGUI;

    public HudBox? scopeRectTransform;

    /// <summary>Where the scope rests.</summary>
    public Vector2 scopePosition;
}
