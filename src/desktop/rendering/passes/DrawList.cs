using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>One part of one mesh to draw.</summary>
internal struct DrawItem
{
    public Mesh Mesh;
    public MeshPart Part;

    /// <summary>None when only the shape matters, as in a shadow.</summary>
    public Material? Material;
    public ShaderFeatures Features;
    public Placement Placement;
    public Aabb Bounds;
    public int Layer;
    public bool IsMirrored;

    /// <summary>Where the <see cref="Stage"/> keeps the pose, for a skinned mesh, and the room it takes there.</summary>
    public int Pose;
    public int PoseLength;
    public Landscape? Landscape;

    public readonly bool Has(ShaderFeatures features) => (Features & features) != 0;

    public readonly bool IsCopyOf(in DrawItem other) =>
        Mesh == other.Mesh && Part == other.Part && ReferenceEquals(Material, other.Material) && Features == other.Features
        && IsMirrored == other.IsMirrored;

    /// <summary>Whether it is another square of the same ground, or another patch of the same grass, to be drawn in the same call.</summary>
    public readonly bool IsBesideOf(in DrawItem other) =>
        Features == other.Features && IsMirrored == other.IsMirrored
        && ((Has(ShaderFeatures.Land) && Mesh == other.Mesh) || (IsGrass && ReferenceEquals(Landscape, other.Landscape)));

    /// <summary>A patch of a landscape's grass, which is drawn with the other patches in reach.</summary>
    public readonly bool IsGrass => Has(ShaderFeatures.Grass) && Landscape is not null;
}

/// <summary>
/// Items in the order of drawing, with their placements on the card so that a run of copies takes one call. The copies of a skinned
/// mesh take the place of their skeleton among the bones bound for their run instead.
/// </summary>
internal sealed class DrawList(Gpu gpu, Stage stage) : IDisposable
{
    private const ulong Last = 1UL << 63;

    /// <summary>The bits of a solid item's key that hold its distance; those above tell its copies.</summary>
    private const int DistanceBits = 16;

    private readonly List<DrawItem> items = [];
    private readonly List<ulong> keys = [];
    private readonly List<int> order = [];
    private readonly List<Placement> placements = [];
    private readonly List<MeshPart> parts = [];
    private readonly List<Mesh> patches = [];
    private readonly List<int> runEnds = [];
    private readonly List<int> poseBases = [];
    private readonly uint buffer = gpu.Gl.GenBuffer();
    private bool hasSeeThrough;

