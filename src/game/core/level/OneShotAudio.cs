namespace Quelbrand;

/// <summary>An object that plays one sound and then waits, inactive, to play another: every bullet makes one.</summary>
public sealed class OneShotAudio : Component
{
    private static Stack<OneShotAudio>? idle;

    private SoundSource source = null!;
    private float endTime;

    /// <summary>A source that is ready to play the clip, and is the caller's for the clip's length.</summary>
    public static SoundSource Prepare(Sound clip, float volume, float pitch)
    {
        var player = TakeIdle();
        player.endTime = Clock.Now + clip.Length;
        player.Owner.Active = true;
        player.source.Clip = clip;
        player.source.Volume = volume;
        player.source.Pitch = pitch;
        return player.source;
    }

    protected override void OnCreate() => source = Owner.Add<SoundSource>();

    protected override void OnFrame()
    {
        if (Clock.Now < endTime)
            return;
        Owner.Active = false;
        (idle ??= []).Push(this);
    }

    private static OneShotAudio TakeIdle()
    {
        // Those of earlier levels have gone with their scenes.
        while (idle is not null && idle.TryPop(out var player))
        {
            if (player.Exists())
                return player;
        }
        return SceneObject.Create("One shot audio").Add<OneShotAudio>();
    }
}
