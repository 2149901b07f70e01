namespace Vantrel.Platform;

/// <summary>Plays a sequence of pictures, in unscaled time, on its object's visual; with no visual there, over the whole screen.</summary>
public sealed class MoviePlayer : Component
{
    public Picture[] frames = [];

    public float framesPerSecond = 12f;

    public bool loop;

    /// <summary>It may still be switched off in a creation, enable or start step.</summary>
    public bool playOnActivation = true;

    private bool isFresh;

    /// <summary>Seconds.</summary>
    public float Length => Maths.Ratio(frames.Length, framesPerSecond);

    /// <summary>Seconds played.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The picture that is due.</summary>
    public Picture? Frame => frames.Length == 0 ? null : frames[Math.Clamp((int)(Time * framesPerSecond), 0, frames.Length - 1)];

    /// <summary>Starts, or goes on from where it was paused.</summary>
    public void Play() => (IsPlaying, isFresh) = (true, false);

    /// <summary>Holds the present picture.</summary>
    public void Pause() => (IsPlaying, isFresh) = (false, false);

    /// <summary>Rewinds, and gives the screen back.</summary>
    public void Stop()
    {
        Pause();
        Time = 0f;
        if (World.Rendering.ScreenMovie == this)
            World.Rendering.ScreenMovie = null;
    }

    protected override void OnEnable() => isFresh = true;

    protected override void OnDisable() => Stop();

    protected internal override void OnLateFrame()
    {
        if (isFresh)
            (IsPlaying, isFresh) = (IsPlaying || playOnActivation, false);
        if (!IsPlaying)
            return;
        Time += Clock.UnscaledDelta;
        if (Time >= Length && !(loop && Length > 0f))
        {
            Stop();
            return;
        }
        Time %= Length;
        if (Get<Visual>() is not { } screen)
            World.Rendering.ScreenMovie = this;
        else
            screen.OwnMaterial?.picture = Frame;
    }
}
