#!/usr/bin/env python3
"""Writes the battle's templates: fighters (content/hero), skill objects, projectiles and effects
(content/EffupHero), maps (content/maps), the pieces the scene hands out (content/battle) and the
battle scene itself (content/scenes/GamePlay.json).

Run from the repository root: python3 tools/battlecontent/gen.py. Standard library only; the output
is committed. Names come from the data tables (tables.py); picture frames from the pixel-art
generator's list of fighters (tools/artgen/fighters.json) when its pictures are present, and solid
boxes otherwise, so every fighter is visible either way.
"""
import json
import os
import struct
import sys
import zlib

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(__file__))
import tables  # noqa: E402

ROOT = tables.ROOT
CONTENT = os.path.join(ROOT, "content")
FIGHTER_ART = os.path.join(ROOT, "tools", "artgen", "fighters.json")

# Sorting orders of the battle field, back to front.
ORDER_TILES, ORDER_CHECKPOINT, ORDER_SHADOW, ORDER_RING = -20, -5, 1, 2
ORDER_FIGHTER, ORDER_DROP, ORDER_SKILL, ORDER_EFFECT, ORDER_BAR = 10, 11, 12, 15, 20

# The field: ground top, camera stops, spawn centres, checkpoints, walls (world units).
GROUND_TOP = -2.2
GROUND_DEPTH = 2.0
CAM_LEFT, CAM_RIGHT, CAM_BOSS = 0.0, 8.0, 24.0
GROUND0_X, GROUND0_W = 4.0, 24.0      # -8 .. 16: the normal stage
GROUND1_X, GROUND1_W = 24.0, 16.0     # 16 .. 32: the boss area
CHECK0_X, CHECK1_X = 1.0, 16.5
WALL_LEFT, WALL_RIGHT = -7.4, 31.6
# The camera never shows a view narrower than 16:9: a taller window sees more sky and soil instead.
CAM_MIN_ASPECT = 16 / 9
# The ground art reaches past every view the camera can take: sideways for windows up to about
# 3.5:1, down for the lowest camera height (a zoom above a fallen fighter) on windows down to 1:1.
TILES_LEFT, TILES_RIGHT, SOIL_DEPTH = -16.4, 40.6, 9.6
# Canvas units the buttons of the lower right corner take from the screen's right edge.
RIGHT_BUTTONS = 224


def rnd(v):
    return round(v, 3)


def exists(res):
    return os.path.exists(os.path.join(CONTENT, res + ".png"))


