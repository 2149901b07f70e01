/*
 * Turns each animation of a loaded glTF file into a MotionClip and finds clips by name. Import
 * sends each channel through ImportTrack, which picks the mirroring for its property, and
 * ImportKeys, which converts and checks the keys. The root node's movement and yaw are kept out of
 * the pose tracks and handed to a RootPath. Events and the loop flag come from the animation's
 * extras.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Vantrel.Platform;

/// <summary>The animations of a glTF file, mirrored in x as its models are.</summary>
internal sealed class ClipFile(MotionClip[] clips) : IFileAsset<ClipFile>
{
    public IEnumerable<string> Names => clips.Select(clip => clip.Name);

    public static ClipFile Read(AssetFile file) =>
        new([.. GltfFile.Load(file, strict: false).LogicalAnimations.Select(Import)]);

    /// <summary>The clip of a name; without one, the first.</summary>
    public MotionClip? Named(string? name) => Array.Find(clips, clip => name is null || clip.Name == name);

    public MotionClip Require(string? name) =>
        Named(name) is var clip && clip.Exists() ? clip : throw new InvalidDataException($"it has no clip \"{name}\"");

    private static MotionClip Import(Gltf.Animation animation)
    {
        var tracks = new List<ClipTrack>();
        KeyTrack? rootPositions = null, rootRotations = null;
        var length = 0f;
        foreach (var channel in animation.Channels)
        {
            // Channels that aim at no node, or at a property other than translation, rotation or
            // scale, give no track and do not count towards the length.
            if (channel.TargetNode is not { } node || ImportTrack(channel, node.Name ?? $"Node{node.LogicalIndex}") is not { } track)
                continue;
            length = MathF.Max(length, track.Keys.End);
            var isRoot = node.Name == RootPath.Node && node.VisualParent is null;
            if (isRoot && track.Kind == TrackKind.Position)
            {
                // Positions go to the path alone; kept as a track too, they would also move the
                // root within the pose.
                rootPositions = track.Keys;
            }
            else if (isRoot && track.Kind == TrackKind.Rotation)
            {
                rootRotations = track.Keys;
                tracks.Add(track with { Keys = RootPath.WithoutYaw(track.Keys) });
            }
            else
            {
                tracks.Add(track);
            }
        }

        var extras = animation.Extras as JsonObject;
        // Events wait for the loop above because they are clamped to the finished length: with 1
        // second of keys, one at 1.2 lands on 1.
        var events = extras?["events"]?.AsArray().Select(entry => ImportEvent(entry!, length)) ?? [];
        var rootPath = (rootPositions ?? rootRotations) is null ? null : new RootPath(rootPositions, rootRotations);
        var name = animation.Name ?? $"Clip{animation.LogicalIndex}";
        return new MotionClip(name, length, (bool?)extras?["loop"] ?? false, [.. tracks], rootPath, [.. events]);
    }

    private static ClipEvent ImportEvent(JsonNode entry, float length) => entry["time"] is { } time && entry["call"] is { } call
        ? new ClipEvent(Math.Clamp((float)time, 0f, length), (string)call!)
        : throw new InvalidDataException("an event needs a time and a call");

    /// <summary>
    /// Flipping x negates a position's x but a rotation's y and z: a turn about x looks the same in
    /// the mirror, while one about y or z reverses.
    /// </summary>
    private static ClipTrack? ImportTrack(Gltf.AnimationChannel channel, string target) => channel.TargetNodePath switch
    {
        Gltf.PropertyPath.translation =>
            ImportKeys(target, TrackKind.Position, channel.GetTranslationSampler(), v => new(-v.X, v.Y, v.Z, 0f)),
        Gltf.PropertyPath.rotation =>
            ImportKeys(target, TrackKind.Rotation, channel.GetRotationSampler(), q => new(q.X, -q.Y, -q.Z, q.W)),
        Gltf.PropertyPath.scale => ImportKeys(target, TrackKind.Scale, channel.GetScaleSampler(), v => new(v, 0f)),
        _ => null,
    };

    private static ClipTrack ImportKeys<T>(string target, TrackKind kind, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> mirror)
    {
        var blend = sampler.InterpolationMode switch
        {
            Gltf.AnimationInterpolationMode.STEP => KeyBlend.Step,
            Gltf.AnimationInterpolationMode.CUBICSPLINE => KeyBlend.Cubic,
            _ => KeyBlend.Linear,
        };
        // Tangents are mirrored like values, or the curve would bend the wrong way between its
        // keys.
        TrackKey[] keys = blend == KeyBlend.Cubic
            ? [.. sampler.GetCubicKeys().Select(key =>
                new TrackKey(key.Key, mirror(key.Value.Value), mirror(key.Value.TangentIn), mirror(key.Value.TangentOut)))]
            : [.. sampler.GetLinearKeys().Select(key => new TrackKey(key.Key, mirror(key.Value)))];
        // One NaN or infinity anywhere in a key makes the sum not finite, so a single test covers
        // all its numbers. An empty list must fail here, since KeyTrack reads its first key.
        if (keys.Length == 0 || !keys.All(key => float.IsFinite(key.Time + Vector4.Sum(key.Value + key.In + key.Out))))
            throw new InvalidDataException($"the keys of \"{target}\" are missing or not finite");
        return new ClipTrack(target, kind, new KeyTrack(keys, blend, kind == TrackKind.Rotation));
    }
}
