using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// The shapes of the scenery that stands still, joined by area for the coarser shadow map, so that a whole area casts in one call.
/// Once a thing moves, changes or goes, its area falls back to drawing each thing alone, until it is joined again without it.
/// </summary>
internal sealed class ShadowBatches
{
    /// <summary>Metres along a side of the square that one batch gathers: few reach into a map, and each is soon joined again.</summary>
    private const float AreaSize = 80;

    /// <summary>Frames that a changed area waits before it is joined again, so that what moves has it joined no more often.</summary>
    private const int Patience = 30;

    private readonly List<Batch> batches = [];
    private readonly Dictionary<MeshVisual, Member> members = [];
    private readonly Dictionary<(int X, int Z, int Layer), int> areas = [];
    private readonly HashSet<MeshVisual> moving = [];
    private readonly List<bool> joined = [];
    private (int Generation, float Smallest, float Error) made = (-1, 0, 0);

    public int Count => batches.Count;

    /// <summary>Whether the stage's mesh of an index is cast by its batch in this frame.</summary>
    public bool Holds(int index) => index < joined.Count && joined[index];

    public ref readonly Batch this[int index] => ref CollectionsMarshal.AsSpan(batches)[index];

    /// <summary>
    /// Checks each batch against this frame's stage, and joins again what has changed. A new generation of scenes, or another size
    /// of the smallest caster or of the error allowed, joins everything anew.
    /// </summary>
    public void Update(ReadOnlySpan<StagedMesh> meshes, int generation, float smallest, float error)
    {
        if (made != (generation, smallest, error))
        {
            made = (generation, smallest, error);
            members.Clear();
            areas.Clear();
            batches.Clear();
            moving.Clear();
            JoinAll(meshes, area => true);
        }

        Check(meshes);
        var broken = false;
        foreach (ref var batch in CollectionsMarshal.AsSpan(batches))
            broken |= !batch.IsWhole && ++batch.Waited >= Patience;

        if (broken)
        {
            var stale = new HashSet<(int, int, int)>();
            foreach (var batch in batches)
            {
                if (!batch.IsWhole && batch.Waited >= Patience)
                    stale.Add(batch.Area);
            }

            foreach (var pair in members.Where(pair => stale.Contains(pair.Value.Area)).ToArray())
                members.Remove(pair.Key);
            JoinAll(meshes, stale.Contains);
            Check(meshes);
        }
    }

    /// <summary>Whether a mesh may cast its shadow with others, wherever it stands.</summary>
    private static bool CanJoin(in StagedMesh staged, float smallest)
    {
        if (staged.Visual is SkinnedVisual || !staged.Visual.castsShadows || staged.Visual.drawDistance > 0 || staged.Mesh.IsPlant
            || staged.Radius < smallest)
            return false;

        for (var part = 0; part < staged.Mesh.Parts.Length; part++)
        {
            if (staged.Visual.MaterialOfPart(part) is { } material && (!material.IsSolid || material.blend != MaterialBlend.Opaque))
                return false;
        }

        return true;
    }

    private static (int X, int Z, int Layer) AreaOf(in StagedMesh staged) =>
        ((int)MathF.Floor(staged.Bounds.Centre.X / AreaSize), (int)MathF.Floor(staged.Bounds.Centre.Z / AreaSize), staged.Layer);

    private void JoinAll(ReadOnlySpan<StagedMesh> meshes, Func<(int X, int Z, int Layer), bool> isDue)
    {
        var builders = new Dictionary<(int X, int Z, int Layer), (MeshBuilder Builder, Aabb Bounds, int Count)>();
        foreach (ref readonly var staged in meshes)
        {
            var area = AreaOf(staged);
            if (moving.Contains(staged.Visual) || !isDue(area) || !CanJoin(staged, made.Smallest))
                continue;

            var (builder, bounds, count) = builders.TryGetValue(area, out var found) ? found : (new MeshBuilder(), Aabb.Empty, 0);
            var shape = staged.Within(made.Error);
            var matrix = staged.Visual.Transform.Matrix;
            for (var part = 0; part < shape.Parts.Length; part++)
            {
                if (staged.Visual.MaterialOfPart(part) is not null)
                    builder.AddPart(shape, shape.Parts[part], matrix);
            }

            builders[area] = (builder, bounds.Including(staged.Bounds), count + 1);
            members[staged.Visual] = new Member(area, staged.Mesh, staged.Placement);
        }

        foreach (var (area, (builder, bounds, count)) in builders)
        {
            builder.EndPart();
            var batch = new Batch(area, builder.Build(), bounds, count);
            if (areas.TryGetValue(area, out var index))
                batches[index] = batch;
            else
            {
                areas[area] = batches.Count;
                batches.Add(batch);
            }
        }

        // An area that has nothing left to join keeps an empty batch, which is whole and draws nothing.
        foreach (ref var batch in CollectionsMarshal.AsSpan(batches))
        {
            if (isDue(batch.Area) && !builders.ContainsKey(batch.Area))
                batch = batch with { Members = 0, Seen = 0, Waited = 0 };
        }
    }

    // A batch is whole when each of its members is on the stage, as it was when joined.
    private void Check(ReadOnlySpan<StagedMesh> meshes)
    {
        foreach (ref var batch in CollectionsMarshal.AsSpan(batches))
            batch.Seen = 0;

        joined.Clear();
        foreach (ref readonly var staged in meshes)
        {
            var index = -1;
            var isMember = members.TryGetValue(staged.Visual, out var member) && areas.TryGetValue(member.Area, out index);
            joined.Add(isMember);
            if (!isMember)
                continue;

            ref var batch = ref CollectionsMarshal.AsSpan(batches)[index];
            if (member.Mesh == staged.Mesh && member.Placement == staged.Placement && CanJoin(staged, made.Smallest))
                batch.Seen++;
            else
            {
                batch.Seen = int.MinValue;
                moving.Add(staged.Visual);
            }
        }

        var span = CollectionsMarshal.AsSpan(batches);
        for (var i = 0; i < meshes.Length; i++)
        {
            if (joined[i])
                joined[i] = span[areas[members[meshes[i].Visual].Area]].IsWhole;
        }

        foreach (ref var batch in span)
        {
            if (batch.IsWhole)
                batch.Waited = 0;
        }
    }

    private readonly record struct Member((int X, int Z, int Layer) Area, Mesh Mesh, Placement Placement);

    /// <summary>The joined shapes of an area, in the world's space.</summary>
    internal record struct Batch((int X, int Z, int Layer) Area, Mesh Mesh, Aabb Bounds, int Members)
    {
        public int Seen;
        public int Waited;

        public readonly bool IsWhole => Seen == Members;
    }
}
