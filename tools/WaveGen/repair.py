"""Fix-ups after the first draw: rosters, first appearances, the boss's kin, plain 2010s and stray repeats.

A hill climb over single runs of monsters: a run (equal ids side by side) is swapped for a run of another
id of the same kind (plain or variant) that the wave may hold, and kept when the profile score does not worsen.
"""
import random
from collections import Counter
from structure import *
from rosters import CH, FIRST
from plan import LIT
from checks import VONLY, ELITE_ONLY_201_250, PLAIN_2010, is_elite
from content import HERO_PIECES, HERO_IDS, FIXED_APP

TARGET_2010 = PLAIN_2010
SHARES = [(1, 50, 21), (51, 100, 27), (101, 150, 30), (151, 200, 31), (201, 250, 27), (251, 300, 30)]


SHAPES = [(1, 50, 260, (81, 58, 20, 30, 7)), (51, 100, 281, (143, 64, 25, 35, 9)), (101, 150, 319, (163, 93, 26, 48, 10)),
          (151, 200, 297, (110, 98, 53, 44, 16)), (201, 250, 312, None), (251, 300, 319, (124, 117, 48, 39, 12))]


def single_run(w):
    seen = set()
    prev = None
    for i in w:
        if i != prev:
            if i in seen:
                return False
            seen.add(i)
            prev = i
    return True


def shape_counts(ws):
    cl = op = both = among = only = 0
    for w in ws:
        v0, v1 = w[0] >= 10000, w[-1] >= 10000
        if not any(i >= 10000 for i in w):
            continue
        if all(i >= 10000 for i in w):
            only += 1
        elif v0 and v1:
            both += 1
        elif v1:
            cl += 1
        elif v0:
            op += 1
        else:
            among += 1
    return cl, op, both, among, only


def within_score(t):
    def same(m, p, q):
        return t[(m, p)] and t[(m, p)] == t[(m, q)]
    c = 0
    g43 = [m for m in range(251, 301) if m not in (253, 260, 263, 270, 273, 280, 283)]
    got = (sum(same(m, "a4", "b2") for m in g43), sum(same(m, "a2", "b3") for m in g43),
           sum(same(m, "a3", "b3") for m in g43), sum(same(m, "a4", "b3") for m in g43))
    c += sum(abs(x - y) for x, y in zip(got, (18, 12, 9, 7)))
    c += abs(sum(1 for m in g43 if len({tuple(t[(m, p)]) for p in PLACES}) < 8) - 36)
    c += abs(sum(1 for m in range(201, 251) if any(same(m, "b3", p) for p in ["a1", "a2", "a3", "a4"])) - 28)
    c += abs(sum(1 for m in range(101, 151) if len({tuple(t[(m, p)]) for p in PLACES if t[(m, p)]}) < sum(1 for p in PLACES if t[(m, p)])) - 41)
    return c


def runs(w):
    out = []
    i = 0
    while i < len(w):
        j = i
        while j < len(w) and w[j] == w[i]:
            j += 1
        out.append((i, j))
        i = j
    return out


