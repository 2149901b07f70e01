using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Draws a decal by drawing again, in its picture, each solid thing that reaches into its box.</summary>
internal sealed class DecalPass(Gpu gpu, Lighting lighting)
{
    private const ShaderFeatures Moving = ShaderFeatures.Skinned | ShaderFeatures.Grass;

    private readonly MaterialBinder materials = new(gpu, lighting);

    public void Draw(in View view, Rendering rendering, DrawList solid, PixelArea area)
    {
        gpu.SetDepthBias(-1);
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

    private static void DrawReceivers(Decal decal, in Aabb bounds, DrawList solid)
    {
        for (var i = 0; i < solid.Count; i++)
        {
            ref readonly var item = ref solid[i];
            if (item.Bounds.Overlaps(bounds) && !item.Has(Moving) && !decal.ignoredLayers.Contains(item.Layer)
                && item.Material?.shader != MaterialShader.Foliage)
            {
                solid.Draw(i, 1);
            }
        }
    }
}
