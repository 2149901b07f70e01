/*
 * Declares a public read-only struct that holds no fields.
 */
namespace Vantrel.Platform;

public readonly struct CastHit; // TODO
