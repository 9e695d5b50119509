"""Resolved model: every table row as a chain of pieces (own lists and appended tails)."""
import random
from structure import *
from rosters import CH, FIRST
from plan import build_spec, LIT, L

# fourth normal-stage wave of the later sisters (121..188): repeat of another of its waves, or its own list
A4_OWN_FORCED = {126, 128, 152, 173}
A4_FORCED = {181: "b2"}


def a4_plan():
    rng = random.Random(7)
    xs = sorted(SISTER_OF)
    plan = {}
    g1 = [x for x in xs if 142 <= x <= 149]
    g2 = [x for x in xs if 151 <= x <= 188]
    g0 = [x for x in xs if x < 142]
    # 142..149: three b2, one b3, one a1, two own
    for x, c in zip(g1, ["b2", "own", "b3", "b2", "a3", "own", "b2"]):
        plan[x] = c
    choices = ["b2"] * 15 + ["b3"] * 6 + ["a1", "a2", "a3", "b1", "a1"] + ["own"] * 10
    free = [x for x in g2 if x not in A4_OWN_FORCED and x not in A4_FORCED]
    forced_own = [x for x in g2 if x in A4_OWN_FORCED]
    for x in forced_own:
        choices.remove("own")
    for x in g2:
        if x in A4_FORCED:
            choices.remove(A4_FORCED[x])
    rng.shuffle(choices)
    for x in g2:
        if x in A4_OWN_FORCED:
            plan[x] = "own"
        elif x in A4_FORCED:
            plan[x] = A4_FORCED[x]
    for x, c in zip(free, choices):
        plan[x] = c
    forbid = {138: {"a1", "b1"}, 156: {"b2"}, 164: {"a1", "a3", "b2", "b4"}, 165: {"a1", "a3", "b2", "b4"},
              169: {"a2", "b1", "b4"}}
    for x, bad in forbid.items():
        if plan.get(x) in bad:
            grp = g2 if x >= 151 else g1
            for y in grp:
                if y != x and y not in A4_OWN_FORCED and y not in A4_FORCED and plan[y] not in bad \
                        and plan[x] not in forbid.get(y, set()):
                    plan[x], plan[y] = plan[y], plan[x]
                    break
    c0 = ["b2", "own", "b3", "a2", "own", "b2", "own", "a1", "b2", "own", "b1", "own", "b2", "a3", "own", "b2", "own"]
    for x, c in zip(g0, c0):
        plan[x] = "own" if x in A4_OWN_FORCED else c
    for x, bad in forbid.items():
        assert plan[x] not in bad, (x, plan[x])
    return plan


def full_spec():
    spec = build_spec()
    for x, c in a4_plan().items():
        spec[(x, "a4")] = ("gen",) if c == "own" else ("eq", (x, c))
    for m in [125]:
        spec[(m, "b4")] = ("gen",)
    return spec


def rid(m, pl):
    return f"{m}{pl}"


class Model:
    def __init__(self):
        self.spec = full_spec()
        self.comp = {}  # row -> list of pieces; piece = ('own', cell) | ('app', cell)
        for m in range(1, 301):
            for pl in PLACES:
                self.comp[(m, pl)] = self._compose((m, pl), set())
        # pieces and where they stand
        self.where = {}
        for row, pieces in self.comp.items():
            for p in pieces:
                self.where.setdefault(p, []).append(row)
        self.pieces = sorted(self.where, key=lambda p: (p[1][0], PLACES.index(p[1][1]), p[0]))

    def _compose(self, cell, seen):
        assert cell not in seen, cell
        seen = seen | {cell}
        s = self.spec[cell]
        if s[0] == "empty":
            return []
        if s[0] == "eq":
            return self._compose(s[1], seen)
        if s[0] == "ext":
            return self._compose(s[1], seen) + [("app", cell)]
        return [("own", cell)]

    def ext_k(self, cell):
        return self.spec[cell][2]
