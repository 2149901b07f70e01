using Vantrel.Playtest;

namespace Vantrel.Tests;

public sealed class CheckVerbTests
{
    [Fact]
    public void A_mistake_in_a_variants_own_file_is_told_with_that_file()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-check");
        try
        {
            // The real level data, and beside its variants one more with a text that nobody has translated.
            var content = Launch.Options().ContentFolder;
            foreach (var entry in Directory.EnumerateFileSystemEntries(content).Where(entry => Path.GetFileName(entry) != "variants"))
                Directory.CreateSymbolicLink(Path.Combine(folder.FullName, Path.GetFileName(entry)), entry);
            Directory.CreateDirectory(Path.Combine(folder.FullName, "variants/fixture/scenes"));
            foreach (var variant in Directory.EnumerateDirectories(Path.Combine(content, "variants")))
                Directory.CreateSymbolicLink(Path.Combine(folder.FullName, "variants", Path.GetFileName(variant)), variant);
            File.WriteAllText(Path.Combine(folder.FullName, "variants/fixture/scenes/Glade.yaml"),
                "objects:\n  Level: { components: { LevelStatus: { levelNameToShow: The Untranslated Glade } } }\n");

            var errors = CheckVerb.Errors(folder.FullName);

            Assert.Contains(errors, error => error.StartsWith("variants/fixture/scenes/Glade.yaml: \"The Untranslated Glade\" has no phrase in ",
                StringComparison.Ordinal));
            Assert.DoesNotContain(errors, error => error.StartsWith("scenes/Glade.yaml", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
