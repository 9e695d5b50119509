"""Last pass over the drawn table: nudges wave sizes by one monster at a time until the size profile holds.

A move adds a copy of a plain monster beside itself or drops one from a run of two or more, in every row
that holds the same list, so runs, rosters, elites, variants and repeated designs stay as drawn. Quoted rows,
rows another row extends, boss waves whose boss does not open them and the rows pinned to a size stay put.
A move is kept when the size score does not worsen and the quick checks miss no more than before.
"""
import json
import math
import os
import random
import re
import statistics
import sys

from structure import PLACES
from checks import Checker
from plan import QUOTED
from sizes import PINNED
from sizefacts import HIST, RANGE_TOP, RANGE_TOTAL, STAGE, EXACT_SETS

HERE = os.path.dirname(os.path.abspath(__file__))
CHECKS = os.path.join(HERE, "..", "WaveProfile")
DATA = [CHECKS, os.path.join(HERE, "..", "..", "tests", "Vanguard.Game.Tests", "Data")]
TESTS = os.path.join(CHECKS, "WaveProfileNormalMissionChecks.Rosters.cs")


def chapter_rules():
    """The chapter size notes as the profile check states them: chapter -> note."""
    out = {}
    with open(TESTS) as f:
        for line in f:
            m = re.search(r'\[InlineData\((\d+), .*, \d+, \d+, "([^"]+)"\)\]', line)
            if m and int(m.group(1)) < 60 and line.count('"') == 8:
                out[int(m.group(1))] = m.group(2)
    return out


def typical_pen(ss, stated):
    top = max(ss.count(v) for v in set(ss))
    best = min(max(0, top * 3 - ss.count(s) * 4) + (0 if ss.count(s) else 4) for s in stated)
    return best / 4


def range_pen(ss, lo, hi):
    return sum(1 for s in ss if s < lo or s > hi) + 2 * (min(ss) != lo) + 2 * (max(ss) != hi)


def rule_pen(note, sa, sb):
    nums = lambda t: [int(x) for x in re.findall(r"\d+", t)]
    m = re.match(r"^(\d+)-(\d+) \(([^)]*)\); (\d+)-(\d+) \(([^)]*)\)$", note)
    if m:
        return (range_pen(sa, int(m.group(1)), int(m.group(2))) + typical_pen(sa, nums(m.group(3)))
                + range_pen(sb, int(m.group(4)), int(m.group(5))) + typical_pen(sb, nums(m.group(6))))
    m = re.match(r"^a (\d+)-(\d+), b (\d+)-(\d+)$", note)
    if m:
        return range_pen(sa, int(m.group(1)), int(m.group(2))) + range_pen(sb, int(m.group(3)), int(m.group(4)))
    m = re.match(r"^(\d+)-(\d+) \((\d+)\)$", note)
    if m:
        med = statistics.median(sa + sb)
        return range_pen(sa + sb, int(m.group(1)), int(m.group(2))) + max(0, abs(med - int(m.group(3))) - 0.5) * 2
    m = re.match(r"^(\d+)-(\d+), typically (.+)$", note)
    if m:
        return range_pen(sa + sb, int(m.group(1)), int(m.group(2))) + typical_pen(sa + sb, nums(m.group(3)))
    raise ValueError(note)


def range_places():
    out = []
    with open(TESTS) as f:
        for mm in re.finditer(r'\[InlineData\((\d+), (\d+), "([ab]\d)", \d+, (\d+), (\d+), "([\d ]+)"\)\]', f.read()):
            out.append((int(mm.group(1)), int(mm.group(2)), mm.group(3), int(mm.group(4)), int(mm.group(5)),
                        [int(x) for x in mm.group(6).split()]))
    return out


RANGE_PLACES = range_places()
PLACE_MEAN = {"a1": 6.3, "a2": 6.6, "a3": 6.2, "a4": 7.0, "b1": 6.5, "b2": 6.3, "b3": 6.7, "b4": 7.0}
PLACE_MODE = {"a1": 6, "a2": 6, "a3": 6, "a4": 7, "b1": 6, "b2": 5, "b3": 6, "b4": 7}


