using System.CommandLine;

namespace Vantrel.Playtest;

internal sealed class BenchVerb : IVerb
{
    public Command Describe()
    {
        var only = new Argument<string>("group") { Description = "Only the groups whose name holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("bench", "Measure the game and print one \"name value\" a line.") { only };
        command.SetAction(result =>
        {
            var chosen = Discovery.All<IBenchmark>()
                .Where(group => group.GetType().Name.Contains(result.GetValue(only)!, StringComparison.OrdinalIgnoreCase));
            foreach (var (name, value) in chosen.SelectMany(group => group.Measure()))
                Console.WriteLine($"{name} {value:0.###}");
        });
        return command;
    }
}
