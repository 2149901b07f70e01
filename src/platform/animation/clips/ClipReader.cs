/*
 * Resolves a data node to a MotionClip: a glTF path is loaded through the content library, other
 * text names a document, and a node without text is the clip itself. Build lays the written
 * events, curves and poses over an optional imported source. Curves and poses both get their keys
 * from ReadKeys, and angles then pass through ToRotations. Clips that are built here are cached by
 * the node that holds their lines.
 */
using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>
/// Reads what level data writes where a clip is expected: the name of an imported one, a YAML file's, or the clip itself.
/// </summary>
internal static class ClipReader
{
    /// <summary>Angles are keyed this much more finely as rotations, so that a whole turn between two keys stays one.</summary>
    private const int StepsOfATurn = 24;

    /// <summary>The same lines give the same clip, so a component and a player that both name it mean the same state.</summary>
    private static readonly ConditionalWeakTable<DataNode, MotionClip> Written = [];

    private static ContentLibrary Content => World.Current.Content;

    public static MotionClip Read(DataNode node)
    {
        if (node.Text is null)
            return Written.GetValue(node, written => Build(written, "Clip"));
        // The cache key is the document's node, not the node that names it, so different
        // references can meet in one clip.
        return IsImported(node.Text) ? Import(node) : Written.GetValue(Content.Document(node), written => Build(written, node.Text));
    }

    /// <summary>A bare name is looked for in a file of clips; anything else is read as usual.</summary>
    public static MotionClip Read(DataNode node, DataNode? fileName)
    {
        // With a file given, "Walk" is looked up there, while "clips/Walk" or "x.glb#Walk" already
        // says where it is and takes the usual way.
        if (fileName is null || node.Text is null || node.Text.Contains('/') || IsImported(node.Text))
            return Read(node);
        var file = (ClipFile)Content.Load(typeof(ClipFile), fileName);
        return file.Named(node.Text) is var clip && clip.Exists() ? clip : throw node.Unknown("clip", file.Names);
    }

    /// <summary>
    /// The fragment is cut off first: "models/x.glb#Walk" leaves "models/x.glb", whose extension is
    /// ".glb". The case of the letters counts.
    /// </summary>
    private static bool IsImported(string name) => Path.GetExtension(name.Split('#')[0]) is ".glb" or ".gltf";

    private static MotionClip Import(DataNode name) => (MotionClip)Content.Load(typeof(MotionClip), name);

    private static MotionClip Build(DataNode node, string unnamed)
    {
        RequireKeys(node, "name", "source", "length", "loop", "events", "curves", "tracks");
        // Without a source, an empty clip of no length stands in, so the steps below need no
        // second path.
        var source = node["source"] is { } name ? Import(name) : new MotionClip(unnamed, 0f, false, [], null, []);
        ClipEvent[] events = [.. source.Events, .. Entries(node, "events").Select(ReadEvent)];
        ClipTrack[] added = [.. Entries(node, "curves").Select(ReadCurve), .. Entries(node, "tracks").SelectMany(ReadPoses)];
        // A written track replaces the source's track of the same target and kind: a new position
        // for "Arm" drops the old one but keeps the arm's imported rotation.
        var kept = source.Tracks.Where(track => !added.Any(other => other.Target == track.Target && other.Kind == track.Kind));
        // Unless given, the length is the latest moment in use: a source of 1.2 seconds, a key at
        // 2 and an event at 1.5 give 2. The source's length also keeps Max from meeting an empty
        // sequence.
        var length = node["length"] is { } given
            ? ReadTime(given)
            : added.Select(track => track.Keys.End).Concat(events.Select(entry => entry.Time)).Append(source.Length).Max();
        // This can only happen with a given length, as the derived one reaches every event, so the
        // node is there to blame. The source's events count too: a length that cuts one off is
        // refused.
        if (events.Any(entry => entry.Time > length))
            throw node["length"]!.Error("an event comes after the end of the clip");
        var loops = node["loop"]?.AsFlag() ?? source.Loops;
        return new MotionClip(node["name"]?.AsText() ?? source.Name, length, loops, [.. kept, .. added], source.RootPath, events);
    }

    private static ClipEvent ReadEvent(DataNode node)
    {
        RequireKeys(node, "time", "call");
        return new ClipEvent(ReadTime(Required(node, "time")), Required(node, "call").AsText());
    }

    private static ClipTrack ReadCurve(DataNode node)
    {
        RequireKeys(node, "object", "component", "field", "keys", "smooth");
        var (typeName, fieldName) = (Required(node, "component"), Required(node, "field"));
        var type = Content.ComponentTypes.GetValueOrDefault(typeName.AsText())
            ?? throw typeName.Unknown("component", Content.ComponentTypes.Keys);
        var numbers = Array.FindAll(DataShape.Of(type).Members, member => member.Type == typeof(float));
        var field = Array.Find(numbers, member => member.Name == fieldName.AsText())
            ?? throw fieldName.Unknown("number field", numbers.Select(member => member.Name));
        // The number travels in X, which is the part that Rig writes back to a field.
        var keys = ReadKeys(node, Required(node, "keys"), value => new Vector3(value.AsNumber(), 0f, 0f));
        return new ClipTrack(TargetOf(node), TrackKind.Field, keys, type, field);
    }

