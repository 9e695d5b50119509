"""Writes the fighters' frames: content/hero/<template number>/<state>_<frame>.png."""
import copy
import json
import math
import os

import fighters as F
from characters import render, FRAME_W, FRAME_H, FEET_Y

# suggested playback rate of each state (frames per second); one-shot states end on their last frame
FPS = {"stand": 6, "move": 10, "beAttack0": 6, "beAttack": 6, "boom": 6}
FPS_ATTACK = 14
FPS_SKILL = 10


def frame_box(size):
    k = max(1.0, size)
    fw = int(math.ceil(FRAME_W * k / 2.0)) * 2
    fh = int(math.ceil(FRAME_H * k))
    feet_y = fh - int(round((FRAME_H - FEET_Y) * k))
    return fw, fh, feet_y


def cast():
    """(template number, rig, look, states, what it is) for every fighter template."""
    out = []
    for hid, (style, combo, lk) in F.hero_looks().items():
        out.append((hid, "humanoid", lk, F.hero_states(hid, style, combo), F.HERO_NAMES[hid]))
    for mid, (rig, lk) in F.monster_looks().items():
        out.append((mid, rig, lk, F.monster_states(mid, rig), F.MONSTER_NAMES[mid]))
    return out


def generate(out):
    manifest = {}
    for tid, rig, lk, states, what in cast():
        fw, fh, feet_y = frame_box(lk.size)
        pivot = (0.5, (fh - feet_y) / float(fh))
        entry = {"what": what, "frame": [fw, fh], "feet": [fw // 2, feet_y], "states": {}}
        box = None
        for name, poses in states.items():
            for i, pose in enumerate(poses):
                c = render(rig, lk, pose, fw, fh, (fw // 2, feet_y))
                if name == "stand" and i == 0:
                    bare = copy.copy(lk)
                    bare.weapon = bare.weapon2 = bare.shield = bare.cape = bare.wings = bare.tail = None
                    box = render(rig, bare, pose, fw, fh, (fw // 2, feet_y)).bbox()
                out.write("hero/%d/%s_%d" % (tid, name, i), c, pivot=pivot)
            fps = FPS.get(name, FPS_ATTACK if name.startswith("A") else FPS_SKILL)
            entry["states"][name] = {"frames": len(poses), "fps": fps}
        # the standing body without weapon, cape or wings, in world units from the feet: a starting point for the collider
        x0, y0, x1, y1 = box
        entry["body"] = {"width": round((x1 - x0 + 1) / 30.0, 3), "height": round((feet_y - y0) / 30.0, 3),
                         "centre_x": round(((x0 + x1 + 1) / 2.0 - fw / 2.0) / 30.0, 3)}
        manifest[str(tid)] = entry
    with open(os.path.join(os.path.dirname(__file__), "fighters.json"), "w") as f:
        json.dump(manifest, f, indent=1, sort_keys=True)
        f.write("\n")
