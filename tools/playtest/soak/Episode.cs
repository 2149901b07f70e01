using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>
/// One sitting of a soak, on a fresh store, from some chapter of either campaign until its time is up or a fault is found.
/// </summary>
internal sealed class Episode(Random chance, Tally reached, Tally interrupted)
{
    /// <summary>The levels and quests that it went through.</summary>
    public List<string> Chapters { get; } = [];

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
            using var session = new Session(
                Launch.Options() with { Variant = variant, DataFolder = store.FullName, Seed = chance.Next(1 << 30) }, null);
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

    private void NotePlay(float seconds)
    {
        var game = GameStatus.instance!;
        var chapter = game.endless ? game.endlessModeLevel : game.CurrentQuest?.level ?? GameStatus.currLevel;
        if (Chapters.LastOrDefault() != chapter)
            Chapters.Add(chapter);
        Played += seconds;
    }

    private void Endure(Session session, double seconds)
    {
        var menus = new Menus(session, chance, reached);
        var drifter = new Drifter(session, menus, chance);
        Drifter.Join(chance.GetItems(Drifter.Chapters(), 1)[0]);

        var (invariants, mischief) = (new Invariants(session), new Mischief(session, menus, chance, reached, interrupted));
        session.Stepped += () =>
        {
            // A launch has no game state until its menu is in.
            if (!GameStatus.instance.Exists())
                return;
            invariants.Check();
            if (Invariants.IsPlaying)
                NotePlay(session.FrameSeconds);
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
