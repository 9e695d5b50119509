"""How far the drawn monsters are from the wave profile, kept up to date row by row."""
from collections import Counter
from structure import *
from rosters import CH, FIRST
from checks import VONLY, PLAIN_2010
from repair import within_score

RANGES = [(1, 50), (51, 100), (101, 150), (151, 200), (201, 250), (251, 300)]


def rng_of(m):
    return (m - 1) // 50


def tier(i):
    if i >= 1000000:
        return 3
    if i >= 100000:
        return 2
    if i >= 10000:
        return 1
    return 0


def feats(w):
    if not w:
        return None
    n = len(w)
    el = sum(1 for i in w if 10000 <= i < 100000)
    var = [i >= 10000 for i in w]
    nv = sum(var)
    if nv == 0:
        shape = "none"
    elif nv == n:
        shape = "only"
    elif var[0] and var[-1]:
        shape = "both"
    elif var[-1]:
        shape = "close"
    elif var[0]:
        shape = "open"
    else:
        shape = "among"
    seen = set()
    single = True
    prev = None
    for i in w:
        if i != prev:
            if i in seen:
                single = False
                break
            seen.add(i)
            prev = i
    return {
        "n": n, "el": el, "plain": sum(1 for i in w if i < 10000), "hel": sum(1 for i in w if 10000 <= i < 20000),
        "shape": shape, "single": single, "distinct": len(set(w)), "bases": len({base_of(i) for i in w}),
        "c2010": w.count(2010), "eonly": el == n, "elast": 10000 <= w[-1] < 100000, "efirst": 10000 <= w[0] < 100000,
        "one": len(set(w)) == 1,
    }


# range-level targets, mirroring the profile
EL_TOTAL = {2: 768, 3: 786, 4: 687}
ELITES_PER_WAVE = {2: (7, {2: 130, 1: 98}), 3: (7, {2: 110, 3: 77, 1: 72, 0: 70}), 4: (6, {2: 128, 1: 84, 3: 55, 0: 62}),
                   5: (7, {2: 122, 1: 86, 3: 68, 0: 63})}
SINGLE = {0: 260, 1: 281, 2: 319, 3: 297, 4: 312, 5: 319}
SHAPES = {0: (81, 58, 20, 30), 1: (143, 64, 25, 35), 2: (163, 93, 26, 48), 3: (110, 98, 53, 44), 5: (124, 117, 48, 39)}
BASES_PER_WAVE = {3: {2: 142, 3: 138}, 4: {2: 144, 3: 117}, 5: {2: 132, 3: 124, 1: 102}}
SHARE = {0: [(None, 21, 1)], 1: [(None, 27, 1), ("a", 22, 1), ("b", 32, 1)], 2: [("a", 26, 1), ("b", 33, 1)],
         3: [("a", 28, 1), ("b", 34, 1)], 4: [("a", 23, 1), ("b", 31, 1)],
         5: [(None, 30, 1), ("a1a2a3b1", 25, 2), ("b2b3b4", 33.3, 2), ("a4", 38, 1)]}
ELITE_ONLY = {3: {"151b3", "152a4", "152b3", "153b3", "154b3", "170a3", "173a4", "173b1", "173b3", "175b2", "192b3", "193b3",
                  "195b3", "196b3", "198b3"},
              4: {"212a3", "213b1", "213b3", "215b2", "238a4", "239a3", "242b1"},
              5: {"256b3", "259b3", "261b3", "262a4", "262b3", "264b3", "282a3", "285a4", "285b1", "285b3", "287b2"}}
VAR_ONLY = {0: VONLY[(1, 50)], 1: VONLY[(51, 100)], 2: VONLY[(101, 150)]}


