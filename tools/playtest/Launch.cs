using System.Reflection;

namespace Vantrel.Playtest;

internal static class Launch
{
    public static Assembly Game { get; } = Assembly.Load("Vantrel.Game");

    /// <summary>The scenes that the two campaigns play in.</summary>
    public static string[] Levels { get; } = ["Level01", "Level02", "Level03", "Island"];

    public static IEnumerable<Type> ComponentTypes =>
        Game.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract);

    /// <summary>A launch of the real game, with the tool's own components and some level data of the caller's.</summary>
    public static LaunchOptions Options(params (string Path, string Text)[] files) =>
        new() { Assemblies = [Game, typeof(Launch).Assembly], InlineFiles = files.ToDictionary(file => file.Path, file => file.Text) };
}
