"""Map backgrounds (content/maps/mapN), ground strips for the map templates, and a few props."""
import math
import random

from raster import Canvas, rgb, shade, mix

OUT = rgb("#1a1420")

# sky top, sky bottom, far layer, near layer, ground top, ground body, accent
THEMES = {
    0: dict(name="wheat fields", sky=(rgb("#5fb4ec"), rgb("#cdeaf7")), far=rgb("#8fc7a0"), mid=rgb("#5e9c4e"),
            near=rgb("#d9b44a"), top=rgb("#6cbf3c"), soil=rgb("#8a5a2b"), accent=rgb("#f2d46a"), sun=rgb("#fff4c0")),
    1: dict(name="deep forest", sky=(rgb("#4f9aa8"), rgb("#bfe3d8")), far=rgb("#5a8f7a"), mid=rgb("#2f6a4a"),
            near=rgb("#1f4a32"), top=rgb("#3f8f3a"), soil=rgb("#5a3a22"), accent=rgb("#8fd14f"), sun=None),
    2: dict(name="red canyon", sky=(rgb("#f0a050"), rgb("#ffe0a0")), far=rgb("#d88a5a"), mid=rgb("#b0583a"),
            near=rgb("#8a3a2a"), top=rgb("#e0b070"), soil=rgb("#a8643a"), accent=rgb("#ffd07a"), sun=rgb("#fff0c0")),
    3: dict(name="snow peaks", sky=(rgb("#8fb8e0"), rgb("#eaf4ff")), far=rgb("#c8d8ea"), mid=rgb("#9ab0c8"),
            near=rgb("#4a6a5a"), top=rgb("#f4f8ff"), soil=rgb("#6a7a8a"), accent=rgb("#ffffff"), sun=None),
    4: dict(name="volcano", sky=(rgb("#2a1418"), rgb("#a8402a")), far=rgb("#5a2a2a"), mid=rgb("#3a1a1e"),
            near=rgb("#241216"), top=rgb("#4a3a3a"), soil=rgb("#2a1e1e"), accent=rgb("#ff7a1a"), sun=None),
    5: dict(name="moonlit castle", sky=(rgb("#141a3a"), rgb("#3a4a7a")), far=rgb("#2a3458"), mid=rgb("#1e2644"),
            near=rgb("#141a30"), top=rgb("#5a6270"), soil=rgb("#3a3e4a"), accent=rgb("#ffe88a"), sun=rgb("#f4f0d8")),
    6: dict(name="void realm", sky=(rgb("#2a0f3a"), rgb("#8a3a9a")), far=rgb("#4a2060"), mid=rgb("#34184a"),
            near=rgb("#1e0e2e"), top=rgb("#6a4a8a"), soil=rgb("#3a2456"), accent=rgb("#62f0ff"), sun=None),
}

# map template number -> the ground it is built on
GROUNDS = {3002: 0, 3003: 1, 3004: 2, 3005: 3, 3006: 4, 3007: 5}


def ridge(rng, w, base, amp, freq, jag=0.0):
    """A skyline: base height plus a few sines (tileable across the width) and some jitter."""
    ph = [rng.random() * math.tau for _ in range(4)]
    ks = [freq, freq * 2, freq * 3, freq * 5]
    am = [amp, amp * 0.5, amp * 0.25, amp * 0.12]
    out = []
    for x in range(w):
        t = x / float(w)
        h = base + sum(a * math.sin(math.tau * k * t + p) for a, k, p in zip(am, ks, ph))
        if jag:
            h += (rng.random() - 0.5) * jag
        out.append(h)
    return out


def fill_below(c, heights, col, shade_top=None):
    for x, h in enumerate(heights):
        top = int(c.h - h)
        for y in range(max(0, top), c.h):
            c.set_raw(x, y, col)
        if shade_top is not None and 0 <= top < c.h:
            c.set_raw(x, top, shade_top)


def tree(c, x, base, h, col, kind="round"):
    trunk = shade(col, 0.6)
    c.rect(x - 1, base, 2, h * 0.35, trunk)
    if kind == "pine":
        for k in range(3):
            y = base + h * (0.25 + k * 0.22)
            w = h * (0.32 - k * 0.08)
            c.poly([(x - w, y), (x + w, y), (x, y + h * 0.35)], col)
    else:
        c.circle(x, base + h * 0.6, h * 0.32, col)
        c.circle(x - h * 0.18, base + h * 0.5, h * 0.22, col)
        c.circle(x + h * 0.2, base + h * 0.48, h * 0.2, col)


