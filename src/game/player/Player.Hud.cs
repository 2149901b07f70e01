/*
 * Copies the player's health, weapon, item and score figures to the HUD widgets held in playerGUI.
 * PrepareHud looks up the fills, faders and scope box and translates the counter labels, which the
 * updates then use. UpdateGUI works out one visibility flag and hands it to the scope, gauge,
 * weapon and item steps. The small static helpers skip a missing widget, so a HUD may leave
 * elements out.
 */
namespace Quelbrand;

public sealed partial class Player
{
    /// <summary>The scope is larger than the screen by this factor, so that its edge stays out of sight under recoil.</summary>
    private const float ScopeOverscan = 1.1f;

    /// <summary>How far recoil may move the scope, as a share of the screen.</summary>
    private const float ScopeTravel = 0.05f;

    /// <summary>
    /// The lead is how far ahead of the gun's sight the point projected to the screen lies. The
    /// rate times the frame time is the share of the remaining way the scope moves back: at 60
    /// frames a second, 12 / 60 = 0.2 a frame.
    /// </summary>
    private const float ScopeLead = 0.3f, ScopeReturnRate = 12;

    private readonly Readout rounds = new(), magazines = new(), itemAmount = new(), itemPoints = new();
    private readonly Readout money = new(), kills = new(), bossKills = new(), itemsFound = new(), lives = new();

    /// <summary>Shows a phrase on the info line.</summary>
    public void InfoText(string text)
    {
        // Translation happens here, so callers pass the untranslated phrase; without a label or
        // its fader the phrase is dropped.
        if (playerGUI.infoTextGUI.Exists())
            playerGUI.infoTextGUI.Get<TimedFadeText>()?.Fade(Phrases.Translate(text));
    }

    /// <summary>Runs in a pause too, so that the icons it alone switches go and come back with the rest of the HUD.</summary>
    public void UpdateGUI()
    {
        var visible = !HudHidden && !isDead;
        // Must precede UpdateGauges, which reads these fractions.
        playerHealth.UpdateFractions();
        UpdateScope(visible);
        UpdateGauges(visible);
        UpdateWeaponPanel(visible);
        UpdateItemPanel(visible);
        // Takes no visibility flag: the counter texts are refreshed even while the HUD is hidden.
        UpdateCounters();
        UpdateInfoLine();
    }

    private static void Write(HudText? label, string text)
    {
        if (label.Exists())
            label.text = text;
    }

    private static void ShowIcon(HudImage? icon, Picture? picture, bool visible)
    {
        // An icon without a picture is switched off even when it is asked to be visible.
        if (icon.Exists())
            (icon.picture, icon.Enabled) = (picture, visible && picture.Exists());
    }

    private static void SetGauge(HudSlider? gauge, float value)
    {
        if (gauge.Exists())
            gauge.Value = value;
    }

    private static void ShowGauge(HudImage? fill, FadeGUITexture? fader, bool visible)
    {
        // A fader takes charge of the gauge alone; the fill's own switch is used only when there
        // is none.
        if (fader.Exists())
            fader.Fade(visible);
        else if (fill.Exists())
            fill.Enabled = visible;
    }

    private static HudImage? FillOf(HudSlider? gauge) => gauge.Exists() ? gauge.fill : null;

    /// <summary>
    /// Inactive objects are searched too, so a fader that is switched off during preparation is
    /// still found.
    /// </summary>
    private static FadeGUITexture? FaderOf(HudSlider? gauge) =>
        gauge.Exists() ? gauge.GetBelow<FadeGUITexture>(includeInactive: true) : null;

    /// <summary>
    /// A mode other than Single or Burst reads as Auto.
    /// </summary>
    private static string NameOf(BurstMode mode) => Phrases.Translate(mode switch
    {
        BurstMode.Single => nameof(BurstMode.Single),
        BurstMode.Burst => nameof(BurstMode.Burst),
        _ => nameof(BurstMode.Auto),
    });

