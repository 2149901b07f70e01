namespace Vantrel.Platform;

public enum Severity
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(Severity Severity, string Text)
{
    public override string ToString() => Severity == Severity.Info ? Text : $"{Severity.ToString().ToLowerInvariant()}: {Text}";
}

/// <summary>The debug log. An error fails whatever test or playtest it turns up in.</summary>
public static class Log
{
    public static void Info(string text, SceneMember? about = null) => Write(Severity.Info, text, about);

    public static void Warn(string text, SceneMember? about = null) => Write(Severity.Warning, text, about);

    public static void Error(string text, SceneMember? about = null) => Write(Severity.Error, text, about);

    internal static void Failure(Exception exception, Component component) => Error(exception.ToString(), component);

    private static void Write(Severity severity, string text, SceneMember? about)
    {
        var source = about switch
        {
            null => "",
            Component component => $"{component.Owner} ({component.Kind.Name}): ",
            _ => $"{about.Owner}: ",
        };
        var sink = World.Running?.Options.Log ?? LaunchOptions.ToConsole;
        sink(new LogLine(severity, source + text));
    }
}
