"""The cast: who each fighter is, how it looks, and the frames of every animation state it needs."""
import math

from characters import P, key_frames, Look
from raster import rgb

TAU = math.pi * 2

# states every fighter has; skill states are added from the character's skill slots
BASE_STATES = ["stand", "move"]
HURT_STATES = ["beAttack0", "beAttack", "boom"]


def stand(n=4, **kw):
    out = []
    for i in range(n):
        b = math.sin(TAU * i / n)
        out.append(P(by=-0.6 * (b > 0), fs=14 + 3 * b, bs=-12 - 3 * b, fh=8, bh=-8, fk=4, bk=4, **kw))
    return out


def walk(n=6, lean=8.0, **kw):
    out = []
    for i in range(n):
        ph = TAU * i / n
        sn = math.sin(ph)
        out.append(P(lean=lean, by=0.8 * abs(math.cos(ph)), fh=30 * sn, bh=-30 * sn,
                     fk=22 * max(0.0, -math.cos(ph)) + 8, bk=22 * max(0.0, math.cos(ph)) + 8,
                     fs=20 - 30 * sn, bs=-10 + 30 * sn, fe=-30, be=-30, **kw))
    return out


STEP = dict(fh=24, bh=-22, fk=10, bk=6)


def swing(kind, n):
    """Key poses of one melee combo step."""
    if kind == "slash":
        keys = [P(fs=150, fe=10, wa=80, lean=-4, **STEP), P(fs=95, fe=0, wa=10, lean=12, bx=3, **STEP),
                P(fs=30, fe=-10, wa=25, lean=8, bx=3, **STEP)]
    elif kind == "rise":
        keys = [P(fs=15, fe=-10, wa=45, lean=12, by=-1, **STEP), P(fs=110, fe=0, wa=10, lean=4, bx=2, **STEP),
                P(fs=175, fe=0, wa=10, lean=-6, bx=2, by=1, **STEP)]
    elif kind == "chop":
        keys = [P(fs=195, fe=25, wa=40, lean=-8, **STEP), P(fs=110, fe=0, wa=0, lean=16, bx=3, **STEP),
                P(fs=65, fe=0, wa=0, lean=18, bx=3, by=-1, **STEP)]
    elif kind == "thrust":
        keys = [P(fs=45, fe=-70, wa=60, lean=-4, bx=-1, **STEP), P(fs=88, fe=0, wa=0, lean=16, bx=5, **STEP),
                P(fs=90, fe=0, wa=0, lean=14, bx=5, **STEP)]
    elif kind == "heavy":
        crouch = dict(fh=30, bh=-30, fk=50, bk=50)
        keys = [P(fs=40, fe=-30, wa=80, by=-3, **crouch), P(fs=195, fe=20, wa=30, by=7, lean=-6, fh=20, fk=40, bh=-10, bk=50),
                P(fs=205, fe=20, wa=30, by=9, lean=-8, fh=20, fk=40, bh=-10, bk=50),
                P(fs=100, fe=0, wa=0, by=2, lean=18, bx=4, **STEP), P(fs=70, fe=0, wa=0, by=-2, lean=22, bx=5, **crouch),
                P(fs=70, fe=0, wa=0, by=-2, lean=20, bx=5, **crouch)]
        return key_frames(keys, n)
    elif kind == "spin":
        out = []
        for i in range(n):
            a = 90 + 360.0 * i / (n - 1)
            out.append(P(fs=a, fe=0, wa=0, lean=6, bx=2 * math.sin(TAU * i / n), by=2, fh=20, bh=-20, fk=20, bk=20))
        return out
    elif kind == "leap":
        keys = [P(fs=30, fe=-40, wa=60, by=-3, fh=30, bh=-30, fk=50, bk=50), P(fs=170, fe=0, wa=10, by=10, lean=-5, fk=40, bk=40),
                P(fs=185, fe=10, wa=20, by=14, lean=-8, fk=50, bk=50), P(fs=110, fe=0, wa=0, by=6, lean=12, fk=30, bk=30),
                P(fs=60, fe=0, wa=0, by=0, lean=18, bx=3, **STEP)]
        return key_frames(keys, n)
    elif kind == "dash":
        keys = [P(fs=40, fe=-60, wa=60, lean=10, by=-2, fh=30, bh=-30, fk=40, bk=40),
                P(fs=90, fe=0, wa=0, lean=28, bx=6, fh=45, bh=-45, fk=10, bk=20),
                P(fs=92, fe=0, wa=0, lean=30, bx=10, fh=50, bh=-50, fk=10, bk=20),
                P(fs=60, fe=-10, wa=20, lean=14, bx=8, **STEP)]
        return key_frames(keys, n)
    elif kind == "ultimate":
        keys = [P(fs=60, fe=-20, wa=80, by=-1, **STEP), P(fs=185, fe=5, wa=5, lean=-10, glow=0.6, by=1, fh=10, bh=-10),
                P(fs=185, fe=5, wa=5, lean=-12, glow=1.0, by=2, fh=10, bh=-10), P(fs=185, fe=5, wa=5, lean=-12, glow=1.0, by=2, fh=10, bh=-10),
                P(fs=110, fe=0, wa=0, lean=18, bx=4, glow=0.6, **STEP), P(fs=75, fe=0, wa=0, lean=22, bx=5, by=-2, glow=0.3, fh=30, bh=-30, fk=40, bk=40),
                P(fs=75, fe=0, wa=0, lean=20, bx=5, by=-2, fh=30, bh=-30, fk=40, bk=40)]
        return key_frames(keys, n)
    elif kind == "cast":
        keys = [P(fs=40, fe=-40, wa=120, lean=-2, **STEP), P(fs=120, fe=-10, wa=60, lean=-6, glow=0.7, by=1, **STEP),
                P(fs=125, fe=-10, wa=60, lean=-8, glow=1.0, by=2, **STEP), P(fs=100, fe=0, wa=0, lean=10, glow=0.5, bx=2, **STEP)]
        return key_frames(keys, n)
    elif kind == "skycast":
        keys = [P(fs=40, fe=-40, wa=120, **STEP), P(fs=175, fe=0, wa=0, lean=-10, glow=0.8, by=2, bs=160, be=0),
                P(fs=178, fe=0, wa=0, lean=-12, glow=1.0, by=3, bs=165, be=0), P(fs=178, fe=0, wa=0, lean=-12, glow=1.0, by=3, bs=165, be=0),
                P(fs=95, fe=0, wa=0, lean=14, glow=0.5, bx=2, **STEP)]
        return key_frames(keys, n)
    elif kind == "shoot":
        keys = [P(fs=88, fe=0, wa=0, bs=60, be=40, draw=0, lean=-2, **STEP),
                P(fs=90, fe=0, wa=0, bs=92, be=160, draw=1, lean=-4, **STEP),
                P(fs=90, fe=0, wa=0, bs=40, be=20, draw=0, lean=2, **STEP)]
    elif kind == "shoot_up":
        keys = [P(fs=130, fe=0, wa=0, bs=100, be=40, draw=0, lean=-8, **STEP),
                P(fs=135, fe=0, wa=0, bs=135, be=160, draw=1, lean=-12, **STEP),
                P(fs=135, fe=0, wa=0, bs=60, be=20, draw=0, lean=-8, **STEP)]
    elif kind == "backflip":
        keys = [P(fs=90, fe=0, wa=0, bs=92, be=160, draw=1, by=2, bx=-2, fk=30, bk=30),
                P(fs=90, fe=0, wa=0, bs=92, be=160, draw=1, by=10, bx=-6, rot=30, rot_cy=20, fk=60, bk=60),
                P(fs=90, fe=0, wa=0, bs=40, be=20, draw=0, by=8, bx=-8, rot=10, rot_cy=20, fk=40, bk=40),
                P(fs=90, fe=0, wa=0, bs=40, be=20, draw=0, bx=-8, **STEP)]
        return key_frames(keys, n)
    elif kind == "dual":
        keys = [P(fs=150, fe=10, wa=70, bs=-30, be=-30, wa2=70, lean=6, **STEP),
                P(fs=60, fe=0, wa=20, bs=120, be=0, wa2=20, lean=16, bx=4, **STEP),
                P(fs=20, fe=0, wa=30, bs=90, be=0, wa2=10, lean=18, bx=5, **STEP)]
    else:
        raise ValueError(kind)
    return key_frames(keys, n)


