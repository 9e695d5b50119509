"""Effect pictures (content/fx-pictures): hit sparks, arrival and level-up effects, the one projectile,
and a kit of skill-effect frames (slashes, whirls, shock waves, bursts, thrusts, pillars, orbs) in
seven colours for the skill templates to build on. Frames are NAME_<i>; pivot at the centre unless noted.
"""
import math
import random

from raster import Canvas, rgb, shade, mix

# colour ramps: core, main, rim
RAMPS = {
    "white": (rgb("#ffffff"), rgb("#dfe9ff"), rgb("#8aa0d8")),
    "gold": (rgb("#fffbe0"), rgb("#ffd84a"), rgb("#d8801a")),
    "cyan": (rgb("#f0ffff"), rgb("#62e0ff"), rgb("#2a7ad8")),
    "red": (rgb("#fff0e0"), rgb("#ff5a3a"), rgb("#a81a2a")),
    "green": (rgb("#f4ffe0"), rgb("#8fe04a"), rgb("#2a8a3a")),
    "purple": (rgb("#fff0ff"), rgb("#c87aff"), rgb("#5a2aa8")),
    "orange": (rgb("#fff4d0"), rgb("#ff9a2a"), rgb("#c84a1a")),
}


def a(c, alpha):
    return (c[0], c[1], c[2], max(0, min(255, int(alpha))))


def fade(t, start=0.6):
    """Opacity over an effect's life: full, then fading after `start`."""
    return 255 if t <= start else 255 * (1 - (t - start) / (1 - start))


def slash(ramp, t, w=64, h=64):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(w / 2.0, h / 2.0)
    sweep = 40 + 140 * min(1.0, t * 1.6)
    a0 = 110 - sweep
    al = fade(t, 0.5)
    r = 26
    c.arc_band(0, 0, r - 14 * (1 - t * 0.6), r, a0, 110, a(rim, al * 0.8))
    c.arc_band(0, 0, r - 10 * (1 - t * 0.6), r - 1, a0 + sweep * 0.25, 110, a(main, al))
    c.arc_band(0, 0, r - 5 * (1 - t * 0.5), r - 1, a0 + sweep * 0.55, 110, a(core, al))
    return c


def whirl(ramp, t, w=80, h=56):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(w / 2.0, h / 2.0)
    al = fade(t, 0.6)
    rot = t * 540
    for k in range(3):
        base = rot + k * 120
        c.arc_band(0, 0, 20, 27, base, base + 90, a(rim, al * 0.7))
        c.arc_band(0, 0, 22, 26, base + 30, base + 90, a(main, al))
        c.arc_band(0, 0, 24, 26, base + 60, base + 90, a(core, al))
    # squash to an ellipse seen from the side
    out = Canvas(w, h)
    for y in range(h):
        for x in range(w):
            sy = int(h / 2 + (y - h / 2) * 1.6)
            if 0 <= sy < h:
                p = c.get(x, sy)
                if p[3]:
                    out.set_raw(x, y, p)
    return out


def wave(ramp, t, w=96, h=36):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(0, h)
    al = fade(t, 0.5)
    x = 10 + t * (w - 30)
    hh = 30 * (1 - 0.5 * t)
    c.poly([(x - 18, 0), (x + 6, 0), (x + 2, hh), (x - 4, hh * 0.8)], a(rim, al * 0.7))
    c.poly([(x - 12, 0), (x + 4, 0), (x + 1, hh * 0.85), (x - 3, hh * 0.6)], a(main, al))
    c.poly([(x - 6, 0), (x + 2, 0), (x, hh * 0.6)], a(core, al))
    rng = random.Random(int(t * 100))
    for _ in range(6):
        px, py = x - 20 - rng.random() * 20, rng.random() * 8
        c.rect(px, py, 2, 2, a(main, al * 0.8))
    return c


def burst(ramp, t, w=96, h=96):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(w / 2.0, h / 2.0)
    al = fade(t, 0.55)
    r = 8 + 38 * math.sqrt(t)
    c.arc_band(0, 0, max(0, r - 6), r, 0, 360, a(rim, al * 0.8))
    if t < 0.7:
        c.star(0, 0, r * 0.9, r * 0.35, 8, a(main, al), rot=t * 60)
        c.star(0, 0, r * 0.55, r * 0.2, 8, a(core, al), rot=22 + t * 60)
    rng = random.Random(7)
    for k in range(12):
        ang = rng.random() * math.tau
        d = r * (0.8 + rng.random() * 0.4)
        c.rect(math.cos(ang) * d, math.sin(ang) * d, 2, 2, a(core, al))
    return c


