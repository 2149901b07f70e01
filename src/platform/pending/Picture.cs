/*
 * Declares a sealed entity that adds no pixels or size.
 */
namespace Vantrel.Platform;

public sealed class Picture : Entity; // TODO
