/*
 * Declares a component that adds no path calls to Component.
 */
namespace Vantrel.Platform;

public class PathPlanner : Component; // TODO
