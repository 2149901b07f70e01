namespace Vantrel.Platform;

/// <summary>What moves one named axis: a pair of key lists, an analogue control, or both.</summary>
public sealed class AxisBinding
{
    /// <summary>Keys that push the axis towards -1.</summary>
    public Key[] negative = [];

    /// <summary>Keys that push the axis towards +1.</summary>
    public Key[] positive = [];

    /// <summary>Seconds the smoothed value takes to follow the keys from 0 to 1 and back; 0 follows at once.</summary>
    public float rampTime;

    /// <summary>The analogue control that is added to the keys.</summary>
    public Analogue source;

    /// <summary>Factor on the whole axis.</summary>
    public float scale = 1;

    /// <summary>The value is a rate a second and is handed over as this frame's share, so turning is as fast at any frame rate.</summary>
    public bool perSecond;
}
