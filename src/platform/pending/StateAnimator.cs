/*
 * Declares a component that adds no states or transitions here.
 */
namespace Vantrel.Platform;

public class StateAnimator : Component; // TODO
