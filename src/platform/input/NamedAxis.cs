/*
 * Combines held keys with an analogue source at each Update. Raw follows the keys at once, while
 * Smoothed follows them through ramp, which carries over between calls.
 */
namespace Vantrel.Platform;

/// <summary>The running value of one axis of the input map.</summary>
internal sealed class NamedAxis(AxisBinding binding)
{
    private float ramp;

    public float Raw { get; private set; }

    public float Smoothed { get; private set; }

    public void Reset() => ramp = Raw = Smoothed = 0;

    public void Update(InputState input, float seconds)
    {
        var push = (input.AnyHeld(binding.positive) ? 1f : 0f) - (input.AnyHeld(binding.negative) ? 1f : 0f);
        if (push * ramp < 0)
            ramp = 0;

        // With a rampTime of 0.5 and a frame of 0.1 seconds, ramp moves 0.2 nearer to push;
        // without a rampTime it jumps there.
        var reach = binding.rampTime > 0 ? seconds / binding.rampTime : float.MaxValue;
        ramp = MathF.Abs(push - ramp) <= reach ? push : ramp + MathF.CopySign(reach, push - ramp);

        var analogue = input.Read(binding.source);
        var scale = binding.perSecond ? binding.scale * seconds : binding.scale;
        Raw = (push + analogue) * scale;
        Smoothed = (ramp + analogue) * scale;
    }
}
