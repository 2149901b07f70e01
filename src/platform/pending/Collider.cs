/*
 * Declares a component that other classes may derive from, without members.
 */
namespace Vantrel.Platform;

public class Collider : Component; // TODO
