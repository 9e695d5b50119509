"""Interface pictures (content/Images/ui) and battle furniture (content/Images/battle)."""
import copy
import math

from raster import Canvas, rgb, shade, mix
from characters import render, P, OUTLINE
import fighters as F
import icongen

OUT = OUTLINE

# 5 x 7 capitals for the few words the pictures carry
FONT = {
    "A": ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
    "D": ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
    "G": ["01111", "10000", "10000", "10011", "10001", "10001", "01111"],
    "N": ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
    "O": ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
    "R": ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
    "U": ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
    "V": ["10001", "10001", "10001", "10001", "01010", "01010", "00100"],
    "!": ["00100", "00100", "00100", "00100", "00100", "00000", "00100"],
    " ": ["00000"] * 7,
}


def text(c, x, y, s, col, k=1, shadow=None):
    """Pixel text with its top-left at pixel (x, y)."""
    for ch in s:
        g = FONT[ch]
        for r, row in enumerate(g):
            for q, bit in enumerate(row):
                if bit == "1":
                    for yy in range(k):
                        for xx in range(k):
                            if shadow:
                                c.set_raw(x + q * k + xx + k, y + r * k + yy + k, shadow)
                            c.set_raw(x + q * k + xx, y + r * k + yy, col)
        x += 6 * k
    return x


def text_width(s, k=1):
    return len(s) * 6 * k - k


def rounded(w, h, fill, edge, hi=None, lo=None, r=2):
    """A rounded box: 1 px dark edge, a light top line and a dark bottom line."""
    c = Canvas(w, h)
    for y in range(h):
        for x in range(w):
            dx = max(r - x, x - (w - 1 - r), 0)
            dy = max(r - y, y - (h - 1 - r), 0)
            if dx * dx + dy * dy > r * r:
                continue
            border = x == 0 or y == 0 or x == w - 1 or y == h - 1 or (dx and dy and (dx + 1) ** 2 + (dy + 1) ** 2 > r * r)
            if border:
                c.set_raw(x, y, edge)
            elif hi is not None and y <= 2:
                c.set_raw(x, y, hi)
            elif lo is not None and y >= h - 3:
                c.set_raw(x, y, lo)
            else:
                c.set_raw(x, y, fill)
    return c


def panel(w, h, fill, rim, inner):
    c = rounded(w, h, rim, OUT, r=4)
    body = rounded(w - 8, h - 8, fill, shade(rim, 0.6), hi=shade(fill, 1.08), r=2)
    c.blit(body, 4, 4)
    for x in range(6, w - 6, 4):
        c.set_raw(x, 2, shade(rim, 1.3))
    for (x, y) in ((2, 2), (w - 3, 2), (2, h - 3), (w - 3, h - 3)):
        c.set_raw(x, y, inner)
    return c


def button(w, h, col):
    return rounded(w, h, col, OUT, hi=shade(col, 1.3), lo=shade(col, 0.7), r=3)


def bar(w, h, col, back=False):
    if back:
        return rounded(w, h, rgb("#241c2c"), OUT, r=1)
    return rounded(w, h, col, shade(col, 0.55), hi=shade(col, 1.35), r=1)


def star(on=True, size=12):
    c = Canvas(size, size)
    c.origin(0, size)
    col = rgb("#ffd84a") if on else rgb("#4a4656")
    c.star(size / 2.0, size / 2.0 - 0.3, size / 2.0 - 0.6, size / 4.5, 5, col)
    if on:
        c.star(size / 2.0 - 1, size / 2.0 + 0.5, size / 5.0, size / 10.0, 5, shade(col, 1.4))
    c.outline(OUT)
    return c


def lock():
    c = Canvas(16, 18)
    c.origin(0, 18)
    c.arc_band(8, 10, 3, 5, 0, 180, rgb("#b8c0cc"))
    c.rect(2.5, 1.5, 11, 9, rgb("#f0c445"))
    c.rect(2.5, 7.5, 11, 3, shade(rgb("#f0c445"), 1.2))
    c.rect(7, 3.5, 2, 4, OUT)
    c.outline(OUT)
    return c


