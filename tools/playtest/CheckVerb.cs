/*
 * Loads all the content once plain and once for each variant, each time in a fresh headless host,
 * and prints the errors found. Run returns 1 if the folder is missing or anything failed, and
 * otherwise 0, so a script can rely on the exit code.
 */
using System.CommandLine;

namespace Vantrel.Playtest;

/// <summary>Builds every scene and template, in every variant, and reports all their mistakes at once.</summary>
internal sealed class CheckVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Option<string>("--content") { Description = "The folder of level data.", DefaultValueFactory = _ => ContentFolder.Locate() };
        var command = new Command("check", "Load every scene and template and report all errors.") { folder };
        command.SetAction(result => Run(result.GetValue(folder)!));
        return command;
    }

    private static int Run(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"There is no folder \"{folder}\".");
            return 1;
        }

        var variantsFolder = Path.Combine(folder, "variants");
        var variants = Directory.Exists(variantsFolder) ? Directory.GetDirectories(variantsFolder).Select(Path.GetFileName) : [];
        // The null stands for the content without a variant and is checked first. Distinct drops
        // the repeats that a mistake in shared data causes in several variants, and ToList runs
        // the lazy checks just once.
        var errors = variants.Prepend(null).SelectMany(variant => Check(folder, variant)).Distinct().ToList();
        errors.ForEach(Console.WriteLine);
        Console.WriteLine(errors.Count == 0 ? "The content is sound." : $"{errors.Count} errors.");
        return errors.Count == 0 ? 0 : 1;
    }

    private static string[] Check(string folder, string? variant)
    {
        using var host = new HeadlessHost(Launch.Options() with { ContentFolder = folder, Variant = variant });
        var content = host.World.Content;
        foreach (var path in content.TemplatePaths)
            content.Load<Template>(path);
        foreach (var name in content.SceneNames)
            content.BuildScene(name);
        foreach (var language in Phrases.Languages)
            Phrases.Language = language;
        // Taken last, after the templates, scenes and languages have been gone through, and before
        // the host is disposed.
        return host.TakeErrors();
    }
}