def thrust(ramp, t, w=80, h=24):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(0, h / 2.0)
    al = fade(t, 0.4)
    L = 20 + 56 * min(1.0, t * 2)
    c.poly([(0, -4), (L - 8, -3), (L, 0), (L - 8, 3), (0, 4)], a(rim, al * 0.7))
    c.poly([(L * 0.2, -2.5), (L - 6, -2), (L - 1, 0), (L - 6, 2), (L * 0.2, 2.5)], a(main, al))
    c.line(L * 0.35, 0, L - 4, 0, a(core, al), 1.5)
    return c


def pillar(ramp, t, w=40, h=96):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(w / 2.0, h)
    al = fade(t, 0.55)
    grow = min(1.0, t * 3)
    top = h * grow
    wd = 14 * (1 - 0.6 * max(0.0, t - 0.5))
    c.poly([(-wd, 0), (wd, 0), (wd * 0.7, top), (-wd * 0.7, top)], a(rim, al * 0.6))
    c.poly([(-wd * 0.6, 0), (wd * 0.6, 0), (wd * 0.4, top), (-wd * 0.4, top)], a(main, al))
    c.poly([(-wd * 0.25, 0), (wd * 0.25, 0), (wd * 0.15, top), (-wd * 0.15, top)], a(core, al))
    c.ellipse(0, 1, wd * 1.4, 3, a(main, al))
    return c


def orb(ramp, t, w=24, h=24):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(w / 2.0, h / 2.0)
    pulse = 1 + 0.15 * math.sin(t * math.tau)
    c.circle(0, 0, 10 * pulse, a(rim, 110))
    c.circle(0, 0, 7 * pulse, main)
    c.circle(-1.5, 1.5, 3.5 * pulse, core)
    return c


def spark(ramp, t, w=40, h=40, rays=6, seed=1):
    core, main, rim = ramp
    c = Canvas(w, h)
    c.origin(w / 2.0, h / 2.0)
    al = fade(t, 0.35)
    r = 4 + 15 * math.sqrt(t)
    rng = random.Random(seed)
    for k in range(rays):
        ang = k * math.tau / rays + rng.random() * 0.4
        d0 = r * 0.3
        c.capsule(math.cos(ang) * d0, math.sin(ang) * d0, math.cos(ang) * r, math.sin(ang) * r,
                  2.2 * (1 - t * 0.7), a(main, al), 0.6)
    if t < 0.5:
        c.circle(0, 0, 6 * (1 - t), a(core, al))
    c.arc_band(0, 0, max(0, r * 0.8 - 2), r * 0.8, 0, 360, a(rim, al * 0.6))
    return c


def smoke(col, t, w=64, h=64, seed=3, rise=12):
    c = Canvas(w, h)
    c.origin(w / 2.0, h - 6)
    rng = random.Random(seed)
    al = fade(t, 0.4)
    k_ = w / 64.0
    for k in range(11):
        ang = rng.random() * math.pi
        d = (6 + 22 * t) * (0.5 + rng.random() * 0.6) * k_
        x, y = math.cos(ang) * d, math.sin(ang) * d * 0.6 + t * rise
        r = ((6 + rng.random() * 6) * (1 - 0.3 * t) + 4 * t) * k_
        c.circle(x, y + 6, r, a(shade(col, 0.8 + 0.4 * rng.random()), al))
    return c


def levelup(t, w=64, h=80):
    gold = RAMPS["gold"]
    c = Canvas(w, h)
    c.origin(w / 2.0, h - 6)
    al = fade(t, 0.55)
    rng = random.Random(11)
    ry = 12 * (1 - t) + 4
    for k in range(14):
        x = -20 + rng.random() * 40
        top = t * 70 + rng.random() * 20
        ln = 8 + rng.random() * 10
        c.line(x, max(0, top - ln), x, top, a(gold[1], al), 1)
        c.rect(x - 0.5, top, 1.5, 1.5, a(gold[0], al))
    c.ellipse(0, 2, 24, ry * 0.35 + 2, a(gold[2], al * 0.5))
    for deg in range(0, 360, 12):
        r = math.radians(deg)
        c.rect(math.cos(r) * 22 - 1, 4 + t * 30 + math.sin(r) * 6, 2, 2, a(gold[1] if deg % 24 else gold[0], al * 0.9))
    return c


