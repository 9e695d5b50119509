"""Item icons (content/Images/items), coin and gem icons, and skill icons (content/skill_icon)."""
import math

from raster import Canvas, rgb, shade, mix

OUT = rgb("#1a1420")
SIZE = 32

# item quality 1..4: white, green, blue, purple
QUALITY = {
    1: dict(edge=rgb("#d8dde3"), bg=rgb("#3e4452"), bg2=rgb("#545b6b"), gem=rgb("#e8edf2")),
    2: dict(edge=rgb("#4cd964"), bg=rgb("#20402a"), bg2=rgb("#2f5e3c"), gem=rgb("#5cf07a")),
    3: dict(edge=rgb("#3d8bff"), bg=rgb("#1b2a52"), bg2=rgb("#28407a"), gem=rgb("#5aa8ff")),
    4: dict(edge=rgb("#b45cff"), bg=rgb("#36194f"), bg2=rgb("#552878"), gem=rgb("#cf8aff")),
}

STEEL = rgb("#c9d2dc")
IRON = rgb("#8f99a6")
GOLD = rgb("#f0c445")
WOOD = rgb("#8a5a2b")
LEATHER = rgb("#9a6a3a")
CLOTH = rgb("#c8b48a")
RUBY = rgb("#e0303a")

# what each item number (1..50) is drawn as, and its main material
ITEMS = {
    1: ("dagger", STEEL), 2: ("bead", rgb("#4ccf5a")), 3: ("cloth", CLOTH), 4: ("sword", STEEL), 5: ("ring", GOLD),
    6: ("kite", IRON), 7: ("curved", STEEL), 8: ("bead", RUBY), 9: ("holy", rgb("#f2f0e6")), 10: ("fang", rgb("#aee8ff")),
    11: ("pickaxe", IRON), 12: ("crystal_s", RUBY), 13: ("chain", IRON), 14: ("curved", rgb("#d0c0c8")), 15: ("crystal_l", RUBY),
    16: ("round", WOOD), 17: ("curved", rgb("#b8c8ff")), 18: ("jewel", rgb("#ff7a2a")), 19: ("plate", STEEL), 20: ("sword", rgb("#b0b8c2")),
    21: ("mace", IRON), 22: ("belt", LEATHER), 23: ("kite", GOLD), 24: ("knife", rgb("#d04040")), 25: ("belt", rgb("#6a4a2a")),
    26: ("mask", rgb("#e8e4f0")), 27: ("machete", STEEL), 28: ("belt", rgb("#5a1e2a")), 29: ("veil", rgb("#cfd8ff")), 30: ("broad", STEEL),
    31: ("axe", IRON), 32: ("cup", GOLD), 33: ("thorn", rgb("#6f8a4a")), 34: ("knife", rgb("#f6f0d8")), 35: ("pendant", rgb("#7ad8a0")),
    36: ("visage", rgb("#b8d8ff")), 37: ("sword", rgb("#e06060")), 38: ("plate", rgb("#8a9aa8")), 39: ("kite", rgb("#3a6ad8")), 40: ("halberd", STEEL),
    41: ("dual", STEEL), 42: ("tear", RUBY), 43: ("cloak", rgb("#4a6a3a")), 44: ("tome", rgb("#7a3ad8")), 45: ("robe", rgb("#f4f0ff")),
    46: ("orb", rgb("#4ad8d8")), 47: ("sickle", STEEL), 48: ("flame", rgb("#ff8a1a")), 49: ("dragon", rgb("#3aa860")), 50: ("angel", rgb("#fff4c0")),
}


def blade(c, x0, y0, x1, y1, w, col, edge=True):
    dx, dy = x1 - x0, y1 - y0
    d = math.hypot(dx, dy)
    nx, ny = -dy / d * w, dx / d * w
    c.poly([(x0 + nx, y0 + ny), (x1 - dx / d * 3 + nx * 0.8, y1 - dy / d * 3 + ny * 0.8), (x1, y1),
            (x1 - dx / d * 3 - nx * 0.8, y1 - dy / d * 3 - ny * 0.8), (x0 - nx, y0 - ny)], col)
    if edge:
        c.line(x0 + nx * 0.4, y0 + ny * 0.4, x1 - dx / d * 2, y1 - dy / d * 2, shade(col, 1.35), 1)


