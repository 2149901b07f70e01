using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>
/// Draws a triangle of no size with every shader that a level may come to need, since drivers compile one only at its first use.
/// Each is drawn with lamps and without: the flash of the first shot changes the shader of everything around it. A software
/// renderer also compiles anew for each way that corners are laid out, for each depth offset and for each kind of surface drawn
/// into, so decals are drawn as their pass draws them, offset onto each kind of mesh that they may mark, particles with the offset
/// of theirs, the ground from its own mesh in one call for its squares, as the scene draws it, and all of it into each surface that
/// the view may be drawn into. Decals are drawn again over all that the frame holds that they may mark, as their pass draws them,
/// from the same buffers: without that the renderer compiles their vertex shaders again when the first mark shows, as it does the
/// ground's when the ground's shader is drawn on another mesh.
/// </summary>
internal sealed class Rehearsal(Gpu gpu, Stage stage, Lighting lighting, SpritePass sprites) : IDisposable
{
    /// <summary>The kind of surface that the window is, beside the off-screen ones, which go by their samples.</summary>
    public const int Window = -1;

    private static readonly int[] LampMasks = [0, 1];

    private readonly MaterialBinder materials = new(gpu, lighting);
    private readonly DrawList list = new(gpu, stage);
    private readonly HashSet<(ShaderVariant Variant, int Surface)> known = [];
    private readonly HashSet<(Material Material, ShaderFeatures Features)> waiting = [];
    private SkinnedVisual? anySkin;
    private Mesh? anyRodded;
    private bool isBegun;

    /// <summary>Whether something has been added that is yet to be drawn.</summary>
    public bool IsWaiting => waiting.Count > 0;

    /// <summary>
    /// Raised as the rehearsal begins to draw: from then on the frame's work is mostly the driver's compiling, on the drawing thread
    /// alone, and the survey of the ground's maps on the others.
    /// </summary>
    public event Action? Beginning;

    public void Add(Component component)
    {
        if (component is Decal { material: { } stain })
            waiting.Add((stain, ShaderFeatures.Decal));
        if (component is not (Visual visual and (MeshVisual or ParticleEmitter or LineVisual)))
            return;

        var features = visual is MeshVisual ? ShaderFeatures.None : ShaderFeatures.Sprite;
        if (visual is SkinnedVisual { IsSkinned: true } skin)
            (features, anySkin) = (ShaderFeatures.Skinned, skin);
        else if (visual is MeshVisual { Mesh: { Outward.Length: > 0 } rodded })
            anyRodded = rodded;
        foreach (var material in visual.Materials.OfType<Material>())
        {
            waiting.Add((material, features));
            if (material.shader == MaterialShader.Foliage)
                waiting.Add((material, features | ShaderFeatures.Thinned));
        }
    }

    /// <summary>
    /// Draws what has been added into the surface that is bound, in the state in which the scene is about to be drawn. The kind of
    /// surface is a number of samples, or <see cref="Window"/>; what has been added waits for other surfaces until
    /// <see cref="Finish"/>.
    /// </summary>
    public void Draw(int surface, DrawList solid)
    {
        if (waiting.Count == 0)
            return;

        if (!isBegun)
            Beginning?.Invoke();
        isBegun = true;

        // As the scene will be drawn, with the ground's maps, which are meanwhile surveyed on the other processors.
        if (stage.Landscapes.Count > 0)
            gpu.Grounds[stage.Landscapes[0]].BindUnfilled();

        foreach (var lamps in LampMasks)
        {
            foreach (var (material, features) in waiting)
            {
                if (known.Add((materials.Bind(material, features, lamps), surface)))
                {
                    DrawTriangle(features);
                    if (features.HasFlag(ShaderFeatures.Decal))
                        DrawMarked(solid);
                }
            }
            foreach (var landscape in stage.Landscapes)
            {
                materials.Bind(landscape, ShaderFeatures.Land, lamps);
                DrawGround(landscape);
            }
        }
    }

    /// <summary>Forgets what has been added, once it has been drawn into every surface of the frame.</summary>
    public void Finish()
    {
        if (!isBegun)
            return;

        waiting.Clear();
        (anySkin, anyRodded, isBegun) = (null, null, false);
    }

    public void Dispose() => list.Dispose();

    private void DrawTriangle(ShaderFeatures features)
    {
        if (features.HasFlag(ShaderFeatures.Sprite))
        {
            gpu.SetDepthBias(SpritePass.DepthBias);
            sprites.DrawNothing();
            gpu.SetDepthBias(0);
            return;
        }

        if (features.HasFlag(ShaderFeatures.Decal))
        {
            gpu.SetDepthBias(DecalPass.DepthBias);
            DrawTriangle(features, Mesh.Of(MeshShape.Sphere)!);
            if (anyRodded is not null)
                DrawTriangle(features, anyRodded);
            gpu.SetDepthBias(0);
            return;
        }

        DrawTriangle(features, Mesh.Of(MeshShape.Sphere)!);
    }

    /// <summary>Draws each run of the frame's solid things that a decal may mark, with the shader in use and no room to draw in.</summary>
    private void DrawMarked(DrawList solid)
    {
        gpu.Gl.Scissor(0, 0, 0, 0);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        gpu.SetDepthBias(DecalPass.DepthBias);
        for (int first = 0, count; first < solid.Count; first += count)
        {
            count = solid.RunAt(first);
            if (DecalPass.Marks(solid[first]))
                solid.Draw(first, count);
        }

        gpu.SetDepthBias(0);
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws a triangle of a ground's mesh as the scene draws its squares, all in one call, with no room to draw in.</summary>
    private void DrawGround(Landscape landscape)
    {
        var mesh = landscape.Tiles.Mesh;
        if (mesh.Indices.Length < 3)
            return;

        list.Clear();
        list.AddSolid(new DrawItem { Mesh = mesh, Part = new MeshPart(0, 3), Features = ShaderFeatures.Land, Landscape = landscape }, 0);
        list.Close();
        gpu.Gl.Scissor(0, 0, 0, 0);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        list.DrawSquares(0, [true], true);
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawTriangle(ShaderFeatures features, Mesh mesh)
    {
        var item = new DrawItem { Mesh = mesh, Part = new MeshPart(0, 3), Features = features };
        if (item.Has(ShaderFeatures.Skinned))
            (item.Mesh, item.Pose) = (anySkin!.Mesh!, stage.Pose(anySkin));
        list.Clear();
        list.AddSolid(item, 0);
        list.Close();

        // With no room to draw in, since a skin brings a placement of its own.
        gpu.Gl.Scissor(0, 0, 0, 0);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        list.Draw(0, 1);
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }
}
