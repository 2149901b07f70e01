namespace Vantrel.Platform;

/// <summary>An asset written in YAML, in a file of its own or inline. All that name the same file share one, for the launch.</summary>
public abstract class DataAsset : Entity
{
    /// <summary>The file's path without ".yaml"; empty for an inline asset.</summary>
    public string Path { get; internal set; } = "";
}
