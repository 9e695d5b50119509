"""Choose the size of every free wave so that the table meets its size profile (simulated annealing)."""
import math
import random
import statistics
from structure import *
from plan import LIT
from sizefacts import *
from rosters import CH

# sizes pinned by what the waves must hold
PINNED = {
    (45, "a1"): 3, (45, "a2"): 3, (45, "a3"): 3, (45, "b1"): 2, (45, "b2"): 3,
    (105, "a1"): 3, (105, "a2"): 3, (105, "a3"): 3, (105, "b2"): 3, (105, "b3"): 4, (105, "b4"): 3,
    (173, "a4"): 4,
    (53, "b3"): 11,
    (113, "b3"): 12, (126, "a4"): 12,
    (4, "b3"): 5, (38, "b3"): 6, (61, "b4"): 7, (62, "b4"): 7, (64, "b4"): 8, (65, "b4"): 6, (68, "b4"): 9,
    (13, "b2"): 3, (14, "b2"): 3, (27, "b2"): 3, (43, "a1"): 3,
    (14, "b1"): 9, (22, "b2"): 9, (26, "a2"): 9, (28, "a3"): 9, (28, "b1"): 9, (36, "a2"): 9,
    (9, "a3"): 4, (1, "a2"): 4, (1, "a3"): 4, (2, "a1"): 4, (2, "a2"): 4, (2, "a3"): 4,
}


def row_name(row):
    return f"{row[0]}{row[1]}"


class Group:
    """Rows whose size histogram one rule judges."""

    def __init__(self, rows, fn):
        self.rows = rows
        self.fn = fn
        self.h = [0] * 14
        self.cost = 0.0


def hist_stats(h):
    n = sum(h)
    mn = next(i for i in range(14) if h[i])
    mx = next(i for i in range(13, -1, -1) if h[i])
    mean = sum(i * c for i, c in enumerate(h)) / n
    top = max(h)
    modes = [i for i in range(14) if h[i] == top]
    return n, mn, mx, mean, modes


