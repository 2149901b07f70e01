namespace Quelbrand;

/// <summary>A creature's attack clips as they are played: the designer's own, or copies that move only the upper body.</summary>
public sealed class AttackClips(AgentBody body)
{
    private const int Layer = 2;
    private const float Fade = 0.2f;

    private MotionClip[] melee = [];
    private MotionClip? cast, attackAnimation;

    /// <summary>The melee attack last begun, as the animator counts them.</summary>
    public int randomAttack { get; private set; }

    public int MeleeCount => melee.Length;

    /// <summary>For the start step: the melee clips, and the spine above which they play, if only there.</summary>
    public void SetUpMelee(MotionClip[] clips, Transform? spine) => melee = Array.ConvertAll(clips, clip => AsAttack(clip, spine));

    /// <summary>For the start step: the clip of the ranged attack.</summary>
    public void SetUpCast(MotionClip clip, Transform? spine) => cast = AsAttack(clip, spine);

    /// <summary>Plays a melee attack's clip, and gives the seconds that the attack lasts.</summary>
    public float StartMelee(int index, float speedMult)
    {
        randomAttack = index;
        return Start(melee[index], speedMult);
    }

    /// <summary>Plays the ranged attack's clip, and gives the seconds that the attack lasts.</summary>
    public float StartCast(float speedMult) => Start(cast, speedMult);

    public void Stop()
    {
        if (body.Clips.Exists())
            body.Clips.Stop(attackAnimation);
    }

    private MotionClip AsAttack(MotionClip clip, Transform? spine)
    {
        if (!body.Clips.Exists())
            return clip;
        var state = spine.Exists() ? body.Clips.AddClip(clip, clip.Name + "UpperBody", spine) : body.Clips[clip];
        (state.Layer, state.Wrap) = (Layer, ClipWrap.Once);
        return state.Clip;
    }

    private float Start(MotionClip? clip, float speedMult)
    {
        attackAnimation = clip;
        if (body.Clips.Exists())
            body.Clips.CrossFade(clip, Fade);
        return clip.Exists() ? Maths.Ratio(clip.Length, speedMult) : 0;
    }
}
