/*
 * Declares a component that adds no settings to its base.
 */
namespace Vantrel.Platform;

public class Light : Component; // TODO
