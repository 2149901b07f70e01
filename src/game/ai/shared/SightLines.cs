namespace Quelbrand;

/// <summary>
/// What an eye met first on its lines to its foes in this frame. A brain asks the same question several times a frame (whom to take,
/// whether it still sees its target, whether a friend stands in the way), and in a battle those lines were most of its casts.
/// </summary>
public sealed class SightLines
{
    /// <summary>The lines kept: the target, the player and the nearest candidates are all that a frame usually asks about.</summary>
    private const int Kept = 4;

    private readonly Line[] lines = new Line[Kept];
    private int next;

    /// <summary>The frame of the last cast: until the eye casts in a frame, no line is worth looking through.</summary>
    private int lastFrame = -1;

    /// <summary>Casts from the eye to the target, or recalls the cast that was made so in this frame.</summary>
    /// <returns>Whether the line met anything, as <see cref="Casts.Line"/>.</returns>
    public bool First(Transform eye, Transform target, LayerSet layers, out CastHit hit)
    {
        var frame = Clock.Frame;
        if (lastFrame == frame)
        {
            foreach (ref readonly var line in lines.AsSpan())
            {
                if (line.Frame == frame && line.Target == target && line.Eye == eye && line.Layers == layers)
                {
                    hit = line.Hit;
                    return line.Met;
                }
            }
        }

        var met = Casts.Line(eye.Position, target.Position, out hit, layers);
        lastFrame = frame;
        lines[next] = new Line(frame, eye, target, layers, met, hit);
        next = (next + 1) % Kept;
        return met;
    }

    private readonly record struct Line(int Frame, Transform? Eye, Transform? Target, LayerSet Layers, bool Met, CastHit Hit);
}
