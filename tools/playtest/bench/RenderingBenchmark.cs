namespace Vantrel.Playtest;

/// <summary>
/// The worst of the measured views of <c>content/shots.yaml</c>, for draw calls at their own quality. The views in a headset are
/// counted apart, at their own size. The speed of a frame is timed in the player's own view, HUD and map included, by
/// <see cref="FirstMomentsVerb"/>: these views have neither, so their time would flatter a frame of play.
/// </summary>
internal sealed class RenderingBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var shots = ShotList.Read().Values;
        var views = shots.Where(shot => shot.Measured).Select(Measure).ToArray();
        yield return ("draw.calls", views.Max(view => view.Calls));
        yield return ("draw.headset.calls", shots.Where(shot => shot.Headset).Max(CallsOf));
        yield return ("draw.alloc.bytes", views.Max(view => view.Bytes));
    }

    private static (int Calls, double Bytes) Measure(Shot shot)
    {
        using var studio = new Studio(shot with { Width = 960, Height = 540 });
        var bytes = Meter.Bytes(studio.Draw, 2);
        return (studio.Renderer.DrawCalls, bytes);
    }

    private static int CallsOf(Shot shot)
    {
        using var studio = new Studio(shot);
        for (var frame = 0; frame < 4; frame++)
            studio.Draw();
        return studio.Renderer.DrawCalls;
    }
}
