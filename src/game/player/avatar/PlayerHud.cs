namespace Quelbrand;

/// <summary>What the player's HUD shows: the scope, the gauges, the weapon and item panels, the counters and the info line.</summary>
internal sealed class PlayerHud(Player player)
{
    /// <summary>The scope is larger than the screen by this factor, so that its edge stays out of sight under recoil.</summary>
    private const float ScopeOverscan = 1.1f;

    /// <summary>How far recoil may move the scope, as a share of the screen.</summary>
    private const float ScopeTravel = 0.05f;

    private const float ScopeLead = 0.3f, ScopeReturnRate = 12;

    private readonly Readout rounds = new(), magazines = new(), itemAmount = new(), itemPoints = new();
    private readonly Readout money = new(), kills = new(), bossKills = new(), itemsFound = new(), lives = new();

    private PlayerGUI Gui => player.playerGUI;

    private PlayerHealth Health => player.playerHealth;

    /// <summary>For the player's creation: finds the HUD's parts and translates its labels.</summary>
    public void Prepare()
    {
        // A quest's character may come from another scene, from which the HUD cannot be named.
        if (!Gui.healthGUI.Exists() && LevelStatus.instance.Exists() && LevelStatus.instance.currPlayer.Exists())
            player.playerGUI = LevelStatus.instance.currPlayer.playerGUI;

        var hud = Gui;
        (hud.armorGUITexture, hud.healthGUITexture) = (FillOf(hud.armorGUI), FillOf(hud.healthGUI));
        (hud.foodGUITexture, hud.foodFadeGUI) = (FillOf(hud.foodGUI), FaderOf(hud.foodGUI));
        (hud.staminaGUITexture, hud.staminaFadeGUI) = (FillOf(hud.staminaGUI), FaderOf(hud.staminaGUI));
        (hud.oxigenGUITexture, hud.oxigenFadeGUI) = (FillOf(hud.oxigenGUI), FaderOf(hud.oxigenGUI));
        hud.scopeRectTransform = hud.scopeGUI.Exists() ? hud.scopeGUI.Box : null;
        money.Label = hud.score = Phrases.Translate(hud.score);
        kills.Label = hud.enemies = Phrases.Translate(hud.enemies);
        bossKills.Label = hud.bosses = Phrases.Translate(hud.bosses);
    }

    /// <summary>Each frame, the selected item given, unless its slot is empty.</summary>
    public void Update(bool visible, Inventory? item)
    {
        UpdateScope(visible);
        UpdateGauges(visible);
        UpdateWeaponPanel(visible);
        UpdateItemPanel(visible, item);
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
        if (fader.Exists())
            fader.Fade(visible);
        else if (fill.Exists())
            fill.Enabled = visible;
    }

    private static HudImage? FillOf(HudSlider? gauge) => gauge.Exists() ? gauge.fill : null;

    private static FadeGUITexture? FaderOf(HudSlider? gauge) =>
        gauge.Exists() ? gauge.GetBelow<FadeGUITexture>(includeInactive: true) : null;

    private static string NameOf(BurstMode mode) => Phrases.Translate(mode switch
    {
        BurstMode.Single => nameof(BurstMode.Single),
        BurstMode.Burst => nameof(BurstMode.Burst),
        _ => nameof(BurstMode.Auto),
    });

    private void UpdateScope(bool visible)
    {
        var (scope, box) = (Gui.scopeGUI, Gui.scopeRectTransform);
        if (!scope.Exists() || !box.Exists())
            return;

        // In a headset the one lens would lie between the eyes and black out both.
        if (!visible || GameStatus.headsetMode || !player.HoldsGun(out var gun) || !gun.inScope || !gun.scopeTexture.Exists())
        {
            scope.Enabled = false;
            return;
        }

        var (screen, shape) = (Display.Size, new Vector2(gun.scopeTexture.Width, gun.scopeTexture.Height));
        box.size = shape * MathF.Max(screen.X / shape.X, screen.Y / shape.Y) * ScopeOverscan / box.ScaleFactor;
        var rest = Gui.scopePosition = screen / 2;
        box.ScreenPosition = player.tpsAnim.Exists() && player.tpsAnim.shoot
            ? Vector2.Clamp(SightOnScreen(gun), rest - screen * ScopeTravel, rest + screen * ScopeTravel)
            : Maths.Lerp(scope.Enabled ? box.ScreenPosition : rest, rest, Clock.Delta * ScopeReturnRate);
        (scope.picture, scope.Enabled) = (gun.scopeTexture, true);
    }

