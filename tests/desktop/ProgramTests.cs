using System.Diagnostics;

namespace Vantrel.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void Each_campaign_has_its_own_content_variant_and_store()
    {
        var arcade = Parse("--data-dir saves")!;
        var quest = Parse("--data-dir saves --campaign quest --size 800x600")!;

        Assert.Equal((null, Path.GetFullPath("saves/arcade"), null),
            (arcade.Launch.Variant, arcade.Launch.DataFolder, arcade.Size));
        Assert.Equal(("quest", Path.GetFullPath("saves/quest"), new(800, 600)),
            (quest.Launch.Variant, quest.Launch.DataFolder, quest.Size));
    }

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
        Assert.StartsWith("Vantrel needs a display", Refusal(videoDriver: OperatingSystem.IsLinux() ? null : "none"));
        Assert.StartsWith("Vantrel needs OpenGL 3.3", Refusal(videoDriver: "dummy"));
    }

    private static StartRequest? Parse(string arguments)
    {
        StartRequest? started = null;
        var exitCode = CommandLine.Run(arguments.Split(' '), request =>
        {
            started = request;
            return 0;
        });
        Assert.Equal(started is null ? 1 : 0, exitCode);
        return started;
    }

    private static string Refusal(string? videoDriver)
    {
        var data = Directory.CreateTempSubdirectory();
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--data-dir", data.FullName];
        using var program = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        })!;
        var lines = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        program.WaitForExit();
        data.Delete(recursive: true);
        Assert.Equal(1, program.ExitCode);
        return Assert.Single(lines);
    }
}
