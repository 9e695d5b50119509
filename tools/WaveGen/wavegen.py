#!/usr/bin/env python3
"""Writes the wave rows of the 300 normal missions as six C# files, one per range of fifty missions.

    python3 tools/WaveGen/wavegen.py            # write src/Vanguard.Game/data/qd_monster_groupTable.Missions*.cs
    python3 tools/WaveGen/wavegen.py --check    # only report how the table meets its profile

The free wave sizes are chosen once by annealing and kept in sizes.json, so the output is stable;
--resize chooses them again. The monsters drawn for them are kept in draw.json; --redraw draws
them again (a search of some minutes). tune.py and swap.py then nudge wave sizes one monster at a time (swap.py
in pairs within a range); their changes are kept in tune.json and laid over the saved draw.
The last word is the wave search (tools/WaveSearch), which anneals over the same pieces and judges
each draft by the game's own profile tests: export.py writes its start, adopt.py lays its result
into tune.json and rewrites the rows.
"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from structure import PLACES  # noqa: E402
from model import Model  # noqa: E402
from sizes import SizeModel  # noqa: E402
from content import Filler  # noqa: E402
from repair import repair  # noqa: E402
from checks import Checker  # noqa: E402

ROOT = os.path.abspath(os.path.join(HERE, "..", ".."))
OUT = os.path.join(ROOT, "src", "Vanguard.Game", "data")
RANGES = [(1, 50, "Missions001To050", "LoadMissions1To50"), (51, 100, "Missions051To100", "LoadMissions51To100"),
          (101, 150, "Missions101To150", "LoadMissions101To150"), (151, 200, "Missions151To200", "LoadMissions151To200"),
          (201, 250, "Missions201To250", "LoadMissions201To250"), (251, 300, "Missions251To300", "LoadMissions251To300")]


def sizes_for(model, resize):
    path = os.path.join(HERE, "sizes.json")
    if not resize and os.path.exists(path):
        with open(path) as f:
            saved = json.load(f)
        sm = SizeModel(model)
        out = {}
        for p in sm.vars:
            key = f"{p[1][0]}{p[1][1]}"
            out[p[1]] = saved.get(key, 6)
        return out
    sm = SizeModel(model)
    sm.anneal(400000)
    out = {p[1]: sm.x[j] for j, p in enumerate(sm.vars)}
    with open(path, "w") as f:
        json.dump({f"{c[0]}{c[1]}": v for c, v in out.items()}, f, indent=0, sort_keys=True)
    return out


def fit(w, p, model, sizes):
    """A drawn wave stretched or cut to the size now planned for it (runs grow or shrink)."""
    kind, cell = p
    if kind == "app" or model.spec[cell][0] != "gen":
        return w
    n = sizes.get(cell, len(w))
    w = list(w)
    while len(w) > n:
        runs = [i for i in range(len(w)) if w[i] < 100000 and w[i] not in (10010, 10040, 10050, 10060)
                and ((i > 0 and w[i - 1] == w[i]) or (i + 1 < len(w) and w[i + 1] == w[i]))]
        runs = runs or [i for i in range(len(w)) if w[i] < 10000]
        if not runs:
            break
        del w[runs[-1]]
    while len(w) < n:
        plain = [i for i in range(len(w)) if w[i] < 10000] or [i for i in range(len(w)) if w[i] < 100000]
        if not plain:
            break
        i = plain[len(plain) // 2]
        w.insert(i, w[i])
    bosses = [i for i in w if i >= 100000]
    if bosses:
        from structure import boss_pos_rule, boss_place
        rows = [r for r in model.where[p] if r[1] == boss_place(r[0])]
        if rows:
            rule = boss_pos_rule(rows[0][0])
            b = bosses[0]
            w = [i for i in w if i != b]
            if rule == "first":
                w.insert(0, b)
            elif rule == "last":
                w.append(b)
            elif rule == "inside":
                w.insert(max(1, min(len(w) - 1, len(w) // 2)), b)
            else:
                w.insert(rule[1] - 1, b)
    return w


def tuned(table):
    """The drawn table with the size nudges of tune.py (kept in tune.json) laid over it."""
    path = os.path.join(HERE, "tune.json")
    if os.path.exists(path):
        with open(path) as f:
            for key, w in json.load(f).items():
                n = int(key[:-2])
                table[(n, key[-2:])] = list(w)
    return table


def piece_key(p):
    return f"{p[0]}:{p[1][0]}{p[1][1]}"


def build(resize=False, redraw=False):
    model = Model()
    sizes = sizes_for(model, resize)
    filler = Filler(model, sizes)
    path = os.path.join(HERE, "draw.json")
    if not resize and not redraw and os.path.exists(path):
        with open(path) as f:
            saved = json.load(f)
        for p in model.pieces:
            if piece_key(p) in saved and not (p[0] == "own" and model.spec[p[1]][0] == "lit"):
                filler.content[p] = saved[piece_key(p)]
        filler.fill()
        return tuned(filler.table())
    start = os.environ.get("WAVEGEN_FROM")
    if start:
        with open(start) as f:
            saved = json.load(f)
        for p in model.pieces:
            if piece_key(p) in saved and not (p[0] == "own" and model.spec[p[1]][0] == "lit"):
                filler.content[p] = fit(saved[piece_key(p)], p, model, sizes)
                allowed = filler.allowed[p]
                w = filler.content[p]
                for i, x in enumerate(w):
                    if x < 100000 and x not in allowed and x not in (10010, 10040, 10050, 10060):
                        same = sorted(y for y in allowed if (y < 10000) == (x < 10000)) or sorted(allowed)
                        if same:
                            w[i] = same[0]
    filler.fill()
    print(repair(filler, int(os.environ.get("WAVEGEN_ITERS", "30000")), seed=int(os.environ.get("WAVEGEN_SEED", "11"))))
    with open(os.environ.get("WAVEGEN_DRAW", path), "w") as f:
        json.dump({piece_key(p): filler.content[p] for p in model.pieces}, f, indent=0, sort_keys=True)
    return filler.table()


def emit(table):
    for a, b, name, method in RANGES:
        lines = ["// Generated by tools/WaveGen/wavegen.py; edit the generator, not this file.",
                 "namespace Vanguard.Game.data;", "",
                 "public partial class qd_monster_groupTable", "{",
                 f"    partial void {method}()", "    {"]
        for m in range(a, b + 1):
            for pl in PLACES:
                w = table[(m, pl)]
                monster = ";".join(str(i) for i in w) if w else "0"
                num = ";".join("1" for _ in w) if w else "0"
                lines.append(f'        W("{m}{pl}", "{monster}", "{num}");')
        lines += ["    }", "}", ""]
        with open(os.path.join(OUT, f"qd_monster_groupTable.{name}.cs"), "w", newline="\n") as f:
            f.write("\n".join(lines))


def main():
    args = sys.argv[1:]
    table = build(resize="--resize" in args, redraw="--redraw" in args)
    ch = Checker(table)
    fails = ch.run()
    for n in ch.notes:
        print(n)
    for f in fails:
        print("MISS", f)
    print(f"{len(fails)} misses")
    if "--check" not in args:
        emit(table)


if __name__ == "__main__":
    main()
