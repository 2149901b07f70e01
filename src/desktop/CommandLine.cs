using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vantrel.Desktop;

/// <summary>What the player asked for when starting the program.</summary>
/// <param name="Size">The window's size; without one, the mode of the last launch.</param>
/// <param name="Launch">The content, campaign and store to play with.</param>
internal sealed record StartRequest(Resolution? Size, LaunchOptions Launch);

internal static class CommandLine
{
    private const string Arcade = "arcade";
    private const string Quest = "quest";
    private const int LongestSide = 16384;

    /// <summary>Runs <paramref name="play"/> as the arguments ask, or prints help, the version or an error. Gives the exit code.</summary>
    public static int Run(string[] arguments, Func<StartRequest, int> play)
    {
        var size = new Option<Resolution?>("--size")
        {
            Description = "Play in a window of this size",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var data = new Option<DirectoryInfo>("--data-dir") { Description = "Keep saves and options here", HelpName = "DIR" };
        var content = new Option<DirectoryInfo>("--content") { Description = "Read level data from here", HelpName = "DIR" };
        var campaign = new Option<string>("--campaign") { Description = "Each has saves of its own", DefaultValueFactory = _ => Arcade };
        content.AcceptExistingOnly();
        campaign.AcceptOnlyFromAmong(Arcade, Quest);

        var command = new RootCommand("Vantrel, a 3D action game") { size, campaign, data, content };
        command.SetAction(given => play(new StartRequest(given.GetValue(size), new LaunchOptions
        {
            Assemblies = [typeof(Quelbrand.GameStatus).Assembly],
            ContentFolder = given.GetValue(content)?.FullName ?? Launching.LocateContent(),
            Variant = given.GetValue(campaign) == Quest ? Quest : null,
            DataFolder = Path.Combine(given.GetValue(data)?.FullName ?? Launching.UserFolder("Vantrel"), given.GetValue(campaign)!),
            Seed = Environment.TickCount,
        })));
        return command.Parse(arguments).Invoke();
    }

    private static Resolution? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
            return new Resolution(width, height);
        argument.AddError($"\"{text}\" is not a size such as 1280x720.");
        return null;
    }

    private static bool IsSide(string text, out int pixels) => int.TryParse(text, out pixels) && pixels is > 0 and <= LongestSide;
}
