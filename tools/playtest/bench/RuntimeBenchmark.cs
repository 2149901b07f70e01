/*
 * Measures the cost of a frame in one host that fills up as it goes: empty, then with 10,000 idle
 * components, then with 10,000 more that have a frame callback. Nothing is removed between
 * figures, so their order is part of what they mean. Routine, message and tag lookup are measured
 * last, on one extra listener.
 */
namespace Vantrel.Playtest;

internal sealed class RuntimeBenchmark : IBenchmark
{
    private const int Crowd = 10_000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new HeadlessHost(Launch.Options());
        void Frame() => host.Step();

        yield return ("runtime.empty.frame.ms", Meter.Milliseconds(Frame, 1000));
        for (var i = 0; i < Crowd; i++)
            SceneObject.Create("Idle").Add<Listener>();
        yield return ("runtime.idle10000.frame.ms", Meter.Milliseconds(Frame, 1000));
        for (var i = 0; i < Crowd; i++)
            SceneObject.Create("Busy").Add<Stepper>();
        yield return ("runtime.stepping10000.frame.ms", Meter.Milliseconds(Frame, 100));
        yield return ("runtime.frame.alloc.bytes", Meter.Bytes(Frame, 100));

        var listener = SceneObject.Create("Listener").Add<Listener>();
        listener.Tag = "Enemy";
        listener.Run(Listener.Idle());
        // Still counts the whole crowd's frame, so the routine's own share is what exceeds
        // runtime.frame.alloc.bytes.
        yield return ("runtime.routine.alloc.bytes", Meter.Bytes(Frame, 100));
        yield return ("runtime.message.alloc.bytes", Meter.Bytes(() => listener.Send(nameof(Listener.Hear), 1f), 1000));
        yield return ("runtime.tag.alloc.bytes", Meter.Bytes(() => Find.Tagged("Enemy"), 1000));
    }

    /// <summary>
    /// The empty override leaves just the cost of being called each frame, which Listener, having
    /// none, does not incur.
    /// </summary>
    private sealed class Stepper : Component
    {
        protected internal override void OnFrame()
        {
        }
    }

    private sealed class Listener : Component
    {
        public float heard;

        public static Steps Idle()
        {
            while (true)
                yield return Wait.Frame;
        }

        public void Hear(float loudness) => heard += loudness;
    }
}