def arrow_projectile(k):
    c = Canvas(28, 10)
    c.origin(0, 5)
    fire = RAMPS["orange"]
    # flame trail flickers between the two frames
    c.poly([(0, -2 - k), (12, -1.5), (12, 1.5), (0, 2 + k)], a(fire[2], 180))
    c.poly([(5, -1), (14, -1), (14, 1), (5, 1)], a(fire[1], 230))
    c.line(8, 0, 22, 0, rgb("#8a5a2b"), 1.4)
    c.poly([(21, -2.5), (27, 0), (21, 2.5)], rgb("#e8e2cc"))
    c.poly([(8, 0), (5, 3), (10, 1)], rgb("#e8e2cc"))
    c.poly([(8, 0), (5, -3), (10, -1)], rgb("#e8e2cc"))
    return c


def explosion(t, w=48, h=48):
    fire = RAMPS["orange"]
    c = Canvas(w, h)
    c.origin(w / 2.0, h / 2.0)
    al = fade(t, 0.45)
    r = 5 + 16 * math.sqrt(t)
    c.circle(0, 0, r, a(fire[2], al * 0.8))
    c.circle(0, 0, r * 0.75, a(fire[1], al))
    if t < 0.5:
        c.circle(0, 0, r * 0.45, a(fire[0], al))
    rng = random.Random(5)
    for k in range(8):
        ang = rng.random() * math.tau
        c.rect(math.cos(ang) * r * 1.1, math.sin(ang) * r * 1.1, 2, 2, a(rgb("#5a4a4a"), al))
    return c


KIT = {
    "slash": (slash, 5, (0.5, 0.5)), "whirl": (whirl, 6, (0.5, 0.5)), "wave": (wave, 6, (0.1, 0.0)),
    "burst": (burst, 8, (0.5, 0.5)), "thrust": (thrust, 4, (0.0, 0.5)), "pillar": (pillar, 6, (0.5, 0.0)),
    "orb": (orb, 4, (0.5, 0.5)),
}


def frames(out, name, fn, n, pivot=(0.5, 0.5)):
    for i in range(n):
        t = i / float(n - 1) if n > 1 else 0.0
        out.write("fx-pictures/%s_%d" % (name, i), fn(t), pivot=pivot)


def generate(out):
    # hit effects named by the skill rows
    frames(out, "effect1", lambda t: spark(RAMPS["white"], t, rays=5, seed=1), 5)
    frames(out, "effect2", lambda t: spark(RAMPS["orange"], t, rays=7, seed=2), 5)
    frames(out, "effect3", lambda t: spark(RAMPS["cyan"], t, rays=6, seed=3), 5)
    frames(out, "effect4", lambda t: spark(RAMPS["purple"], t, w=48, h=48, rays=9, seed=4), 6)
    frames(out, "2004_A_role_hit", explosion, 6)
    for k in (0, 1):
        out.write("fx-pictures/2004_A_role_%d" % k, arrow_projectile(k), pivot=(0.8, 0.5))
    # arrival and level-up
    frames(out, "monsterout_effup", lambda t: smoke(rgb("#8a6aa8"), t), 8, (0.5, 6 / 64.0))
    frames(out, "Bossout_effup", lambda t: boss_arrival(t), 8, (0.5, 6 / 112.0))
    frames(out, "levelup_effup", levelup, 8, (0.5, 6 / 80.0))
    frames(out, "dust", lambda t: smoke(rgb("#c8b89a"), t, w=32, h=20, seed=9, rise=2), 5, (0.5, 6 / 20.0))
    # the skill kit
    for kind, (fn, n, pivot) in KIT.items():
        for col, ramp in RAMPS.items():
            frames(out, "%s_%s" % (kind, col), lambda t, fn=fn, ramp=ramp: fn(ramp, t), n, pivot)


def boss_arrival(t):
    red = RAMPS["red"]
    c = Canvas(96, 112)
    c.origin(48, 106)
    al = fade(t, 0.6)
    grow = min(1.0, t * 2.5)
    for wd, col, k in ((26, red[2], 0.6), (16, red[1], 0.9), (7, red[0], 1.0)):
        c.poly([(-wd, 0), (wd, 0), (wd * 0.5, 104 * grow), (-wd * 0.5, 104 * grow)], a(col, al * k))
    c.ellipse(0, 2, 40 * grow + 4, 6, a(red[1], al * 0.8))
    sm = smoke(rgb("#3a1a2a"), t, w=96, h=112, seed=21)
    c.blit(sm, 0, 0)
    return c
