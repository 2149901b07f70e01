namespace Vantrel.Platform;

/// <summary>A component, record or asset that can tell when level data has set it up wrongly.</summary>
public interface IChecked
{
    /// <summary>Called once the whole file is built, before any creation step.</summary>
    void Check(DataCheck check);
}

/// <summary>Reports content errors at the lines that caused them.</summary>
public sealed class DataCheck
{
    private readonly DataBinder binder;
    private readonly object subject;

    internal DataCheck(DataBinder binder, object subject, bool inScene)
    {
        this.binder = binder;
        this.subject = subject;
        InScene = inScene;
    }

    /// <summary>False in a template, which may be left for its users to complete.</summary>
    public bool InScene { get; }

    /// <summary>The first component or record of a type that the same file sets up, or none.</summary>
    public T? First<T>() where T : class => binder.First<T>();

    /// <summary>Reports a whole number outside a range at its member's line, as <see cref="Error"/> does.</summary>
    public void Within(int value, int least, int most, string member, object? record = null)
    {
        if (value < least || value > most)
            Error($"expected {member} from {least} to {most}, found {value}", member, record);
    }

    /// <summary>Reports an error at a member's line; by default that of the thing being checked, or else of one of its records.</summary>
    public void Error(string message, string? member = null, object? record = null) =>
        binder.Report((binder.Locate(record ?? subject, member) ?? binder.Locate(subject, null)!).Error(message));
}
