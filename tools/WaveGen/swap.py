"""Paired size nudges: one list grows by a monster while another of the same range shrinks by one, so the
size counts of the whole table and of each range stay as they are while chapters and places move."""
import math
import random
from checks import Checker
import tune


def sig(t, ks, delta=0):
    return tuple(sorted(((k[0] - 1) // 50, len(t[k]) + delta) for k in ks))


def moves(t, ks, grow):
    short = min((t[k] for k in ks), key=len)
    n = len(short)
    lo_bad = {1, 2, 3, 12} | ({9, 10} if any(k[0] <= 50 for k in ks) else set())
    if any(len(t[k]) in lo_bad or len(t[k]) + (1 if grow else -1) in lo_bad for k in ks):
        return []
    if grow:
        return [i for i in range(n) if short[i] < 10000 and short[i] != 2010]
    return [i for i in range(n - 1) if short[i] < 10000 and short[i] != 2010 and short[i + 1] == short[i]]


def apply(t, ks, i, grow):
    return {k: (t[k][:i] + [t[k][i]] + t[k][i:]) if grow else (t[k][:i] + t[k][i + 1:]) for k in ks}


def swap(t, iters, seed, log=None, heat=0.0):
    rng = random.Random(seed)
    rules = tune.chapter_rules()
    frozen = tune.frozen_rows(t)
    fams = []
    for ks in tune.families(t):
        if any(k in frozen for k in ks):
            continue
        short = min((t[k] for k in ks), key=len)
        if all(t[k][:len(short)] == short for k in ks):
            fams.append(ks)
    parts = tune.size_parts(t, rules)
    misses = len(Checker(t).run())
    best = (sum(parts.values()), misses, {k: list(w) for k, w in t.items()})
    for it in range(iters):
        a = rng.choice(fams)
        ia = moves(t, a, True)
        if not ia:
            continue
        want = sig(t, a, 1)
        cands = [b for b in fams if b is not a and sig(t, b) == want and moves(t, b, False)]
        if not cands:
            continue
        b = rng.choice(cands)
        ib = moves(t, b, False)
        old = {k: t[k] for k in a + b}
        lists = {tuple(w) for k, w in t.items() if w and k not in old}
        na = apply(t, a, rng.choice(ia), True)
        nb = apply(t, b, rng.choice(ib), False)
        if {tuple(w) for w in list(na.values()) + list(nb.values())} & lists:
            continue
        t.update(na)
        t.update(nb)
        p2 = tune.size_parts(t, rules)
        d = sum(p2.values()) - sum(parts.values())
        temp = heat * (1 - it / iters)
        kept_met = all(p2[k] == 0 for k, v in parts.items() if v == 0)
        if kept_met and (d <= 0 or (temp > 0 and rng.random() < math.exp(-d / temp))):
            m2 = len(Checker(t).run())
            if m2 <= misses + (1 if temp > 0 else 0):
                parts, misses = p2, m2
                total = sum(parts.values())
                if total < best[0] or (total == best[0] and misses < best[1]):
                    best = (total, misses, {k: list(w) for k, w in t.items()})
                    if log:
                        log(f"{it}: score {total:.2f} misses {misses}")
                continue
        t.update(old)
    t.update(best[2])
    return best[0], best[1]


if __name__ == "__main__":
    import sys, os, json
    sys.path.insert(0, tune.HERE)
    import wavegen
    t = wavegen.build()
    before = {k: list(v) for k, v in t.items()}
    res = swap(t, int(sys.argv[1]), int(sys.argv[2]), log=print, heat=float(sys.argv[4]) if len(sys.argv) > 4 else 0.0)
    print("end", res)
    path = os.path.join(tune.HERE, "tune.json")
    kept = {}
    if os.path.exists(path):
        with open(path) as f:
            kept = json.load(f)
    kept.update(tune.diff(before, t))
    with open(sys.argv[3], "w") as f:
        json.dump(kept, f, indent=0, sort_keys=True)
