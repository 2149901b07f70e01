/*
 * Declares a component that holds no text or layout here.
 */
namespace Vantrel.Platform;

public class HudText : Component; // TODO
