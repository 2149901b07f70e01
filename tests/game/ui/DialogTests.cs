/*
 * Checks the in-game dialogs: how they open, confirm and close, and how the function keys use them
 * to give orders to recruits. MenuRig supplies the menu, screen and input, and tests fill the
 * player's own list of recruits through squad. Answers are observed from outside, through a
 * MessageLog for confirmations and an OrderLog for move orders.
 */
using Quelbrand;
using static Vantrel.Tests.MenuRig;

namespace Vantrel.Tests;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the rig's level exists before AddPlayer is
    /// called for the squad.
    /// </summary>
    private readonly MenuRig rig = new MenuRig().InLevel();
    private readonly List<FriendlyAI> squad = AddPlayer().recruitFriend!.recruitedFriends;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("Ok", true, 1)]
    [InlineData("Cancel", true, 0)]
    [InlineData("Action", false, 1)]
    [InlineData("Cancel", false, 0)]
    public void A_dialog_confirms_at_most_once_and_closes_without_pausing(string answer, bool isClicked, int confirmations)
    {
        Menu.Dialog("Question", ["Shall we?"], "Confirm", rig.World["Bystander"]);
        // Asked for while the first dialog is open, this one must be dropped and not queued: the
        // texts checked below are still those of the first.
        Menu.Dialog("Dropped", ["Never seen"], "", null);
        rig.World.Step(2);
        Assert.Equal(["Question", "Shall we?", "Ok", "Cancel"], rig.Screen.Texts);

        if (isClicked)
            rig.Screen.Click(answer);
        else
            rig.Press(answer);

        Assert.Equal(confirmations, rig.World.Get<MessageLog>("Bystander").Confirmations);
        Assert.Equal((false, false, false, 1), (Menu.showDialog, Menu.hideGUI, Pointer.Visible, Clock.Scale));
    }

    [Fact]
    public void The_press_that_opens_a_dialog_does_not_confirm_it_and_showing_the_hud_closes_it()
    {
        Menu.Dialog("Question", [], "Confirm", rig.World["Bystander"]);
        // No frame passes between opening the dialog and this press, as when one key press does
        // both.
        rig.Press("Action");
        Assert.True(Menu.showDialog);

        Menu.HideGUI(false);
        rig.World.Step();
        Assert.Equal((false, 0), (Menu.showDialog, rig.World.Get<MessageLog>("Bystander").Confirmations));
    }

    /// <summary>
    /// With one recruit there is no second for F2 and no group for F12, so no dialog opens and the
    /// title is null. Number six is spelled out, while seven appears as a digit.
    /// </summary>
    [Theory]
    [InlineData(1, Key.F12, null)]
    [InlineData(1, Key.F2, null)]
    [InlineData(2, Key.F12, "To all recruits")]
    [InlineData(7, Key.F6, "To six")]
    [InlineData(7, Key.F7, "To 7")]
    public void Function_keys_address_the_recruits_that_there_are(int recruits, Key key, string? title)
    {
        Recruit(recruits);
        Assert.Equal(recruits > 1, rig.Buttons.Contains("All"));

        rig.Press(key);

        Assert.Equal(title, Menu.showDialog ? rig.Screen.Texts[0] : null);
    }

    [Fact]
    public void Dismissing_one_closes_the_ranks_and_dismissing_all_empties_them()
    {
        var recruits = Recruit(4);
        recruits[3].Owner.Destroy();

        rig.Press(Key.F2);
        rig.Screen.Click("Dismiss");
        // F2 took out the second recruit, and the destroyed fourth is gone as well, leaving the
        // first and third in order.
        Assert.Equal([recruits[0], recruits[2]], squad);

        rig.Press(Key.F12);
        rig.Screen.Click("Dismiss");
        Assert.Empty(squad);
    }

    [Fact]
    public void A_move_order_for_all_keeps_the_formation_and_holds_fire_until_the_click_is_over()
    {
        var orders = Recruit(2).Select(recruit => recruit.Get<OrderLog>()!).ToArray();
        squad[1].offsetFromPlayer = new Vector3(0, 0, -2);
        // Turning the player by 90 degrees turns the offset (0, 0, -2) into (-2, 0, 0), the second
        // recruit's expected place. The first keeps no offset and is sent to the clicked point
        // itself.
        LevelStatus.player!.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        rig.Press(Key.F12);
        rig.Screen.Click("Move to ...");
        Assert.Equal((true, null), (Pointer.Visible, orders[0].Destination));

        rig.World.World.Input.PlaceMouse(Display.Size / 2);
        rig.World.World.Input.SetKey(Key.MouseLeft, true);
        rig.World.Step(10);
        // The orders are out while the button is still down, but the mode must last until release
        // so that the same click does not also reach the game.
        Assert.True(Menu.showDestination);
        Assert.Equal(0, orders[0].Destination!.Value.Length(), 0.05f);
        Assert.Equal(0, Vector3.Distance(new Vector3(-2, 0, 0), orders[1].Destination!.Value), 0.05f);

        rig.World.World.Input.SetKey(Key.MouseLeft, false);
        rig.World.Step(3);
        Assert.False(Menu.showDestination || Pointer.Visible);
    }

    /// <summary>
    /// Expects an empty squad, since squad[i] is taken to be the body just added. Each body stays
    /// inactive until its FriendlyAI is disabled, so the AI does not run and move it. The result is
    /// a copy that keeps its members when the squad shrinks.
    /// </summary>
    private FriendlyAI[] Recruit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var body = SceneObject.Create($"Recruit {i}");
            body.Active = false;
            squad.Add(body.Add<FriendlyAI>());
            squad[i].Enabled = false;
            body.Add<OrderLog>();
            body.Active = true;
        }
        rig.World.Step(2);
        return [.. squad];
    }
}

internal sealed class OrderLog : Component
{
    /// <summary>
    /// Null until the first order arrives; a later order replaces the point.
    /// </summary>
    public Vector3? Destination { get; private set; }

    public void CommandMove(Vector3 point) => Destination = point;
}