def write(rel, doc):
    path = os.path.join(CONTENT, rel + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")


def colour(seed_text, sat=0.75, val=0.95, alpha=1.0):
    """A stable bright colour per owner, so each kit's effects are told apart at a glance."""
    import colorsys
    h = (zlib.crc32(seed_text.encode()) % 360) / 360.0
    r, g, b = colorsys.hsv_to_rgb(h, sat, val)
    return "#%02X%02X%02X%02X" % (int(r * 255), int(g * 255), int(b * 255), int(alpha * 255))


# ---------------------------------------------------------------- pictures

FX = "fx-pictures"
_pics = {}


def picture(name):
    """Frame count, size in world units and pivot of an effect strip fx-pictures/<name>_<i>, or None."""
    if name in _pics:
        return _pics[name]
    info = None
    first = os.path.join(CONTENT, FX, f"{name}_0.png")
    if os.path.exists(first):
        n = 0
        while os.path.exists(os.path.join(CONTENT, FX, f"{name}_{n}.png")):
            n += 1
        with open(first, "rb") as f:
            head = f.read(24)
        w, h = struct.unpack(">II", head[16:24])
        ppu, pivot = 100.0, (0.5, 0.5)
        meta = first + ".json"
        if os.path.exists(meta):
            with open(meta, encoding="utf-8") as f:
                m = json.load(f)
            ppu = float(m.get("pixelsPerUnit", ppu))
            pivot = tuple(m.get("pivot", pivot))
        info = {"name": name, "frames": n, "w": w / ppu, "h": h / ppu, "pivot": pivot}
    _pics[name] = info
    return info


def strip_keys(pic, t0, dur, hide=True):
    """Sprite keys playing the whole strip once from t0 over dur seconds, then nothing."""
    n = pic["frames"]
    keys = [[rnd(t0 + dur * i / n), f"{FX}/{pic['name']}_{i}"] for i in range(n)]
    if hide:
        keys.append([rnd(t0 + dur), None])
    return keys


def placed(pic, cx, cy, scale):
    """Local position that puts the picture's middle at (cx, cy), whatever its pivot."""
    px, py = pic["pivot"]
    return [rnd(cx - (0.5 - px) * pic["w"] * scale), rnd(cy - (0.5 - py) * pic["h"] * scale), 0]


# ---------------------------------------------------------------- fighters

def art():
    if os.path.exists(FIGHTER_ART):
        with open(FIGHTER_ART, encoding="utf-8") as f:
            return json.load(f)
    return {}


def body_of(cid, looks):
    """Collider width and height of a fighter and its drawn states, from the art list or a default box.
    The box is kept at least 0.8 wide: it is what blows land on, and the health bar takes its width."""
    look = looks.get(str(cid))
    if look:
        return max(0.8, look["body"]["width"]), look["body"]["height"], look["states"]
    big = cid in (2012, 2013, 2014)
    return (2.0, 2.8, {}) if big else (1.0, 1.5, {})


def frames_of(cid, name, info):
    frames = [f"hero/{cid}/{name}_{i}" for i in range(info["frames"])] if info else []
    return frames if frames and all(exists(p) for p in frames) else []


def frame_state(cid, name, info, loop=False, nxt=None, length=None, extra=None):
    frames = frames_of(cid, name, info)
    st = {}
    if frames:
        st["frames"] = frames
        st["fps"] = info["fps"]
        st["path"] = "body"
    if loop:
        st["loop"] = True
    if nxt:
        st["next"] = nxt
    if length is not None:
        st["length"] = rnd(length)
    elif not frames:
        st["length"] = 0.5
    if extra:
        st.setdefault("tracks", []).extend(extra)
    return st


def played(info):
    return info["frames"] / info["fps"] if info else 0.5


def knocked_down(cid, info):
    """Recoil, fly, land, then lie (frame 3) until the knock-down ends at 2.5 s, sitting up at the end."""
    frames = frames_of(cid, "beAttack", info)
    st = {"length": 2.5, "next": "stand"}
    if len(frames) >= 6:
        st["tracks"] = [{"type": "sprite", "path": "body", "keys": [
            [0, frames[0]], [0.12, frames[1]], [0.3, frames[2]], [0.45, frames[3]], [2.05, frames[4]], [2.3, frames[5]]]}]
    elif frames:
        st.update({"frames": frames, "fps": info["fps"], "path": "body"})
    return st


def fighter(ch, looks, skills_by_id):
    cid = ch["id"]
    w, h, states = body_of(cid, looks)
    combo = 1
    for k in range(4, 0, -1):
        if ch["A"][k] != -1:
            combo = k + 1
            break

    def attack(name, sid):
        # hold the last frame a little into the lock, then stand while the rest of it runs out
        info = states.get(name)
        lock = skills_by_id[sid]["time_play"] if sid in skills_by_id else 0
        return frame_state(cid, name, info, nxt="stand", length=max(played(info), min(lock, played(info) + 0.3)))

    st = {
        "stand": frame_state(cid, "stand", states.get("stand"), loop=True),
        "move": frame_state(cid, "move", states.get("move"), loop=True),
    }
    for k in range(combo):
        st[f"A{k + 1}"] = attack(f"A{k + 1}", ch["A"][k])
    for slot in "QWER":
        if ch[slot] != -1 and skills_by_id.get(ch[slot]):
            st[slot + "1"] = attack(slot + "1", ch[slot])
    st["beAttack"] = knocked_down(cid, states.get("beAttack"))
    # Stunned: reels for half a second.
    st["beAttack0"] = frame_state(cid, "beAttack0", states.get("beAttack0"), nxt="stand", length=0.5)
    # Death holds the last frame and fades before the body is removed.
    st["boom"] = frame_state(cid, "boom", states.get("boom"), length=3.0,
                             extra=[{"type": "alpha", "path": "body", "keys": [[0, 1], [2.0, 1], [2.9, 0]]}])

    first = f"hero/{cid}/stand_0"
    body_sprite = {"sprite": first, "sortingOrder": ORDER_FIGHTER} if exists(first) else \
        {"size": [rnd(w), rnd(h)], "color": colour(str(cid), 0.5, 0.8), "sortingOrder": ORDER_FIGHTER}
    body = {"name": "body", "sprite": body_sprite}
    if not exists(first):
        body["transform"] = {"position": [0, rnd(h / 2), 0]}
    return {
        "name": str(cid),
        "collider": {"size": [rnd(w), rnd(h)], "offset": [0, rnd(h / 2)]},
        "body": {"gravityScale": 1, "mass": 1},
        "animator": {"state": "stand", "states": st},
        "components": {
            "Hero": {
                "ANIM": {"ref": ".", "component": "Animator"},
                "MY_BODY": {"ref": "body"},
                "BOXCOLLIDER2D": {"ref": ".", "component": "BoxCollider2D"},
            }
        },
        "children": [
            body,
            {"name": "shadow", "sprite": {"sprite": "Images/battle/shadow", "sortingOrder": ORDER_SHADOW}
             if exists("Images/battle/shadow") else
             {"size": [rnd(w), 0.2], "color": "#00000060", "sortingOrder": ORDER_SHADOW},
             "transform": {"scale": [rnd(max(0.6, w / 1.07)), 1, 1]}},
        ],
    }


# ---------------------------------------------------------------- skill objects

# Each kit's colour of the effect pictures (R may differ), and the kits whose combo is a lunge.
KIT_COLOUR = {1001: "white", 1002: "orange", 1003: "cyan", 1004: "red", 1005: "green", 1006: "cyan",
              1008: "orange", 1009: "purple", 1010: "gold", 1011: "green", 1012: "cyan", 1015: "gold",
              2001: "cyan", 2002: "white", 2003: "purple", 2004: "orange", 2005: "white", 2006: "green",
              2007: "red", 2008: "cyan", 2009: "white", 2010: "red", 2011: "orange", 2012: "orange",
              2013: "green", 2014: "orange"}
R_COLOUR = {1001: "gold", 1012: "purple"}
THRUST_KITS = {1005, 1006, 1011, 2008}
SLOT_KIND = {"Q": "whirl", "W": "wave", "E": "thrust", "R": "burst"}

def pulses(n, start, end):
    """Switch the hit box on n times between start and end; each new pulse is a new hit."""
    n = max(1, n)
    span = max(0.05, end - start)
    gap = span / n
    on = min(gap * 0.6, 0.25)
    keys, events = [[0, False]], []
    for i in range(n):
        t = start + i * gap
        if i > 0:
            events.append([rnd(t - 0.01), "OnChangeToOtherHit"])
        keys.append([rnd(t), True])
        keys.append([rnd(t + on), False])
    return keys, events


def picture_fx(kind, tint, x0, x1, hh, n, start, end, tout, dust=False):
    """The kit's effect pictures over the struck area: one or a few copies side by side, replayed
    for each hit. None when the pictures are not there."""
    pic = picture(f"{kind}_{tint}")
    if not pic:
        return None
    width = x1 - x0
    wide = width / (pic["w"] * (1.6 if kind in ("wave", "thrust") else 1.25))
    copies = max(1, min(4, int(round(wide))))
    scale = max(0.5, min(3.0, (width / copies) / pic["w"], hh * 1.4 / pic["h"]))
    grounded = pic["pivot"][1] < 0.2
    span = max(0.05, end - start)
    gap = span / max(1, n)
    dur = min(0.55, max(0.25, pic["frames"] / 14)) if n == 1 else min(0.5, max(0.2, gap * 0.95))
    children, tracks = [], []
    for j in range(copies):
        cx = x0 + (j + 0.5) * width / copies
        cy = pic["h"] * scale / 2 if grounded else hh / 2
        name = f"p{j}"
        children.append({"name": name, "transform": {"position": placed(pic, cx, cy, scale), "scale": rnd(scale)},
                         "sprite": {"sortingOrder": ORDER_SKILL}})
        keys = [[0, None]]
        for i in range(max(1, n)):
            t = start + i * gap + 0.05 * j
            # the object is gone at its time-out: the strip must have played by then
            keys += strip_keys(pic, t, max(0.1, min(dur, tout - t - 0.01)))
        tracks.append({"type": "sprite", "path": f"fx/{name}", "keys": keys})
    puff = picture("dust") if dust else None
    if puff:
        children.append({"name": "dust", "transform": {"position": placed(puff, 0.3, puff["h"] / 2, 1.0)},
                         "sprite": {"sortingOrder": ORDER_SKILL}})
        tracks.append({"type": "sprite", "path": "fx/dust", "keys": [[0, None]] + strip_keys(puff, 0.0, 0.35)})
    return {"name": "fx", "children": children}, tracks


def skill_object(row, owner, slot, anim, looks, ranges):
    """A skill object: a trigger box that switches on for each hit, and the kit's effect.

    Melee kits strike the space in front; kits that fight from afar send a bolt across their range.
    Special skills (Q, W, E, R) cover a wider area than the combo, R the widest, around the caster.
    The first hit comes about half-way through the caster's own animation of the move.
    """
    name = row["prefap"]
    w, h, _ = body_of(owner, looks)
    lo, hi = ranges.get(owner, (0.0, 2.5))
    tout = max(0.2, row["time_out"])
    n = int(max(1, row["Npush"]))
    ranged = hi > 3.5
    start = min(tout * 0.5, max(0.08, anim * (0.45 if slot == "A" else 0.55)))
    end = min(tout * 0.9, start + (0.2 if n == 1 else 0.25 * n + 0.3))
    tint = R_COLOUR.get(owner, KIT_COLOUR.get(owner, "white")) if slot == "R" else KIT_COLOUR.get(owner, "white")
    solid = colour(str(owner) + slot, 0.65 if slot == "A" else 0.85)

    if ranged and slot == "A":
        # a bolt flying from the caster's hand across the fighting range
        box = [0.7, max(0.5, h * 0.35)]
        y = rnd(h * 0.55)
        fly = [[rnd(start), 0.4, y], [rnd(end), rnd(hi + 0.5), y]]
        hit = {"name": "hit", "collider": {"size": box, "isTrigger": True, "enabled": False},
               "transform": {"position": [0.4, y, 0]}}
        orb = picture(f"orb_{tint}")
        if orb:
            fx = {"name": "fx", "transform": {"position": [0.4, y, 0], "scale": 1.4}, "sprite": {"sortingOrder": ORDER_SKILL}}
            keys, t, i = [[0, None]], start, 0
            while t < end:
                keys.append([rnd(t), f"{FX}/orb_{tint}_{i % orb['frames']}"])
                t += 0.06
                i += 1
            keys.append([rnd(end + 0.02), None])
            look = [{"type": "sprite", "path": "fx", "keys": keys}]
        else:
            fx = {"name": "fx", "sprite": {"size": [0.8, rnd(box[1] * 0.7)], "color": solid, "sortingOrder": ORDER_SKILL},
                  "transform": {"position": [0.4, y, 0]}}
            look = [{"type": "alpha", "path": "fx", "keys": [[0, 0], [rnd(start), 1], [rnd(end), 1], [rnd(end + 0.05), 0]]}]
        tracks = [{"type": "position", "path": "hit", "keys": fly}, {"type": "position", "path": "fx", "keys": fly}] + look
    else:
        if slot == "A":
            x0, x1, hh = max(0.0, lo - 0.3), hi + 0.3, h * 0.9
        elif slot == "R":
            x0, x1, hh = -(hi * 0.6 + 1.0), hi + 2.5, h * 1.5
        else:
            x0, x1, hh = max(-0.5, lo - 0.8), hi + 1.5, h * 1.2
        cx, width = (x0 + x1) / 2, x1 - x0
        hit = {"name": "hit", "collider": {"size": [rnd(width), rnd(hh)], "offset": [0, 0], "isTrigger": True, "enabled": False},
               "transform": {"position": [rnd(cx), rnd(hh / 2), 0]}}
        if slot == "A":
            kind = "thrust" if owner in THRUST_KITS else "slash"
        else:
            kind = SLOT_KIND[slot]
            if ranged and kind in ("wave", "thrust"):
                kind = "pillar"
        made = picture_fx(kind, tint, x0, x1, hh, n, start, end, tout, dust=slot == "E")
        if made:
            fx, tracks = made
        else:
            fx, tracks = area_fx(width, hh, solid, slot, n, start, end)
            fx["transform"] = {"position": [rnd(cx), rnd(hh / 2), 0]}

    keys, events = pulses(n, start, end)
    tracks.insert(0, {"type": "collider", "path": "hit", "keys": keys})
    state = {"length": rnd(tout), "tracks": tracks}
    if events:
        state["events"] = events
    return {
        "name": name,
        "animator": {"state": "play", "states": {"play": state}},
        "components": {"Skill": {}},
        "children": [hit, fx],
    }


def area_fx(width, hh, tint, slot, n, start, end):
    """Without pictures: streaks of the kit's colour sweeping the struck area, flashing once per hit,
    a single edge with a faint band for a combo swing, several staggered streaks for skills."""
    soft = tint[:7] + "48"
    parts = [("band", [width, hh * (0.3 if slot == "A" else 0.75)], 0, soft, 0.28)]
    if slot == "A":
        parts.append(("edge", [width, 0.07], hh * 0.06, "#FFFFFFFF", 1.0))
        parts.append(("glow", [width * 0.9, 0.16], hh * 0.06, tint, 0.7))
    else:
        for k, f in enumerate((-0.3, 0.0, 0.3)):
            parts.append((f"streak{k}", [width * (0.8 + 0.1 * k), 0.1], hh * f, tint, 0.85))
        parts.append(("edge", [width, 0.05], hh * 0.02, "#FFFFFFFF", 1.0))
    children, tracks = [], []
    span = max(0.05, end - start)
    for k, (name, size, y, col, peak) in enumerate(parts):
        children.append({"name": name, "transform": {"position": [0, rnd(y), 0]},
                         "sprite": {"size": [rnd(size[0]), rnd(size[1])], "color": col, "sortingOrder": ORDER_SKILL}})
        keys = [[0, 0]]
        for i in range(n):
            t = start + i * span / n + 0.02 * k
            keys += [[rnd(t), peak], [rnd(t + min(0.18, span / n * 0.9)), peak * 0.1]]
        keys.append([rnd(end + 0.12), 0])
        tracks.append({"type": "alpha", "path": f"fx/{name}", "keys": keys})
    return {"name": "fx", "children": children}, tracks


def shooting_skill(row, owner, anim, looks):
    """A skill whose hit is a projectile: released at the shot point at the strongest frame."""
    w, h, _ = body_of(owner, looks)
    tout = max(0.2, row["time_out"])
    release = min(tout * 0.5, max(0.1, anim * 0.55))
    shot = [rnd(w / 2 + 0.2), rnd(h * 0.55), 0]
    return {
        "name": row["prefap"],
        "animator": {"state": "play", "states": {"play": {"length": rnd(tout), "events": [[rnd(release), "OnReleaseSkill"]]}}},
        "components": {"Skill": {"shot_point": {"ref": "shot"}}},
        "children": [{"name": "shot", "transform": {"position": shot}}],
    }


def projectile(name, owner):
    """Flies along its own right: the picture's tip leads, the box sits just behind it."""
    pic = picture(name)
    if pic:
        keys = [[rnd(i * 0.08), f"{FX}/{name}_{i % pic['frames']}"] for i in range(2 * pic["frames"])]
        look = {"name": "core", "sprite": {"sprite": f"{FX}/{name}_0", "sortingOrder": ORDER_SKILL + 1}}
        anim = {"animator": {"state": "fly", "states": {"fly": {"loop": True, "length": rnd(len(keys) * 0.08),
                                                                 "tracks": [{"type": "sprite", "path": "core", "keys": keys}]}}}}
    else:
        look = {"name": "core", "sprite": {"size": [0.6, 0.3], "color": colour(str(owner) + "A", 0.7), "sortingOrder": ORDER_SKILL + 1}}
        anim = {}
    return {"name": name, "collider": {"size": [0.6, 0.4], "offset": [-0.3, 0], "isTrigger": True},
            "components": {"Arrow": {}}, **anim, "children": [look]}


# ---------------------------------------------------------------- effects

def strip_effect(name, y, fps, fallback):
    """An effect drawn as one picture strip, played once from its placement."""
    pic = picture(name)
    if not pic:
        return fallback()
    dur = pic["frames"] / fps
    return {"name": name,
            "animator": {"state": "play", "states": {"play": {"length": rnd(dur), "tracks": [
                {"type": "sprite", "path": "spark", "keys": strip_keys(pic, 0, dur)}]}}},
            "children": [{"name": "spark", "transform": {"position": [0, y, 0]},
                          "sprite": {"sprite": f"{FX}/{name}_0", "sortingOrder": ORDER_EFFECT}}]}


def hit_effect(name, tint, size=1.0):
    """A hit spark. The victim's position is its feet, so the spark sits at chest height above it."""
    def solid():
        parts = [{"name": "h", "sprite": {"size": [rnd(1.4 * size), rnd(0.14 * size)], "color": tint, "sortingOrder": ORDER_EFFECT}},
                 {"name": "v", "sprite": {"size": [rnd(0.14 * size), rnd(1.2 * size)], "color": tint, "sortingOrder": ORDER_EFFECT}},
                 {"name": "core", "sprite": {"size": [rnd(0.45 * size), rnd(0.45 * size)], "color": "#FFFFFFFF",
                                             "sortingOrder": ORDER_EFFECT + 1}}]
        tracks = []
        for p in parts:
            p["transform"] = {"position": [0, 0.8, 0]}
            tracks.append({"type": "scale", "path": p["name"], "keys": [[0, 0.3, 0.3], [0.08, 1.1, 1.1], [0.3, 1.4, 1.4]]})
            tracks.append({"type": "alpha", "path": p["name"], "keys": [[0, 1], [0.1, 1], [0.3, 0]]})
        return {"name": name, "animator": {"state": "play", "states": {"play": {"length": 0.35, "tracks": tracks}}},
                "children": parts}
    return strip_effect(name, 0.8, 16, solid)


def pillar(name, tint, height, width, length=1.2):
    """A column of light at a spawn point, rising from the ground and fading."""
    def solid():
        return {
            "name": name,
            "animator": {"state": "play", "states": {"play": {"length": length, "tracks": [
                {"type": "scale", "path": "beam", "keys": [[0, 0.2, 0.1], [0.25, 1, 1], [rnd(length), 0.4, 1.1]]},
                {"type": "alpha", "path": "beam", "keys": [[0, 0.9], [0.4, 0.7], [rnd(length), 0]]},
            ]}}},
            "children": [{"name": "beam", "transform": {"position": [0, rnd(height / 2), 0]},
                          "sprite": {"size": [width, height], "color": tint, "sortingOrder": ORDER_EFFECT}}],
        }
    return strip_effect(name, 0, 8 / length, solid)


def levelup():
    def solid():
        rings, tracks = [], []
        for i, y in enumerate((0.2, 0.9, 1.6)):
            n = f"ring{i}"
            rings.append({"name": n, "transform": {"position": [0, y, 0]},
                          "sprite": {"size": [1.4, 0.12], "color": "#FFD84AFF", "sortingOrder": ORDER_EFFECT}})
            t0 = 0.15 * i
            tracks.append({"type": "position", "path": n, "keys": [[0, 0, y], [rnd(t0 + 1.2), 0, rnd(y + 1.0)]]})
            tracks.append({"type": "alpha", "path": n, "keys": [[0, 0], [rnd(t0 + 0.1), 1], [rnd(t0 + 1.2), 0]]})
        return {"name": "levelup_effup", "animator": {"state": "play", "states": {"play": {"length": 1.5, "tracks": tracks}}},
                "children": rings}
    return strip_effect("levelup_effup", 0, 6, solid)

# ---------------------------------------------------------------- maps

def map_template(n):
    ground_pic, soil_pic = f"maps/ground_{n}", f"maps/soil_{n}"
    tiles = []
    # the ground strip (1.6 deep) and one deep soil tile under it (9.6 deep); the soil covers the
    # strip's last rows, so no seam shows between them at any scale
    rows = [GROUND_TOP, GROUND_TOP - 1.5]
    x = TILES_LEFT
    while x < TILES_RIGHT:
        # the top row is the walking surface; the soil under it goes down past the lowest view
        for row, top in enumerate(rows):
            pic = ground_pic if row == 0 else soil_pic
            node = {"name": f"t{len(tiles)}", "transform": {"position": [rnd(x), rnd(top), 0]}}
            depth = 1.6 if row == 0 else SOIL_DEPTH
            node["sprite"] = {"sprite": pic, "sortingOrder": ORDER_TILES + row} if exists(pic) else \
                {"size": [3.2, depth], "color": "#5A4630FF" if row == 0 else "#3A2C1EFF", "sortingOrder": ORDER_TILES + row}
            if not exists(pic):
                node["transform"]["position"][1] = rnd(top - depth / 2)
            tiles.append(node)
        x += 3.2
    gy = GROUND_TOP - GROUND_DEPTH / 2

    def ground(name, x, w):
        return {"name": name, "tag": "ground", "transform": {"position": [x, gy, 0]},
                "collider": {"size": [w, GROUND_DEPTH]}}

    def checkpoint(name, x):
        pic = "Images/battle/checkpoint"
        flag = {"sprite": pic, "sortingOrder": ORDER_CHECKPOINT} if exists(pic) else \
            {"size": [0.9, 2.3], "color": "#5FD0FF90", "sortingOrder": ORDER_CHECKPOINT}
        return {"name": name, "tag": "checkpoint", "transform": {"position": [x, GROUND_TOP, 0]},
                "collider": {"size": [1.0, 3.0], "offset": [0, 1.5], "isTrigger": True},
                "children": [{"name": "flag", "sprite": flag,
                              "transform": {"position": [0, 0 if exists(pic) else 1.15, 0]}}]}

    return {
        "name": str(n),
        "components": {"MapInfo": {
            "POINTS": [{"ref": "Points/Left"}, {"ref": "Points/Right"}, {"ref": "Points/BossRight"}],
            "COLLIDER_GROUND": [{"ref": "Ground0"}, {"ref": "Ground1"}],
            "CHECK_POINTS": [{"ref": "CheckPoint0"}, {"ref": "CheckPoint1"}],
            "STAGE_WALL": {"ref": "WallStage"},
        }},
        "children": [
            {"name": "Points", "children": [
                {"name": "Left", "transform": {"position": [CAM_LEFT, 0, 0]}},
                {"name": "Right", "transform": {"position": [CAM_RIGHT, 0, 0]}},
                {"name": "BossRight", "transform": {"position": [CAM_BOSS, 0, 0]}},
            ]},
            ground("Ground0", GROUND0_X, GROUND0_W),
            ground("Ground1", GROUND1_X, GROUND1_W),
            # the ends of the field keep fighters in sight of the camera
            {"name": "WallLeft", "transform": {"position": [WALL_LEFT, 0, 0]}, "collider": {"size": [0.6, 12]}},
            {"name": "WallRight", "transform": {"position": [WALL_RIGHT, 0, 0]}, "collider": {"size": [0.6, 12]}},
            # the stage's right end: the camera moves it to the right end of what it can show
            {"name": "WallStage", "transform": {"position": [rnd(CAM_RIGHT + 8 * CAM_MIN_ASPECT / 2 - RIGHT_BUTTONS / 60 + 0.3), 0, 0]},
             "collider": {"size": [0.6, 12]}},
            checkpoint("CheckPoint0", CHECK0_X),
            checkpoint("CheckPoint1", CHECK1_X),
            {"name": "Tiles", "children": tiles},
        ],
    }


# ---------------------------------------------------------------- pieces the scene hands out

def health_bar(team):
    back, fill = "Images/battle/hpbar_back", f"Images/battle/hpbar_fill_{team}"

    def spr(pic, col, order):
        return {"sprite": pic, "sortingOrder": order} if exists(pic) else {"size": [1.3, 0.18], "color": col, "sortingOrder": order}

    return {"name": f"HearthBar{team}",
            "components": {"HearthBar": {"SPRITE_BACK": {"ref": "back", "component": "SpriteRenderer"},
                                         "SPRITE_FORCE": {"ref": "fill", "component": "SpriteRenderer"}}},
            "children": [
                {"name": "back", "transform": {"position": [0, 0.25, 0]}, "sprite": spr(back, "#201010C0", ORDER_BAR)},
                {"name": "fill", "transform": {"position": [0, 0.25, 0]},
                 "sprite": spr(fill, "#40D060FF" if team == 0 else "#E04040FF", ORDER_BAR + 1)},
            ]}


def control_mark():
    """Marks the controlled hero: a bright ring at the feet and a chevron over the health bar.
    The party manager moves it to whoever takes control and puts its two parts at the feet and the head."""
    ring_pic, arrow_pic = "Images/battle/ring_control", "Images/battle/control_arrow"
    ring_spr = {"sprite": ring_pic, "sortingOrder": ORDER_RING + 1} if exists(ring_pic) else \
        {"size": [1.7, 0.35], "color": "#FFE04AC0", "sortingOrder": ORDER_RING + 1}
    arrow_spr = {"sprite": arrow_pic, "sortingOrder": ORDER_BAR + 2} if exists(arrow_pic) else \
        {"size": [0.4, 0.3], "color": "#FFE04AFF", "sortingOrder": ORDER_BAR + 2}
    return {"name": "ControlMark",
            "animator": {"state": "bob", "states": {"bob": {"length": 1.0, "loop": True, "tracks": [
                {"type": "position", "path": "Head/arrow", "keys": [[0, 0, 0], [0.5, 0, 0.12], [1.0, 0, 0]]},
                {"type": "alpha", "path": "Feet/ring", "keys": [[0, 1], [0.5, 0.7], [1.0, 1]]}]}}},
            "children": [
                {"name": "Feet", "children": [{"name": "ring", "sprite": ring_spr}]},
                {"name": "Head", "children": [{"name": "arrow", "sprite": arrow_spr}]},
            ]}


def ring(name, pic, col):
    return {"name": name, "sprite": {"sprite": pic, "sortingOrder": ORDER_RING} if exists(pic) else
            {"size": [1.4, 0.3], "color": col, "sortingOrder": ORDER_RING}}


def drop_item():
    """A thrown coin or item: falls, lands, and when picked rises and fades. The picture is a child so
    the pick animation can lift it without moving the drop itself."""
    coin = "Images/battle/coin1"
    pic = {"sprite": coin, "sortingOrder": ORDER_DROP} if exists(coin) else \
        {"size": [0.35, 0.35], "color": "#FFD040FF", "sortingOrder": ORDER_DROP}
    return {
        "name": "DropItem", "layer": "drop",
        "body": {"gravityScale": 1, "mass": 1},
        "collider": [{"size": [0.3, 0.3]}, {"size": [0.8, 0.8], "isTrigger": True}],
        "animator": {"state": "idle", "states": {
            "idle": {"length": 1.2, "loop": True, "tracks": [
                {"type": "position", "path": "pic", "keys": [[0, 0, 0], [0.6, 0, 0.06], [1.2, 0, 0]]}]},
            "pick": {"length": 0.5, "tracks": [
                {"type": "position", "path": "pic", "keys": [[0, 0, 0], [0.5, 0, 1.2]]},
                {"type": "alpha", "path": "pic", "keys": [[0, 1], [0.5, 0]]}]},
        }},
        "components": {"DropItem": {"IMAGE": {"ref": "pic", "component": "SpriteRenderer"},
                                    "ANIM": {"ref": ".", "component": "Animator"}}},
        "children": [{"name": "pic", "sprite": pic}],
    }


# ---------------------------------------------------------------- the scene

HM = "/HeroManager"


def ui_button(name, anchor, pos, size, pic, method, key, hold=False, release=None, label=None):
    top = anchor[1] >= 1
    b = {"onPress" if hold else "onClick": {"target": HM, "method": method}, "key": key}
    if hold:
        b["onRelease"] = {"target": HM, "method": release}
        b["hold"] = True
    node = {"name": name, "rect": {"anchor": anchor, "pivot": [0.5, 0.5], "size": size, "pos": pos},
            "image": {"sprite": pic, "color": "#FFFFFFE0"} if exists(pic) else {"color": "#30405080"},
            "button": b}
    if label:
        # the key hint sits on the rim nearest the screen's edge, clear of the field above the buttons
        node["children"] = [{"name": "Key", "rect": {"anchor": [0.5, 1 if top else 0], "pivot": [0.5, 0.5],
                                                     "size": [60, 18], "pos": [0, 0]},
                             "text": {"text": label, "size": 13, "align": "MiddleCenter", "color": "#F5EBD0C0", "raycast": False}}]
    return node


def skill_button(slot, x, y):
    frame = "Images/ui/skill_frame"
    cool = "Images/ui/skill_cooldown"
    method = "OnClick" + slot
    return {
        "name": slot,
        "rect": {"anchor": [1, 0], "pivot": [0.5, 0.5], "size": [60, 60], "pos": [x, y]},
        "image": {"sprite": frame} if exists(frame) else {"color": "#202830D0"},
        "button": {"onClick": {"target": HM, "method": method}, "key": slot},
        "children": [
            {"name": "Icon", "rect": {"stretch": True, "size": [-10, -10]}, "image": {"color": "#FFFFFFFF", "raycast": False}},
            {"name": "Cooldown", "rect": {"stretch": True, "size": [-10, -10]},
             "image": {**({"sprite": cool} if exists(cool) else {}), "color": "#000000B0", "fill": "radial",
                       "fillAmount": 0, "raycast": False}},
            {"name": "Time", "rect": "stretch", "text": {"text": "", "size": 20, "align": "MiddleCenter", "color": "#FFFFFFFF", "raycast": False}},
            {"name": "Key", "rect": {"anchor": [0.5, 0], "pivot": [0.5, 1], "size": [40, 16], "pos": [0, 2]},
             "text": {"text": slot, "size": 12, "align": "MiddleCenter", "color": "#F5EBD0C0", "raycast": False}},
        ],
    }


def popup(name, size, col):
    return {"name": name, "active": False, "rect": {"anchor": [0.5, 0.5], "size": [160, 48]},
            "animator": {"state": "pop", "states": {"pop": {"length": 0.5, "tracks": [
                {"type": "scale", "path": "Text", "keys": [[0, 1.6, 1.6], [0.12, 1, 1], [0.5, 1, 1]]}]}}},
            "children": [{"name": "Text", "rect": "stretch",
                          "text": {"text": "0", "size": size, "align": "MiddleCenter", "color": col, "raycast": False}}]}


def scene():
    # Q W E R on an arc around the attack button, which sits in the bottom-right corner
    ax, ay = -70, 64
    arc = {"Q": (-116, -4), "W": (-96, 66), "E": (-40, 108), "R": (30, 110)}
    skills = [skill_button(s, ax + dx, ay + dy) for s, (dx, dy) in arc.items()]
    exp_back, exp_fill = "Images/ui/bar_back", "Images/ui/bar_blue"
    gogo = "Images/ui/gogo"
    return {
        "name": "GamePlay",
        "children": [
            {"name": "GamePlay", "components": {"GamePlay": {
                "gogo": {"ref": "/Canvas/Gogo"}, "CAMERA": {"ref": "/Main Camera", "component": "Camera"}}}},
            {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
             "camera": {"orthographicSize": 4, "backgroundColor": "#1B2433FF", "minAspect": rnd(CAM_MIN_ASPECT)},
             "components": {"CameraManager": {"SPRITE": {"ref": "Background", "component": "SpriteRenderer"},
                                              "RIGHT_BUTTONS": RIGHT_BUTTONS}},
             "children": [{"name": "Background", "transform": {"position": [0, 0, 10]},
                           "sprite": {"sprite": "maps/map0", "sortingOrder": -100} if exists("maps/map0") else
                           {"size": [16, 8], "color": "#2C3E5CFF", "sortingOrder": -100}}]},
            {"name": "Map", "components": {"Map": {}}},
            {"name": "DropItemManager", "components": {"DropItemManager": {
                "dropitem_object": {"res": "battle/DropItem"},
                "MONEY_SPRITES": [f"Images/battle/coin{i}" for i in range(4)]}}},
            {"name": "PrefapLoader", "components": {"PrefapLoader": {
                "HEARBARS": [{"res": "battle/HearthBar0"}, {"res": "battle/HearthBar1"}],
                "CIRCLE_HERO": {"res": "battle/CircleHero"},
                "CIRCLE_MASTER": {"res": "battle/CircleMaster"},
                "CIRCLE_BOSS": {"res": "battle/CircleBoss"}}}},
            {"name": "SkillManager", "components": {"SkillManager": {}}},
            {"name": "EffectManager", "components": {"EffectManager": {}}},
            {"name": "BulletManager", "components": {"BulletManager": {}}},
            {"name": "GameSoundEffect", "components": {"AudioSource": {}, "GameSoundEffect": {}}},
            {"name": "EnemyManager", "components": {"EnemyManager": {
                "DROPITEMMANAGER": {"ref": "/DropItemManager", "component": "DropItemManager"},
                "MAP": {"ref": "/Map", "component": "Map"}}}},
            {"name": "HeroManager", "components": {"HeroManager": {
                "MARK_CONTROLLED": {"res": "battle/ControlMark"},
                "IMAGE_EXP": {"ref": "/Canvas/Exp/Fill", "component": "Image"},
                "g_button_switch": {"ref": "/Canvas/Controls/Switch"}}}},
            {"name": "Canvas", "canvas": {}, "children": [
                {"name": "Popups", "rect": {"anchor": [0.5, 0.5], "size": [0, 0]},
                 "components": {"TextPopupManager": {"OBJECT": {"ref": "Normal"}, "OBJECT_CRIT": {"ref": "Crit"}}},
                 "children": [popup("Normal", 26, "#FFFFFFFF"), popup("Crit", 38, "#FFC030FF")]},
                {"name": "Exp", "rect": {"anchor": [0, 1], "pivot": [0, 1], "size": [260, 16], "pos": [16, -14]},
                 "image": {"sprite": exp_back} if exists(exp_back) else {"color": "#10182080"},
                 "children": [
                     {"name": "Fill", "rect": {"stretch": True, "size": [-4, -4]},
                      "image": {**({"sprite": exp_fill} if exists(exp_fill) else {"color": "#40A0FFFF"}),
                                "fill": "horizontal", "fillAmount": 0, "raycast": False}},
                     {"name": "Label", "rect": {"anchor": [0, 0.5], "pivot": [0, 0.5], "size": [60, 16], "pos": [268, 0]},
                      "text": {"text": "EXP", "size": 14, "align": "MiddleLeft", "color": "#F5EBD0FF", "raycast": False}},
                 ]},
                {"name": "Gogo", "rect": {"anchor": [1, 0.5], "pivot": [1, 0.5], "size": [156, 66], "pos": [-24, 120]},
                 "image": {"sprite": gogo, "raycast": False} if exists(gogo) else {"color": "#E0B04CFF", "raycast": False},
                 "animator": {"state": "blink", "states": {"blink": {"length": 1.0, "loop": True, "tracks": [
                     {"type": "scale", "path": "", "keys": [[0, 1, 1], [0.5, 1.08, 1.08], [1.0, 1, 1]]}]}}}},
                {"name": "Controls", "rect": "stretch", "children": [
                    ui_button("Left", [0, 0], [62, 56], [84, 84], "Images/ui/btn_left", "OnLeftEnter", "Left",
                              hold=True, release="OnLeftRelease", label="Left"),
                    ui_button("Right", [0, 0], [162, 56], [84, 84], "Images/ui/btn_right", "OnRightEnter", "Right",
                              hold=True, release="OnRightRelease", label="Right"),
                    ui_button("Attack", [1, 0], [ax, ay], [96, 96], "Images/ui/btn_attack", "OnClickAttack", "Space",
                              label="Space"),
                    ui_button("Switch", [1, 1], [-52, -52], [72, 72], "Images/ui/btn_switch", "OnClickSwitch_button", "Tab",
                              label="Tab"),
                ]},
                {"name": "Skills", "rect": "stretch",
                 "components": {"SkillButtons": {
                     "IMAGE_ICONS": [{"ref": f"{s}/Icon", "component": "Image"} for s in "QWER"],
                     "IMAGE_BLUR": [{"ref": f"{s}/Cooldown", "component": "Image"} for s in "QWER"],
                     "TEXT_TIME": [{"ref": f"{s}/Time", "component": "Text"} for s in "QWER"]}},
                 "children": skills},
            ]},
        ],
    }


# ---------------------------------------------------------------- main

def main():
    looks = art()
    skill_rows = tables.skills()
    by_id = {r["id"]: r for r in skill_rows}
    chars = tables.characters()
    ranges = tables.ranges()

    # which character casts each skill object (the kit 1015 has no character: it is named after its id)
    # and how long the caster's own animation of it plays
    owner, slot_of, anim_of = {}, {}, {}
    for ch in chars:
        states = looks.get(str(ch["id"]), {}).get("states", {})
        moves = [("A", f"A{k + 1}", sid) for k, sid in enumerate(ch["A"])] + [(s, s + "1", ch[s]) for s in "QWER"]
        for slot, state, sid in moves:
            if sid in by_id:
                name = by_id[sid]["prefap"]
                owner.setdefault(name, ch["id"])
                slot_of.setdefault(name, slot)
                anim_of.setdefault(name, played(states.get(state)))

    for ch in chars:
        write(f"hero/{ch['id']}", fighter(ch, looks, by_id))

    written = set()
    for r in skill_rows:
        name = r["prefap"]
        if name in written:
            continue
        written.add(name)
        who = owner.get(name) or (int(name[:4]) if name[:4].isdigit() else 1001)
        slot = slot_of.get(name) or name.rsplit("_", 1)[-1][:1].upper()
        anim = anim_of.get(name, 0.5)
        doc = shooting_skill(r, who, anim, looks) if r["arrow"] != "null" else skill_object(r, who, slot, anim, looks, ranges)
        write(f"EffupHero/{name}", doc)
        if r["arrow"] != "null" and r["arrow"] not in written:
            written.add(r["arrow"])
            write(f"EffupHero/{r['arrow']}", projectile(r["arrow"], who))

    hits = {"effect1": ("#FFFFFFFF", 1.0), "effect2": ("#FF9A30FF", 1.1), "effect3": ("#60C8FFFF", 1.1),
            "effect4": ("#FF4050FF", 1.3), "2004_A_role_hit": ("#B0FF60FF", 0.9)}
    for r in skill_rows:
        e = r["effect_hit"]
        if e != "null" and e not in hits:
            hits[e] = (colour(e), 1.0)
    for name, (tint, size) in hits.items():
        write(f"EffupHero/{name}", hit_effect(name, tint, size))
    write("EffupHero/monsterout_effup", pillar("monsterout_effup", "#B070FFA0", 2.2, 0.9))
    write("EffupHero/Bossout_effup", pillar("Bossout_effup", "#FF3030B0", 4.5, 1.8, 1.8))
    write("EffupHero/levelup_effup", levelup())

    for n in tables.map_numbers():
        write(f"maps/{n}", map_template(n))

    write("battle/HearthBar0", health_bar(0))
    write("battle/HearthBar1", health_bar(1))
    write("battle/CircleHero", ring("CircleHero", "Images/battle/ring_hero", "#40D0FF80"))
    write("battle/CircleMaster", ring("CircleMaster", "Images/battle/ring_master", "#FFB03080"))
    write("battle/CircleBoss", ring("CircleBoss", "Images/battle/ring_boss", "#FF303090"))
    write("battle/DropItem", drop_item())
    write("battle/ControlMark", control_mark())
    write("scenes/GamePlay", scene())
    print(f"wrote {len(chars)} fighters, {len(written)} skill objects and projectiles, {len(hits) + 3} effects, "
          f"{len(tables.map_numbers())} maps, the scene and its pieces")


if __name__ == "__main__":
    main()
