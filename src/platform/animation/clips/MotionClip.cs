namespace Vantrel.Platform;

/// <summary>A piece of animation, imported (<c>models/x.glb#Walk</c>) or written in level data. It finds its objects by name.</summary>
public sealed class MotionClip : Entity, IFileAsset<MotionClip>, IDataValue<MotionClip>
{
    // The bindings made of it so far. Bodies alike bind it alike, so that a crowd reads one copy, which stays in the cache.
    private readonly List<BoundTrack[]> bindings = [];

    internal MotionClip(string name, float length, bool loops, ClipTrack[] tracks, RootPath? rootPath, ClipEvent[] events)
    {
        Name = name;
        Length = length;
        Loops = loops;
        Tracks = tracks;
        RootPath = rootPath;
        Events = [.. events.OrderBy(clipEvent => clipEvent.Time)];
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it loops unless its player says otherwise.</summary>
    public bool Loops { get; }

    internal ClipTrack[] Tracks { get; }

    internal RootPath? RootPath { get; }

    internal ClipEvent[] Events { get; }

    /// <summary>The seconds that a pass takes; a single pose counts as one second.</summary>
    internal float PassSeconds => Length > 0f ? Length : 1f;

    static MotionClip IFileAsset<MotionClip>.Read(AssetFile file) => file.Sibling<ClipFile>().Require(file.Fragment);

    static MotionClip IDataValue<MotionClip>.Read(DataNode node) => node.IsNone ? null! : ClipReader.Read(node);

    internal MotionClip Renamed(string name) => new(name, Length, Loops, Tracks, RootPath, Events);

    /// <summary>A binding that holds the same tracks with the same channels, made once for all who bind it so.</summary>
    internal BoundTrack[] Share(ReadOnlySpan<BoundTrack> bound)
    {
        lock (bindings)
        {
            foreach (var made in bindings)
            {
                if (IsAlike(made, bound))
                    return made;
            }
            bindings.Add(bound.ToArray());
            return bindings[^1];
        }

        static bool IsAlike(ReadOnlySpan<BoundTrack> made, ReadOnlySpan<BoundTrack> bound)
        {
            if (made.Length != bound.Length)
                return false;
            for (var i = 0; i < made.Length; i++)
            {
                if (made[i].Keys != bound[i].Keys || made[i].Channel != bound[i].Channel)
                    return false;
            }
            return true;
        }
    }

    /// <summary>The time within the clip after some passes.</summary>
    internal float TimeAt(double passes, bool loops) => (float)(loops ? passes - Math.Floor(passes) : Math.Clamp(passes, 0, 1)) * Length;

    /// <summary>Lists the calls due from one moment up to, but not at, another, both in passes, in the order they are met.</summary>
    internal void CollectCalls(double from, double to, bool loops, List<string> calls)
    {
        if (Events.Length == 0 || from == to)
            return;
        var direction = to > from ? 1 : -1;
        var first = loops ? Math.Floor(from) - direction : 0;
        var last = loops ? Math.Floor(to) : 0;
        for (var pass = first; (last - pass) * direction >= 0; pass += direction)
        {
            for (var i = 0; i < Events.Length; i++)
            {
                var clipEvent = Events[direction > 0 ? i : Events.Length - 1 - i];
                var moment = pass + clipEvent.Time / PassSeconds;
                if ((moment - from) * direction >= 0 && (to - moment) * direction > 0)
                    calls.Add(clipEvent.Call);
            }
        }
    }
}

/// <summary>A message that a clip sends to the animated object, so many seconds in.</summary>
internal readonly record struct ClipEvent(float Time, string Call);
