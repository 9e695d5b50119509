namespace Vanguard.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one console. Lines go to stderr exactly as given; tests swap <see cref="Sink"/> to capture them.
/// </summary>
public static class Debug
{
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStderr;

    public static void WriteToStderr(LogLevel level, string message) => Console.Error.WriteLine(message);

    public static void Log(object? message) => Sink(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Sink(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Sink(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception e) => Sink(LogLevel.Error, e.ToString());
}
