namespace Vantrel.Playtest;

/// <summary>The bot could not do what its route says.</summary>
internal class BotFailure(string message) : Exception(message);

/// <summary>The game logged an error, or broke a rule that must hold however it is played.</summary>
internal sealed class GameFault(string message) : BotFailure(message);

internal sealed class OrderTimedOut(Order order) : BotFailure($"The order \"{order}\" was not done in time.");
