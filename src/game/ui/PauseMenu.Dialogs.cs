using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// Modal windows over a running level. A message and the squad's command menu share this state, so only one is open at a time.
public sealed partial class PauseMenu
{
    private const int NoRecruit = -2;

    private bool dialog;
    private string dialogTitle = "";
    private string[] dialogText = [];
    private string dialogFunction = "";
    private SceneObject? dialogScript;
    private int recruitNumber = NoRecruit;

    /// <summary>On "Ok", sends the message <paramref name="func"/> to <paramref name="script"/>; without one it only informs.</summary>
    public void Dialog(string title, string[] text, string func, SceneObject? script)
    {
        if (showDialog)
            return;
        (dialogText, dialogFunction) = (text, func);
        OpenDialog(title, script, NoRecruit);
    }

    public void CloseDialog()
    {
        (dialogScript, showDialog) = (null, false);
        if (!GameStatus.isAdShown)
            LockCursor(true);
        HideGUI(IsGamePaused());
        Run(Skip());
    }

    /// <summary>Drops any dialog or waiting order, and leaves the HUD and the cursor to the caller.</summary>
    public void CloseAll()
    {
        dialogScript = null;
        showDialog = false;
        showDestination = false;
    }

    public void PlayerChanged()
    {
        // A quest's scene may finish loading behind the pause menu, which must then stay.
        if (!IsGamePaused())
            currentPage = Pages.None;
        (showShop, showDestination) = (false, false);
        CloseDialog();
    }

    public void ShowCurrentTask()
    {
        var task = GameStatus.currLevelTask;
        if (task.Length == 0)
            return;
        Dialog("Current Task", [task], "", null);
        if (LevelStatus.buttonController.Exists())
            Run(LevelStatus.buttonController.SetNewTask(task, notread: false, delay: 0));
    }

    private void OpenDialog(string title, SceneObject? script, int recruit)
    {
        dialogTitle = title;
        dialogScript = script;
        recruitNumber = recruit;
        dialog = false;
        showDialog = true;
        LockCursor(false);
        HideGUI(true);
        Run(Skip());
    }

    private void ReadDialogInput()
    {
        if (!hideGUI || Controls.Pressed("Cancel"))
            CloseDialog();
        else if (recruitNumber == NoRecruit && !skip)
            dialog = Controls.Pressed("Action");
    }

    private void ShowDialog(int index)
    {
        BeginPage(Look.menuWidth * NarrowPage, Look.menuHeight * (index == NoRecruit ? NarrowPage : 1));
        Flow.FlexibleSpace();
        if (index == NoRecruit)
        {
            foreach (var line in dialogText)
                Flow.Label(Translate(line), "message");
        }
        else
        {
            ShowCommands();
        }
        Flow.FlexibleSpace();
        EndPage();
    }

    private void ShowButtons()
    {
        if (!dialogScript.Exists())
        {
            if (dialog || Button(recruitNumber == NoRecruit ? "Ok" : "Cancel"))
                CloseDialog();
            return;
        }

        var third = new Sizing(Look.menuWidth * NarrowPage / 3);
        Flow.BeginRow();
        Flow.FlexibleSpace();
        var isConfirmed = dialog || Button("Ok", third);
        if (isConfirmed)
            dialogScript.Send(dialogFunction);
        if (Button("Cancel", third) || isConfirmed)
            CloseDialog();
        Flow.FlexibleSpace();
        Flow.EndRow();
    }
}
