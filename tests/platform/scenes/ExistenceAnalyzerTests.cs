/*
 * Runs ExistenceAnalyzer over a small class generated from expressions and compares the lines it
 * rejects with the expected ones. Each expression becomes a method on its own line, so the line of
 * an error is the index of its expression. Analyse compiles the text in memory and returns errors
 * of the compiler as well as of the analyzer, so an expression that does not compile fails the
 * test too.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Vantrel.Analyzers;

namespace Vantrel.Tests;

public sealed class ExistenceAnalyzerTests
{
    [Fact]
    public async Task The_build_rejects_every_test_for_none_that_would_miss_a_destroyed_thing()
    {
        string[] rejected =
        [
            "held == null", "null != held", "held is null", "held is not null", "held is { }", "held is { Enabled: true }",
            "held?.Name", "held ?? this", "held ??= this", "held switch { null => 0, _ => 1 }", "held is Probe other",
            "(held, 1) is (not null, 1)", "picture == null", "Dice.Pick([held]) == null",
        ];
        string[] allowed =
        [
            "held.Exists()", "held == this", "Name == null", "Get<Camera>()?.Name", "Get<Camera>() is { Enabled: true }",
            "Find.First<Camera>() == null", "Get<Camera>() switch { null => 0, _ => 1 }", "(Component)this is Camera",
        ];
        // The rejected expressions come first, but the index serves both lists: an error on an
        // allowed one is looked up here and shown by its text.
        string[] tests = [.. rejected, .. allowed];
        var methods = string.Join('\n', tests.Select((test, line) => $"object Test{line}() => {test};"));

        // The methods must begin on the first line of the source, since a line break before them
        // would shift each index by one.
        var found = await Analyse($"class Probe(Probe held, Picture picture) : Component {{ {methods} }}");

        Assert.All(found, diagnostic => Assert.Equal("VAN001", diagnostic.Id));
        // Equality with the whole list demands exactly one error for each rejected expression and
        // none for the others. Sorting by line makes the order of reporting irrelevant.
        Assert.Equal(rejected, found.Select(error => error.Location.GetLineSpan().StartLinePosition.Line).Order().Select(at => tests[at]));
    }

    private static async Task<IEnumerable<Diagnostic>> Analyse(string source)
    {
        // The runtime lists here the paths of the assemblies available to the test process, so the
        // probe can be compiled against the same libraries as the tests.
        var libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText($"using Vantrel.Platform; {source}")],
            libraries.Select(library => MetadataReference.CreateFromFile(library)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var found = await compilation.WithAnalyzers([new ExistenceAnalyzer()]).GetAllDiagnosticsAsync();
        // Warnings and hints about the generated code are dropped; only errors would stop a build.
        return found.Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
    }
}
