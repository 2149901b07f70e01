namespace Quelbrand;

/// <summary>A page of the shop.</summary>
public enum ShopPage
{
    Start,
    Buy,
    Sell,
}
