/*
 * Declares a component with no fields or methods added here.
 */
namespace Vantrel.Platform;

public class HudImage : Component; // TODO
