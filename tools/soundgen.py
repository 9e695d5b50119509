#!/usr/bin/env python3
"""Synthesises the interface clips (content/sounds) and the theme music (content/music), 16-bit mono WAV.

Run from the repository root: python3 tools/soundgen.py. The output is committed; the game never
generates sound at run time. Deterministic: the same script writes the same bytes.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.join(os.path.dirname(__file__), "..", "content", "sounds")


def env(i, n, attack=0.005, release=0.08):
    t = i / RATE
    total = n / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    r = min(1.0, (total - t) / release) if release > 0 else 1.0
    return max(0.0, min(a, r))


def tone(freq, dur, vol=0.5, shape="sine", attack=0.005, release=0.08, slide=0.0, vibrato=0.0):
    n = int(dur * RATE)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq + slide * t / max(dur, 1e-6)
        if vibrato:
            f *= 1 + 0.01 * math.sin(2 * math.pi * vibrato * t)
        phase += f / RATE
        p = phase % 1.0
        if shape == "sine":
            s = math.sin(2 * math.pi * p)
        elif shape == "square":
            s = 1.0 if p < 0.5 else -1.0
            s *= 0.5
        elif shape == "tri":
            s = 4 * abs(p - 0.5) - 1
        else:  # saw
            s = 2 * p - 1
            s *= 0.6
        out.append(s * vol * env(i, n, attack, release))
    return out


def noise(dur, vol=0.4, release=0.05, lowpass=0.3, seed=1):
    rnd = random.Random(seed)
    n = int(dur * RATE)
    out, last = [], 0.0
    for i in range(n):
        last += lowpass * (rnd.uniform(-1, 1) - last)
        out.append(last * vol * env(i, n, 0.002, release))
    return out


def seq(*parts):
    out = []
    for p in parts:
        out.extend(p)
    return out


def mix(*tracks):
    n = max(len(t) for t in tracks)
    return [sum(t[i] for t in tracks if i < len(t)) for i in range(n)]


def silence(dur):
    return [0.0] * int(dur * RATE)


def notes(freqs, dur, **kw):
    return seq(*[tone(f, dur, **kw) for f in freqs])


def write(name, samples, folder=OUT):
    peak = max(1e-6, max(abs(s) for s in samples))
    scale = min(1.0, 0.9 / peak)
    path = os.path.join(folder, name + ".wav")
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s * scale)) * 32767)) for s in samples))


C4, D4, E4, F4, G4, A4, B4 = 261.63, 293.66, 329.63, 349.23, 392.0, 440.0, 493.88
C5, D5, E5, F5, G5, A5, B5, C6 = 523.25, 587.33, 659.25, 698.46, 783.99, 880.0, 987.77, 1046.5


def clips():
    return {
        # Short neutral tap.
        "click": tone(1200, 0.04, 0.5, "sine", release=0.03),
        # Soft two-note confirm.
        "select": seq(tone(E5, 0.05, 0.45, "tri"), tone(A5, 0.08, 0.45, "tri")),
        # Dull low buzz: refused.
        "block": mix(tone(110, 0.18, 0.5, "square", release=0.05), tone(116, 0.18, 0.3, "square", release=0.05)),
        # Falling whoosh: a board closes.
        "close": mix(tone(700, 0.1, 0.35, "tri", slide=-400), noise(0.1, 0.15, seed=3)),
        # Long falling groan: the battle is lost.
        "dieeffect": seq(tone(G4, 0.25, 0.5, "saw", slide=-60), tone(E4, 0.25, 0.5, "saw", slide=-60), tone(C4, 0.6, 0.5, "saw", slide=-120, release=0.4)),
        # Metallic clank: gear goes on.
        "equip": mix(tone(880, 0.12, 0.4, "square", release=0.1), tone(1320, 0.09, 0.25, "sine"), noise(0.05, 0.3, seed=5, lowpass=0.8)),
        # Rising arpeggio: level up.
        "levelup": notes([C5, E5, G5, C6], 0.09, vol=0.45, shape="square", release=0.04) + tone(C6, 0.3, 0.4, "tri", release=0.25),
        # Low thump with a rasp: a monster arrives.
        "monsterout": mix(tone(90, 0.2, 0.6, "sine", slide=-40, release=0.15), noise(0.15, 0.25, seed=7, lowpass=0.15)),
        # Bright double ding: coins.
        "pickupcoin": seq(tone(B5, 0.05, 0.4, "square"), tone(E5 * 2, 0.12, 0.4, "square", release=0.1)),
        # Sparkle: an item.
        "pickupitem": notes([G5, B5, D5 * 2], 0.05, vol=0.35, shape="tri"),
        # Choosing a hero.
        "selecthero": seq(tone(D5, 0.06, 0.4, "square"), tone(G5, 0.06, 0.4, "square"), tone(B5, 0.12, 0.4, "square", release=0.1)),
        # Choosing an item: soft pop.
        "selectitem": tone(900, 0.06, 0.45, "sine", slide=300),
        # Cash register: sold.
        "sell": seq(noise(0.03, 0.3, seed=11, lowpass=0.9), tone(C6, 0.06, 0.35, "square"), tone(G5, 0.14, 0.35, "square", release=0.12)),
        # Drum hit: into battle.
        "slectbattle": mix(tone(140, 0.16, 0.6, "sine", slide=-80), noise(0.12, 0.35, seed=13, lowpass=0.5)),
        # Page turn swish.
        "slide": noise(0.12, 0.45, release=0.08, lowpass=0.35, seed=17),
        # Reverse clank: gear comes off.
        "unequip": mix(tone(660, 0.12, 0.4, "square", slide=-300, release=0.1), noise(0.05, 0.2, seed=19, lowpass=0.8)),
        # Down step: hero leaves the party.
        "unselecthero": seq(tone(B5, 0.06, 0.4, "square"), tone(G5, 0.06, 0.4, "square"), tone(D5, 0.1, 0.4, "square", release=0.08)),
        # Shimmer up: enhancement or reveal.
        "upgradeitem": mix(tone(600, 0.35, 0.35, "tri", slide=900, release=0.15), tone(1200, 0.35, 0.15, "sine", slide=1200, release=0.2)),
        # Magic chord: skill upgrade.
        "upgradeskill": mix(tone(C5, 0.4, 0.3, "tri", release=0.3), tone(E5, 0.4, 0.25, "tri", release=0.3), tone(G5, 0.4, 0.25, "tri", release=0.3), tone(C6, 0.25, 0.2, "sine", release=0.2)),
        # Fanfare: victory.
        "win": seq(tone(G4, 0.12, 0.45, "square"), tone(C5, 0.12, 0.45, "square"), tone(E5, 0.12, 0.45, "square"),
                   tone(G5, 0.24, 0.45, "square"), tone(E5, 0.12, 0.45, "square"), tone(G5, 0.6, 0.45, "square", release=0.35)),
    }


def theme():
    """Sixteen bars of a marching tune over a bass line; loops cleanly (starts and ends at rest)."""
    beat = 0.25
    melody = [E5, G5, A5, G5, E5, D5, C5, D5, E5, E5, D5, C5, D5, 0, 0, 0,
              E5, G5, A5, B5, C6, B5, A5, G5, A5, G5, E5, D5, C5, 0, 0, 0] * 2
    bass = [C4 / 2, C4 / 2, G4 / 4, G4 / 4, A4 / 4, A4 / 4, F4 / 4, G4 / 4] * 4
    lead = seq(*[tone(f, beat, 0.22, "square", release=0.06) if f else silence(beat) for f in melody])
    low = seq(*[tone(f, beat * 2, 0.3, "tri", release=0.1) for f in bass])
    drums = []
    for i in range(len(melody)):
        hit = noise(0.05, 0.18 if i % 2 == 0 else 0.08, seed=23 + i % 4, lowpass=0.6)
        drums.extend(hit + silence(beat - len(hit) / RATE))
    return mix(lead, low, drums)


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, samples in clips().items():
        write(name, samples)
    music = os.path.join(OUT, "..", "music")
    os.makedirs(music, exist_ok=True)
    write("theme", theme(), music)


if __name__ == "__main__":
    main()
