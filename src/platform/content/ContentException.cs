namespace Vantrel.Platform;

/// <summary>A mistake in level data. Its message is all a designer needs: file, line and what was expected.</summary>
public sealed class ContentException(string message) : Exception(message);
