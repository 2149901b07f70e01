/*
 * Declares a component that has only what Component gives it.
 */
namespace Vantrel.Platform;

public class CapsuleController : Component; // TODO
