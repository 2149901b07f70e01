using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Draws what a camera sees: solid things, the decals on them, the sky behind, then water and whatever is see-through.</summary>
internal sealed class ScenePass(Gpu gpu, Stage stage, Lighting lighting) : IDisposable
{
    private readonly DrawList solid = new(gpu, stage);
    private readonly DrawList water = new(gpu, stage);
    private readonly DrawList seeThrough = new(gpu, stage);
    private readonly Culling culling = new(stage);
    private readonly MaterialBinder materials = new(gpu, lighting);
    private readonly DecalPass decals = new(gpu, lighting);
    private readonly SpritePass sprites = new(gpu, lighting);
    private readonly List<bool> lit = [];
    private Landscape? boundGround;
    private bool isGroundSplit;

    public Rehearsal Rehearsal => field ??= new Rehearsal(gpu, stage, lighting, sprites);

    /// <summary>Draws into an area of the bound framebuffer what <see cref="Gather"/> found last.</summary>
    public void Draw(in View view, Rendering rendering, PixelArea area)
    {
        Clear(view.Camera, area);
        boundGround = null;
        isGroundSplit = view.Quality.UnlitGroundApart;
        gpu.Upload(lighting.Scene);
        BindFirstGround();
        Draw(solid);
        decals.Draw(view, rendering, solid, area);
        if (view.Camera.background == CameraBackground.Sky && stage.Sky is { } sky && view.Shows(sky.Owner.Layer)
            && !view.Camera.orthographic)
            DrawSky(sky);

        BindFirstGround();
        Draw(water);
        Draw(seeThrough);
        sprites.Draw(view, stage.Sprites);
    }

    /// <summary>Draws the rehearsal into the bound surface, of a kind that <see cref="Rehearsal.Draw"/> tells.</summary>
    public void Rehearse(int surface)
    {
        gpu.Upload(lighting.Scene);
        Rehearsal.Draw(surface, solid);
    }

    public void Dispose()
    {
        solid.Dispose();
        water.Dispose();
        seeThrough.Dispose();
        sprites.Dispose();
        Rehearsal.Dispose();
    }

    /// <summary>Finds what is in sight, for one camera or for both eyes of a headset.</summary>
    public void Gather(in View view)
    {
        solid.Clear();
        water.Clear();
        seeThrough.Clear();
        culling.FindVisible(view, new ViewLists(solid, water, seeThrough));
        solid.Close();
        water.Close();
        seeThrough.Close();
    }

    private void Clear(Camera camera, PixelArea area)
    {
        var gl = gpu.Gl;
        var colour = camera.background == CameraBackground.Colour ? camera.backgroundColour.Rgba : new Vector4(lighting.Scene.FogColour, 1);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(colour.X * colour.W, colour.Y * colour.W, colour.Z * colour.W, colour.W);
        gl.Clear(ClearBufferMask.DepthBufferBit | (camera.background == CameraBackground.Keep ? 0 : ClearBufferMask.ColorBufferBit));
        gl.Disable(EnableCap.ScissorTest);
    }

    // Water reads the level's first landscape.
    private void BindFirstGround()
    {
        if (stage.Landscapes.Count > 0)
            BindGround(stage.Landscapes[0]);
    }

    private void BindGround(Landscape landscape)
    {
        if (!ReferenceEquals(landscape, boundGround))
        {
            boundGround = landscape;
            gpu.Grounds[landscape].Bind();
            lighting.DescribeGround(landscape);
            gpu.Upload(lighting.Scene);
        }
    }

    private void Draw(DrawList list)
    {
        for (int first = 0, count; first < list.Count; first += count)
        {
            count = list.RunAt(first);
            ref readonly var item = ref list[first];
            if (isGroundSplit && item.Has(ShaderFeatures.Land) && count > 1)
            {
                DrawGround(list, first, count);
                continue;
            }

            var lamps = 0;
            for (var i = first; i < first + count; i++)
                lamps |= lighting.LampsReaching(list[i].Bounds);

            if (item.Landscape is { } landscape)
            {
                BindGround(landscape);
                materials.Bind(landscape, item.Features, lamps);
            }
            else
            {
                materials.Bind(item.Material!, item.Features, lamps);
            }

            list.Draw(first, count);
        }
    }

    /// <summary>
    /// Draws the squares of a ground that no lamp reaches apart from the others, and without lamps: lamps are summed for each pixel, and
    /// a software renderer would pay for them all over the land for the sake of the few squares about a fire. That costs a call, so
    /// only the qualities that ask for it do it: the lowest, which is the one for a software renderer.
    /// </summary>
    private void DrawGround(DrawList list, int first, int count)
    {
        var (unlit, lamps) = (0, 0);
        lit.Clear();
        for (var i = first; i < first + count; i++)
        {
            var reaching = lighting.LampsReaching(list[i].Bounds);
            lamps |= reaching;
            unlit += reaching == 0 ? 1 : 0;
            lit.Add(reaching != 0);
        }

        ref readonly var item = ref list[first];
        BindGround(item.Landscape!);
        if (unlit > 0)
        {
            materials.Bind(item.Landscape!, item.Features, 0);
            list.DrawSquares(first, CollectionsMarshal.AsSpan(lit), false);
        }
        if (unlit < count)
        {
            materials.Bind(item.Landscape!, item.Features, lamps);
            list.DrawSquares(first, CollectionsMarshal.AsSpan(lit), true);
        }
    }

    private void DrawSky(Sky sky)
    {
        var clouds = sky.clouds.Exists() && sky.clouds.IsLive ? sky.clouds.MaterialOfPart(0) : null;
        var cloudPicture = clouds is { picture: var shown } && shown.Exists() ? shown : null;
        var features = (cloudPicture is null ? 0 : ShaderFeatures.Textured) | (lighting.Scene.Night > 0 ? ShaderFeatures.Night : 0);
        var shader = gpu.Shaders.Use(ShaderKind.Sky, features);
        var sun = sky.sun.Exists() ? sky.sun.colour.Rgba : Vector4.Zero;

        // The light fades before the sun sets, but the disc stays bright until it is under the horizon.
        shader.Set(ShaderInput.Emission,
            sun / Math.Max(sun.X, 0.05f) * (1 - lighting.Scene.Night) * Math.Min(lighting.Scene.FogColour.X * 3, 1));
        shader.Set(ShaderInput.Finish, new Vector4(sky.moon.Exists() ? -sky.moon.Transform.Forward : -Vector3.UnitY, 0));
        if (clouds is not null && cloudPicture is not null)
        {
            var heading = sky.clouds!.Transform.Forward;
            shader.Set(ShaderInput.Colour, (clouds.colour * clouds.tint).Rgba);
            shader.Set(ShaderInput.Tiling, new Vector4(MathF.Atan2(heading.X, heading.Z) / MathF.Tau));
            gpu.Bind(cloudPicture);
        }

        var dome = Mesh.Of(MeshShape.Sphere)!;
        gpu.SetState(testsDepth: true, writesDepth: false, blends: false, culls: false);
        gpu.Gl.Enable(EnableCap.DepthClamp);
        gpu.Meshes[dome].Draw(dome.Parts[0]);
        gpu.Gl.Disable(EnableCap.DepthClamp);
        gpu.Count(dome.Indices.Length / 3);
    }
}
