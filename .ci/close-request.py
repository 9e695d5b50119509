#!/usr/bin/env python3
"""Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW
client message (WM_PROTOCOLS) sent to the window itself, so no window manager is needed.

usage: close-request.py [--settle SECONDS] [--click X Y WAIT]... TITLE [PID]
Finds the window named TITLE (of process PID when given) on $DISPLAY, sends one request and
exits 0; exits 1 when no such window is mapped, 2 when a click changed nothing on screen. With
--settle it first waits (up to SECONDS) for the window to show a picture, then for it to hold still
(or only blink a caret between two pictures) for a second and a half: the screen the game shows
once it has started. Each --click then clicks the left button at X, Y in the window (through the
XTest extension, as a pointer would) and waits WAIT seconds, to reach the screen to close on.
"""
import ctypes
import ctypes.util
import sys
import time
import zlib

x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")

Window = ctypes.c_ulong
Atom = ctypes.c_ulong


class XClientMessageEvent(ctypes.Structure):
    _fields_ = [
        ("type", ctypes.c_int),
        ("serial", ctypes.c_ulong),
        ("send_event", ctypes.c_int),
        ("display", ctypes.c_void_p),
        ("window", Window),
        ("message_type", Atom),
        ("format", ctypes.c_int),
        ("l", ctypes.c_long * 5),
    ]


class XEvent(ctypes.Union):
    _fields_ = [("xclient", XClientMessageEvent), ("pad", ctypes.c_long * 24)]


x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XDefaultRootWindow.restype = Window
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XInternAtom.restype = Atom
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XQueryTree.argtypes = [ctypes.c_void_p, Window, ctypes.POINTER(Window), ctypes.POINTER(Window),
                           ctypes.POINTER(ctypes.POINTER(Window)), ctypes.POINTER(ctypes.c_uint)]
x11.XFetchName.argtypes = [ctypes.c_void_p, Window, ctypes.POINTER(ctypes.c_char_p)]
x11.XGetWindowProperty.argtypes = [ctypes.c_void_p, Window, Atom, ctypes.c_long, ctypes.c_long, ctypes.c_int, Atom,
                                   ctypes.POINTER(Atom), ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_ulong),
                                   ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_void_p)]
x11.XSendEvent.argtypes = [ctypes.c_void_p, Window, ctypes.c_int, ctypes.c_long, ctypes.POINTER(XEvent)]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XFree.argtypes = [ctypes.c_void_p]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]
x11.XTranslateCoordinates.argtypes = [ctypes.c_void_p, Window, Window, ctypes.c_int, ctypes.c_int,
                                      ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_int), ctypes.POINTER(Window)]


class XImage(ctypes.Structure):
    _fields_ = [
        ("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
        ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
        ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
        ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int),
    ]


class XWindowAttributes(ctypes.Structure):
    _fields_ = [("x", ctypes.c_int), ("y", ctypes.c_int), ("width", ctypes.c_int), ("height", ctypes.c_int),
                ("pad", ctypes.c_long * 32)]


x11.XGetWindowAttributes.argtypes = [ctypes.c_void_p, Window, ctypes.POINTER(XWindowAttributes)]
x11.XGetImage.restype = ctypes.POINTER(XImage)
x11.XGetImage.argtypes = [ctypes.c_void_p, Window, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                          ctypes.c_ulong, ctypes.c_int]

# A window not mapped yet cannot be read: such errors are answered by the caller, not fatal.
ErrorHandler = ctypes.CFUNCTYPE(ctypes.c_int, ctypes.c_void_p, ctypes.c_void_p)
ignore_errors = ErrorHandler(lambda display, event: 0)
x11.XSetErrorHandler.argtypes = [ErrorHandler]
x11.XSetErrorHandler(ignore_errors)

ClientMessage = 33
ZPixmap = 2
AllPlanes = 0xFFFFFFFF


def pid_of(display, window, pid_atom):
    actual, fmt, items, after, data = Atom(), ctypes.c_int(), ctypes.c_ulong(), ctypes.c_ulong(), ctypes.c_void_p()
    if x11.XGetWindowProperty(display, window, pid_atom, 0, 1, 0, 0, ctypes.byref(actual), ctypes.byref(fmt),
                              ctypes.byref(items), ctypes.byref(after), ctypes.byref(data)) != 0:
        return None
    pid = None
    if data.value and fmt.value == 32 and items.value == 1:
        pid = ctypes.cast(data, ctypes.POINTER(ctypes.c_long))[0]
    if data.value:
        x11.XFree(data)
    return pid


