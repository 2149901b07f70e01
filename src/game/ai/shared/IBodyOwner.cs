namespace Quelbrand;

/// <summary>What an <see cref="AgentBody"/> needs of the component that holds it. Settings are read at each use.</summary>
public interface IBodyOwner
{
    Transform Transform { get; }

    Pace Pace { get; }
    GaitClips Gait { get; }
    FallRules Falls { get; }
    IdleRules Idles { get; }
    ReactionRules Reactions { get; }

    /// <summary>Something outside steers the body along its routes.</summary>
    bool IsMovedByPathfinding { get; }

    /// <summary>Holder of the emitters of a magic attack.</summary>
    Transform? MagicShootEffect { get; }

    /// <summary>Too alert, or too low, to idle.</summary>
    bool IsRestless { get; }

    /// <summary>Its death has begun to play.</summary>
    void OnDying();

    /// <summary>A stun begins, or ends with the body alive.</summary>
    void OnStun(bool stunned);

    /// <summary>It is back on the ground.</summary>
    void OnLanding() { }
}

/// <summary>Degrees and metres a second, and what deep water does to them.</summary>
public readonly record struct Pace(float TurnRate, float Least, float Walk, float Run, float WaterFactor, float WaterDepth);

/// <summary>The clips of moving on the spot, and the feet that step in them.</summary>
public readonly record struct GaitClips(
    MotionClip? Stand, MotionClip? Walk, MotionClip? Run, int WalkCycles, int RunCycles, float Tempo,
    Transform? LeftFoot, Transform? RightFoot);

/// <summary>How a body jumps and falls. Without clips neither is noticed.</summary>
public readonly record struct FallRules(
    MotionClip[] Clips, float ClipStart, Sound? LandingSound, float Threshold, bool Hurts, float InjuredHeight, float DeadHeight);

/// <summary>What a body does when left standing.</summary>
public readonly record struct IdleRules(MotionClip?[] Clips, MotionClip[] Dances, Transform? Spine, Sound?[] Sounds, float Threshold);

/// <summary>How a body takes hits; <c>Tempo</c> shortens the time that a reaction holds it.</summary>
public readonly record struct ReactionRules(SidedClips Light, SidedClips Heavy, SidedClips Death, bool Stops, float Push, float Tempo = 1);
