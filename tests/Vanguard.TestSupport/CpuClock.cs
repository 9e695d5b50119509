using System.Runtime.InteropServices;

namespace Vanguard.TestSupport;

/// <summary>
/// Processor time from the system's clocks, in milliseconds: the whole process's (all its threads)
/// and the calling thread's own. Null where they cannot be read.
/// </summary>
public static class CpuClock
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    public static double? Process() => Read(ProcessClock);
    public static double? Thread() => Read(ThreadClock);

    private static double? Read(int clock) =>
        OperatingSystem.IsLinux() && ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : null;
}
