using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vanguard.Engine;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Testing;
using Vanguard.Game;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Bench;

/// <summary>
/// Frame cost in a real window. Plays scenes through the game's renderer and, after each frame, has
/// bare Raylib draw the same rectangles and texts from one texture; prints both side by side. Before
/// the window opens it times the data tables in cold processes of their own; on the way it times
/// every frame from pressing Start to the first battle frame. Without a display, run it under Xvfb.
/// The machine's load shows in every figure: the load average is printed with them.
/// </summary>
public static class WindowBench
{
    private const string Usage = "[--frames 300] [--size 1280x720] [--shots DIR]";

    private sealed class Result
    {
        public required string Name;
        public required double[] Wall;
        public double CpuPerFrame;
        public double Batches;
        public double StepMs;
        public double ListMs;
        public double Commands;
        public double LeftOut;
    }

    /// <summary>One frame's drawing as bare Raylib would issue it.</summary>
    private struct BareOp
    {
        public bool IsText;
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
    private static HeadlessGame _game = null!;
    private static RaylibRenderer _renderer = null!;
    private static readonly DrawList List = new();

    public static int Run(string[] args)
    {
        _frames = Program.IntOption(args, "--frames", 300);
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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's own flags in a window of fixed size: frames are timed, not paced.
        Raylib.SetConfigFlags(RaylibRenderer.WindowFlags & ~ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_width, _height, "Vanguard bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window: no window could be opened (run it under Xvfb where there is no display)");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        var dir = Path.Combine(Path.GetTempPath(), "vanguard-bench-window-" + Guid.NewGuid().ToString("N"));
        var results = new List<(Result Engine, Result Bare)>();
        try
        {
            _renderer = new RaylibRenderer();
            var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
            _renderer.LoadFont(Path.Combine(contentRoot, "fonts", "DejaVuSans-Bold.ttf"));
            AudioSystem.Backend = new NullAudioBackend();
            Prefs.Open(dir);
            // As the game starts: the tables first, side by side.
            GameTables.BuildAll();
            _game = new HeadlessGame(contentRoot, seed: 1, width: _width, height: _height);
            GameStartup.Install();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window: {_width} x {_height}, {_frames} measured frames a scene, {RaylibRenderer.WindowFlags}"));

            // A first start: the menu asks for the player's name.
            Load("MainMenu");
            results.Add(Measure("main menu + name prompt", () => { }));

            PlayerInfo.NAME.Set("Bench");
            PlayerInfo.NAME.Save();
            // The battle's code and tables are still cold here, as on a player's first battle.
            StartToBattle();

            Load("MainMenu");
            results.Add(Measure("mission selection", () => Click("Canvas/Play/Quest")));

            Load("MainMenu");
            results.Add(Measure("hero equipment", () => Click("Canvas/BottomBar/Heroes")));

            Load("MainMenu");
            foreach (var item in qd_itemTable.I.VALUE.Values.Where(r => r.star >= 1).Take(100)) UserInfo.ITEMS.AddItem(item.id, 0);
            results.Add(Measure("bag, 100 items", () => Click("Canvas/BottomBar/Bag")));

            results.Add(BusyBattle());

            Console.WriteLine();
            Console.WriteLine($"  {"scene",-26} {"",-6} {"frames",6} {"wall mean",10} {"p99",8} {"worst",8} {"CPU/frame",10} {"batches",8} {"wall ×",7} {"CPU ×",6}  game: step, draw list, commands (left out)");
            foreach (var (engine, bare) in results)
            {
                Row(engine.Name, "game", engine, bare);
                Row("", "bare", bare, null);
            }
            Console.WriteLine("  load average while measuring: " + LoadAverage());
            var errors = _game.Errors.Distinct().ToList();
            if (errors.Count > 0) Console.WriteLine($"  console errors during the run: {errors.Count} (first: {errors[0]})");
            return 0;
        }
        finally
        {
            _renderer?.Dispose();
            _game?.Dispose();
            Prefs.Close();
            Raylib.CloseWindow();
            Vanguard.TestSupport.TempFolders.Remove(dir);
        }
    }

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

    private static void Row(string name, string what, Result r, Result? bare)
    {
        var sorted = r.Wall.Order().ToArray();
        var p99 = Program.Percentile(sorted, 0.99);
        var ratios = bare is null ? "" : string.Create(CultureInfo.InvariantCulture,
            $" {r.Wall.Average() / bare.Wall.Average(),7:F2} {r.CpuPerFrame / bare.CpuPerFrame,6:F2}  {r.StepMs:F2} ms, {r.ListMs:F2} ms, {r.Commands:F0} ({r.LeftOut:F0})");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-26} {what,-6} {r.Wall.Length,6} {r.Wall.Average(),7:F2} ms {p99,8:F2} {sorted[^1],8:F2} {r.CpuPerFrame,7:F2} ms {r.Batches,8:F1}{ratios}"));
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