def hurt_states(rig="humanoid", size=1.0):
    h = 22 * size  # where a falling body pivots
    if rig in ("humanoid",):
        stun = [P(lean=-16, head=-12, fs=-25, bs=-40, fe=-10, be=-10, bx=-2, eyes="closed", fh=10, bh=-15),
                P(lean=-8, head=-6, fs=-10, bs=-30, fe=-20, be=-20, bx=-1, eyes="closed", fh=8, bh=-10)]
        fall = [P(lean=-20, head=-10, fs=-40, bs=-60, bx=-2, eyes="closed"),
                P(rot=40, rot_cy=4, by=4, fs=160, bs=140, fh=30, fk=40, bk=30, eyes="closed"),
                P(rot=80, rot_cy=4, by=2, fs=150, bs=170, fh=40, fk=20, eyes="closed"),
                P(rot=88, rot_cy=3, fs=170, bs=180, fh=10, bh=-5, eyes="closed"),
                P(rot=55, rot_cy=3, fs=60, bs=80, fh=80, fk=90, bh=60, bk=100, eyes="open"),
                P(lean=20, by=-4, fs=60, bs=40, fh=60, fk=100, bh=-20, bk=90)]
        die = [P(lean=-20, head=-10, fs=-40, bs=-60, bx=-2, eyes="closed"),
               P(rot=45, rot_cy=4, by=3, fs=160, bs=140, fh=30, fk=40, eyes="x"),
               P(rot=85, rot_cy=3, fs=170, bs=180, fh=10, eyes="x"),
               P(rot=90, rot_cy=3, fs=175, bs=185, fh=5, eyes="x")]
    elif rig == "slime":
        stun = [P(squash=0.8, bx=-2, eyes="closed"), P(squash=0.9, bx=-1, eyes="closed")]
        fall = [P(squash=0.7, bx=-3, eyes="closed"), P(squash=1.3, by=6, bx=-5, eyes="closed"), P(squash=0.5, bx=-6, eyes="closed"),
                P(squash=0.55, bx=-6, eyes="closed"), P(squash=0.8, bx=-5), P(squash=1.1, bx=-4)]
        die = [P(squash=0.75, eyes="closed"), P(squash=0.55, eyes="x"), P(squash=0.4, eyes="x"), P(squash=0.3, eyes="x")]
    elif rig == "bat":
        stun = [P(rot=-20, rot_cy=22, wing=-0.6, eyes="closed", bx=-2), P(rot=-10, rot_cy=22, wing=0.2, eyes="closed", bx=-1)]
        fall = [P(rot=-30, rot_cy=22, wing=-0.8, eyes="closed"), P(rot=-80, rot_cy=18, by=-8, wing=0.5, eyes="closed"),
                P(rot=-170, rot_cy=14, by=-16, wing=0.8, eyes="closed"), P(rot=-175, rot_cy=14, by=-16, wing=1.0, eyes="closed"),
                P(rot=-60, rot_cy=18, by=-8, wing=-1.0), P(rot=-10, rot_cy=22, wing=0.6)]
        die = [P(rot=-30, rot_cy=22, wing=-0.8, eyes="closed"), P(rot=-90, rot_cy=18, by=-8, wing=0.5, eyes="x"),
               P(rot=-170, rot_cy=14, by=-16, wing=0.9, eyes="x"), P(rot=-178, rot_cy=14, by=-17, wing=1.0, eyes="x")]
    elif rig == "wolf":
        stun = [P(lean=-10, bx=-2, jaw=0.5, eyes="closed", fs=-20, fh=-20), P(lean=-5, bx=-1, eyes="closed", fs=-10, fh=-10)]
        fall = [P(lean=-12, bx=-2, jaw=0.6, eyes="closed"), P(rot=40, rot_cy=h * 0.6, by=4, bx=-3, eyes="closed", fs=60, fh=60),
                P(rot=88, rot_cy=h * 0.45, by=-2, bx=-3, eyes="closed", fs=70, fh=70, bs=80, bh=80),
                P(rot=90, rot_cy=h * 0.45, by=-2, bx=-3, eyes="closed", fs=70, fh=70, bs=80, bh=80),
                P(rot=40, rot_cy=h * 0.5, bx=-3, fs=30, fh=30), P(lean=5, by=-2, bx=-2, fs=20, fh=20, fk=40, bk=40)]
        die = [P(lean=-12, bx=-2, jaw=0.6, eyes="closed"), P(rot=45, rot_cy=h * 0.6, by=3, bx=-3, eyes="x", fs=60, fh=60),
               P(rot=88, rot_cy=h * 0.45, by=-2, bx=-3, eyes="x", fs=70, fh=70, bs=80, bh=80),
               P(rot=90, rot_cy=h * 0.45, by=-2, bx=-3, eyes="x", fs=75, fh=75, bs=85, bh=85, jaw=0.4)]
    else:  # mushroom
        stun = [P(lean=-30, squash=0.85, bx=-2, eyes="closed"), P(lean=-15, squash=0.92, bx=-1, eyes="closed")]
        fall = [P(lean=-30, squash=0.8, bx=-2, eyes="closed"), P(rot=40, rot_cy=4, by=4, eyes="closed"),
                P(rot=85, rot_cy=4, eyes="closed"), P(rot=90, rot_cy=4, eyes="closed"), P(rot=45, rot_cy=4), P(squash=0.8)]
        die = [P(lean=-30, squash=0.8, eyes="closed"), P(rot=45, rot_cy=4, by=3, eyes="x"), P(rot=88, rot_cy=4, eyes="x"),
               P(rot=90, rot_cy=4, squash=0.8, eyes="x")]
    return {"beAttack0": stun, "beAttack": fall, "boom": die}


