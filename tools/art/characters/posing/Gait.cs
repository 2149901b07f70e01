namespace Vantrel.Art;

/// <summary>The path of a foot through one stride. While it is down it moves back exactly as fast as the body moves on.</summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Period">Seconds to a stride.</param>
/// <param name="Stance">The share of a stride for which a foot is down.</param>
/// <param name="Lift">How high the foot rises, in metres.</param>
internal sealed record Gait(float Speed, float Period, float Stance, float Lift)
{
    /// <summary>The direction of travel, in degrees to the left of ahead.</summary>
    public float Heading { get; init; }

    /// <summary>The share of its travel on the ground that a foot spends ahead of its rest.</summary>
    public float Lead { get; init; } = 0.44f;

    /// <summary>Degrees by which the toes are up on landing, and the heel is up on leaving.</summary>
    public (float Landing, float Leaving) Roll { get; init; }

    /// <summary>Metres from below the ankle back to the heel, and on to the toes.</summary>
    public (float Heel, float Toe) Sole { get; init; } = (0.07f, 0.17f);

    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Angles.Turn(0, Heading));

    public Motion ToMotion(string name, Func<float, Pose> poseAt) =>
        new(name, Period, poseAt) { Loops = true, Velocity = Direction * Speed };

    /// <summary>Moves a standing foot to where it is <paramref name="phase"/> strides after landing.</summary>
    public Limb Step(Limb standing, float phase)
    {
        phase -= MathF.Floor(phase);
        var (along, height, pitch) = phase < Stance ? Down(phase / Stance) : Up((phase - Stance) / (1 - Stance));
        var pivot = new Vector3(0, -standing.At.Y, pitch > 0 ? Sole.Toe : -Sole.Heel);
        var rolled = Vector3.Transform(pivot - Vector3.Transform(pivot, Angles.Turn(pitch)), standing.Turn);
        return standing with
        {
            At = standing.At + rolled + (Direction * along * Speed * Period * Stance) + (Vector3.UnitY * height),
            Turn = standing.Turn * Angles.Turn(pitch),
        };
    }

    private (float Along, float Height, float Pitch) Down(float t)
    {
        var (landing, leaving) = (Math.Max(0, 1 - (t / 0.25f)), Math.Max(0, (t - 0.5f) / 0.5f));
        return (Lead - t, 0, (Roll.Leaving * leaving * leaving) - (Roll.Landing * landing * landing));
    }

    private (float Along, float Height, float Pitch) Up(float t)
    {
        // The foot trails on for a moment after leaving, and is already pulling back when it lands.
        var eased = t * t * (3 - (2 * t));
        var trail = 0.4f * (1 - Stance) / Stance * t * (1 - t) * (1 - (2 * t));
        var arc = MathF.Sin(MathF.PI * t);
        var pitch = float.Lerp(Roll.Leaving, -Roll.Landing, eased) + (Roll.Leaving * 0.6f * arc * (1 - t));
        return (Lead - 1 + eased - trail, Lift * arc * (1.35f - (0.8f * t)), pitch);
    }
}
