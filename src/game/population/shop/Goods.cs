namespace Quelbrand;

/// <summary>One article in a shop's stock, the player's bag or the basket.</summary>
public sealed class Goods
{
    /// <summary>Kind of article.</summary>
    public PickupType goodsType = PickupType.Weapon;

    /// <summary>Its weapon slot or item slot.</summary>
    public int index;

    /// <summary>Units.</summary>
    public int amount;

    // Run-time state.

    /// <summary>Full price of a unit.</summary>
    public int price;

    /// <summary>Condition of the unit.</summary>
    public int points;

    /// <summary>Condition of a new unit.</summary>
    public float maxPoints;

    public string name = "";

    public Picture? texture;

    public Goods()
    {
    }

    public Goods(PickupType goodsType, int index, int amount, int price, int points, float maxPoints, string name, Picture? texture)
    {
        this.goodsType = goodsType;
        this.index = index;
        this.amount = amount;
        this.price = price;
        this.points = points;
        this.maxPoints = maxPoints;
        this.name = name;
        this.texture = texture;
    }

    internal bool IsSameArticle(Goods other) => goodsType == other.goodsType && index == other.index;

    /// <summary>A copy with another number of units.</summary>
    internal Goods Times(int units) => new(goodsType, index, units, price, points, maxPoints, name, texture);
}
