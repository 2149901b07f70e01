namespace Quelbrand;

/// <summary>A page of the menu.</summary>
public enum Pages
{
    None,
    Main,
    LoadLevels,
    Options,
    Credits,
    Localization,
}