class Scorer:
    def __init__(self, filler):
        self.f = filler
        self.model = filler.model

    def table(self):
        t = {}
        c = self.f.content
        for row, pieces in self.model.comp.items():
            w = []
            for p in pieces:
                w += c[p]
            t[row] = w
        return t

    def score(self, t=None, detail=False):
        t = t or self.table()
        parts = {}
        # rosters
        miss = []
        for ch, (bases, elites, _) in CH.items():
            got = set()
            for m in range(5 * ch + 1, 5 * ch + 6):
                for pl in PLACES:
                    got.update(i for i in t[(m, pl)] if i < 100000)
            want = set(bases) | set(elites)
            for i in want - got:
                miss.append((ch, i))
            for i in got - want:
                miss.append((ch, -i))
        parts["roster"] = 10 * len(miss)
        self.roster_miss = miss
        # first appearances
        first = {}
        for m in range(1, 301):
            for pl in PLACES:
                for i in t[(m, pl)]:
                    first.setdefault(i, m)
        fmiss = [(i, m) for i, m in FIRST.items() if first.get(i) != m]
        parts["first"] = 10 * len(fmiss)
        self.first_miss = fmiss
        # boss's kin
        emiss = []
        for m in range(51, 301):
            b = base_of(BOSS[m])
            bp = boss_place(m)
            w = t[(m, bp)]
            bi = w.index(max(w))
            anywhere = any(base_of(i) == b for pl in PLACES for j, i in enumerate(t[(m, pl)]) if not (pl == bp and j == bi))
            other = any(base_of(i) == b for pl in PLACES if pl != bp for i in t[(m, pl)])
            if m in (125, 233):
                other = anywhere
            if (m in NOT_ELSEWHERE and anywhere) or (m not in NOT_ELSEWHERE and not other):
                emiss.append(m)
        parts["kin"] = 10 * len(emiss)
        self.kin_miss = emiss
        # plain 2010
        c2010 = 0
        self.off_2010 = []
        for (a, b), (cnt, waves, missions) in TARGET_2010.items():
            rows = [w for (m, pl), w in t.items() if a <= m <= b]
            c = sum(w.count(2010) for w in rows)
            wv = sum(1 for w in rows if 2010 in w)
            ms = {m for (m, pl), w in t.items() if a <= m <= b and 2010 in w}
            if cnt is not None:
                c2010 += 2 * abs(c - cnt)
                if c != cnt:
                    self.off_2010.append(((a, b), c < cnt))
            if waves is not None:
                c2010 += 3 * abs(wv - waves)
                if wv != waves:
                    self.off_2010.append(((a, b), wv < waves))
            if missions is not None:
                c2010 += 10 * len(ms ^ set(missions))
        parts["2010"] = c2010
        # variants only
        vo = 0
        for (a, b), names in VONLY.items():
            got = {f"{m}{pl}" for (m, pl), w in t.items() if a <= m <= b and w and all(i >= 10000 for i in w)}
            vo += len(got ^ names)
        got = {f"{m}{pl}" for (m, pl), w in t.items() if 201 <= m <= 250 and w and all(is_elite(i) for i in w)}
        vo += len(got ^ ELITE_ONLY_201_250)
        parts["vonly"] = 10 * vo
        # stray repeats
        parts["repeats"] = self.repeat_score(t)
        # shapes: single runs and where the variants stand
        shp = 0
        for a, b, single, want in SHAPES:
            ws = [w for (m, pl), w in t.items() if a <= m <= b and w]
            one = sum(1 for w in ws if single_run(w))
            shp += abs(one - single)
            if want:
                shp += sum(abs(x - y) for x, y in zip(shape_counts(ws), want))
        parts["shape"] = shp * 0.5
        # within-mission repeats
        parts["within"] = 5 * within_score(t)
        # elite shares
        sh = 0.0
        for a, b, want in SHARES:
            tot = sum(len(w) for (m, pl), w in t.items() if a <= m <= b)
            el = sum(1 for (m, pl), w in t.items() if a <= m <= b for i in w if is_elite(i))
            d = abs(100 * el / tot - want)
            sh += max(0, d - 0.7) * 3
        parts["share"] = sh
        total = sum(parts.values())
        if detail:
            return total, parts
        return total

    def repeat_score(self, t):
        c = 0
        key8, key7 = {}, {}
        for m in range(1, 301):
            key8.setdefault(tuple(tuple(t[(m, pl)]) for pl in PLACES), []).append(m)
            key7.setdefault(tuple(tuple(t[(m, pl)]) for pl in SEVEN), []).append(m)
        c += 5 * (abs(len(key8) - 191) + abs(len(key7) - 131))
        lists = {}
        for m in range(1, 51):
            for pl in PLACES:
                w = t[(m, pl)]
                if w:
                    lists.setdefault(tuple(w), []).append(m)
        multi = [v for v in lists.values() if len(v) > 1]
        c += 5 * (abs(len(multi) - 12) + abs(sum(len(v) for v in multi) - 26))
        seen = {}
        for m in range(51, 101):
            for pl in PLACES:
                w = t[(m, pl)]
                if w:
                    seen.setdefault(tuple(w), set()).add(m)
        cross = [sorted(v) for v in seen.values() if len(v) > 1]
        c += 5 * len(set(map(tuple, cross)) ^ {(57, 60), (67, 70)})
        eq = ext = diff = app = appe = 0
        for n in range(61, 101):
            for pl in FIVE:
                a, b = t[(n - 60, pl)], t[(n, pl)]
                if a == b:
                    eq += 1
                elif b[:len(a)] == a and len(b) - len(a) <= 4:
                    ext += 1
                    app += len(b) - len(a)
                    appe += sum(1 for i in b[len(a):] if is_elite(i))
                else:
                    diff += 1
        c += 3 * (abs(eq - 99) + abs(ext - 75) + abs(diff - 26) + abs(app - 116) + abs(appe - 98))
        ext = 0
        for n in range(31, 39):
            for pl in ["a1", "a2", "a3", "b1", "b2", "b3"]:
                a, b = t[(n - 30, pl)], t[(n, pl)]
                if a != b and b[:len(a)] == a and 1 <= len(b) - len(a) <= 3:
                    ext += 1
        c += 5 * abs(ext - 22)
        listed = {251: 19, 255: 21, 258: 24, 264: 28, 265: 29, 277: 39, 282: 42, 284: 44, 286: 46, 287: 47, 288: 48,
                  289: 49, 292: 52, 293: 53, 294: 54, 295: 55, 296: 56, 297: 57, 298: 58, 299: 59, 300: 60}
        for n in range(251, 301):
            hits = [s for s in range(19, 61) if all(t[(n, pl)] == t[(s, pl)] for pl in FIVE) and t[(n, "b4")] == t[(s, "b3")]]
            if hits != ([listed[n]] if n in listed else []):
                c += 5
        return c


