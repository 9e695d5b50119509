#!/usr/bin/env python3
"""Draws every picture of the game into content/ (see README.md beside this file for the list).

Run from anywhere: python3 tools/artgen/artgen.py [--scale N] [--only fighters,items,...]
Standard library only and deterministic: the same script writes the same bytes.

Battle pictures (fighters, effects, maps, drops, bars, rings) are drawn at 1x on a pixel grid of
30 art pixels per world unit; interface pictures are drawn at 1x and written at 2x, so one art pixel
is two canvas units everywhere (the battle's 60 canvas units per world unit). Each PNG has a
NAME.png.json beside it with its pixels per unit, pivot and "filter": "point" (and "border" for
nine-slice pieces). --scale N writes the battle pictures N times larger with N times the pixels per
unit, so world sizes stay the same.
"""
import argparse
import json
import os
import sys
import time

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
CONTENT = os.path.join(ROOT, "content")

PPU = 30        # battle: art pixels per world unit
UI_SCALE = 2    # interface: canvas units per art pixel


class Out:
    def __init__(self, scale):
        self.scale = scale
        self.count = 0
        self.bytes = 0

    def write(self, rel, canvas, ppu=None, pivot=(0.5, 0.5), border=None, ui=False):
        """Writes content/REL.png and its settings file."""
        k = UI_SCALE if ui else self.scale
        pic = canvas.scaled(k)
        path = os.path.join(CONTENT, rel + ".png")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        data = pic.png_bytes()
        with open(path, "wb") as f:
            f.write(data)
        meta = {"pixelsPerUnit": (ppu if ppu is not None else PPU) * k,
                "pivot": [round(pivot[0], 4), round(pivot[1], 4)], "filter": "point"}
        if border is not None:
            meta["border"] = [b * k for b in border]
        text = json.dumps(meta, separators=(", ", ": ")) + "\n"
        with open(path + ".json", "w") as f:
            f.write(text)
        self.count += 1
        self.bytes += len(data) + len(text)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--scale", type=int, default=1, help="pixel scale of battle pictures")
    ap.add_argument("--only", default="", help="comma list: fighters, items, skills, ui, fx, maps, battle")
    args = ap.parse_args()
    only = set(filter(None, args.only.split(",")))
    out = Out(args.scale)
    import importlib
    jobs = [("fighters", "fightergen", "generate"), ("items", "icongen", "items"), ("skills", "icongen", "skills"),
            ("ui", "uigen", "generate"), ("battle", "uigen", "battle"), ("fx", "fxgen", "generate"),
            ("maps", "mapgen", "generate")]
    for name, module, func in jobs:
        if only and name not in only:
            continue
        fn = getattr(importlib.import_module(module), func)
        t = time.time()
        n0 = out.count
        fn(out)
        print("%-8s %4d pictures  %.1fs" % (name, out.count - n0, time.time() - t))
    print("total    %4d pictures  %.2f MB" % (out.count, out.bytes / 1e6))


if __name__ == "__main__":
    main()
