/*
 * Builds shader variants from embedded sources and keeps each under its kind and exact set of
 * features until Dispose. Use compiles on a miss, then makes the variant current, so a
 * combination's first use bears the cost of compiling.
 */
using System.Text;
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Compiles each variant of the embedded shaders the first time it is asked for.</summary>
internal sealed class ShaderLibrary(GL gl) : IDisposable
{
    private const string Include = "#include ";

    private readonly Dictionary<(ShaderKind, ShaderFeatures), ShaderVariant> variants = [];

    public ShaderVariant Use(ShaderKind kind, ShaderFeatures features)
    {
        if (!variants.TryGetValue((kind, features), out var variant))
            variants[(kind, features)] = variant = Compile(kind, features);

        variant.Use();
        return variant;
    }

    public void Dispose()
    {
        foreach (var variant in variants.Values)
            variant.Dispose();
    }

    private ShaderVariant Compile(ShaderKind kind, ShaderFeatures features)
    {
        // GLSL wants the version before all else but comments and blank space, so it leads the
        // header and the sources go without one.
        var header = new StringBuilder("#version 330 core\n");
        foreach (var feature in Enum.GetValues<ShaderFeatures>())
        {
            // None is zero and never passes. TwoSided | Glossy defines TWO_SIDED and GLOSSY, in
            // both stages.
            if ((features & feature) != 0)
                header.AppendLine($"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}");
        }

        var vertex = kind switch
        {
            ShaderKind.Sky => "sky.vert",
            ShaderKind.Filter or ShaderKind.Compose => "screen.vert",
            _ => "surface.vert",
        };
        // The fragment file is named after the enum member: Water reads water.frag, so the two
        // must be renamed together.
        return new ShaderVariant(gl, header + Source(vertex), header + Source($"{kind.ToString().ToLowerInvariant()}.frag"));
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"shaders/{name}")!);
        var source = new StringBuilder();
        // An include line is replaced by the named source, itself expanded in the same way. The
        // directive must start the line, and the rest is taken as the name exactly, without
        // quotes.
        while (reader.ReadLine() is { } line)
            source.AppendLine(line.StartsWith(Include, StringComparison.Ordinal) ? Source(line[Include.Length..]) : line);

        return source.ToString();
    }
}

/// <summary>The shaders, by the name of their fragment source.</summary>
internal enum ShaderKind
{
    Surface,
    Water,
    Depth,
    Sky,
    Filter,
    Compose,
}
