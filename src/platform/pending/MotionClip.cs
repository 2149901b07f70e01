/*
 * Declares a sealed entity that adds no data to Entity.
 */
namespace Vantrel.Platform;

public sealed class MotionClip : Entity; // TODO
