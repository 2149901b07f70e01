/*
 * Draws the open shop and turns button presses into moves of the current trade. OnGui shows the
 * start page while trade is null; Buy or Sell there creates a Trade, and from then on the trading
 * page is drawn, with the list above and the basket below. Buttons report their presses in return
 * values or locals, which are acted on once their row or shelf is closed. Both shelves share tab
 * as their filter, and notEnoughText takes the place of the totals while it is set.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

public sealed partial class Shop
{
    private const float RefusalSeconds = 1f;

    /// <summary>The start page's size, as shares of the menu's.</summary>
    private const float StartWidth = 0.75f, StartHeight = 0.5f;

    /// <summary>Phrase keys of the tabs.</summary>
    public string[] typeToolbarStrings = ["Weapon", "Ammo", "Other"];

    /// <summary>
    /// Two separate caches, because Numeral's key is the bare number: a price of 3 and a count of 3
    /// would otherwise share one text.
    /// </summary>
    private readonly Dictionary<int, string> prices = [], counts = [];
    private readonly Readout money = new(), total = new(), moneyLeft = new();
    private Tab tab;

    /// <summary>Of the list, and of the basket.</summary>
    private Vector2 scrollPosition, scrollPosition2;

    /// <summary>The article last moved.</summary>
    private string goodsName = "";

    /// <summary>The refusal on show, if there is one.</summary>
    private string? notEnoughText;

    /// <summary>
    /// The order must match typeToolbarStrings, since the number that Flow.Tabs returns is cast
    /// straight to this type.
    /// </summary>
    private enum Tab
    {
        Weapons,
        Ammunition,
        Other,
    }

    private static MainMenu Look => GameStatus.instance!.mainMenu;

    private static ShopGuiStyles Styles => GameStatus.instance!.shopGuiStyles;

    protected override void OnStart()
    {
        // Translated once and stored back, so the tabs are drawn later without a look-up.
        typeToolbarStrings = Array.ConvertAll(typeToolbarStrings, Translate);
        money.Label = Translate("Money:");
        total.Label = Translate("Amount:");
        moneyLeft.Label = Translate("Money left:");
    }

    protected override void OnGui()
    {
        // Look and Styles use GameStatus.instance without a check of their own, so nothing may be
        // drawn before this one.
        if (!isOpen || Clock.Scale == 0f || !GameStatus.instance.Exists() || !LevelStatus.player.Exists())
            return;
        Look.StyleGui();
        if (trade is null)
            DrawStartPage(LevelStatus.player);
        else
            DrawTradingPage(trade, LevelStatus.player);
        // Closes the area that BeginPage opened on either page; a way out between the two would
        // leave it open.
        Flow.EndArea();
    }

    private static void BeginPage(string title, float width, float height)
    {
        // A window style shows the title in its own frame, and the space of its top padding keeps
        // the content clear of it. Other styles get the title as a box.
        var isWindow = Look.backGuiStyle == "window";
        Flow.BeginArea(PageFrame.Place(width, height), Look.backGuiStyle, isWindow ? Translate(title) : "");
        if (isWindow)
            Flow.Space(Gui.Skin["window"].padding.Top);
        else
            Flow.Box(Translate(title));
    }

    /// <summary>
    /// Needs an open row, where the two flexible spaces push the text to the middle.
    /// </summary>
    private static void Centred(string text, string style = "label")
    {
        Flow.FlexibleSpace();
        Flow.Label(text, style, Sizing.Snug);
        Flow.FlexibleSpace();
    }

    /// <summary>
    /// Builds a text at its first use and keeps it: 3 with the sign "×" becomes "×3", and later
    /// calls get the same string.
    /// </summary>
    private static string Numeral(Dictionary<int, string> written, string sign, int number) =>
        written.TryGetValue(number, out var text) ? text : written[number] = $"{sign}{number}";

    private static Tab TabOf(Goods article) => article.goodsType switch
    {
        PickupType.Weapon => Tab.Weapons,
        PickupType.Ammo => Tab.Ammunition,
        _ => Tab.Other,
    };

    private void DrawStartPage(Player customer)
    {
        BeginPage("Select Action", Look.menuWidth * StartWidth, Look.menuHeight * StartHeight);
        Flow.FlexibleSpace();
        Flow.BeginRow();
        Centred(money.Of(GameStatus.levelScore));
        Flow.EndRow();
        Flow.FlexibleSpace();

        Flow.BeginRow();
        Flow.FlexibleSpace();
        var buys = Flow.Button(Translate("Buy Goods"));
        Flow.FlexibleSpace();
        var sells = Flow.Button(Translate("Sell Goods"));
        Flow.FlexibleSpace();
        Flow.EndRow();

        Flow.FlexibleSpace();
        DrawEndRow();
        // Waits until the page is complete, because DrawEndRow reads trade: set earlier, it would
        // put Cancel in place of Exit on the start page.
        if (buys || sells)
            RecreateArrays(customer, buys);
    }

    /// <summary>Goes to a trading page, with fresh lists and an empty basket.</summary>
    private void RecreateArrays(Player customer, bool isBuying) => trade = new Trade(customer, goods, isBuying, comission);

    private void DrawTradingPage(Trade deal, Player customer)
    {
        BeginPage(deal.IsBuying ? "Buy Goods" : "Sell Goods", Styles.shopWidth, Styles.shopHeight);
        tab = (Tab)Flow.Tabs((int)tab, typeToolbarStrings);
        if (DrawShelf(deal, deal.Listed, customer, ref scrollPosition) is { } chosen)
            Choose(deal, chosen);
        Flow.FlexibleSpace();
        Flow.BeginColumn(Styles.areaGuiStyle);
        if (DrawShelf(deal, deal.Basket, customer, ref scrollPosition2) is { } returned)
            Move(deal, returned, -1);
        Flow.EndColumn();
        DrawTotals(deal);
        DrawEndRow();
    }

    /// <summary>Draws the tab's share of the list or the basket, and gives the entry that was pressed.</summary>
    private int? DrawShelf(Trade deal, List<Goods> articles, Player customer, ref Vector2 scroll)
    {
        var (pressed, isEmpty) = ((int?)null, true);
        scroll = Flow.BeginScroll(scroll);
        Flow.BeginRow();
        for (var entry = 0; entry < articles.Count; entry++)
        {
            var article = articles[entry];
            // Entries that are skipped still count, so the number returned is the place in the
            // whole list and not on the tab.
            if (article.amount < 1 || TabOf(article) != tab || !IsOnOffer(article, customer))
                continue;
            isEmpty = false;
            if (DrawArticle(deal, article))
                pressed = entry;
        }
        if (isEmpty)
            Centred(Translate("Empty"), Styles.emptySellGuiStyle);
        Flow.EndRow();
        Flow.EndScroll();
        // The caller moves the article after this, so the list does not change while the loop runs
        // over it.
        return pressed;
    }

    private bool IsOnOffer(Goods article, Player customer)
    {
        // Ammunition passes without a test; a weapon is shown if its slot is its own primary, so a
        // slot that belongs to another one stays hidden.
        if (article.goodsType is PickupType.Weapon or PickupType.Ammo)
            return article.goodsType == PickupType.Ammo || customer.FindPrimary(article.index) == article.index;
        // Without that component the left side is null, which equals no index, and the article
        // goes on to the next test.
        if (customer.Get<CarringTheBags>()?.bagsInventoryIndex == article.index)
            return false;
        // The key test matters just when buying with sellOnlyFoundKeys on: a key is then offered
        // if the player has ever held it.
        return currentPage == ShopPage.Sell || !sellOnlyFoundKeys || article.goodsType switch
        {
            PickupType.FirstKey => customer.hadFirstKey,
            PickupType.SecondKey => customer.hadSecondKey,
            PickupType.ThirdKey => customer.hadThirdKey,
            _ => true,
        };
    }

    private bool DrawArticle(Trade deal, Goods article)
    {
        // Weapons get double width. The column adds the button's side margins: a buttonWidth of
        // 100 and margins of 4 make it 208 wide on the weapons tab.
        var (width, margin) = (Styles.buttonWidth * (tab == Tab.Weapons ? 2f : 1f), Gui.Skin["button"].margin);
        var labelStyle = deal.IsWorn(article) ? Styles.markedGuiStyle : Styles.labelGuiStyle;
        Flow.BeginColumn(Styles.areaGuiStyle, new Sizing(width + margin.Left + margin.Right));
        var pressed = Flow.Button(article.texture, Styles.buttonGuiStyle, new Sizing(width, Styles.buttonHeight));
        Flow.BeginRow();
        Flow.Label(Numeral(prices, "", deal.PriceOf(article)), labelStyle, Sizing.Snug);
        Flow.FlexibleSpace();
        Flow.Label(Numeral(counts, "×", article.amount), labelStyle, Sizing.Snug);
        Flow.EndRow();
        Flow.EndColumn();
        return pressed;
    }

    private void DrawTotals(Trade deal)
    {
        Flow.BeginRow();
        if (notEnoughText is not null)
        {
            Centred(Translate(notEnoughText));
        }
        else
        {
            Flow.Label(total.Of(deal.Total), sizing: Sizing.Snug);
            // An empty name takes the plain label, so no empty button frame is drawn.
            Centred(goodsName, goodsName == "" ? "label" : Styles.buttonGuiStyle);
            Flow.Label(moneyLeft.Of(deal.MoneyLeft), sizing: Sizing.Snug);
        }
        Flow.EndRow();
    }

    private void DrawEndRow()
    {
        Flow.BeginRow();
        Flow.FlexibleSpace();
        var settles = false;
        if (trade is { Basket.Count: > 0 })
        {
            settles = Flow.Button(Translate(trade.IsBuying ? "Buy" : "Sell"));
            Flow.FlexibleSpace();
        }
        var leaves = Flow.Button(Translate(trade is null ? "Exit" : "Cancel"));
        Flow.FlexibleSpace();
        Flow.EndRow();

        // Acted on after the row is closed, since its labels and buttons depend on trade. Exit and
        // Cancel both end in the same call.
        if (settles)
            Purchase();
        else if (leaves)
            ShowShop(false);
    }

    private void Choose(Trade deal, int entry)
    {
        // Objection returns null when one more unit may go into the basket. Putting a unit back is
        // not asked about and goes straight to Move.
        if (deal.Objection(entry) is { } objection)
            NotEnough(objection);
        else
            Move(deal, entry, 1);
    }

    private void Move(Trade deal, int entry, int units)
    {
        deal.Move(entry, units);
        // The entry may come from the basket but is looked up in Listed, so both lists must keep
        // the same article at the same place.
        goodsName = deal.NameOf(deal.Listed[entry]);
    }

    private void NotEnough(string text)
    {
        // A refusal on show is left alone, so one timer runs at a time and cannot clear a later
        // text too early.
        if (notEnoughText is not null)
            return;
        (notEnoughText, goodsName) = (text, "");
        CallAfter(() => notEnoughText = null, RefusalSeconds);
    }
}