def arrow_down():
    c = Canvas(16, 16)
    c.origin(0, 16)
    c.poly([(8, 1), (15, 8), (11, 8), (11, 15), (5, 15), (5, 8), (1, 8)], rgb("#ffd84a"))
    c.poly([(8, 1), (8, 15), (5, 15), (5, 8), (1, 8)], shade(rgb("#ffd84a"), 1.25))
    c.outline(OUT)
    return c


def check():
    c = Canvas(16, 16)
    c.origin(0, 16)
    c.capsule(2, 8, 6, 3, 1.6, rgb("#5cf07a"))
    c.capsule(6, 3, 14, 13, 1.6, rgb("#5cf07a"))
    c.outline(OUT)
    return c


def close_button():
    c = rounded(16, 16, rgb("#d8403a"), OUT, hi=rgb("#ff7a6a"), lo=rgb("#9a2a24"), r=3)
    art = Canvas(16, 16)
    art.origin(0, 16)
    art.capsule(5, 5, 11, 11, 1.1, rgb("#ffffff"))
    art.capsule(5, 11, 11, 5, 1.1, rgb("#ffffff"))
    c.blit(art, 0, 0)
    return c


def chest(level):
    """Treasure chests: wood, iron-bound, silver, gold, enchanted."""
    wood = [rgb("#8a5a2b"), rgb("#7a4a22"), rgb("#5a6470"), rgb("#b8861a"), rgb("#4a2a80")][level - 1]
    band = [rgb("#5a3a1a"), rgb("#9aa3ad"), rgb("#e0e8f0"), rgb("#ffe06a"), rgb("#ffd84a")][level - 1]
    glow = [None, None, rgb("#8ad8ff"), rgb("#ffffff"), rgb("#ff8aff")][level - 1]
    c = Canvas(44, 38)
    c.origin(0, 38)
    if glow:
        for r, a in ((19, 40), (15, 60), (11, 80)):
            c.circle(22, 22, r, (glow[0], glow[1], glow[2], a))
    c.rect(5, 3, 34, 17, wood)
    c.rect(5, 3, 34, 3, shade(wood, 0.75))
    c.ellipse(22, 20, 17, 9, shade(wood, 1.15))
    c.rect(5, 18, 34, 3, shade(wood, 0.8))
    for x in (9, 33):
        c.rect(x - 1.5, 3, 3, 26, band)
    c.rect(5, 18, 34, 2, band)
    c.rect(18, 12, 8, 9, band)
    c.rect(20.5, 13.5, 3, 4, OUT)
    for k in range(level):
        c.star(22 - (level - 1) * 3 + k * 6, 7.5, 2.6, 1.1, 5, rgb("#ffd84a"))
    c.outline(OUT)
    return c


def portrait(hid):
    """A head-and-shoulders picture of a hero, drawn with the battle rig at four times the size."""
    style, combo, lk = F.hero_looks()[hid]
    big = copy.copy(lk)
    big.size = 2.2
    big.weapon = big.weapon2 = big.shield = None
    big.float_off = 0.0
    bg, fg = icongen.HERO_COLOURS[hid]
    c = Canvas(48, 48)
    for y in range(48):
        for x in range(48):
            corner = min(x, 47 - x) + min(y, 47 - y)
            if corner < 3:
                continue
            edge = x in (0, 47) or y in (0, 47) or corner == 3
            c.set_raw(x, y, shade(bg, 0.45) if edge else mix(shade(bg, 1.35), shade(bg, 0.75), y / 48.0))
    pose = P(fs=10, fe=-10, bs=-5, head=4)
    fig = render("humanoid", big, pose, 140, 150, (58, 140))
    # the head's centre from the rig's proportions (hip 15.5, torso 13, head 5.6 art pixels at size 1)
    hy = 140 - (15.5 + 13 + 5.6 * lk.head) * big.size
    left, top = 58 - 21, int(hy - 22)
    for y in range(1, 47):
        for x in range(1, 47):
            px = fig.get(left + x, top + y)
            if px[3]:
                c.put(x, y, px)
    # a light rim on the inside of the frame
    for x in range(2, 46):
        c.set_raw(x, 1, shade(fg, 1.1))
    return c