    private void PrepareHud()
    {
        // A quest's character may come from another scene, from which the HUD cannot be named.
        if (!playerGUI.healthGUI.Exists() && LevelStatus.instance.Exists() && LevelStatus.instance.currPlayer.Exists())
            playerGUI = LevelStatus.instance.currPlayer.playerGUI;

        // Read after the possible swap above; read earlier, it would prepare the HUD that was just
        // replaced.
        var hud = playerGUI;
        (hud.armorGUITexture, hud.healthGUITexture) = (FillOf(hud.armorGUI), FillOf(hud.healthGUI));
        (hud.foodGUITexture, hud.foodFadeGUI) = (FillOf(hud.foodGUI), FaderOf(hud.foodGUI));
        (hud.staminaGUITexture, hud.staminaFadeGUI) = (FillOf(hud.staminaGUI), FaderOf(hud.staminaGUI));
        (hud.oxigenGUITexture, hud.oxigenFadeGUI) = (FillOf(hud.oxigenGUI), FaderOf(hud.oxigenGUI));
        hud.scopeRectTransform = hud.scopeGUI.Exists() ? hud.scopeGUI.Box : null;
        money.Label = hud.score = Phrases.Translate(hud.score);
        kills.Label = hud.enemies = Phrases.Translate(hud.enemies);
        bossKills.Label = hud.bosses = Phrases.Translate(hud.bosses);
    }

    private void UpdateScope(bool visible)
    {
        var (scope, box) = (playerGUI.scopeGUI, playerGUI.scopeRectTransform);
        if (!scope.Exists() || !box.Exists())
            return;

        // In a headset the one lens would lie between the eyes and black out both.
        if (!visible || GameStatus.headsetMode || !HoldsGun(out var gun) || !gun.inScope || !gun.scopeTexture.Exists())
        {
            // Being disabled also tells the easing below to start from the centre when the scope
            // next appears, not from an old recoil position.
            scope.Enabled = false;
            return;
        }

        var (screen, shape) = (Display.Size, new Vector2(gun.scopeTexture.Width, gun.scopeTexture.Height));
        // The larger ratio makes the picture cover the screen without distortion. On a 1920 x 1080
        // screen a 1024 x 1024 picture is scaled by 1.875 to 1920 x 1920, then by the overscan to
        // 2112 x 2112. That leaves 96 pixels beyond the left and right edges, exactly the 5% that
        // ScopeTravel allows, so raising the travel needs more overscan.
        box.size = shape * MathF.Max(screen.X / shape.X, screen.Y / shape.Y) * ScopeOverscan / box.ScaleFactor;
        // Stored before the next step because SightOnScreen falls back on scopePosition.
        var rest = playerGUI.scopePosition = screen / 2;
        // While shooting, the scope follows the projected sight within the travel limit: on a 1920
        // x 1080 screen, x from 864 to 1056 and y from 486 to 594. Otherwise it eases back to the
        // centre.
        box.ScreenPosition = tpsAnim.Exists() && tpsAnim.shoot
            ? Vector2.Clamp(SightOnScreen(gun), rest - screen * ScopeTravel, rest + screen * ScopeTravel)
            : Maths.Lerp(scope.Enabled ? box.ScreenPosition : rest, rest, Clock.Delta * ScopeReturnRate);
        (scope.picture, scope.Enabled) = (gun.scopeTexture, true);
    }

    /// <summary>
    /// Without a sight or a camera it returns the centre, so the scope stays still under fire.
    /// </summary>
    private Vector2 SightOnScreen(UniversalGun gun) =>
        gun.sightTarget.Exists() && tpsCam.Exists() && tpsCam.cameraR.Exists()
            ? tpsCam.cameraR.WorldToScreen(gun.sightTarget.Position + gun.sightTarget.Forward * ScopeLead).AsVector2()
            : playerGUI.scopePosition;

