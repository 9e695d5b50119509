using System.Diagnostics;

namespace Vanguard.PrefsCrashChild;

/// <summary>How a test starts this program as a process of its own, with its output read by the test.</summary>
public static class ChildStart
{
    /// <summary>The start of "dotnet exec" on this program with <paramref name="args"/> (the data folder first).</summary>
    public static ProcessStartInfo Info(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(ChildStart).Assembly.Location);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
