namespace Vantrel.Playtest;

/// <summary>The game logged an error, or did not let the bot do what its route says.</summary>
internal sealed class BotFailure(string message) : Exception(message);
