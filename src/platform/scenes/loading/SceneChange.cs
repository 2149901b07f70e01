namespace Vantrel.Platform;

/// <summary>A load or unload under way. None is done in the frame that starts it.</summary>
public sealed class SceneChange
{
    private readonly IEnumerator<float> work;

    /// <param name="work">Given the change itself, to tell of a failure.</param>
    internal SceneChange(Func<SceneChange, IEnumerator<float>> work) => this.work = work(this);

    /// <summary>Runs to 0.9 while the scene is built, and is 1 once it is in play.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The scene could not be built: its mistakes are logged, and the scenes that were loaded stay as they were.</summary>
    public bool IsFailed { get; internal set; }

    internal void Advance()
    {
        IsDone = !work.MoveNext();
        Progress = IsDone ? 1f : work.Current;
    }
}