    private void UpdateGauges(bool visible)
    {
        var (hud, health) = (playerGUI, playerHealth);
        // Slider values are set whether or not the gauges show; visibility is decided separately
        // below.
        SetGauge(hud.healthGUI, health.healthFraction);
        SetGauge(hud.armorGUI, health.armorFraction);
        SetGauge(hud.foodGUI, health.foodFraction);
        SetGauge(hud.staminaGUI, health.staminaFraction);
        SetGauge(hud.oxigenGUI, health.oxigenFraction);

        if (hud.healthGUITexture.Exists())
            hud.healthGUITexture.picture = health.infected ? health.infectedTexture : health.healthTexture;
        // Armour has no fader looked up, so its fill switches at once.
        ShowGauge(hud.armorGUITexture, fader: null, visible && health.hasArmor);
        ShowGauge(hud.foodGUITexture, hud.foodFadeGUI, visible && health.hungerDamage);
        // Full stamina hides the gauge.
        ShowGauge(hud.staminaGUITexture, hud.staminaFadeGUI, visible && health.useStamina && health.staminaFraction < 1);
        // After surfacing, the gauge stays until the oxygen fraction is back at 1.
        ShowGauge(hud.oxigenGUITexture, hud.oxigenFadeGUI, visible && (underWater || health.oxigenFraction < 1));
    }

    private void UpdateWeaponPanel(bool visible)
    {
        if (CurrentSlot is not { } slot)
            return;
        var (hud, gun) = (playerGUI, CurrentGun);
        ShowIcon(hud.crosshairGUI, slot.crosshairTexture, visible && !PlayerSpeech.autoAim);
        // Without a gun, primary picks which of the slot's two pictures stands for the kind of
        // blow that SwitchMode selects.
        ShowIcon(hud.weaponGUI, gun.Exists() || primary ? slot.weaponTexture : slot.ammoTexture, visible);
        Write(hud.burstModeGUI, gun.Exists() ? NameOf(gun.burstMode) : "");
        // The count is left blank for a gun with one round a clip and at most one magazine; with
        // one round but five magazines, both figures show.
        Write(hud.bulletsLeftGUI, gun.Exists() && (gun.bulletsPerClip > 1 || slot.weaponMaxClips > 1) ? RoundsIn(gun) : "");
        Write(hud.clipsGUI, gun.Exists() && slot.weaponMaxClips > 1 ? magazines.Of(gun.clips) : "");
    }

    /// <summary>A star asks for a reload.</summary>
    private string RoundsIn(UniversalGun gun) =>
        gun.bulletsLeft == 0 && gun.clips > 0 && gun.Owner.Active ? "*" : rounds.Of(gun.bulletsLeft);

    private void UpdateItemPanel(bool visible)
    {
        var (hud, item) = (playerGUI, CurrentItem);
        // With no item the picture is null, which makes ShowIcon switch the icon off.
        ShowIcon(hud.inventoryGUI, item?.inventoryTexture, visible);
        Write(hud.invNameGUI, item is null ? "" : item.inventoryName);
        Write(hud.invAmountGUI, item is null ? "" : itemAmount.Of(item.amount));
        Write(hud.invPointsGUI, item is null ? "" : itemPoints.Of(item.points));
    }

    /// <summary>
    /// The info line keeps its messages through a death, a cut-scene or a night's sleep, which show their own there, but goes
    /// under the pause menu, a dialog, the shop and the full map, and comes back with what it had when they close.
    /// </summary>
    private void UpdateInfoLine()
    {
        var (menu, map) = (LevelStatus.pauseMenu, LevelStatus.radar);
        if (playerGUI.infoTextGUI.Exists())
        {
            // A missing menu or map counts as closed, so the line stays on in a level that has
            // neither.
            playerGUI.infoTextGUI.Enabled = (!menu.Exists() || !(menu.IsGamePaused() || menu.showDialog || menu.showShop))
                && !(map.Exists() && map.IsFullMap);
        }
    }

    private void UpdateCounters()
    {
        Write(playerGUI.scoreGUI, money.OfCount(GameStatus.levelScore));
        Write(playerGUI.enemiesGUI, kills.OfCount(GameStatus.enemiesKilled));
        Write(playerGUI.bossesGUI, bossKills.OfCount(GameStatus.bossesKilled));
        Write(playerGUI.itemsGUI, itemsFound.OfCount(GameStatus.itemsFound));
        // Lives come from this player's health, unlike the four figures above, which are static in
        // GameStatus.
        Write(playerGUI.livesGUI, lives.OfCount(playerHealth.lives));
    }
}