# -- creature cycles -----------------------------------------------------------------------------

def creature_states(rig, skills):
    st = {}
    if rig == "slime":
        st["stand"] = [P(squash=s) for s in (1.0, 0.95, 0.9, 0.95)]
        st["move"] = [P(squash=0.8), P(squash=1.2, by=3, bx=1), P(squash=1.1, by=6, bx=2), P(squash=1.0, by=4, bx=3), P(squash=0.75, bx=3), P(squash=0.9)]
        st["A1"] = [P(squash=0.7, bx=-2), P(squash=0.65, bx=-3), P(squash=1.25, bx=5, by=3, jaw=1), P(squash=1.15, bx=8, by=2, jaw=1), P(squash=0.85, bx=6)]
        big = [P(squash=0.6), P(squash=1.35, by=8), P(squash=1.2, by=16), P(squash=1.1, by=18, bx=3), P(squash=1.3, by=8, bx=5),
               P(squash=0.45, bx=6, jaw=1), P(squash=0.6, bx=6), P(squash=0.9, bx=5)]
        for sk in skills:
            st[sk] = big
    elif rig == "bat":
        st["stand"] = [P(wing=w, by=b) for w, b in ((1, 0), (0.3, 1), (-0.8, 2), (0.3, 1))]
        st["move"] = [P(wing=w, by=b, bx=1) for w, b in ((1, 0), (0.2, 1), (-0.9, 2), (0.2, 1))]
        st["A1"] = [P(wing=1, by=3, bx=-3), P(wing=0.6, by=2, bx=-2, jaw=1), P(wing=-0.8, by=-4, bx=6, jaw=1, rot=-25, rot_cy=22),
                    P(wing=-0.2, by=-6, bx=9, jaw=1, rot=-30, rot_cy=22), P(wing=0.8, by=0, bx=4)]
        scream = [P(wing=1, by=2), P(wing=1.2, by=3, jaw=1), P(wing=1.3, by=3, jaw=1), P(wing=0.6, by=3, jaw=1), P(wing=1.3, by=3, jaw=1), P(wing=0.3, by=1)]
        for sk in skills:
            st[sk] = scream
    elif rig == "wolf":
        st["stand"] = [P(tail=t, head=h) for t, h in ((0, 0), (0.4, 3), (0.8, 5), (0.4, 3))]
        run = []
        for i in range(6):
            ph = TAU * i / 6
            sn, cs = math.sin(ph), math.cos(ph)
            run.append(P(fs=45 * sn, fe=20 + 20 * cs, bs=35 * sn, be=20, fh=-40 * sn, fk=-30 - 10 * cs, bh=-30 * sn, bk=-30,
                         by=1.5 * abs(cs), tail=cs, lean=4 * sn))
        st["move"] = run
        st["A1"] = [P(lean=-10, by=-1, fs=-20, fh=-20, jaw=0.3), P(lean=-14, by=-2, fs=-30, fh=-30, jaw=0.6),
                    P(lean=20, by=3, bx=6, fs=60, fh=-50, fk=-20, jaw=1), P(lean=15, by=1, bx=8, fs=40, fh=-30, jaw=0.2), P(lean=5, bx=6)]
        pounce = [P(lean=-14, by=-3, fs=-30, fh=-30), P(lean=10, by=6, bx=3, fs=70, fh=-70, fk=-10, bk=-10, jaw=0.5),
                  P(lean=14, by=12, bx=7, fs=80, fh=-80, jaw=1), P(lean=20, by=9, bx=10, fs=70, fh=-60, jaw=1),
                  P(lean=10, by=2, bx=12, fs=30, fh=-30, jaw=0.4), P(lean=0, by=0, bx=12)]
        for sk in skills:
            st[sk] = pounce
    elif rig == "mushroom":
        st["stand"] = [P(squash=s) for s in (1.0, 0.96, 0.93, 0.96)]
        st["move"] = [P(squash=0.9, fh=20, bh=-20), P(squash=1.05, by=2, fh=0, bh=0), P(squash=1.0, by=3, fh=-20, bh=20),
                      P(squash=0.9, fh=-20, bh=20), P(squash=1.05, by=2), P(squash=1.0, by=3, fh=20, bh=-20)]
        st["A1"] = [P(lean=-30, squash=0.9, fs=-40), P(lean=-40, squash=0.85, fs=-50), P(lean=40, bx=4, fs=120, squash=1.1),
                    P(lean=45, bx=6, fs=130, squash=1.05), P(lean=10, bx=4)]
        puff = [P(squash=0.9), P(squash=0.75), P(squash=0.65, fs=120), P(squash=1.25, by=2, fs=150), P(squash=1.15, by=1), P(squash=1.0)]
        for sk in skills:
            st[sk] = puff
    st.update(hurt_states(rig))
    return st


