using System.Collections.Frozen;

namespace Vantrel.Platform;

/// <summary>Keys by the names the game uses for them: "m", "7", ";", "f1", "left shift".</summary>
public static class KeyNames
{
    private static readonly FrozenDictionary<string, Key> Keys =
        Enum.GetValues<Key>().ToFrozenDictionary(NameOf, key => key, StringComparer.OrdinalIgnoreCase);

    /// <summary>The key of that name, or <see cref="Key.None"/>, which is never down.</summary>
    public static Key Find(string name) => Keys.GetValueOrDefault(name);

    private static string NameOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(),
        Key.Grave => "`",
        Key.Minus => "-",
        Key.EqualsSign => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        _ => string.Concat(key.ToString().Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).TrimStart(),
    };
}
