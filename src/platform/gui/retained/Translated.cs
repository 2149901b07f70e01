namespace Vantrel.Platform;

/// <summary>Keeps the text, picture and sound clip on its object in the current language.</summary>
public sealed class Translated : Component
{
    /// <summary>The phrase key for the object's <see cref="HudText"/>.</summary>
    public string text = "";

    /// <summary>The phrase key for the object's <see cref="HudImage"/>, which keeps its picture in a language that has none.</summary>
    public string picture = "";

    /// <summary>The phrase key for the object's <see cref="SoundSource"/>, which keeps its clip in a language that has none.</summary>
    public string sound = "";

    private string language = "";

    protected internal override void OnLateFrame()
    {
        if (language != Phrases.Language)
            Apply();
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        language = Phrases.Language;
        if (text.Length > 0)
            Get<HudText>()?.text = Phrases.Translate(text);

        if (Phrases.Asset<Picture>(picture) is { } shown)
            Get<HudImage>()?.picture = shown;

        if (Phrases.Asset<Sound>(sound) is { } clip)
            Get<SoundSource>()?.Clip = clip;
    }
}
