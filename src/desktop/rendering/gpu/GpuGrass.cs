using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>
/// The grass patches of a landscape that are in reach, in buffers of their own laid out as <see cref="GpuMesh"/> lays out a mesh,
/// so that all the patches in view are drawn in one call. Patches come in as they are first drawn; when there is no room left, the
/// buffers are filled anew with those drawn now, and grown to twice what those take if that is more.
/// </summary>
internal sealed unsafe class GpuGrass : IDisposable
{
    /// <summary>Room for the vertices of a few patches, to start with.</summary>
    private const int FirstVertices = 1 << 16;

    private readonly GL gl;
    private readonly uint array;
    private readonly uint indices, positions, normals, uvs, colours;
    private readonly Dictionary<Mesh, (int BaseVertex, int FirstIndex)> held = [];
    private (int Vertices, int Indices) room, used;

    public GpuGrass(GL gl)
    {
        this.gl = gl;
        array = gl.GenVertexArray();
        indices = gl.GenBuffer();
        positions = gl.GenBuffer();
        normals = gl.GenBuffer();
        uvs = gl.GenBuffer();
        colours = gl.GenBuffer();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Describe(0, positions, 3, VertexAttribPointerType.Float);
        Describe(1, normals, 3, VertexAttribPointerType.Float);
        Describe(2, uvs, 2, VertexAttribPointerType.Float);
        Describe(3, colours, 4, VertexAttribPointerType.UnsignedByte);
        Allocate(FirstVertices, FirstVertices);
    }

    /// <summary>Draws a part of each of the patches of a run in one call, at the placement of the run's first in a buffer.</summary>
    public void Draw(ReadOnlySpan<Mesh> patches, ReadOnlySpan<MeshPart> parts, uint placements, int first)
    {
        if (!HoldsAll(patches))
        {
            var (vertices, count) = (0, 0);
            foreach (var patch in patches)
                (vertices, count) = (vertices + patch.Positions.Length, count + patch.Indices.Length);

            // With room for as many again, the patches that come as the view turns fill it only after a while.
            held.Clear();
            used = (0, 0);
            if (2 * vertices > room.Vertices || 2 * count > room.Indices)
                Allocate(Math.Max(2 * vertices, room.Vertices * 2), Math.Max(2 * count, room.Indices * 2));
            HoldsAll(patches);
        }

        gl.BindVertexArray(array);
        GpuMesh.BindPlacements(gl, placements, first);
        var counts = stackalloc uint[patches.Length];
        var starts = stackalloc nint[patches.Length];
        var bases = stackalloc int[patches.Length];
        for (var i = 0; i < patches.Length; i++)
        {
            var (baseVertex, firstIndex) = held[patches[i]];
            counts[i] = (uint)parts[i].Count;
            starts[i] = (firstIndex + parts[i].Start) * sizeof(int);
            bases[i] = baseVertex;
        }

        gl.MultiDrawElementsBaseVertex(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)starts,
            (uint)patches.Length, bases);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        foreach (var buffer in (ReadOnlySpan<uint>)[indices, positions, normals, uvs, colours])
            gl.DeleteBuffer(buffer);
    }

    /// <summary>Puts in those patches that are not held yet, while there is room; false if one did not fit.</summary>
    private bool HoldsAll(ReadOnlySpan<Mesh> patches)
    {
        foreach (var patch in patches)
        {
            if (held.ContainsKey(patch))
                continue;
            if (used.Vertices + patch.Positions.Length > room.Vertices || used.Indices + patch.Indices.Length > room.Indices)
                return false;

            gl.BindVertexArray(array);
            Fill(BufferTargetARB.ElementArrayBuffer, indices, patch.Indices, used.Indices);
            Fill(BufferTargetARB.ArrayBuffer, positions, patch.Positions, used.Vertices);
            Fill(BufferTargetARB.ArrayBuffer, normals, patch.Normals, used.Vertices);
            Fill(BufferTargetARB.ArrayBuffer, uvs, patch.Uvs, used.Vertices);
            Fill(BufferTargetARB.ArrayBuffer, colours, patch.Colours, used.Vertices);
            held[patch] = used;
            used = (used.Vertices + patch.Positions.Length, used.Indices + patch.Indices.Length);
        }

        return true;
    }

    private void Allocate(int vertices, int count)
    {
        room = (vertices, count);
        gl.BindVertexArray(array);
        Reserve<int>(BufferTargetARB.ElementArrayBuffer, indices, count);
        Reserve<Vector3>(BufferTargetARB.ArrayBuffer, positions, vertices);
        Reserve<Vector3>(BufferTargetARB.ArrayBuffer, normals, vertices);
        Reserve<Vector2>(BufferTargetARB.ArrayBuffer, uvs, vertices);
        Reserve<uint>(BufferTargetARB.ArrayBuffer, colours, vertices);
    }

    private void Reserve<T>(BufferTargetARB target, uint buffer, int count)
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, (nuint)(count * sizeof(T)), null, BufferUsageARB.StaticDraw);
    }

    private void Fill<T>(BufferTargetARB target, uint buffer, T[] values, int at)
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        gl.BufferSubData<T>(target, at * sizeof(T), values);
    }

    private void Describe(uint location, uint buffer, int size, VertexAttribPointerType type)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, type != VertexAttribPointerType.Float, 0, null);
    }
}