def menu_icon(kind):
    c = Canvas(24, 24)
    c.origin(0, 24)
    y = rgb("#ffd84a")
    if kind == "quest":
        c.poly([(4, 2), (4, 22), (20, 17), (4, 12)], rgb("#d8403a"))
        c.rect(3, 1, 2, 22, rgb("#8a5a2b"))
    elif kind == "boss":
        c.circle(12, 13, 8, rgb("#e8e2cc"))
        c.rect(8, 3, 8, 5, rgb("#e8e2cc"))
        c.circle(9, 13, 2.2, OUT)
        c.circle(15, 13, 2.2, OUT)
        for sd in (-1, 1):
            c.poly([(12 + sd * 6, 18), (12 + sd * 11, 23), (12 + sd * 8, 15)], rgb("#d8403a"))
    elif kind == "arena":
        c.capsule(4, 4, 20, 20, 1.5, rgb("#c9d2dc"))
        c.capsule(20, 4, 4, 20, 1.5, rgb("#c9d2dc"))
        c.capsule(3, 7, 7, 3, 1.5, rgb("#8a5a2b"))
        c.capsule(21, 7, 17, 3, 1.5, rgb("#8a5a2b"))
    elif kind == "hero":
        c.poly([(3, 20), (21, 20), (20, 9), (12, 2), (4, 9)], rgb("#3b6fb6"))
        c.poly([(12, 17), (16, 12), (12, 6), (8, 12)], y)
    elif kind == "bag":
        c.ellipse(12, 10, 9, 8, rgb("#9a6a3a"))
        c.rect(8, 16, 8, 4, rgb("#9a6a3a"))
        c.rect(7, 19, 10, 2, y)
    elif kind == "upgrade":
        c.poly([(12, 22), (21, 12), (15, 12), (15, 2), (9, 2), (9, 12), (3, 12)], rgb("#5cf07a"))
    elif kind == "skill":
        c.poly([(14, 23), (5, 11), (11, 11), (8, 1), (19, 14), (13, 14)], rgb("#62d8ff"))
    elif kind == "treasure":
        sm = chest(4)
        for yy in range(24):
            for xx in range(24):
                p = sm.get(int(xx * 44 / 24.0), int(yy * 38 / 24.0) + 1)
                if p[3]:
                    c.set_raw(xx, yy, p)
        return c
    elif kind == "rank":
        c.rect(2, 2, 6, 10, rgb("#c9d2dc"))
        c.rect(9, 2, 6, 16, y)
        c.rect(16, 2, 6, 7, rgb("#c9864a"))
    elif kind == "shop":
        c.rect(3, 2, 18, 12, rgb("#d8403a"))
        c.poly([(1, 14), (23, 14), (20, 21), (4, 21)], rgb("#f2f0ea"))
        c.rect(9, 2, 6, 7, rgb("#8a5a2b"))
    elif kind == "rate":
        c.star(12, 12, 11, 4.5, 5, y)
    elif kind == "more":
        for x in (5, 12, 19):
            c.circle(x, 12, 2.6, rgb("#f2f0ea"))
    elif kind == "freegem":
        g = icongen.gem(False)
        for yy in range(24):
            for xx in range(24):
                p = g.get(xx + 4, yy + 4)
                if p[3]:
                    c.set_raw(xx, yy, p)
        return c
    elif kind == "sell":
        coin = icongen.coin(False)
        for yy in range(24):
            for xx in range(24):
                p = coin.get(xx + 4, yy + 6)
                if p[3]:
                    c.set_raw(xx, yy, p)
        return c
    c.outline(OUT)
    return c


