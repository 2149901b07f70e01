namespace Quelbrand;

/// <summary>Makes a gamepad axis act once for each push: it must come back to rest before it acts again.</summary>
internal sealed class AxisLatch(string axis)
{
    private const float Threshold = 0.5f;

    private bool held;

    /// <summary>To be read once a frame: 1 or -1 in the frame in which a push begins, else 0.</summary>
    public int Push()
    {
        var tilt = Controls.Axis(axis);
        if (held)
        {
            held = tilt != 0;
            return 0;
        }
        held = MathF.Abs(tilt) > Threshold;
        return held ? (int)Maths.Sign(tilt) : 0;
    }
}
