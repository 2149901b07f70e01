/*
 * Declares a component that adds no sound calls to Component.
 */
namespace Vantrel.Platform;

public class SoundSource : Component; // TODO
