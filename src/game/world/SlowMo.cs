namespace Quelbrand;

/// <summary>Eases the pace of the game, and the pitch of its sounds with it.</summary>
public sealed class SlowMo : Component
{
    /// <summary>The time scale eased towards.</summary>
    public float timeMultiplier = 1;

    /// <summary>Seconds the change takes, roughly.</summary>
    public float smoothTime = 0.8f;

    /// <summary>Sounds on objects with this tag keep their pitch.</summary>
    public string excludeTag = "InCamera";

    /// <summary>How near to normal speed the easing must come to end.</summary>
    private const float SnapWithin = 0.05f;

    private readonly List<SoundSource> sources = [];
    private bool adjusted;
    private float tVelocity;

    protected override void OnFrame()
    {
        if (Clock.Delta == 0 || Clock.Scale == 0)
            return;
        if (!adjusted)
        {
            adjusted = timeMultiplier != 1;
            return;
        }

        var scale = Maths.Smooth(Clock.Scale, timeMultiplier, ref tVelocity, smoothTime, Clock.Delta);
        adjusted = timeMultiplier != 1 || MathF.Abs(scale - 1) >= SnapWithin;
        Clock.Scale = adjusted ? scale : 1;
        sources.Clear();
        Find.All(sources);
        foreach (var source in sources)
        {
            if (!adjusted || source.Tag != excludeTag)
                source.Pitch = Clock.Scale;
        }
    }
}
