using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>A clip's tracks, each with the channel of one <see cref="Rig"/> that it drives.</summary>
internal readonly record struct BoundTrack(KeyTrack Keys, int Channel);

/// <summary>
/// The objects that one component animates, and the pose being mixed for them. A pose is built from the bottom layer up:
/// <see cref="Mix"/> each of a layer's clips, then <see cref="LayOver"/>.
/// </summary>
internal sealed class Rig(Transform top)
{
    private readonly Dictionary<string, Transform?> objects = new() { [""] = top };
    private readonly Dictionary<(SceneMember, TrackKind, DataMember?), int> indexes = [];
    private readonly List<Channel> channels = [];

    // The pose being mixed, wanted only from the start of a pose to its writing. Every rig of a thread mixes in the same array,
    // which stays in the cache from one body to the next, so a crowd's rigs keep only what lasts from frame to frame.
    [ThreadStatic]
    private static Mixing[]? mixing;

    private Span<Channel> Channels => CollectionsMarshal.AsSpan(channels);

    private Span<Mixing> Mixed => mixing.AsSpan(0, channels.Count);

    /// <summary>The object of a name nearest the top, so that a carried model's nodes do not stand in for the body's.</summary>
    public Transform? Find(string name)
    {
        if (!objects.TryGetValue(name, out var found))
            objects[name] = found = Search(name);
        return found;
    }

    /// <summary>Ties a clip to the objects that are there and that a mask lets through. How they stand now is their rest.</summary>
    public BoundTrack[] Bind(MotionClip clip, Func<Transform, bool> mask)
    {
        var bound = new List<BoundTrack>(clip.Tracks.Length);
        foreach (var track in clip.Tracks)
        {
            if (Find(track.Target) is not { } target || !mask(target))
                continue;
            SceneMember? holder = track.Kind == TrackKind.Field
                ? Array.Find(target.Owner.ComponentArray, track.Component!.IsInstanceOfType)
                : target;
            if (holder.Exists())
                bound.Add(new BoundTrack(track.Keys, ChannelFor(holder, track)));
        }

        return clip.Share(CollectionsMarshal.AsSpan(bound));
    }

    public void BeginPose()
    {
        MakeRoom();
        var mixed = Mixed;
        var all = Channels;
        for (var i = 0; i < all.Length; i++)
            mixed[i] = new Mixing { Value = all[i].Rest };
    }

    public void Mix(BoundTrack[] tracks, float time, float weight)
    {
        var all = Channels;
        var mixed = Mixed;
        foreach (var (keys, index) in tracks)
        {
            ref var channel = ref mixed[index];
            var value = keys.Sample(time);
            var sofar = channel.Weight > 0f ? channel.Sum : channel.Value;
            var opposed = all[index].Kind == TrackKind.Rotation && Vector4.Dot(value, sofar) < 0f;
            channel.Sum += value * (opposed ? -weight : weight);
            channel.Weight += weight;
        }
    }

    /// <summary>Puts what has been mixed over the pose so far. Where its weights come to less than 1, that pose shows through.</summary>
    public void LayOver(float strength = 1f, bool onlyWherePosed = false)
    {
        var all = Channels;
        var mixed = Mixed;
        for (var i = 0; i < mixed.Length; i++)
        {
            ref var channel = ref mixed[i];
            if (channel.Weight > 0f && (channel.IsPosed || !onlyWherePosed))
            {
                var value = Vector4.Lerp(channel.Value, channel.Sum / channel.Weight, MathF.Min(channel.Weight, 1f) * strength);
                channel.Value = all[i].Kind == TrackKind.Rotation ? value.AsQuaternion().Normalized.AsVector4() : value;
                channel.IsPosed = true;
            }

            (channel.Sum, channel.Weight) = (Vector4.Zero, 0f);
        }
    }

    /// <summary>Adds a clip's departure from its first frame to the pose so far.</summary>
    public void Add(BoundTrack[] tracks, float time, float weight)
    {
        var all = Channels;
        var mixed = Mixed;
        foreach (var (keys, index) in tracks)
        {
            ref var channel = ref mixed[index];
            channel.IsPosed = true;
            if (all[index].Kind != TrackKind.Rotation)
            {
                channel.Value += (keys.Sample(time) - keys.First) * weight;
                continue;
            }

            var departure = Quaternion.Conjugate(keys.First.AsQuaternion()) * keys.Sample(time).AsQuaternion();
            channel.Value = (channel.Value.AsQuaternion() * Maths.Slerp(Quaternion.Identity, departure, weight)).AsVector4();
        }
    }

    /// <summary>Writes the pose; what no clip has posed goes to its rest, or is left as it stands.</summary>
    public void Write(bool restTheOthers)
    {
        var all = Channels;
        var mixed = Mixed;
        for (var i = 0; i < all.Length; i++)
        {
            if (mixed[i].IsPosed || restTheOthers)
                all[i].Write(mixed[i].Value);
        }
    }

    private void MakeRoom()
    {
        if (mixing is null || mixing.Length < channels.Count)
            Array.Resize(ref mixing, Math.Max(channels.Count, 2 * (mixing?.Length ?? 32)));
    }

    private Transform? Search(string name)
    {
        var open = new Queue<Transform>([top]);
        while (open.TryDequeue(out var parent))
        {
            foreach (var child in parent.Children)
            {
                if (child.Name == name)
                    return child;
                open.Enqueue(child);
            }
        }

        return top.Name == name ? top : null;
    }

    private int ChannelFor(SceneMember holder, ClipTrack track)
    {
        if (indexes.TryGetValue((holder, track.Kind, track.Field), out var index))
            return index;
        channels.Add(new Channel(holder, track.Kind, track.Field));
        MakeRoom();
        // A clip bound after a pose was begun finds its new channel unposed, not holding what another rig left there.
        mixing![channels.Count - 1] = default;
        return indexes[(holder, track.Kind, track.Field)] = channels.Count - 1;
    }

    // A channel takes 32 bytes, two to a line of the cache: a transform's own channels hold the transform itself, and the rare
    // channel of a component's field holds the component and the field together.
    private readonly struct Channel(SceneMember holder, TrackKind kind, DataMember? field)
    {
        private readonly object target = kind == TrackKind.Field ? new FieldTarget(holder, field!) : holder.Transform;

        public readonly TrackKind Kind = kind;

        public readonly Vector4 Rest = kind switch
        {
            TrackKind.Position => new Vector4(holder.Transform.LocalPosition, 0f),
            TrackKind.Rotation => holder.Transform.LocalRotation.AsVector4(),
            TrackKind.Scale => new Vector4(holder.Transform.LocalScale, 0f),
            _ => new Vector4((float)field!.Get(holder)!),
        };

        public void Write(Vector4 value)
        {
            if (Kind == TrackKind.Field)
            {
                var (component, member) = (FieldTarget)target;
                member.Set(component, value.X);
                return;
            }

            var transform = Unsafe.As<Transform>(target);
            if (Kind == TrackKind.Rotation)
                transform.SetLocalPose(transform.LocalPosition, value.AsQuaternion());
            else if (Kind == TrackKind.Position)
                transform.LocalPosition = value.AsVector3();
            else
                transform.LocalScale = value.AsVector3();
        }
    }

    private sealed record FieldTarget(SceneMember Component, DataMember Field);

    private struct Mixing
    {
        public Vector4 Value;
        public Vector4 Sum;
        public float Weight;
        public bool IsPosed;
    }
}
