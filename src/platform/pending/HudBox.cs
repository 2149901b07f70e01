/*
 * Declares a public component whose body adds nothing to Component.
 */
namespace Vantrel.Platform;

public class HudBox : Component; // TODO
