using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

/// <summary>Fresh engine per test, with the console captured.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly List<(LogLevel level, string text)> Log = new();
    private readonly Action<LogLevel, string> _oldSink;

    protected EngineTest()
    {
        _oldSink = Debug.Sink;
        Debug.Sink = (l, m) => Log.Add((l, m));
        EngineLoop.Initialize(TestContent.Root);
    }

    protected static void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) EngineLoop.Step(new InputState(), 854, 480);
    }

    public void Dispose()
    {
        EngineLoop.Initialize(TestContent.Root);
        Debug.Sink = _oldSink;
        GC.SuppressFinalize(this);
    }
}

public static class TestContent
{
    public static string Root => ShippedContent.Root;
}
