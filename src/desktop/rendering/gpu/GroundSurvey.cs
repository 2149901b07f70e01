using System.Runtime.ExceptionServices;

namespace Vantrel.Desktop;

/// <summary>
/// A map of a landscape's ground, worked out row by row on the processors that are free, and on the thread that wants it once it
/// does: that thread is never left waiting while rows remain, but for the last few that others are finishing.
/// </summary>
internal sealed class GroundSurvey<T>
{
    private readonly HeightField field;
    private readonly (int Width, int Depth) size;
    private readonly Func<Vector2, T> valueAt;
    private readonly T[] values;
    private int begun;
    private int left;
    private ExceptionDispatchInfo? failure;

    public GroundSurvey(HeightField field, int width, int depth, Func<Vector2, T> valueAt)
    {
        this.field = field;
        size = (width, depth);
        this.valueAt = valueAt;
        values = new T[width * depth];
        left = depth;
        for (var helper = 1; helper < Math.Min(Environment.ProcessorCount, depth); helper++)
            ThreadPool.UnsafeQueueUserWorkItem(static survey => survey.Work(), this, preferLocal: false);
    }

    /// <summary>The map, with whatever rows the others have not begun worked out on this thread.</summary>
    public T[] Values
    {
        get
        {
            Work();
            SpinWait.SpinUntil(() => Volatile.Read(ref left) == 0);
            failure?.Throw();
            return values;
        }
    }

    private void Work()
    {
        var (width, depth) = size;
        for (int row; (row = Interlocked.Increment(ref begun) - 1) < depth;)
        {
            try
            {
                for (var column = 0; column < width; column++)
                    values[row * width + column] = valueAt(field.Corner + field.Size * new Vector2((column + 0.5f) / width, (row + 0.5f) / depth));
            }
            catch (Exception problem)
            {
                // Given to the thread that wants the map.
                failure = ExceptionDispatchInfo.Capture(problem);
            }
            finally
            {
                Interlocked.Decrement(ref left);
            }
        }
    }
}