def hilt(c, x, y, ang, guard, grip, pommel):
    a = math.radians(ang)
    dx, dy = math.cos(a), math.sin(a)
    px, py = -dy, dx
    c.line(x - px * 4, y - py * 4, x + px * 4, y + py * 4, guard, 2)
    c.line(x, y, x - dx * 6, y - dy * 6, grip, 2.2)
    c.circle(x - dx * 7, y - dy * 7, 1.6, pommel)


def draw_item(c, kind, col, q):
    gem = QUALITY[q]["gem"]
    dark = shade(col, 0.7)
    # the pictures are drawn in a 32 x 32 box with y up
    if kind in ("sword", "broad", "angel"):
        w = {"sword": 2.2, "broad": 3.2, "angel": 2.6}[kind]
        blade(c, 10, 10, 26, 26, w, col)
        hilt(c, 10, 10, 45, GOLD if kind != "sword" else shade(GOLD, 0.85), WOOD, gem)
        if kind == "angel":
            for sd in (-1, 1):
                c.poly([(10, 10), (10 + sd * 6 - 4, 12 + sd * 6 + 4), (7 + sd * 3, 8 + sd * 3 + 2)], rgb("#fff8e0"))
        c.circle(10, 10, 1.4, gem)
    elif kind == "dagger" or kind == "knife":
        blade(c, 12, 12, 24, 24, 2.0 if kind == "dagger" else 2.6, col)
        hilt(c, 12, 12, 45, shade(GOLD, 0.8), rgb("#5a3a22"), gem)
    elif kind in ("curved", "fang", "machete"):
        pts = []
        for i in range(10):
            t = i / 9.0
            pts.append((10 + 16 * t, 10 + 16 * t + math.sin(t * math.pi) * 4 * (1 if kind != "fang" else 1.6)))
        for i in range(10):
            t = 1 - i / 9.0
            w = 3.2 if kind == "machete" else 2.2
            pts.append((10 + 16 * t + w * 0.7, 10 + 16 * t - w + math.sin(t * math.pi) * 2))
        c.poly(pts, col)
        hilt(c, 11, 10, 45, shade(GOLD, 0.8), rgb("#4a2e1a"), gem)
        c.circle(11, 10, 1.3, gem)
    elif kind == "dual":
        blade(c, 9, 10, 22, 27, 1.8, col)
        blade(c, 23, 10, 10, 27, 1.8, shade(col, 0.9))
        hilt(c, 9, 10, 52, GOLD, WOOD, gem)
        hilt(c, 23, 10, 128, GOLD, WOOD, gem)
    elif kind == "pickaxe":
        c.line(9, 7, 22, 24, WOOD, 3)
        c.poly([(8, 22), (16, 28), (26, 28), (28, 22), (24, 25), (17, 25)], col)
        c.circle(22, 25, 2, gem)
    elif kind == "mace":
        c.line(9, 7, 19, 19, WOOD, 3)
        c.circle(21, 21, 6, col)
        for a in range(0, 360, 60):
            r = math.radians(a)
            c.poly([(21 + math.cos(r - 0.3) * 5, 21 + math.sin(r - 0.3) * 5), (21 + math.cos(r) * 9, 21 + math.sin(r) * 9),
                    (21 + math.cos(r + 0.3) * 5, 21 + math.sin(r + 0.3) * 5)], dark)
        c.circle(21, 21, 2, gem)
    elif kind == "axe":
        c.line(9, 6, 21, 26, WOOD, 3)
        c.poly([(17, 19), (26, 14), (29, 24), (22, 28)], col)
        c.line(26, 14, 29, 24, shade(col, 1.35), 1)
        c.circle(19.5, 22.5, 1.8, gem)
    elif kind == "halberd":
        c.line(6, 5, 24, 27, WOOD, 2.4)
        c.poly([(21, 23), (28, 30), (25, 24)], col)
        c.poly([(19, 20), (27, 17), (28, 23), (22, 25)], col)
        c.circle(21, 23, 1.6, gem)
    elif kind == "sickle":
        c.line(10, 6, 16, 18, WOOD, 3)
        c.arc_band(19, 20, 6, 9, 10, 200, col)
        c.circle(16, 18, 1.8, gem)
    elif kind in ("bead", "orb"):
        c.circle(16, 16, 9 if kind == "bead" else 10, col)
        c.circle(13, 19, 3, shade(col, 1.5))
        c.circle(19, 12, 2, shade(col, 0.7))
        if kind == "orb":
            c.arc_band(16, 16, 10, 12, 200, 340, GOLD)
    elif kind == "ring":
        c.arc_band(16, 13, 6, 9, 0, 360, col)
        c.arc_band(16, 13, 6, 7, 200, 320, shade(col, 0.7))
        c.poly([(12, 21), (16, 27), (20, 21), (16, 18)], gem)
        c.circle(15, 23, 1, shade(gem, 1.5))
    elif kind in ("crystal_s", "crystal_l"):
        big = kind == "crystal_l"
        for (x, h, w) in ((16, 22 if big else 16, 5), (10, 13, 3.5), (22, 15 if big else 11, 3.5)):
            c.poly([(x - w, 6), (x - w, 6 + h - w), (x, 6 + h), (x + w, 6 + h - w), (x + w, 6)], col)
            c.poly([(x - w, 6), (x - w, 6 + h - w), (x, 6 + h), (x, 6)], shade(col, 1.3))
        c.rect(6, 4, 20, 3, rgb("#6a5a4a"))
    elif kind == "jewel" or kind == "flame":
        if kind == "flame":
            c.poly([(16, 29), (23, 18), (22, 9), (16, 5), (10, 9), (9, 18)], col)
            c.poly([(16, 22), (19, 14), (16, 8), (13, 14)], rgb("#ffe06a"))
        else:
            c.poly([(16, 27), (25, 18), (21, 7), (11, 7), (7, 18)], col)
            c.poly([(16, 27), (16, 18), (7, 18)], shade(col, 1.3))
            c.poly([(11, 7), (16, 18), (21, 7)], shade(col, 0.75))
    elif kind == "tear":
        c.poly([(16, 29), (23, 15), (22, 9), (16, 5), (10, 9), (9, 15)], col)
        c.circle(16, 12, 7, col)
        c.circle(13, 14, 2, shade(col, 1.5))
    elif kind == "pendant":
        c.arc_band(16, 20, 7, 8, 20, 160, GOLD)
        c.poly([(16, 15), (21, 10), (16, 4), (11, 10)], col)
        c.circle(14.5, 10.5, 1.2, shade(col, 1.6))
    elif kind == "cup":
        c.poly([(8, 26), (24, 26), (21, 15), (11, 15)], col)
        c.rect(14, 8, 4, 8, col)
        c.rect(10, 5, 12, 3, col)
        c.ellipse(16, 26, 8, 2, rgb("#7a1a3a"))
        c.circle(16, 20, 1.8, gem)
    elif kind == "belt":
        c.rect(4, 13, 24, 7, col)
        c.line(4, 19, 28, 19, shade(col, 1.3), 1)
        c.rect(13, 11, 7, 11, GOLD)
        c.rect(15, 13, 3, 7, shade(col, 0.8))
        c.circle(8, 16.5, 1.2, gem)
        c.circle(24, 16.5, 1.2, gem)
    elif kind in ("cloth", "chain", "plate", "thorn", "robe"):
        torso = [(8, 5), (24, 5), (25, 20), (29, 24), (24, 28), (19, 26), (13, 26), (8, 28), (3, 24), (7, 20)]
        c.poly(torso, col)
        c.poly([(13, 26), (16, 22), (19, 26)], shade(col, 0.6))
        if kind == "chain":
            for y in range(8, 24, 3):
                for x in range(9 + (y % 2), 24, 3):
                    c.set_raw(*[int(v) for v in c.tf(x, y)], shade(col, 0.7))
        if kind == "plate":
            c.line(16, 6, 16, 21, shade(col, 1.3), 1.2)
            c.line(9, 12, 23, 12, shade(col, 0.75), 1)
        if kind == "thorn":
            for (x, y) in ((10, 10), (16, 15), (22, 10), (12, 20), (20, 20)):
                c.poly([(x - 1.5, y), (x, y + 4), (x + 1.5, y)], rgb("#d8d0a0"))
        if kind == "robe":
            c.poly([(8, 5), (24, 5), (26, 1), (6, 1)], col)
            c.line(16, 5, 16, 22, GOLD, 1)
        c.circle(16, 17, 1.8, gem)
    elif kind in ("kite", "round", "holy", "dragon"):
        if kind == "round":
            c.circle(16, 16, 11, col)
            c.arc_band(16, 16, 9, 11, 0, 360, IRON)
            c.circle(16, 16, 3, gem)
        else:
            c.poly([(6, 27), (26, 27), (25, 14), (16, 3), (7, 14)], col)
            c.poly([(16, 27), (26, 27), (25, 14), (16, 3)], shade(col, 0.85))
            if kind == "holy":
                c.rect(14.5, 7, 3, 17, GOLD)
                c.rect(10, 17, 12, 3, GOLD)
            elif kind == "dragon":
                c.poly([(10, 20), (16, 24), (22, 20), (19, 12), (16, 9), (13, 12)], shade(col, 1.3))
                c.circle(16, 17, 2, rgb("#ffd84a"))
            else:
                c.poly([(16, 24), (22, 18), (16, 8), (10, 18)], gem)
    elif kind in ("mask", "visage", "veil"):
        if kind == "veil":
            c.poly([(7, 28), (25, 28), (28, 6), (16, 2), (4, 6)], with_a(col, 200))
        c.ellipse(16, 16, 9, 11, col)
        c.ellipse(12, 18, 2.5, 2, OUT)
        c.ellipse(20, 18, 2.5, 2, OUT)
        c.line(12, 10, 20, 10, shade(col, 0.6), 1)
        if kind == "visage":
            c.arc_band(16, 18, 10, 12, 0, 180, GOLD)
        c.circle(16, 24, 1.5, gem)
    elif kind == "cloak":
        c.poly([(10, 28), (22, 28), (28, 4), (16, 8), (4, 4)], col)
        c.poly([(16, 8), (22, 28), (28, 4)], shade(col, 0.8))
        c.circle(16, 26, 2, gem)
    elif kind == "tome":
        c.rect(7, 5, 18, 22, col)
        c.rect(9, 5, 16, 20, rgb("#f4ecd8"))
        c.rect(7, 7, 17, 20, col)
        c.star(16, 17, 5, 2, 5, gem)
    else:
        c.circle(16, 16, 8, col)


