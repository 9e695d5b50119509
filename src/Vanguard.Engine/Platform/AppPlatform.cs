using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Process = System.Diagnostics.Process;
using Vanguard.Engine.Core;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Web;

namespace Vanguard.Engine.Platform;

/// <summary>Services of the machine the game runs on: data folder, links, device identity, quit.</summary>
public static class AppPlatform
{
    // Resolved on first use and kept: the host sets DataDirOverride before that, and ResetDataPath forgets it.
    private static string? _dataPath;
    private static string? _deviceId;

    /// <summary>Set by the host's data-folder option before anything reads the data folder.</summary>
    public static string? DataDirOverride { get; set; }

    /// <summary>Called instead of starting a process; tests install a recorder.</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>Where saved progress and cached files belong; only resolved, never created.</summary>
    public static string DataFolder => PrefsLocation.Resolve(DataDirOverride);

    /// <summary>The folder for saved progress and cached files, created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_dataPath != null) return _dataPath;
            var folder = DataFolder;
            // Without a home the folder sits among every user's temporary files: this user's alone.
            if (PrefsLocation.IsNoHomeFolder(folder)) folder = PrefsLocation.PrivateFolderOrOneForThisRun(folder);
            else Directory.CreateDirectory(folder);
            return _dataPath = folder;
        }
    }

    /// <summary>Forget the resolved folder (tests switch folders between cases).</summary>
    public static void ResetDataPath()
    {
        _dataPath = null;
        _deviceId = null;
    }

    /// <summary>A stable identifier of this installation, kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            if (_deviceId != null) return _deviceId;
            var file = Path.Combine(PersistentDataPath, "device-id");
            try
            {
                if (File.Exists(file))
                {
                    var text = File.ReadAllText(file).Trim();
                    if (Guid.TryParse(text, out var g)) return _deviceId = g.ToString("N");
                }
                _deviceId = Guid.NewGuid().ToString("N");
                File.WriteAllText(file, _deviceId);
            }
            catch (IOException e)
            {
                Debug.Log("device id not stored: " + e.Message);
                _deviceId ??= Guid.NewGuid().ToString("N");
            }
            catch (UnauthorizedAccessException e)
            {
                Debug.Log("device id not stored: " + e.Message);
                _deviceId ??= Guid.NewGuid().ToString("N");
            }
            return _deviceId;
        }
    }

    /// <summary>The longest address handed to the browser, before and after normalising.</summary>
    public const int MaxUrlLength = 2048;

    /// <summary>True for an absolute http or https address of at most <see cref="MaxUrlLength"/> characters, the only kind the game opens.</summary>
    public static bool IsOpenableUrl(string? url) => Normalize(url) != null;

    /// <summary>The address as the browser gets it (absolute, escaped), or null when it is not one the game opens.</summary>
    public static string? Normalize(string? url)
    {
        if (url == null || url.Length > MaxUrlLength) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (!WebFetch.IsWebScheme(uri)) return null;
        var text = uri.AbsoluteUri;
        return text.Length <= MaxUrlLength ? text : null;
    }

    /// <summary>Opens a web address in the browser; anything but absolute http(s) is refused with a line.</summary>
    public static bool OpenURL(string? raw)
    {
        var url = Normalize(raw);
        if (url == null)
        {
            var shown = raw == null ? "(null)" : WebFetch.Shorten(raw);
            Debug.Log("refused to open address: " + shown);
            return false;
        }
        try
        {
            if (UrlOpener != null)
            {
                UrlOpener(url);
                return true;
            }
            // The address is passed as one argument, never through a shell.
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.Log("could not open the browser: " + e.Message);
            return false;
        }
    }

    /// <summary>Ends the program after the current frame.</summary>
    public static void Quit() => EngineLoop.RequestQuit();
}
