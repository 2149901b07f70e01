/*
 * Declares a public component that adds no members to Component.
 */
namespace Vantrel.Platform;

public class Camera : Component; // TODO
