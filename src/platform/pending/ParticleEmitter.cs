/*
 * Declares a component that adds no settings or update step.
 */
namespace Vantrel.Platform;

public class ParticleEmitter : Component; // TODO