# -- humanoid kits ---------------------------------------------------------------------------------

MELEE_COMBO = ["slash", "rise", "chop", "thrust", "heavy"]
MELEE_SKILLS = {"Q1": ("spin", 7), "W1": ("leap", 7), "E1": ("dash", 6), "R1": ("ultimate", 9)}


def humanoid_states(style, combo, skills):
    st = {"stand": stand(), "move": walk()}
    if style == "bow":
        for i in range(combo):
            st["A%d" % (i + 1)] = swing("shoot" if i % 2 == 0 else "shoot_up", 4 if i < combo - 1 else 6)
        table = {"Q1": ("shoot", 6), "W1": ("shoot_up", 7), "E1": ("backflip", 6), "R1": ("skycast", 9)}
        st["stand"] = [dict(p, fs=40, fe=-20, wa=-20) for p in stand()]
        st["move"] = [dict(p, wa=-20) for p in walk()]
    elif style == "caster":
        steps = ["slash", "thrust", "cast", "rise", "heavy"]
        for i in range(combo):
            st["A%d" % (i + 1)] = swing(steps[i], 4 if i < combo - 1 else 6)
        table = {"Q1": ("cast", 7), "W1": ("skycast", 8), "E1": ("dash", 6), "R1": ("skycast", 9)}
        st["stand"] = [dict(p, fs=40, fe=-40, wa=120) for p in stand()]
    elif style == "dual":
        steps = ["dual", "slash", "dual", "thrust", "heavy"]
        for i in range(combo):
            st["A%d" % (i + 1)] = swing(steps[i], 4 if i < combo - 1 else 6)
        table = dict(MELEE_SKILLS)
        st["stand"] = [dict(p, wa=100, wa2=100, bs=30, be=-40) for p in stand()]
    elif style == "pierce":
        steps = ["thrust", "slash", "thrust", "rise", "heavy"]
        for i in range(combo):
            st["A%d" % (i + 1)] = swing(steps[i], 4 if i < combo - 1 else 6)
        table = dict(MELEE_SKILLS)
        st["stand"] = [dict(p, fs=50, fe=-20, wa=60) for p in stand()]
    else:
        for i in range(combo):
            st["A%d" % (i + 1)] = swing(MELEE_COMBO[i] if i < combo - 1 else "heavy", 4 if i < combo - 1 else 6)
        table = dict(MELEE_SKILLS)
    for sk in skills:
        kind, n = table[sk]
        st[sk] = swing(kind, n)
    return st


