using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vantrel.Tests;

/// <summary>The real program in a process of its own on the test display, watched through <see cref="StartupHook"/>.</summary>
internal sealed class RunningProgram : IDisposable
{
    /// <summary>For any one thing to happen. It runs in real time, and may be drawn in software on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly ConcurrentQueue<string> log = [];
    private readonly long window;

    public RunningProgram(string dataFolder)
    {
        TestDisplay.Prepare();
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--data-dir", dataFolder, "--size", "640x480"];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location, ["ALSOFT_DRIVERS"] = "null" },
        })!;
        process.ErrorDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
        try
        {
            window = AwaitWindow();
            Await(game => game.Scene != "");
            TestDisplay.Send($"windowfocus --sync {window}");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private string Logged => string.Join('\n', log).Trim();

    public Glimpse Await(Func<Glimpse, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); ;)
        {
            var glimpse = Look();
            if (condition(glimpse))
                return glimpse;
            Assert.True(waited.Elapsed < Patience, $"Never happened: {what}\nLast seen: {JsonSerializer.Serialize(glimpse)}\n{Logged}");
        }
    }

    /// <summary>Clicks a button or toggle once it is in view.</summary>
    public void Click(string text)
    {
        var control = Await(game => !game.IsFading && game.Find(text) is not null, $"\"{text}\" is shown").Find(text)!;
        TestDisplay.Send($"mousemove --window {window} {control.X} {control.Y} click 1");
    }

    /// <summary>Closes the window, and expects the program to end well, having logged no error.</summary>
    public void Close()
    {
        TestDisplay.AskToClose(window);
        Assert.True(process.WaitForExit(Patience), "The program outlived its window.");
        process.WaitForExit(); // for the rest of what it wrote
        Assert.True(
            process.ExitCode == 0 && !log.Any(line => line.StartsWith("error: ", StringComparison.Ordinal)), $"It went wrong.\n{Logged}");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private long AwaitWindow()
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            if (TestDisplay.WindowOf(process) is { } found)
                return found;
            Assert.True(!process.HasExited && waited.Elapsed < Patience, $"No window opened.\n{Logged}");
        }
    }

    private Glimpse Look()
    {
        process.StandardInput.WriteLine();
        var answer = process.StandardOutput.ReadLineAsync();
        Assert.True(answer.Wait(Patience) && answer.Result is not null, $"The program has stopped.\n{Logged}");
        return JsonSerializer.Deserialize<Glimpse>(answer.Result)!;
    }
}
