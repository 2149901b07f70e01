using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantrel.Playtest;

/// <summary>The processor time of the calling thread, which other programs on a busy machine do not inflate. Elsewhere than on Linux, wall time.</summary>
internal static partial class ThreadClock
{
    private const int ThisThread = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || GetTime(ThisThread, out var time) != 0)
                return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
            return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Moment time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Moment
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
