using System.Collections;
using System.Text.RegularExpressions;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Gathers the texts that level data has the game show, going by the names of their fields, and finds the untranslated.</summary>
internal sealed partial class ShownTexts
{
    private readonly SortedDictionary<string, string> origins = new(StringComparer.Ordinal);

    /// <summary>
    /// The first language is that of the keys themselves. A text is told at each line of level data that writes it, or else with
    /// the file that first showed it.
    /// </summary>
    public IEnumerable<string> Errors(ILookup<string, string> written) => Phrases.Languages.Skip(1).SelectMany(language => origins
        .Where(text => !World.Current.Phrases.Table(language).ContainsKey(text.Key))
        .SelectMany(text => (written[text.Key].Any() ? written[text.Key] : [text.Value])
            .Select(place => $"{place}: \"{text.Key}\" has no phrase in {language}")));

    /// <summary>Where the files of a launch write the texts that the game shows: "file:line" for each text.</summary>
    /// <param name="fileOf">The name by which to tell a file.</param>
    public static ILookup<string, string> Written(ContentFolder folder, Func<string, string> fileOf)
    {
        var found = new List<(string Text, string Place)>();
        void Walk(DataNode node, string field, string path)
        {
            if (node.Text is { } text && ShownField().IsMatch(field) && text.Any(char.IsLetter))
                found.Add((text, fileOf(path) + node.Place[path.Length..]));
            foreach (var (key, value) in node.Entries ?? [])
                Walk(value, key.Text ?? "", path);
            foreach (var item in node.Items ?? [])
                Walk(item, field, path);
        }

        foreach (var path in new[] { "templates", "scenes", "kits" }.SelectMany(kind => folder.List(kind)))
        {
            // A file that cannot be read has been reported with its line as it was loaded.
            try
            {
                if (folder.Document(path) is { } document)
                    Walk(document, "", path);
            }
            catch (ContentException)
            {
            }
        }
        return found.Distinct().ToLookup(entry => entry.Text, entry => entry.Place);
    }

    public void Note(Component component, string origin)
    {
        if (component.GetType().Assembly == Launch.Game && (component is not Trigger trigger || ShowsItsText(trigger)))
            Note(component, "", origin);
    }

    /// <summary>To the other actions, a trigger's text is the name of a message, an object or some waypoints.</summary>
    private static bool ShowsItsText(Trigger trigger) => trigger.actionType
        is ActionType.InfoText or ActionType.NewLevelTask or ActionType.GameOver or ActionType.AnimatedCamera or ActionType.AddLevelScore;

    [GeneratedRegex("((?<!^message)Text|Task|Description|NameToShow|Tips|Title)$|^(credits|text|title|(weapon|ammo|inventory|shop)Name)$")]
    private static partial Regex ShownField();

    private void Note(object? value, string field, string origin)
    {
        if (value is string text)
        {
            if (ShownField().IsMatch(field) && text.Any(char.IsLetter))
                origins.TryAdd(text, origin);
        }
        else if (value is IList items)
        {
            foreach (var item in items)
                Note(item, field, origin);
        }
        else if (value is not null && (field == "" || DataShape.IsRecord(value.GetType())))
        {
            foreach (var member in DataShape.Of(value.GetType()).Members)
                Note(member.Get(value), member.Name, origin);
        }
    }
}
