using Raylib_cs;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard;

public static class Program
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const string FirstScene = "MainMenu";
    private const string Title = "Vanguard";

    public static int Main(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(Options.Usage);
            return 0;
        }
        JitProfile.Start(Vanguard.Game.GameStartup.DataFolderName);
        Vanguard.Game.GameStartup.NameHost();
        if (options.DataDir != null) AppPlatform.DataDirOverride = options.DataDir;

        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        // The data tables build on the other cores while the window opens.
        _tables = Task.Run(Vanguard.Game.data.GameTables.BuildAll);
        try
        {
            return options.Headless ? RunHeadless(options, contentRoot) : RunWindow(options, contentRoot);
        }
        finally
        {
            // Whatever way the game ends: the store is committed and closed, then picture writes get a few seconds.
            Vanguard.Game.GameStartup.Quit();
        }
    }

    private static Task? _tables;

    private static void StartGame(string contentRoot)
    {
        _tables?.GetAwaiter().GetResult();
        Prefs.Open(AppPlatform.DataFolder);
        EngineLoop.Initialize(contentRoot);
        Vanguard.Game.GameStartup.Install();
        SceneManager.LoadScene(FirstScene);
    }

    private static int RunHeadless(Options options, string contentRoot)
    {
        StartGame(contentRoot);
        var input = new InputState();
        var frames = options.Frames ?? 600;
        for (var i = 0; i < frames && !EngineLoop.QuitRequested; i++)
        {
            input.NextFrame();
            EngineLoop.Step(input, StartWidth, StartHeight);
        }
        return 0;
    }

    private static int RunWindow(Options options, string contentRoot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(RaylibRenderer.WindowFlags);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("could not open a window; use --headless to run without one");
            return 1;
        }
        Raylib.SetWindowMinSize(640, 360);
        // No frame cap and no vertical sync: the input poll paces the frames and reads the events
        // between them, so quick clicks are not lost while a frame waits.
        Raylib.SetTargetFPS(0);
        // Escape is the game's back key, not a hard exit.
        Raylib.SetExitKey(KeyboardKey.Null);

        // GPU and audio resources go before the window closes: freeing them after crashes the driver.
        var renderer = new RaylibRenderer();
        renderer.LoadFont(Path.Combine(contentRoot, "fonts", "DejaVuSans-Bold.ttf"));
        var audio = new RaylibAudio();
        AudioSystem.Backend = audio;

        var presenter = new FramePresenter(renderer, Title);
        StartGame(contentRoot);
        var input = new InputState();
        var list = new DrawList();
        var frame = 0;
        while (!EngineLoop.QuitRequested && !Raylib.WindowShouldClose())
        {
            RaylibInput.Poll(input);
            if (input.KeysPressed.Contains(Key.F3)) PhysicsDebugOverlay.Toggle();
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            EngineLoop.Step(input, w, h);

            list.Clear();
            RenderLoop.Render(list);
            frame++;
            var last = options.Frames is int n && frame >= n;
            // The picture saved is always a frame drawn now.
            if (last && options.Screenshot != null) presenter.Present(list, input, always: true, () => SaveScreenshot(options.Screenshot));
            else presenter.Present(list, input);
            if (last) break;
        }
        AudioSystem.Backend = new NullAudioBackend();
        audio.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void SaveScreenshot(string path)
    {
        // Flush what is batched so the picture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (!Raylib.ExportImage(image, full)) Console.Error.WriteLine("could not save the screenshot to " + full);
        Raylib.UnloadImage(image);
    }
}
