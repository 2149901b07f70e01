namespace Vantrel.Platform;

/// <summary>A load or unload under way. None is done in the frame that starts it.</summary>
public sealed class SceneChange
{
    private readonly IEnumerator<float> work;

    internal SceneChange(IEnumerator<float> work) => this.work = work;

    /// <summary>Runs to 0.9 while the scene is built, and is 1 once it is in play.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal void Advance()
    {
        IsDone = !work.MoveNext();
        Progress = IsDone ? 1f : work.Current;
    }
}