    private static IEnumerable<ClipTrack> ReadPoses(DataNode node)
    {
        RequireKeys(node, "object", "smooth", "position", "rotation", "scale");
        if (node["position"] is { } positions)
            yield return new ClipTrack(TargetOf(node), TrackKind.Position, ReadKeys(node, positions, value => value.AsVector()));
        if (node["rotation"] is { } angles)
            yield return new ClipTrack(TargetOf(node), TrackKind.Rotation, ToRotations(ReadKeys(node, angles, value => value.AsVector())));
        if (node["scale"] is { } scales)
            yield return new ClipTrack(TargetOf(node), TrackKind.Scale, ReadKeys(node, scales, value => value.AsVector()));
    }

    private static KeyTrack ReadKeys(DataNode track, DataNode table, Func<DataNode, Vector3> readValue)
    {
        var keys = new List<TrackKey>();
        foreach (var (time, value) in table.AsMapping())
        {
            // Equal times are refused as well, because GentleSlope divides by the gap between
            // neighbours.
            if (keys.Count > 0 && ReadTime(time) <= keys[^1].Time)
                throw time.Expected("keys in rising order of time");
            keys.Add(new TrackKey(ReadTime(time), new Vector4(readValue(value), 0f)));
        }

        if (keys.Count == 0)
            throw table.Expected("at least one key");
        if (track["smooth"]?.AsFlag() != true)
            return new KeyTrack(keys, KeyBlend.Linear, isRotation: false);
        // The first and last keys keep slopes of zero, so a smooth track starts and ends level;
        // with two keys it simply eases from one to the other.
        for (var i = 1; i < keys.Count - 1; i++)
        {
            var slope = GentleSlope(keys[i - 1], keys[i], keys[i + 1]);
            keys[i] = keys[i] with { In = slope, Out = slope };
        }

        return new KeyTrack(keys, KeyBlend.Cubic, isRotation: false);
    }

    /// <summary>The harmonic mean of the slopes on both sides, and level at a turning point: the curve never overshoots a key.</summary>
    private static Vector4 GentleSlope(TrackKey before, TrackKey key, TrackKey after)
    {
        var coming = (key.Value - before.Value) / (key.Time - before.Time);
        var going = (after.Value - key.Value) / (after.Time - key.Time);
        // Each component is judged alone: slopes of 1 and 3 give 2 * 3 / 4 = 1.5, while 1 and -2
        // give 0. Where both are 0 the division yields NaN, which the select discards.
        var sameWay = Vector4.GreaterThan(coming * going, Vector4.Zero);
        return Vector4.ConditionalSelect(sameWay, 2f * coming * going / (coming + going), Vector4.Zero);
    }

    /// <summary>
    /// Blending rotations takes the short way round, so angles of 0 and 360 would not turn at all.
    /// Sampling the angles first makes steps of 15 degrees there. Three keys become 2 * 24 + 1 =
    /// 49, and a single key stays one, from the appended end.
    /// </summary>
    private static KeyTrack ToRotations(KeyTrack angles)
    {
        var times = angles.Keys.Zip(angles.Keys.Skip(1))
            .SelectMany(_ => Enumerable.Range(0, StepsOfATurn), (pair, i) =>
                float.Lerp(pair.First.Time, pair.Second.Time, (float)i / StepsOfATurn))
            .Append(angles.End);
        TrackKey[] keys = [.. times.Select(time => new TrackKey(time, Quaternion.Euler(angles.Sample(time).AsVector3()).AsVector4()))];
        return new KeyTrack(keys, KeyBlend.Linear, isRotation: true);
    }

    /// <summary>
    /// The range pattern also turns away NaN, which fails every comparison.
    /// </summary>
    private static float ReadTime(DataNode node) =>
        node.AsNumber() is >= 0f and < float.PositiveInfinity and var time ? time : throw node.Expected("a time of 0 seconds or more");

    private static string TargetOf(DataNode node) => node["object"]?.AsText() ?? "";

    private static IReadOnlyList<DataNode> Entries(DataNode node, string key) => node[key]?.AsList() ?? [];

    private static DataNode Required(DataNode node, string key) => node[key] ?? throw node.Error($"\"{key}\" is missing");

    /// <summary>
    /// A misspelt key stops the reading with the known ones listed, instead of being passed over in
    /// silence.
    /// </summary>
    private static void RequireKeys(DataNode node, params string[] known)
    {
        foreach (var (key, _) in node.AsMapping())
        {
            if (!known.Contains(key.Text))
                throw key.Unknown("key", known);
        }
    }
}
