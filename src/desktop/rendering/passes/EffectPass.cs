using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Applies a camera's image effects on the way from its off-screen picture to where it is shown.</summary>
internal sealed class EffectPass(Gpu gpu)
{
    private const int Half = 2;
    private const int Quarter = 4;

    /// <summary>The effects that change which shaders are drawn with; the others only set their inputs.</summary>
    private static readonly Type[] Switches =
    [
        typeof(AmbientOcclusion), typeof(Bloom), typeof(SunShafts), typeof(Tonemapping), typeof(PauseMenuEffect), typeof(BlurEffect),
        typeof(DepthOfField), typeof(TwirlEffect), typeof(FilmGrain), typeof(MotionBlur),
    ];

    private readonly List<ImageEffect> effects = [];
    private ViewSurfaces surfaces = null!;
    private Vector4 lens;
    private bool isRehearsing;

    public bool HasEffects => effects.Count > 0;

    /// <summary>Takes note of the effects that are switched on for a camera.</summary>
    public void Choose(Camera camera, Rendering rendering)
    {
        effects.Clear();
        foreach (var effect in rendering.Effects)
        {
            if (ReferenceEquals(effect.Owner, camera.Owner))
                effects.Add(effect);
        }
    }

    public void Apply(in View view, ViewSurfaces source, uint framebuffer, PixelArea area, int frame)
    {
        surfaces = source;
        lens = new Vector4(view.Camera.nearClip, view.Camera.farClip, view.Camera.HalfSize.X, view.Camera.HalfSize.Y);
        surfaces.Resolve(withDepth: Find<AmbientOcclusion>() is not null || Find<SunShafts>() is not null
            || Find<DepthOfField>() is not null);
        gpu.SetState(testsDepth: false, writesDepth: false, blends: false, culls: false);
        gpu.Gl.Bind(TextureSlot.Depths, surfaces.Scene.Depths);

        var picture = Find<MotionBlur>() is { } blur ? LeaveTrail(blur, area, frame) : surfaces.Scene;
        var features = PrepareOcclusion() | PrepareGlow(view) | PrepareBlur(picture);
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gpu.Gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gpu.Gl.Bind(TextureSlot.Picture, picture.Colours);
        Compose(view, features | (framebuffer == 0 ? 0 : ShaderFeatures.Flipped));
        gpu.Gl.Bind(TextureSlot.Depths, 0);
    }

