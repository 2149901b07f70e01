namespace Vantrel.Playtest;

internal static class Discovery
{
    /// <summary>One of each class in the tool that implements <typeparamref name="T"/>, by name.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
