namespace Vantrel.Platform;

/// <summary>Which way up a hand-held screen is. A desktop only remembers the choice.</summary>
public enum DisplayOrientation
{
    LandscapeLeft,
    LandscapeRight,
}
