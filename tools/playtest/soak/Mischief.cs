/*
 * Disturbs the bot with random fits, from mashed keys to a quit. Consider runs after a frame: it
 * sets the length of the next one, notes which moments have begun and, once nextFit has come,
 * draws a fit and runs it. Most fits step the session themselves, so Consider is entered again
 * inside them, and runningFits limits how deep that goes. A moment that begins can move nextFit
 * close, by its Allure. The choices come from the one Random handed in, which ties them to the
 * seed of the episode.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Interrupts the bot with what players and machines do: now and then, and most of all at the worst of times.</summary>
/// <param name="reached">Counts the moments and the fits.</param>
/// <param name="interrupted">Counts the fits that began within each kind of moment.</param>
internal sealed class Mischief(Session session, Menus menus, Random chance, Tally reached, Tally interrupted)
{
    private const float ShortestFrame = 0.002f, LongestFrame = 0.2f;
    private const int PocketMoney = 1000;

    /// <summary>A fit may itself be interrupted, but only so deep.</summary>
    private const int MostFitsAtOnce = 2;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Moment[] moments = Moment.All();
    /// <summary>
    /// What held at the last look; a moment that enters the set has just begun.
    /// </summary>
    private readonly HashSet<Moment> holding = [];
    /// <summary>
    /// The 60 stands twice, so it comes up in about half of the episodes.
    /// </summary>
    private readonly float usualFrame = 1f / chance.GetItems([30f, 60f, 60f, 75f], 1)[0];

    /// <summary>Seconds between fits: some episodes get on with the game, others hardly can.</summary>
    private readonly float meanCalm = chance.GetItems([3f, 8f, 20f], 1)[0];

    private double nextFit = 5, stutterEnd;
    private int runningFits, money;

    private InputState Input => session.World.Input;

    private static bool IsShopping => LevelStatus.pauseMenu.Exists() && LevelStatus.pauseMenu.showShop;

    /// <summary>Called after each frame; a fit takes over for a few seconds.</summary>
    public void Consider()
    {
        var isStuttering = session.Elapsed < stutterEnd;
        // The fourth power makes most frames short and a few long: a draw of 0.5 gives about 0.014
        // s, one of 0.9 about 0.13 s.
        session.FrameSeconds = isStuttering ? Maths.Lerp(ShortestFrame, LongestFrame, MathF.Pow(chance.NextSingle(), 4f)) : usualFrame;
        // Comes before the test, because a moment that begins can make a fit due in this very
        // frame.
        NoteMoments();
        if (session.Elapsed < nextFit || runningFits >= MostFitsAtOnce)
            return;

        // Set before the fit runs, or the frames inside it would find the same fit still due. The
        // mean is meanCalm: 8 gives 0 to 16 s.
        nextFit = session.Elapsed + chance.NextSingle() * 2f * meanCalm;
        foreach (var moment in moments.Where(holding.Contains))
            interrupted.Count(moment.Name);
        var scene = Scenes.Active;
        runningFits++;
        // A fit can be left by an exception, such as when the time is up; the depth and the held
        // keys must be put right even then.
        try
        {
            PickFit()();
        }
        finally
        {
            runningFits--;
            Input.ReleaseAll();
        }
        // The bot's order belongs to the scene it was given in. Thrown from an inner fit, this
        // ends the outer one too.
        if (Scenes.Active != scene || session.World.QuitRequested)
            throw new BotFailure("The route was left behind.");
    }

    private void NoteMoments()
    {
        foreach (var moment in moments)
        {
            if (!moment.Holds())
            {
                holding.Remove(moment);
            }
            else if (holding.Add(moment))
            {
                reached.Count(moment.Name);
                // An Allure of 1 passes for certain and 0 not at all, as NextSingle stays below 1.
                // The new time replaces the old one, be it sooner or later.
                if (chance.NextSingle() < moment.Allure)
                    nextFit = session.Elapsed + (IsShopping || chance.Next(2) == 0 ? 0f : chance.NextSingle() * 2f);
            }
        }
        if (IsShopping && GameStatus.levelScore != money)
            reached.Count("deal");
        money = GameStatus.levelScore;
    }

    private Action PickFit()
    {
        // Consider has already counted this fit, so 1 means the outermost; one that interrupts it
        // is drawn from the table.
        if (IsShopping && runningFits == 1)
            return Haggle;
        (int Weight, Action Fit)[] fits =
        [
            (10, Mash), (6, Stutter), (4, Pause), (3, WanderMenus), (4, Save), (1, Load), (1, Quit), (4, LoseFocus), (4, Resize),
            (4, Die), (2, StrikeOthers), (2, Windfall), (5, StumbleIntoPortal), (1, Win),
        ];
        // Each fit is repeated by its weight, 51 entries in all, so Mash has 10 chances in 51 and
        // Quit has one.
        return Pick(fits.SelectMany(entry => Enumerable.Repeat(entry.Fit, entry.Weight)).ToArray());
    }

    private T Pick<T>(T[] items) => items[chance.Next(items.Length)];

    private Vector2 AnyDirection() => new Vector2(chance.NextSingle(), chance.NextSingle()) * 2f - Vector2.One;

    private void Mash()
    {
        reached.Count("keys mashed");
        var buttons = Input.Map.buttons.Values.Select(keys => keys[0]).ToArray();
        Input.TiltLeftStick(AnyDirection());
        for (var frames = chance.Next(30, 240); frames > 0; frames--)
        {
            // A key that goes down stays down until a later draw lifts it or a fit ends.
            if (chance.Next(4) == 0)
                Input.SetKey(Pick(chance.Next(3) == 0 ? Keys : buttons), chance.Next(2) == 0);
            Input.MoveMouse(AnyDirection() * 40f);
            session.Step();
        }
    }

    /// <summary>
    /// Only sets the end; Consider gives the frames their uneven lengths, so other fits can fall
    /// into the stutter.
    /// </summary>
    private void Stutter()
    {
        reached.Count("stutter");
        stutterEnd = session.Elapsed + chance.NextSingle() * 15f;
    }

    private void Pause()
    {
        session.Press("Cancel");
        session.Step(chance.NextSingle() * 4f);
        menus.Choose("Continue");
    }

    private void WanderMenus()
    {
        if (chance.Next(3) > 0)
            session.Press("Cancel");
        for (var clicks = chance.Next(1, 8); clicks > 0 && menus.ClickAnything(); clicks--)
            reached.Count("stray click");
    }

    private void Haggle()
    {
        // The gift goes into money as well, so that NoteMoments does not take it for a deal.
        money = GameStatus.levelScore += chance.Next(2) * PocketMoney;
        for (var rounds = chance.Next(1, 5); rounds > 0 && IsShopping; rounds--)
        {
            // Brings an inner fit into the middle of the deal.
            if (chance.Next(4) == 0)
                nextFit = session.Elapsed + chance.NextSingle() * 0.3f;
            menus.Choose("Buy Goods", "Sell Goods");
            menus.Choose("Weapon", "Ammo", "Other");
            for (var clicks = chance.Next(1, 5); clicks > 0 && IsShopping; clicks--)
                _ = chance.Next(10) > 0 ? menus.ClickStyle("slot") : menus.ClickAnything();
            session.Step(0.2f);
            menus.Choose("Buy", "Sell");
        }
    }

    private void Save()
    {
        session.Press("Cancel");
        if (menus.Choose("Save Game", "Save Endless"))
            reached.Count("saved by hand");
    }

    private void Load()
    {
        session.Press("Cancel");
        menus.Load();
    }

    private void Quit()
    {
        reached.Count("quit");
        // Consider sees the flag after the fit and throws; Drifter then relaunches the game.
        session.World.QuitRequested = true;
    }

    private void LoseFocus()
    {
        reached.Count("focus lost");
        var isSuspended = chance.Next(3) == 0;
        session.World.ReportFocus(false);
        if (isSuspended)
            session.World.ReportSuspension(true);
        session.Step(chance.NextSingle() * 2f);
        if (isSuspended)
            session.World.ReportSuspension(false);
        session.World.ReportFocus(true);
    }

    private void Resize()
    {
        reached.Count("resize");
        var display = session.World.Display;
        var width = Display.Width;
        var height = Display.Height;
        // About one side in four is only 1 to 7 pixels long.
        int Side(int longest) => chance.Next(1, chance.Next(4) == 0 ? 8 : longest);
        try
        {
            display.Resize(Side(3840), Side(2160));
            session.Step(chance.NextSingle() * 2f);
        }
        finally
        {
            display.Resize(width, height);
        }
    }

    private void Die()
    {
        // Nothing hurts while time stands still.
        if (!LevelStatus.player.Exists() || Clock.Scale == 0f)
            return;
        if (!LevelStatus.IsPlayerDead && chance.Next(5) == 0)
            LevelStatus.player.playerHealth.lives = 1;
        Strike(LevelStatus.player);
    }

    private void StrikeOthers()
    {
        foreach (var victim in Find.All<CharacterDamage>().Concat<Component>(Find.All<DamageReceiver>()))
        {
            // Tested for each victim, since an earlier blow can stop the clock or remove others.
            if (Clock.Scale > 0f && chance.Next(8) == 0 && victim.Exists())
                Strike(victim);
        }
    }

    /// <summary>
    /// Sent by name, so that one call serves the player, characters and machines alike.
    /// </summary>
    private void Strike(Component victim) => victim.Send(
        "ApplyDamage", new DamageInfo(1000f, Pick([Vector3.Forward, Vector3.Zero]), Pick(Enum.GetValues<DamageType>()), false, null));

    private void StumbleIntoPortal()
    {
        if (Invariants.IsPlaying && !LevelStatus.IsPlayerDead && Find.All<Quelbrand.Portal>() is { Length: > 0 } portals)
            LevelStatus.player!.Transform.Position = Pick(portals).Transform.Position;
    }

    /// <summary>Few arcade levels would reach their end within an episode otherwise.</summary>
    private void Win()
    {
        if (Invariants.IsPlaying && !LevelStatus.IsPlayerDead && GameStatus.instance!.arcadeMode)
            LevelStatus.instance!.Run(LevelStatus.instance.LevelCompleted());
    }

    /// <summary>A chapter that is joined half-way starts poor; this gives the mashed keys something to use.</summary>
    private void Windfall()
    {
        if (!LevelStatus.player.Exists() || LevelStatus.IsPlayerDead)
            return;
        var (player, pickups) = (LevelStatus.player, session.World.Content.Folder.List("templates/pickups").ToArray());
        foreach (var path in chance.GetItems(pickups, 6))
        {
            // Turns templates/pickups/x.yaml into pickups/x.
            var template = session.World.Content.Load<Template>(path["templates/".Length..^".yaml".Length]);
            if (template.Exists() && template.Root.Get<Pickup>() is not null)
                Spawner.Spawn(template, player.Transform.Position, Quaternion.Identity);
        }
    }
}
