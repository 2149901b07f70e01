namespace Vantrel.Desktop;

/// <summary>The window cannot be opened on this machine. The message is one line, fit to show to a player.</summary>
internal sealed class WindowException(string message) : Exception(message);