# -- the roster ------------------------------------------------------------------------------------
# combo length and skill slots come from the character table

C = rgb


def hero_looks():
    return {
        # starter knight: blue tabard, sword and round shield
        1001: ("melee", 5, Look(body=C("#3b6fb6"), trim=C("#f0c445"), legs=C("#46495e"), helmet="knight",
                                helmet_col=C("#c3ccd8"), accent=C("#e5463b"), shield=C("#b23a32"), weapon="sword",
                                arms=C("#8c97a8"), cape=C("#c0392b"))),
        # dwarf with a war hammer and a braided beard
        1002: ("melee", 5, Look(size=0.92, build=1.3, body=C("#8a5a2b"), trim=C("#d9a441"), legs=C("#4b3a2a"),
                                hair=C("#e0772e"), beard=C("#e0772e"), hair_style="short", helmet="horned",
                                helmet_col=C("#9aa3ad"), horns=C("#efe6cf"), accent=C("#d9a441"),
                                weapon="hammer", blade=C("#a7b0ba"), arms=C("#6b4a2a"))),
        # golden mechanised knight with a glowing visor and a greatsword
        1003: ("melee", 5, Look(size=1.08, build=1.25, body=C("#d9a630"), trim=C("#5de0f0"), legs=C("#6c6f7d"),
                                helmet="visor", helmet_col=C("#e8b93a"), accent=C("#5de0f0"), weapon="greatsword",
                                blade=C("#bfe9ff"), arms=C("#a88428"), boots=C("#5b5e6a"), glow_blade=True,
                                cape=C("#2f4f8f"))),
        # swordswoman: white and red, ponytail, katana
        1004: ("melee", 4, Look(body=C("#f2f0ea"), trim=C("#d8343c"), legs=C("#2e2a3a"), hair=C("#2a2230"),
                                hair_style="ponytail", accent=C("#d8343c"), weapon="katana", arms=C("#f2f0ea"),
                                boots=C("#2e2a3a"), skirt=C("#d8343c"))),
        # hooded rogue with two daggers
        1005: ("dual", 4, Look(body=C("#3f7d45"), trim=C("#b98b4d"), legs=C("#3b2f2a"), hair=C("#2f5a33"),
                               hair_style="hood", accent=C("#e8d36a"), weapon="dagger", weapon2="dagger",
                               arms=C("#3f7d45"), cape=C("#2f5a33"))),
        # lancer in teal and silver
        1006: ("pierce", 5, Look(body=C("#2b9a94"), trim=C("#dfe6ee"), legs=C("#2a3a4a"), hair=C("#f0d98a"),
                                 hair_style="long", helmet=None, accent=C("#f05a7e"), weapon="spear", arms=C("#b8c0cc"))),
        # barbarian with a two-headed axe
        1008: ("melee", 5, Look(size=1.06, build=1.35, body=C("#c98e62"), trim=C("#7a5230"), legs=C("#5b3d26"),
                                skin=C("#d9a27a"), hair=C("#2b1d14"), hair_style="spiky", beard=C("#2b1d14"),
                                weapon="greataxe", accent=C("#b03a2e"), belly=C("#e0b48e"))),
        # reaper in black with a scythe
        1009: ("melee", 5, Look(body=C("#2b2438"), trim=C("#8f5ad8"), legs=C("#1e1a28"), hair=C("#2b2438"),
                                hair_style="hood", skin=C("#d8d3e8"), eye=C("#b57aff"), eye_glow=True, weapon="scythe",
                                blade=C("#c7c2d8"), accent=C("#8f5ad8"), arms=C("#2b2438"), cape=C("#4a2f6e"))),
        # monk in saffron robes with a staff
        1010: ("caster", 4, Look(body=C("#f08a24"), trim=C("#b8402c"), legs=C("#8a4a1c"), hair_style="bald",
                                 skin=C("#e0a878"), weapon="staff", accent=C("#ffd84a"), skirt=C("#f08a24"))),
        # ranger with a longbow
        1011: ("bow", 5, Look(body=C("#5a7a2e"), trim=C("#c9a46a"), legs=C("#4a3a26"), hair=C("#c9683a"),
                              hair_style="short", ears=True, weapon="bow", accent=C("#8fd14f"), cape=C("#3e5a22"),
                              handle=C("#8a5a2b"))),
        # sorceress with an orb staff
        1012: ("caster", 4, Look(body=C("#6a3fa0"), trim=C("#f0c445"), legs=C("#3a2456"), hair=C("#f5f0ff"),
                                 hair_style="long", weapon="orbstaff", accent=C("#62d8ff"), skirt=C("#6a3fa0"),
                                 arms=C("#6a3fa0"))),
    }


