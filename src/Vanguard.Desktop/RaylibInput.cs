using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vanguard.Engine.Core;

namespace Vanguard.Desktop;

/// <summary>
/// Reads the window's mouse and keyboard into the engine's per-frame input. The window's events are
/// polled about every millisecond while a frame waits for its turn, and every edge goes through an
/// <see cref="InputQueue"/>, so a click or key press that begins and ends between two frames still
/// counts. Keys come from the window's queue of presses, which keeps even a press and release that
/// arrive in one poll. The window reports only the mouse button's state after a poll, so on X11 the
/// button's own press and release events are read as well (<see cref="X11Buttons"/>): a click whose
/// release comes within the same poll as its press is then not lost either.
/// </summary>
public static class RaylibInput
{
    private const double FramePeriod = 1.0 / 60;

    private static readonly (KeyboardKey From, Key To)[] Map = BuildMap();
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Map.ToDictionary(m => m.From, m => m.To);

    private static readonly InputQueue Queue = new();
    private static readonly HashSet<KeyboardKey> Held = new();
    private static readonly Dictionary<KeyboardKey, int> Presses = new();
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static bool _pointerHeld;
    private static bool _rawTrusted;
    private static readonly List<bool> NoEdges = new();
    private static float _wheel;
    private static double _nextFrame;

