using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Follows a route's orders. It reads the world freely, but acts on it only through the input layer.</summary>
internal sealed class Bot
{
    private const float ScavengeRange = 9f, ScavengeTime = 5f;

    /// <summary>Metres above or below a place that still count as being at it.</summary>
    private const float Storey = 2f;

    /// <summary>Seconds without an enemy after which an area counts as clear.</summary>
    private const float Calm = 3f;

    private readonly Session session;
    private readonly Legs legs;
    private readonly Gunner gunner;
    private readonly Dictionary<Pickup, double> triedPickups = [];
    private readonly List<Pickup> pickups = [];
    private Pickup? wanted;
    private Func<bool> isOver = () => false;
    private Order order = new();
    private double deadline;

    /// <summary>Hit points topped up so far: a measure of how hard the way has been.</summary>
    private float nursing;

    public Bot(Session session)
    {
        this.session = session;
        legs = new Legs(session);
        gunner = new Gunner(session, legs);
    }

    /// <summary>Whether the player's health is topped up.</summary>
    public bool IsNursed { get; set; }

    /// <summary>Told each order as it is begun.</summary>
    public Action<string>? Narrate { get; set; }

    public static bool IsSettled => !GameStatus.fade && !GameStatus.isLoaded && !World.Current.IsLoading;

    private static Player Player => LevelStatus.player!;

    /// <summary>Carries out orders until they run out or <paramref name="over"/> holds.</summary>
    public void Follow(IEnumerable<Order> orders, Func<bool> over)
    {
        isOver = over;
        Order? previous = null;
        foreach (var next in orders.TakeWhile(_ => !over()))
        {
            try
            {
                CarryOut(next);
            }
            catch (OrderTimedOut) when (next.walk is not null && previous?.go is not null)
            {
                // A straight walk that is nudged off its line, as beside a ladder, gets one more run-up.
                CarryOut(previous);
                CarryOut(next);
            }
            previous = next;
        }
        session.Hands.Relax();
    }

    /// <summary>Stays and fights until something holds, which is described as <paramref name="awaited"/> should it not.</summary>
    public void HoldUntil(Func<bool> over, float limit, string awaited)
    {
        order = new Order();
        deadline = session.Elapsed + limit;
        isOver = over;
        try
        {
            Hold(() => false);
        }
        catch (OrderTimedOut)
        {
            throw new BotFailure($"Held the ground for {limit} s after the last order, in vain for {awaited}.");
        }
    }

    /// <summary>Where the player is and how it fares.</summary>
    public static string Status() => !LevelStatus.player.Exists() ? Scenes.Active.Name
        : $"at {Player.Transform.Position:0.0}, health {Player.playerHealth.hitPoints:0}, lives {Player.playerHealth.lives}, "
            + $"weapon {Player.currentWeapon}, kills {GameStatus.enemiesKilled}+{GameStatus.bossesKilled}, money {GameStatus.levelScore}";

    private void CarryOut(Order next)
    {
        (order, deadline) = (next, session.Elapsed + next.limit);
        Narrate?.Invoke($"{session.Elapsed,6:0.0} s  {next}  ({Status()}, topped up {nursing:0})");
        Obey();
    }

    private void Obey()
    {
        gunner.Ordered = order.weapon ?? gunner.Ordered;
        if (order.weapon >= 0)
            Work(() => Player.currentWeapon == order.weapon && !TPSAnimation.busy, () => gunner.TakeBestWeapon(Player));
        if (order.go is { } goal)
            Travel(goal, straight: false);
        if (order.walk is { } ahead)
            Travel(ahead, straight: true);
        if (order.face is { } sight && sight.Locate())
            Face(sight.Position!.Value);
        if (order.clear is { } area && area.Locate())
            Clear(area.Position!.Value);
        if (order.destroy is { } target && target.Locate())
            Work(() => target.Position is null, () => gunner.Attack(Player, target.Thing!));

        session.Hands.Relax();
        foreach (var button in order.press.TakeWhile(_ => !isOver()))
            session.Press(button);
        foreach (var button in order.click.TakeWhile(_ => !isOver()))
            session.Click(button);

        var end = session.Elapsed + order.wait;
        Hold(() => session.Elapsed >= end && order.until?.Locate() != false && order.untilGone?.Locate() != true
            && !(order.untilCalm && LevelStatus.fight));
    }