    private Vector2 SightOnScreen(UniversalGun gun)
    {
        var camera = player.tpsCam;
        return gun.sightTarget.Exists() && camera.Exists() && camera.cameraR.Exists()
            ? camera.cameraR.WorldToScreen(gun.sightTarget.Position + gun.sightTarget.Forward * ScopeLead).AsVector2()
            : Gui.scopePosition;
    }

    private void UpdateGauges(bool visible)
    {
        var (hud, health) = (Gui, Health);
        SetGauge(hud.healthGUI, health.healthFraction);
        SetGauge(hud.armorGUI, health.armorFraction);
        SetGauge(hud.foodGUI, health.foodFraction);
        SetGauge(hud.staminaGUI, health.staminaFraction);
        SetGauge(hud.oxigenGUI, health.oxigenFraction);

        if (hud.healthGUITexture.Exists())
            hud.healthGUITexture.picture = health.infected ? health.infectedTexture : health.healthTexture;
        ShowGauge(hud.armorGUITexture, fader: null, visible && health.hasArmor);
        ShowGauge(hud.foodGUITexture, hud.foodFadeGUI, visible && health.hungerDamage);
        ShowGauge(hud.staminaGUITexture, hud.staminaFadeGUI, visible && health.useStamina && health.staminaFraction < 1);
        ShowGauge(hud.oxigenGUITexture, hud.oxigenFadeGUI, visible && (player.underWater || health.oxigenFraction < 1));
    }

    private void UpdateWeaponPanel(bool visible)
    {
        if (player.CurrentSlot is not { } slot)
            return;
        var (hud, gun) = (Gui, player.CurrentGun);
        ShowIcon(hud.crosshairGUI, slot.crosshairTexture, visible && !PlayerSpeech.autoAim);
        ShowIcon(hud.weaponGUI, gun.Exists() || player.primary ? slot.weaponTexture : slot.ammoTexture, visible);
        Write(hud.burstModeGUI, gun.Exists() ? NameOf(gun.burstMode) : "");
        Write(hud.bulletsLeftGUI, gun.Exists() && (gun.bulletsPerClip > 1 || slot.weaponMaxClips > 1) ? RoundsIn(gun) : "");
        Write(hud.clipsGUI, gun.Exists() && slot.weaponMaxClips > 1 ? magazines.Of(gun.clips) : "");
    }

    /// <summary>A star asks for a reload.</summary>
    private string RoundsIn(UniversalGun gun) =>
        gun.bulletsLeft == 0 && gun.clips > 0 && gun.Owner.Active ? "*" : rounds.Of(gun.bulletsLeft);

    private void UpdateItemPanel(bool visible, Inventory? item)
    {
        var hud = Gui;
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
        if (Gui.infoTextGUI.Exists())
        {
            Gui.infoTextGUI.Enabled = (!menu.Exists() || !(menu.IsGamePaused() || menu.showDialog || menu.showShop))
                && !(map.Exists() && map.IsFullMap);
        }
    }

    private void UpdateCounters()
    {
        var hud = Gui;
        Write(hud.scoreGUI, money.OfCount(GameStatus.levelScore));
        Write(hud.enemiesGUI, kills.OfCount(GameStatus.enemiesKilled));
        Write(hud.bossesGUI, bossKills.OfCount(GameStatus.bossesKilled));
        Write(hud.itemsGUI, itemsFound.OfCount(GameStatus.itemsFound));
        Write(hud.livesGUI, lives.OfCount(Health.lives));
    }
}
