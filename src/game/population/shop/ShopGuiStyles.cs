namespace Quelbrand;

/// <summary>How the shop's pages look.</summary>
public sealed class ShopGuiStyles
{
    /// <summary>Size of the trading page, in menu units.</summary>
    public float shopWidth = 520, shopHeight = 480;

    /// <summary>Size of an article's button, in menu units.</summary>
    public float buttonWidth = 50, buttonHeight = 50;

    /// <summary>Style name of an article's column.</summary>
    public string areaGuiStyle = "box";

    /// <summary>Style name of the buttons.</summary>
    public string buttonGuiStyle = "button";

    /// <summary>Style name of prices and amounts.</summary>
    public string labelGuiStyle = "box";

    /// <summary>Style name of the price and amount of a worn article.</summary>
    public string markedGuiStyle = "box";

    /// <summary>Style name of the "Empty" label.</summary>
    public string emptySellGuiStyle = "box";

    /// <summary>Played at a deal.</summary>
    public Sound? purchaseSound;
}
