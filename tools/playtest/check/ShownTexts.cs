using System.Collections;
using System.Text.RegularExpressions;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Gathers the texts that level data has the game show, going by the names of their fields, and finds the untranslated.</summary>
internal sealed partial class ShownTexts
{
    private readonly SortedDictionary<string, string> origins = new(StringComparer.Ordinal);

    /// <summary>The first language is that of the keys themselves.</summary>
    public IEnumerable<string> Errors => Phrases.Languages.Skip(1).SelectMany(language => origins
        .Where(text => !World.Current.Phrases.Table(language).ContainsKey(text.Key))
        .Select(text => $"{text.Value}: \"{text.Key}\" has no phrase in {language}"));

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