def with_a(c, a):
    return (c[0], c[1], c[2], a)


def tile(q):
    """The quality backdrop: a rounded square with a bright edge."""
    c = Canvas(SIZE, SIZE)
    Q = QUALITY[q]
    for y in range(SIZE):
        for x in range(SIZE):
            corner = min(x, SIZE - 1 - x) + min(y, SIZE - 1 - y)
            if corner < 3:
                continue
            edge = x in (0, SIZE - 1) or y in (0, SIZE - 1) or corner == 3
            inner = x in (1, SIZE - 2) or y in (1, SIZE - 2)
            if edge:
                c.set_raw(x, y, Q["edge"])
            elif inner:
                c.set_raw(x, y, shade(Q["edge"], 0.55))
            else:
                c.set_raw(x, y, mix(Q["bg2"], Q["bg"], y / float(SIZE)))
    return c


def item_icon(k, q):
    kind, col = ITEMS[k]
    c = tile(q)
    art = Canvas(SIZE, SIZE)
    art.origin(0, SIZE)
    # material shifts a little with the quality so the four versions differ beyond their frame
    tint = {1: 0.0, 2: 0.12, 3: 0.12, 4: 0.18}[q]
    col = mix(col, QUALITY[q]["gem"], tint)
    draw_item(art, kind, col, q)
    art.outline(OUT)
    c.blit(art, 0, 0)
    # one star pip per five-level band of enhancement cap (quality), bottom right
    return c