def background(n, w=480, h=240, props=True):
    th = THEMES[n]
    rng = random.Random(1000 + n)
    c = Canvas(w, h)
    top, bot = th["sky"]
    for y in range(h):
        col = mix(top, bot, min(1.0, y / (h * 0.75)))
        # banded sky: pixel-art dithering between two tones
        for x in range(w):
            c.set_raw(x, y, col)
    # stars in the dark skies
    if n in (4, 5, 6):
        for _ in range(70):
            x, y = rng.randrange(w), rng.randrange(int(h * 0.55))
            c.set_raw(x, y, (255, 255, 230, 255 if rng.random() < 0.3 else 150))
    if th["sun"]:
        c.origin(0, h)
        sx, sy = w * (0.78 if n != 5 else 0.2), h * 0.78
        for r, a in ((26, 40), (20, 70)):
            c.circle(sx, sy, r, (th["sun"][0], th["sun"][1], th["sun"][2], a))
        c.circle(sx, sy, 14, th["sun"])
        if n == 5:
            c.circle(sx + 5, sy + 3, 12, th["sky"][0])
    # clouds
    if n in (0, 1, 3):
        c.origin(0, h)
        for _ in range(6):
            cx, cy = rng.randrange(w), h * (0.6 + rng.random() * 0.3)
            for k in range(4):
                c.ellipse(cx + k * 9 - 14, cy + (k % 2) * 3, 12, 6, (255, 255, 255, 200))
    c.origin(0, h)
    far = ridge(rng, w, h * 0.42, h * 0.08, 2, jag=1.0 if n in (3, 4) else 0)
    if n in (2,):
        far = [h * 0.45 if (int(x / 60) % 3) else h * 0.36 for x in range(w)]  # mesas
    fill_below(c, far, th["far"], shade(th["far"], 1.15))
    if n == 4:  # lava glow in the far range
        for x in range(w):
            for y in range(int(h - far[x]), int(h - far[x]) + 3):
                if rng.random() < 0.25:
                    c.set_raw(x, y, th["accent"])
    if n == 5:  # a castle on the far hills
        cx = int(w * 0.62)
        base = h - far[cx]
        c.origin(0, h)
        fx = th["mid"]
        c.rect(cx - 40, h * 0.42, 80, 40, fx)
        for tx in (-40, -12, 16, 40):
            c.rect(cx + tx - 8, h * 0.42, 16, 62, fx)
            c.poly([(cx + tx - 10, h * 0.42 + 62), (cx + tx + 10, h * 0.42 + 62), (cx + tx, h * 0.42 + 80)], fx)
        for _ in range(10):
            x, y = cx + rng.randrange(-36, 36), h * 0.42 + rng.randrange(10, 55)
            c.rect(x, y, 2, 3, th["accent"])
    if n == 6:  # floating rocks
        for _ in range(7):
            x, y, r = rng.randrange(w), h * (0.5 + rng.random() * 0.35), 5 + rng.random() * 9
            c.poly([(x - r, y), (x + r, y), (x + r * 0.3, y - r * 1.4)], th["mid"])
            c.rect(x - r, y, 2 * r, 2, th["accent"])
    mid = ridge(rng, w, h * 0.3, h * 0.05, 3)
    fill_below(c, mid, th["mid"], shade(th["mid"], 1.2))
    if props:
        kind = "pine" if n in (1, 3) else "round"
        if n in (0, 1, 3, 5):
            for _ in range(28 if n == 1 else 14):
                x = rng.randrange(w)
                tree(c, x, mid[x] - 4, 14 + rng.random() * 12, shade(th["mid"], 0.85), kind)
    near = ridge(rng, w, h * 0.2, h * 0.025, 4)
    fill_below(c, near, th["near"], shade(th["near"], 1.2))
    c.near_top = [int(h - v) for v in near]  # the near layer's first row in each column
    if n == 0:  # wheat stalks
        for x in range(0, w, 2):
            hh = near[x]
            for k in range(rng.randrange(2, 5)):
                y = int(h - hh) - k
                if 0 <= y < h:
                    c.set_raw(x, y, th["accent"] if k == 0 else shade(th["near"], 1.1))
    if n == 4:
        for _ in range(5):  # lava falls on the near rocks
            x = rng.randrange(w)
            for y in range(int(h - near[x]), h):
                c.set_raw(x, y, th["accent"])
                c.set_raw(x + 1, y, shade(th["accent"], 0.8))
    return c


def menu_landscape(w=640, h=240, above=100, below=100):
    """The main menu's landscape: the wheat-field background with more sky above it and more field
    below it. A window narrower than 16:9 shows more of the canvas's height; the middle h rows are
    what a 16:9 window shows, and they stay as the map has them."""
    th = THEMES[0]
    core = background(0, w, h, props=True)
    c = Canvas(w, above + h + below)
    c.blit(core, 0, above)
    rng = random.Random(4000)
    # the sky deepens upward to the zenith colour, which the menu fills in above the picture
    top = th["sky"][0]
    for y in range(above):
        col = mix(MENU_ZENITH, top, y / float(above))
        for x in range(w):
            c.set_raw(x, y, col)
    c.origin(0, c.h)
    for _ in range(5):
        cx, cy = 30 + rng.randrange(w - 90), c.h - rng.randrange(18, above - 18)
        for k in range(4):
            c.ellipse(cx + k * 9 - 14, cy + (k % 2) * 3, 12, 6, (255, 255, 255, 200))
    # Below the hills: rows of wheat with furrows between them, wider apart the nearer they are.
    # At 16:9 the menu's bottom bar hides the last 50 rows of the map, so the rows start there.
    crest = [above + t for t in core.near_top]
    field_rows(c, above + h - 50, crest, th, rng)
    return c


