/*
 * Holds two calls that change nothing and a routine that ends without yielding a step.
 */
namespace Quelbrand;

public sealed partial class ButtonController
{
    public void ShowControls() { } // TODO
    public void ShowTaskButton(bool show) { } // TODO
    public Steps SetNewTask(string newTask, bool notread, float delay) { yield break; } // TODO
}
