namespace Vantrel.Platform;

/// <summary>The clocks of a launch. Sums are doubles so that hours of play do not blur them.</summary>
internal sealed class GameTime
{
    /// <summary>Frame times are floats, so sixty sixtieths fall a hair short of a second.</summary>
    public const double Tolerance = 1e-5;

    private const float LongestFrame = 0.25f;

    private double physicsOwed;

    public int Frame { get; private set; }
    public double Game { get; private set; }
    public double Unscaled { get; private set; }
    public double Real { get; private set; }
    public double LevelStart { get; set; }
    public float FrameDelta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1f;
    public bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame stands between the last physics step and the next, 0..1.</summary>
    public float PhysicsBlend => Maths.Clamp01((float)(physicsOwed / Clock.PhysicsStep));

    public void Advance(float realSeconds)
    {
        Frame++;
        Real += realSeconds;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        Unscaled += UnscaledDelta;
        FrameDelta = UnscaledDelta * Scale;
        Game += FrameDelta;
        physicsOwed += FrameDelta;
    }

    /// <summary>Enters the next physics step that is due, or leaves the last one.</summary>
    public bool NextPhysicsStep()
    {
        InPhysicsStep = physicsOwed + Tolerance >= Clock.PhysicsStep;
        if (InPhysicsStep)
            physicsOwed -= Clock.PhysicsStep;
        return InPhysicsStep;
    }
}
