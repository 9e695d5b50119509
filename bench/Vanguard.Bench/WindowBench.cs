using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Bench;

/// <summary>
/// Frame cost in a real window. Plays scenes through the game's renderer and, after each frame, has
/// bare Raylib draw exactly what the renderer drew (the same quads, rectangles and text lines, with
/// its clips as scissors, from the same textures and sources: its atlas pages and the font), and
/// then every command of the frame's draw list with nothing left out (what the renderer's culling
/// saves). Prints the whole game frame (step,
/// draw list, drawing, swap) and the renderer's share (drawing and swap) against the first. Before the
/// window opens it times the data tables in cold processes of their own; on the way it times every
/// frame from pressing Start to the first battle frame; it measures the still main menu at the game's
/// pace, and the busy battle's allocations. Without a display, run it under Xvfb. The machine's load
/// shows in every figure: the load average is printed with them.
/// </summary>
public static class WindowBench
{
    private const string Usage = "[--frames 300] [--size 1280x720] [--shots DIR] [--still-seconds 10]";
    private const string Title = "Vanguard bench";

    private sealed class Result
    {
        public required string Name;
        public required double[] Wall;
        /// <summary>CPU time of the whole process (all its threads, the rasteriser's too) and of the frame's own thread.</summary>
        public double CpuPerFrame;
        public double ThreadCpuPerFrame;
        public double Batches;
        public double StepMs;
        public double ListMs;
        public double Commands;
        public double LeftOut;
        public double LayoutPasses;
    }

    /// <summary>One frame's drawing as bare Raylib would issue it.</summary>
    private enum Scissoring { None, Begin, End }

    private struct BareOp
    {
        public Scissoring Scissor;
        public bool IsText;
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Dest;
        public Vector2 Origin;
        public float Rotation;
        public Color Tint;
        public string Text;
        public Vector2 At;
        public float Size;
    }

    private static int _width = 1280;
    private static int _height = 720;
    private static int _frames;
    private static string? _shots;
    private static ScriptedGame _game = null!;
    private static RaylibRenderer _renderer = null!;
    private static FramePresenter _presenter = null!;
    private static readonly DrawList List = new();
    private static readonly Replay Issued = new();
    // The frame's input as the game samples it from the window; the game itself plays the script's.
    private static readonly InputState Sampled = new();

