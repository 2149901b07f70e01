/*
 * Runs the content check on a copy of the real content with one extra variant, and looks at where
 * its errors point. The copy is made of symbolic links, with real folders only where the fixture's
 * files are added, so the real content is left as it is. The fixture holds a scene, a template
 * that the scene extends and a template that does not parse.
 */
using Vantrel.Playtest;

namespace Vantrel.Tests;

public sealed class CheckVerbTests
{
    [Fact]
    public void An_untranslated_text_is_told_at_the_line_that_writes_it_in_a_variants_own_file()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-check");
        try
        {
            // The real level data, and beside its variants one more with texts that nobody has translated: one in its scene, and
            // one in a template that the scene's object extends. Another template is not even YAML.
            var content = Launch.Options().ContentFolder;
            // The variants folder is left out here, because a link to it would put the fixture
            // into the real content.
            foreach (var entry in Directory.EnumerateFileSystemEntries(content).Where(entry => Path.GetFileName(entry) != "variants"))
                Directory.CreateSymbolicLink(Path.Combine(folder.FullName, Path.GetFileName(entry)), entry);
            Directory.CreateDirectory(Path.Combine(folder.FullName, "variants/fixture/scenes"));
            foreach (var variant in Directory.EnumerateDirectories(Path.Combine(content, "variants")))
                Directory.CreateSymbolicLink(Path.Combine(folder.FullName, "variants", Path.GetFileName(variant)), variant);
            Directory.CreateDirectory(Path.Combine(folder.FullName, "variants/fixture/templates/fixture"));
            File.WriteAllText(Path.Combine(folder.FullName, "variants/fixture/scenes/Glade.yaml"), """
                objects:
                  Level: { components: { LevelStatus: { levelNameToShow: The Untranslated Glade } } }
                  Sign: { extends: fixture/sign }
                """);
            File.WriteAllText(Path.Combine(folder.FullName, "variants/fixture/templates/fixture/sign.yaml"),
                "# A board.\ncomponents:\n  LevelStatus:\n    levelNameToShow: The Untranslated Sign\n");
            File.WriteAllText(Path.Combine(folder.FullName, "variants/fixture/templates/fixture/broken.yaml"), "tag: a: b\n");

            var errors = CheckVerb.Errors(folder.FullName);

            // An error starts with "path:line: ", so what comes before the first ": " is its
            // place. A place told more than once counts once.
            string[] PlacesOf(string text) => [.. errors
                .Where(error => error.Contains($"\"{text}\" has no phrase in ", StringComparison.Ordinal))
                .Select(error => error.Split(": ")[0])
                .Distinct()];
            Assert.Equal(["variants/fixture/scenes/Glade.yaml:2"], PlacesOf("The Untranslated Glade"));
            Assert.Equal(["variants/fixture/templates/fixture/sign.yaml:4"], PlacesOf("The Untranslated Sign"));
            // The base level has a scene file of this name too, and must not be blamed for the
            // variant's text.
            Assert.DoesNotContain(errors, error => error.StartsWith("scenes/Glade.yaml", StringComparison.Ordinal));
            Assert.Contains(errors, error => error.StartsWith("templates/fixture/broken.yaml:1: broken YAML", StringComparison.Ordinal));
        }
        finally
        {
            // Deleting removes the links themselves, not the content they point to.
            folder.Delete(recursive: true);
        }
    }
}