def monster_looks():
    G = {}
    G[2001] = ("slime", Look(size=1.25, body=C("#3fa7e0"), eye=C("#1a1420")))
    G[2002] = ("humanoid", Look(size=0.78, build=1.1, skin=C("#7cb342"), body=C("#8d6e45"), trim=C("#5b4630"),
                                legs=C("#5b4630"), hair_style="none", ears=True, weapon="club", handle=C("#7a5230"),
                                eye=C("#ffd84a"), arms=None))
    G[2003] = ("bat", Look(size=1.3, body=C("#6b4a8a"), wings=C("#8a5aa8"), belly=C("#a88ac0"), eye=C("#ff4a4a")))
    G[2004] = ("humanoid", Look(bones=True, body=C("#e8e2cc"), skin=C("#e8e2cc"), legs=C("#e8e2cc"), boots=C("#c9c2a8"),
                                trim=C("#7a5230"), hair_style="none", weapon="bow", eye=C("#ff5a2a"), eye_glow=True,
                                handle=C("#6b4a2a"), arms=C("#e8e2cc")))
    G[2005] = ("wolf", Look(size=1.0, body=C("#7d8691"), belly=C("#c9ced6"), eye=C("#ffd84a")))
    G[2006] = ("mushroom", Look(size=1.0, body=C("#d9413a"), belly=C("#f3e6c8"), boots=C("#c9b48a")))
    G[2007] = ("humanoid", Look(size=1.18, build=1.45, skin=C("#7f8f3e"), body=C("#6b4a30"), trim=C("#b0a48a"),
                                legs=C("#4a3a2a"), hair=C("#1e1a14"), hair_style="spiky", weapon="axe", blade=C("#b8bec6"),
                                eye=C("#ff3a2a"), belly=C("#95a552"), accent=C("#a83a2a")))
    G[2008] = ("humanoid", Look(size=0.98, skin=C("#3f9c8a"), body=C("#c7a25a"), trim=C("#7a5230"), legs=C("#3f9c8a"),
                                boots=C("#2f7a6a"), hair_style="none", tail=C("#3f9c8a"), weapon="spear", eye=C("#ffe04a"),
                                belly=C("#e8d89a"), arms=C("#3f9c8a"), accent=C("#d84a3a")))
    G[2009] = ("humanoid", Look(size=1.22, build=1.7, skin=C("#b3ae9e"), body=C("#77736a"), trim=C("#6b8f3a"), spots=C("#5e5a52"),
                                legs=C("#8d8a80"), boots=C("#6b685f"), arms=C("#b3ae9e"), hair_style="none", fist=1.8, head=0.75,
                                weapon=None, eye=C("#6affd0"), eye_glow=True, belly=C("#a8a496")))
    G[2010] = ("humanoid", Look(size=1.02, build=1.2, skin=C("#3a3a48"), body=C("#3e4150"), trim=C("#a83a3a"),
                                legs=C("#2e303c"), boots=C("#23242e"), arms=C("#4a4e60"), helmet="visor",
                                helmet_col=C("#4a4e60"), accent=C("#ff3a3a"), weapon="sword", shield=C("#2e303c"),
                                blade=C("#9aa3b8"), cape=C("#6e1f24")))
    G[2011] = ("humanoid", Look(size=1.08, build=1.15, skin=C("#d8402e"), body=C("#3a1e1e"), trim=C("#f0a020"),
                                legs=C("#3a1e1e"), arms=None, hair_style="none", horns=C("#2a1a14"), wings=C("#7a1e1e"),
                                tail=C("#d8402e"), weapon="trident", blade=C("#f0a020"), eye=C("#ffe04a"), eye_glow=True))
    G[2012] = ("humanoid", Look(size=1.75, build=1.6, skin=C("#8a5a34"), body=C("#5a3a22"), trim=C("#c9a46a"),
                                legs=C("#4a2e1a"), hair=C("#3a2414"), hair_style="none", horns=C("#efe6cf"),
                                weapon="greataxe", blade=C("#c0c6ce"), eye=C("#ff3a2a"), belly=C("#a87a54"),
                                accent=C("#a83a2a")))
    G[2013] = ("humanoid", Look(size=1.7, build=1.1, bones=False, skin=C("#e8e2cc"), body=C("#3e2a5e"), trim=C("#f0c445"),
                                legs=C("#3e2a5e"), arms=C("#3e2a5e"), skirt=C("#3e2a5e"), helmet="crown",
                                helmet_col=C("#e8e2cc"), hair_style="none", weapon="orbstaff", accent=C("#7dff6a"),
                                eye=C("#7dff6a"), eye_glow=True, float_off=3.0, cape=C("#1e1430")))
    G[2014] = ("humanoid", Look(size=1.85, build=1.4, skin=C("#2a2a34"), body=C("#26262e"), trim=C("#ff6a1a"),
                                legs=C("#1e1e26"), boots=C("#14141a"), arms=C("#34343e"), helmet="horned",
                                helmet_col=C("#34343e"), horns=C("#ff6a1a"), wings=C("#4a1414"), accent=C("#ff6a1a"),
                                weapon="greatsword", blade=C("#ff8a3a"), glow_blade=True, shield=None, cape=C("#7a1414"),
                                eye=C("#ff6a1a")))
    return G


