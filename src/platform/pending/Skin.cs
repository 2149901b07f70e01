/*
 * Declares a sealed entity with nothing added to Entity here.
 */
namespace Vantrel.Platform;

public sealed class Skin : Entity; // TODO
