namespace Vantrel.Platform;

/// <summary>Time in seconds. All of it stands still within a frame.</summary>
public static class Clock
{
    /// <summary>The game time that one physics step covers.</summary>
    public const float PhysicsStep = 0.02f;

    private const float FastestScale = 100f;

    /// <summary>Frames since the launch.</summary>
    public static int Frame => Time.Frame;

    /// <summary>Game time since the launch.</summary>
    public static float Now => (float)Time.Game;

    /// <summary>Game time that this frame, or this physics step, covers.</summary>
    public static float Delta => Time.InPhysicsStep ? PhysicsStep : Time.FrameDelta;

    /// <summary>Game time since the last single scene load.</summary>
    public static float SinceLevelLoad => (float)(Time.Game - Time.LevelStart);

    /// <summary>Time since the launch that runs on through pauses and slow motion; long frames count as the longest.</summary>
    public static float UnscaledNow => (float)Time.Unscaled;

    /// <summary>The time that this frame covers, paused or not; a long frame counts as the longest.</summary>
    public static float UnscaledDelta => Time.UnscaledDelta;

    /// <summary>Time since the launch, with long frames counted in full.</summary>
    public static float RealNow => (float)Time.Real;

    /// <summary>How fast game time runs, from the next frame on; 0 is a pause.</summary>
    public static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = value > 0f ? MathF.Min(value, FastestScale) : 0f;
    }

    private static GameTime Time => World.Current.Time;
}
