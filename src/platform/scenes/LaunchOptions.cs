using System.Reflection;

namespace Vantrel.Platform;

/// <summary>What a launch is made from.</summary>
public sealed record LaunchOptions
{
    internal static readonly Action<LogLine> ToConsole = line => Console.Error.WriteLine(line);

    /// <summary>Where the game's components are.</summary>
    public required IReadOnlyList<Assembly> Assemblies { get; init; }

    /// <summary>The folder of level data.</summary>
    public string ContentFolder { get; init; } = Platform.ContentFolder.Locate();

    /// <summary>A folder under <c>variants/</c> whose files stand in for those of the same path.</summary>
    public string? Variant { get; init; }

    /// <summary>Level data held in memory, by path, standing in for or adding to the folder's.</summary>
    public IReadOnlyDictionary<string, string> InlineFiles { get; init; } = new Dictionary<string, string>();

    /// <summary>Where the key-value store is kept; without one it lasts for the launch only.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public Action<LogLine> Log { get; init; } = ToConsole;
}
