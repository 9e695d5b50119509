"""Quick checks of the generated table against the wave profile (the test suite holds the full check)."""
import statistics
from structure import *
from rosters import CH, FIRST
from plan import QUOTED, L, REPLAY_PLAN, B4_SAME, B4_EXTENDED, B3_REPEATS
from sizefacts import *

HEROES = [1001, 1002, 1003, 1004, 1005, 1006, 1008, 1009, 1010, 1011, 1012]
VALID = set(HEROES) | set(range(2001, 2015))
for b in list(range(1001, 1007)) + list(range(2001, 2015)):
    VALID |= {b * 10, b * 100, b * 1000}

NEVER = set(HEROES) | {10020, 10030, 100300, 200300, 200800, 201000, 2013000, 2014000} | {h * 1000 for h in range(1001, 1007)}

BOSS_ROWS = [("400a1", "2001;2001;2001;2001"), ("400b1", "2012"), ("401a1", "2002;2002;2002;2002"), ("401b1", "2013"),
             ("402a1", "2003;2003;2003;2003"), ("402b1", "2014"), ("403a1", "2004;2004;2004;2004"), ("403b1", "20120"),
             ("404a1", "2001;2001;2001;2001"), ("404b1", "20130"), ("405a1", "2002;2002;2002;2002"), ("405b1", "20140"),
             ("406a1", "2001;2002;2001;2003"), ("406b1", "201200"), ("407a1", "2004;2004;2004;2004"), ("407b1", "201300"),
             ("408a1", "2001;2001;2001;2001"), ("408b1", "201400"), ("409a1", "2002;2002;2002;2002"), ("409b1", "2012000")]

HERO_PLACES = {
    "30a2", "30b2", "33a1", "33a3", "33b3", "41b1", "76a1", "76b1", "90b2", "96a1", "96a3", "96b2", "96b4", "97a1", "97a3",
    "97b2", "97b4", "101a2", "101b1", "101b4", "105a1", "105b1", "105b2", "105b3", "138a1", "138b1",
    "156b2", "165a1", "165a3", "165b2", "165b4", "200b2", "164a1", "164a3", "164b2", "164b4", "169a2", "169b1", "169b4",
    "173a1", "173b1", "173b2", "173b3",
    "205a1", "205a3", "205b2", "205b4", "206a1", "206a3", "206b2", "206b4", "209a2", "209b1", "209b4",
    "213a1", "213b1", "213b2", "213b3", "248a1", "248b1",
    "266b2", "275a1", "275a3", "275b2", "275b4", "274a1", "274a3", "274b2", "274b4", "279a2", "279b1", "279b4",
    "285a1", "285b1", "285b2", "285b3"}

VONLY = {
    (1, 50): {"9a3", "10b1", "10b3", "23b3", "42a3", "45b1", "47b2"},
    (51, 100): {"69a3", "70b1", "70b4", "82b3", "83b4", "85b3", "86b3", "87b3", "88b3"},
    (101, 150): {"102a3", "105b1", "105b3", "107b2", "128a4", "131a3", "132b1", "132b4", "146b3", "149b4"},
    (151, 200): {"151b3", "152a4", "152b3", "153b3", "154b3", "170a3", "173a4", "173b1", "173b3", "175b2", "192b3", "193b3",
                 "195b3", "196b3", "198b3", "191b4"},
    (251, 300): {"256b3", "259b3", "261b3", "262a4", "262b3", "264b3", "282a3", "285a4", "285b1", "285b3", "287b2", "257b4"},
}
ELITE_ONLY_201_250 = {"212a3", "213b1", "213b3", "215b2", "238a4", "239a3", "242b1"}

PLAIN_2010 = {(51, 100): (90, 39, [54, 56, 57, 63, 67, 74, 86, 87, 93, 97]), (101, 150): (71, None, None),
              (151, 200): (None, 50, None), (201, 250): (93, 40, [201, 205, 214, 224, 225, 226, 231, 237, 246]),
              (251, 300): (141, 45, [261, 262, 269, 270, 275, 284, 294, 296, 297])}


def is_boss_variant(i):
    return i >= 100100


def is_elite(i):
    return 10000 <= i < 100000