    private static void Load(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        for (var i = 0; i < 40; i++) Frame();
    }

    /// <summary>One frame as the game's window loop runs it: step, build the list, replay it, present.</summary>
    private static void Frame(string? shot = null)
    {
        var t0 = Stopwatch.GetTimestamp();
        EngineLoop.Step(_game.Input, _width, _height);
        _game.Input.NextFrame();
        var t1 = Stopwatch.GetTimestamp();
        List.Clear();
        EngineLoop.Render(List);
        var t2 = Stopwatch.GetTimestamp();
        _lastStep = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        _lastList = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        _renderer.Draw(List);
        if (shot != null) Screenshot(shot);
        Raylib.EndDrawing();
    }

    private static double _lastStep, _lastList;

    private static void Click(string path)
    {
        var go = _game.Find(path);
        var at = go is null ? null : HeadlessGame.Locate(go);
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

    private static double CpuMs()
    {
        using var p = Process.GetCurrentProcess();
        return p.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>Opens a scene, lets it settle, times its frames, then the bare loop over the same frames.</summary>
    private static (Result, Result) Measure(string name, Action open, Action<int>? eachFrame = null)
    {
        open();
        for (var i = 0; i < 60; i++)
        {
            eachFrame?.Invoke(i);
            Frame();
        }
        // Each game frame is followed by the bare loop drawing what it drew, so both meet the same
        // load on the machine.
        MakeSheet();
        var font = _renderer.Font;
        var wall = new double[_frames];
        var bareWall = new double[_frames];
        var watch = new Stopwatch();
        double batches = 0, bareBatches = 0, step = 0, build = 0, cpu = 0, bareCpu = 0, commands = 0, leftOut = 0;
        BareOp[] last = [];
        for (var i = 0; i < _frames; i++)
        {
            eachFrame?.Invoke(60 + i);
            var c0 = CpuMs();
            watch.Restart();
            Frame();
            wall[i] = watch.Elapsed.TotalMilliseconds;
            var c1 = CpuMs();
            cpu += c1 - c0;
            batches += _renderer.Batches;
            step += _lastStep;
            build += _lastList;
            commands += List.Count;
            leftOut += _renderer.LeftOut;
            last = Record(List);
            var c2 = CpuMs();
            watch.Restart();
            bareBatches += BareFrame(last, font, null);
            bareWall[i] = watch.Elapsed.TotalMilliseconds;
            bareCpu += CpuMs() - c2;
        }
        var engine = new Result { Name = name, Wall = wall, CpuPerFrame = cpu / _frames, Batches = batches / _frames, StepMs = step / _frames, ListMs = build / _frames, Commands = commands / _frames, LeftOut = leftOut / _frames };
        var bare = new Result { Name = name, Wall = bareWall, CpuPerFrame = bareCpu / _frames, Batches = bareBatches / _frames };
        // Saving a picture takes longer than a frame: these are frames of their own, outside the timing.
        if (ShotPath(name, "game") is { } shot) Frame(shot);
        if (ShotPath(name, "bare") is { } bareShot) BareFrame(last, font, bareShot);
        return (engine, bare);
    }

    private static string? ShotPath(string scene, string what) =>
        _shots is null ? null : Path.Combine(_shots, scene.Replace(' ', '-').Replace(",", "").Replace("+", "") + "-" + what + ".png");

    // ---- bare Raylib ----

    private static Texture2D _sheet;
    private static bool _sheetMade;
    private const int SheetSize = 1024;

    /// <summary>Every picture and rectangle of the frame, drawn from one texture (sources wrapped into it), and its text lines.</summary>
    private static BareOp[] Record(DrawList list)
    {
        var ops = new List<BareOp>(list.Count);
        var lines = new List<(string Line, Vector2 At, float Size, float Width)>();
        foreach (var c in list.Commands)
        {
            switch (c.Op)
            {
                case DrawOp.Rect:
                    ops.Add(new BareOp { Source = new Rectangle(0, 0, 1, 1), Dest = new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height), Origin = c.Origin, Rotation = c.Rotation, Tint = RaylibRenderer.ToColor(c.Tint) });
                    break;
                case DrawOp.Picture when c.Picture != null:
                    var w = Math.Min(c.Source.Width, SheetSize - 1);
                    var h = Math.Min(c.Source.Height, SheetSize - 1);
                    var src = new Rectangle(1 + c.Source.X % (SheetSize - 1 - w), c.Source.Y % (SheetSize - h), c.FlipX ? -w : w, c.FlipY ? -h : h);
                    ops.Add(new BareOp { Source = src, Dest = new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height), Origin = c.Origin, Rotation = c.Rotation, Tint = RaylibRenderer.ToColor(c.Tint) });
                    break;
                case DrawOp.Text when !string.IsNullOrEmpty(c.Text):
                    lines.Clear();
                    _renderer.LayText(c, lines);
                    foreach (var (line, at, size, _) in lines) ops.Add(new BareOp { IsText = true, Text = line, At = at, Size = size, Tint = RaylibRenderer.ToColor(c.Tint) });
                    break;
            }
        }
        return ops.ToArray();
    }