def coin(big=True):
    c = Canvas(SIZE, SIZE)
    c.origin(0, SIZE)
    g = rgb("#f0c445")
    for (x, y) in ((11, 9), (21, 9), (16, 14)) if big else ((16, 12),):
        c.ellipse(x, y, 7, 3.5, shade(g, 0.7))
        c.rect(x - 7, y, 14, 3, shade(g, 0.7))
        c.ellipse(x, y + 3, 7, 3.5, g)
        c.ellipse(x, y + 3, 4, 2, shade(g, 1.25))
    if big:
        c.ellipse(16, 21, 9, 9, shade(g, 0.75))
        c.ellipse(16, 22, 9, 9, g)
        c.ellipse(16, 22, 6, 6, shade(g, 0.85))
        c.rect(15, 18, 2, 8, shade(g, 1.35))
    c.outline(OUT)
    return c


def gem(big=True):
    c = Canvas(SIZE, SIZE)
    c.origin(0, SIZE)
    k = 1.0 if big else 0.75
    cx, cy = 16, 15
    blue = rgb("#45c8ff")
    top = [(cx - 11 * k, cy + 5 * k), (cx - 6 * k, cy + 11 * k), (cx + 6 * k, cy + 11 * k), (cx + 11 * k, cy + 5 * k)]
    c.poly(top + [(cx, cy - 13 * k)], blue)
    c.poly([(cx - 11 * k, cy + 5 * k), (cx, cy - 13 * k), (cx - 4 * k, cy + 5 * k)], shade(blue, 1.3))
    c.poly([(cx + 11 * k, cy + 5 * k), (cx, cy - 13 * k), (cx + 4 * k, cy + 5 * k)], shade(blue, 0.7))
    c.poly(top, shade(blue, 1.5))
    c.poly([(cx - 6 * k, cy + 11 * k), (cx - 3 * k, cy + 5 * k), (cx + 3 * k, cy + 5 * k), (cx + 6 * k, cy + 11 * k)], shade(blue, 1.2))
    if big:
        c.star(25, 25, 3, 1, 4, rgb("#ffffff"), rot=0)
    c.outline(OUT)
    return c