    public static int Run(string[] args)
    {
        _frames = Program.IntOption(args, "--frames", 300);
        var stillSeconds = Program.IntOption(args, "--still-seconds", 10);
        var size = Array.IndexOf(args, "--size");
        if (size >= 0 && size + 1 < args.Length)
        {
            var parts = args[size + 1].Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out _width) ||
                !int.TryParse(parts[1], CultureInfo.InvariantCulture, out _height))
            {
                Console.Error.WriteLine("window " + Usage);
                return 2;
            }
        }
        var shots = Array.IndexOf(args, "--shots");
        if (shots >= 0 && shots + 1 < args.Length) _shots = Directory.CreateDirectory(args[shots + 1]).FullName;

        // The tables in processes of their own, so they are as cold as at a start.
        TablesInChild();

        if (!OpenWindow()) return 1;
        var dir = Path.Combine(Path.GetTempPath(), "vanguard-bench-window-" + Guid.NewGuid().ToString("N"));
        var results = new List<(Result Game, Result Renderer, Result Bare, Result Whole)>();
        try
        {
            var jit = StartGame(dir);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window: {_width} x {_height}, {_frames} measured frames a scene, {RaylibRenderer.WindowFlags}; {jit}"));

            // A first start: the menu asks for the player's name.
            Load("MainMenu");
            results.Add(Measure("main menu + name prompt", () => { }));

            PlayerInfo.NAME.Set("Bench");
            PlayerInfo.NAME.Save();
            // The battle's code and tables are still cold here, as on a player's first battle.
            StartToBattle();

            Load("MainMenu");
            var still = Still(stillSeconds);

            Load("MainMenu");
            results.Add(Measure("mission selection", () => Click("Canvas/Play/Quest")));

            Load("MainMenu");
            results.Add(Measure("hero equipment", () => Click("Canvas/BottomBar/Heroes")));

            Load("MainMenu");
            foreach (var item in qd_itemTable.I.VALUE.Values.Where(r => r.star >= 1).Take(100)) UserInfo.ITEMS.AddItem(item.id, 0);
            results.Add(Measure("bag, 100 items", () => Click("Canvas/BottomBar/Bag")));

            results.Add(BusyBattle());

            Console.WriteLine();
            Console.WriteLine("  game: the whole frame (input sampling, step, draw list, still-frame check, drawing, swap); renderer: its");
            Console.WriteLine("  drawing and swap; bare: bare Raylib drawing what the renderer drew from the same textures, clips as scissors;");
            Console.WriteLine("  whole list: bare Raylib drawing every command of the list unclipped (what culling saves).");
            Console.WriteLine("  thread CPU: the frame thread's own CPU time; process CPU: all threads (Mesa's rasteriser threads do the same");
            Console.WriteLine("  work for both passes, so its ratio stays near 1). × is against bare: wall, thread CPU, process CPU.");
            Console.WriteLine("  Layouts: full interface layout passes a frame (a pass that finds nothing changed is skipped).");
            Console.WriteLine($"  {"scene",-26} {"",-10} {"frames",6} {"wall mean",10} {"p99",8} {"worst",8} {"thread CPU",11} {"process CPU",12} {"batches",8} {"wall ×",7} {"thread ×",8} {"process ×",9}  step, draw list, commands (left out), layouts a frame");
            foreach (var (game, renderer, bare, whole) in results)
            {
                Row(game.Name, "game", game, bare, true);
                Row("", "renderer", renderer, bare, false);
                Row("", "bare", bare, null, false);
                Row("", "whole list", whole, bare, false);
            }
            Console.WriteLine(still);
            Console.WriteLine("  load average while measuring: " + LoadAverage());
            var errors = _game.Errors.Distinct().ToList();
            if (errors.Count > 0) Console.WriteLine($"  console errors during the run: {errors.Count} (first: {errors[0]})");
            return 0;
        }
        finally
        {
            CloseAll(dir);
        }
    }

    /// <summary>A window of fixed size with the game's flags: frames are timed, not paced.</summary>
    internal static bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(RaylibRenderer.WindowFlags & ~ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_width, _height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window: no window could be opened (run it under Xvfb where there is no display)");
            return false;
        }
        Raylib.SetTargetFPS(0);
        return true;
    }

    /// <summary>
    /// As the game starts: the runtime's JIT profile (the bench's own), the renderer and its font,
    /// the store, the tables, the engine. Says whether an earlier run's profile compiles ahead.
    /// </summary>
    internal static string StartGame(string dir)
    {
        var profiled = JitProfile.Start("vanguard-bench");
        _renderer = new RaylibRenderer();
        _presenter = new FramePresenter(_renderer, Title);
        _renderer.LoadFont(Path.Combine(ScriptedGame.ContentRoot, "fonts", "DejaVuSans-Bold.ttf"));
        AudioSystem.Backend = new NullAudioBackend();
        Prefs.Open(dir);
        GameTables.BuildAll();
        _game = new ScriptedGame(seed: 1);
        GameStartup.Install();
        // The runtime uses a profile only when it was recorded with these very builds of the assemblies.
        return profiled
            ? "a JIT profile of an earlier run (if that run was this build, its methods compile on a background thread ahead of use, as from the game's second start)"
            : "no JIT profile yet (this run records one): methods compile when first called, as on the game's first start";
    }

    internal static void CloseAll(string dir)
    {
        _renderer?.Dispose();
        _game?.Dispose();
        Prefs.Close();
        Raylib.CloseWindow();
        ScriptedGame.RemoveFolder(dir);
    }

    internal static RaylibRenderer Renderer => _renderer;
    internal static ScriptedGame Game => _game;

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + " on " + Environment.ProcessorCount + " processors";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static void Row(string name, string what, Result r, Result? bare, bool details)
    {
        var sorted = r.Wall.Order().ToArray();
        var p99 = Program.Percentile(sorted, 0.99);
        var ratios = bare is null ? "" : string.Create(CultureInfo.InvariantCulture,
            $" {r.Wall.Average() / bare.Wall.Average(),7:F2} {r.ThreadCpuPerFrame / bare.ThreadCpuPerFrame,8:F2} {r.CpuPerFrame / bare.CpuPerFrame,9:F2}");
        if (details) ratios += string.Create(CultureInfo.InvariantCulture, $"  {r.StepMs:F2} ms, {r.ListMs:F2} ms, {r.Commands:F0} ({r.LeftOut:F0}), {r.LayoutPasses:F2}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-26} {what,-10} {r.Wall.Length,6} {r.Wall.Average(),7:F2} ms {p99,8:F2} {sorted[^1],8:F2} {r.ThreadCpuPerFrame,8:F2} ms {r.CpuPerFrame,9:F2} ms {r.Batches,8:F1}{ratios}"));
    }

    private static void TablesInChild()
    {
        TablesInChild("--one-by-one");
        TablesInChild("--together");
    }

    private static void TablesInChild(string how)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under "dotnet bench.dll" the host is the process; the benchmark is its first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        start.ArgumentList.Add("tables");
        start.ArgumentList.Add(how);
        using var child = Process.Start(start)!;
        Console.Write(child.StandardOutput.ReadToEnd());
        child.WaitForExit();
    }

    /// <summary>
    /// Builds every data table in this cold process: together, as the game's start-up does, or with
    /// "--one-by-one" each on its own, timed.
    /// </summary>
    public static int Tables(string[] args)
    {
        var watch = Stopwatch.StartNew();
        if (!args.Contains("--one-by-one"))
        {
            GameTables.BuildAll();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"tables: all {GameTables.All.Length} built together (as the game starts) in {watch.Elapsed.TotalMilliseconds:F1} ms in a cold process"));
            return 0;
        }
        var total = 0.0;
        var each = new List<string>();
        foreach (var (name, build) in GameTables.All)
        {
            watch.Restart();
            build();
            var ms = watch.Elapsed.TotalMilliseconds;
            total += ms;
            each.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {ms:F1}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables: one after another in {total:F1} ms in a cold process"));
        Console.WriteLine("  " + string.Join(", ", each));
        return 0;
    }

    internal static void Load(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        for (var i = 0; i < 40; i++) Frame();
    }

    /// <summary>
    /// One frame as the game's window loop runs it: sample the window's input, step, build the list,
    /// present it (the still-frame check asked, then drawn whatever it holds, unless
    /// <paramref name="still"/> lets an unchanged frame stand). The game plays the script's input;
    /// the window's, sampled without waiting for the frame's turn, costs what it costs the game.
    /// <paramref name="polled"/>, when given, was sampled at the game's pace already.
    /// </summary>
    internal static void Frame(string? shot = null, bool still = false, InputState? polled = null)
    {
        var t0 = Stopwatch.GetTimestamp();
        var c0 = Clocks.Process();
        var m0 = Clocks.Thread();
        if (polled is null) RaylibInput.Poll(Sampled, paced: false);
        EngineLoop.Step(_game.Input, _width, _height);
        _game.Input.NextFrame();
        var t1 = Stopwatch.GetTimestamp();
        List.Clear();
        RenderLoop.Render(List);
        var t2 = Stopwatch.GetTimestamp();
        var c2 = Clocks.Process();
        var m2 = Clocks.Thread();
        _shotPath = shot;
        _presenter.Present(List, polled ?? _game.Input, always: !still, shot is null ? null : TakeShot);
        var t3 = Stopwatch.GetTimestamp();
        var c3 = Clocks.Process();
        var m3 = Clocks.Thread();
        _last = new FrameTimes
        {
            Step = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds,
            List = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds,
            Wall = Stopwatch.GetElapsedTime(t0, t3).TotalMilliseconds,
            DrawWall = Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds,
            Cpu = c3 - c0,
            DrawCpu = c3 - c2,
            MainThread = m3 - m0,
            DrawThread = m3 - m2,
        };
    }

    private static string? _shotPath;
    private static readonly Action TakeShot = () => Screenshot(_shotPath!);

    internal struct FrameTimes
    {
        public double Step, List, Wall, DrawWall, Cpu, DrawCpu, MainThread, DrawThread;
    }

    private static FrameTimes _last;
    internal static FrameTimes Last => _last;

    internal static void Click(string path)
    {
        var go = GameObject.Find("/" + path);
        var at = go is null ? null : ScriptedGame.Locate(go);
        if (at is null)
        {
            Console.Error.WriteLine("window: nothing to click at " + path);
            return;
        }
        _game.PointerDown(at.Value);
        Frame();
        _game.PointerUp(at.Value);
        Frame();
    }

    /// <summary>
    /// Opens a scene, lets it settle, times its frames; after each game frame bare Raylib draws what the
    /// renderer drew, then the frame's whole list, so all three meet the same load on the machine.
    /// </summary>
    private static (Result, Result, Result, Result) Measure(string name, Action open, Action<int>? eachFrame = null)
    {
        open();
        for (var i = 0; i < 60; i++)
        {
            eachFrame?.Invoke(i);
            Frame();
        }
        var font = _renderer.Font;
        var wall = new double[_frames];
        var drawWall = new double[_frames];
        var bareWall = new double[_frames];
        var wholeWall = new double[_frames];
        var watch = new Stopwatch();
        double batches = 0, bareBatches = 0, wholeBatches = 0, step = 0, build = 0, commands = 0, leftOut = 0;
        double cpu = 0, drawCpu = 0, bareCpu = 0, wholeCpu = 0, thread = 0, drawThread = 0, bareThread = 0, wholeThread = 0;
        // Both kept from frame to frame: what the bench records allocates nothing once they have grown.
        var drawn = Issued.Ops;
        var whole = new List<BareOp>();
        _renderer.Observer = Issued;
        var passes = Vanguard.Engine.UI.UISystem.LayoutPasses;
        double TimeBare(List<BareOp> ops)
        {
            var c = Clocks.Process();
            var m = Clocks.Thread();
            watch.Restart();
            bareBatches += BareFrame(ops, font, null);
            var ms = watch.Elapsed.TotalMilliseconds;
            bareCpu += Clocks.Process() - c;
            bareThread += Clocks.Thread() - m;
            return ms;
        }
        for (var i = 0; i < _frames; i++)
        {
            eachFrame?.Invoke(60 + i);
            // Every other frame bare Raylib goes first (drawing what the renderer drew the frame
            // before), so neither always follows the heavy whole-list frame on the same machine state.
            var bareFirst = i % 2 == 1 && drawn.Count > 0;
            if (bareFirst) bareWall[i] = TimeBare(drawn);
            drawn.Clear();
            Frame();
            wall[i] = _last.Wall;
            drawWall[i] = _last.DrawWall;
            cpu += _last.Cpu;
            drawCpu += _last.DrawCpu;
            thread += _last.MainThread;
            drawThread += _last.DrawThread;
            batches += _renderer.Batches;
            step += _last.Step;
            build += _last.List;
            commands += List.Count;
            leftOut += _renderer.LeftOut;
            Record(List, whole);

            if (!bareFirst) bareWall[i] = TimeBare(drawn);

            var c = Clocks.Process();
            var m = Clocks.Thread();
            watch.Restart();
            wholeBatches += BareFrame(whole, font, null);
            wholeWall[i] = watch.Elapsed.TotalMilliseconds;
            wholeCpu += Clocks.Process() - c;
            wholeThread += Clocks.Thread() - m;
        }
        _renderer.Observer = null;
        passes = Vanguard.Engine.UI.UISystem.LayoutPasses - passes;
        var n = (double)_frames;
        var game = new Result { Name = name, Wall = wall, CpuPerFrame = cpu / n, ThreadCpuPerFrame = thread / n, Batches = batches / n, StepMs = step / n, ListMs = build / n, Commands = commands / n, LeftOut = leftOut / n, LayoutPasses = passes / n };
        var renderer = new Result { Name = name, Wall = drawWall, CpuPerFrame = drawCpu / n, ThreadCpuPerFrame = drawThread / n, Batches = batches / n };
        var bare = new Result { Name = name, Wall = bareWall, CpuPerFrame = bareCpu / n, ThreadCpuPerFrame = bareThread / n, Batches = bareBatches / n };
        var all = new Result { Name = name, Wall = wholeWall, CpuPerFrame = wholeCpu / n, ThreadCpuPerFrame = wholeThread / n, Batches = wholeBatches / n };
        // Saving a picture takes longer than a frame: these are frames of their own, outside the timing.
        if (ShotPath(name, "game") is { } shot) Frame(shot);
        if (ShotPath(name, "bare") is { } bareShot) BareFrame(drawn, font, bareShot);
        return (game, renderer, bare, all);
    }

    private static string? ShotPath(string scene, string what) =>
        _shots is null ? null : Path.Combine(_shots, scene.Replace(' ', '-').Replace(",", "").Replace("+", "") + "-" + what + ".png");

    /// <summary>
    /// The main menu left alone at the game's own pace (the window's events polled every millisecond
    /// between frames): first letting unchanged frames stand, as the game does, then drawing every
    /// frame, as before. The process's CPU over the time, as a share of one core.
    /// </summary>
    private static string Still(int seconds)
    {
        var polled = new InputState();
        string Run(bool still)
        {
            var frames = seconds * 60;
            for (var i = 0; i < 30; i++) Paced(still, polled);
            var drawn = _presenter.Drawn;
            var wall = Stopwatch.StartNew();
            var c0 = Clocks.Process();
            for (var i = 0; i < frames; i++) Paced(still, polled);
            var cpu = Clocks.Process() - c0;
            var ms = wall.Elapsed.TotalMilliseconds;
            return string.Create(CultureInfo.InvariantCulture,
                $"{100 * cpu / ms:F1} % of a core ({cpu / frames:F2} ms CPU a frame, {_presenter.Drawn - drawn} of {frames} frames drawn)");
        }
        var kept = Run(true);
        var every = Run(false);
        return $"  main menu, still, {seconds} s at 60 frames a second: {kept}; drawing every frame: {every}";
    }

    private static void Paced(bool still, InputState polled)
    {
        RaylibInput.Poll(polled);
        Frame(still: still, polled: polled);
    }

    // ---- bare Raylib ----

    /// <summary>What the renderer drew, as bare Raylib draws it: pictures and rectangles from the same textures and sources, text lines, scissors.</summary>
    private sealed class Replay : IDrawCallObserver
    {
        public readonly List<BareOp> Ops = new();

        public void Quad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint) =>
            Ops.Add(new BareOp { Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint });

        public void Text(string line, Vector2 at, float size, Color tint) =>
            Ops.Add(new BareOp { IsText = true, Text = line, At = at, Size = size, Tint = tint });

        public void Scissor(int x, int y, int width, int height) =>
            Ops.Add(new BareOp { Scissor = Scissoring.Begin, Dest = new Rectangle(x, y, width, height) });

        public void EndScissor() => Ops.Add(new BareOp { Scissor = Scissoring.End });
    }

    private static readonly List<(string Line, Vector2 At, float Size, float Width)> Lines = new();

    /// <summary>Every picture and rectangle of the list, from the textures the renderer would draw it from, and its text lines; no clip.</summary>
    private static void Record(DrawList list, List<BareOp> into)
    {
        into.Clear();
        foreach (ref readonly var c in list.Span)
        {
            switch (c.Op)
            {
                case DrawOp.Rect:
                case DrawOp.Picture when c.Picture != null:
                    var (texture, source) = c.Op == DrawOp.Picture ? _renderer.Textures.SourceOf(c) : WhiteTexels();
                    into.Add(new BareOp { Texture = texture, Source = source, Dest = new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height), Origin = c.Origin, Rotation = c.Rotation, Tint = RaylibRenderer.ToColor(c.Tint) });
                    break;
                case DrawOp.Text when !string.IsNullOrEmpty(c.Text):
                    Lines.Clear();
                    _renderer.Text.LayText(c, Lines);
                    foreach (var (line, at, size, _) in Lines) into.Add(new BareOp { IsText = true, Text = line, At = at, Size = size, Tint = RaylibRenderer.ToColor(c.Tint) });
                    break;
            }
        }
    }

    /// <summary>Where a rectangle of the whole list is drawn from: an atlas page's white texels, else Raylib's shapes texture.</summary>
    private static (Texture2D, Rectangle) WhiteTexels() =>
        _renderer.Textures.AtlasPages > 0 ? (_renderer.Textures.Page(0), TextureCache.WhiteOf)
        : (Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle());

    private static int BareFrame(IReadOnlyList<BareOp> ops, Font font, string? shot)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var batches = 0;
        var lastText = (bool?)null;
        for (var i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            switch (op.Scissor)
            {
                case Scissoring.Begin:
                    Raylib.BeginScissorMode((int)op.Dest.X, (int)op.Dest.Y, (int)op.Dest.Width, (int)op.Dest.Height);
                    lastText = null;
                    continue;
                case Scissoring.End:
                    Raylib.EndScissorMode();
                    lastText = null;
                    continue;
            }
            if (op.IsText != lastText) batches++;
            lastText = op.IsText;
            if (op.IsText) Raylib.DrawTextEx(font, op.Text, op.At, op.Size, RaylibRenderer.Spacing(op.Size), op.Tint);
            else Raylib.DrawTexturePro(op.Texture, op.Source, op.Dest, op.Origin, op.Rotation, op.Tint);
        }
        Raylib.EndScissorMode();
        if (shot != null) Screenshot(shot);
        Raylib.EndDrawing();
        return batches;
    }

    private static void Screenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    // ---- battle ----

    /// <summary>From the main menu through the mission selection (its first mission, as a new player picks it) to the party window.</summary>
    internal static bool ToPartyWindow(int settle = 30)
    {
        Load("MainMenu");
        Click("Canvas/Play/Quest");
        for (var i = 0; i < settle; i++) Frame();
        var missions = Object.FindObjectsOfType<TWSelectMap>().FirstOrDefault();
        var button = missions is { BUTTONS.Length: > 5 } ? missions.BUTTONS[5] : null;
        var at = button is null ? null : ScriptedGame.Locate(button.gameObject);
        if (at is null)
        {
            Console.Error.WriteLine("window: no mission button to start from");
            return false;
        }
        _game.PointerDown(at.Value);
        Frame();
        _game.PointerUp(at.Value);
        Frame();
        for (var i = 0; i < settle; i++) Frame();
        return true;
    }

    /// <summary>Presses the party window's Start button; the frame that lets it go is the caller's.</summary>
    internal static bool PressStart()
    {
        var party = Object.FindObjectsOfType<TWSelecthero>().FirstOrDefault();
        var start = party is null ? null : party.transform.Find("Body/Start");
        var startAt = start is null ? null : ScriptedGame.Locate(start.gameObject);
        if (startAt is null)
        {
            Console.Error.WriteLine("window: no Start button in the party window");
            return false;
        }
        _game.PointerDown(startAt.Value);
        Frame();
        _game.PointerUp(startAt.Value);
        return true;
    }

    /// <summary>True from the battle's second frame on: the scene loads at the end of a frame, the battle's first frame is the one after.</summary>
    internal static bool InBattle(ref int battleFrames) =>
        SceneManager.ActiveSceneName == "GamePlay" && GamePlay.I && ++battleFrames >= 2;

    /// <summary>
    /// From the party window's Start button to the first frame of the battle, every frame timed: its
    /// wall time and the main thread's own CPU time (its work, without the rasteriser's threads).
    /// </summary>
    private static void StartToBattle()
    {
        if (!ToPartyWindow() || !PressStart()) return;
        // Sized ahead and no scene-wide search while the bar shows: the bench adds no garbage of its
        // own to what the game collects on the way.
        var wall = new List<double>(600);
        var main = new List<double>(600);
        var jit = new List<double>(600);
        var jitted = new List<int>(600);
        var battleFrames = 0;
        var barFrames = 0;
        TWLoading? bar = null;
        var collections = new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        var longestPause = 0.0;
        var allocated = GC.GetTotalAllocatedBytes();
        for (var i = 0; i < 600; i++)
        {
            var paused = GC.GetTotalPauseDuration();
            var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            Frame();
            longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
            wall.Add(_last.Wall);
            main.Add(_last.MainThread);
            jit.Add((System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds);
            jitted.Add((int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled));
            if (!(bar && bar!.gameObject.activeInHierarchy)) bar = Object.FindObjectOfType<TWLoading>();
            if (bar) barFrames++;
            if (InBattle(ref battleFrames)) break;
        }
        string Slow(List<double> times, double over)
        {
            var slow = string.Join(", ", times.Select((t, i) => (t, i)).Where(x => x.t > over).Select(x => string.Create(CultureInfo.InvariantCulture, $"#{x.i} {x.t:F0}")));
            return slow.Length == 0 ? "none" : slow;
        }
        var worst = wall.Max();
        var worstMain = main.Max();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start -> first battle frame: {wall.Count} frames ({barFrames} with the loading bar), {wall.Sum():F0} ms; worst frame {worst:F1} ms wall (frame {wall.IndexOf(worst)}), frames over 33 ms: {Slow(wall, 33)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  main thread's own work: worst frame {worstMain:F1} ms (frame {main.IndexOf(worstMain)}), frames over 16 ms: {Slow(main, 16)}"));
        var heaviest = string.Join(", ", main.Select((t, i) => (t, i)).OrderByDescending(x => x.t).Take(3)
            .Select(x => string.Create(CultureInfo.InvariantCulture, $"#{x.i} {x.t:F1} ({jit[x.i]:F1} compiling {jitted[x.i]} methods)")));
        var counts = string.Join(" / ", collections.Select((n, gen) => GC.CollectionCount(gen) - n));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  heaviest frames (main thread): {heaviest}; over 10 ms: {Slow(main, 10)}; {(GC.GetTotalAllocatedBytes() - allocated) / 1048576.0:F1} MB allocated, collections (gen 0 / 1 / 2) {counts}, longest pause in a frame {longestPause:F1} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  compiling on the main thread: {jit.Sum():F0} ms for {jitted.Sum()} methods on the way, at most {jit.Max():F1} ms in a frame"));
    }

    /// <summary>A late mission, a party of three, the largest wave on the field, skills and popups.</summary>
    private static (Result, Result, Result, Result) BusyBattle()
    {
        var (mission, waveSize) = Busy.Prepare();
        SceneManager.LoadSceneNow("GamePlay");
        Frame();
        var most = Busy.FightUntilFull(waveSize, i =>
        {
            Busy.Pilot(i);
            Frame();
        });
        var results = Measure(string.Create(CultureInfo.InvariantCulture, $"battle {mission.id}"), () => { }, Busy.Pilot);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busy battle: mission {mission.id}, party of {HeroManager.I.HEROES.Count}, largest wave {waveSize}, {most} monsters before timing, {Busy.OnField} at the end"));
        Allocations("its first time", Busy.Pilot);
        // Again, with every picture the battle shows decoded the first time.
        Busy.Prepare();
        SceneManager.LoadSceneNow("GamePlay");
        Frame();
        Busy.FightUntilFull(waveSize, i =>
        {
            Busy.Pilot(i);
            Frame();
        });
        Allocations("again", Busy.Pilot);
        return results;
    }

    /// <summary>
    /// The battle's frames on their own (no bare drawing between them): managed bytes the frame thread
    /// allocates in each, the collections and the longest pause that fell inside a frame.
    /// </summary>
    private static void Allocations(string when, Action<int> pilot)
    {
        var frames = Math.Max(_frames, 600);
        var bytes = new double[frames];
        double worstPause = 0;
        var paused = 0;
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        for (var i = 0; i < frames; i++)
        {
            pilot(i);
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var p0 = GC.GetTotalPauseDuration();
            Frame();
            bytes[i] = (GC.GetAllocatedBytesForCurrentThread() - a0) / 1024.0;
            var pause = (GC.GetTotalPauseDuration() - p0).TotalMilliseconds;
            if (pause > 0) paused++;
            worstPause = Math.Max(worstPause, pause);
        }
        var sorted = bytes.Order().ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {when}, allocated by the frame thread: mean {bytes.Average():F1} KiB a frame, worst {sorted[^1]:F1} (median {Program.Percentile(sorted, 0.5):F1}, p99 {Program.Percentile(sorted, 0.99):F1}), {bytes.Sum() / 1024:F1} MB over {frames} frames; " +
            $"collections gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2} ({YoungGeneration()}); {paused} frames held a pause, the longest {worstPause:F2} ms"));
    }

    /// <summary>
    /// The young generation the run was given. Left to the runtime its budget is sized from the
    /// processor's cache and grows with what survives, often past what the frames measured
    /// allocate, so no collection there says little: DOTNET_GCgen0size (bytes, in hex) sets it
    /// small (the runtime then lets it grow to at most 6 MB) and collections land in the frames.
    /// </summary>
    private static string YoungGeneration()
    {
        var max = GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var v) ? Convert.ToInt64(v, CultureInfo.InvariantCulture) / 1048576.0 : double.NaN;
        var set = Environment.GetEnvironmentVariable("DOTNET_GCgen0size");
        return set is { Length: > 0 } && long.TryParse(set.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? set[2..] : set, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bytes)
            ? string.Create(CultureInfo.InvariantCulture, $"young generation {bytes / 1024.0:F0} KiB by DOTNET_GCgen0size, growing to at most {max:F1} MB")
            : string.Create(CultureInfo.InvariantCulture, $"young generation sized by the runtime, at most {max:F1} MB");
    }
}
