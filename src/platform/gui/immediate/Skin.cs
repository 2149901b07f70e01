namespace Vantrel.Platform;

/// <summary>The styles of the immediate GUI, by name.</summary>
public sealed class Skin : DataAsset
{
    /// <summary>
    /// Controls use "label", "box", "button", "toggle", "tab", "slider", "sliderThumb", "scrollView", "scrollBar" and "scrollThumb"
    /// unless they are given another name.
    /// </summary>
    public Dictionary<string, Style> styles = [];

    /// <summary>The names of the styles that are asked for by number.</summary>
    public string[] customStyles = [];

    /// <summary>Pixels of the styles' pictures to a GUI unit.</summary>
    public float pictureDensity = 1;

    private readonly Style plain = new();

    /// <summary>The style of that name; an unknown name gives that of labels.</summary>
    public Style this[string name] => Find(name, "label");

    /// <summary>The name of a numbered style, or "" when there is none.</summary>
    public string CustomStyle(int index) => index >= 0 && index < customStyles.Length ? customStyles[index] : "";

    internal Style Find(string name, string fallback) => styles.GetValueOrDefault(name) ?? styles.GetValueOrDefault(fallback) ?? plain;
}
