#!/usr/bin/env python3
"""Synthesises the battle sound effects (content/fx), 16-bit mono WAV, one per sound the character
and skill tables name: hits, weapon swings, spells, projectiles and deaths.

Run from the repository root: python3 tools/fxgen.py. The output is committed; the game never
generates sound at run time. Deterministic: each clip is seeded from its own name.
"""
import math
import os
import random
import re
import sys
import zlib

sys.dont_write_bytecode = True

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "battlecontent"))
from soundgen import RATE, mix, noise, seq, silence, tone, write  # noqa: E402
import tables  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "fx")


def seed_of(name):
    return zlib.crc32(name.lower().encode("utf-8"))


def gain(samples, g):
    return [s * g for s in samples]


def drive(samples, k=2.5):
    """Soft clipping: makes hits crunchy without harsh edges."""
    return [math.tanh(k * s) / math.tanh(k) for s in samples]


def bandnoise(dur, vol, lowpass, seed, release=0.05, attack=0.002, sweep=0.0):
    """Filtered noise whose filter opens (sweep > 0) or closes (sweep < 0) over the clip."""
    rnd = random.Random(seed)
    n = int(dur * RATE)
    out, last = [], 0.0
    for i in range(n):
        f = i / max(1, n - 1)
        lp = min(0.95, max(0.01, lowpass + sweep * f))
        last += lp * (rnd.uniform(-1, 1) - last)
        t = i / RATE
        a = min(1.0, t / attack) if attack > 0 else 1.0
        r = min(1.0, (dur - t) / release) if release > 0 else 1.0
        out.append(last * vol * max(0.0, min(a, r)))
    return out


def swell(dur, vol, lowpass, seed, peak=0.4):
    """Noise that rises to a peak and falls away: the air of a swing."""
    rnd = random.Random(seed)
    n = int(dur * RATE)
    out, last = [], 0.0
    for i in range(n):
        f = i / max(1, n - 1)
        e = (f / peak) if f < peak else max(0.0, (1 - f) / (1 - peak))
        lp = lowpass * (0.4 + 0.6 * e)
        last += lp * (rnd.uniform(-1, 1) - last)
        out.append(last * vol * e * e)
    return out


def impact(seed, weight=1.0, bright=0.5):
    """A hit: a falling thump under a short crack."""
    rnd = random.Random(seed)
    base = 70 + 50 * rnd.random()
    body = tone(base * (1.5 - 0.5 * weight), 0.16 + 0.08 * weight, 0.8, "sine", attack=0.001,
                release=0.12, slide=-base * 0.6)
    crack = bandnoise(0.06 + 0.03 * weight, 0.7, 0.3 + 0.5 * bright, seed + 1, release=0.05)
    snap = tone(900 + 900 * bright, 0.025, 0.3, "square", attack=0.001, release=0.02, slide=-500)
    # hits come thick and fast: punchy but a step below the spells
    return gain(drive(mix(body, crack, snap), 1.2), 0.7)


def swoosh(seed, length=0.22, pitch=1.0, heavy=False):
    """A weapon swing: a rising-then-falling band of air, with a faint edge whistle."""
    rnd = random.Random(seed)
    air = swell(length, 0.9, 0.12 + 0.2 * pitch, seed, peak=0.35 + 0.2 * rnd.random())
    whistle = tone(500 * pitch + 300 * rnd.random(), length, 0.08, "sine", attack=length * 0.3,
                   release=length * 0.5, slide=-250 * pitch)
    parts = [air, whistle]
    if heavy:
        parts.append(tone(110, length, 0.35, "sine", attack=length * 0.3, release=length * 0.6, slide=-50))
    return mix(*parts)


