using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Draws a decal by drawing again, in its picture, each solid thing that reaches into its box.</summary>
internal sealed class DecalPass(Gpu gpu, Lighting lighting)
{
    /// <summary>Pulls the marks towards the eye, so that they show over the surfaces that they are drawn again over.</summary>
    public const float DepthBias = -1;

    private const ShaderFeatures Moving = ShaderFeatures.Skinned | ShaderFeatures.Grass;

    private readonly MaterialBinder materials = new(gpu, lighting);

    public void Draw(in View view, Rendering rendering, DrawList solid, PixelArea area)
    {
        gpu.SetDepthBias(DepthBias);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        foreach (var decal in rendering.Decals)
        {
            var bounds = decal.Bounds;
            var isSeen = view.Shows(decal.Owner.Layer) && view.Frustum.Touches(bounds) && view.Notices(decal.size, view.DistanceTo(bounds));
            if (isSeen && decal is { material: { } material, size: > 0 })
            {
                var covered = Covered(bounds, view, area);
                gpu.Gl.Scissor(covered.X, covered.Y, (uint)covered.Width, (uint)covered.Height);
                materials.Bind(material, ShaderFeatures.Decal, lighting.LampsReaching(bounds)).Set(ShaderInput.Projector, decal.Projection);
                DrawReceivers(decal, bounds, solid);
            }
        }

        gpu.Gl.Disable(EnableCap.ScissorTest);
        gpu.SetDepthBias(0);
    }

    /// <summary>The pixels that a box may cover. Without this a splash of blood would cost as much as all the ground.</summary>
    private static PixelArea Covered(in Aabb box, in View view, PixelArea area)
    {
        var (min, max) = (Vector2.One, Vector2.Zero);
        for (var corner = 0; corner < 8; corner++)
        {
            var sides = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2 - Vector3.One;
            var seen = Vector4.Transform(box.Centre + box.HalfSize * sides, view.ViewProjection);
            if (seen.W <= 0)
                return area;

            var at = seen.AsVector2() / seen.W / 2 + new Vector2(0.5f);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return area.Part(min, max);
    }

    /// <summary>
    /// Draws again each solid thing that reaches into the box. Copies of one mesh, and squares of one ground, are drawn in one call
    /// from the first that reaches in to the last, since the mark is clear wherever it falls outside its box.
    /// </summary>
    private static void DrawReceivers(Decal decal, in Aabb bounds, DrawList solid)
    {
        for (int first = 0, count; first < solid.Count; first += count)
        {
            count = solid.RunAt(first);
            if (!Marks(solid[first]))
                continue;

            var (start, last) = (-1, -1);
            for (var i = first; i < first + count; i++)
            {
                ref readonly var item = ref solid[i];
                if (decal.ignoredLayers.Contains(item.Layer))
                {
                    DrawSpan(solid, start, last);
                    start = -1;
                }
                else if (item.Bounds.Overlaps(bounds))
                {
                    (start, last) = (start < 0 ? i : start, i);
                }
            }

            DrawSpan(solid, start, last);
        }
    }

    /// <summary>Whether decals are drawn over a solid thing: not over what moves in the shader, whose marks would slide.</summary>
    public static bool Marks(in DrawItem item) => !item.Has(Moving) && item.Material?.shader != MaterialShader.Foliage;

    private static void DrawSpan(DrawList solid, int start, int last)
    {
        if (start >= 0)
            solid.Draw(start, last - start + 1);
    }
}