    private static void MakeSheet()
    {
        if (_sheetMade) return;
        // A white texel at (0, 0) for the rectangles, a pattern for the pictures.
        var img = Raylib.GenImageChecked(SheetSize, SheetSize, 16, 16, new Color(200, 120, 60, 255), new Color(60, 120, 200, 200));
        Raylib.ImageDrawPixel(ref img, 0, 0, Color.White);
        _sheet = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(_sheet, TextureFilter.Point);
        _sheetMade = true;
    }

    private static int BareFrame(BareOp[] ops, Font font, string? shot)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var batches = 0;
        var lastText = (bool?)null;
        foreach (var op in ops)
        {
            if (op.IsText != lastText) batches++;
            lastText = op.IsText;
            if (op.IsText) Raylib.DrawTextEx(font, op.Text, op.At, op.Size, RaylibRenderer.Spacing(op.Size), op.Tint);
            else Raylib.DrawTexturePro(_sheet, op.Source, op.Dest, op.Origin, op.Rotation, op.Tint);
        }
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

    /// <summary>From the party window's Start button to the first frame of the battle, every frame timed.</summary>
    private static void StartToBattle()
    {
        Load("MainMenu");
        Click("Canvas/Play/Quest");
        for (var i = 0; i < 30; i++) Frame();
        var missions = Object.FindObjectsOfType<TWSelectMap>().FirstOrDefault();
        // The first mission's button, as a new player picks it.
        var button = missions is { BUTTONS.Length: > 5 } ? missions.BUTTONS[5] : null;
        var at = button is null ? null : HeadlessGame.Locate(button.gameObject);
        if (at is null)
        {
            Console.Error.WriteLine("window: no mission button to start from");
            return;
        }
        _game.PointerDown(at.Value);
        Frame();
        _game.PointerUp(at.Value);
        Frame();
        for (var i = 0; i < 30; i++) Frame();
        var party = Object.FindObjectsOfType<TWSelecthero>().FirstOrDefault();
        var start = party is null ? null : party.transform.Find("Body/Start");
        var startAt = start is null ? null : HeadlessGame.Locate(start.gameObject);
        if (startAt is null)
        {
            Console.Error.WriteLine("window: no Start button in the party window");
            return;
        }
        _game.PointerDown(startAt.Value);
        Frame();
        _game.PointerUp(startAt.Value);
        var times = new List<double>();
        var watch = new Stopwatch();
        var battleFrames = 0;
        var barFrames = 0;
        for (var i = 0; i < 600; i++)
        {
            watch.Restart();
            Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (Object.FindObjectsOfType<TWLoading>().Length > 0) barFrames++;
            // The scene loads at the end of a frame; the battle's first frame is the one after.
            if (SceneManager.ActiveSceneName == "GamePlay" && GamePlay.I && ++battleFrames == 2) break;
        }
        var worst = times.Max();
        var at2 = times.IndexOf(worst);
        var over = times.Count(t => t > 100);
        var slow = string.Join(", ", times.Select((t, i) => (t, i)).Where(x => x.t > 33).Select(x => string.Create(CultureInfo.InvariantCulture, $"#{x.i} {x.t:F0}")));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start -> first battle frame: {times.Count} frames ({barFrames} with the loading bar), {times.Sum():F0} ms, worst frame {worst:F1} ms (frame {at2}), {over} over 100 ms; frames over 33 ms: {(slow.Length == 0 ? "none" : slow)}"));
    }

    /// <summary>A late mission, a party of three, the largest wave on the field, skills and popups.</summary>
    private static (Result, Result) BusyBattle()
    {
        var (mission, waveSize) = Busy.Prepare();
        SceneManager.LoadSceneNow("GamePlay");
        Frame();
        var most = Busy.FightUntilFull(waveSize, i =>
        {
            Busy.Pilot(i);
            Frame();
        });
        var (engine, bare) = Measure(string.Create(CultureInfo.InvariantCulture, $"battle {mission.id}"), () => { }, Busy.Pilot);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busy battle: mission {mission.id}, party of {HeroManager.I.HEROES.Count}, largest wave {waveSize}, {most} monsters before timing, {Busy.OnField} at the end"));
        return (engine, bare);
    }
}
