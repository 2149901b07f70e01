/*
 * Plays one sitting in the running program, then starts it again to see that a changed option was
 * saved. Input goes through TestDisplay or RunningProgram.Click, and Await holds the next step
 * back until the game's state shows that the last one took effect. Both launches share the
 * temporary data folder, which is deleted when the test is over.
 */
namespace Vantrel.Tests;

/// <summary>The whole program, worked with real key and mouse events.</summary>
public sealed class SittingTests : IDisposable
{
    private const string Option = "Rotate Screen";

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("vantrel-sitting");

    public void Dispose() => data.Delete(recursive: true);

    [WindowFact(sendsInput: true)]
    public void A_player_walks_shoots_and_changes_an_option_which_the_next_launch_has_kept()
    {
        using (var program = new RunningProgram(data.FullName))
        {
            StartGame(program);
            WalkAndShoot(program);

            TestDisplay.Send("key Escape");
            program.Await(game => game.IsPaused);
            Assert.False(OpenOption(program).IsOn);
            program.Click(Option);
            program.Await(game => game.Find(Option) is { IsOn: true });
            program.Click("Save/Back");
            program.Await(game => game.Find("Continue") is not null);
            program.Close();
        }

        // The first program is closed and disposed by now, so the option has to come from what it
        // left in the data folder.
        using var again = new RunningProgram(data.FullName);
        Assert.True(OpenOption(again).IsOn);
        again.Close();
    }

    private static void StartGame(RunningProgram program)
    {
        program.Click("New Game");
        program.Await(game => game is { Scene: "Level01", IsFading: false });
        TestDisplay.Send("key Return"); // cuts the intro short
    }

    private static void WalkAndShoot(RunningProgram program)
    {
        var start = program.Await(game => game.Rounds > 0);
        // Height is left out of the distance, so a fall does not count as walking.
        Hold("keydown w", "keyup w", () => program.Await(game => float.Hypot(game.X - start.X, game.Z - start.Z) > 2f));
        Hold("mousedown 1", "mouseup 1", () => program.Await(game => game.Rounds < start.Rounds));
    }

    /// <summary>
    /// Leaves the System page open, so that the caller can click the option next.
    /// </summary>
    private static Glimpse.Control OpenOption(RunningProgram program)
    {
        program.Click("Options");
        program.Click("System");
        return program.Await(game => game.Find(Option) is not null).Find(Option)!;
    }

    /// <summary>Lets go whatever happens, as the other tests share the display.</summary>
    private static void Hold(string press, string release, Action meanwhile)
    {
        TestDisplay.Send(press);
        try
        {
            meanwhile();
        }
        finally
        {
            TestDisplay.Send(release);
        }
    }
}