    private void Travel(Place place, bool straight)
    {
        // What a trigger or a scene is just bringing in gets a moment to turn up.
        var givingUp = session.Elapsed + 2f;
        Work(() => place.Locate() || session.Elapsed > givingUp, () => { });
        var (scene, last) = (GameStatus.addLevel, Player.Transform.Position);
        Work(
            () =>
            {
                // A portal takes the player away just short of the place.
                var (before, now) = (last, last = Player.Transform.Position);
                var hasSwapped = scene != (scene = GameStatus.addLevel);
                return place.Position is not { } goal || IsAt(goal, order.within)
                    || (order.click.Length > 0 && LevelStatus.pauseMenu!.showShop)
                    || (Vector3.Distance(before, goal) < 4f && (Vector3.Distance(before, now) > 8f || hasSwapped));
            },
            () => legs.Towards(Player, place.Position!.Value, straight));
    }

    private void Face(Vector3 point)
    {
        var end = session.Elapsed + 0.6f;
        Work(() => session.Elapsed > end, () => session.Hands.Look(Player, point - Player.camTransform!.Position));
    }

    private void Clear(Vector3 centre)
    {
        var (calmSince, visited) = (session.Elapsed, false);
        Work(() => visited && session.Elapsed - calmSince > Calm, () =>
        {
            var enemy = Gunner.Nearest(centre, order.radius);
            visited |= IsAt(centre, Math.Max(order.within, 4f));
            if (enemy is not null || !visited)
                calmSince = session.Elapsed;
            if (enemy is not null)
                gunner.Attack(Player, enemy);
            else if (!visited)
                legs.Towards(Player, centre);
        });
    }

    private void Hold(Func<bool> done)
    {
        if (isOver() || done())
            return;
        var post = Player.Transform.Position;
        Work(done, () =>
        {
            if (!IsAt(post, 3f) && Vector3.Distance(post, Player.Transform.Position) < 40f)
                legs.Towards(Player, post);
        });
    }

    private static bool IsAt(Vector3 place, float within)
    {
        var offset = place - Player.Transform.Position;
        return offset.Flat.Length() <= within && Math.Abs(offset.Y) <= Math.Max(Storey, within);
    }

    /// <summary>Plays frame by frame until something is done, fighting and gathering first wherever that is called for.</summary>
    private void Work(Func<bool> done, Action act)
    {
        while (!isOver() && !(LevelStatus.player.Exists() && done()))
        {
            if (session.Elapsed > deadline)
                throw new OrderTimedOut(order);
            session.Hands.Relax();
            if (HasControl())
            {
                if (order.fights && gunner.Threat(Player) is { } threat)
                    gunner.Attack(Player, threat);
                else if (order.fights && Loot() is { } pickup)
                    legs.Towards(Player, pickup.Transform.Position);
                else
                    act();
            }
            session.Step();
        }
    }

    /// <summary>Sits out whatever holds the player, and closes what has opened unasked.</summary>
    private bool HasControl()
    {
        var menu = LevelStatus.pauseMenu;
        if (!LevelStatus.player.Exists() || !menu.Exists() || !IsSettled)
            return false;
        if (menu.gameOver && Clock.Scale == 0f)
            throw new BotFailure("The game is lost.");
        if (IsNursed && !Player.isDead)
        {
            nursing += Player.playerHealth.maximumHitPoints - Player.playerHealth.hitPoints;
            Player.playerHealth.hitPoints = Player.playerHealth.maximumHitPoints;
        }

        var isInTheWay = (menu.showDialog || menu.showShop) && order.click.Length == 0 && order.press.Length == 0;
        if (isInTheWay || (Clock.Scale == 0f && !GameStatus.isAdShown))
            session.Press("Cancel");
        return !menu.hideGUI && !Player.isDead && !LevelStatus.introIsPlaying && Player.camTransform.Exists();
    }

    /// <summary>Supplies that lie close by; each gets a few seconds, as the player may have no room for it.</summary>
    private Pickup? Loot()
    {
        var here = Player.Transform.Position;
        if (wanted is { IsDestroyed: false, IsLive: true } && session.Elapsed < triedPickups[wanted]
            && !IsAt(wanted.Transform.Position, 0.3f))
            return wanted;
        wanted = null;
        if (Clock.Frame % 15 != 0)
            return null;

        Find.All(pickups);
        wanted = pickups.Find(pickup => !triedPickups.ContainsKey(pickup) && IsUseful(pickup.pickupType)
            && Vector3.Distance(pickup.Transform.Position, here) < ScavengeRange
                && legs.CanReach(here, pickup.Transform.Position, 1.5f * ScavengeRange));
        if (wanted is not null)
            triedPickups[wanted] = session.Elapsed + ScavengeTime;
        return wanted;
    }

    private static bool IsUseful(PickupType kind) => kind is PickupType.Ammo or PickupType.Weapon or PickupType.Armor or PickupType.Score
        || (kind == PickupType.Health && Player.playerHealth.healthFraction < 0.7f);
}