def find(display, parent, title, pid, pid_atom, depth):
    if depth == 0:
        return None
    root, up, children, count = Window(), Window(), ctypes.POINTER(Window)(), ctypes.c_uint()
    if x11.XQueryTree(display, parent, ctypes.byref(root), ctypes.byref(up), ctypes.byref(children), ctypes.byref(count)) == 0:
        return None
    try:
        for i in range(count.value):
            w = children[i]
            name = ctypes.c_char_p()
            if x11.XFetchName(display, w, ctypes.byref(name)) and name.value is not None:
                same = name.value.decode("utf-8", "replace") == title
                x11.XFree(name)
                if same and (pid is None or pid_of(display, w, pid_atom) == pid):
                    return w
            found = find(display, w, title, pid, pid_atom, depth - 1)
            if found:
                return found
    finally:
        if children:
            x11.XFree(children)
    return None


def picture(display, window):
    """A checksum of the window's picture and whether it is more than one colour; None when unreadable."""
    attrs = XWindowAttributes()
    if not x11.XGetWindowAttributes(display, window, ctypes.byref(attrs)) or attrs.width <= 0 or attrs.height <= 0:
        return None
    image = x11.XGetImage(display, window, 0, 0, attrs.width, attrs.height, AllPlanes, ZPixmap)
    if not image:
        return None
    try:
        img = image.contents
        data = ctypes.string_at(img.data, img.bytes_per_line * img.height)
    finally:
        x11.XFree(image.contents.data)
        x11.XFree(image)
    step = max(1, img.bits_per_pixel // 8)
    first = data[:step]
    drawn = any(data[i:i + step] != first for i in range(0, len(data), step * 97))
    return zlib.crc32(data), drawn


def settle(display, window, seconds):
    # Still, or blinking only: a focused text field's caret alternates two pictures for ever.
    deadline = time.monotonic() + seconds
    seen_at = []
    while time.monotonic() < deadline:
        seen = picture(display, window)
        now = time.monotonic()
        if seen is not None and seen[1]:
            seen_at.append((now, seen[0]))
            seen_at = [(t, c) for t, c in seen_at if now - t <= 1.5]
            if now - seen_at[0][0] >= 1.4 and len({c for _, c in seen_at}) <= 2:
                return
        else:
            seen_at = []
        time.sleep(0.1)
    print(f"close-request: the window did not go still within {seconds} s; sending anyway", file=sys.stderr)


def click(display, window, x, y):
    xtst = ctypes.CDLL(ctypes.util.find_library("Xtst") or "libXtst.so.6")
    xtst.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
    xtst.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
    rx, ry, child = ctypes.c_int(), ctypes.c_int(), Window()
    x11.XTranslateCoordinates(display, window, x11.XDefaultRootWindow(display), x, y,
                              ctypes.byref(rx), ctypes.byref(ry), ctypes.byref(child))
    xtst.XTestFakeMotionEvent(display, -1, rx.value, ry.value, 0)
    x11.XFlush(display)
    time.sleep(0.1)
    xtst.XTestFakeButtonEvent(display, 1, 1, 0)
    x11.XFlush(display)
    time.sleep(0.05)
    xtst.XTestFakeButtonEvent(display, 1, 0, 0)
    x11.XFlush(display)


def main():
    args = sys.argv[1:]
    wait = None
    clicks = []
    while args[:1] in (["--settle"], ["--click"]):
        if args[0] == "--settle":
            wait = float(args[1])
            args = args[2:]
        else:
            clicks.append((int(args[1]), int(args[2]), float(args[3])))
            args = args[4:]
    title = args[0]
    pid = int(args[1]) if len(args) > 1 else None
    display = x11.XOpenDisplay(None)
    if not display:
        raise SystemExit("close-request: cannot open the display")
    try:
        pid_atom = x11.XInternAtom(display, b"_NET_WM_PID", 0)
        window = None
        deadline = time.monotonic() + (wait or 0)
        while True:
            window = find(display, x11.XDefaultRootWindow(display), title, pid, pid_atom, 3)
            if window or time.monotonic() >= deadline:
                break
            time.sleep(0.1)
        if not window:
            return 1
        if wait:
            settle(display, window, max(1.0, deadline - time.monotonic()))
        for x, y, pause in clicks:
            before = picture(display, window)
            click(display, window, x, y)
            time.sleep(pause)
            after = picture(display, window)
            if before is not None and after is not None and before[0] == after[0]:
                print(f"close-request: the click at {x}, {y} changed nothing on screen", file=sys.stderr)
                return 2
        ev = XEvent()
        ev.xclient.type = ClientMessage
        ev.xclient.window = window
        ev.xclient.message_type = x11.XInternAtom(display, b"WM_PROTOCOLS", 0)
        ev.xclient.format = 32
        ev.xclient.l[0] = x11.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
        ev.xclient.l[1] = 0  # CurrentTime
        x11.XSendEvent(display, window, 0, 0, ctypes.byref(ev))
        x11.XFlush(display)
        return 0
    finally:
        x11.XCloseDisplay(display)


if __name__ == "__main__":
    sys.exit(main())
