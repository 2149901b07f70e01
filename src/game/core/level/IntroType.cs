namespace Quelbrand;

/// <summary>How a level or quest is introduced.</summary>
public enum IntroType
{
    NoIntro,
    IntroMovie,
    IntroCamera,
}