def size_parts(t, rules):
    """Each size figure of the profile and how far the table misses it (0 = met)."""
    sz = {k: len(w) for k, w in t.items()}
    c = {}
    h = [0] * 14
    for s in sz.values():
        if s:
            h[s] += 1
    for k, v in HIST.items():
        c[("hist", k)] = 3 * abs(h[k] - v)
    fours = [sz[(m, p)] for m in range(51, 101) for p in PLACES if sz[(m, p)]]
    c[("fours",)] = 3 * abs(fours.count(4) - 22) + 10 * sum(1 for x in fours if x < 4)
    for pl, mode in PLACE_MODE.items():
        hh = [0] * 14
        for m in range(1, 301):
            if sz[(m, pl)]:
                hh[sz[(m, pl)]] += 1
        c[("place", pl)] = max(0, max(hh[s] for s in range(14) if s != mode) - hh[mode])
        n = sum(hh)
        mean = sum(i * x for i, x in enumerate(hh)) / n
        c[("mean", pl)] = 20 * max(0, abs(mean - PLACE_MEAN[pl]) - 0.05)
    for a, b, pl, lo, hi, typ in RANGE_PLACES:
        ss = [sz[(m, pl)] for m in range(a, b + 1) if sz[(m, pl)]]
        c[("rplace", a, pl)] = 2 * (range_pen(ss, lo, hi) + typical_pen(ss, typ))
    for ch, note in rules.items():
        a, b = 5 * ch + 1, 5 * ch + 5
        sa = [sz[(m, p)] for m in range(a, b + 1) for p in PLACES[:4] if sz[(m, p)]]
        sb = [sz[(m, p)] for m in range(a, b + 1) for p in PLACES[4:] if sz[(m, p)]]
        c[("ch", ch)] = 2 * rule_pen(note, sa, sb)
    for (a, b), tops in RANGE_TOP.items():
        ss = [sz[(m, p)] for m in range(a, b + 1) for p in PLACES if sz[(m, p)]]
        for s, n in tops:
            c[("top", a, s)] = 3 * abs(ss.count(s) - n)
    for (a, b), (tot, tol) in RANGE_TOTAL.items():
        got = sum(sz[(m, p)] for m in range(a, b + 1) for p in PLACES)
        c[("total", a)] = 3 * max(0, abs(got - tot) - tol)
    for (a, b), (nlo, nhi, blo, bhi) in STAGE.items():
        nn = [sum(sz[(m, p)] for p in PLACES[:4]) for m in range(a, b + 1)]
        bb = [sum(sz[(m, p)] for p in PLACES[4:]) for m in range(a, b + 1)]
        c[("stage", a)] = abs(min(nn) - nlo) + abs(max(nn) - nhi) + abs(min(bb) - blo) + abs(max(bb) - bhi)
    return c


def size_score(t, rules):
    return sum(size_parts(t, rules).values())


def no_worse(old, new):
    """No figure that was met is missed now, and the misses add up to no more than before."""
    return all(new[k] == 0 for k, v in old.items() if v == 0) and sum(new.values()) <= sum(old.values())


def frozen_rows(t):
    frozen = set()
    for k in QUOTED:
        mm = re.match(r"(\d+)([ab]\d)$", k)
        if mm:
            frozen.add((int(mm.group(1)), mm.group(2)))
    frozen |= set(PINNED)
    # every wave the profile check names by id
    for folder in DATA:
        for name in os.listdir(folder):
            if name.startswith("WaveProfile"):
                with open(os.path.join(folder, name)) as f:
                    for mm in re.finditer(r'"(\d+)([ab]\d)"', f.read()):
                        if int(mm.group(1)) <= 300:
                            frozen.add((int(mm.group(1)), mm.group(2)))
    for names in EXACT_SETS.values():
        for k in names:
            mm = re.match(r"(\d+)([ab]\d)$", k)
            frozen.add((int(mm.group(1)), mm.group(2)))
    for m in (45, 53, 105, 113, 173, 181, 213, 221, 285, 293):
        frozen |= {(m, p) for p in PLACES}
    for m in range(1, 301):
        bp = "b3" if m <= 60 else "b4"
        w = t[(m, bp)]
        if w and max(w) != w[0]:
            frozen.add((m, bp))
    return frozen


