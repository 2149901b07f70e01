/*
 * Checks how the program starts and how it refuses to. Parse runs the command line in this process
 * and catches the start request before a game opens. Refusal and the first-scene test launch the
 * built assembly with dotnet instead, and judge it by its exit code and error output.
 */
using System.Diagnostics;

namespace Vantrel.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void Each_campaign_has_its_own_content_variant_and_store()
    {
        var arcade = Parse("--data-dir saves")!;
        var quest = Parse("--data-dir saves --campaign quest --size 800x600")!;

        // Without --campaign the variant is null, yet the saves still go into a folder named
        // arcade.
        Assert.Equal((null, Path.GetFullPath("saves/arcade"), null),
            (arcade.Launch.Variant, arcade.Launch.DataFolder, arcade.Size));
        Assert.Equal(("quest", Path.GetFullPath("saves/quest"), new(800, 600)),
            (quest.Launch.Variant, quest.Launch.DataFolder, quest.Size));
    }

    /// <summary>
    /// A size needs two positive numbers that fit an int, which 99999999999 does not, and a
    /// campaign name may not climb out of the data folder.
    /// </summary>
    [Theory]
    [InlineData("--size 800")]
    [InlineData("--size 0x600")]
    [InlineData("--size 99999999999x1")]
    [InlineData("--campaign ../other")]
    [InlineData("--content no/such/folder")]
    public void Bad_options_start_nothing(string arguments) => Assert.Null(Parse(arguments));

    [Fact]
    public void Without_a_display_or_without_OpenGL_it_says_so_in_one_line()
    {
        // Refusal removes the display variables, which is enough on Linux; elsewhere the driver
        // name has to bring about the same refusal.
        Assert.StartsWith("Vantrel needs a display", Refusal(videoDriver: OperatingSystem.IsLinux() ? null : "none"));
        Assert.StartsWith("Vantrel needs OpenGL 3.3", Refusal(videoDriver: "dummy"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused_in_one_line_that_names_it()
    {
        // A file stands where a folder would be needed, so nothing can be created beneath it.
        var blocker = Path.GetTempFileName();
        try
        {
            var inside = Path.Combine(blocker, "saves");
            Assert.Equal(
                $"Saves and options cannot be kept in \"{Path.Combine(inside, "arcade")}\": \"{blocker}\" is a file, not a folder.",
                Refusal(videoDriver: null, "--data-dir", inside));
            if (OperatingSystem.IsLinux())
                Assert.Equal("Saves and options cannot be kept in \"/proc/vantrel/arcade\": no folder can be made in \"/proc\".",
                    Refusal(videoDriver: null, "--data-dir", "/proc/vantrel"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public async Task A_first_scene_that_cannot_be_loaded_ends_the_program_with_its_mistakes()
    {
        TestDisplay.Prepare();
        var content = Directory.CreateTempSubdirectory();
        var data = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(Path.Combine(content.FullName, "scenes"));
        File.WriteAllText(Path.Combine(content.FullName, "scenes/StartMenu.yaml"), "objects:\n  Game: {}\n     Menu: {}\n");
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--content", content.FullName, "--data-dir", data.FullName];
        using var program = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment = { ["ALSOFT_DRIVERS"] = "null" },
        })!;
        // Reading starts before the wait, so that a full pipe cannot block the program and the
        // limit of one minute still holds.
        var errors = program.StandardError.ReadToEndAsync();
        var ended = program.WaitForExit(TimeSpan.FromMinutes(1));
        if (!ended)
            program.Kill();
        content.Delete(recursive: true);
        data.Delete(recursive: true);

        Assert.True(ended, "The program went on without its first scene.");
        Assert.Equal(1, program.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, line => line.StartsWith("error: scenes/StartMenu.yaml:3: ", StringComparison.Ordinal));
        Assert.Equal("The scene \"StartMenu\" could not be loaded, for the errors above.", lines[^1]);
    }

    private static StartRequest? Parse(string arguments)
    {
        StartRequest? started = null;
        // The callback takes the place of the game: it keeps the request and returns 0. Run has to
        // return 1 when the callback was not reached.
        var exitCode = CommandLine.Run(arguments.Split(' '), request =>
        {
            started = request;
            return 0;
        });
        Assert.Equal(started is null ? 1 : 0, exitCode);
        return started;
    }

    private static string Refusal(string? videoDriver, params string[] options)
    {
        var data = Directory.CreateTempSubdirectory();
        // The temporary data folder is passed only when the caller gives no options of its own.
        string[] arguments = [typeof(GameWindow).Assembly.Location, .. options is [] ? ["--data-dir", data.FullName] : options];
        using var program = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        })!;
        // Reading to the end before waiting keeps a full pipe from blocking the program. Single
        // then fails on a second line, such as one from a stack trace.
        var lines = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        program.WaitForExit();
        data.Delete(recursive: true);
        Assert.Equal(1, program.ExitCode);
        return Assert.Single(lines);
    }
}
