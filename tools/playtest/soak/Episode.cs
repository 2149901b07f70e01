using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>One sitting of a soak, on a fresh store, from some chapter of either campaign until its time is up or a fault is found.</summary>
internal sealed class Episode(Random chance, Tally reached, Tally interrupted)
{
    public string Chapter { get; private set; } = "";

    /// <summary>Seconds in which a level ran; menus and loading screens come on top.</summary>
    public double Played { get; private set; }

    public string? Fault { get; private set; }

    public string FinalState { get; private set; } = "";

    public void Play(double seconds)
    {
        var store = Directory.CreateTempSubdirectory("vantrel-soak");
        try
        {
            var variant = chance.Next(3) == 0 ? null : "quest";
            using var session = new Session(Launch.Options() with { Variant = variant, DataFolder = store.FullName, Seed = chance.Next(1 << 30) }, null);
            Endure(session, seconds);
            FinalState = StateOfWorld();
        }
        finally
        {
            store.Delete(recursive: true);
        }
    }

    private static string StateOfWorld()
    {
        var bodies = Find.All<CapsuleController>().Select(body => $"{body.Name}{body.Transform.Position:R}");
        var store = KeyValueStore.Keys.Order(StringComparer.Ordinal).Select(key => $"{key}={World.Current.Store.Get(key)}");
        return string.Join(';', [Bot.Status(), .. bodies, .. store]);
    }

    private void Endure(Session session, double seconds)
    {
        var menus = new Menus(session, chance, reached);
        var drifter = new Drifter(session, menus, chance);
        var chapter = chance.GetItems(Drifter.Chapters(), 1)[0];
        Chapter = GameStatus.instance!.QuestAt(chapter.Level, chapter.Quest)?.level ?? GameStatus.instance.levels[chapter.Level].level;
        Drifter.Join(chapter);

        var (invariants, mischief) = (new Invariants(session), new Mischief(session, menus, chance, reached, interrupted));
        session.Stepped += () =>
        {
            // A launch has no game state until its menu is in.
            if (!GameStatus.instance.Exists())
                return;
            invariants.Check();
            Played += Invariants.IsPlaying ? session.FrameSeconds : 0;
            if (Played >= seconds)
                throw new BotFailure("The time is up.");
            mischief.Consider();
        };

        while (Played < seconds && Fault is null)
        {
            try
            {
                drifter.PlayOn();
            }
            catch (GameFault fault)
            {
                Fault = $"{fault.Message}\n  {Bot.Status()}\n  on screen: {string.Join(" | ", session.Screen.Texts)}";
            }
            catch (BotFailure)
            {
                // Mischief has changed the scene, or the time is up.
            }
        }
    }
}
