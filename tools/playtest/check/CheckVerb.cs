/*
 * Checks a folder of level data by loading it: once as the plain launch, then once for each folder
 * under variants. Each launch surveys its templates and scenes, reads the routes and returns its
 * mistakes as strings, while one Coverage is handed through all the launches and asked for its own
 * errors last. The command prints the list and exits with 0 only when it is empty.
 */
using System.CommandLine;

namespace Vantrel.Playtest;

/// <summary>Builds every scene and template, in every variant, and reports all their mistakes at once.</summary>
internal sealed class CheckVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Option<string>("--content")
        {
            Description = "The folder of level data.",
            DefaultValueFactory = _ => ContentFolder.Locate(),
        };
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

        var errors = Errors(folder);
        errors.ForEach(Console.WriteLine);
        Console.WriteLine(errors.Count == 0 ? "The content is sound." : $"{errors.Count} errors.");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Every mistake in a folder of level data, in the plain launch and in each variant.</summary>
    public static List<string> Errors(string folder)
    {
        var variantsFolder = Path.Combine(folder, "variants");
        var variants = Directory.Exists(variantsFolder) ? Directory.GetDirectories(variantsFolder).Select(Path.GetFileName) : [];
        var coverage = new Coverage();
        // The null at the front is the plain launch, so variants a and b make three launches.
        // ToList must run them all before coverage.Errors is read, as a component held only in a
        // variant still counts. Distinct merges what several launches report in the same words.
        var errors = variants.Prepend(null).SelectMany(variant => Check(folder, variant, coverage)).Distinct().ToList();
        errors.AddRange(coverage.Errors);
        return errors;
    }

    private static string[] Check(string folder, string? variant, Coverage coverage)
    {
        using var host = new HeadlessHost(Launch.Options() with { ContentFolder = folder, Variant = variant });
        var content = host.World.Content;
        var texts = new ShownTexts();
        void Survey(Transform root, string origin)
        {
            foreach (var component in root.GetAllBelow<Component>(includeInactive: true))
            {
                coverage.Note(component);
                texts.Note(component, origin);
            }
        }

        // A variant shares most files with the plain launch, which has been through those.
        bool IsDue(string path) => variant is null || File.Exists(Path.Combine(folder, "variants", variant, path));
        string FileOf(string path) => variant is null ? path : $"variants/{variant}/{path}";
        // For a variant v, a file of its own is told as variants/v/scenes/a.yaml and a shared one
        // as scenes/a.yaml, so a mistake in a shared file reads alike in each launch and can be
        // merged.
        string Own(string path) => variant is not null && IsDue(path) ? FileOf(path) : path;

        foreach (var path in content.TemplatePaths.Where(path => IsDue($"templates/{path}.yaml")))
        {
            if (content.Load<Template>(path) is { } template)
                Survey(template.Root.Transform, FileOf($"templates/{path}.yaml"));
        }
        foreach (var path in content.Folder.List("scenes").Where(IsDue))
        {
            foreach (var root in content.BuildScene(Path.GetFileNameWithoutExtension(path)) is { } scene ? scene.Roots : [])
                Survey(root, FileOf(path));
        }
        foreach (var path in content.Folder.List("routes"))
            content.Settings<Route>(path);
        var misnamed = new RouteNames(content).Errors(variant, new ContentFolder(Launch.Options() with { ContentFolder = folder }));
        foreach (var language in Phrases.Languages)
            Phrases.Language = language;
        var written = ShownTexts.Written(content.Folder, Own);
        // The text and route errors are lazy queries over the launch's world and content, so they
        // must be spread into the array before the host is disposed on return.
        return [.. texts.Errors(written), .. misnamed, .. host.TakeErrors()];
    }
}
