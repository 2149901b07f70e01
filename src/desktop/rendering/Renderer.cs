using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Draws a world through its cameras, and its GUI over that. It only reads what the simulation left.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Pixels from its middle line to its edge that a rod is held to at least, where there is no edge smoothing.</summary>
    private const float ThinnestPixels = 0.7f;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software"];

    private readonly Gpu gpu;
    private readonly Stage stage;
    private readonly Lighting lighting = new();
    private readonly ShadowPass shadows;
    private readonly ScenePass scene;
    private readonly EffectPass effects;
    private readonly GuiRenderer gui;
    private readonly ResourceCache<(int Width, int Height, int Samples), ViewSurfaces> surfaces;
    private int frame;

    /// <summary>The effects switched on, as the last load left them, on the level's cameras into the window and into pictures.</summary>
    private (ImageEffect[][] Window, ImageEffect[][] Pictures)? comingEffects;

    public Renderer(GL gl)
    {
        gpu = new Gpu(gl);
        stage = new Stage(gl);
        shadows = new ShadowPass(gpu, stage, lighting);
        scene = new ScenePass(gpu, stage, lighting);
        effects = new EffectPass(gpu);
        gui = new GuiRenderer(gl, TextureOf);

        // Dragging a window's corner asks for a new size in every frame, so these are not kept for long.
        surfaces = new(size => new ViewSurfaces(gl, size.Width, size.Height, size.Samples), idleFrames: 8);
    }

    /// <summary>Of the last frame, shadows, effects and the GUI included.</summary>
    public int DrawCalls => gpu.DrawCalls + gui.DrawCalls;

    /// <summary>Of the last frame, shadows included.</summary>
    public int Triangles => gpu.Triangles;

    /// <summary>Whether the processor is doing the drawing, for want of a graphics card.</summary>
    public bool IsSoftware => gpu.Gl.GetStringS(StringName.Renderer) is var name
        && Array.Exists(SoftwareRenderers, mark => name.Contains(mark, StringComparison.OrdinalIgnoreCase));

    /// <summary>A picture's texture, with what a camera drew into it, the top row at v = 0.</summary>
    public uint TextureOf(Picture picture) => gpu.Pictures[picture].Texture;

    /// <summary>Does now, and with the next frame, the work that the first sight of each of these would otherwise bring.</summary>
    public void Preload(IReadOnlyList<Component> components)
    {
        var meshes = components.OfType<MeshVisual>().Select(visual => visual.Mesh).OfType<Mesh>().Distinct().ToArray();
        Parallel.ForEach(Partitioner.Create(meshes, loadBalance: true), mesh => _ = mesh.Reductions);
        foreach (var component in components)
            scene.Rehearsal.Add(component);

        var cameras = components.OfType<Camera>().ToLookup(camera => camera.target is null);
        comingEffects = (EffectsOf(cameras[true]), EffectsOf(cameras[false]));
        ExpectPictures(components);
    }

    /// <summary>Raised in the next frame after <see cref="Preload"/>, as its shaders begin to be drawn.</summary>
    public event Action? Rehearsing
    {
        add => scene.Rehearsal.Beginning += value;
        remove => scene.Rehearsal.Beginning -= value;
    }

    /// <summary>Frees all that the last frame neither drew nor preloaded.</summary>
    public void FreeUnused() => gpu.FreeUnused();

    /// <summary>Fills the window, and leaves it bound with no depth test or culling for whatever is drawn over it.</summary>
    public void Draw(World world, int width, int height)
    {
        var (rendering, screen) = (world.Rendering, new PixelArea(0, 0, width, height));
        frame++;
        gpu.BeginFrame();
        stage.Read(rendering);
        shadows.Generation = world.SceneLoads;
        DirectToWindow(screen);
        gpu.Gl.ClearColor(0, 0, 0, 1);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        if (!IsHidden(world, screen))
            DrawCameras(rendering, screen);
        scene.Rehearsal.Finish();

        gpu.SetState(testsDepth: false, writesDepth: true, blends: false, culls: false);
        if (rendering.ScreenMovie is { Frame: { } picture })
            Cover(screen, picture);

        DirectToWindow(screen);
        gui.Draw(world.Gui.DrawList, width, height);
        gpu.EndFrame();
        surfaces.EndFrame();
    }

    public void Dispose()
    {
        surfaces.Dispose();
        gui.Dispose();
        scene.Dispose();
        shadows.Dispose();
        stage.Dispose();
        gpu.Dispose();
    }

    /// <summary>
    /// Whether the GUI covers the whole screen with nothing showing through, as a fade does while the next level loads, so that what the
    /// cameras see would be drawn only to be hidden. The shaders that a load asks to have ready are drawn all the same.
    /// </summary>
    private bool IsHidden(World world, PixelArea screen) =>
        !scene.Rehearsal.IsWaiting && world.Gui.DrawList.Hides(new Box2(screen.X, screen.Y, screen.Width, screen.Height));

    private void DrawCameras(Rendering rendering, PixelArea screen)
    {
        var cameras = rendering.CamerasInOrder();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (AreaOf(cameras[i], screen) is not { Width: > 0, Height: > 0 } area)
                continue;

            var view = new View(cameras[i], Quality.Levels[rendering.QualityLevel], rendering.Time);
            if (i + 1 < cameras.Count && AreaOf(cameras[i + 1], screen) is var otherArea
                && new View(cameras[i + 1], view.Quality, view.Time) is var other && View.Pair(view, area, other, otherArea) is { } both)
            {
                DrawEyes(both, (view, area), (other, otherArea), rendering);
                i++;
            }
            else
            {
                Draw(view, rendering, area);
            }
        }
    }

    private static PixelArea AreaOf(Camera camera, PixelArea screen)
    {
        var whole = camera.target is { } target ? new PixelArea(0, 0, target.Width, target.Height) : screen;
        return whole.Part(camera.viewport.Position, camera.viewport.Position + camera.viewport.Size);
    }

    private void Draw(in View view, Rendering rendering, PixelArea area)
    {
        lighting.Prepare(view, rendering, stage);
        shadows.Draw(view);
        scene.Gather(view);
        Show(view, rendering, area);
    }

    /// <summary>The two eyes of a headset share their lights, shadow maps and all that is in sight.</summary>
    private void DrawEyes(in View both, (View View, PixelArea Area) one, (View View, PixelArea Area) other, Rendering rendering)
    {
        lighting.Prepare(both, rendering, stage);
        shadows.Draw(both);
        scene.Gather(both);
        lighting.LookFrom(one.View);
        Show(one.View, rendering, one.Area);
        lighting.LookFrom(other.View);
        Show(other.View, rendering, other.Area);
    }

    private void Show(in View view, Rendering rendering, PixelArea area)
    {
        var camera = view.Camera;
        effects.Choose(camera, rendering);
        var samples = Math.Min(view.Quality.Samples, gpu.MaxSamples);
        lighting.Scene.Thinnest = samples == 0 ? ThinnestPixels * 2f / area.Height : 0f;
        var isInWindow = camera.target is null && (camera.background == CameraBackground.Keep || (samples == 0 && !effects.HasEffects));
        if (camera.target is null && scene.Rehearsal.IsWaiting)
        {
            Rehearse(camera, area, samples);
            if (comingEffects is var (window, pictures))
                RehearseComing(view, rendering, area, samples, isInWindow, window, pictures);
            comingEffects = null;
        }

        if (isInWindow)
        {
            DirectToWindow(area);
            scene.Draw(view, rendering, area);
            return;
        }

        var offScreen = surfaces[(area.Width, area.Height, samples)];
        offScreen.Canvas.Bind();
        scene.Draw(view, rendering, area with { X = 0, Y = 0 });
        effects.Apply(view, offScreen, camera.target is null ? 0 : gpu.Pictures[camera.target].Framebuffer, area, frame);
    }

    /// <summary>The effects that are switched on on each camera; the effect pass rehearses each kind of set once.</summary>
    private static ImageEffect[][] EffectsOf(IEnumerable<Camera> cameras) =>
        [.. cameras.Select(camera => camera.GetAll<ImageEffect>().Where(effect => effect.Enabled).ToArray())];

    /// <summary>
    /// Rehearses, with the view of the frame that rehearses the level's shaders, what the frames that follow will draw: the view in
    /// the surface that it is not drawn into, as it may be drawn into either while a level starts; the effects of each of the
    /// level's cameras, as they are switched on now; and the same into a picture, as a camera that is given one draws, without
    /// effects unless a camera has one now. All with no room to draw in.
    /// </summary>
    private void RehearseComing(in View view, Rendering rendering, PixelArea area, int samples, bool isInWindow,
        ImageEffect[][] window, ImageEffect[][] pictures)
    {
        var nowhere = new PixelArea(0, 0, 0, 0);
        var offScreen = surfaces[(area.Width, area.Height, samples)];
        if (!isInWindow)
        {
            if (samples == 0 && view.Camera.background != CameraBackground.Keep)
            {
                DirectToWindow(area);
                scene.Draw(view, rendering, nowhere);
            }
        }
        else if (view.Camera.background != CameraBackground.Keep)
        {
            offScreen.Canvas.Bind();
            scene.Draw(view, rendering, nowhere);
        }

        effects.Rehearse(view, offScreen, 0, area, window, plain: samples > 0);
        using var picture = new RenderSurface(gpu.Gl, 1, 1);
        effects.Rehearse(view, offScreen, picture.Framebuffer, area, [.. pictures, []], plain: true);
    }

    /// <summary>
    /// Has the GUI ready for the pictures that the HUD's images draw, over the pictures that cut them, and for those that a camera
    /// will draw into where an image under a cut has no picture of its own yet.
    /// </summary>
    private void ExpectPictures(IReadOnlyList<Component> components)
    {
        foreach (var image in components.OfType<HudImage>())
        {
            if (image is not HudMask && image.picture.Exists())
                gui.Expect(PictureKind.Of(image.picture), PictureKind.Letters);
        }

        foreach (var mask in components.OfType<HudMask>())
        {
            if (!mask.picture.Exists())
                continue;

            var cut = PictureKind.Of(mask.picture);
            gui.Expect(PictureKind.Letters, cut);
            foreach (var image in mask.Transform.GetAllBelow<HudImage>(includeInactive: true))
            {
                if (image is HudMask)
                    continue;

                if (image.picture.Exists())
                {
                    gui.Expect(PictureKind.Of(image.picture), cut);
                    continue;
                }

                gui.Expect(PictureKind.Film(2), cut);
                gui.Expect(PictureKind.Film(3), cut);
            }
        }
    }

    /// <summary>
    /// Rehearses the shaders in each surface that the view may be drawn into, as the software renderer compiles them anew for each
    /// kind: the window, and, unless the view keeps what is behind it, the picture off screen. Without samples the view is drawn into
    /// the window, and off screen only while an effect is on, as one may be while a level starts and not once it is played.
    /// </summary>
    private void Rehearse(Camera camera, PixelArea area, int samples)
    {
        if (samples == 0 || camera.background == CameraBackground.Keep)
        {
            DirectToWindow(area);
            scene.Rehearse(Rehearsal.Window);
        }

        if (camera.background != CameraBackground.Keep)
        {
            surfaces[(area.Width, area.Height, samples)].Canvas.Bind();
            scene.Rehearse(samples);
        }
    }

    /// <summary>Fills an area with a picture, cropping what does not fit.</summary>
    private void Cover(PixelArea area, Picture picture)
    {
        var scale = Math.Max((float)area.Width / picture.Width, (float)area.Height / picture.Height);
        var (width, height) = ((int)MathF.Ceiling(picture.Width * scale), (int)MathF.Ceiling(picture.Height * scale));
        DirectToWindow(new PixelArea((area.Width - width) / 2, (area.Height - height) / 2, width, height));
        gpu.Shaders.Use(ShaderKind.Compose, ShaderFeatures.Flipped).Set(ShaderInput.Settings, Vector4.Zero);
        gpu.Bind(picture);
        gpu.FillViewport();
    }

    private void DirectToWindow(PixelArea area)
    {
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }
}
