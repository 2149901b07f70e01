using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>
/// The off-screen pictures that a view of one size passes through. The small ones are made when an effect first needs them.
/// </summary>
internal sealed class ViewSurfaces(GL gl, int width, int height, int samples) : IDisposable
{
    private readonly RenderSurface? sampled = samples > 0 ? new RenderSurface(gl, width, height, hasDepth: true, samples) : null;
    private readonly Dictionary<(string, int), RenderSurface> others = [];

    /// <summary>The scene with its edges smoothed, after <see cref="Resolve"/>.</summary>
    public RenderSurface Scene { get; } = new(gl, width, height, hasDepth: true);

    /// <summary>Where the scene is drawn.</summary>
    public RenderSurface Canvas => sampled ?? Scene;

    /// <summary>The frame in which each eye last left a trail, so that an old one is not picked up again.</summary>
    public Dictionary<int, int> TrailFrames { get; } = [];

    public void Resolve(bool withDepth) =>
        sampled?.CopyTo(Scene, ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0));

    /// <summary>A picture for one purpose, a whole number of times smaller than the view.</summary>
    public RenderSurface Get(string purpose, int shrink)
    {
        if (!others.TryGetValue((purpose, shrink), out var surface))
            others[(purpose, shrink)] = surface = new RenderSurface(gl, width / shrink, height / shrink);

        return surface;
    }

    public void Dispose()
    {
        sampled?.Dispose();
        Scene.Dispose();
        foreach (var surface in others.Values)
            surface.Dispose();
    }
}
