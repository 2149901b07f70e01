namespace Vantrel.Platform;

/// <summary>
/// Routes are planned as if the colliders on and below this object were not there: for a door that opens to whoever comes.
/// </summary>
public sealed class PathIgnored : Component;