class Checker:
    def __init__(self, table):
        self.t = table  # (m, pl) -> list (empty list = empty wave)
        self.fails = []
        self.notes = []

    def fail(self, msg):
        self.fails.append(msg)

    def rows(self, a=1, b=300):
        for m in range(a, b + 1):
            for pl in PLACES:
                yield (m, pl), self.t[(m, pl)]

    def run(self):
        for f in [self.structure, self.quoted, self.bosses, self.ids, self.heroes, self.rosters, self.repeats,
                  self.sizes, self.elsewhere, self.plain2010, self.vonly, self.shares, self.within, self.shapes, self.mission_bases]:
            f()
        return self.fails

    def structure(self):
        for (m, pl), w in self.rows():
            empty = (pl == "a4" and (m <= 120 or 189 <= m <= 228 or m == 230)) or (pl == "b4" and m <= 60)
            if empty != (len(w) == 0):
                self.fail(f"emptiness {m}{pl}")
            if 0 in w:
                self.fail(f"zero inside {m}{pl}")
            if len(w) == 1:
                self.fail(f"single monster {m}{pl}")

    def quoted(self):
        for k, v in QUOTED.items():
            if k.startswith("40") and len(k) == 5 and k[:3] in [str(x) for x in range(400, 410)]:
                continue
            import re
            mm = re.match(r"(\d+)([ab]\d)", k)
            m, pl = int(mm.group(1)), mm.group(2)
            got = ";".join(map(str, self.t[(m, pl)])) or "0"
            if got != v:
                self.fail(f"quoted {k}: {got} != {v}")

    def bosses(self):
        for m in range(1, 301):
            bp = boss_place(m)
            w = self.t[(m, bp)]
            if not w:
                self.fail(f"boss wave empty {m}")
                continue
            big = max(w)
            idx = w.index(big)
            if big != BOSS[m]:
                self.fail(f"boss {m}: {big} != {BOSS[m]}")
            allb = [(pl, i) for pl in PLACES for i in self.t[(m, pl)] if is_boss_variant(i)]
            if len(allb) != 1:
                self.fail(f"boss variants in {m}: {allb}")
            rule = boss_pos_rule(m)
            n = len(w)
            ok = {"first": idx == 0, "last": idx == n - 1 and n > 1, "inside": 0 < idx < n - 1}.get(rule) if not isinstance(rule, tuple) else idx == rule[1] - 1
            if rule == "first" and idx == n - 1:
                ok = False
            if not ok:
                self.fail(f"boss place {m}: at {idx + 1} of {n}, want {rule}")
        counts = {"first": 0, "last": 0, "in": 0}
        hund = 0
        for m in range(1, 301):
            w = self.t[(m, boss_place(m))]
            i = w.index(max(w))
            counts["first" if i == 0 else "last" if i == len(w) - 1 else "in"] += 1
            hund += BOSS[m] < 1000000
        if counts != {"first": 207, "last": 41, "in": 52}:
            self.fail(f"boss places {counts}")
        exact = {31: 6, 32: 6, 34: 6, 35: 6, 36: 6, 38: 6, 63: 7, 65: 6, 68: 9, 70: 7, 100: 5, 121: 7, 122: 7, 124: 8,
                 123: 7, 127: 6, 128: 9, 130: 11, 132: 7, 135: 10, 140: 11, 145: 11, 150: 7, 155: 11, 160: 11, 168: 5,
                 253: 11, 263: 11, 270: 11, 240: 11, 250: 11}
        for m, n in exact.items():
            if len(self.t[(m, boss_place(m))]) != n:
                self.fail(f"boss wave size {m}: {len(self.t[(m, boss_place(m))])} != {n}")

    def ids(self):
        used = set()
        for _, w in self.rows():
            used |= set(w)
        for _, s in BOSS_ROWS:
            used |= set(L(s))
        bad = used - VALID
        if bad:
            self.fail(f"unknown ids {sorted(bad)}")
        if len(used) != 60:
            self.fail(f"used ids {len(used)}")
        nev = VALID - used
        if nev != NEVER:
            self.fail(f"never used differs: extra {sorted(nev - NEVER)} missing {sorted(NEVER - nev)}")
        first = {}
        for (m, pl), w in self.rows():
            for i in w:
                first.setdefault(i, m)
        for i, m in FIRST.items():
            if first.get(i) != m:
                self.fail(f"first appearance {i}: {first.get(i)} != {m}")
        for m, b in BOSS.items():
            pass

    def heroes(self):
        have = set()
        hm = set()
        for (m, pl), w in self.rows():
            if any(1000 <= i < 2000 or 10000 <= i < 20000 or 100000 <= i < 200000 or 1000000 <= i < 2000000 for i in w):
                have.add(f"{m}{pl}")
                hm.add(m)
        elite_places = {f"{m}{pl}" for (m, pl), w in self.rows() if any(10010 <= i <= 10060 for i in w)}
        if elite_places != HERO_PLACES:
            self.fail(f"hero elites: extra {sorted(elite_places - HERO_PLACES)} missing {sorted(HERO_PLACES - elite_places)}")
        if len(have) != 104 or len(hm) != 49:
            self.fail(f"hero waves {len(have)} missions {len(hm)}")
        if min(hm) != 10:
            self.fail("hero from 10")
        for key, cnt in [("105b3", 3), ("173b3", 3), ("213b3", 3), ("285b3", 3)]:
            m, pl = int(key[:-2]), key[-2:]
            if sum(1 for i in self.t[(m, pl)] if i == 10050) != cnt:
                self.fail(f"{key} 10050 count")

    def rosters(self):
        for ch, (bases, elites, _) in CH.items():
            got_b, got_e, got_boss = set(), set(), set()
            for m in range(5 * ch + 1, 5 * ch + 6):
                for pl in PLACES:
                    for i in self.t[(m, pl)]:
                        if i < 10000:
                            got_b.add(i)
                        elif i < 100000:
                            got_e.add(i)
                        else:
                            got_boss.add(i)
            want_boss = {BOSS[m] for m in range(5 * ch + 1, 5 * ch + 6)}
            if got_b != set(bases):
                self.fail(f"ch{ch} bases: extra {sorted(got_b - set(bases))} missing {sorted(set(bases) - got_b)}")
            if got_e != set(elites):
                self.fail(f"ch{ch} elites: extra {sorted(got_e - set(elites))} missing {sorted(set(elites) - got_e)}")
            if got_boss != want_boss:
                self.fail(f"ch{ch} bosses")

    def repeats(self):
        t = self.t
        key8 = {}
        key7 = {}
        for m in range(1, 301):
            k8 = tuple(tuple(t[(m, pl)]) for pl in PLACES)
            k7 = tuple(tuple(t[(m, pl)]) for pl in SEVEN)
            key8.setdefault(k8, []).append(m)
            key7.setdefault(k7, []).append(m)
        if len(key8) != 191 or len(key7) != 131:
            self.fail(f"distinct designs 8: {len(key8)} 7: {len(key7)}")
        for later, earlier in TWIN_OF.items():
            if any(t[(later, pl)] != t[(earlier, pl)] for pl in PLACES):
                self.fail(f"twin {earlier} {later}")
        for m in list(range(1, 61)) + ONE_LIST_LATE:
            k7 = tuple(tuple(t[(m, pl)]) for pl in SEVEN)
            if len(key7[k7]) != 1:
                self.fail(f"{m} shares its seven lists: {key7[k7]}")
        # 51..60 in 111..120
        for m in range(51, 61):
            for pl in FIVE:
                same = t[(m, pl)] == t[(m + 60, pl)]
                if same != ((m, pl) != (51, "a2")):
                    self.fail(f"{m}{pl} vs {m + 60}")
            if t[(m, "b3")] != t[(m + 60, "b4")]:
                self.fail(f"{m}b3 vs {m + 60}b4")
        # the 21 late missions whose five lists stand in 19..60
        listed = {251: 19, 255: 21, 258: 24, 264: 28, 265: 29, 277: 39, 282: 42, 284: 44, 286: 46, 287: 47, 288: 48,
                  289: 49, 292: 52, 293: 53, 294: 54, 295: 55, 296: 56, 297: 57, 298: 58, 299: 59, 300: 60}
        onediff = {271: 35, 272: 34, 281: 43, 291: 51}
        for n in range(251, 301):
            hits = [s for s in range(19, 61) if all(t[(n, pl)] == t[(s, pl)] for pl in FIVE) and t[(n, "b4")] == t[(s, "b3")]]
            want = [listed[n]] if n in listed else []
            if hits != want:
                self.fail(f"late five {n}: {hits} want {want}")
            if n in onediff:
                s = onediff[n]
                d = sum(t[(n, pl)] != t[(s, pl)] for pl in FIVE)
                if d != 1 or t[(n, "b4")] != t[(s, "b3")]:
                    self.fail(f"one-differs {n}")
        # 61..100 against n-60
        eq = ext = diff = 0
        app = appe = 0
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
        if (eq, ext, diff, app, appe) != (99, 75, 26, 116, 98):
            self.fail(f"61..100 replay counts eq {eq} ext {ext} diff {diff} appended {app} elites {appe}")
        s4 = a4_ = r4 = []
        same, appd, rew = [], [], []
        for n in range(61, 101):
            a, b = t[(n - 60, "b3")], t[(n, "b4")]
            if a == b:
                same.append(n)
            elif b[:len(a)] == a:
                appd.append(n)
            else:
                rew.append(n)
        if same != B4_SAME or appd != sorted(B4_EXTENDED):
            self.fail(f"b4 replays same {same} appended {appd}")
        reps = [n for n in range(61, 101) if any(t[(n, "b3")] == t[(n, pl)] for pl in ["a1", "a2", "a3", "b1", "b2"])]
        if reps != sorted(B3_REPEATS):
            self.fail(f"b3 repeats {reps}")
        # 31..38: lists of n-30 with ids appended
        ext = 0
        for n in range(31, 39):
            for pl in ["a1", "a2", "a3", "b1", "b2", "b3"]:
                a, b = t[(n - 30, pl)], t[(n, pl)]
                if a != b and b[:len(a)] == a and 1 <= len(b) - len(a) <= 3:
                    ext += 1
        if ext != 22:
            self.fail(f"31..38 extended {ext}")
        # lists serving several rows in 1..50
        lists = {}
        for (m, pl), w in self.rows(1, 50):
            if w:
                lists.setdefault(tuple(w), []).append(f"{m}{pl}")
        multi = [v for v in lists.values() if len(v) > 1]
        if len(multi) != 12 or sum(len(v) for v in multi) != 26:
            self.fail(f"1..50 repeated lists {len(multi)} rows {sum(len(v) for v in multi)}: {multi}")
        # cross-mission equal lists inside 51..100: only the two named
        seen = {}
        for (m, pl), w in self.rows(51, 100):
            if w:
                seen.setdefault(tuple(w), set()).add(m)
        cross = [sorted(v) for v in seen.values() if len(v) > 1]
        if sorted(cross) != [[57, 60], [67, 70]]:
            self.fail(f"51..100 cross-mission lists {cross}")

    def sizes(self):
        ne = [(r, len(w)) for r, w in self.rows() if w]
        h = [0] * 14
        for _, s in ne:
            h[s] += 1
        for k, v in HIST.items():
            if h[k] != v:
                self.fail(f"hist size {k}: {h[k]} != {v}")
        for pl, (cnt, lo, hi, mean, mode) in PLACE.items():
            ss = [s for r, s in ne if r[1] == pl]
            hh = [ss.count(i) for i in range(14)]
            md = [i for i in range(14) if hh[i] == max(hh)]
            if len(ss) != cnt or min(ss) != lo or max(ss) != hi or round(sum(ss) / len(ss), 1) != mean or md != [mode]:
                self.fail(f"place {pl}: n {len(ss)} {min(ss)}-{max(ss)} mean {sum(ss) / len(ss):.3f} modes {md}")
        for (a, b), places in RANGE_PLACE.items():
            for pl, (lo, hi, typ) in places.items():
                ss = [s for r, s in ne if r[1] == pl and a <= r[0] <= b]
                hh = [ss.count(i) for i in range(14)]
                md = [i for i in range(14) if hh[i] == max(hh)]
                if min(ss) != lo or max(ss) != hi or not set(md) & set(typ):
                    self.fail(f"range {a}-{b} {pl}: {min(ss)}-{max(ss)} modes {md} want {lo}-{hi} {typ}")
        for ch, (_, _, rule) in CH.items():
            a, b = 5 * ch + 1, 5 * ch + 5
            sa = [s for r, s in ne if a <= r[0] <= b and r[1][0] == "a"]
            sb = [s for r, s in ne if a <= r[0] <= b and r[1][0] == "b"]

            def chk(ss, lo, hi, typ, tag, med=False):
                hh = [ss.count(i) for i in range(14)]
                md = [i for i in range(14) if hh[i] == max(hh)]
                okt = True
                if typ:
                    okt = (statistics.median(ss) in typ) if med else bool(set(md) & set(typ))
                if min(ss) != lo or max(ss) != hi or not okt:
                    self.fail(f"ch{ch} {tag}: {min(ss)}-{max(ss)} modes {md} med {statistics.median(ss)} want {lo}-{hi} {typ}")
            if rule[0] == "ab":
                chk(sa, *rule[1], "a")
                chk(sb, *rule[2], "b")
            elif rule[0] == "ab2":
                chk(sa, *rule[1], None, "a")
                chk(sb, *rule[2], None, "b")
            else:
                chk(sa + sb, *rule[1], "all", med=True)
        for (a, b), tops in RANGE_TOP.items():
            ss = [s for r, s in ne if a <= r[0] <= b]
            for size, cnt in tops:
                if ss.count(size) != cnt:
                    self.fail(f"range {a}-{b} size {size}: {ss.count(size)} != {cnt}")
        for ((a, b), size), names in EXACT_SETS.items():
            got = {f"{r[0]}{r[1]}" for r, s in ne if a <= r[0] <= b and s == size}
            if got != names:
                self.fail(f"size {size} in {a}-{b}: extra {sorted(got - names)} missing {sorted(names - got)}")
        st = {m: (sum(len(self.t[(m, pl)]) for pl in PLACES[:4]), sum(len(self.t[(m, pl)]) for pl in PLACES[4:])) for m in range(1, 301)}
        for (a, b), (nlo, nhi, blo, bhi) in STAGE.items():
            nn = [st[m][0] for m in range(a, b + 1)]
            bb = [st[m][1] for m in range(a, b + 1)]
            if (min(nn), max(nn), min(bb), max(bb)) != (nlo, nhi, blo, bhi):
                self.fail(f"stages {a}-{b}: normal {min(nn)}-{max(nn)} boss {min(bb)}-{max(bb)}")
        for m, (nt, bt) in STAGE_EXACT.items():
            if (nt is not None and st[m][0] != nt) or (bt is not None and st[m][1] != bt):
                self.fail(f"stage {m}: {st[m]}")
        for (a, b), (nmed, bmed) in STAGE_MEDIAN.items():
            nn = [st[m][0] for m in range(a, b + 1)]
            bb = [st[m][1] for m in range(a, b + 1)]
            if statistics.median(nn) != nmed or statistics.median(bb) != bmed:
                self.fail(f"stage medians {a}-{b}: {statistics.median(nn)} {statistics.median(bb)}")

    def elsewhere(self):
        for m in range(51, 301):
            b = base_of(BOSS[m])
            bp = boss_place(m)
            w = self.t[(m, bp)]
            bi = w.index(max(w))
            anywhere = any(base_of(i) == b for pl in PLACES for j, i in enumerate(self.t[(m, pl)]) if not (pl == bp and j == bi))
            other_waves = any(base_of(i) == b for pl in PLACES if pl != bp for i in self.t[(m, pl)])
            if m in NOT_ELSEWHERE and anywhere:
                self.fail(f"boss base elsewhere in {m}")
            if m not in NOT_ELSEWHERE and not (anywhere if m in (125, 233) else other_waves):
                self.fail(f"boss base missing elsewhere in {m}")

    def plain2010(self):
        for (a, b), (cnt, waves, missions) in PLAIN_2010.items():
            c = sum(w.count(2010) for _, w in self.rows(a, b))
            wv = sum(1 for _, w in self.rows(a, b) if 2010 in w)
            ms = sorted({r[0] for r, w in self.rows(a, b) if 2010 in w})
            if (cnt is not None and c != cnt) or (waves is not None and wv != waves) or (missions is not None and ms != missions):
                self.fail(f"2010 in {a}-{b}: {c} copies, {wv} waves, missions {ms}")

    def vonly(self):
        for (a, b), names in VONLY.items():
            got = {f"{r[0]}{r[1]}" for r, w in self.rows(a, b) if w and all(i >= 10000 for i in w)}
            if got != names:
                self.fail(f"variants-only {a}-{b}: extra {sorted(got - names)} missing {sorted(names - got)}")
        got = {f"{r[0]}{r[1]}" for r, w in self.rows(201, 250) if w and all(is_elite(i) for i in w)}
        if got != ELITE_ONLY_201_250:
            self.fail(f"elite-only 201-250: extra {sorted(got - ELITE_ONLY_201_250)} missing {sorted(ELITE_ONLY_201_250 - got)}")

    def within(self):
        t = self.t
        def same(m, p, q):
            return t[(m, p)] and t[(m, p)] == t[(m, q)]
        g43 = [m for m in range(251, 301) if m not in (253, 260, 263, 270, 273, 280, 283)]
        got = (sum(same(m, "a4", "b2") for m in g43), sum(same(m, "a2", "b3") for m in g43),
               sum(same(m, "a3", "b3") for m in g43), sum(same(m, "a4", "b3") for m in g43))
        if got != (18, 12, 9, 7):
            self.fail(f"251-300 a4=b2, a2=b3, a3=b3, a4=b3: {got} want (18, 12, 9, 7)")
        multi = sum(1 for m in g43 if len({tuple(t[(m, p)]) for p in PLACES}) < 8)
        if multi != 36:
            self.fail(f"251-300 missions with a list serving several waves: {multi} want 36")
        r = sum(1 for m in range(201, 251) if any(same(m, "b3", p) for p in ["a1", "a2", "a3", "a4"]))
        if r != 28:
            self.fail(f"201-250 b3 repeating a normal-stage wave: {r} want 28")
        g = [m for m in range(151, 189) if m not in (155, 160)]
        b2 = sum(same(m, "a4", "b2") for m in g) + 2
        other = sum(1 for m in g if not same(m, "a4", "b2") and any(same(m, "a4", p) for p in PLACES if p != "a4"))
        if (b2, other) != (17, 11):
            self.fail(f"151-188 a4 repeats b2 {b2}, another {other} want 17, 11")
        multi = sum(1 for m in range(101, 151) if len({tuple(t[(m, p)]) for p in PLACES if t[(m, p)]}) < sum(1 for p in PLACES if t[(m, p)]))
        if multi != 41:
            self.fail(f"101-150 missions with a repeated list: {multi} want 41")

    def shapes(self):
        for a, b, single, var_n, shape_want in [(1, 50, 260, 196, (81, 58, 20, 30, 7)), (51, 100, 281, None, (143, 64, 25, 35, 9)),
                                                (101, 150, 319, 340, (163, 93, 26, 48, 10)), (151, 200, 297, 321, (110, 98, 53, 44, 16)),
                                                (251, 300, 319, 340, (124, 117, 48, 39, 12))]:
            ws = [w for _, w in self.rows(a, b) if w]
            one_run = sum(1 for w in ws if all(len(set(w[i:j])) == 1 for i, j in _runs_by_id(w)))
            cl = op = both = among = only = 0
            for w in ws:
                v = [i >= 10000 for i in w]
                if not any(v):
                    continue
                if all(v):
                    only += 1
                elif v[0] and v[-1]:
                    both += 1
                elif v[-1]:
                    cl += 1
                elif v[0]:
                    op += 1
                else:
                    among += 1
            self.notes.append(f"{a}-{b}: single-run waves {one_run} (want {single}); variants close/open/both/among/only "
                              f"{(cl, op, both, among, only)} want {shape_want}")

    def mission_bases(self):
        def bases_of(m, aside):
            bp = boss_place(m)
            w = self.t[(m, bp)]
            bi = w.index(max(w))
            return len({base_of(i) for pl in PLACES for j, i in enumerate(self.t[(m, pl)]) if not (aside and pl == bp and j == bi)})
        from collections import Counter
        for a, b, aside in [(1, 50, True), (51, 100, False), (101, 150, False), (201, 250, False), (251, 300, False)]:
            h = Counter(bases_of(m, aside) for m in range(a, b + 1))
            self.notes.append(f"bases per mission {a}-{b}: {sorted(h.items())}")
        self.notes.append("single-base 1-50: " + str([m for m in range(1, 51) if bases_of(m, True) == 1]))
        self.notes.append("single-base 201-250: " + str([m for m in range(201, 251) if bases_of(m, False) == 1]))

    def shares(self):
        for a, b, want in [(1, 50, 21), (51, 100, 27), (101, 150, 30), (151, 200, 31), (201, 250, 27), (251, 300, 30)]:
            tot = sum(len(w) for _, w in self.rows(a, b))
            el = sum(1 for _, w in self.rows(a, b) for i in w if is_elite(i))
            self.notes.append(f"elite share {a}-{b}: {100 * el / tot:.1f}% (about {want}%)")
            if abs(100 * el / tot - want) > 3:
                self.fail(f"elite share {a}-{b}: {100 * el / tot:.1f}%")


def _runs_by_id(w):
    """For each id, the span from its first to its last place."""
    out = []
    for i in set(w):
        idx = [k for k, x in enumerate(w) if x == i]
        out.append((idx[0], idx[-1] + 1))
    return out
