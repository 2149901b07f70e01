/*
 * Answers the underwater question with a constant false, reading no state.
 */
namespace Quelbrand;

public sealed partial class WaterInteractions
{
    public bool isUnderWater() => default; // TODO
}
