/*
 * Declares a read-only struct without fields, so its values are all equal.
 */
namespace Vantrel.Platform;

public readonly struct Resolution; // TODO
