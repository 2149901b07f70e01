/*
 * Declares a component that holds no value or range here.
 */
namespace Vantrel.Platform;

public class HudSlider : Component; // TODO