def round_button(r, col, glyph=None):
    n = 2 * r + 2
    c = Canvas(n, n)
    c.origin(0, n)
    c.circle(r + 1, r + 1, r, shade(col, 0.7))
    c.circle(r + 1, r + 1.6, r - 1, col)
    c.circle(r + 1 - r * 0.35, r + 1 + r * 0.35, r * 0.3, shade(col, 1.4))
    if glyph == "left":
        c.poly([(r * 0.5 + 1, r + 1), (r * 1.25 + 1, r * 1.65 + 1), (r * 1.25 + 1, r * 0.35 + 1)], rgb("#ffffff"))
    elif glyph == "right":
        c.poly([(r * 1.5 + 1, r + 1), (r * 0.75 + 1, r * 1.65 + 1), (r * 0.75 + 1, r * 0.35 + 1)], rgb("#ffffff"))
    elif glyph == "attack":
        c.capsule(r * 0.55 + 1, r * 0.55 + 1, r * 1.5 + 1, r * 1.5 + 1, r * 0.14, rgb("#ffffff"))
        c.capsule(r * 0.45 + 1, r * 0.85 + 1, r * 0.85 + 1, r * 0.45 + 1, r * 0.14, rgb("#f0c445"))
    elif glyph == "switch":
        c.arc_band(r + 1, r + 1, r * 0.45, r * 0.65, 20, 160, rgb("#ffffff"))
        c.arc_band(r + 1, r + 1, r * 0.45, r * 0.65, 200, 340, rgb("#ffffff"))
        c.poly([(r * 1.55 + 1, r * 1.0 + 1), (r * 1.85 + 1, r * 1.45 + 1), (r * 1.25 + 1, r * 1.45 + 1)], rgb("#ffffff"))
        c.poly([(r * 0.45 + 1, r * 1.0 + 1), (r * 0.15 + 1, r * 0.55 + 1), (r * 0.75 + 1, r * 0.55 + 1)], rgb("#ffffff"))
    c.outline(OUT)
    return c


def ring_frame(r, col):
    n = 2 * r + 2
    c = Canvas(n, n)
    c.origin(0, n)
    c.arc_band(r + 1, r + 1, r - 3, r, 0, 360, col)
    c.arc_band(r + 1, r + 1, r - 3, r - 2, 200, 340, shade(col, 1.3))
    c.outline(OUT)
    return c


def disc(r, col):
    n = 2 * r
    c = Canvas(n, n)
    c.origin(0, n)
    c.circle(r, r, r, col)
    return c


def go_sign():
    c = Canvas(52, 22)
    c.origin(0, 22)
    y = rgb("#ffd84a")
    c.poly([(1, 5), (38, 5), (38, 1), (51, 11), (38, 21), (38, 17), (1, 17)], rgb("#d8403a"))
    c.outline(OUT)
    text(c, 6, 8, "GO", y, 1, shadow=OUT)
    text(c, 20, 8, "!!", y, 1, shadow=OUT)
    return c


def logo():
    word = "VANGUARD"
    k = 3
    w = text_width(word, k) + 12
    c = Canvas(w, 7 * k + 12)
    text(c, 6, 5, word, rgb("#ffd84a"), k, shadow=rgb("#9a4a1a"))
    c.outline(OUT)
    return c


def menu_background():
    import mapgen
    return mapgen.menu_landscape(640, 240, MENU_ABOVE, MENU_BELOW)


# art rows of sky and field the menu landscape has beyond the 16:9 view, above and below it: enough
# field for a window of 9:16, while above 100 rows the sky is its plain zenith colour anyway
MENU_ABOVE, MENU_BELOW = 100, 260