# the top row of the menu landscape and the colour above it; tools/menugen fills the same colours
MENU_ZENITH = rgb("#3d8fdb")


def field_rows(c, y0, crest, th, rng):
    near, accent = th["near"], th["accent"]
    furrow, stalk, low = shade(near, 0.74), shade(near, 1.12), shade(near, 0.9)
    poppy = rgb("#d8403a")
    bands, y, gap = [], y0, 3
    while y < c.h:
        bands.append((y, gap))
        y, gap = y + gap, gap + 1
    for by, g in bands:
        for x in range(c.w):
            for yy in range(by, min(by + g, c.h)):
                if yy < crest[x] + 3:
                    continue
                col = furrow if yy == by else (low if yy - by > g // 2 else near)
                c.set_raw(x, yy, col)
        # stalks stand on the band's lower edge and lean into the furrow above with their heads
        step = max(2, g // 3)
        x = rng.randrange(step)
        while x < c.w:
            # some heads reach over the furrow; the nearer rows have two-pixel heads
            tall = max(2, g + 1 - rng.randrange(max(1, g // 3 + 1)))
            head = 2 if g >= 8 else 1
            foot = min(by + g - 1, c.h - 1)
            for k in range(tall):
                yy = foot - k
                if yy >= max(y0, crest[x] + 3):
                    c.set_raw(x, yy, accent if k >= tall - head else stalk)
            x += step + rng.randrange(2)
        if g >= 6:
            for _ in range(2):
                x, yy = rng.randrange(1, c.w - 1), by + 1 + rng.randrange(g - 2)
                if yy >= crest[x] + 3:
                    c.set_raw(x, yy, poppy)
                    c.set_raw(x, yy + 1, shade(poppy, 0.7))


def ground(n, w=96, h=48):
    """A ground strip that tiles sideways: walking surface at the top row."""
    th = THEMES[n]
    rng = random.Random(2000 + n)
    c = Canvas(w, h)
    soil = th["soil"]
    for y in range(h):
        for x in range(w):
            col = soil if (x * 7 + y * 13) % 29 else shade(soil, 0.85)
            c.set_raw(x, y, mix(col, shade(soil, 0.6), y / float(h)))
    for _ in range(14):
        x, y = rng.randrange(w), rng.randrange(12, h)
        c.fill_px(x, y, x + 3, y + 2, shade(soil, 1.2))
        c.fill_px(x, y + 2, x + 3, y + 3, shade(soil, 0.7))
    top = th["top"]
    for x in range(w):
        d = 6 + int(2 * math.sin(math.tau * x / w * 3)) + (1 if (x * 5) % 7 == 0 else 0)
        for y in range(d):
            c.set_raw(x, y, top if y < d - 1 else shade(top, 0.7))
        c.set_raw(x, 0, shade(top, 1.25))
        if n in (0, 1) and x % 3 == 0:  # grass tufts hanging over the edge
            c.set_raw(x, d, shade(top, 0.7))
    if n == 4:
        for x in range(0, w, 11):
            c.fill_px(x, 8, x + 2, 10, th["accent"])
    if n == 5:
        for x in range(0, w, 24):
            c.fill_px(x, 0, x + 1, h, shade(soil, 0.6))
        for y in range(12, h, 12):
            c.fill_px(0, y, w, y + 1, shade(soil, 0.6))
    return c


def soil(n, w=96, h=288):
    """What lies under a ground strip: its darkest soil, 9.6 units deep and tiling sideways, so
    no view of the camera reaches the map's lower end."""
    th = THEMES[n]
    rng = random.Random(3000 + n)
    c = Canvas(w, h)
    deep = shade(th["soil"], 0.6)
    for y in range(h):
        for x in range(w):
            c.set_raw(x, y, deep if (x * 7 + y * 13) % 29 else shade(deep, 0.85))
    for _ in range(40):
        x, y = rng.randrange(w - 3), rng.randrange(h - 3)
        c.fill_px(x, y, x + 3, y + 2, shade(deep, 1.15))
        c.fill_px(x, y + 2, x + 3, y + 3, shade(deep, 0.75))
    return c


def generate(out):
    for n in THEMES:
        out.write("maps/map%d" % n, background(n))
    for num, n in GROUNDS.items():
        out.write("maps/ground_%d" % num, ground(n), pivot=(0.5, 1.0))
        out.write("maps/soil_%d" % num, soil(n), pivot=(0.5, 1.0))
