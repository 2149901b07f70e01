/*
 * As an enumerator's element type, marks message handlers that are routines.
 */
namespace Vantrel.Platform;

public readonly struct Wait;
