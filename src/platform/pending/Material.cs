/*
 * Declares an entity that cannot be derived from, without added members.
 */
namespace Vantrel.Platform;

public sealed class Material : Entity; // TODO
