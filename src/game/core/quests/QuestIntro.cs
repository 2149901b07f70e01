namespace Quelbrand;

/// <summary>A quest's opening film or camera flight.</summary>
public sealed class QuestIntro
{
    /// <summary>Kind of intro.</summary>
    public IntroType introType;

    /// <summary>Play it when the quest starts.</summary>
    public bool introOnQuestStart = true;

    /// <summary>Plays the film.</summary>
    public MoviePlayer? vplayer;

    /// <summary>Camera of the flight.</summary>
    public Transform? introCamera;

    /// <summary>Seconds; 0 for the length of the film or the camera's animation.</summary>
    public float introTime;

    /// <summary>Hide the player meanwhile.</summary>
    public bool hidePlayer;

    /// <summary>Additional scene shown during the flight.</summary>
    public string additionalLevel = "";
}
