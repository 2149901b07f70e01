namespace Quelbrand;

/// <summary>Passes the events of the ending camera's animation on to the ending.</summary>
public sealed class FinalSceneCamera : Component
{
    /// <summary>The ending.</summary>
    public FinalSceneScript? finalSceneScript;

    public void LoadLevel()
    {
        if (finalSceneScript.Exists())
            finalSceneScript.LoadLevel();
    }

    public void InfoText()
    {
        if (finalSceneScript.Exists())
            Run(finalSceneScript.InfoText());
    }

    public void CompleteQuest()
    {
        if (finalSceneScript.Exists())
            finalSceneScript.CompleteQuest();
    }
}