MONSTER_NAMES = {
    2001: "slime", 2002: "goblin", 2003: "bat", 2004: "skeleton archer", 2005: "wolf", 2006: "mushroom",
    2007: "orc berserker", 2008: "lizardman", 2009: "stone golem", 2010: "dark knight", 2011: "fire demon",
    2012: "minotaur (boss)", 2013: "lich king (boss)", 2014: "dragon knight (boss)",
}
HERO_NAMES = {
    1001: "knight (Brannoc)", 1002: "dwarf hammer warrior (Drummel)", 1003: "golden mech knight (Brannoc QX4)",
    1004: "swordswoman (Morwen)", 1005: "hooded rogue (Tavrik)", 1006: "lancer (Quessa)", 1008: "barbarian (Harvok)",
    1009: "reaper (Daekorr)", 1010: "monk (Solvane)", 1011: "ranger (Ravelin)", 1012: "sorceress (Velmora)",
}

# skill states from the character table's Q W E R slots
HERO_SKILLS = ["Q1", "W1", "E1", "R1"]
MONSTER_SKILLS = {2001: ["W1"], 2002: ["W1"], 2003: ["Q1"], 2004: [], 2005: ["Q1"], 2006: ["Q1"],
                  2007: ["Q1", "W1", "E1"], 2008: ["W1"], 2009: ["W1"], 2010: [], 2011: ["Q1"],
                  2012: ["Q1"], 2013: ["Q1"], 2014: ["Q1"]}
