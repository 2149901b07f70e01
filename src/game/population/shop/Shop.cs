namespace Quelbrand;

/// <summary>
/// A trader. The player opens it by walking into its volume, or by touching or working its counter. Time runs on meanwhile.
/// </summary>
public sealed partial class Shop : Component, IChecked
{
    /// <summary>The stock: a kind, a slot and a number of units for each article. What the player sells joins it.</summary>
    public List<Goods> goods = [new()];

    /// <summary>The share of the price, 0..1, that it pays the player.</summary>
    public float comission = 0.7f;

    /// <summary>It offers a key card only to a player who has had it.</summary>
    public bool sellOnlyFoundKeys = true;

    /// <summary>What is touched to open it: a collider on the default layer, shown while the player is near.</summary>
    public SceneObject? touchObject;

    /// <summary>Seconds between checks of the player's distance.</summary>
    public float updateInterval = 1;

    /// <summary>Metres within which the counter is shown.</summary>
    public float activeDistance = 4;

    /// <summary>Metres within which the action button works.</summary>
    public float touchDistance = 6;

    /// <summary>This shop, and no other, is the one that the menu's flag stands for.</summary>
    private bool isOpen;

    /// <summary>None on the start page.</summary>
    private Trade? trade;

    public ShopPage currentPage => trade is null ? ShopPage.Start : trade.IsBuying ? ShopPage.Buy : ShopPage.Sell;

    private static bool CanOpen =>
        LevelStatus.pauseMenu.Exists() && !LevelStatus.pauseMenu.hideGUI && !GameStatus.fade && !LevelStatus.IsPlayerDead;

    /// <summary>Opens or shuts it; from a trading page it only goes back to the start page.</summary>
    public void ShowShop(bool open)
    {
        var menu = LevelStatus.pauseMenu;
        if (trade is not null)
        {
            (trade, goodsName) = (null, "");
        }
        else if (menu.Exists() && open != isOpen)
        {
            // The menu must not take the press that shut the shop for one of its own.
            if (!open)
                menu.Send("Skip");
            isOpen = menu.showShop = open;
            menu.LockCursor(!open && !menu.IsGamePaused());
            menu.HideGUI(open || LevelStatus.IsPlayerDead || LevelStatus.introIsPlaying || menu.IsGamePaused());
        }
    }

    /// <summary>Makes the deal for what is in the basket.</summary>
    public void Purchase()
    {
        if (trade is not { Total: not 0 })
            return;
        goods = trade.Settle();
        if (GameStatus.instance.Exists())
            Get<SoundSource>()?.PlayOnce(GameStatus.instance.shopGuiStyles.purchaseSound);
        ShowShop(false);
    }

    void IChecked.Check(DataCheck check)
    {
        if (comission is < 0f or > 1f)
            check.Error("a shop that pays more than it asks is a money press", nameof(comission));
        foreach (var entry in goods.Where(entry => check.InScene && entry.amount > 0))
        {
            if (entry.goodsType is PickupType.Score or PickupType.Health || !Slots.Fit(check.First<Player>(), entry.goodsType, entry.index))
                check.Error($"the player has no slot {entry.index} for an article of the kind {entry.goodsType}",
                    nameof(entry.index), entry);
        }
    }

    protected override void OnEnable()
    {
        if (!touchObject.Exists())
            return;
        touchObject.Active = false;
        Poll.Start(this, CheckLOD, updateInterval);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enabled && CanOpen && other.Get<Player>().Exists())
            ShowShop(true);
    }

    protected override void OnFrame()
    {
        if (!isOpen)
        {
            if (touchObject.Exists() && touchObject.Active && CanOpen && IsWorked(touchObject))
                ShowShop(true);
        }
        else if (GameStatus.fade || LevelStatus.IsPlayerDead || !LevelStatus.pauseMenu!.showShop)
        {
            Shut();
        }
        else if (Controls.Pressed("Cancel"))
        {
            ShowShop(false);
        }
    }

    protected override void OnDisable()
    {
        touchObject.Switch(false);
        CancelCalls(CheckLOD);
        if (!Scenes.IsLeaving)
            Shut();
    }

    private void Shut()
    {
        (trade, goodsName) = (null, "");
        ShowShop(false);
    }

    private bool IsWorked(SceneObject counter)
    {
        var layers = LayerSet.Of(0);
        foreach (var finger in Touches.All)
        {
            if (finger.State == FingerState.Landed && ActionButton.IsOn(finger, counter, layers))
                return true;
        }
        var player = LevelStatus.player;
        return !Touches.Any && player.Exists() && ActionButton.IsPressed(player)
            && ActionButton.Reaches(player, counter, touchDistance, layers);
    }

    private void CheckLOD()
    {
        var player = LevelStatus.player;
        if (touchObject.Exists() && player.Exists())
            touchObject.Active =
                !isOpen && Vector3.Distance(touchObject.Transform.Position, player.playerTransform.Position) < activeDistance;
    }
}