def items(out):
    for q, letter in ((1, "A"), (2, "B"), (3, "C"), (4, "D")):
        for k in range(1, 51):
            out.write("Images/items/%s%d" % (letter, k), item_icon(k, q), ui=True)
    out.write("Images/items/icon_coin_big", coin(True), ui=True)
    out.write("Images/items/icon_coin", coin(False), ui=True)
    out.write("Images/items/icon_diamond_big", gem(True), ui=True)
    out.write("Images/items/icon_diamond", gem(False), ui=True)


# -- skill icons --------------------------------------------------------------------------------

HERO_COLOURS = {
    1001: (rgb("#3b6fb6"), rgb("#f0c445")), 1002: (rgb("#8a5a2b"), rgb("#ffb04a")), 1003: (rgb("#b8861a"), rgb("#5de0f0")),
    1004: (rgb("#a8262e"), rgb("#ffffff")), 1005: (rgb("#2f6a36"), rgb("#e8d36a")), 1006: (rgb("#1f7a74"), rgb("#f05a7e")),
    1008: (rgb("#8a4a2a"), rgb("#ff7a3a")), 1009: (rgb("#3a2a58"), rgb("#b57aff")), 1010: (rgb("#c0601a"), rgb("#ffe06a")),
    1011: (rgb("#3e5a22"), rgb("#b8f06a")), 1012: (rgb("#4a2a80"), rgb("#62d8ff")), 1015: (rgb("#2a5a7a"), rgb("#ffd0f0")),
}
MONSTER_SKILL_COLOURS = {1: (rgb("#6a2a2a"), rgb("#ff8a6a")), 2: (rgb("#5a2a6a"), rgb("#ff9aff")),
                         3: (rgb("#2a4a6a"), rgb("#8ad8ff")), 4: (rgb("#5a4a1a"), rgb("#ffe06a"))}