def spell(seed, letter, strong=False):
    """A skill: swing or charge, then a tonal burst; the letter picks the flavour."""
    rnd = random.Random(seed)
    root = 160 + 220 * rnd.random()
    if letter == "q":
        # dash and strike
        charge = swoosh(seed, 0.25, 1.3, heavy=True)
        burst = impact(seed + 3, 0.8, 0.7)
        return mix(charge, seq(silence(0.15), burst))
    if letter == "w":
        # rising energy sweep
        sweep = tone(root, 0.45, 0.35, "saw", attack=0.02, release=0.2, slide=root * 2.5, vibrato=6)
        shimmer = tone(root * 3, 0.45, 0.12, "tri", attack=0.05, release=0.25, slide=root * 4)
        air = bandnoise(0.45, 0.35, 0.05, seed, attack=0.05, release=0.25, sweep=0.5)
        return mix(sweep, shimmer, air)
    if letter == "e":
        # crackling blast
        zap = [s * (1 if (i // 37) % 2 else -1) for i, s in enumerate(tone(root * 2, 0.3, 0.35, "square", slide=-root))]
        blast = bandnoise(0.35, 0.8, 0.6, seed, release=0.25, sweep=-0.5)
        return drive(mix(zap, seq(silence(0.05), blast), tone(90, 0.35, 0.6, "sine", slide=-40, release=0.25)), 2.0)
    # r, and anything grander: a deep boom with a ringing chord
    boom = mix(tone(55, 0.8 if strong else 0.6, 0.9, "sine", attack=0.002, release=0.5, slide=-25),
               bandnoise(0.7, 0.7, 0.4, seed, release=0.5, sweep=-0.35))
    chord = mix(*[tone(root * k, 0.7, 0.12, "tri", attack=0.02, release=0.45, vibrato=5) for k in (1, 1.26, 1.5, 2)])
    rise = swoosh(seed + 9, 0.3, 1.6)
    return drive(mix(seq(rise, boom), seq(silence(0.25), chord)), 1.6)


def death(seed, hero):
    """A fall: a voice-like descending groan and a body thud."""
    rnd = random.Random(seed)
    f0 = (180 if hero else 260) + 80 * rnd.random()
    groan = tone(f0, 0.45, 0.4, "saw", attack=0.01, release=0.25, slide=-f0 * 0.55, vibrato=9 if hero else 14)
    rasp = bandnoise(0.4, 0.25, 0.2, seed, attack=0.02, release=0.25)
    thud = impact(seed + 5, 1.0, 0.1)
    return mix(groan, rasp, seq(silence(0.38), thud))


def explosion(seed):
    return drive(mix(tone(60, 0.7, 0.9, "sine", attack=0.001, release=0.55, slide=-30),
                     bandnoise(0.7, 0.9, 0.7, seed, release=0.55, sweep=-0.6)), 2.2)


def clip_for(name):
    """The clip of one table name. Names follow the tables' own patterns (see tables.sound_names)."""
    seed = seed_of(name)
    low = name.lower()
    m = re.fullmatch(r"sound ([1-5])", low)
    if m:
        k = int(m.group(1))
        return impact(seed, weight=0.6 + 0.1 * k, bright=[0.8, 0.5, 0.9, 0.3, 0.2][k - 1])
    if low.endswith("_die"):
        return death(seed, hero=low.startswith("1"))
    if low.endswith("boom"):
        return explosion(seed)
    if low.startswith("sound "):
        # the few hero skills that share generic spell sounds
        return spell(seed, "wreq"[seed % 4], strong=True)
    m = re.fullmatch(r"(\d+)_([a-z])(\d?)(?:_\d+)?", low)
    if m:
        owner, letter, step = int(m.group(1)), m.group(2), int(m.group(3) or 1)
        monster = owner >= 2000
        if letter == "a":
            if monster:
                # a claw or club: lower, heavier
                return swoosh(seed, 0.3, 0.6, heavy=True)
            return swoosh(seed, 0.18 + 0.03 * step, 0.9 + 0.12 * step, heavy=step >= 5)
        return spell(seed, letter, strong=step >= 4 or letter == "r")
    return swoosh(seed)


def main():
    os.makedirs(OUT, exist_ok=True)
    names = tables.sound_names()
    for name in names:
        write(name, clip_for(name), OUT)
    print(f"wrote {len(names)} clips to {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
