using System.Text;
using System.Text.RegularExpressions;

namespace Vantrel.Playtest;

/// <summary>Damages one file of the content at a time, and checks that loading it gives messages and never a stack trace.</summary>
internal static partial class DamagedContent
{
    private const string Variant = "damaged";

    private static readonly string[] Nonsense =
        ["-1", "0", "1e30", ".inf", "99999999", "~", "[]", "{}", "[[]]", "x", "\"\"", "*a", "../x", "/", "remove"];

    /// <summary>Gives the number of faults. Each case is first named to <paramref name="begin"/>.</summary>
    public static int Try(int times, Random chance, Action<string> begin)
    {
        // A folder of links to the real content, so that the damaged copies can lie in a variant of it.
        var content = ContentFolder.Locate();
        var folder = Directory.CreateTempSubdirectory("vantrel-damage");
        foreach (var entry in Directory.GetFileSystemEntries(content).Where(entry => Path.GetFileName(entry) != "variants"))
            File.CreateSymbolicLink(Path.Combine(folder.FullName, Path.GetFileName(entry)), entry);

        // Drawn by folder first, or the hundreds of sounds and scenery templates would crowd out all else.
        var groups = Directory.GetFiles(content, "*.*", SearchOption.AllDirectories)
            .Select(file => (File: file, Path: Path.GetRelativePath(content, file).Replace('\\', '/').Replace("generated/", "")))
            .Where(entry => entry.Path.Split('/')[0] is not ("variants" or "routes" or ".stamp" or "shots.yaml"))
            .OrderBy(entry => entry.Path, StringComparer.Ordinal)
            .GroupBy(entry => entry.Path.EndsWith(".yaml", StringComparison.Ordinal)
                ? Path.GetDirectoryName(entry.Path)
                : Path.GetExtension(entry.Path))
            .Select(group => group.ToArray())
            .ToArray();

        var (refused, crashed) = (0, 0);
        for (var i = 0; i < times; i++)
        {
            var (file, path) = chance.GetItems(chance.GetItems(groups, 1)[0], 1)[0];
            var copy = new FileInfo(Path.Combine(folder.FullName, "variants", $"{Variant}{i}", path));
            copy.Directory!.Create();
            File.WriteAllBytes(copy.FullName, Damage(File.ReadAllBytes(file), path, chance));

            begin(copy.FullName);
            var errors = Load(Launch.Options() with { ContentFolder = folder.FullName, Variant = $"{Variant}{i}" }, path);
            refused += errors.Length > 0 ? 1 : 0;
            if (Array.Find(errors, error => error.Contains("\n   at ", StringComparison.Ordinal)) is not { } crash)
                continue;
            crashed++;
            Console.WriteLine($"{copy.FullName}: {crash}");
        }
        if (crashed == 0)
            folder.Delete(recursive: true);
        Console.WriteLine($"{times} damaged files: {refused} gave errors, {crashed} of them a stack trace.");
        return crashed;
    }

    [GeneratedRegex(@"[\w./-]+")]
    private static partial Regex Word();

    public static byte[] Damage(byte[] bytes, string path, Random chance)
    {
        if (chance.Next(5) == 0)
            return bytes[..chance.Next(bytes.Length)];
        if (path.EndsWith(".yaml", StringComparison.Ordinal) && chance.Next(4) > 0)
        {
            var text = Encoding.UTF8.GetString(bytes);
            var word = chance.GetItems(Word().Matches(text).ToArray(), 1)[0];
            return Encoding.UTF8.GetBytes(text.Remove(word.Index, word.Length).Insert(word.Index, chance.GetItems(Nonsense, 1)[0]));
        }

        // Mostly near the start, where the headers are.
        for (var hits = chance.Next(1, 6); hits > 0; hits--)
            bytes[(int)(Math.Pow(chance.NextDouble(), 3) * bytes.Length)] = (byte)chance.Next(256);
        return bytes;
    }

    /// <summary>Loads the file itself, and plays the first moments of a level.</summary>
    private static string[] Load(LaunchOptions options, string path)
    {
        try
        {
            using var host = new HeadlessHost(options);
            var content = host.World.Content;
            _ = Path.GetExtension(path) switch
            {
                ".glb" => content.Load<Model>(path),
                ".png" => content.Load<Picture>(path),
                ".wav" => content.Load<Sound>(path),
                _ => path.StartsWith("templates/", StringComparison.Ordinal)
                    ? content.Load<Template>(path["templates/".Length..^".yaml".Length])
                    : (object?)null,
            };
            host.LoadScene("StartMenu");
            host.LoadScene(path.StartsWith("scenes/arcade", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(path) : "Level01");
            host.Step(30);
            return host.TakeErrors();
        }
        catch (Exception escaped)
        {
            return [escaped.ToString()];
        }
    }
}
