using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// Modal windows over a running level. A message and the squad's command menu share this state, so only one is open at a time.
public sealed partial class PauseMenu
{
    private readonly MenuDialog dialog = new();

    /// <summary>On "Ok", sends the message <paramref name="func"/> to <paramref name="script"/>; without one it only informs.</summary>
    public void Dialog(string title, string[] text, string func, SceneObject? script)
    {
        if (showDialog)
            return;
        dialog.Write(text, func);
        OpenDialog(title, script, MenuDialog.NoRecruit);
    }

    public void CloseDialog()
    {
        dialog.Forget();
        showDialog = false;
        if (!GameStatus.isAdShown)
            LockCursor(true);
        HideGUI(IsGamePaused());
        Run(Skip());
    }

    /// <summary>Drops any dialog or waiting order, and leaves the HUD and the cursor to the caller.</summary>
    public void CloseAll()
    {
        dialog.Forget();
        (showDialog, showDestination) = (false, false);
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
        dialog.Open(title, script, recruit);
        showDialog = true;
        LockCursor(false);
        HideGUI(true);
        Run(Skip());
    }

    private void ReadDialogInput()
    {
        if (!hideGUI || Controls.Pressed("Cancel"))
            CloseDialog();
        else if (dialog.IsMessage && !skip)
            dialog.Confirmed = Controls.Pressed("Action");
    }

    private void ShowDialog()
    {
        BeginPage(Look.menuWidth * NarrowPage, Look.menuHeight * (dialog.IsMessage ? NarrowPage : 1));
        Flow.FlexibleSpace();
        if (dialog.IsMessage)
        {
            foreach (var line in dialog.dialogText)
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
        if (!dialog.dialogScript.Exists())
        {
            if (dialog.Confirmed || Button(dialog.IsMessage ? "Ok" : "Cancel"))
                CloseDialog();
            return;
        }

        var third = new Sizing(Look.menuWidth * NarrowPage / 3);
        Flow.BeginRow();
        Flow.FlexibleSpace();
        var isConfirmed = dialog.Confirmed || Button("Ok", third);
        if (isConfirmed)
            dialog.dialogScript.Send(dialog.dialogFunction);
        if (Button("Cancel", third) || isConfirmed)
            CloseDialog();
        Flow.FlexibleSpace();
        Flow.EndRow();
    }
}