    /// <summary>
    /// Runs the effects over a view's pictures with no room to draw in, as each of these sets of them would: a software renderer
    /// compiles each filter and each way of composing anew, for each kind of surface drawn into, and as a camera first shows, all its
    /// effects may be on. Each effect of a set alone is not rehearsed: most such sets are never drawn, and each costs a first run a
    /// tenth of a second or so of compiling behind the fade. Into the window, unless a framebuffer, which a camera's picture would
    /// be, is given; <paramref name="plain"/> tells whether to compose with no effect at all, which a view without samples does not,
    /// as it is drawn straight into the window. The effects chosen for the camera in hand are kept.
    /// </summary>
    public void Rehearse(in View view, ViewSurfaces source, uint framebuffer, PixelArea area, IEnumerable<ImageEffect[]> sets, bool plain)
    {
        var chosen = effects.ToArray();
        var done = new HashSet<string>();
        gpu.Gl.Scissor(0, 0, 0, 0);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        isRehearsing = true;
        foreach (var set in sets)
        {
            var switches = set.Where(effect => Array.IndexOf(Switches, effect.GetType()) >= 0).ToArray();
            var names = string.Join(' ', switches.Select(effect => effect.GetType().Name).Order(StringComparer.Ordinal));
            if ((switches.Length > 0 || plain) && done.Add(names))
            {
                effects.Clear();
                effects.AddRange(switches);
                Apply(view, source, framebuffer, area, 0);
            }
        }

        isRehearsing = false;
        effects.Clear();
        effects.AddRange(chosen);
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    private T? Find<T>()
        where T : ImageEffect
    {
        foreach (var effect in effects)
        {
            if (effect is T found)
                return found;
        }

        return null;
    }

    private void Compose(in View view, ShaderFeatures features)
    {
        var tone = Find<Tonemapping>();
        var pause = Find<PauseMenuEffect>();
        var twirl = Find<TwirlEffect>();
        var grain = Find<FilmGrain>();
        var focus = Find<DepthOfField>();
        features |= (tone is null ? 0 : ShaderFeatures.Tone) | (pause is null ? 0 : ShaderFeatures.Paused)
            | (twirl is null ? 0 : ShaderFeatures.Twirl) | (grain is null ? 0 : ShaderFeatures.Grain);
        var twist = twirl is null ? 0 : float.DegreesToRadians(twirl.angle) * MathF.Cos(view.Time * twirl.frequency * MathF.Tau);
        var shader = gpu.Shaders.Use(ShaderKind.Compose, features);
        shader.Set(ShaderInput.Lens, lens);
        shader.Set(ShaderInput.Settings, new Vector4(Find<Vignette>()?.intensity ?? 0, grain?.intensity ?? 0, twist, view.Time % 10));
        shader.Set(ShaderInput.Finish,
            new Vector4(focus?.focusDistance ?? 0, focus?.sharpDepth ?? 0, tone?.exposure ?? 1, tone?.saturation ?? 1));
        shader.Set(ShaderInput.Colour, pause is null ? Vector4.One : pause.tint.Rgba with { W = pause.fade });
        gpu.FillViewport();
    }

    private RenderSurface LeaveTrail(MotionBlur blur, PixelArea area, int frame)
    {
        // The two eyes of a headset are the same size, but each has its own past.
        var eye = area.X > 0 ? 1 : 0;
        var trail = surfaces.Get(eye == 0 ? "trail" : "right trail", 1);
        gpu.Gl.Switch(EnableCap.Blend, surfaces.TrailFrames.GetValueOrDefault(eye, int.MinValue) == frame - 1);
        if (!isRehearsing)
            surfaces.TrailFrames[eye] = frame;
        gpu.Gl.BlendColor(0, 0, 0, Math.Clamp(blur.amount, 0, 0.95f));
        gpu.Gl.BlendFunc(BlendingFactor.OneMinusConstantAlpha, BlendingFactor.ConstantAlpha);
        Filter(ShaderFeatures.Blur, surfaces.Scene, trail, Vector4.Zero);
        gpu.Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gpu.Gl.Disable(EnableCap.Blend);
        return trail;
    }

    private ShaderFeatures PrepareOcclusion()
    {
        if (Find<AmbientOcclusion>() is not { } occlusion)
            return ShaderFeatures.None;

        var shade = surfaces.Get("occlusion", Half);
        Filter(ShaderFeatures.Occlusion, surfaces.Scene, shade, new Vector4(surfaces.Scene.Texel, occlusion.radius, occlusion.intensity));
        Blur(shade, Half, 0.8f);
        gpu.Gl.Bind(TextureSlot.Occlusion, shade.Colours);
        return ShaderFeatures.Occlusion;
    }

    private ShaderFeatures PrepareGlow(in View view)
    {
        if (Find<Bloom>() is null && Find<SunShafts>() is null)
            return ShaderFeatures.None;

        var glow = surfaces.Get("glow", Quarter);
        glow.Bind();
        gpu.Gl.ClearColor(0, 0, 0, 0);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        gpu.Gl.Enable(EnableCap.Blend);
        foreach (var effect in effects)
        {
            if (effect is Bloom bloom)
                Filter(ShaderFeatures.Shrink, surfaces.Scene, glow, new Vector4(surfaces.Scene.Texel, bloom.threshold, bloom.intensity));
        }

        gpu.Gl.Disable(EnableCap.Blend);
        Blur(glow, Quarter, glow.Height / 110f);
        AddShafts(view, glow);
        Blur(glow, Quarter, 1);
        gpu.Gl.Bind(TextureSlot.Glow, glow.Colours);
        return ShaderFeatures.Glow;
    }

    private void AddShafts(in View view, RenderSurface glow)
    {
        if (Find<SunShafts>() is not { } shafts)
            return;

        if (isRehearsing)
        {
            // A camera not yet shown may not know its sun.
            gpu.Gl.Enable(EnableCap.Blend);
            Filter(ShaderFeatures.Shafts, surfaces.Scene, glow, Vector4.Zero);
            gpu.Gl.Disable(EnableCap.Blend);
            return;
        }

        if (!shafts.sun.Exists())
            return;

        var ahead = Vector3.Dot((shafts.sun.Position - view.Eye).Normalized, view.Forward);
        var sun = view.Camera.WorldToViewport(shafts.sun.Position);
        var shader = gpu.Shaders.Use(ShaderKind.Filter, ShaderFeatures.Shafts);
        shader.Set(ShaderInput.Colour, shafts.sunColour.Rgba);
        shader.Set(ShaderInput.Emission, shafts.threshold.Rgba);
        if (ahead > 0.3f)
        {
            gpu.Gl.Enable(EnableCap.Blend);
            Filter(ShaderFeatures.Shafts, surfaces.Scene, glow,
                new Vector4(sun.X, sun.Y, shafts.intensity * ValueNoise.Ease((ahead - 0.3f) * 2), 0));
            gpu.Gl.Disable(EnableCap.Blend);
        }
    }

    private ShaderFeatures PrepareBlur(RenderSurface picture)
    {
        var spread = Find<PauseMenuEffect>() is not null ? 1 : Find<BlurEffect>()?.spread;
        if (spread is null && Find<DepthOfField>() is null)
            return ShaderFeatures.None;

        var blurred = surfaces.Get("blur", Half);
        Filter(ShaderFeatures.Shrink, picture, blurred, new Vector4(picture.Texel / 2, 0, 1));
        for (var step = (spread ?? 0.25f) * blurred.Height / 150; step > 0; step = step > 1 ? step / 2 : 0)
            Blur(blurred, Half, step);

        gpu.Gl.Bind(TextureSlot.Blurred, blurred.Colours);
        return spread is null ? ShaderFeatures.Focus : ShaderFeatures.Blur;
    }

    private void Blur(RenderSurface surface, int shrink, float texels)
    {
        var spare = surfaces.Get("spare", shrink);
        Filter(ShaderFeatures.Blur, surface, spare, new Vector4(surface.Texel.X * texels, 0, 0, 0));
        Filter(ShaderFeatures.Blur, spare, surface, new Vector4(0, surface.Texel.Y * texels, 0, 0));
    }

    private void Filter(ShaderFeatures filter, RenderSurface from, RenderSurface to, Vector4 settings)
    {
        var shader = gpu.Shaders.Use(ShaderKind.Filter, filter);
        shader.Set(ShaderInput.Settings, settings);
        shader.Set(ShaderInput.Lens, lens);
        to.Bind();
        gpu.Gl.Bind(TextureSlot.Picture, from.Colours);
        gpu.FillViewport();
    }
}