def median_of(h):
    n = sum(h)
    vals = []
    for i, c in enumerate(h):
        vals += [i] * c
    vals.sort()
    if n % 2:
        return vals[n // 2]
    return (vals[n // 2 - 1] + vals[n // 2]) / 2


def range_rule(lo, hi, typ, w, kind="mode"):
    def fn(h):
        n, mn, mx, mean, modes = hist_stats(h)
        c = 3 * max(0, lo - mn) + 3 * max(0, mx - hi) + 3 * (mn != lo) + 3 * (mx != hi)
        c += 2 * (sum(h[:lo]) + sum(h[hi + 1:]))
        if typ:
            if kind == "median":
                med = median_of(h)
                d = min(abs(med - t) for t in typ)
                if d > 0.5:
                    c += 2 + 2 * d
            else:
                best = max(h[t] for t in typ)
                top = max(h)
                if best * 4 < top * 3:
                    c += (top * 3 - best * 4) / 4 + 1
        return w * c
    return fn


def place_rule(lo, hi, mean_t, mode):
    def fn(h):
        n, mn, mx, mean, modes = hist_stats(h)
        c = 0.0
        if abs(mean - mean_t) > 0.045:
            c += (abs(mean - mean_t) - 0.045) * 400 + 5
        if h[mode] < max(h):
            c += (max(h) - h[mode] + 1) * 2
        c += abs(mn - lo) * 10 + abs(mx - hi) * 10
        return c
    return fn


def hist_rule():
    def fn(h):
        c = sum(abs(h[k] - v) for k, v in HIST.items()) + (h[0] + h[1] + h[13]) * 5
        return 4 * c
    return fn


def top_rule(tops):
    def fn(h):
        return sum(abs(h[s] - c) for s, c in tops) * 2
    return fn


def count_rule(size, cnt, below=None):
    def fn(h):
        c = 0
        if size is not None:
            c += abs(h[size] - cnt) * 3
        if below is not None:
            c += sum(h[:below]) * 15
        return c
    return fn


class SizeModel:
    def __init__(self, model, seed=1, init=None):
        self.model = model
        self.rng = random.Random(seed)
        rows = [(m, pl) for m in range(1, 301) for pl in PLACES]
        self.rows = rows
        self.rindex = {r: i for i, r in enumerate(rows)}
        own = [p for p in model.pieces if p[0] == "own" and p[1] not in LIT and model.spec[p[1]][0] == "gen"]
        self.vars = own
        self.vindex = {p: i for i, p in enumerate(own)}
        n, v = len(rows), len(own)
        self.const = [0] * n
        self.empty = [False] * n
        self.var_rows = [[] for _ in range(v)]
        for r, pieces in model.comp.items():
            i = self.rindex[r]
            if not pieces:
                self.empty[i] = True
            for p in pieces:
                if p in self.vindex:
                    self.var_rows[self.vindex[p]].append(i)
                elif p[0] == "own":
                    self.const[i] += len(LIT_LIST(p[1]))
                else:
                    self.const[i] += model.ext_k(p[1])
        self.lo = [3] * v
        self.hi = [11] * v
        for j, p in enumerate(own):
            cell = p[1]
            if cell in PINNED:
                self.lo[j] = self.hi[j] = PINNED[cell]
                continue
            m, pl = cell
            if pl in ("b3", "b4") and boss_place(m) == pl:
                rule = boss_pos_rule(m)
                if rule != "first" and rule != "last":
                    k = rule[1] if isinstance(rule, tuple) else 3
                    self.lo[j] = max(self.lo[j], k + 1)
            if m == 105 or m == 45:
                self.lo[j], self.hi[j] = 2, 4
        self.names = [row_name(r) for r in rows]
        self.x = [min(max(self.rng.randint(5, 7), lo), hi) for lo, hi in zip(self.lo, self.hi)]
        if init:
            for j, p in enumerate(own):
                key = f"{p[1][0]}{p[1][1]}"
                if key in init:
                    self.x[j] = min(max(init[key], self.lo[j]), self.hi[j])
        self.size = [0] * n
        for i in range(n):
            self.size[i] = self.const[i]
        for j, rr in enumerate(self.var_rows):
            for i in rr:
                self.size[i] += self.x[j]
        self._build_groups()

    def _sel(self, pred):
        return [i for i, r in enumerate(self.rows) if not self.empty[i] and pred(r)]

    def _build_groups(self):
        G = []
        G.append(Group(self._sel(lambda r: True), hist_rule()))
        for pl, (cnt, lo, hi, mean, mode) in PLACE.items():
            G.append(Group(self._sel(lambda r, pl=pl: r[1] == pl), place_rule(lo, hi, mean, mode)))
        for (a, b), places in RANGE_PLACE.items():
            for pl, (lo, hi, typ) in places.items():
                G.append(Group(self._sel(lambda r, a=a, b=b, pl=pl: a <= r[0] <= b and r[1] == pl),
                               range_rule(lo, hi, typ, 3.0)))
        for ch, (_, _, rule) in CH.items():
            a, b = 5 * ch + 1, 5 * ch + 5
            ina = lambda r, a=a, b=b: a <= r[0] <= b and r[1][0] == "a"
            inb = lambda r, a=a, b=b: a <= r[0] <= b and r[1][0] == "b"
            if rule[0] == "ab":
                G.append(Group(self._sel(ina), range_rule(rule[1][0], rule[1][1], rule[1][2], 4.0)))
                G.append(Group(self._sel(inb), range_rule(rule[2][0], rule[2][1], rule[2][2], 4.0)))
            elif rule[0] == "ab2":
                G.append(Group(self._sel(ina), range_rule(rule[1][0], rule[1][1], None, 4.0)))
                G.append(Group(self._sel(inb), range_rule(rule[2][0], rule[2][1], None, 4.0)))
            else:
                G.append(Group(self._sel(lambda r, a=a, b=b: a <= r[0] <= b),
                               range_rule(rule[1][0], rule[1][1], rule[1][2], 4.0, "median")))
        for (a, b), tops in RANGE_TOP.items():
            G.append(Group(self._sel(lambda r, a=a, b=b: a <= r[0] <= b), top_rule(tops)))
        for (a, b), mn in MIN_SIZE.items():
            G.append(Group(self._sel(lambda r, a=a, b=b: a <= r[0] <= b), count_rule(None, 0, mn)))
        for ((a, b), size), cnt in COUNT_OF_SIZE.items():
            G.append(Group(self._sel(lambda r, a=a, b=b: a <= r[0] <= b), count_rule(size, cnt)))
        self.groups = G
        self.row_groups = [[] for _ in self.rows]
        for g in G:
            for i in g.rows:
                self.row_groups[i].append(g)
                g.h[self.size[i]] += 1
            g.cost = g.fn(g.h)
        # exact sets: per-row penalty
        self.exact = [[] for _ in self.rows]
        for ((a, b), size), names in EXACT_SETS.items():
            for i in self._sel(lambda r, a=a, b=b: a <= r[0] <= b):
                self.exact[i].append((size, self.names[i] in names))
        self.total = sum(g.cost for g in G) + sum(self.row_pen(i) for i in range(len(self.rows))) + self.stage_cost()

    def row_pen(self, i):
        s = self.size[i]
        return sum(15 for size, want in self.exact[i] if (s == size) != want)

    def stage_cost(self):
        st = [self.size[8 * k:8 * k + 8] for k in range(300)]
        normal = [sum(x[:4]) for x in st]
        boss = [sum(x[4:]) for x in st]
        sc = 0.0
        for (a, b), (nlo, nhi, blo, bhi) in STAGE.items():
            nn = normal[a - 1:b]
            bb = boss[a - 1:b]
            sc += 3 * sum(max(0, nlo - v) + max(0, v - nhi) for v in nn)
            sc += 3 * sum(max(0, blo - v) + max(0, v - bhi) for v in bb)
            sc += 4 * ((min(nn) != nlo) + (max(nn) != nhi) + (min(bb) != blo) + (max(bb) != bhi))
        for m, (nt, bt) in STAGE_EXACT.items():
            if nt is not None:
                sc += 5 * abs(normal[m - 1] - nt)
            if bt is not None:
                sc += 5 * abs(boss[m - 1] - bt)
        for (a, b), (nmed, bmed) in STAGE_MEDIAN.items():
            sc += abs(statistics.median(normal[a - 1:b]) - nmed) + abs(statistics.median(boss[a - 1:b]) - bmed)
        nn = normal[0:50]
        bb = boss[0:50]
        mn, mb = statistics.median(nn), statistics.median(bb)
        sc += 3 * (max(0, 16 - mn) + max(0, mn - 19) + max(0, 15 - mb) + max(0, mb - 19))
        mn = statistics.median(normal[50:100])
        mb = statistics.median(boss[60:100])
        sc += 3 * (max(0, 18 - mn) + max(0, mn - 19) + max(0, abs(mb - 25) - 1))
        for (a, b), total in RANGE_TOTAL.items():
            got = sum(normal[a - 1:b]) + sum(boss[a - 1:b])
            sc += 2 * max(0, abs(got - total[0]) - total[1])
        for (a, b), (small, big_n, big_b) in EXTREMES.items():
            ms = range(a, b + 1)
            nmin = min(normal[m - 1] for m in ms)
            bmin = min(boss[m - 1] for m in ms)
            nmax = max(normal[m - 1] for m in ms)
            bmax = max(boss[m - 1] for m in ms)
            sc += 5 * len({m for m in ms if normal[m - 1] == nmin and boss[m - 1] == bmin} ^ small)
            sc += 5 * len({m for m in ms if normal[m - 1] == nmax} ^ big_n)
            sc += 5 * len({m for m in ms if boss[m - 1] == bmax} ^ big_b)
        tot = [normal[m - 1] + boss[m - 1] for m in range(251, 301)]
        sc += 2 * max(0, abs(sum(tot) / 50 - 53) - 0.9)
        return sc

    def set_var(self, j, nv):
        d = nv - self.x[j]
        self.x[j] = nv
        touched = set()
        delta = 0.0
        for i in self.var_rows[j]:
            old = self.size[i]
            delta -= self.row_pen(i)
            self.size[i] = old + d
            delta += self.row_pen(i)
            for g in self.row_groups[i]:
                g.h[old] -= 1
                g.h[old + d] += 1
                touched.add(g)
        for g in touched:
            c = g.fn(g.h)
            delta += c - g.cost
            g.cost = c
        return delta

    def anneal(self, iters=30000, t0=3.0, t1=0.05):
        free = [j for j in range(len(self.x)) if self.lo[j] < self.hi[j]]
        cur = self.total
        st = self.stage_cost()
        best, bestx = cur, list(self.x)
        for it in range(iters):
            t = t0 * (t1 / t0) ** (it / iters)
            j = self.rng.choice(free)
            old = self.x[j]
            step = self.rng.choice([-1, 1])
            nv = old + step
            if nv < self.lo[j] or nv > self.hi[j]:
                continue
            d = self.set_var(j, nv)
            k = None
            if self.rng.random() < 0.4:
                k = self.rng.choice(free)
                if k != j and self.lo[k] <= self.x[k] - step <= self.hi[k]:
                    d += self.set_var(k, self.x[k] - step)
                else:
                    k = None
            st2 = self.stage_cost()
            d += st2 - st
            if d <= 0 or self.rng.random() < math.exp(-d / t):
                cur += d
                st = st2
                if cur < best - 1e-9:
                    best, bestx = cur, list(self.x)
            else:
                self.set_var(j, old)
                if k is not None:
                    self.set_var(k, self.x[k] + step)
        for j, v in enumerate(bestx):
            if self.x[j] != v:
                self.set_var(j, v)
        self.total = sum(g.cost for g in self.groups) + sum(self.row_pen(i) for i in range(len(self.rows))) + self.stage_cost()
        return self.total

    def report(self):
        out = []
        for g in self.groups:
            if g.cost > 0:
                n, mn, mx, mean, modes = hist_stats(g.h)
                first = self.rows[g.rows[0]]
                out.append(f"cost {g.cost:.1f} group of {n} from {first}: min {mn} max {mx} mean {mean:.2f} modes {modes} hist {g.h}")
        for i in range(len(self.rows)):
            if self.row_pen(i):
                out.append(f"exact-set miss {self.names[i]} size {self.size[i]}")
        out.append(f"stage cost {self.stage_cost():.1f}")
        return out


def LIT_LIST(cell):
    return LIT[cell].split(";")
