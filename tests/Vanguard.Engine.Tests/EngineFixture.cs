using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

/// <summary>
/// Fresh engine per test, with the console captured. With VANGUARD_CHECK_SKIPS set, skipped work is
/// checked, and a test in which any differed fails.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected readonly List<(LogLevel level, string text)> Log = new();
    private readonly Action<LogLevel, string> _oldSink;
    // Tests run one at a time: the differences found before this test began.
    private static int _skipMark;

    protected EngineTest()
    {
        _oldSink = Debug.Sink;
        Debug.Sink = (l, m) => Log.Add((l, m));
        HostSettings.CheckSkipsVariable = "VANGUARD_CHECK_SKIPS";
        _skipMark = SkipCheck.Mismatches;
        EngineLoop.Initialize(TestContent.Root);
    }

    protected static void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            EngineLoop.Step(new InputState(), 854, 480);
            FailOnSkippedWork();
        }
    }

    /// <summary>Fails the test when skipped work differed from doing it in full since the last look.</summary>
    protected static void FailOnSkippedWork()
    {
        SkipCheck.ThrowIfFoundSince(ref _skipMark);
    }

    public void Dispose()
    {
        EngineLoop.Initialize(TestContent.Root);
        Debug.Sink = _oldSink;
        GC.SuppressFinalize(this);
        FailOnSkippedWork();
    }
}

public static class TestContent
{
    public static string Root => ShippedContent.Root;
}
