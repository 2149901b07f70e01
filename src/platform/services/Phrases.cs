namespace Vantrel.Platform;

/// <summary>Translation. Every shown text is a key; a key without a phrase in the current language translates to itself.</summary>
public static class Phrases
{
    /// <summary>The key of the store that names the language to start in.</summary>
    public const string LanguageKey = "lang";

    /// <summary>The languages' names; the first is the default.</summary>
    public static IReadOnlyList<string> Languages => Book.Languages;

    /// <summary>The current language. An unknown name is logged and gives the first.</summary>
    public static string Language
    {
        get => Book.Language;
        set => Book.Language = value;
    }

    private static PhraseBook Book => World.Current.Phrases;

    public static string Translate(string key) => Book.Lookup(key)?.Text ?? key;

    /// <summary>The picture or sound that a key stands for in the current language, or none.</summary>
    public static T? Asset<T>(string key) where T : class =>
        Book.Lookup(key)?["asset"] is { } name ? World.Current.Content.Attempt(() => (T)World.Current.Content.Load(typeof(T), name)) : null;
}
