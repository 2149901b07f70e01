/*
 * Holds the OpenGL objects that the passes share: shaders, caches that build a GPU copy from a
 * mesh, picture or landscape, the scene's uniform buffer and the draw counters. A frame starts
 * with BeginFrame, which zeroes the counters and restores fixed state; the passes then set their
 * own state, upload scene values, look resources up in the caches and report draws through Count.
 * EndFrame closes the frame for the four caches.
 */
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>What all the passes share of the graphics card.</summary>
internal sealed unsafe class Gpu : IDisposable
{
    private readonly uint sceneBuffer;
    /// <summary>
    /// Has no attributes; it is there because a core OpenGL context refuses to draw with no vertex
    /// array bound.
    /// </summary>
    private readonly uint emptyArray;
    private readonly uint ripples;

    public Gpu(GL gl)
    {
        Gl = gl;
        Shaders = new ShaderLibrary(gl);
        Meshes = new ResourceCache<Mesh, GpuMesh>(mesh => new GpuMesh(gl, mesh));
        Pictures = new ResourceCache<Picture, GpuPicture>(picture => new GpuPicture(gl, picture));
        Grounds = new ResourceCache<Landscape, GpuGround>(landscape => new GpuGround(gl, landscape));
        Grasses = new ResourceCache<Landscape, GpuGrass>(landscape => new GpuGrass(gl));
        sceneBuffer = gl.GenBuffer();
        emptyArray = gl.GenVertexArray();
        ripples = RippleTexture.Make(gl);
        MaxSamples = gl.GetInteger((GetPName)GLEnum.MaxSamples);
    }

    public GL Gl { get; }

    public ShaderLibrary Shaders { get; }

    public ResourceCache<Mesh, GpuMesh> Meshes { get; }

    public ResourceCache<Picture, GpuPicture> Pictures { get; }

    public ResourceCache<Landscape, GpuGround> Grounds { get; }

    public ResourceCache<Landscape, GpuGrass> Grasses { get; }

    public int MaxSamples { get; }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Puts back the state that the passes count on, whatever was drawn in between.</summary>
    public void BeginFrame()
    {
        (DrawCalls, Triangles) = (0, 0);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        // Equal depth passes, so a surface drawn again at the same depth is not rejected.
        Gl.DepthFunc(DepthFunction.Lequal);
        // Expects colours already multiplied by their alpha: (0.5, 0, 0) at alpha 0.5 over white
        // gives (1, 0.5, 0.5).
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Gl.Bind(TextureSlot.Ripples, ripples);
    }

    public void EndFrame()
    {
        Meshes.EndFrame();
        Pictures.EndFrame();
        Grounds.EndFrame();
        Grasses.EndFrame();
    }

    /// <summary>Frees all that the last frame did not use.</summary>
    public void FreeUnused()
    {
        const int Frames = 2;

        Meshes.FreeUnused(Frames);
        Pictures.FreeUnused(Frames);
        Grounds.FreeUnused(Frames);
        Grasses.FreeUnused(Frames);
    }

    public void Count(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    public void Upload(SceneBlock scene)
    {
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderVariant.SceneBinding, sceneBuffer);
        // Replaces the whole buffer, so draws already issued keep the values they were given.
        Gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(SceneBlock), &scene, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Binds to whichever slot is active, which is the first after the extension Bind that takes a
    /// slot.
    /// </summary>
    public void Bind(Picture picture) => Gl.BindTexture(TextureTarget.Texture2D, Pictures[picture].Texture);

    public void SetState(bool testsDepth, bool writesDepth, bool blends, bool culls)
    {
        Gl.Switch(EnableCap.DepthTest, testsDepth);
        // With the depth test off, OpenGL writes no depth even if this is true, but the mask still
        // governs depth clears.
        Gl.DepthMask(writesDepth);
        Gl.Switch(EnableCap.Blend, blends);
        Gl.Switch(EnableCap.CullFace, culls);
    }

    /// <summary>Pushes what is drawn next away from the eye, or pulls it closer; 0 stops that.</summary>
    public void SetDepthBias(float bias)
    {
        Gl.Switch(EnableCap.PolygonOffsetFill, bias != 0);
        // The bias serves as both slope factor and constant units: 2 on a depth slope of 0.5 adds
        // 1 plus two of the smallest depth steps.
        Gl.PolygonOffset(bias, bias);
    }

    /// <summary>Runs the shader in use over the whole viewport.</summary>
    public void FillViewport()
    {
        Gl.BindVertexArray(emptyArray);
        // With no attributes to read, the vertex shader has only the vertex's index, 0 to 2, to
        // place the corners by.
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Count(1);
    }

    public void Dispose()
    {
        Shaders.Dispose();
        Meshes.Dispose();
        Pictures.Dispose();
        Grounds.Dispose();
        Grasses.Dispose();
        Gl.DeleteBuffer(sceneBuffer);
        Gl.DeleteVertexArray(emptyArray);
        Gl.DeleteTexture(ripples);
    }
}
