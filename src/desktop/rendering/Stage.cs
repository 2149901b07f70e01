using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>A mesh where it stands in this frame.</summary>
internal readonly record struct StagedMesh(
    MeshVisual Visual, Mesh Mesh, Placement Placement, Aabb Bounds, float Radius, int Layer, bool IsMirrored)
{
    /// <summary>The coarsest copy of the mesh that strays no more than so many metres; rough copies only if asked.</summary>
    public Mesh Within(float error, bool rough = false) =>
        Mesh.Within(error * Mesh.Bounds.HalfSize.Length() / Math.Max(Radius, 1e-3f), rough);
}

/// <summary>This frame's visuals, sorted by kind and read once for all the cameras and lights that look at them.</summary>
internal sealed unsafe class Stage(GL gl) : IDisposable
{
    /// <summary>Bones bound at once, as the skinned shaders declare them: those of one skeleton, or of several drawn together.</summary>
    public const int MaxBones = 256;

    // Sixteen placements are 768 bytes, a multiple of what any card asks a block's start to be.
    private const int BoneAlignment = 16;

    private readonly List<StagedMesh> meshes = [];
    private readonly Dictionary<SkinnedVisual, int> skeletons = [];
    private readonly Dictionary<SkinnedVisual, int> kept = [];
    private readonly List<int> skinKeys = [];
    private readonly List<SkinnedVisual> skins = [];
    private readonly uint boneBuffer = gl.GenBuffer();
    private Placement[] bones = new Placement[MaxBones * 8];
    private int boneCount;
    private bool isPoseUploaded;

    public ReadOnlySpan<StagedMesh> Meshes => CollectionsMarshal.AsSpan(meshes);

    public List<Landscape> Landscapes { get; } = [];

    /// <summary>The particle emitters and lines.</summary>
    public List<Visual> Sprites { get; } = [];

    public Sky? Sky { get; private set; }

    public void Read(Rendering rendering)
    {
        meshes.Clear();
        skeletons.Clear();
        Landscapes.Clear();
        Sprites.Clear();
        Sky = null;
        boneCount = 0;
        isPoseUploaded = false;
        foreach (var visual in rendering.Visuals)
            Add(visual);
        KeepCopiesTogether();
    }

    /// <summary>Records a skin's pose, once a frame, and returns where it is kept.</summary>
    public int Pose(SkinnedVisual skin)
    {
        if (skeletons.TryGetValue(skin, out var start))
            return start;

        if (!kept.Remove(skin, out start))
        {
            start = boneCount;
            boneCount += PoseLength(skin);
            Reserve(boneCount);
        }

        (skeletons[skin], isPoseUploaded) = (start, false);
        var count = Math.Min(skin.bones.Length, MaxBones);
        for (var bone = 0; bone < count; bone++)
            bones[start + bone] = new Placement(skin.BoneMatrix(bone));

        return start;
    }

    /// <summary>The room that a skin's pose takes.</summary>
    public static int PoseLength(SkinnedVisual skin) =>
        (Math.Min(skin.bones.Length, MaxBones) + BoneAlignment - 1) / BoneAlignment * BoneAlignment;

    public void BindPose(int start)
    {
        if (!isPoseUploaded)
        {
            isPoseUploaded = true;
            gl.BindBuffer(BufferTargetARB.UniformBuffer, boneBuffer);
            gl.BufferData<Placement>(BufferTargetARB.UniformBuffer, bones.AsSpan(0, boneCount + MaxBones), BufferUsageARB.StreamDraw);
        }

        gl.BindBufferRange(BufferTargetARB.UniformBuffer, ShaderVariant.SkeletonBinding, boneBuffer,
            start * sizeof(Placement), (nuint)(MaxBones * sizeof(Placement)));
    }

    public void Dispose() => gl.DeleteBuffer(boneBuffer);

    private void Reserve(int count)
    {
        if (bones.Length < count + MaxBones)
            Array.Resize(ref bones, Math.Max(bones.Length * 2, count + MaxBones));
    }

    /// <summary>
    /// Keeps room side by side for the poses of skins that share a mesh, so that their copies can be drawn in one call with the
    /// bones of all bound at once. Each is posed only once it is drawn.
    /// </summary>
    private void KeepCopiesTogether()
    {
        skinKeys.Clear();
        skins.Clear();
        kept.Clear();
        foreach (ref readonly var staged in Meshes)
        {
            if (staged.Visual is SkinnedVisual { IsSkinned: true } skin)
            {
                skinKeys.Add(RuntimeHelpers.GetHashCode(staged.Mesh));
                skins.Add(skin);
            }
        }

        CollectionsMarshal.AsSpan(skinKeys).Sort(CollectionsMarshal.AsSpan(skins));
        for (var i = 0; i < skins.Count; i++)
        {
            var isShared = (i > 0 && skins[i - 1].Mesh == skins[i].Mesh) || (i + 1 < skins.Count && skins[i + 1].Mesh == skins[i].Mesh);
            if (isShared)
            {
                kept[skins[i]] = boneCount;
                boneCount += PoseLength(skins[i]);
            }
        }

        Reserve(boneCount);
    }

    private void Add(Visual visual)
    {
        switch (visual)
        {
            case MeshVisual { Mesh: { } mesh } shown:
                var (matrix, bounds) = (shown.Transform.Matrix, shown.Bounds);
                var isMirrored = Vector3.Dot(matrix.X.AsVector3(), Vector3.Cross(matrix.Y.AsVector3(), matrix.Z.AsVector3())) < 0;
                meshes.Add(new StagedMesh(shown, mesh, new Placement(matrix), bounds, bounds.HalfSize.Length(), shown.Owner.Layer,
                    isMirrored));
                break;
            case Landscape landscape:
                Landscapes.Add(landscape);
                break;
            case Sky sky:
                Sky = sky;
                break;
            case ParticleEmitter { ParticleCount: > 0 } or LineVisual:
                Sprites.Add(visual);
                break;
        }
    }
}
