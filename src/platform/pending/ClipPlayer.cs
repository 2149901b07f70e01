/*
 * Declares a component with no state or behaviour added here.
 */
namespace Vantrel.Platform;

public class ClipPlayer : Component; // TODO
