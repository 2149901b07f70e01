namespace Quelbrand;

/// <summary>
/// Routes know nothing of people and loose things, so a walker who is held up by one veers round it: right first, then left.
/// </summary>
public struct Detour
{
    private const float Patience = 0.25f, Seconds = 0.7f;
    private const float Degrees = 70;

    /// <summary>Seconds after a detour within which being held up again means that it went the wrong way.</summary>
    private const float Memory = 0.6f;

    private float heldUpFor;
    private bool leftwards;
    private Cooldown veering;

    /// <summary>For each step along a route: the degrees by which to steer to the right of it.</summary>
    public float Veer(bool isHeldUp)
    {
        heldUpFor = isHeldUp ? heldUpFor + Clock.Delta : 0f;
        if (heldUpFor > Patience && veering.IsOver)
        {
            leftwards = !leftwards && !veering.IsOverBy(Memory);
            heldUpFor = 0f;
            veering.Start(Seconds);
        }
        return veering.IsOver ? 0f : leftwards ? -Degrees : Degrees;
    }
}