def glyph(c, kind, col):
    hi = shade(col, 1.3)
    if kind == "slash":
        c.arc_band(5, 5, 17, 22, 8, 82, col)
        c.arc_band(5, 5, 20, 22, 14, 76, hi)
        c.poly([(9, 25), (27, 7), (24, 4), (6, 22)], shade(col, 1.1))
    elif kind == "spin":
        for k in range(3):
            c.arc_band(16, 16, 5 + k * 3, 7 + k * 3, k * 120, k * 120 + 150, col)
        c.circle(16, 16, 2.5, hi)
    elif kind == "rise":
        c.poly([(16, 29), (25, 17), (19, 17), (19, 4), (13, 4), (13, 17), (7, 17)], col)
        c.poly([(16, 29), (16, 4), (13, 4), (13, 17), (7, 17)], hi)
    elif kind == "dash":
        for k, y in enumerate((10, 16, 22)):
            c.line(4 + k * 2, y, 18 + k * 2, y, col, 2)
        c.poly([(20, 26), (29, 16), (20, 6)], hi)
    elif kind == "burst":
        c.star(16, 16, 14, 5, 8, col, rot=0)
        c.star(16, 16, 8, 3, 8, hi, rot=22)
        c.circle(16, 16, 3, rgb("#ffffff"))
    elif kind == "slam":
        c.poly([(4, 8), (28, 8), (24, 12), (8, 12)], col)
        for x in (8, 16, 24):
            c.poly([(x - 2, 12), (x, 20 + (4 if x == 16 else 0)), (x + 2, 12)], hi)
        c.rect(13, 20, 6, 9, col)
    elif kind == "arrow3":
        for k in (-6, 0, 6):
            c.line(6, 16 + k - 3, 24, 16 + k + 3, col, 1.6)
            c.poly([(24, 16 + k + 6), (29, 16 + k + 4), (25, 16 + k)], hi)
    elif kind == "arrowup":
        for x in (9, 16, 23):
            c.line(x, 4, x, 24, col, 1.6)
            c.poly([(x - 3, 23), (x, 29), (x + 3, 23)], hi)
    elif kind == "orb":
        c.circle(16, 16, 10, col)
        c.circle(13, 19, 4, hi)
        c.arc_band(16, 16, 11, 13, 200, 320, hi)
    elif kind == "bolt":
        c.poly([(18, 30), (8, 14), (15, 14), (11, 2), (24, 19), (17, 19)], col)
    elif kind == "flame":
        c.poly([(16, 29), (25, 16), (22, 6), (16, 3), (10, 6), (7, 16)], col)
        c.poly([(16, 21), (20, 13), (16, 6), (12, 13)], hi)
    elif kind == "shield":
        c.poly([(6, 25), (26, 25), (25, 12), (16, 3), (7, 12)], col)
        c.poly([(16, 21), (21, 15), (16, 8), (11, 15)], hi)
    elif kind == "claw":
        for k in (-6, 0, 6):
            c.line(10 + k, 6, 20 + k, 26, col, 2.2)
    elif kind == "fang":
        c.poly([(6, 24), (12, 6), (16, 20), (20, 6), (26, 24)], col)
    elif kind == "wave":
        for k in range(3):
            c.arc_band(8, 16, 6 + k * 6, 8 + k * 6, -50, 50, col if k % 2 == 0 else hi)
    elif kind == "skull":
        c.circle(16, 18, 9, col)
        c.rect(11, 6, 10, 6, col)
        c.circle(12.5, 18, 2.5, rgb("#1a1420"))
        c.circle(19.5, 18, 2.5, rgb("#1a1420"))
    elif kind == "heal":
        c.rect(12, 5, 8, 22, col)
        c.rect(5, 12, 22, 8, col)
        c.rect(13, 6, 3, 20, hi)


# glyph per hero and slot (Q, W, E, R)
HERO_GLYPHS = {
    1001: ("slash", "shield", "dash", "burst"), 1002: ("slam", "wave", "dash", "burst"), 1003: ("spin", "bolt", "dash", "burst"),
    1004: ("slash", "spin", "dash", "burst"), 1005: ("dash", "claw", "spin", "burst"), 1006: ("dash", "spin", "rise", "bolt"),
    1008: ("spin", "slam", "rise", "flame"), 1009: ("slash", "skull", "dash", "wave"), 1010: ("wave", "orb", "dash", "flame"),
    1011: ("arrow3", "arrowup", "dash", "burst"), 1012: ("orb", "bolt", "wave", "flame"), 1015: ("heal", "orb", "wave", "burst"),
}
MONSTER_GLYPHS = {1: "claw", 2: "fang", 3: "wave", 4: "slam"}


def skill_icon(bg, fg, kind, weapon=None):
    c = Canvas(SIZE, SIZE)
    for y in range(SIZE):
        for x in range(SIZE):
            corner = min(x, SIZE - 1 - x) + min(y, SIZE - 1 - y)
            if corner < 3:
                continue
            if x in (0, SIZE - 1) or y in (0, SIZE - 1) or corner == 3:
                c.set_raw(x, y, shade(bg, 0.45))
            elif x == 1 or y == 1:
                c.set_raw(x, y, shade(bg, 1.5))
            else:
                c.set_raw(x, y, mix(shade(bg, 1.25), shade(bg, 0.8), y / float(SIZE)))
    art = Canvas(SIZE, SIZE)
    art.origin(0, SIZE)
    glyph(art, kind, fg)
    art.outline(OUT)
    c.blit(art, 0, 0)
    return c


def skills(out):
    for hid, kinds in HERO_GLYPHS.items():
        bg, fg = HERO_COLOURS[hid]
        for slot, kind in enumerate(kinds):
            out.write("skill_icon/%d_%d" % (hid, slot + 1), skill_icon(bg, fg, kind), ui=True)
    for k, kind in MONSTER_GLYPHS.items():
        bg, fg = MONSTER_SKILL_COLOURS[k]
        out.write("skill_icon/skill_%d" % k, skill_icon(bg, fg, kind), ui=True)
    # the basic-attack rows name the icon "n"; nothing shows it, but a picture keeps the lookup honest
    out.write("skill_icon/n", skill_icon(rgb("#4a5060"), rgb("#dfe6ee"), "slash"), ui=True)
