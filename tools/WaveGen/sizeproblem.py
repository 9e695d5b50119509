"""Writes the wave-size problem for the size solver (tools/WaveSizes): every row as a sum of piece
lengths, which lengths may move, and the size figures of the profile.

    python3 tools/WaveGen/sizeproblem.py TABLE.json OUT.json    # TABLE.json as export.py writes it
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import sizefacts as sf  # noqa: E402
import tune  # noqa: E402
from structure import FIVE, boss_place  # noqa: E402
from model import Model  # noqa: E402
from plan import REPLAY_PLAN  # noqa: E402
from content import mission_allowed  # noqa: E402

ROSTERS = tune.TESTS


def piece_lengths(rows, size):
    """Each piece's length from the sizes of the rows that hold it (a row is its pieces in order)."""
    length = {}
    for r in sorted(rows, key=lambda r: len(rows[r])):
        ps = rows[r]
        if ps and ps[-1] not in length:
            length[ps[-1]] = size(r) - sum(length[p] for p in ps[:-1])
    return length


def chapter_notes():
    out = {}
    with open(ROSTERS) as f:
        for line in f:
            m = re.search(r'\[InlineData\((\d+), "[^"]*", "[^"]*", "[^"]*", \d+, \d+, "([^"]+)"', line)
            if m:
                out[int(m.group(1))] = m.group(2)
    return out


def chapter_rule(note):
    """[(side, lo, hi, typical values or None, median or None)]; side a, b or all."""
    nums = lambda t: [int(x) for x in re.findall(r"\d+", t)]
    m = re.match(r"^(\d+)-(\d+) \(([^)]*)\); (\d+)-(\d+) \(([^)]*)\)$", note)
    if m:
        return [("a", int(m.group(1)), int(m.group(2)), nums(m.group(3)), None),
                ("b", int(m.group(4)), int(m.group(5)), nums(m.group(6)), None)]
    m = re.match(r"^a (\d+)-(\d+), b (\d+)-(\d+)$", note)
    if m:
        return [("a", int(m.group(1)), int(m.group(2)), None, None), ("b", int(m.group(3)), int(m.group(4)), None, None)]
    m = re.match(r"^(\d+)-(\d+) \((\d+)\)$", note)
    if m:
        return [("all", int(m.group(1)), int(m.group(2)), None, int(m.group(3)))]
    m = re.match(r"^(\d+)-(\d+), typically (.+)$", note)
    if m:
        return [("all", int(m.group(1)), int(m.group(2)), nums(m.group(3)), None)]
    raise ValueError(note)


def main():
    with open(sys.argv[1]) as f:
        d = json.load(f)
    rows, table = d["rows"], d["table"]
    quoted = set(d["quoted"])
    length = piece_lengths(rows, lambda r: len(table[r]))
    fixed = set()
    app_dom = {}
    for r, ps in rows.items():
        if r in quoted:
            fixed.update(ps)
        m = int(re.match(r"\d+", r).group())
        w = table[r]
        if r[len(str(m)):] == boss_place(m) and w and max(w) != w[0]:
            fixed.update(ps)  # the boss's place in the list is stated
    for p in length:
        if not p.startswith("app:"):
            continue
        cell = p[4:]
        m = int(re.match(r"\d+", cell).group())
        holder = next(r for r in rows if rows[r] and rows[r][-1] == p)
        if any(x >= 100000 for x in table[holder][-length[p]:]):
            fixed.add(p)
        elif 31 <= m <= 38:
            app_dom[p] = (1, 3)
        elif 61 <= m <= 100:
            app_dom[p] = (1, 4)
        else:
            fixed.add(p)
    appended = []
    for n in range(61, 101):
        for pl in FIVE:
            a, b = rows[f"{n - 60}{pl}"], rows[f"{n}{pl}"]
            if len(b) == len(a) + 1 and b[:len(a)] == a:
                appended.append(b[-1])
    chapters = {c: chapter_rule(n) for c, n in chapter_notes().items()}
    # the 200 replay places of 61-100: same list, extended, or a list of their own
    spec = Model().spec

    def through(cell, target):
        """Whether the row's chain of equal lists passes through target."""
        while True:
            if cell == target:
                return True
            if spec[cell][0] != "eq":
                return False
            cell = spec[cell][1]
    replay = []
    all_same = [m for m, codes in REPLAY_PLAN.items() if all(c == "E" for c in codes)]
    for n in range(61, 101):
        for i, pl in enumerate(FIVE):
            cell = (n, pl)
            code = REPLAY_PLAN[n][i][0]
            group = [f"{m}{q}" for (m, q) in spec if (m, q) != cell and through((m, q), cell)]
            group = [f"{n}{pl}"] + group
            ext = []
            for (m, q), sp in spec.items():
                if sp[0] == "ext" and through(sp[1], cell):
                    r = f"{m}{q}"
                    ext.append([r, rows[r][-1]])
            # the same or a longer list only where the earlier list's ids may fight in every holder's chapter
            parent = [i for i in table[f"{n - 60}{pl}"] if i < 100000]
            holders = {int(re.match(r"\d+", r).group()) for r in group}
            can_follow = all(set(parent) <= mission_allowed(h) | {10010, 10040, 10050, 10060} for h in holders)
            replay.append({"cell": f"{n}{pl}", "parent": f"{n - 60}{pl}", "code": code,
                           "fixed": any(r in quoted for r in group) or n in all_same, "group": group, "ext": ext,
                           "can_follow": can_follow or code != "D"})
    out = {
        "rows": {r: ps for r, ps in rows.items()},
        "length": length,
        "fixed": sorted(fixed),
        "app_domain": app_dom,
        "appended": appended,
        "hist": sf.HIST,
        "place": sf.PLACE,
        "range_places": tune.RANGE_PLACES,
        "range_top": [[a, b, s, n] for (a, b), tops in sf.RANGE_TOP.items() for s, n in tops],
        "exact_sets": [[a, b, s, sorted(names)] for ((a, b), s), names in sf.EXACT_SETS.items()],
        "stage": [[a, b] + list(v) for (a, b), v in sf.STAGE.items()],
        "stage_exact": {str(m): v for m, v in sf.STAGE_EXACT.items()},
        "stage_median": [[a, b, n, bb] for (a, b), (n, bb) in sf.STAGE_MEDIAN.items()],
        "range_total": [[a, b, t, tol] for (a, b), (t, tol) in sf.RANGE_TOTAL.items()],
        "extremes": [[a, b, sorted(s), sorted(n), sorted(bb)] for (a, b), (s, n, bb) in sf.EXTREMES.items()],
        "chapters": {str(c): r for c, r in chapters.items()},
        "replay": replay,
    }
    with open(sys.argv[2], "w") as f:
        json.dump(out, f)
    print(len(length), "pieces,", len(fixed), "fixed,", len(app_dom), "appended tails free,", len(appended), "replay tails")


if __name__ == "__main__":
    main()
