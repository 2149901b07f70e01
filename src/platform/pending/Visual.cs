/*
 * Declares a component, open to derived classes, that adds no members.
 */
namespace Vantrel.Platform;

public class Visual : Component; // TODO
