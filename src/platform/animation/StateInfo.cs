namespace Vantrel.Platform;

/// <summary>Where a layer of a <see cref="StateAnimator"/> stands.</summary>
/// <param name="Name">The state's name; empty for a layer that is not there.</param>
/// <param name="NameHash">What <see cref="StateAnimator.HashOf"/> gives for that name.</param>
/// <param name="Length">The seconds that a pass takes at the state's present speed and blend.</param>
/// <param name="NormalisedTime">The passes played; it grows past 1, whether the state loops or not.</param>
public readonly record struct StateInfo(string Name, int NameHash, float Length, float NormalisedTime);
