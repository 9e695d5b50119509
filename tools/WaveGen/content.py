"""Fill every free wave with monsters: each mission's roster, elites among plain monsters, the boss in its place."""
import random
from structure import *
from rosters import CH, FIRST
from plan import LIT, L

HERO_IDS = {10010, 10020, 10030, 10040, 10050, 10060}

# hero-based elites: the piece that carries them -> (id, copies)
HERO_PIECES = {
    ("own", (30, "a2")): (10040, 1), ("own", (30, "b2")): (10040, 1),
    ("app", (33, "a1")): (10010, 1), ("app", (33, "a3")): (10010, 1), ("own", (33, "b3")): (10010, 1),
    ("own", (41, "b1")): (10010, 1),
    ("app", (76, "b1")): (10050, 1),
    ("app", (96, "a1")): (10060, 1), ("app", (96, "b2")): (10060, 1),
    ("app", (97, "a1")): (10040, 1), ("app", (97, "a3")): (10040, 1), ("app", (97, "b2")): (10040, 1),
    ("app", (97, "b4")): (10040, 1),
    ("own", (101, "a2")): (10010, 1), ("own", (101, "b1")): (10010, 1),
    ("own", (105, "a1")): (10050, 1), ("own", (105, "b2")): (10050, 1), ("own", (105, "b3")): (10050, 3),
}

# appended tails written out by hand
FIXED_APP = {(85, "b4"): [20070], (31, "a1"): [20030, 20030], (61, "a1"): [20010, 20020], (96, "a1"): [10060],
             (70, "b2"): [20050]}

# waves holding nothing but variants
VARIANTS_ONLY = {(9, "a3"), (10, "b1"), (23, "b3"), (42, "a3"), (45, "b1"), (47, "b2"), (82, "b3"), (85, "b3"),
                 (86, "b3"), (87, "b3"), (88, "b3"), (105, "b3"), (152, "a4"), (173, "a4"), (128, "a4")}

# elite share by chapter (first chapter a wave is fought in)
def elite_share(m, pl):
    ch = chapter(m)
    if ch == 7:
        return 0.04
    if ch == 4:
        return 0.40
    if m <= 50:
        return 0.19
    b = pl[0] == "b"
    if m <= 100:
        return 0.32 if b else 0.22
    if m <= 150:
        return 0.33 if b else 0.26
    if m <= 200:
        return 0.34 if b else 0.28
    if pl == "a4":
        return 0.38
    return 0.33 if pl in ("b2", "b3", "b4") else 0.25


PLAIN_2010_MISSIONS = {54, 56, 57, 63, 67, 74, 86, 87, 93, 97, 104, 114, 116, 117, 123, 129, 136,
                       152, 153, 160, 161, 165, 172, 182, 184, 185, 195, 196, 201, 205, 214, 224, 225, 226, 231, 237,
                       246, 261, 262, 269, 270, 275, 284, 294, 296, 297}


# missions whose quoted waves already field all the kinds they may use
ONLY_KINDS = {6: {2008}, 66: {2008, 2009}, 45: {2011}, 105: {2011}}
for _m in (15, 75, 139, 247):
    ONLY_KINDS[_m] = {2005, 2006, 2008, 2011}
for _m in (19, 79, 143, 251):
    ONLY_KINDS[_m] = {2001, 2004, 2008, 2009}


def mission_allowed(m):
    bases, elites, _ = CH[chapter(m)]
    ids = set(bases) | (set(elites) - HERO_IDS)
    if m in ONLY_KINDS:
        ids = {i for i in ids if base_of(i) in ONLY_KINDS[m]}
    ids = {i for i in ids if FIRST.get(i, 0) <= m}
    if m > 50 and m not in PLAIN_2010_MISSIONS:
        ids.discard(2010)
    if m in NOT_ELSEWHERE:
        b = base_of(BOSS[m])
        ids -= {b, b * 10}
    return ids


