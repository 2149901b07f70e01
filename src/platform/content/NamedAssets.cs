using System.Collections;

namespace Vantrel.Platform;

/// <summary>The assets of a kind that components name in their data: in their fields, lists, records and data assets.</summary>
internal static class NamedAssets
{
    public static IReadOnlySet<T> Of<T>(IEnumerable<Component> components) where T : Entity
    {
        var search = new Search<T>();
        foreach (var component in components)
            search.Visit(component);
        return search.Found;
    }

    /// <summary>
    /// The texts in the components' data and the calls of the clips that it names: among them the names of the messages that only
    /// level data sends, as a trigger or an animation event does.
    /// </summary>
    public static IReadOnlySet<string> TextsOf(IEnumerable<Component> components)
    {
        var search = new Search<MotionClip>();
        foreach (var component in components)
            search.Visit(component);
        search.Texts.UnionWith(search.Found.SelectMany(clip => clip.Events).Select(clipEvent => clipEvent.Call));
        return search.Texts;
    }

    private sealed class Search<T> where T : Entity
    {
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public HashSet<T> Found { get; } = [];

        public HashSet<string> Texts { get; } = [];

        public void Visit(object holder)
        {
            if (!seen.Add(holder))
                return;
            foreach (var member in DataShape.Of(holder.GetType()).Members)
                Look(member.Get(holder));
        }

        private void Look(object? value)
        {
            switch (value)
            {
                case T asset:
                    Found.Add(asset);
                    break;
                case DataAsset asset:
                    Visit(asset);
                    break;
                case string text:
                    Texts.Add(text);
                    break;
                case null or Entity:
                    // Objects and components are visited in their own right.
                    break;
                case IDictionary table when HoldsReferences(value.GetType()):
                    foreach (var item in table.Values)
                        Look(item);
                    break;
                case IEnumerable items when value is not IDictionary && HoldsReferences(value.GetType()):
                    foreach (var item in items)
                        Look(item);
                    break;
                case not IEnumerable when DataShape.IsRecord(value.GetType()):
                    Visit(value);
                    break;
            }
        }

        /// <summary>Whether the items, or a table's values, can be assets; numbers are not looked through.</summary>
        private static bool HoldsReferences(Type list) =>
            (list.IsArray ? list.GetElementType() : list.GetGenericArguments().LastOrDefault()) is { IsValueType: false };
    }
}
