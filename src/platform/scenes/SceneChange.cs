namespace Vantrel.Platform;

/// <summary>A load or unload under way. None is done in the frame that starts it.</summary>
public sealed class SceneChange
{
    private readonly IEnumerator<float> work;

    internal SceneChange(IEnumerator<float> work, bool runsBeside)
    {
        this.work = work;
        RunsBeside = runsBeside;
    }

    /// <summary>Runs to 0.9 while the scene is built, and is 1 once it is in play.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Whether it may go on beside others of its kind: an additive load may, as it replaces nothing.</summary>
    internal bool RunsBeside { get; }

    internal void Advance()
    {
        IsDone = !work.MoveNext();
        Progress = IsDone ? 1f : work.Current;
    }
}