class Filler:
    def __init__(self, model, sizes, seed=5):
        self.model = model
        self.sizes = sizes  # own gen cell -> size
        self.rng = random.Random(seed)
        self.content = {}  # piece -> list
        self.allowed = {}
        for p, rows in model.where.items():
            ms = {r[0] for r in rows}
            a = None
            for m in ms:
                s = mission_allowed(m)
                a = s if a is None else a & s
            self.allowed[p] = a
        self.palette = {}
        self.palette_size = {}
        for m in range(1, 301):
            self.palette[m] = self._palette(m)
            self.palette_size[m] = self.rng.choice([3, 4, 4, 4, 4, 5, 5]) if m > 1 else 4

    def _palette(self, m):
        rng = self.rng
        bases = sorted(i for i in mission_allowed(m) if i < 10000)
        if m in (6,):
            return [2008]
        if m in (45, 105):
            return [2011]
        k = rng.choice([2, 3, 4, 4, 4, 4, 5, 5]) if m > 5 else rng.choice([3, 4])
        rng.shuffle(bases)
        return bases[:k]

    def piece_missions(self, p):
        return sorted({r[0] for r in self.model.where[p]})

    def boss_rows(self, p):
        return [r for r in self.model.where[p] if r[1] == boss_place(r[0])]

    def make(self, p):
        kind, cell = p
        m, pl = cell
        spec = self.model.spec[cell]
        if kind == "own" and spec[0] == "lit":
            return L(LIT[cell]) if isinstance(LIT[cell], str) else LIT[cell]
        allowed = self.allowed[p]
        rng = self.rng
        if kind == "app":
            k = spec[2]
            base_rows = self.model.where[p]
            if m in (130, 135, 140, 145, 150, 155, 160, 273, 280, 283) and pl == "b4":
                return [BOSS[m]]
            if cell in FIXED_APP:
                return list(FIXED_APP[cell])
            out = []
            hero = HERO_PIECES.get(p)
            if hero:
                out += [hero[0]] * hero[1]
            base_list = self.resolve_cell(spec[1])
            while len(out) < k:
                # mostly elites of the kinds already in the wave
                cands_e = [i for i in allowed if i >= 10000 and (i // 10 in base_list or i in base_list)]
                if not cands_e:
                    cands_e = [i for i in allowed if i >= 10000]
                cands_p = [i for i in allowed if i < 10000 and i in base_list] or [i for i in allowed if i < 10000]
                if cands_e and (rng.random() < 0.85 or not cands_p):
                    out.append(rng.choice(sorted(cands_e)))
                elif cands_p:
                    out.append(rng.choice(sorted(cands_p)))
                else:
                    out.append(rng.choice(sorted(allowed)))
            out.sort(key=lambda i: (i < 10000, i))
            if len(set(out)) > 1 and rng.random() < 0.5:
                out.reverse()
            return out
        n = self.sizes[cell]
        boss = None
        brs = self.boss_rows(p)
        if brs:
            boss = BOSS[brs[0][0]]
            n -= 1
        hero = HERO_PIECES.get(p)
        vonly = cell in VARIANTS_ONLY
        body = self.body(m, pl, n, allowed, hero, vonly, boss, self.piece_missions(p))
        if boss is not None:
            rule = boss_pos_rule(brs[0][0])
            if rule == "first":
                body.insert(0, boss)
            elif rule == "last":
                body.append(boss)
            elif rule == "inside":
                body.insert(rng.randint(1, len(body) - 1), boss)
            else:
                body.insert(rule[1] - 1, boss)
        return body

    def used_bases(self, missions):
        """Bases already standing in the given missions (pieces drawn so far)."""
        out = set()
        for mm in missions:
            for pl in PLACES:
                for p in self.model.comp[(mm, pl)]:
                    for i in self.content.get(p, []):
                        out.add(base_of(i))
        return out

    def body(self, m, pl, n, allowed, hero, vonly, boss, missions=()):
        rng = self.rng
        bases_ok = sorted(i for i in allowed if i < 10000)
        elites_ok = sorted(i for i in allowed if i >= 10000)
        used = self.used_bases(missions or [m])
        want = self.palette_size[m]
        if len(used) >= want:
            pal = [b for b in sorted(used) if b in allowed]
            elites_ok = [e for e in elites_ok if e // 10 in used] or elites_ok
        else:
            pal = [b for b in sorted(used) if b in allowed] + [b for b in self.palette[m] if b in allowed and b not in used]
            pal = pal[:max(want, 1)]
        if not pal:
            pal = bases_ok[:]
            rng.shuffle(pal)
            pal = pal[:2]
        nh = hero[1] if hero else 0
        if vonly:
            ne = n - nh
        else:
            share = elite_share(m, pl)
            ne = int(round(n * share + rng.uniform(-0.9, 0.9)))
            ne = max(0, min(ne, n - nh - 1))
            if not elites_ok:
                ne = 0
        npl = n - nh - ne
        if npl > 0 and not bases_ok:
            ne += npl
            npl = 0
        # plain part: one to three kinds in runs
        kinds = rng.choice([1, 2, 2, 2, 3]) if npl >= 3 else min(npl, rng.choice([1, 2]))
        plain_kinds = rng.sample(pal, min(kinds, len(pal))) if npl else []
        plain = []
        if npl:
            cuts = sorted(rng.sample(range(1, npl), len(plain_kinds) - 1)) if len(plain_kinds) > 1 else []
            bounds = [0] + cuts + [npl]
            for i, kind in enumerate(plain_kinds):
                plain += [kind] * (bounds[i + 1] - bounds[i])
        # elites: preferably of the wave's own kinds
        elite = []
        if ne:
            own = [e for e in elites_ok if e // 10 in plain_kinds]
            pool = own if own and rng.random() < 0.7 else elites_ok
            ekinds = rng.sample(pool, min(len(pool), rng.choice([1, 1, 2])))
            if boss is not None:
                bb = base_of(boss)
            for i in range(ne):
                elite.append(ekinds[min(i * len(ekinds) // ne, len(ekinds) - 1)])
        hero_part = [hero[0]] * nh if hero else []
        variants = elite + hero_part
        if vonly or not plain:
            return variants
        if not variants:
            return plain
        shape = rng.choices(["close", "open", "both", "among"], weights=[45, 28, 12, 15])[0]
        if shape == "close" or len(variants) < 2 and shape == "both":
            return plain + variants
        if shape == "open":
            return variants + plain
        if shape == "both":
            h = len(variants) // 2
            return variants[:h] + plain + variants[h:]
        i = rng.randint(1, len(plain) - 1) if len(plain) > 1 else 0
        if i == 0:
            return plain + variants
        return plain[:i] + variants + plain[i:]

    def resolve_cell(self, cell):
        out = []
        for p in self.model.comp[cell]:
            if p not in self.content:
                self.content[p] = self.make(p)
            out += self.content[p]
        return out

    def fill(self):
        for p in self.model.pieces:
            if p not in self.content:
                self.content[p] = self.make(p)
        # app pieces depend on their base; make sure bases were filled first (make() resolves on demand)
        return self.content

    def table(self):
        t = {}
        for m in range(1, 301):
            for pl in PLACES:
                t[(m, pl)] = self.resolve_cell((m, pl))
        return t
