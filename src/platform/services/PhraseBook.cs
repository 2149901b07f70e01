/*
 * Finds the phrase for a key in the current language. The constructor reads the language list and
 * the stored choice; setting Language then swaps in a table, which Table reads on first use and
 * keeps. Lookup searches only the current table and gives null for an unknown key, without trying
 * another language.
 */
namespace Vantrel.Platform;

/// <summary>The phrase tables of a launch: <c>phrases/languages.yaml</c> lists the languages, and each has a folder of tables.</summary>
internal sealed class PhraseBook
{
    private readonly ContentLibrary content;
    private readonly Dictionary<string, Dictionary<string, DataNode>> tables = [];
    private Dictionary<string, DataNode> current = [];

    public PhraseBook(ContentLibrary content)
    {
        this.content = content;
        var listed = content.Attempt(() =>
            content.Folder.Document("phrases/languages.yaml")?.AsList().Select(name => name.AsText()).ToArray());
        Languages = listed is { Length: > 0 } ? listed : ["English"];
        // Must follow the filling of Languages, which the setter checks the name against.
        Language = KeyValueStore.GetString(Phrases.LanguageKey, Languages[0]);
    }

    public string[] Languages { get; }

    public string Language
    {
        get;
        set
        {
            field = Languages.Contains(value) ? value : Languages[0];
            if (field != value)
                Log.Warn($"There is no language \"{value}\"; {field} is used.");
            current = Table(field);
        }
    }

    public DataNode? Lookup(string key) => current.GetValueOrDefault(key);

    public Dictionary<string, DataNode> Table(string language)
    {
        if (tables.TryGetValue(language, out var table))
            return table;
        // Kept before it is filled, so a language without files is not listed again.
        tables[language] = table = [];
        foreach (var path in content.Folder.List($"phrases/{language.ToLowerInvariant()}"))
        {
            foreach (var (key, phrase) in content.Attempt(() => content.Folder.Document(path)!.AsMapping()) ?? [])
            {
                if (phrase.Text is null && phrase["asset"] is null)
                    content.Report(phrase.Expected("a text, or {asset: path}"));
                // A key repeated in a later file replaces the earlier phrase.
                table[key.Text!] = phrase;
            }
        }
        return table;
    }
}
