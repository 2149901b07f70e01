/*
 * Declares a component that adds no wheel settings to Component.
 */
namespace Vantrel.Platform;

public class Wheel : Component; // TODO
