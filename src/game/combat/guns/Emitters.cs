namespace Quelbrand;

/// <summary>Works the particle emitters of an effect together.</summary>
public static class Emitters
{
    /// <summary>All that are on or below a holder; none without one.</summary>
    public static ParticleEmitter[] Of(SceneMember? holder) =>
        holder.Exists() ? holder.GetAllBelow<ParticleEmitter>(includeInactive: true) : [];

    /// <summary>Starts or stops them; particles in the air live on.</summary>
    public static void Emit(this ParticleEmitter[] emitters, bool on, bool withChildren = false)
    {
        foreach (var emitter in emitters)
        {
            if (!emitter.Exists())
                continue;
            if (on)
                emitter.Play(withChildren);
            else
                emitter.Stop(withChildren);
        }
    }
}
