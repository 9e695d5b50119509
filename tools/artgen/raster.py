"""A tiny pixel canvas: hard-edged shapes (no anti-aliasing), outlines, and a PNG writer.

Everything is integer RGBA in a bytearray, so the same script writes the same bytes on every run.
"""
import math
import struct
import zlib


def rgb(hexstr, a=255):
    h = hexstr.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), a)


def mix(c1, c2, t):
    return tuple(int(round(c1[i] + (c2[i] - c1[i]) * t)) for i in range(4))


def shade(c, f):
    """f < 1 darkens, f > 1 lightens (towards white)."""
    if f <= 1:
        return (int(c[0] * f), int(c[1] * f), int(c[2] * f), c[3])
    t = f - 1
    return (int(c[0] + (255 - c[0]) * t), int(c[1] + (255 - c[1]) * t), int(c[2] + (255 - c[2]) * t), c[3])


def with_alpha(c, a):
    return (c[0], c[1], c[2], a)


class Canvas:
    def __init__(self, w, h, fill=(0, 0, 0, 0)):
        self.w = w
        self.h = h
        self.px = bytearray(bytes(fill) * (w * h))
        # drawing transform: world (x right, y up, origin anywhere) -> pixel
        self.ox = 0.0
        self.oy = 0.0
        self.flip_y = False
        self.rot = 0.0
        self.rot_cx = 0.0
        self.rot_cy = 0.0

    # -- pixels -------------------------------------------------------------
    def get(self, x, y):
        if 0 <= x < self.w and 0 <= y < self.h:
            i = (y * self.w + x) * 4
            return tuple(self.px[i:i + 4])
        return (0, 0, 0, 0)

    def put(self, x, y, c):
        if c is None or not (0 <= x < self.w and 0 <= y < self.h):
            return
        i = (y * self.w + x) * 4
        a = c[3]
        if a >= 255:
            self.px[i:i + 4] = bytes(c)
            return
        if a <= 0:
            return
        da = self.px[i + 3]
        out_a = a + da * (255 - a) // 255
        if out_a == 0:
            return
        for k in range(3):
            s = c[k] * a
            d = self.px[i + k] * da * (255 - a) // 255
            self.px[i + k] = min(255, (s + d) // out_a)
        self.px[i + 3] = out_a

    def set_raw(self, x, y, c):
        if 0 <= x < self.w and 0 <= y < self.h:
            i = (y * self.w + x) * 4
            self.px[i:i + 4] = bytes(c)

    # -- transform ----------------------------------------------------------
    def origin(self, ox, oy, flip_y=True):
        """World point (0, 0) lands on pixel (ox, oy); with flip_y, world y grows upward."""
        self.ox, self.oy, self.flip_y = ox, oy, flip_y

    def rotate_about(self, deg, cx=0.0, cy=0.0):
        self.rot, self.rot_cx, self.rot_cy = deg, cx, cy

    def tf(self, x, y):
        if self.rot:
            a = math.radians(self.rot)
            dx, dy = x - self.rot_cx, y - self.rot_cy
            x = self.rot_cx + dx * math.cos(a) - dy * math.sin(a)
            y = self.rot_cy + dx * math.sin(a) + dy * math.cos(a)
        if self.flip_y:
            return self.ox + x, self.oy - y
        return self.ox + x, self.oy + y

    # -- shapes (world coordinates) ----------------------------------------
    def poly(self, pts, c):
        """Filled polygon, even-odd, sampled at pixel centres."""
        if c is None:
            return
        p = [self.tf(x, y) for x, y in pts]
        ys = [q[1] for q in p]
        y0 = max(0, int(math.floor(min(ys))))
        y1 = min(self.h - 1, int(math.ceil(max(ys))))
        n = len(p)
        for py in range(y0, y1 + 1):
            yc = py + 0.5
            xs = []
            for i in range(n):
                ax, ay = p[i]
                bx, by = p[(i + 1) % n]
                if (ay <= yc < by) or (by <= yc < ay):
                    xs.append(ax + (yc - ay) * (bx - ax) / (by - ay))
            xs.sort()
            for k in range(0, len(xs) - 1, 2):
                xa = int(math.ceil(xs[k] - 0.5))
                xb = int(math.floor(xs[k + 1] - 0.5))
                for px in range(max(0, xa), min(self.w - 1, xb) + 1):
                    self.put(px, py, c)

    def ellipse(self, cx, cy, rx, ry, c, rot=0.0):
        if c is None:
            return
        steps = max(12, int((rx + ry) * 2.2))
        a = math.radians(rot)
        pts = []
        for i in range(steps):
            t = 2 * math.pi * i / steps
            x, y = rx * math.cos(t), ry * math.sin(t)
            pts.append((cx + x * math.cos(a) - y * math.sin(a), cy + x * math.sin(a) + y * math.cos(a)))
        self.poly(pts, c)

    def circle(self, cx, cy, r, c):
        self.ellipse(cx, cy, r, r, c)

    def rect(self, x, y, w, h, c):
        self.poly([(x, y), (x + w, y), (x + w, y + h), (x, y + h)], c)

    def capsule(self, x0, y0, x1, y1, r0, c, r1=None):
        """A limb: a thick segment with round ends (radius r0 at the start, r1 at the end)."""
        if c is None:
            return
        r1 = r0 if r1 is None else r1
        dx, dy = x1 - x0, y1 - y0
        d = math.hypot(dx, dy) or 1e-6
        nx, ny = -dy / d, dx / d
        self.poly([(x0 + nx * r0, y0 + ny * r0), (x1 + nx * r1, y1 + ny * r1),
                   (x1 - nx * r1, y1 - ny * r1), (x0 - nx * r0, y0 - ny * r0)], c)
        self.circle(x0, y0, r0, c)
        self.circle(x1, y1, r1, c)

    def line(self, x0, y0, x1, y1, c, width=1.0):
        self.capsule(x0, y0, x1, y1, width / 2.0, c)

    def arc_band(self, cx, cy, r_in, r_out, a0, a1, c, steps=None):
        """A ring sector between angles a0..a1 (degrees, counter-clockwise)."""
        if steps is None:
            steps = max(6, int(abs(a1 - a0) / 6))
        outer = []
        inner = []
        for i in range(steps + 1):
            t = math.radians(a0 + (a1 - a0) * i / steps)
            outer.append((cx + r_out * math.cos(t), cy + r_out * math.sin(t)))
            inner.append((cx + r_in * math.cos(t), cy + r_in * math.sin(t)))
        self.poly(outer + inner[::-1], c)

    def star(self, cx, cy, r_out, r_in, n, c, rot=90.0):
        pts = []
        for i in range(2 * n):
            r = r_out if i % 2 == 0 else r_in
            t = math.radians(rot + 180.0 * i / n)
            pts.append((cx + r * math.cos(t), cy + r * math.sin(t)))
        self.poly(pts, c)

    # -- pixel-space helpers ------------------------------------------------
    def fill_px(self, x0, y0, x1, y1, c):
        for y in range(max(0, y0), min(self.h, y1)):
            for x in range(max(0, x0), min(self.w, x1)):
                self.put(x, y, c)

    def outline(self, c, alpha_min=1, diagonal=False):
        """Paints every transparent pixel that touches an opaque one: the pixel-art outline."""
        src = bytes(self.px)
        w, h = self.w, self.h
        nb = [(1, 0), (-1, 0), (0, 1), (0, -1)]
        if diagonal:
            nb += [(1, 1), (-1, 1), (1, -1), (-1, -1)]
        for y in range(h):
            for x in range(w):
                if src[(y * w + x) * 4 + 3] >= alpha_min:
                    continue
                for dx, dy in nb:
                    xx, yy = x + dx, y + dy
                    if 0 <= xx < w and 0 <= yy < h and src[(yy * w + xx) * 4 + 3] >= 128:
                        self.set_raw(x, y, c)
                        break

    def inner_shade(self, c_dark, side=(1, -1)):
        """Darkens opaque pixels whose neighbour in direction `side` (pixel space) is empty: cheap form shading."""
        src = bytes(self.px)
        w, h = self.w, self.h
        dx, dy = side
        for y in range(h):
            for x in range(w):
                i = (y * w + x) * 4
                if src[i + 3] < 200:
                    continue
                xx, yy = x + dx, y + dy
                if not (0 <= xx < w and 0 <= yy < h) or src[(yy * w + xx) * 4 + 3] < 128:
                    self.put(x, y, c_dark)

    def blit(self, other, dx, dy):
        for y in range(other.h):
            for x in range(other.w):
                i = (y * other.w + x) * 4
                if other.px[i + 3]:
                    self.put(x + dx, y + dy, tuple(other.px[i:i + 4]))

    def scaled(self, k):
        if k == 1:
            return self
        out = Canvas(self.w * k, self.h * k)
        for y in range(self.h):
            row = bytearray()
            for x in range(self.w):
                i = (y * self.w + x) * 4
                row += self.px[i:i + 4] * k
            for j in range(k):
                o = ((y * k + j) * out.w) * 4
                out.px[o:o + len(row)] = row
        return out

    def bbox(self):
        xs0, ys0, xs1, ys1 = self.w, self.h, -1, -1
        for y in range(self.h):
            for x in range(self.w):
                if self.px[(y * self.w + x) * 4 + 3]:
                    xs0 = min(xs0, x)
                    xs1 = max(xs1, x)
                    ys0 = min(ys0, y)
                    ys1 = max(ys1, y)
        return xs0, ys0, xs1, ys1

    # -- output -------------------------------------------------------------
    def png_bytes(self):
        w, h = self.w, self.h
        stride = w * 4
        raw = bytearray()
        prev = bytes(stride)
        for y in range(h):
            row = bytes(self.px[y * stride:(y + 1) * stride])
            # "up" when the row repeats the one above (scaled art), else "sub"
            if row == prev and y > 0:
                raw.append(2)
                raw += bytes(stride)
            else:
                raw.append(1)
                line = bytearray(stride)
                for i in range(stride):
                    left = row[i - 4] if i >= 4 else 0
                    line[i] = (row[i] - left) & 0xFF
                raw += line
            prev = row

        def chunk(tag, data):
            c = struct.pack(">I", len(data)) + tag + data
            return c + struct.pack(">I", zlib.crc32(tag + data) & 0xFFFFFFFF)

        ihdr = struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0)
        return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", ihdr) +
                chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b""))
