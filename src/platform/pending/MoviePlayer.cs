/*
 * Declares a component that adds no playback calls to Component.
 */
namespace Vantrel.Platform;

public class MoviePlayer : Component; // TODO
