/*
 * Declares a component, with no members in this declaration.
 */
namespace Vantrel.Platform;

public class PhysicsBody : Component; // TODO
