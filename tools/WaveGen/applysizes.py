"""Takes up the size solver's answer (tools/WaveSizes): the replay kinds it chose go into plan.py,
every piece is stretched or cut to its new length, and the table is written for the wave search.

    python3 tools/WaveGen/applysizes.py START.json LENGTHS.json OUT.json
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from structure import FIVE  # noqa: E402
from sizeproblem import piece_lengths  # noqa: E402

PLAN = os.path.join(HERE, "plan.py")


def set_codes(codes):
    """Rewrites the REPLAY block of plan.py with the chosen kinds."""
    with open(PLAN) as f:
        text = f.read()
    head, rest = text.split('REPLAY = """', 1)
    block, tail = rest.split('"""', 1)
    lines = []
    for line in block.strip("\n").splitlines():
        parts = line.split()
        n = int(parts[0])
        for i, pl in enumerate(FIVE):
            new = codes.get(f"{n}{pl}")
            if new is not None:
                parts[1 + i] = new
        lines.append(f"{parts[0]} " + " ".join(f"{c:<2}" for c in parts[1:]))
    with open(PLAN, "w") as f:
        f.write(head + 'REPLAY = """\n' + "\n".join(lines) + '\n"""' + tail)


def is_elite(i):
    return 10000 <= i < 100000


HEROES = {10010, 10020, 10030, 10040, 10050, 10060}


def fit(w, n, allowed):
    """The list grown or cut to n monsters: copies join plain runs, cuts come off runs; bosses and
    hero-based elites stay as they are."""
    w = list(w)
    while len(w) > n:
        runs = [i for i in range(len(w)) if w[i] < 100000 and w[i] not in HEROES and ((i > 0 and w[i - 1] == w[i]) or (i + 1 < len(w) and w[i + 1] == w[i]))]
        plain = [i for i in runs if w[i] < 10000] or runs or [i for i in range(len(w)) if w[i] < 100000 and w[i] not in HEROES]
        del w[plain[len(plain) // 2]]
    while len(w) < n:
        plain = [i for i in range(len(w)) if w[i] < 10000] or [i for i in range(len(w)) if w[i] < 100000 and w[i] not in HEROES]
        if not plain:
            pick = sorted(x for x in allowed if is_elite(x) and x not in HEROES) or sorted(allowed)
            w.append(pick[0])
            continue
        i = plain[len(plain) // 2]
        w.insert(i, w[i])
    return w


def main():
    with open(sys.argv[1]) as f:
        start = json.load(f)
    with open(sys.argv[2]) as f:
        solved = json.load(f)
    codes = solved["codes"]
    sizes = solved["sizes"]
    old_rows, table = start["rows"], start["table"]
    # the old pieces' contents
    old_len = piece_lengths(old_rows, lambda r: len(table[r]))
    old = {}
    for r, ps in old_rows.items():
        at = 0
        for p in ps:
            old.setdefault(p, table[r][at:at + old_len[p]])
            at += old_len[p]
    set_codes(codes)
    # plan.py has just been rewritten: read it, and what is built from it, again
    import importlib
    import plan
    importlib.reload(plan)
    import model as model_mod
    importlib.reload(model_mod)
    import wavegen
    importlib.reload(wavegen)
    model = model_mod.Model()
    filler = wavegen.Filler(model, {})
    rows = {f"{m}{pl}": [f"{k}:{c[0]}{c[1]}" for k, c in ps] for (m, pl), ps in model.comp.items()}
    content = {}
    target = piece_lengths(rows, lambda r: sizes[r])
    for p, n in target.items():
        kind, cell = p.split(":")
        if p in old:
            w = old[p]
        elif kind == "own":
            w = table[cell]
        else:
            w = []
        key = (kind, (int(re.match(r"\d+", cell).group()), cell[-2:]))
        allowed = filler.allowed.get(key, set())
        content[p] = fit(w, n, allowed)
    out = {}
    for r, ps in rows.items():
        out[r] = [x for p in ps for x in content[p]]
        if ps and len(out[r]) != sizes[r]:
            print("size off", r, len(out[r]), sizes[r])
    # a list of its own must differ from the list it replaces
    for cell, code in codes.items():
        if code == "D":
            m = int(re.match(r"\d+", cell).group())
            parent = out[f"{m - 60}{cell[-2:]}"]
            w = out[cell]
            if w[:len(parent)] == parent:
                print("own list still follows its parent:", cell, w, parent)
    result = dict(start)
    result["table"] = out
    result["rows"] = rows
    result["allowed"] = {f"{k}:{c[0]}{c[1]}": sorted(a) for (k, c), a in filler.allowed.items()}
    with open(sys.argv[3], "w") as f:
        json.dump(result, f)
    print("replay kinds:", " ".join(f"{k}={v}" for k, v in sorted(codes.items())))


if __name__ == "__main__":
    main()
