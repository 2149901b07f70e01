namespace Vantrel.Playtest;

/// <summary>
/// The worst of the measured views of <c>content/shots.yaml</c>: for speed at the lowest quality, and for draw calls at their own.
/// The views in a headset are counted apart, at their own size.
/// </summary>
internal sealed class RenderingBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var shots = ShotList.Read().Values;
        var views = shots.Where(shot => shot.Measured).Select(Measure).ToArray();
        yield return ("draw.lowest.frames.a.second", 1000 / views.Max(view => view.Milliseconds));
        yield return ("draw.calls", views.Max(view => view.Calls));
        yield return ("draw.headset.calls", shots.Where(shot => shot.Headset).Max(CallsOf));
        yield return ("draw.alloc.bytes", views.Max(view => view.Bytes));
    }

    private static (double Milliseconds, int Calls, double Bytes) Measure(Shot shot)
    {
        using var studio = new Studio(shot with { Width = 960, Height = 540 });
        var (bytes, calls) = (Meter.Bytes(studio.Draw, 2), studio.Renderer.DrawCalls);
        Quality.Level = 0;
        void Frame()
        {
            World.Current.Step(1f / 60f);
            studio.Draw();
        }

        return (Meter.Milliseconds(Frame, 3), calls, bytes);
    }

    private static int CallsOf(Shot shot)
    {
        using var studio = new Studio(shot);
        for (var frame = 0; frame < 4; frame++)
            studio.Draw();
        return studio.Renderer.DrawCalls;
    }
}
