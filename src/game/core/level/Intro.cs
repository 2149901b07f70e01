namespace Quelbrand;

/// <summary>A level's opening film or camera flight.</summary>
public sealed class Intro
{
    /// <summary>Kind of intro.</summary>
    public IntroType introType;

    /// <summary>Play it when the level starts.</summary>
    public bool introOnLevelStart = true;

    /// <summary>The scene is only an intro, followed by <c>introNextLevel</c>.</summary>
    public bool isIntroLevel;

    /// <summary>Additional scene shown during the flight.</summary>
    public string additionalLevel = "";

    /// <summary>Plays the film.</summary>
    public MoviePlayer? vplayer;

    /// <summary>Camera of the flight.</summary>
    public Transform? introCamera;

    /// <summary>Seconds; 0 for the length of the film or the camera's animation.</summary>
    public float introTime;

    /// <summary>Hide the player meanwhile.</summary>
    public bool hidePlayer;

    /// <summary>Scene loaded after an intro-only level.</summary>
    public string introNextLevel = "StartMenu";

    /// <summary>Fade picture of that load.</summary>
    public Picture? introFadeTexture;
}