# how each humanoid monster fights
MONSTER_STYLE = {2002: "melee", 2004: "bow", 2007: "melee", 2008: "pierce", 2009: "brawler", 2010: "melee",
                 2011: "pierce", 2012: "melee", 2013: "caster", 2014: "melee"}
MONSTER_SKILL_KIND = {2002: {"W1": ("dash", 6)}, 2007: {"Q1": ("spin", 7), "W1": ("leap", 7), "E1": ("spin", 9)},
                      2008: {"W1": ("leap", 7)}, 2009: {"W1": ("leap", 7)}, 2011: {"Q1": ("cast", 7)},
                      2012: {"Q1": ("ultimate", 9)}, 2013: {"Q1": ("skycast", 8)}, 2014: {"Q1": ("ultimate", 9)}}


def monster_states(mid, rig):
    skills = MONSTER_SKILLS[mid]
    if rig != "humanoid":
        return creature_states(rig, skills)
    style = MONSTER_STYLE[mid]
    st = {"stand": stand(), "move": walk()}
    if style == "bow":
        st["A1"] = swing("shoot", 6)
        st["stand"] = [dict(p, fs=40, fe=-20, wa=-20) for p in stand()]
    elif style == "brawler":
        st["A1"] = swing("chop", 6)
        st["stand"] = [dict(p, fs=20, fe=-30, bs=-20) for p in stand()]
    elif style == "caster":
        st["A1"] = swing("cast", 6)
        st["stand"] = [dict(p, fs=40, fe=-40, wa=120) for p in stand()]
    elif style == "pierce":
        st["A1"] = swing("thrust", 5)
        st["stand"] = [dict(p, fs=50, fe=-20, wa=60) for p in stand()]
    else:
        st["A1"] = swing("chop", 5)
    for sk in skills:
        kind, n = MONSTER_SKILL_KIND[mid][sk]
        st[sk] = swing(kind, n)
    st.update(hurt_states("humanoid"))
    return st


def hero_states(hid, style, combo):
    st = humanoid_states(style, combo, HERO_SKILLS)
    st.update(hurt_states("humanoid"))
    return st
