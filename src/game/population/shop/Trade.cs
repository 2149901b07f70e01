namespace Quelbrand;

/// <summary>One visit to a shop's buying or selling page: what is on the counter, what is in the basket, and the deal.</summary>
internal sealed class Trade
{
    private readonly Player customer;

    /// <summary>The shop's goods, less those in a buyer's basket.</summary>
    private readonly List<Goods> stock = [];

    /// <summary>The share of the full price that changes hands.</summary>
    private readonly float factor;

    public Trade(Player customer, IEnumerable<Goods> goods, bool isBuying, float commission)
    {
        this.customer = customer;
        IsBuying = isBuying;
        factor = isBuying ? 1f : commission;
        foreach (var entry in goods.Where(entry => entry.amount > 0))
            Restock(entry, entry.amount);
        Listed = isBuying ? stock : Wares.OwnedBy(customer);
        Basket = Listed.ConvertAll(article => article.Times(0));
    }

    public bool IsBuying { get; }

    /// <summary>What can be chosen.</summary>
    public List<Goods> Listed { get; }

    /// <summary>What has been chosen: an entry for each that is listed, in the same order.</summary>
    public List<Goods> Basket { get; }

    public int Total { get; private set; }

    public int MoneyLeft => GameStatus.levelScore + (IsBuying ? -Total : Total);

    /// <summary>What a unit costs or fetches. Only armour is priced by its condition.</summary>
    public int PriceOf(Goods article)
    {
        var condition = !IsBuying && article.goodsType == PickupType.Armor ? Condition(article) : 1f;
        return Maths.RoundToInt(condition * article.price * factor);
    }

    public bool IsWorn(Goods article) => PriceOf(article) != Maths.RoundToInt(article.price * factor);

    public string NameOf(Goods article) =>
        Phrases.Translate(article.name) + (IsWorn(article) ? $" {Maths.RoundToInt(Condition(article) * 100f)}%" : "");

    /// <summary>Why a unit of a listed article cannot go into the basket, or none if it can.</summary>
    public string? Objection(int entry) =>
        !IsBuying ? null
        : MoneyLeft < PriceOf(Listed[entry]) ? "Not enough money!"
        : !Wares.HasRoomFor(customer, Basket[entry], Basket) ? "Can't carry more!"
        : null;

    /// <summary>Moves units into the basket, or with a negative number back.</summary>
    public void Move(int entry, int units)
    {
        Listed[entry].amount -= units;
        Basket[entry].amount += units;
        Total += units * PriceOf(Basket[entry]);
    }

    /// <summary>Makes the deal, and gives the shop's stock as it then is.</summary>
    public List<Goods> Settle()
    {
        // Time runs while the page is open, so the player may no longer have what the basket was filled against.
        if (IsBuying)
            Buy();
        else
            Sell();
        Wares.EmptyHands(customer, customer.Get<CarringTheBags>());
        return stock.FindAll(article => article.amount > 0);
    }

    private static float Condition(Goods article) => Maths.Ratio(article.points, article.maxPoints);

    private void Buy()
    {
        foreach (var entry in Basket.Where(entry => entry.amount > 0))
        {
            var cost = entry.amount * PriceOf(entry);
            if (cost > GameStatus.levelScore)
            {
                Restock(entry, entry.amount);
                continue;
            }
            Wares.Transfer(customer, entry, entry.amount);
            GameStatus.levelScore -= cost;
        }
    }

    private void Sell()
    {
        foreach (var entry in Basket.Where(entry => entry.amount > 0))
        {
            if (Wares.OwnedBy(customer).Find(entry.IsSameArticle) is not { } owned)
                continue;
            var units = Math.Min(entry.amount, owned.amount);
            Wares.Transfer(customer, owned, -units);
            GameStatus.levelScore += units * PriceOf(owned);
            Restock(owned, units);
        }
    }

    private void Restock(Goods entry, int units)
    {
        if (Wares.Describe(customer, entry.goodsType, entry.index, units) is not { } article)
            return;
        if (stock.Find(article.IsSameArticle) is { } shelved)
            shelved.amount += units;
        else
            stock.Add(article);
    }
}
