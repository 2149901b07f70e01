/*
 * Offers the shots command, which draws the listed views whose name contains the given text, in
 * any case, and writes each as a PNG named after it.
 */
using System.CommandLine;

namespace Vantrel.Playtest;

internal sealed class ShotsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only the views whose name holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("shots", "Take a picture of every view in content/shots.yaml.") { folder, only };
        command.SetAction(result => Studio.Run(() => TakeAll(result.GetValue(folder)!, result.GetValue(only)!)));
        return command;
    }

    private static bool TakeAll(string folder, string only)
    {
        // A shot with errors makes the result false but does not stop the rest, while an exception
        // ends the run in Studio.Run.
        var isSound = true;
        foreach (var (name, shot) in ShotList.Read().Where(entry => entry.Key.Contains(only, StringComparison.OrdinalIgnoreCase)))
            isSound &= Studio.Photograph(shot, Path.Combine(folder, name + ".png"));
        return isSound;
    }
}
