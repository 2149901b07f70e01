/*
 * Steps one emitter's particles through a frame. Advance settles whether a newly activated emitter
 * starts, then runs Move, which ages and drops particles, and Emit, which adds new ones through
 * Spawn. The live ones fill the front of one array, up to ParticleCount. Move empties the reach
 * box, and Enclose regrows it for survivors and newborns, in the emitter's space when local and
 * otherwise in the world's.
 */
namespace Vantrel.Platform;

public sealed partial class ParticleEmitter
{
    private const float WorldGravity = 9.81f;

    private Particle[] particles = [];
    private Aabb reach;
    private Vector3 lastPosition;
    private float roundTime;
    private float owed;

    public int ParticleCount { get; private set; }

    public override Aabb Bounds =>
        ParticleCount == 0 ? Aabb.Around(Transform.Position, Vector3.Zero) : local ? reach.Transformed(Transform.Matrix) : reach;

    /// <summary>Oldest first.</summary>
    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    internal float SizeOf(in Particle particle) => particle.Size * sizeOverLife.At(particle.Age);

    internal Colour ColourOf(in Particle particle) => colour * colourOverLife.At(particle.Age);

    /// <summary>False when there is nothing left to do until it is played again.</summary>
    internal bool Advance(float seconds)
    {
        // One made late in a frame waits for its neighbours' start steps, which may switch its playing off.
        if (isFresh && !IsRunning)
            return true;
        if (isFresh && playOnActivation)
            BeginRound();
        isFresh = false;
        // With no time passing, roundTime stays 0, so a round begun then still has its burst to
        // come.
        if (seconds > 0f)
        {
            // Moving first frees the places of the dead before Emit checks maxParticles, and
            // leaves newborns unaged until the next step.
            Move(seconds);
            if (isEmitting)
                Emit(seconds);
        }
        return IsPlaying;
    }

    private static Vector3 InCone(Random random, float degrees)
    {
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cap: 180
        // degrees gives 1 to -1, the whole sphere.
        var ahead = float.Lerp(1f, MathF.Cos(float.DegreesToRadians(degrees)), random.NextSingle());
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(Math.Max(1f - ahead * ahead, 0f)), ahead);
    }

    private void BeginRound()
    {
        isFresh = false;
        isEmitting = true;
        roundTime = 0f;
        owed = 0f;
    }

    private void Move(float seconds)
    {
        var fall = (local ? Transform.DirectionToLocal(Vector3.Down) : Vector3.Down) * (gravity * WorldGravity * seconds);
        // Exponential decay makes the loss independent of frame length: a drag of 1 keeps about
        // 0.37 of the speed after a second, however it is divided.
        var kept = MathF.Exp(-drag * seconds);
        var alive = 0;
        reach = Aabb.Empty;
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            particle.Age += seconds / particle.Lifetime;
            if (particle.Age >= 1f)
                continue;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            // Survivors close up over the dead in place; alive never passes the particle being
            // read, so order is kept and none is overwritten unread.
            particles[alive++] = particle;
            Enclose(particle);
        }
        ParticleCount = alive;
    }

    private void Emit(float seconds)
    {
        var burst = roundTime == 0f ? this.burst : 0;
        if (roundTime == 0f)
            lastPosition = Transform.Position;
        // Fractions carry over: at 10 a second and 60 frames a second, 0.167 is owed each frame,
        // so one is born about every sixth. Births that maxParticles prevents are not owed later.
        owed += Math.Max(rate, 0f) * (loop ? seconds : Math.Min(seconds, duration - roundTime));
        var due = (int)owed;
        owed -= due;

        // Spreading the births along the way it came keeps the trail of a fast rocket unbroken.
        for (var i = 0; i < burst + due && ParticleCount < maxParticles; i++)
            Spawn(i < burst ? Vector3.Zero : (lastPosition - Transform.Position) * (burst + due - 1 - i) / due);
        lastPosition = Transform.Position;

        roundTime += seconds;
        if (roundTime >= duration)
            (roundTime, isEmitting) = (0f, loop);
    }

    private void Spawn(Vector3 lag)
    {
        var random = World.Rendering.Random;
        var inBox = (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)) * box;
        // The cube root fills the sphere evenly by volume; without it births would crowd the
        // centre.
        var place = inBox + InCone(random, 180f) * (radius * MathF.Cbrt(random.NextSingle()));
        var velocity = Quaternion.Look(direction) * InCone(random, spread) * speed.Draw(random);
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Max(ParticleCount * 2, 16));
        particles[ParticleCount] = new Particle
        {
            Position = local ? place : Transform.PointToWorld(place) + lag,
            Velocity = local ? velocity : Transform.DirectionToWorld(velocity),
            Lifetime = Math.Max(lifetime.Draw(random), 1e-3f),
            Size = size.Draw(random),
            Angle = spin == default ? 0f : random.NextSingle() * 360f,
            Spin = spin.Draw(random),
        };
        Enclose(particles[ParticleCount++]);
    }

    private void Enclose(in Particle particle) =>
        reach = reach.Including(Aabb.Around(particle.Position, new Vector3(SizeOf(particle) * 1.5f)));
}