    private static (KeyboardKey, Key)[] BuildMap()
    {
        var m = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        };
        for (var i = 0; i < 26; i++) m.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) m.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++) m.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return m.ToArray();
    }

    /// <summary>
    /// Waits for the next frame's turn (one 60th of a second after the last; not when
    /// <paramref name="paced"/> is false), polling the window's events meanwhile, then fills
    /// <paramref name="s"/> with this frame's share of what was seen.
    /// </summary>
    public static void Poll(InputState s, bool paced = true)
    {
        // What the poll at the end of the last frame's drawing brought.
        Sample();
        while (paced && Clock.Elapsed.TotalSeconds < _nextFrame)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            Sample();
        }
        var now = Clock.Elapsed.TotalSeconds;
        // A slow frame does not make the next ones hurry to catch up.
        _nextFrame = Math.Max(_nextFrame + FramePeriod, now);

        s.NextFrame();
        // Every key press and character is recorded in order here, so editing reads nothing else.
        s.KeystrokesKept = true;
        s.PointerPosition = Raylib.GetMousePosition();
        Queue.Drain(s);
        s.Wheel = _wheel;
        _wheel = 0;
    }

    /// <summary>
    /// True once since the window's picture may have been spoilt: parts of it uncovered, it mapped,
    /// moved or resized, or its focus changed. Where the X server cannot tell, never true.
    /// </summary>
    public static bool TakeExposed()
    {
        var exposed = X11Buttons.Exposed;
        X11Buttons.Exposed = false;
        return exposed;
    }

    /// <summary>Listens for the events that spoil the picture of this process's window titled <paramref name="title"/>.</summary>
    public static void WatchWindow(string title)
    {
        if (X11Buttons.Available) X11Buttons.Watch(title);
    }

    /// <summary>Turns what the latest poll of the window's events changed into edges, in order.</summary>
    private static void Sample()
    {
        // Each poll replaces the window's close flag with what that poll alone saw, so a close
        // request is kept here, after every poll, as the game's own quit.
        if (Raylib.WindowShouldClose()) EngineLoop.RequestQuit();

        var raw = X11Buttons.Available ? X11Buttons.Read() : NoEdges;
        // The server's events are trusted once one of them came from a press on the window; until
        // then (or where they never come, as for a window outside the X server) the window's own
        // state is read.
        if (!_rawTrusted && raw.Contains(true) && Raylib.IsCursorOnScreen()) _rawTrusted = true;
        if (_rawTrusted)
        {
            foreach (var down in raw)
            {
                // A press counts when it lands on the window; a release always ends what it pressed.
                if (down == _pointerHeld || (down && !Raylib.IsCursorOnScreen())) continue;
                Queue.Pointer(down);
                _pointerHeld = down;
            }
        }
        else
        {
            var down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (down != _pointerHeld)
            {
                Queue.Pointer(down);
                _pointerHeld = down;
            }
        }

        Presses.Clear();
        PollKeys.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)k;
            PollKeys.Add(key);
            if (ByRaylibKey.ContainsKey(key)) Presses[key] = Presses.GetValueOrDefault(key) + 1;
        }
        foreach (var (from, to) in Map)
        {
            var now = Raylib.IsKeyDown(from);
            var was = Held.Contains(from);
            var presses = Presses.GetValueOrDefault(from);
            if (presses == 0)
            {
                if (now != was) Queue.KeyEdge(to, now);
            }
            else
            {
                // Each queued press is a press; all but a last one still held were let go again.
                if (was) Queue.KeyEdge(to, false);
                for (var i = 0; i < presses; i++)
                {
                    Queue.KeyEdge(to, true);
                    if (i < presses - 1 || !now) Queue.KeyEdge(to, false);
                }
            }
            if (now) Held.Add(from); else Held.Remove(from);
        }

        _wheel += Raylib.GetMouseWheelMove();
        PollChars.Clear();
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            if (ch >= 32 && ch != 127 && ch <= 0x10FFFF && ch is < 0xD800 or > 0xDFFF) PollChars.Add(ch);
        }
        Strokes();
    }

    private static readonly List<KeyboardKey> PollKeys = new();
    private static readonly List<int> PollChars = new();

    /// <summary>
    /// The window keeps key presses and characters in two queues, so one poll's share of each is
    /// merged back into the order they were typed in: a key that writes a character is followed by
    /// the next character, an editing key writes none.
    /// </summary>
    private static void Strokes()
    {
        var next = 0;
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        foreach (var key in PollKeys)
        {
            if (ByRaylibKey.TryGetValue(key, out var mapped)) Queue.Stroke(mapped);
            if (!control && next < PollChars.Count && Writes(key)) StrokeChar(PollChars[next++]);
        }
        while (next < PollChars.Count) StrokeChar(PollChars[next++]);
    }

    private static bool Writes(KeyboardKey key) =>
        key is >= KeyboardKey.Space and <= KeyboardKey.Grave || key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual and not KeyboardKey.KpEnter;

    private static void StrokeChar(int ch)
    {
        foreach (var c in char.ConvertFromUtf32(ch)) Queue.Stroke(c);
    }

    /// <summary>
    /// The left button's press and release events of the X server, in order, from a connection of our
    /// own that listens to the raw button events of the master pointer. Unavailable (and then unused)
    /// without an X display or its input extension.
    /// </summary>
    private static class X11Buttons
    {
        private const string LibX11 = "libX11.so.6";
        private const string LibXi = "libXi.so.6";
        private const int GenericEvent = 35;
        private const int XI_RawButtonPress = 15;
        private const int XI_RawButtonRelease = 16;
        private const int XIAllMasterDevices = 1;

        private static readonly IntPtr Display = Open(out _opcode);
        private static readonly int _opcode;
        private static readonly List<bool> Edges = new();
        // Room for any X event (Xlib's XEvent is 24 longs); one buffer for the life of the program.
        private static readonly IntPtr EventBuffer = Marshal.AllocHGlobal(256);

        public static bool Available => Display != IntPtr.Zero;
        public static bool Exposed;

        private const int FocusIn = 9, FocusOut = 10, Expose = 12, VisibilityNotify = 15, MapNotify = 19, ConfigureNotify = 22;
        private const nint ExposureMask = 1 << 15, VisibilityChangeMask = 1 << 16, StructureNotifyMask = 1 << 17, FocusChangeMask = 1 << 21;

        [StructLayout(LayoutKind.Sequential)]
        private struct XIEventMask
        {
            public int deviceid;
            public int mask_len;
            public IntPtr mask;
        }

        // The cookie of a generic event (the raw events come as such), laid out as Xlib declares it.
        [StructLayout(LayoutKind.Sequential)]
        private struct XGenericEventCookie
        {
            public int type;
            public nuint serial;
            public int send_event;
            public IntPtr display;
            public int extension;
            public int evtype;
            public uint cookie;
            public IntPtr data;
        }

        // The start of XIRawEvent, up to the button number.
        [StructLayout(LayoutKind.Sequential)]
        private struct XIRawEventHead
        {
            public int type;
            public nuint serial;
            public int send_event;
            public IntPtr display;
            public int extension;
            public int evtype;
            public nuint time;
            public int deviceid;
            public int sourceid;
            public int detail;
        }

        [DllImport(LibX11)] private static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport(LibX11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
        [DllImport(LibX11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(LibX11)] private static extern int XPending(IntPtr display);
        [DllImport(LibX11)] private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);
        [DllImport(LibX11)] private static extern int XGetEventData(IntPtr display, IntPtr cookie);
        [DllImport(LibX11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
        [DllImport(LibX11)] private static extern int XFlush(IntPtr display);
        [DllImport(LibX11)] private static extern int XCloseDisplay(IntPtr display);
        [DllImport(LibXi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
        [DllImport(LibX11)] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
        [DllImport(LibX11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
        [DllImport(LibX11)] private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length, bool delete,
            IntPtr type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);
        [DllImport(LibX11)] private static extern int XFetchName(IntPtr display, IntPtr window, out IntPtr name);
        [DllImport(LibX11)] private static extern int XSelectInput(IntPtr display, IntPtr window, nint mask);
        [DllImport(LibX11)] private static extern int XFree(IntPtr data);

        /// <summary>
        /// Finds the window of this process with the title among the screen's windows (and, under a
        /// window manager, their frames' children) and asks for its expose, visibility, structure and
        /// focus events on this connection too: each client chooses its own.
        /// </summary>
        public static void Watch(string title)
        {
            var pidAtom = XInternAtom(Display, "_NET_WM_PID", true);
            if (pidAtom == IntPtr.Zero) return;
            var window = Find(XDefaultRootWindow(Display), pidAtom, title, 3);
            if (window == IntPtr.Zero) return;
            XSelectInput(Display, window, ExposureMask | VisibilityChangeMask | StructureNotifyMask | FocusChangeMask);
            XFlush(Display);
        }

        private static IntPtr Find(IntPtr parent, IntPtr pidAtom, string title, int depth)
        {
            if (depth == 0 || XQueryTree(Display, parent, out _, out _, out var children, out var count) == 0) return IntPtr.Zero;
            var found = IntPtr.Zero;
            for (var i = 0; i < count && found == IntPtr.Zero; i++)
            {
                var w = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (Ours(w, pidAtom, title)) found = w;
                else found = Find(w, pidAtom, title, depth - 1);
            }
            if (children != IntPtr.Zero) XFree(children);
            return found;
        }

        private static bool Ours(IntPtr window, IntPtr pidAtom, string title)
        {
            if (XGetWindowProperty(Display, window, pidAtom, 0, 1, false, IntPtr.Zero, out _, out var format, out var items, out _, out var data) != 0) return false;
            var pid = data != IntPtr.Zero && format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
            if (data != IntPtr.Zero) XFree(data);
            if (pid != Environment.ProcessId) return false;
            if (XFetchName(Display, window, out var name) == 0 || name == IntPtr.Zero) return false;
            var same = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            return same;
        }

        private static IntPtr Open(out int opcode)
        {
            opcode = 0;
            if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return IntPtr.Zero;
            var display = IntPtr.Zero;
            try
            {
                display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero) return IntPtr.Zero;
                if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0)
                {
                    XCloseDisplay(display);
                    return IntPtr.Zero;
                }
                var bits = Marshal.AllocHGlobal(4);
                Marshal.WriteInt32(bits, (1 << XI_RawButtonPress) | (1 << XI_RawButtonRelease));
                var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
                var ok = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) == 0;
                Marshal.FreeHGlobal(bits);
                XFlush(display);
                if (ok) return display;
                XCloseDisplay(display);
                return IntPtr.Zero;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // libXi missing: the display opened through libX11 is closed again.
                if (display != IntPtr.Zero) XCloseDisplay(display);
                return IntPtr.Zero;
            }
        }

        /// <summary>The left button's edges since the last call: true a press, false a release.</summary>
        public static List<bool> Read()
        {
            Edges.Clear();
            var ev = EventBuffer;
            while (XPending(Display) > 0)
            {
                XNextEvent(Display, ev);
                var type = Marshal.ReadInt32(ev);
                if (type is Expose or VisibilityNotify or MapNotify or ConfigureNotify or FocusIn or FocusOut)
                {
                    Exposed = true;
                    continue;
                }
                var cookie = Marshal.PtrToStructure<XGenericEventCookie>(ev);
                if (cookie.type != GenericEvent || cookie.extension != _opcode) continue;
                if (XGetEventData(Display, ev) == 0) continue;
                cookie = Marshal.PtrToStructure<XGenericEventCookie>(ev);
                if ((cookie.evtype == XI_RawButtonPress || cookie.evtype == XI_RawButtonRelease) && cookie.data != IntPtr.Zero)
                {
                    var raw = Marshal.PtrToStructure<XIRawEventHead>(cookie.data);
                    if (raw.detail == 1) Edges.Add(cookie.evtype == XI_RawButtonPress);
                }
                XFreeEventData(Display, ev);
            }
            return Edges;
        }
    }
}
