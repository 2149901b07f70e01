/*
 * Declares a sealed entity that adds no samples or length.
 */
namespace Vantrel.Platform;

public sealed class Sound : Entity; // TODO
