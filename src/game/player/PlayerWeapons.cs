namespace Quelbrand;

/// <summary>Turns keys, wheel and buttons into weapon choices; its forward axis is the player's aim.</summary>
[RunsEarly(1)]
public sealed partial class PlayerWeapons : Component;
