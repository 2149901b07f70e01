namespace Vantrel.Platform;

/// <summary>How much a line of the log matters.</summary>
public enum Severity
{
    /// <summary>For whoever reads the log.</summary>
    Info,

    /// <summary>Something is amiss, and the game goes on.</summary>
    Warning,

    /// <summary>Something is wrong; a test or a playtest fails.</summary>
    Error,
}

/// <summary>One line of the log, with how much it matters.</summary>
public readonly record struct LogLine(Severity Severity, string Text)
{
    /// <summary>The text, after the severity unless it is only for information.</summary>
    public override string ToString() => Severity == Severity.Info ? Text : $"{Severity.ToString().ToLowerInvariant()}: {Text}";
}

/// <summary>The debug log. An error fails whatever test or playtest it turns up in.</summary>
public static class Log
{
    /// <summary>Notes something; <paramref name="about"/> names what it concerns.</summary>
    public static void Info(string text, SceneMember? about = null) => Write(Severity.Info, text, about);

    /// <summary>Notes something amiss; <paramref name="about"/> names what it concerns.</summary>
    public static void Warn(string text, SceneMember? about = null) => Write(Severity.Warning, text, about);

    /// <summary>Notes something wrong; <paramref name="about"/> names what it concerns.</summary>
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
