/*
 * Checks the shop's opening and closing, its prices and refusals, and that trade creates neither
 * money nor goods. The constructor gives the player 2000 and walks him to the counter, which opens
 * the shop, so a test can click at once and one that needs it closed clicks Exit first. Picking an
 * article only puts it in a basket; money and goods change hands at Buy or Sell. The test
 * framework makes a new instance for each test, so stock and belongings start afresh each time.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class ShopTests : IDisposable
{
    private static readonly Vector3 AtCounter = new(10, 0, 1);

    /// <summary>
    /// Rival is built from the same template 40 m away, to show that entering one shop leaves the
    /// other alone. The keeper stands behind the counter, on the side of negative z.
    /// </summary>
    private readonly TestWorld world = Playing("""
        Shop: { extends: places/shop, position: [10, 0, 0] }
        Rival: { extends: places/shop, position: [-30, 0, 0] }
        Keeper: { extends: arcade/keeper, position: [10, 0, -1.2] }
        """);

    public ShopTests()
    {
        GameStatus.levelScore = 2000;
        world.PutPlayer(AtCounter);
    }

    private static PlayerHealth Health => Hero.playerHealth;

    private Shop Shop => world.Get<Shop>("Shop");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Only_the_shop_that_was_entered_opens_and_cancel_steps_back_out_without_pausing()
    {
        // Two shops exist, so a single "Buy Goods" means that only one of them is drawn.
        Assert.Single(world.Screen.Texts, "Buy Goods");
        Click("Buy Goods");
        Assert.Equal(ShopPage.Start, world.Get<Shop>("Rival").currentPage);
        // Two cancels are needed: the first goes from the buying page back to the start page, the
        // second leaves the shop. The interface must still be in shop mode before each.
        for (var page = 0; page < 2; page++)
        {
            Assert.True(Player.HudHidden && Pointer.Visible);
            world.Press("Cancel");
            world.Step(2);
        }
        // A clock scale of 1 shows that the last cancel was not also taken as a request to pause.
        Assert.Equal((false, false, 1f), (Player.HudHidden, Pointer.Visible, Clock.Scale));

        world.StepSeconds(1.1f);
        world.Press("Action");
        Assert.True(LevelStatus.pauseMenu!.showShop);
    }

    [Fact]
    public void A_tap_on_the_till_opens_it()
    {
        Click("Exit");
        world.PutPlayer(new Vector3(9, 0, -2));
        // Behind the counter the shop must stay shut by itself, so the tap alone accounts for its
        // opening.
        world.StepSeconds(1.5f);
        Assert.False(LevelStatus.pauseMenu!.showShop);
        world.Tap(Camera.Main!.WorldToScreen(Shop.touchObject!.Transform.Position).AsVector2());
        Assert.True(LevelStatus.pauseMenu.showShop);
    }

    /// <summary>Jumping at the counter, from the front and along it, never puts the player on it or over it.</summary>
    [Theory]
    [InlineData(10f, 1.2f, 180f)]
    [InlineData(12.4f, 0.3f, -90f)]
    public void Nobody_gets_onto_the_counter(float x, float z, float yaw)
    {
        Click("Exit");
        world.PutPlayer(new Vector3(x, 0, z));
        (Hero.tpsAnim!.inputX, Hero.t.Angles) = (yaw, new Vector3(0, yaw, 0));
        world.Hold(Key.W);
        for (var jump = 0; jump < 6; jump++)
        {
            world.Press("Jump");
            for (var frame = 0; frame < 40; frame++)
            {
                world.Step();
                var place = Hero.t.Position;
                // Height is left out, so being on the counter and being above it both fail. The
                // forbidden box reaches 1.4 m to each side of the shop's centre and 0.45 m to
                // front and back.
                Assert.False(MathF.Abs(place.X - 10) < 1.4f && MathF.Abs(place.Z) < 0.45f, $"the player got onto the counter, at {place}");
                // Coming near the counter can open the shop, which has to be closed again for the
                // run and the jumps to go on.
                if (LevelStatus.pauseMenu!.showShop)
                    Click("Exit");
            }
        }
    }

    [Fact]
    public void Nobody_walks_through_the_keeper_behind_the_counter()
    {
        Click("Exit");
        world.PutPlayer(new Vector3(10, 0, -3.5f));
        (Hero.tpsAnim!.inputX, Hero.t.Angles) = (0, Vector3.Zero);
        world.Hold(Key.W);
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 150; frame++)
        {
            world.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(Hero.t.Position.Flat, new Vector3(10, 0, -1.2f)));
        }
        // The player starts 2.3 m from the keeper. The lower bound shows that he never got
        // through, and the upper one that he really walked up, since standing still would leave
        // 2.3.
        Assert.InRange(nearest, 0.55f, 2);
    }

    [Fact]
    public void Each_kind_of_article_is_bought_at_its_price_and_sold_for_less()
    {
        Click("Buy Goods", Hero.weapons[3].weaponTexture, "Ammo", Hero.weapons[3].ammoTexture, "Other", Hero.inventory[0].inventoryTexture,
            Health.armorTexture, Health.lifeTexture);
        // The prices are 500 for the rifle, 40 for the clip, 100 for the bag, 300 for the armour
        // and 1000 for the life: 1940 together, which leaves 60 of 2000.
        Assert.True(world.Screen.Sees("Amount: 1940") && world.Screen.Sees("Money left: 60"));
        Click("Buy");
        Assert.Equal((60, true, 1, 1, true, 4), Belongings());
        // These two were the last of their stock, and an article that is sold out leaves the list.
        Assert.DoesNotContain(Shop.goods, article =>
            article is { goodsType: PickupType.Life } or { goodsType: PickupType.Weapon, index: 3 });

        Health.armor = 50;
        Click("Sell Goods", Health.armorTexture);
        Assert.True(world.Screen.Sees("Armor 50%") && world.Screen.Sees("Amount: 105"));
        Click(Hero.inventory[0].inventoryTexture, Health.lifeTexture, "Ammo", Hero.weapons[3].ammoTexture, "Weapon",
            Hero.weapons[3].weaponTexture, "Sell");
        // A sale pays seven tenths of the price: 350 for the rifle, 28 for the clip, 70 for the
        // bag and 700 for the life. Armour would bring 210, but at 50% it brings 105.
        Assert.Equal((60 + 105 + 70 + 700 + 28 + 350, false, 0, 0, false, 3), Belongings());
        // The life sold comes back as an entry with an amount of one, after its old entry had gone
        // from the list.
        Assert.Contains(Shop.goods, article => article is { goodsType: PickupType.Life, amount: 1 });

        static (int, bool, int, int, bool, int) Belongings() =>
            (GameStatus.levelScore, Hero.weapons[3].hasWeapon, Hero.weapons[3].weapon!.clips, Hero.inventory[0].amount, Health.hasArmor,
                Health.lives);
    }

    /// <summary>
    /// A health bag costs 100 and three are the limit, so the first case is short by one and the
    /// second has the money but no room.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "Not enough money!")]
    [InlineData(100, 3, "Can't carry more!")]
    public void A_refusal_replaces_the_totals_for_a_second(int money, int carried, string refusal)
    {
        (GameStatus.levelScore, Hero.inventory[0].amount) = (money, carried);
        // The refusal comes as the article is picked, before any Buy, and the basket stays empty,
        // which is why the total returns as 0.
        Click("Buy Goods", "Other", Hero.inventory[0].inventoryTexture);
        Assert.True(world.Screen.Sees(refusal) && !world.Screen.Sees("Amount: 0"));
        world.StepSeconds(1.1f);
        Assert.True(world.Screen.Sees("Amount: 0"));
    }

    [Fact]
    public void Selling_the_weapon_in_hand_empties_the_hand_and_halves_round_to_even()
    {
        // Seven tenths of 45 is 31.5, which is paid as 32 and makes 2032.
        Hero.weapons[2].weaponPrice = 45;
        Click("Sell Goods", Hero.weapons[2].weaponTexture, "Sell");
        Assert.Equal((2032, 0), (GameStatus.levelScore, Hero.currentWeapon));
    }

    [Fact]
    public void A_key_card_is_offered_only_to_one_who_has_had_it()
    {
        var card = Hero.inventory[5];
        card.price = 10;
        Shop.goods = [new Goods { goodsType = PickupType.FirstKey, index = 5, amount = 1 }];
        Click("Buy Goods", "Other");
        Assert.False(world.Screen.Sees(card.inventoryTexture!));
        Hero.hadFirstKey = true;
        // The page needs a frame to be drawn again before the card can be clicked.
        world.Step();
        Click(card.inventoryTexture, "Buy");
        Assert.True(Hero.hasFirstKey);
        Click("Sell Goods", card.inventoryTexture, "Sell");
        Assert.False(Hero.hasFirstKey);
    }

    [Fact]
    public void What_was_used_up_while_in_the_basket_is_not_paid_for()
    {
        var bag = Hero.inventory[0];
        bag.amount = 2;
        Click("Sell Goods", "Other", bag.inventoryTexture, bag.inventoryTexture);
        // One of the two bags in the basket is gone before the sale, so only one is paid for, at
        // 70, and the amount stops at 0 instead of going below it.
        bag.amount = 1;
        Click("Sell");
        Assert.Equal((2070, 0), (GameStatus.levelScore, bag.amount));
    }

    [Theory]
    [InlineData("fade")]
    [InlineData("death")]
    [InlineData("deactivation")]
    public void An_interrupted_shop_gives_the_game_back(string cause)
    {
        Click("Buy Goods");
        GameStatus.fade = cause == "fade";
        Shop.Owner.Active = cause != "deactivation";
        if (cause == "death")
            Cast.Kill([Hero.Owner]);
        world.Step(2);
        GameStatus.fade = false;
        // Matters for the death case, where the player has to come back to life first; in the
        // other two the condition already holds.
        world.StepUntil(() => !Hero.isDead, 20f);
        Assert.Equal((false, false, false), (LevelStatus.pauseMenu!.showShop, Player.HudHidden, Pointer.Visible));
        Assert.Equal(ShopPage.Start, Shop.currentPage);
    }

    [Fact]
    public void No_run_of_clicks_makes_money_or_goods_from_nothing()
    {
        // A doubled entry, a gunless slot and a slot outside the table must do no harm either.
        Shop.goods.AddRange([Article(PickupType.Food, 1), Article(PickupType.Ammo, 1), Article(PickupType.Weapon, 40)]);
        Click("Buy Goods", "Other", Hero.inventory[2].inventoryTexture, "Buy");
        // A fixed seed repeats the same clicks on each run, so a failure can be reproduced.
        var random = new Random(5);
        // Trade only moves units between shop and player, so their sum must stay constant. Worth
        // counts belongings at full price: buying leaves it unchanged and selling lowers it, so it
        // may never rise.
        var units = Units();
        var worth = Worth();
        var deals = 0;
        for (var click = 0; click < 500; click++)
        {
            var money = GameStatus.levelScore;
            // Exit and Cancel are left out so that the random clicks stay in the shop.
            var choices = world.Screen.Controls.Where(control =>
                control.Kind == GuiControlKind.Button && control.Text is not ("Exit" or "Cancel")).ToArray();
            world.Click(Middle(choices[random.Next(choices.Length)].Box));
            world.Step();
            // Going back every forty clicks lets the run reach both buying and selling. On the
            // start page a cancel would close the shop, so it is skipped there.
            if (click % 40 == 39 && Shop.currentPage != ShopPage.Start)
                Click("Cancel");

            deals += money == GameStatus.levelScore ? 0 : 1;
            Assert.Equal(units, Units());
            // The limit is the worth after the previous click, not the one at the start, so a gain
            // cannot hide behind earlier losses.
            Assert.InRange(Worth(), 0, worth);
            Assert.True(GameStatus.levelScore >= 0 && Owned().All(entry => entry.Units >= 0) && Health.lives >= 1);
            worth = Worth();
        }
        // Without this, clicks that never completed a trade would pass all the checks above.
        Assert.True(deals > 10, $"Only {deals} deals were made.");

        int Units() => Shop.goods.Sum(article => article.amount) + Owned().Sum(entry => entry.Units);
        static int Worth() => GameStatus.levelScore + Owned().Sum(entry => entry.Units * entry.Price);
        // The boxes measure height from the opposite edge of the screen to the clicks, so y is
        // turned over.
        static Vector2 Middle(Box2 box) => new(box.Centre.X, Display.Height - box.Centre.Y);
        static Goods Article(PickupType kind, int index) => new() { goodsType = kind, index = index, amount = 2 };
    }

    /// <summary>
    /// Lists what the player holds as units and full unit prices. A slot without a gun counts as
    /// zero clips, so it adds nothing to either sum.
    /// </summary>
    private static IEnumerable<(int Units, int Price)> Owned() =>
    [
        .. Hero.weapons.Select(slot => (slot.hasWeapon ? 1 : 0, slot.weaponPrice)),
        .. Hero.weapons.Select(slot => (slot.weapon.Exists() ? slot.weapon.clips : 0, slot.ammoPrice)),
        .. Hero.inventory.Select(slot => (slot.amount, slot.price)),
        (Health.hasArmor ? 1 : 0, Health.armorPrice),
        (Health.lives, Health.lifePrice),
    ];

    /// <summary>Clicks buttons by their text or their picture.</summary>
    private void Click(params object?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is Picture picture)
                world.Screen.Click(picture);
            else
                world.Screen.Click((string)button!);
        }
    }
}