def generate(out):
    ui = "Images/ui/"
    for hid in F.hero_looks():
        out.write(ui + "%d_c" % hid, portrait(hid), ui=True)
    for lv in range(1, 6):
        out.write(ui + "box%d" % lv, chest(lv), ui=True)
    out.write(ui + "star", star(True), ui=True)
    out.write(ui + "star_off", star(False), ui=True)
    out.write(ui + "lock", lock(), ui=True)
    out.write(ui + "arrow_frontier", arrow_down(), ui=True)
    out.write(ui + "check", check(), ui=True)
    out.write(ui + "btn_close", close_button(), ui=True)
    # nine-slice pieces: border in pixels of the written picture (left, bottom, right, top)
    out.write(ui + "panel", panel(48, 48, rgb("#2e2a3e"), rgb("#8a6a3a"), rgb("#ffd84a")), ui=True, border=(8, 8, 8, 8))
    out.write(ui + "panel_light", panel(48, 48, rgb("#e8dcc0"), rgb("#8a6a3a"), rgb("#ffd84a")), ui=True, border=(8, 8, 8, 8))
    out.write(ui + "panel_inner", rounded(24, 24, rgb("#221e2e"), rgb("#4a4458"), r=2), ui=True, border=(4, 4, 4, 4))
    out.write(ui + "frame", rounded(32, 32, (0, 0, 0, 0), rgb("#ffd84a"), r=2), ui=True, border=(3, 3, 3, 3))
    out.write(ui + "slot_empty", slot_empty(), ui=True)
    out.write(ui + "star_back", star_back(), ui=True)
    for name, col in (("green", rgb("#3fae4a")), ("blue", rgb("#3a78d8")), ("red", rgb("#d8403a")),
                      ("yellow", rgb("#e8b12a")), ("grey", rgb("#6a6e7a")), ("purple", rgb("#8a4ad8"))):
        out.write(ui + "button_" + name, button(48, 18, col), ui=True, border=(6, 6, 6, 6))
    out.write(ui + "tab_red", button(40, 16, rgb("#d8403a")), ui=True, border=(5, 5, 5, 5))
    out.write(ui + "tab_back", button(40, 16, rgb("#5a5466")), ui=True, border=(5, 5, 5, 5))
    out.write(ui + "bar_back", bar(64, 8, None, back=True), ui=True, border=(3, 3, 3, 3))
    for name, col in (("green", rgb("#4cd964")), ("blue", rgb("#3d8bff")), ("yellow", rgb("#ffd84a")), ("red", rgb("#ff4a3a"))):
        out.write(ui + "bar_" + name, bar(64, 8, col), ui=True, border=(3, 3, 3, 3))
    for kind in ("quest", "boss", "arena", "hero", "bag", "upgrade", "skill", "treasure", "rank", "shop", "rate",
                 "more", "freegem", "sell"):
        out.write(ui + "icon_" + kind, menu_icon(kind), ui=True)
    out.write(ui + "gogo", go_sign(), ui=True)
    out.write(ui + "logo", logo(), ui=True)
    out.write(ui + "mainmenu_bg", menu_background(), ui=True)
    # battle controls
    out.write(ui + "btn_left", round_button(14, rgb("#3a78d8"), "left"), ui=True)
    out.write(ui + "btn_right", round_button(14, rgb("#3a78d8"), "right"), ui=True)
    out.write(ui + "btn_attack", round_button(20, rgb("#d8403a"), "attack"), ui=True)
    out.write(ui + "btn_switch", round_button(12, rgb("#3fae4a"), "switch"), ui=True)
    out.write(ui + "skill_frame", ring_frame(17, rgb("#f0c445")), ui=True)
    out.write(ui + "skill_cooldown", disc(16, (10, 8, 16, 170)), ui=True)


def slot_empty():
    c = rounded(32, 32, rgb("#2a2636"), rgb("#4a4458"), r=2)
    art = Canvas(32, 32)
    art.origin(0, 32)
    art.capsule(16, 10, 16, 22, 1.2, rgb("#4a4458"))
    art.capsule(10, 16, 22, 16, 1.2, rgb("#4a4458"))
    c.blit(art, 0, 0)
    return c


def star_back():
    c = Canvas(14, 14)
    c.origin(0, 14)
    c.circle(7, 7, 6.5, rgb("#3a2a10"))
    c.circle(7, 7, 5.5, rgb("#6a4a1a"))
    c.star(7, 7, 5, 2, 5, rgb("#ffd84a"))
    return c


# -- battle furniture (world pictures, 30 px a unit) -------------------------------------------------

def hp_back():
    c = Canvas(40, 6)
    c.fill_px(0, 0, 40, 6, OUT)
    c.fill_px(1, 1, 39, 5, rgb("#3a2a30"))
    return c


def hp_fill(col):
    c = Canvas(40, 6)
    c.fill_px(1, 1, 39, 5, col)
    c.fill_px(1, 1, 39, 2, shade(col, 1.35))
    c.fill_px(1, 4, 39, 5, shade(col, 0.7))
    return c


def ground_ring(col, boss=False):
    c = Canvas(44, 14)
    c.origin(22, 7, flip_y=True)
    c.ellipse(0, 0, 21, 6.5, (col[0], col[1], col[2], 90))
    # hollow centre: clear it
    inner = Canvas(44, 14)
    inner.origin(22, 7)
    inner.ellipse(0, 0, 17, 4.6, (255, 255, 255, 255))
    for i in range(3, len(c.px), 4):
        if inner.px[i]:
            c.px[i] = 0
    ring = Canvas(44, 14)
    ring.origin(22, 7)
    ring.ellipse(0, 0, 21, 6.5, col)
    ring2 = Canvas(44, 14)
    ring2.origin(22, 7)
    ring2.ellipse(0, 0, 19, 5.5, (255, 255, 255, 255))
    for y in range(14):
        for x in range(44):
            if ring.get(x, y)[3] and not ring2.get(x, y)[3]:
                c.set_raw(x, y, col)
    if boss:
        for a in range(0, 360, 45):
            r = math.radians(a)
            x, y = 22 + math.cos(r) * 21, 7 + math.sin(r) * 6.5
            c.fill_px(int(x) - 1, int(y) - 1, int(x) + 1, int(y) + 1, shade(col, 1.3))
    return c


