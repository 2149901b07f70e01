/*
 * Lets the player address recruits by function key or portrait and give them orders. Both routes
 * go through ShowCommandMenu, which passes the squad index to the dialog; the command buttons then
 * resolve dialog.recruitNumber through Addressees, act on those recruits, voice the order and
 * close. A move order needs a second stage: AskForDestination closes the dialog and raises
 * showDestination, then ReadDestination turns a click into target points and FinishDestination
 * lowers the flag.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// The recruits' bar, their command menu and the placing of a move order.
public sealed partial class PauseMenu
{
    private const int AllRecruits = -1;
    private const float OrderReach = 100;

    /// <summary>
    /// Looked up at squad index plus one: AllRecruits (-1) finds entry 0 and index 5 finds "To
    /// six", while index 6 is past the end and gets a built title ending in 7.
    /// </summary>
    private static readonly string[] CommandTitles = ["To all recruits", "To one", "To two", "To three", "To four", "To five", "To six"];

    /// <summary>The numbers by which the player's voice knows the orders.</summary>
    private enum Order
    {
        /// <summary>
        /// SayAndClose casts these to int for the voice, so reordering them would change which
        /// order is spoken.
        /// </summary>
        Move = 1,
        Return,
        CeaseFire,
        FireAtWill,
        Dismiss,
    }

    private static List<FriendlyAI>? Squad =>
        LevelStatus.player.Exists() && LevelStatus.player.recruitFriend.Exists() ? LevelStatus.player.recruitFriend.recruitedFriends : null;

    private static PlayerSpeech? Voice => LevelStatus.player.Exists() ? LevelStatus.player.playerSpeech : null;

    /// <summary>Opens the orders for the recruit at an index of the squad, or with -1 for all; it replaces any open dialog.</summary>
    public void ShowCommandMenu(int i) => OpenDialog(CommandTitles.ElementAtOrDefault(i + 1) ?? $"{Translate("To ")}{i + 1}", null, i);

    private void ReadCommandKeys()
    {
        if (Squad is not { } squad)
            return;
        if (squad.Count > 1 && Controls.KeyPressed(Key.F12))
        {
            ShowCommandMenu(AllRecruits);
            return;
        }

        // Stops at F11, because F12 addresses the whole squad.
        for (var i = 0; i < squad.Count && Key.F1 + i < Key.F12; i++)
        {
            if (Controls.KeyPressed(Key.F1 + i) && squad[i].Exists())
                ShowCommandMenu(i);
        }
    }

    private void ShowRecruits()
    {
        var squad = Squad;
        // Pruned first because the loop below reads each recruit's Owner without checking that it
        // exists.
        squad?.RemoveAll(static recruit => !recruit.Exists());
        if (squad is not { Count: > 0 })
            return;

        var styles = Game.shopGuiStyles;
        var size = new Sizing(styles.buttonWidth, styles.buttonHeight);
        Flow.BeginArea(new Box2(0, Gui.Size.Y - styles.buttonHeight, Gui.Size.X, Gui.Size.Y), styles.buttonGuiStyle);
        Flow.BeginRow();
        Flow.FlexibleSpace();
        if (squad.Count > 1 && Flow.Button(Translate("All"), styles.buttonGuiStyle, size))
            ShowCommandMenu(AllRecruits);
        for (var i = 0; i < squad.Count; i++)
        {
            if (squad.Count > 1)
                Flow.Space(styles.buttonWidth / 2);
            var isAway = !squad[i].Owner.Active && squad[i].deactivatedAvatar.Exists();
            if (Flow.Button(isAway ? squad[i].deactivatedAvatar : squad[i].avatar, styles.buttonGuiStyle, size))
                ShowCommandMenu(i);
        }
        Flow.FlexibleSpace();
        Flow.EndRow();
        Flow.EndArea();
    }

    private void ShowCommands()
    {
        if (Button("Move to ..."))
            AskForDestination();
        if (Button("Return To Formation"))
            Command(Order.Return, "CommandReturn");
        if (Button("Cease Fire"))
            Command(Order.CeaseFire, "CommandCeaseFire");
        if (Button("Fire At Will"))
            Command(Order.FireAtWill, "CommandFireAtWill");
        if (Button("Dismiss"))
            DismissAddressees();
    }

    /// <summary>
    /// Returns a new array, so DismissAddressees can remove from the squad while looping over it.
    /// </summary>
    private FriendlyAI[] Addressees() =>
    [
        .. Squad?.Where((recruit, index) => recruit.Exists() && (dialog.recruitNumber == AllRecruits || dialog.recruitNumber == index))
            ?? [],
    ];

    private void Command(Order order, string message)
    {
        foreach (var recruit in Addressees())
            recruit.Send(message);
        SayAndClose(order);
    }

    private void DismissAddressees()
    {
        foreach (var recruit in Addressees())
        {
            recruit.Dismiss();
            Squad?.Remove(recruit);
        }
        // Also drops entries that no longer exist, which Addressees passed over.
        if (dialog.recruitNumber == AllRecruits)
            Squad?.Clear();
        SayAndClose(Order.Dismiss);
    }

    private void SayAndClose(Order order)
    {
        if (Voice.Exists())
            Run(Voice.SayCommand((int)order, dialog.recruitNumber));
        CloseDialog();
    }

    private void AskForDestination()
    {
        // The dialog closes here, yet ReadDestination still reads dialog.recruitNumber, so that
        // number has to outlive the closing.
        SayAndClose(Order.Move);
        LockCursor(false);
        showDestination = true;
    }

    private void ReadDestination()
    {
        var (camera, voice) = (Camera.Main, Voice);
        // A click that hits nothing on navmeshMask within OrderReach leaves showDestination set,
        // so the order stays pending.
        if (!Pointer.Pressed || !camera.Exists() || !voice.Exists()
            || !Casts.Ray(camera.ScreenRay(Pointer.Position), out var hit, OrderReach, voice.commands.navmeshMask))
        {
            return;
        }

        var heading = LevelStatus.player!.Transform.Rotation;
        // A lone recruit goes to the point itself; a squad keeps its formation, turned with the
        // player. Unrotated, a hit at (10, 0, 5) and an offset of (2, 0, 0) give (12, 0, 5).
        foreach (var recruit in Addressees())
            recruit.Send("CommandMove", dialog.recruitNumber == AllRecruits ? hit.Point + heading * recruit.offsetFromPlayer : hit.Point);
        Run(voice.SayCommandWhere());
        Run(FinishDestination());
    }

    // The player's gun stays still until the placing click is over.
    private Steps FinishDestination()
    {
        LockCursor(true);
        while (Pointer.Held)
            yield return Wait.Frame;
        // One frame more, so the flag is still up in the frame that sees the release.
        yield return Wait.Frame;
        showDestination = false;
    }
}
