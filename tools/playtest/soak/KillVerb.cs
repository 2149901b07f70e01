/*
 * Checks that a store outlives the death of the process that writes it. Without --victim the
 * command runs Kill, which starts this same assembly again with --victim, kills it at a random
 * moment and reads the store back. With --victim it runs SaveForEver, which writes one rising
 * number to all keys, so that a whole save holds a single number. The folder is kept between
 * kills, so the numbers go on from one victim to the next.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>Kills a process that does nothing but save, again and again, and checks that one whole save is always left.</summary>
internal sealed class KillVerb : IVerb
{
    private const int Keys = 2000;

    public Command Describe()
    {
        var times = new Option<int>("--times") { Description = "How often.", DefaultValueFactory = _ => 200 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var command = new Command("kill", "Kill the game while it saves, and check the store.") { times, victim };
        command.SetAction(result => result.GetValue(victim) is { } folder ? SaveForEver(folder) : Kill(result.GetValue(times)));
        return command;
    }

    private static HeadlessHost Open(string folder) => new(Launch.Options() with { DataFolder = folder }) { FrameSeconds = 1f };

    private static int SaveForEver(string folder)
    {
        using var host = Open(folder);
        for (var first = KeyValueStore.GetInt("key0"); ; host.Step())
        {
            var generation = KeyValueStore.GetInt("key0") + 1;
            for (var key = 0; key < Keys; key++)
                KeyValueStore.SetInt($"key{key}", generation);
            // By the second round one host.Step has passed: from 7 it writes 8, steps, writes 9
            // and then gives the sign.
            if (generation == first + 2)
                Console.WriteLine("saving");
        }
    }

    private static int Kill(int times)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-kill");
        var last = 0;
        var broken = 0;
        var midWrite = 0;
        for (var i = 0; i < times; i++)
        {
            using (var victim = Process.Start(VictimOf(folder.FullName))!)
            {
                // Waits for the sign, so that the kill does not fall into the start-up.
                victim.StandardOutput.ReadLine();
                Thread.Sleep(Random.Shared.Next(20, 120));
                victim.Kill();
                // Kill does not wait for the end, and the store must not be opened while the
                // victim may still write.
                victim.WaitForExit();
            }
            // Looked up before the store is opened again, while the folder is as the victim left
            // it.
            midWrite += File.Exists(new StoreFile(folder.FullName).Temporary) ? 1 : 0;

            using var host = Open(folder.FullName);
            var generations = Enumerable.Range(0, Keys).Select(key => KeyValueStore.GetInt($"key{key}")).Distinct().ToList();
            // Keys with 8 and 9 side by side give two generations and count as broken, as do a
            // number below the last one and any line from the host.
            broken += generations is [var only] && only >= last && host.Lines.Count == 0 ? 0 : 1;
            last = generations[0];
        }
        folder.Delete(recursive: true);
        Console.WriteLine(
            $"{times} kills, {midWrite} of them with a write unfinished: {broken} stores were mixed, damaged or older than before.");
        return broken == 0 ? 0 : 1;
    }

    private static ProcessStartInfo VictimOf(string folder) =>
        new("dotnet", [typeof(KillVerb).Assembly.Location, "kill", "--victim", folder]) { RedirectStandardOutput = true };
}
