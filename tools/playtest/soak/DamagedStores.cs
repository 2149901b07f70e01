/*
 * Makes two real saves once, then writes a copy of one into a fresh folder for each case and
 * starts the game on it. About half the cases break the file's bytes and check that the older copy
 * is restored; the others falsify values and play on through a bot. Both ways return null when all
 * went well, or else a text that Try prints and counts.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Starts the game on real saves whose file is broken, or whose file is sound and whose values are absurd.</summary>
internal static class DamagedStores
{
    private static readonly int[] Wholes = [-1, 0, 1, 2, 7, 99, -1000, int.MinValue, int.MaxValue];
    private static readonly float[] Numbers =
        [-1f, 0f, 1e-30f, 1e6f, 1e30f, -1e30f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
    private static readonly string[] Texts = ["", "x", "../x", "{0}", "\0", "StartMenu", "Level01", "Island", new('W', 5000)];

    /// <summary>Gives the number of faults. Each case is first named to <paramref name="begin"/>.</summary>
    public static int Try(int times, Random chance, Action<string> begin)
    {
        (string? Variant, Dictionary<string, object> Values)[] saves = [(null, MakeSave(null)), ("quest", MakeSave("quest"))];
        var broken = 0;
        var faults = 0;
        var reached = new Tally();
        for (var i = 0; i < times; i++)
        {
            // Next gives 0, 1 or 2, and Min turns 2 into 1, so the quest save is drawn two times
            // in three.
            var (variant, save) = saves[Math.Min(chance.Next(3), 1)];
            var folder = Directory.CreateTempSubdirectory("vantrel-damage");
            var options = Launch.Options() with { Variant = variant, DataFolder = folder.FullName };
            // Falsify writes into this dictionary, so it must be a copy: the save serves later
            // cases and is what StartOnBrokenFile compares with.
            var (values, breaksFile) = (new Dictionary<string, object>(save), chance.Next(2) == 0);
            // Making the name is also what falsifies the values, so it has to come before the
            // store is written.
            var name = $"store {i} ({(breaksFile ? "broken file" : Falsify(values, chance))})";
            begin(name);
            new StoreFile(folder.FullName).TryWrite(values);
            broken += breaksFile ? 1 : 0;
            if ((breaksFile ? StartOnBrokenFile(options, save, chance) : PlayOn(options, chance, reached)) is { } fault)
            {
                faults++;
                Console.WriteLine($"{name}: {fault}");
            }
            folder.Delete(recursive: true);
        }
        Console.WriteLine(
            $"{times} damaged stores, {broken} with a broken file and {times - broken} with absurd values ({reached}): {faults} faults.");
        return faults;
    }

    /// <summary>The store of a player who is in the last chapter and has filled every slot on the way.</summary>
    private static Dictionary<string, object> MakeSave(string? variant)
    {
        // The save comes from a running game rather than by hand, so that its keys and types are
        // those that the game writes itself.
        using var session = new Session(Launch.Options() with { Variant = variant }, null);
        var (game, chapters) = (GameStatus.instance!, Drifter.Chapters());
        Drifter.Join(chapters[^1]);
        session.Await(() => Invariants.IsPlaying, "the level");
        foreach (var (level, quest) in chapters)
            game.SetKeys(LevelStatus.player, game.arcadeMode ? $"{level}" : $"{level}-{quest}");
        game.SetKeys(LevelStatus.player, "endless");
        game.SetCurrKeys(check: false);
        StoredOptions.Write(game);

        // Or the run would count as finished, and there would be nothing to resume.
        if (game.CurrentQuest is { } last)
            KeyValueStore.Delete(last.level);
        // The values are copied out while the session still lives, as they are read from the
        // current world's store.
        return KeyValueStore.Keys.ToDictionary(key => key, key => World.Current.Store.Get(key)!);
    }

    /// <summary>Changes a few values, each in every slot that has it, and tells which.</summary>
    private static string Falsify(Dictionary<string, object> values, Random chance)
    {
        // Strips the slot from a key, so that the same value in different slots falls into one
        // kind. For example, "3-12ammo7" becomes "ammo7", and the grouping below cuts the last
        // digits to give "ammo".
        static string InAnySlot(string key) => key.Replace("resume", "").Replace("endless", "").TrimStart("-0123456789".ToCharArray());

        // Numbered keys are drawn as one, or the many weapons and items would crowd out all else.
        var kinds = values.Keys.Order(StringComparer.Ordinal).GroupBy(key => InAnySlot(key).TrimEnd("0123456789".ToCharArray())).ToArray();
        var changes = new List<string>();
        foreach (var kind in chance.GetItems(kinds, chance.Next(1, 9)).Distinct())
        {
            // One time in ten the empty text stands in for the real value, so that even a number
            // may be replaced by a text. Otherwise the first key's type decides for the whole
            // kind.
            object[] choices = (chance.Next(10) == 0 ? "" : values[kind.First()]) switch
            {
                int => [.. Wholes],
                float => [.. Numbers],
                _ => [.. Texts],
            };
            var value = chance.GetItems(choices, 1)[0];
            foreach (var key in kind)
                values[key] = value;
            // The cut to 16 characters keeps the longest text, 5000 letters, from flooding the
            // case's name.
            changes.Add($"{kind.Key} = {string.Concat($"{value}".Take(16))}");
        }
        return string.Join(", ", changes);
    }

    /// <summary>Loads the save, runs about shooting, and opens the options.</summary>
    private static string? PlayOn(LaunchOptions options, Random chance, Tally reached)
    {
        Session? session = null;
        try
        {
            session = new Session(options, null) { FrameSeconds = 0.05f };
            var menus = new Menus(session, chance, reached);
            // One time in six the endless mode is tried first. If it is not chosen, or cannot be,
            // the save is loaded, and if that fails too the bot goes back and starts a new game.
            if (!(chance.Next(6) == 0 && menus.Choose("Endless War")) && !menus.Load())
                menus.Choose("Back");
            menus.Choose("New Game");
            session.Await(() => LevelStatus.player.Exists() && Bot.IsSettled, "the level");
            session.Press("Action");
            // With steps of 0.05 seconds, the 40 frames below make two seconds of running, turning
            // and shooting.
            session.World.Input.TiltLeftStick(Vector2.One);
            session.Hands.Hold("Fire1");
            for (var frames = 0; frames < 40; frames++)
            {
                session.World.Input.MoveMouse(Vector2.One);
                session.Step();
            }
            session.Hands.Relax();
            session.Press("Cancel");
            menus.Choose("Options");
            return null;
        }
        catch (BotFailure failure)
        {
            // Only a failure of the bot is reported as this case's fault; other exceptions pass on
            // through Try.
            return failure.Message;
        }
        finally
        {
            session?.Dispose();
        }
    }

    private static string? StartOnBrokenFile(LaunchOptions options, Dictionary<string, object> save, Random chance)
    {
        // Saved once more, so that there is a good copy behind the one that breaks.
        var (folder, file) = (options.DataFolder!, new StoreFile(options.DataFolder!));
        // Single relies on Try having written just once, so the path is taken before the second
        // write can add another file.
        var path = Directory.GetFiles(folder).Single();
        file.TryWrite(save);
        var sound = File.ReadAllBytes(path);
        // Damage may change the array it is given, so it gets a copy and the sound bytes stay for
        // comparison.
        var bytes = DamagedContent.Damage([.. sound], path, chance);
        File.WriteAllBytes(path, bytes);

        using (var host = new HeadlessHost(options))
        {
            host.LoadScene("StartMenu");
            if (host.TakeErrors() is [var error, ..])
                return error;
            // A random byte can happen to equal the one it replaces; silence is a fault only if
            // the file really changed.
            if (host.Lines.Count == 0 && !bytes.SequenceEqual(sound))
                return "nothing was said";
        }
        // The host is closed by now, so this reads what the start left on disk. The session
        // counter is left out of the comparison, every other value must match, and some file must
        // still hold the damaged bytes.
        var kept = file.Read();
        return save.Any(entry => entry.Key != "sessionCounter" && !entry.Value.Equals(kept.GetValueOrDefault(entry.Key)))
            ? "the good copy was lost"
            : !bytes.SequenceEqual(sound) && !Directory.GetFiles(folder).Any(other => File.ReadAllBytes(other).SequenceEqual(bytes))
                ? "the damaged file was not kept"
            : null;
    }
}
