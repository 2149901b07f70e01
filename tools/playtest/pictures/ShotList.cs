namespace Vantrel.Playtest;

/// <summary>The views of <c>content/shots.yaml</c>, by the name of their picture.</summary>
internal sealed class ShotList
{
    public Dictionary<string, Shot> Shots = [];

    public static Dictionary<string, Shot> Read()
    {
        using var host = new HeadlessHost(Launch.Options());
        var list = host.World.Content.Settings<ShotList>("shots.yaml");
        return host.TakeErrors() is [var first, ..] ? throw new ContentException(first) : list.Shots;
    }
}
