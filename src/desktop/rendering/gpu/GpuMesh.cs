using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>A mesh on the graphics card, laid out as surface.vert reads it.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The first of the three attributes that hold an instance's <see cref="Placement"/>.</summary>
    private const uint PlacementAttribute = 6;

    /// <summary>Where a mesh without a skin has the way out from the middle of its rods, in the place of a skin's bones.</summary>
    private const uint OutwardAttribute = 4;

    private readonly GL gl;
    private readonly uint array;
    private readonly List<uint> buffers = [];

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        Upload(BufferTargetARB.ElementArrayBuffer, mesh.Indices);
        AddAttribute(0, mesh.Positions, 3, VertexAttribPointerType.Float);
        AddAttribute(1, mesh.Normals, 3, VertexAttribPointerType.Float);
        AddAttribute(2, mesh.Uvs, 2, VertexAttribPointerType.Float);
        AddAttribute(3, mesh.Colours, 4, VertexAttribPointerType.UnsignedByte);
        if (mesh.Joints.Length > 0)
        {
            Upload(BufferTargetARB.ArrayBuffer, mesh.Joints);
            gl.EnableVertexAttribArray(4);
            gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, 0, null);
            AddAttribute(5, mesh.Weights, 4, VertexAttribPointerType.Float);
        }
        else if (mesh.Outward.Length > 0)
        {
            AddAttribute(OutwardAttribute, mesh.Outward, 3, VertexAttribPointerType.Float);
        }
    }

    public void Draw(MeshPart part)
    {
        gl.BindVertexArray(array);
        gl.DrawElements(PrimitiveType.Triangles, (uint)part.Count, DrawElementsType.UnsignedInt, (void*)(part.Start * sizeof(int)));
    }

    /// <summary>Draws a part once for each of a run of the placements in a buffer.</summary>
    public void DrawCopies(MeshPart part, uint placements, int first, int count)
    {
        gl.BindVertexArray(array);
        BindPlacements(gl, placements, first);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)part.Count, DrawElementsType.UnsignedInt, (void*)(part.Start * sizeof(int)),
            (uint)count);
    }

    /// <summary>Draws several parts in one call, all at one of the placements in a buffer.</summary>
    public void DrawParts(ReadOnlySpan<MeshPart> parts, uint placements, int first)
    {
        gl.BindVertexArray(array);
        BindPlacements(gl, placements, first);
        var counts = stackalloc uint[parts.Length];
        var starts = stackalloc nint[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            (counts[i], starts[i]) = ((uint)parts[i].Count, parts[i].Start * sizeof(int));

        gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)starts, (uint)parts.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        buffers.ForEach(gl.DeleteBuffer);
    }

    /// <summary>Points the vertex array that is bound at the placements in a buffer, from one of them on, one for each copy.</summary>
    public static void BindPlacements(GL gl, uint placements, int first)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, placements);
        for (var row = 0u; row < 3; row++)
        {
            var offset = first * sizeof(Placement) + row * sizeof(Vector4);
            gl.EnableVertexAttribArray(PlacementAttribute + row);
            gl.VertexAttribDivisor(PlacementAttribute + row, 1);
            gl.VertexAttribPointer(PlacementAttribute + row, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Placement),
                (void*)offset);
        }
    }

    private void AddAttribute<T>(uint location, T[] values, int size, VertexAttribPointerType type)
        where T : unmanaged
    {
        Upload(BufferTargetARB.ArrayBuffer, values);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, type != VertexAttribPointerType.Float, 0, null);
    }

    private void Upload<T>(BufferTargetARB target, T[] values)
        where T : unmanaged
    {
        buffers.Add(gl.GenBuffer());
        gl.BindBuffer(target, buffers[^1]);
        gl.BufferData<T>(target, values, BufferUsageARB.StaticDraw);
    }
}

/// <summary>A matrix without its constant column, as the shaders take those of instances and bones.</summary>
internal readonly record struct Placement(Vector4 X, Vector4 Y, Vector4 Z)
{
    public Placement(in Matrix4x4 m)
        : this(new Vector4(m.M11, m.M21, m.M31, m.M41), new Vector4(m.M12, m.M22, m.M32, m.M42), new Vector4(m.M13, m.M23, m.M33, m.M43))
    {
    }
}
