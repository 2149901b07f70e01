namespace Vantrel.Playtest;

/// <summary>
/// Draws the measured views of <c>content/shots.yaml</c>: for speed at the lowest quality, and for draw calls at their own too.
/// </summary>
internal sealed class RenderingBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        foreach (var (name, shot) in ShotList.Read().Where(entry => entry.Value.Measured))
        {
            using (var studio = new Studio(shot with { Quality = 0, Width = 960, Height = 540 }))
            {
                yield return ($"draw.{name}.lowest.frames_a_second", 1000 / Meter.Milliseconds(studio.Draw, 5));
                yield return ($"draw.{name}.lowest.calls", studio.Renderer.DrawCalls);
                yield return ($"draw.{name}.lowest.triangles", studio.Renderer.Triangles);
            }
            using (var studio = new Studio(shot with { Width = 320, Height = 180 }))
            {
                yield return ($"draw.{name}.bytes_a_frame", Meter.Bytes(studio.Draw, 10));
                yield return ($"draw.{name}.calls", studio.Renderer.DrawCalls);
            }
        }
    }
}
