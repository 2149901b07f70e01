namespace Vantrel.Tests;

internal sealed partial class TestWorld
{
    /// <summary>Reads the screen and clicks on it.</summary>
    public GuiOperator Screen => field ??= new GuiOperator(World, () => Step());
}