def families(t):
    """Rows tied together by an equal list or by one list extending another: they change as one."""
    lists = {k: w for k, w in t.items() if w}
    parent = {k: k for k in lists}

    def find(k):
        while parent[k] != k:
            parent[k] = parent[parent[k]]
            k = parent[k]
        return k
    by_len = sorted(lists, key=lambda k: len(lists[k]))
    for i, k in enumerate(by_len):
        w = lists[k]
        for k2 in by_len[i:]:
            if k2 != k and lists[k2][:len(w)] == w:
                parent[find(k)] = find(k2)
    out = {}
    for k in lists:
        out.setdefault(find(k), []).append(k)
    return list(out.values())


def tune(t, iters, seed, log=None, heat=0.0):
    rng = random.Random(seed)
    rules = chapter_rules()
    frozen = frozen_rows(t)
    fams = []
    for ks in families(t):
        if any(k in frozen for k in ks):
            continue
        short = min((t[k] for k in ks), key=len)
        if all(t[k][:len(short)] == short for k in ks):
            fams.append(ks)
    lists = {tuple(w) for w in t.values() if w}
    parts = size_parts(t, rules)
    misses = len(Checker(t).run())
    best = (sum(parts.values()), misses, {k: list(w) for k, w in t.items()})
    rows = [k for k, w in t.items() if w and k not in frozen]
    replays = set(range(31, 39)) | set(range(61, 101))

    def longest_prefix(k):
        w = t[k]
        return max((len(v) for v in t.values() if v and len(v) < len(w) and w[:len(v)] == v), default=0)
    for it in range(iters):
        if rng.random() < 0.5:
            ks = rng.choice(fams)
            short = min((t[k] for k in ks), key=len)
            n = len(short)
            lo = 0
        else:
            # the tail of one list beyond the lists it extends, in it and every list extending it
            r = rng.choice(rows)
            short = t[r]
            n = len(short)
            ks = [k for k, w in t.items() if len(w) >= n and w[:n] == short]
            if any(k in frozen for k in ks):
                continue
            lo = longest_prefix(r)
            if any(k[0] in replays and longest_prefix(k) and longest_prefix(k) <= n for k in ks):
                continue
        lo_bad = {1, 2, 3, 12} | ({9, 10} if any(k[0] <= 50 for k in ks) else set())
        grow = rng.random() < 0.5
        if grow:
            pos = [i for i in range(lo, n) if short[i] < 10000 and short[i] != 2010]
        else:
            pos = [i for i in range(lo, n - 1) if short[i] < 10000 and short[i] != 2010 and short[i + 1] == short[i]]
        if not pos:
            continue
        i = rng.choice(pos)
        old = {k: t[k] for k in ks}
        new = {k: (w[:i] + [w[i]] + w[i:]) if grow else (w[:i] + w[i + 1:]) for k, w in old.items()}
        if any(len(w) in lo_bad for w in old.values()) or any(len(w) in lo_bad for w in new.values()):
            continue
        olds = {tuple(w) for w in old.values()}
        news = {tuple(w) for w in new.values()}
        if news & (lists - olds):
            continue
        t.update(new)
        p2 = size_parts(t, rules)
        temp = heat * (1 - it / iters)
        d = sum(p2.values()) - sum(parts.values())
        kept_met = all(p2[k] == 0 for k, v in parts.items() if v == 0)
        if kept_met and (d <= 0 or (temp > 0 and rng.random() < math.exp(-d / temp))):
            m2 = len(Checker(t).run())
            if m2 <= misses:
                lists = (lists - olds) | news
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


def diff(before, after):
    return {f"{k[0]}{k[1]}": after[k] for k in sorted(after) if after[k] != before[k]}


if __name__ == "__main__":
    sys.path.insert(0, HERE)
    import wavegen
    t = wavegen.build()
    before = {k: list(v) for k, v in t.items()}
    print("start", size_score(t, chapter_rules()), len(Checker(t).run()))
    res = tune(t, int(sys.argv[1]), int(sys.argv[2]), log=print, heat=float(sys.argv[4]) if len(sys.argv) > 4 else 0.0)
    print("end", res)
    path = os.path.join(HERE, "tune.json")
    kept = {}
    if os.path.exists(path):
        with open(path) as f:
            kept = json.load(f)
    kept.update(diff(before, t))
    with open(sys.argv[3], "w") as f:
        json.dump(kept, f, indent=0, sort_keys=True)