    public int Count => items.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index]];

    public void Clear()
    {
        items.Clear();
        keys.Clear();
        order.Clear();
        hasSeeThrough = false;
    }

    /// <summary>
    /// Adds an item beside its copies, the nearest first, and the copies whose nearest is nearer before others, so that less is
    /// drawn only to be hidden. The ground comes last, as so much of it is hidden, each landscape's squares together. The patches
    /// of a landscape's grass are taken for copies.
    /// </summary>
    public void AddSolid(in DrawItem item, float distance)
    {
        var copies = item.IsGrass
            ? HashCode.Combine(RuntimeHelpers.GetHashCode(item.Landscape), item.IsMirrored)
            : HashCode.Combine(RuntimeHelpers.GetHashCode(item.Mesh), item.Part.Start, item.Part.Count,
                RuntimeHelpers.GetHashCode(item.Material), item.IsMirrored);
        var kind = item.Has(ShaderFeatures.Land)
            ? Last | (ulong)(uint)HashCode.Combine(RuntimeHelpers.GetHashCode(item.Mesh), item.Features) << 16
            : (ulong)((uint)item.Features % 8191) << 48 | (ulong)(uint)copies << 16;
        Add(item, kind | (ushort)Math.Min(distance * 16, ushort.MaxValue));
    }

    /// <summary>Adds an item that is drawn over those farther away.</summary>
    public void AddSeeThrough(in DrawItem item, float distance)
    {
        hasSeeThrough = true;
        Add(item, ~(ulong)BitConverter.SingleToUInt32Bits(distance));
    }

    /// <summary>Sorts the items; none can be read or drawn before.</summary>
    public void Close()
    {
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));
        if (!hasSeeThrough)
            PutNearestCopiesFirst();
        placements.Clear();
        runEnds.Clear();
        poseBases.Clear();
        for (int first = 0, end; first < Count; first = end)
        {
            end = EndOfRun(first, out var poseBase);
            for (var i = first; i < end; i++)
            {
                ref readonly var item = ref this[i];
                placements.Add(item.Has(ShaderFeatures.Skinned)
                    ? new Placement(new Vector4(item.Pose - poseBase, 0, 0, 0), default, default)
                    : item.Placement);
                runEnds.Add(end);
                poseBases.Add(poseBase);
            }
        }

        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gpu.Gl.BufferData<Placement>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(placements), BufferUsageARB.StreamDraw);
    }

    /// <summary>How many items from this one on are drawn in one call with it: its copies, or squares of the same ground.</summary>
    public int RunAt(int first) => runEnds[first] - first;

    /// <summary>Draws a run with the shader in use.</summary>
    public void Draw(int first, int count)
    {
        ref readonly var item = ref this[first];
        gpu.Gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (item.Has(ShaderFeatures.Skinned))
            stage.BindPose(poseBases[first]);

        if (count > 1 && item.Has(ShaderFeatures.Land))
        {
            DrawSquares(first, count);
            return;
        }

        if (item.IsGrass)
        {
            DrawGrass(first, count);
            return;
        }

        gpu.Meshes[item.Mesh].DrawCopies(item.Part, buffer, first, count);
        gpu.Count(item.Part.Count / 3 * count);
    }

    /// <summary>Draws those squares of a ground's run, from the first on, whose mark is as asked.</summary>
    public void DrawSquares(int first, ReadOnlySpan<bool> marks, bool marked)
    {
        parts.Clear();
        var triangles = 0;
        for (var i = 0; i < marks.Length; i++)
        {
            if (marks[i] == marked)
            {
                parts.Add(this[first + i].Part);
                triangles += this[first + i].Part.Count / 3;
            }
        }

        gpu.Gl.FrontFace(this[first].IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Meshes[this[first].Mesh].DrawParts(CollectionsMarshal.AsSpan(parts), buffer, first);
        gpu.Count(triangles);
    }

    public void Dispose() => gpu.Gl.DeleteBuffer(buffer);

    // The squares of a ground share one placement, and their parts are drawn in one call.
    private void DrawSquares(int first, int count)
    {
        parts.Clear();
        var triangles = 0;
        for (var i = first; i < first + count; i++)
        {
            parts.Add(this[i].Part);
            triangles += this[i].Part.Count / 3;
        }

        gpu.Meshes[this[first].Mesh].DrawParts(CollectionsMarshal.AsSpan(parts), buffer, first);
        gpu.Count(triangles);
    }

    private void DrawGrass(int first, int count)
    {
        parts.Clear();
        patches.Clear();
        var triangles = 0;
        for (var i = first; i < first + count; i++)
        {
            parts.Add(this[i].Part);
            patches.Add(this[i].Mesh);
            triangles += this[i].Part.Count / 3;
        }

        gpu.Grasses[this[first].Landscape!].Draw(CollectionsMarshal.AsSpan(patches), CollectionsMarshal.AsSpan(parts), buffer, first);
        gpu.Count(triangles);
    }

    // Sorted, each run of copies starts with its nearest. The runs are numbered in turn and sorted again by that distance.
    private void PutNearestCopiesFirst()
    {
        const ulong Distance = (1UL << DistanceBits) - 1;
        var run = 0UL;
        var nearest = 0UL;
        var copies = ulong.MaxValue;
        var sorted = CollectionsMarshal.AsSpan(keys);
        foreach (ref var key in sorted)
        {
            if (key >> DistanceBits != copies)
            {
                copies = key >> DistanceBits;
                nearest = key & Distance;
                run++;
            }
            key = (key & Last) | nearest << (63 - DistanceBits) | run << DistanceBits | (key & Distance);
        }

        sorted.Sort(CollectionsMarshal.AsSpan(order));
    }

    // The skeletons of skinned copies drawn together must lie within the bones bound at once.
    private int EndOfRun(int first, out int poseBase)
    {
        ref readonly var head = ref this[first];
        var end = first + 1;
        var lowest = head.Pose;
        var highest = head.Pose + head.PoseLength;
        for (; end < Count && (this[end].IsCopyOf(head) || this[end].IsBesideOf(head)); end++)
        {
            ref readonly var item = ref this[end];
            var (low, high) = (Math.Min(lowest, item.Pose), Math.Max(highest, item.Pose + item.PoseLength));
            if (high - low > Stage.MaxBones)
                break;

            (lowest, highest) = (low, high);
        }

        poseBase = lowest;
        return end;
    }

    private void Add(in DrawItem item, ulong key)
    {
        order.Add(items.Count);
        items.Add(item);
        keys.Add(key);
    }
}