class LiveScore:
    def __init__(self, filler):
        self.f = filler
        self.model = filler.model
        self.rows = [(m, pl) for m in range(1, 301) for pl in PLACES]
        self.w = {}
        self.t = {}
        self.fe = {}
        self.agg = [Counter() for _ in RANGES]  # per range: summed features
        self.agg_pl = [{pl: Counter() for pl in PLACES} for _ in RANGES]
        self.elhist = [Counter() for _ in RANGES]
        self.bhist = [Counter() for _ in RANGES]
        self.dhist = [Counter() for _ in RANGES]
        self.ch_ids = [Counter() for _ in range(60)]
        self.ch_el = [[0, 0] for _ in range(60)]
        self.m_ids = [Counter() for _ in range(301)]
        for r in self.rows:
            self._add(r, self._resolve(r))

    def _resolve(self, r):
        out = []
        for p in self.model.comp[r]:
            out += self.f.content[p]
        return out

    def _add(self, r, w, sign=1):
        m, pl = r
        if sign > 0:
            self.w[r] = w
            self.t[r] = tuple(w)
            self.fe[r] = feats(w)
        f = self.fe[r]
        k = rng_of(m)
        if f:
            c = self.agg[k]
            cp = self.agg_pl[k][pl]
            for key in ("n", "el", "plain", "hel", "c2010"):
                c[key] += sign * f[key]
                cp[key] += sign * f[key]
            for key in ("single", "eonly", "elast", "efirst", "one"):
                c[key] += sign * int(f[key])
            c["rows"] += sign
            c["has_el"] += sign * (f["el"] > 0)
            c["h2010"] += sign * (f["c2010"] > 0)
            c["shape_" + f["shape"]] += sign
            self.elhist[k][f["el"]] += sign
            self.bhist[k][f["bases"]] += sign
            self.dhist[k][f["distinct"]] += sign
            ch = chapter(m)
            self.ch_el[ch][0] += sign * f["el"]
            self.ch_el[ch][1] += sign * f["n"]
            for i in w if sign > 0 else self.w[r]:
                self.ch_ids[ch][i] += sign
                self.m_ids[m][i] += sign
        if sign < 0:
            del self.w[r]
            del self.fe[r]

    def update(self, rows):
        for r in rows:
            old = self.w[r]
            self._add(r, old, -1)
            self._add(r, self._resolve(r))

    def L(self, m, pl):
        return self.w[(m, pl)]

    def score(self, detail=False):
        parts = Counter()
        W = self.w
        share_off = []
        # rosters and first appearances
        for ch, (bases, elites, _) in CH.items():
            got = {i for i, c in self.ch_ids[ch].items() if c > 0 and i < 100000}
            parts["roster"] += 10 * len(got ^ (set(bases) | set(elites)))
        for i, m in FIRST.items():
            first = next((k for k in range(1, 301) if self.m_ids[k][i] > 0), None)
            parts["first"] += 10 * (first != m)
        # range figures
        for k, (a, b) in enumerate(RANGES):
            c = self.agg[k]
            parts["single"] += abs(c["single"] - SINGLE[k])
            if k in SHAPES:
                parts["shape"] += sum(abs(c["shape_" + s] - v) for s, v in zip(("close", "open", "both", "among"), SHAPES[k]))
            if k in EL_TOTAL:
                parts["eltotal"] += 2 * abs(c["el"] - EL_TOTAL[k])
                if c["el"] != EL_TOTAL[k]:
                    share_off.append((k, PLACES, 1 if c["el"] < EL_TOTAL[k] else -1))
            if k in ELITES_PER_WAVE:
                mx, cnts = ELITES_PER_WAVE[k]
                top = max(e for e, v in self.elhist[k].items() if v > 0)
                parts["elwave"] += 25 * abs(top - mx) + sum(abs(self.elhist[k][e] - v) for e, v in cnts.items())
            if k in BASES_PER_WAVE:
                parts["bwave"] += sum(abs(self.bhist[k][e] - v) for e, v in BASES_PER_WAVE[k].items())
                top = max(e for e, v in self.bhist[k].items() if v > 0)
                parts["bwave"] += 5 * abs(top - 5)
            for where, want, tol in SHARE.get(k, []):
                if where is None:
                    el, n = c["el"], c["n"]
                elif where in ("a", "b"):
                    el = sum(self.agg_pl[k][p]["el"] for p in PLACES if p[0] == where)
                    n = sum(self.agg_pl[k][p]["n"] for p in PLACES if p[0] == where)
                else:
                    ps = [where[i:i + 2] for i in range(0, len(where), 2)]
                    el = sum(self.agg_pl[k][p]["el"] for p in ps)
                    n = sum(self.agg_pl[k][p]["n"] for p in ps)
                d = abs(100 * el / n - want)
                parts["share"] += 3 * max(0, d - tol * 0.8)
                if d > tol * 0.6:
                    ps = PLACES if where is None else [p for p in PLACES if p[0] == where] if where in ("a", "b") else \
                        [where[i:i + 2] for i in range(0, len(where), 2)]
                    share_off.append((k, ps, 1 if 100 * el / n < want else -1))
        # 1..50 specifics
        c = self.agg[0]
        parts["r1"] += 2 * abs(c["has_el"] - 186) + abs(c["one"] - 23)
        parts["r1"] += abs(c["rows"] - c["shape_none"] - 196)
        shares = [100 * self.ch_el[ch][0] / self.ch_el[ch][1] for ch in range(10)]
        parts["r1"] += 3 * max(0, abs(shares[7] - 4) - 0.8) + 3 * max(0, abs(shares[4] - 40) - 0.8)
        parts["r1"] += 5 * (min(range(10), key=lambda ch: shares[ch]) != 7) + 5 * (max(range(10), key=lambda ch: shares[ch]) != 4)
        d = self.dhist[0]
        parts["r1"] += 5 * (max(x for x, v in d.items() if v) != 7)
        # 51..100
        c = self.agg[1]
        parts["r2"] += 2 * abs(c["has_el"] - 274)
        parts["r2"] += 5 * (max(x for x, v in self.dhist[1].items() if v) != 9)
        # 251..300 plain share, hero elites
        c = self.agg[5]
        parts["r6"] += 3 * max(0, abs(100 * c["plain"] / c["n"] - 68) - 0.8) + 2 * abs(c["hel"] - 18)
        # 201..250 elites closing / opening
        c = self.agg[4]
        parts["r5"] += abs(c["elast"] - 196) + abs(c["efirst"] - 80)
        # 2010
        for (a, b), (cnt, waves, missions) in PLAIN_2010.items():
            k = rng_of(a)
            c = self.agg[k]
            if cnt is not None:
                parts["2010"] += 2 * abs(c["c2010"] - cnt)
            if waves is not None:
                parts["2010"] += 3 * abs(c["h2010"] - waves)
        # variants-only and elites-only sets
        for k, names in VAR_ONLY.items():
            a, b = RANGES[k]
            got = {f"{r[0]}{r[1]}" for r in self.rows if a <= r[0] <= b and self.fe[r] and self.fe[r]["shape"] == "only"}
            parts["only"] += 10 * len(got ^ names)
        for k, names in ELITE_ONLY.items():
            a, b = RANGES[k]
            got = {f"{r[0]}{r[1]}" for r in self.rows if a <= r[0] <= b and self.fe[r] and self.fe[r]["eonly"]}
            parts["only"] += 10 * len(got ^ names)
        a = sum(1 for r in self.rows if 151 <= r[0] <= 200 and self.fe[r] and self.fe[r]["shape"] == "only")
        parts["only"] += 10 * abs(a - 16)
        # missions: bases, the boss's kin
        parts["mission"] += self.mission_score()
        parts["designs"] += self.design_score()
        self.share_off = share_off
        total = sum(parts.values())
        if detail:
            return total, dict(parts)
        return total

    def bases_of(self, m, boss_aside):
        ids = self.m_ids[m]
        boss = BOSS[m]
        s = set()
        for i, c in ids.items():
            if c <= 0:
                continue
            if boss_aside and i == boss and c == 1:
                continue
            s.add(base_of(i))
        return len(s)

    def mission_score(self):
        c = 0
        self.wide = []
        self.fives = []
        for m in range(1, 301):
            nb = self.bases_of(m, m <= 50)
            if nb == 5:
                self.fives.append(m)
            if nb > 5:
                c += 40 * (nb - 5)
                self.wide.append(m)
        # bases per mission
        b1 = [self.bases_of(m, True) for m in range(1, 51)]
        c += 5 * len({m for m in range(1, 51) if b1[m - 1] == 1} ^ {6, 45}) + 5 * (max(b1) != 5)
        c += typical_pen(b1, [4])
        b2 = [self.bases_of(m, False) for m in range(51, 101)]
        c += 5 * (min(b2) != 2) + 5 * (max(b2) != 5) + typical_pen(b2, [4])
        b3 = [self.bases_of(m, False) for m in range(101, 151)]
        c += 5 * (min(b3) != 1) + 5 * (max(b3) != 5) + typical_pen(b3, [4, 5])
        b5 = [self.bases_of(m, False) for m in range(201, 251)]
        c += abs(b5.count(4) - 22) + abs(b5.count(5) - 16) + 5 * len({m for m in range(201, 251) if b5[m - 201] == 1} ^ {240, 243, 250})
        b6 = [self.bases_of(m, False) for m in range(251, 301)]
        c += abs(b6.count(4) - 22) + abs(b6.count(5) - 15) + 5 * (max(b6) != 5)
        if {base_of(i) for pl in PLACES for i in self.w[(66, pl)]} != {2008, 2009}:
            c += 10
        # the boss and where it stands
        for m in range(1, 301):
            w = self.w[(m, boss_place(m))]
            if not w:
                c += 50
                continue
            big = max(w)
            i = w.index(big)
            rule = boss_pos_rule(m)
            ok = big == BOSS[m] and sum(1 for x in w if x >= 100000) == 1
            if rule == "first":
                ok = ok and i == 0
            elif rule == "last":
                ok = ok and i == len(w) - 1
            elif rule == "inside":
                ok = ok and 0 < i < len(w) - 1
            else:
                ok = ok and i == rule[1] - 1 and i < len(w) - 1
            c += 0 if ok else 50
        # the boss's kin in other waves
        for m in range(51, 301):
            if m in (125, 233):
                continue
            bp = boss_place(m)
            b = base_of(BOSS[m])
            ids = self.m_ids[m]
            total = ids[b] + ids[b * 10]
            w = self.w[(m, bp)]
            in_boss = sum(1 for i in w if i == b or i == b * 10)
            other = total - in_boss > 0
            if m in NOT_ELSEWHERE:
                c += 10 * (total > 0)
            else:
                c += 10 * (not other)
        return c

    def design_score(self):
        c = 0
        L = lambda m, p: self.w[(m, p)]
        T = self.t
        key8, key7 = set(), set()
        for m in range(1, 301):
            k7 = (T[(m, "a1")], T[(m, "a2")], T[(m, "a3")], T[(m, "b1")], T[(m, "b2")], T[(m, "b3")], T[(m, "b4")])
            key7.add(k7)
            key8.add(k7 + (T[(m, "a4")],))
        c += 5 * (abs(len(key8) - 191) + abs(len(key7) - 131))
        lists = Counter()
        for m in range(1, 51):
            for p in PLACES:
                if T[(m, p)]:
                    lists[T[(m, p)]] += 1
        multi = [v for v in lists.values() if v > 1]
        c += 5 * (abs(len(multi) - 12) + abs(sum(multi) - 26))
        seen = {}
        for m in range(51, 101):
            for p in PLACES:
                if T[(m, p)]:
                    seen.setdefault(T[(m, p)], set()).add(m)
        c += 5 * abs(sum(1 for v in seen.values() if len(v) > 1) - 2)
        eq = ext = diff = app = appe = 0
        for n in range(61, 101):
            for p in FIVE:
                a, b = L(n - 60, p), L(n, p)
                if a == b:
                    eq += 1
                elif b[:len(a)] == a and 1 <= len(b) - len(a) <= 4:
                    ext += 1
                    app += len(b) - len(a)
                    appe += sum(1 for i in b[len(a):] if 10000 <= i < 100000)
                else:
                    diff += 1
        c += 3 * (abs(eq - 99) + abs(ext - 75) + abs(diff - 26) + abs(app - 116) + abs(appe - 98))
        ext = 0
        for n in range(31, 39):
            for p in ["a1", "a2", "a3", "b1", "b2", "b3"]:
                a, b = L(n - 30, p), L(n, p)
                if a != b and b[:len(a)] == a and 1 <= len(b) - len(a) <= 3:
                    ext += 1
        c += 5 * abs(ext - 22)
        c += 5 * within_score(self.w)
        # 151..188 a4; 201..250 b4 never repeats; 251..300 at most three
        b2 = other = 0
        for n in range(151, 189):
            a4 = L(n, "a4")
            if a4 == L(n, "b2"):
                b2 += 1
            elif any(L(n, p) == a4 for p in PLACES if p != "a4"):
                other += 1
        c += 5 * (abs(b2 - 17) + abs(other - 11))
        for n in range(201, 251):
            if any(L(n, p) == L(n, "b4") for p in PLACES if p != "b4"):
                c += 5
        for n in range(251, 301):
            if n in (253, 260, 263, 270, 273, 280, 283):
                continue
            cnt = Counter(tuple(L(n, p)) for p in PLACES)
            if max(cnt.values()) > 3:
                c += 5
        return c


def typical_pen(values, stated):
    h = Counter(values)
    top = max(h.values())
    best = max(h[s] for s in stated)
    return 0 if best * 4 >= top * 3 else (top * 3 - best * 4) / 4 + 1