def movable(filler, p):
    kind, cell = p
    if kind == "own" and cell in LIT:
        return False
    if kind == "app" and (cell in FIXED_APP or cell[1] == "b4" and cell[0] in (130, 135, 140, 145, 150, 155, 160, 273, 280, 283)):
        return False
    return True


def convert(filler, live, rng):
    """Turn one plain monster into an elite, or back, where a range's elite share is off."""
    model = filler.model
    k, places, d = rng.choice(live.share_off)
    a, b = 50 * k + 1, 50 * k + 50
    pieces = [p for p in model.pieces if movable(filler, p) and filler.content[p]
              and any(a <= r[0] <= b and r[1] in places for r in model.where[p])]
    if not pieces:
        return None
    p = rng.choice(pieces)
    w = filler.content[p]
    allowed = filler.allowed[p]
    if d > 0:
        idx = [i for i, x in enumerate(w) if x < 10000]
        if len(idx) < 2:
            return None
        # the end of a plain run, next to where elites stand
        i = rng.choice([i for i in idx if i + 1 >= len(w) or w[i + 1] != w[i]] or idx)
        cands = [w[i] * 10] if w[i] * 10 in allowed else sorted(x for x in allowed if 10000 <= x < 100000 and x // 10 in w)
        cands = cands or sorted(x for x in allowed if 10000 <= x < 100000)
    else:
        idx = [i for i, x in enumerate(w) if 10000 <= x < 100000 and x not in HERO_IDS]
        if not idx:
            return None
        i = rng.choice(idx)
        cands = [w[i] // 10] if w[i] // 10 in allowed else sorted(x for x in allowed if x < 10000 and x in w)
        cands = cands or sorted(x for x in allowed if x < 10000)
    if not cands:
        return None
    nw = list(w)
    nw[i] = rng.choice(cands)
    return p, nw


def narrow(filler, live, rng, m):
    """Drop the least used base of a mission in favour of ones it already fields, in all its free waves."""
    model = filler.model
    use = Counter()
    for pl in PLACES:
        for i in live.w[(m, pl)]:
            if i < 100000:
                use[base_of(i)] += 1
    keep = {base_of(BOSS[m])}
    cands = [b for b in use if b not in keep and b > 2000]
    if len(use) < 2 or not cands:
        return None
    b = min(cands, key=lambda x: (use[x] * rng.uniform(0.5, 1.5)))
    pieces = [p for p in model.pieces if movable(filler, p) and any(r[0] == m for r in model.where[p])
              and any(base_of(i) == b for i in filler.content[p] if i < 100000 and i not in HERO_IDS)]
    if not pieces:
        return None
    others = [x for x in use if x != b]
    moves = []
    for p in pieces:
        allowed = filler.allowed[p]
        nw = []
        for i in filler.content[p]:
            if i < 100000 and base_of(i) == b and i not in HERO_IDS:
                if i < 10000:
                    t = [x for x in others if x in allowed and x > 2000]
                else:
                    t = [x * 10 for x in others if x * 10 in allowed] or [x for x in allowed if 10000 <= x < 100000 and base_of(x) in others]
                if not t:
                    return None
                i = max(t, key=lambda x: use[base_of(x)])
            nw.append(i)
        moves.append((p, nw))
    return moves


def propose(filler, scorer, rng, live=None):
    """A piece and a run within it, and the id to put there."""
    model = filler.model
    if live is not None and live.share_off and rng.random() < 0.2:
        return convert(filler, live, rng)
    if live is not None and getattr(live, "wide", None) and rng.random() < 0.3:
        return narrow(filler, live, rng, rng.choice(live.wide))
    if live is not None and getattr(live, "fives", None) and rng.random() < 0.08:
        return narrow(filler, live, rng, rng.choice(live.fives))
    r = rng.random()
    target = None
    pieces = None
    if r < 0.5 and (scorer.roster_miss or scorer.first_miss or scorer.kin_miss):
        pick = rng.choice(scorer.roster_miss + scorer.first_miss + [("kin", m) for m in scorer.kin_miss])
        if pick[0] == "kin":
            m = pick[1]
            b = base_of(BOSS[m])
            if m in NOT_ELSEWHERE:
                pieces = [p for p in model.pieces if any(r[0] == m for r in model.where[p])]
                target = ("remove", b)
            else:
                pieces = [p for p in model.pieces if any(r[0] == m and (r[1] != boss_place(m) or m in (125, 233)) for r in model.where[p])
                          and (b in filler.allowed[p] or b * 10 in filler.allowed[p])]
                target = ("add", rng.choice([x for x in (b, b * 10) if x in set().union(*[filler.allowed[p] for p in pieces])] or [b]))
        elif isinstance(pick[0], int) and pick[0] < 100 and pick in scorer.roster_miss:
            ch, i = pick
            if i < 0:
                pieces = [p for p in model.pieces if any(chapter(r[0]) == ch for r in model.where[p])]
                target = ("remove_id", -i)
            else:
                pieces = [p for p in model.pieces if i in filler.allowed[p] and any(chapter(r[0]) == ch for r in model.where[p])]
                target = ("add", i)
        else:
            i, m = pick
            pieces = [p for p in model.pieces if i in filler.allowed[p] and any(r[0] == m for r in model.where[p])]
            target = ("add", i)
    elif r < 0.75 and scorer.off_2010:
        (a, b), more = rng.choice(scorer.off_2010)
        if more:
            pieces = [p for p in model.pieces if 2010 in filler.allowed[p] and any(a <= r[0] <= b for r in model.where[p])]
            target = ("add", 2010)
        else:
            pieces = [p for p in model.pieces if 2010 in filler.content[p] and any(a <= r[0] <= b for r in model.where[p])]
            target = ("remove_id", 2010)
    if not pieces:
        pieces = model.pieces
        target = None
    pieces = [p for p in pieces if movable(filler, p) and filler.content[p]]
    if not pieces:
        return None
    p = rng.choice(pieces)
    w = filler.content[p]
    if target is None and rng.random() < 0.35:
        return reorder(filler, p, w, rng)
    rr = [(a, b) for a, b in runs(w) if w[a] < 100000 and w[a] not in HERO_IDS]
    if not rr:
        return None
    if target and target[0] in ("remove", "remove_id"):
        bad = target[1]
        rr2 = [(a, b) for a, b in rr if (base_of(w[a]) == bad if target[0] == "remove" else w[a] == bad)]
        rr = rr2 or rr
    a, b = rng.choice(rr)
    old = w[a]
    allowed = filler.allowed[p]
    if target and target[0] == "add" and target[1] in allowed:
        new = target[1]
    else:
        same_kind = [i for i in allowed if (i < 10000) == (old < 10000) and i != old]
        if rng.random() < 0.15:
            same_kind = [i for i in allowed if i != old]
        if not same_kind:
            return None
        new = rng.choice(sorted(same_kind))
    # a plain run must keep one plain monster in a wave that is not all variants
    nw = w[:a] + [new] * (b - a) + w[b:]
    if rng.random() < 0.3 and b - a > 1:
        # only part of the run
        k = rng.randint(1, b - a - 1)
        nw = w[:a] + [new] * k + [old] * (b - a - k) + w[b:] if rng.random() < 0.5 else w[:a] + [old] * (b - a - k) + [new] * k + w[b:]
    return p, nw


def reorder(filler, p, w, rng):
    """Move one run of the wave elsewhere, keeping a boss where it stands."""
    fixed = [k for k, i in enumerate(w) if i >= 100000]
    rr = [(a, b) for a, b in runs(w) if w[a] < 100000]
    if len(rr) < 2:
        return None
    a, b = rng.choice(rr)
    block = w[a:b]
    rest = w[:a] + w[b:]
    if fixed:
        boss_at = fixed[0]
        boss = w[boss_at]
        rest = [i for i in rest if i != boss]
        pos = rng.randint(0, len(rest))
        nw = rest[:pos] + block + rest[pos:]
        nw.insert(boss_at, boss)
    else:
        pos = rng.randint(0, len(rest))
        nw = rest[:pos] + block + rest[pos:]
    if nw == w:
        return None
    return p, nw


def repair(filler, iters=6000, seed=11, log=None):
    from score import LiveScore
    rng = random.Random(seed)
    live = LiveScore(filler)
    sc = Scorer(filler)
    sc.score()
    cur = live.score()
    for it in range(iters):
        mv = propose(filler, sc, rng, live)
        if not mv:
            continue
        if isinstance(mv, tuple):
            mv = [mv]
        olds = [(p, filler.content[p]) for p, _ in mv]
        rows = set()
        for p, nw in mv:
            filler.content[p] = nw
            rows.update(filler.model.where[p])
        live.update(rows)
        new = live.score()
        if new <= cur:
            cur = new
        else:
            for p, w in olds:
                filler.content[p] = w
            live.update(rows)
        if it % 50 == 0:
            sc.score()
        if cur == 0:
            break
        if log and it % 1000 == 0:
            log(f"repair {it}: {live.score(detail=True)}")
    return live.score(detail=True)