def control_ring(col):
    """The controlled hero's ring: wider than a teammate's, two bright bands, told apart at a glance."""
    c = Canvas(52, 16)
    outer = Canvas(52, 16)
    outer.origin(26, 8)
    outer.ellipse(0, 0, 25, 7.5, col)
    mid = Canvas(52, 16)
    mid.origin(26, 8)
    mid.ellipse(0, 0, 22.5, 6.2, col)
    inner = Canvas(52, 16)
    inner.origin(26, 8)
    inner.ellipse(0, 0, 20.5, 5.2, col)
    hole = Canvas(52, 16)
    hole.origin(26, 8)
    hole.ellipse(0, 0, 18, 4.2, col)
    for y in range(16):
        for x in range(52):
            if outer.get(x, y)[3] and not mid.get(x, y)[3]:
                c.set_raw(x, y, col)
            elif inner.get(x, y)[3] and not hole.get(x, y)[3]:
                c.set_raw(x, y, shade(col, 1.25))
            elif hole.get(x, y)[3]:
                c.set_raw(x, y, (col[0], col[1], col[2], 70))
    return c


def control_arrow(col):
    """A small chevron pointing down at the controlled hero's head."""
    c = Canvas(12, 10)
    c.origin(0, 10)
    c.poly([(0.5, 9.5), (11.5, 9.5), (6, 1.5)], col)
    c.poly([(2.5, 8.5), (9.5, 8.5), (6, 4)], shade(col, 1.3))
    c.outline(OUT)
    return c


def drop_coin(r):
    n = 2 * r + 2
    c = Canvas(n, n)
    c.origin(0, n)
    g = rgb("#f0c445")
    c.circle(r + 1, r + 1, r, shade(g, 0.75))
    c.circle(r + 0.6, r + 1.4, r - 0.8, g)
    c.rect(r + 0.2, r * 0.55 + 1, max(1, r * 0.35), r * 0.9, shade(g, 1.35))
    c.outline(OUT)
    return c


def checkpoint():
    c = Canvas(28, 70)
    c.origin(14, 66)
    beam = rgb("#8ad8ff")
    for k, a in ((10, 40), (7, 70), (4, 110)):
        c.poly([(-k, 0), (k, 0), (k * 0.6, 64), (-k * 0.6, 64)], (beam[0], beam[1], beam[2], a))
    c.ellipse(0, 0, 12, 3, (255, 255, 255, 160))
    c.rect(-1, 0, 2, 46, rgb("#c9d2dc"))
    c.poly([(1, 46), (13, 41), (1, 36)], rgb("#d8403a"))
    c.outline(OUT)
    return c


def battle(out):
    b = "Images/battle/"
    out.write(b + "hpbar_back", hp_back())
    out.write(b + "hpbar_fill_0", hp_fill(rgb("#4cd964")))
    out.write(b + "hpbar_fill_1", hp_fill(rgb("#ff4a3a")))
    out.write(b + "ring_hero", ground_ring(rgb("#4ab8ff")))
    out.write(b + "ring_master", ground_ring(rgb("#ffb03a")))
    out.write(b + "ring_boss", ground_ring(rgb("#ff3a3a"), boss=True))
    out.write(b + "ring_control", control_ring(rgb("#ffe04a")))
    out.write(b + "control_arrow", control_arrow(rgb("#ffe04a")), pivot=(0.5, 0.0))
    for i, r in enumerate((3, 4, 5, 6)):
        out.write(b + "coin%d" % i, drop_coin(r))
    out.write(b + "checkpoint", checkpoint(), pivot=(0.5, 4 / 70.0))
    out.write(b + "shadow", shadow())


def shadow():
    c = Canvas(32, 8)
    c.origin(16, 4)
    c.ellipse(0, 0, 15, 3.5, (0, 0, 0, 90))
    return c
