"""Fighters: a posable humanoid rig for heroes and humanoid monsters, and small rigs for the slime,
the bat, the wolf and the mushroom. Every fighter faces right, feet on the ground line.

A pose is a dict of angles (degrees) and offsets in art pixels; limbs hang down at angle 0 and swing
forward (towards +x) with positive angles. Each state is a list of poses, one per frame.
"""
import math

from raster import Canvas, rgb, shade, mix

OUTLINE = rgb("#1a1420")

# frame canvas of one fighter, in art pixels, and where the feet stand
FRAME_W = 96
FRAME_H = 80
FEET_X = 48
FEET_Y = 70


def P(**kw):
    base = dict(bx=0.0, by=0.0, lean=0.0, head=0.0,
                fs=10.0, fe=-20.0, bs=-10.0, be=-20.0,
                fh=0.0, fk=0.0, bh=0.0, bk=0.0,
                wa=80.0, wa2=80.0, rot=0.0, rot_cx=0.0, rot_cy=0.0,
                eyes="open", glow=0.0, squash=1.0, alpha=255, wing=0.0, jaw=0.0, tail=0.0)
    base.update(kw)
    return base


def lerp_pose(a, b, t):
    out = {}
    for k, v in a.items():
        w = b.get(k, v)
        out[k] = v + (w - v) * t if isinstance(v, (int, float)) and isinstance(w, (int, float)) else (v if t < 0.5 else w)
    return out


def key_frames(keys, n):
    """n frames sampled along a list of key poses (first and last included)."""
    if n == 1:
        return [keys[0]]
    out = []
    segs = len(keys) - 1
    for i in range(n):
        u = i * segs / (n - 1)
        k = min(int(u), segs - 1)
        out.append(lerp_pose(keys[k], keys[k + 1], u - k))
    return out


def limb_dir(angle):
    a = math.radians(angle)
    return math.sin(a), -math.cos(a)


# ---------------------------------------------------------------------------------------------
# humanoid


class Look:
    """What a humanoid wears and carries."""

    def __init__(self, **kw):
        self.size = 1.0          # overall scale of the body
        self.build = 1.0         # width of torso and limbs
        self.skin = rgb("#f1c39b")
        self.hair = rgb("#6b3e1f")
        self.hair_style = "short"   # short, long, ponytail, bald, spiky, hood, none
        self.body = rgb("#3b6fb6")
        self.trim = rgb("#e8c34a")
        self.legs = rgb("#3a3550")
        self.boots = rgb("#5a3a22")
        self.arms = None         # sleeve colour (None: skin)
        self.helmet = None       # None, "knight", "horned", "visor", "hood", "crown", "skull"
        self.helmet_col = rgb("#b8c0cc")
        self.weapon = "sword"
        self.weapon2 = None      # off-hand weapon (dagger, claw)
        self.shield = None       # colour of a shield on the back arm
        self.blade = rgb("#dfe6ee")
        self.handle = rgb("#6b4a2a")
        self.accent = rgb("#e84a3c")   # glow of magic weapons, capes, scarves
        self.cape = None
        self.beard = None
        self.eye = rgb("#1a1420")
        self.eye_glow = False
        self.horns = None
        self.tail = None
        self.wings = None
        self.ears = False        # pointed ears
        self.skirt = None        # robe colour: hides the legs' top
        self.belly = None
        self.float_off = 0.0     # floats above the ground (lich)
        self.bones = False       # skeleton: thin limbs, skull
        self.fist = 1.0          # hand size (golem)
        self.head = 1.0          # head size
        self.spots = None        # rock or scale spots on the torso
        self.__dict__.update(kw)


def draw_weapon(c, kind, hx, hy, ang, L, lk, s, second=False):
    """Weapon in a hand at (hx, hy), pointing along `ang` (0 = down, 90 = forward, 180 = up)."""
    dx, dy = limb_dir(ang)
    px, py = -dy, dx
    bl, hd, ac = lk.blade, lk.handle, lk.accent
    dark = shade(bl, 0.7)

    def along(t, w=0.0):
        return hx + dx * t * s + px * w * s, hy + dy * t * s + py * w * s

    if kind in ("sword", "greatsword", "katana"):
        length = {"sword": 17, "greatsword": 25, "katana": 21}[kind]
        width = {"sword": 1.6, "greatsword": 2.6, "katana": 1.2}[kind]
        a0 = along(-3)
        a1 = along(1)
        c.capsule(*a0, *a1, 1.0 * s, hd)
        g0, g1 = along(2, -3.5 if kind != "katana" else -2), along(2, 3.5 if kind != "katana" else 2)
        c.capsule(*g0, *g1, 0.9 * s, lk.trim)
        tip = along(2 + length)
        base_l, base_r = along(2.5, -width), along(2.5, width)
        near_l, near_r = along(length - 1, -width), along(length - 1, width)
        c.poly([base_l, near_l, tip, near_r, base_r], bl)
        c.line(*along(3), *along(length), shade(bl, 1.25), 1)
        if getattr(lk, "glow_blade", False):
            c.line(*along(4), *along(length - 2), ac, 1)
    elif kind == "dagger":
        c.capsule(*along(-2), *along(1), 0.9 * s, hd)
        c.capsule(*along(1.5, -2), *along(1.5, 2), 0.7 * s, lk.trim)
        c.poly([along(2, -1.4), along(8, -1), along(11), along(8, 1), along(2, 1.4)], bl)
    elif kind == "claw":
        for w in (-1.5, 0.5, 2.5):
            c.poly([along(0, w - 0.8), along(7, w + 0.4), along(0, w + 0.8)], bl)
    elif kind in ("hammer", "club", "axe", "greataxe", "mace"):
        shaft = {"hammer": 15, "club": 12, "axe": 15, "greataxe": 22, "mace": 13}[kind]
        if kind == "club":
            c.capsule(*along(-2), *along(shaft), 1.2 * s, hd, 2.8 * s)
            c.circle(*along(shaft - 2, 1.5), 0.8 * s, shade(hd, 0.7))
            return
        c.capsule(*along(-4), *along(shaft), 0.9 * s, hd)
        if kind == "hammer":
            h0, h1 = along(shaft - 1, -5), along(shaft - 1, 5)
            c.capsule(*h0, *h1, 3.6 * s, bl)
            c.capsule(*along(shaft - 2.5, -5), *along(shaft - 2.5, 5), 1.0 * s, dark)
        elif kind == "mace":
            c.circle(*along(shaft), 3.6 * s, bl)
            for w in (-4, 4):
                c.circle(*along(shaft, w), 1.1 * s, dark)
            c.circle(*along(shaft + 4), 1.1 * s, dark)
        else:
            big = 1.5 if kind == "greataxe" else 1.0
            sides = (1, -1) if kind == "greataxe" else (1,)
            for sd in sides:
                c.poly([along(shaft - 6 * big, 0.5 * sd), along(shaft - 8 * big, 6 * big * sd),
                        along(shaft + 1 * big, 7 * big * sd), along(shaft, 0.5 * sd)], bl)
                c.line(*along(shaft - 7.5 * big, 6 * big * sd), *along(shaft + 0.5 * big, 6.6 * big * sd), shade(bl, 1.3), 1)
    elif kind in ("spear", "trident", "staff", "scythe", "orbstaff"):
        shaft = {"spear": 26, "trident": 24, "staff": 24, "scythe": 25, "orbstaff": 24}[kind]
        back = {"spear": 10, "trident": 8, "staff": 8, "scythe": 6, "orbstaff": 8}[kind]
        c.capsule(*along(-back), *along(shaft), 0.9 * s, hd)
        if kind == "spear":
            c.poly([along(shaft - 1, -2), along(shaft + 7), along(shaft - 1, 2)], bl)
            c.capsule(*along(shaft - 2, -1.5), *along(shaft - 2, 1.5), 0.8 * s, ac)
        elif kind == "trident":
            c.capsule(*along(shaft, -4), *along(shaft, 4), 0.8 * s, bl)
            for w in (-4, 0, 4):
                c.poly([along(shaft, w - 1), along(shaft + (7 if w == 0 else 5), w), along(shaft, w + 1)], bl)
        elif kind == "staff":
            c.capsule(*along(shaft - 1, -2.5), *along(shaft + 3, -1), 1.2 * s, hd)
            c.circle(*along(shaft + 2.5, 1), 2.6 * s, ac)
            c.circle(*along(shaft + 3.2, 1.6), 1.0 * s, shade(ac, 1.5))
        elif kind == "orbstaff":
            c.arc_band(*along(shaft + 3), 3.2 * s, 4.4 * s, 0, 360, lk.trim)
            c.circle(*along(shaft + 3), 3.0 * s, ac)
            c.circle(*along(shaft + 3.8, 0.8), 1.1 * s, shade(ac, 1.6))
        else:  # scythe: a curved blade at the top, bent backwards
            tip = along(shaft)
            pts = []
            for i in range(9):
                t = i / 8.0
                pts.append(along(shaft - 1 - 3 * t * t, -1 - 15 * t))
            for i in range(9):
                t = 1 - i / 8.0
                pts.append(along(shaft + 3 - 5 * t * t, -1 - 14 * t))
            c.poly(pts, bl)
            c.circle(*tip, 1.5 * s, lk.trim)
    elif kind == "bow":
        # a bow held upright in front of the hand; the string is drawn by the rig
        top = along(0, -13)
        bot = along(0, 13)
        pts_o, pts_i = [], []
        for i in range(11):
            t = -1 + 2 * i / 10.0
            bulge = 4.5 * (1 - t * t)
            pts_o.append(along(bulge + 1.2, 13 * t))
            pts_i.append(along(bulge - 0.6, 13 * t))
        c.poly(pts_o + pts_i[::-1], hd)
        c.circle(*along(1.5, 0), 1.3 * s, lk.trim)
        return top, bot
    return None


def humanoid(c, lk, p, team_glow=None):
    s = lk.size
    bw = lk.build
    dark = 0.72
    # the rig's lengths
    thigh, shin = 8.5 * s, 8.0 * s
    torso = 13.0 * s
    uarm, farm = 7.0 * s, 6.5 * s
    head_r = 6.6 * s * lk.head
    hip = (p["bx"], p["by"] + thigh + shin - 1.0 * s + lk.float_off * s)

    lean = p["lean"]
    ldx, ldy = math.sin(math.radians(lean)), math.cos(math.radians(lean))
    neck = (hip[0] + ldx * torso, hip[1] + ldy * torso)
    shoulder = (hip[0] + ldx * (torso - 2.5 * s), hip[1] + ldy * (torso - 2.5 * s))

    limb_w = (1.9 if not lk.bones else 1.1) * s * bw
    leg_w = (2.2 if not lk.bones else 1.2) * s * bw
    sleeve = lk.arms or lk.skin

    def arm(sa, ea, col):
        d1 = limb_dir(sa + lean * 0.5)
        elbow = (shoulder[0] + d1[0] * uarm, shoulder[1] + d1[1] * uarm)
        d2 = limb_dir(sa + lean * 0.5 - ea)
        hand = (elbow[0] + d2[0] * farm, elbow[1] + d2[1] * farm)
        return elbow, hand, sa + lean * 0.5 - ea

    def leg(ha, ka):
        d1 = limb_dir(ha)
        knee = (hip[0] + d1[0] * thigh, hip[1] + d1[1] * thigh)
        d2 = limb_dir(ha - ka)
        foot = (knee[0] + d2[0] * shin, knee[1] + d2[1] * shin)
        return knee, foot

    def draw_leg(ha, ka, f):
        knee, foot = leg(ha, ka)
        col = shade(lk.legs, f)
        c.capsule(hip[0], hip[1], knee[0], knee[1], leg_w, col)
        c.capsule(knee[0], knee[1], foot[0], foot[1], leg_w * 0.95, col)
        bo = shade(lk.boots, f)
        c.capsule(knee[0] * 0.35 + foot[0] * 0.65, knee[1] * 0.35 + foot[1] * 0.65, foot[0], foot[1], leg_w * 1.05, bo)
        c.capsule(foot[0] - 0.5 * s, foot[1] - 0.2 * s, foot[0] + 3.0 * s, foot[1] - 0.4 * s, 1.5 * s, bo)

    def draw_arm(sa, ea, f, weapon, wa, front):
        elbow, hand, fa = arm(sa, ea, None)
        col = shade(sleeve, f)
        if front:
            # a dark contour keeps the front arm apart from the body behind it
            line = shade(OUTLINE, 1.0)
            c.capsule(shoulder[0], shoulder[1], elbow[0], elbow[1], limb_w + 1, line)
            c.capsule(elbow[0], elbow[1], hand[0], hand[1], limb_w * 0.9 + 1, line)
            c.circle(hand[0], hand[1], 1.7 * s * bw * lk.fist + 1, line)
        c.capsule(shoulder[0], shoulder[1], elbow[0], elbow[1], limb_w, col)
        c.capsule(elbow[0], elbow[1], hand[0], hand[1], limb_w * 0.9, shade(lk.skin if not lk.bones else sleeve, f))
        res = None
        if weapon:
            res = draw_weapon(c, weapon, hand[0], hand[1], fa + wa, None, lk, s)
        c.circle(hand[0], hand[1], 1.7 * s * bw * lk.fist, shade(lk.skin if lk.arms is None or lk.bones else lk.arms, f * 0.95))
        return hand, res

    # wings and cape behind everything
    if lk.wings:
        flap = p["wing"]
        for side, f in ((-1, dark), (1, 1.0)):
            base = (shoulder[0] - 2 * s, shoulder[1] - 1 * s)
            ang = 125 + flap * 25 + (10 if side < 0 else 0)
            tipx, tipy = base[0] + math.cos(math.radians(ang)) * 20 * s, base[1] + math.sin(math.radians(ang)) * 20 * s
            midx, midy = base[0] + math.cos(math.radians(ang + 35)) * 14 * s, base[1] + math.sin(math.radians(ang + 35)) * 14 * s
            lowx, lowy = base[0] + math.cos(math.radians(ang + 70)) * 10 * s, base[1] + math.sin(math.radians(ang + 70)) * 10 * s
            c.poly([base, (tipx, tipy), (midx, midy), (lowx, lowy)], shade(lk.wings, f))
    if lk.cape:
        sway = -4 - abs(p["bx"]) * 0.2 - max(0, lean) * 0.15
        c.poly([(neck[0] - 2 * s, neck[1] - 1 * s), (neck[0] + 1 * s, neck[1] - 1 * s),
                (hip[0] - 3 * s + sway * s * 0.4, hip[1] - 8 * s), (hip[0] - 9 * s + sway * s, hip[1] - 6 * s)],
               shade(lk.cape, 0.85))
    if lk.tail:
        t = p["tail"]
        c.capsule(hip[0] - 2 * s, hip[1] - 1 * s, hip[0] - 9 * s, hip[1] - 8 * s + t * 2, 2.6 * s, shade(lk.tail, 0.9), 1.3 * s)
        c.capsule(hip[0] - 9 * s, hip[1] - 8 * s + t * 2, hip[0] - 15 * s, hip[1] - 9 * s + t * 3, 1.3 * s, shade(lk.tail, 0.9), 0.8 * s)

    # back limbs (darker)
    back_hand, _ = draw_arm(p["bs"], p["be"], dark, lk.weapon2 if lk.weapon2 else None, p["wa2"], False)
    if lk.skirt is None or True:
        draw_leg(p["bh"], p["bk"], dark)

    # torso
    tw = 5.2 * s * bw if not lk.bones else 2.0 * s
    hx, hy = hip
    nx, ny = neck
    px, py = ldy, -ldx  # perpendicular
    if lk.bones:
        c.capsule(hx, hy, nx, ny, 1.3 * s, lk.body)
        for k in range(3):
            t = 0.45 + k * 0.17
            cx_, cy_ = hx + (nx - hx) * t, hy + (ny - hy) * t
            c.capsule(cx_ - px * 4 * s, cy_ - py * 4 * s, cx_ + px * 4 * s, cy_ + py * 4 * s, 0.9 * s, lk.body)
    else:
        c.poly([(hx - px * tw * 0.95, hy - py * tw * 0.95), (hx + px * tw * 0.95, hy + py * tw * 0.95),
                (nx + px * tw * 0.8, ny + py * tw * 0.8), (nx - px * tw * 0.8, ny - py * tw * 0.8)], lk.body)
        c.circle(nx, ny - 1 * s, tw * 0.82, lk.body)
        if lk.belly:
            c.ellipse(hx + ldx * torso * 0.45 + px * tw * 0.35, hy + ldy * torso * 0.45, tw * 0.55, torso * 0.35, lk.belly, -lean)
        if lk.spots:
            for (u, v, r) in ((0.35, -0.4, 1.6), (0.6, 0.3, 1.3), (0.8, -0.2, 1.1), (0.2, 0.5, 1.0)):
                sx_, sy_ = hx + ldx * torso * u + px * tw * v, hy + ldy * torso * u + py * tw * v
                c.ellipse(sx_, sy_, r * s * 1.4, r * s, lk.spots)
        # belt
        bx0, by0 = hx + ldx * 2.5 * s, hy + ldy * 2.5 * s
        c.capsule(bx0 - px * tw * 0.95, by0 - py * tw * 0.95, bx0 + px * tw * 0.95, by0 + py * tw * 0.95, 1.1 * s, lk.trim)
    if lk.skirt:
        c.poly([(hx - px * tw * 1.0, hy + 1 * s), (hx + px * tw * 1.0, hy + 1 * s),
                (hx + px * tw * 1.45 + 1 * s, hy - 9 * s), (hx - px * tw * 1.45 - 1 * s, hy - 9 * s)], lk.skirt)

    # front leg
    draw_leg(p["fh"], p["fk"], 1.0)

    # head
    hd = limb_dir(180 + lean + p["head"])
    head = (nx + hd[0] * (head_r - 1 * s), ny + hd[1] * (head_r - 1 * s))
    hcx, hcy = head
    face = lk.skin
    if lk.helmet == "skull" or lk.bones:
        face = lk.body if lk.bones else lk.skin
    if lk.hair_style in ("long", "ponytail") and lk.helmet is None:
        c.poly([(hcx - head_r * 0.9, hcy + 2 * s), (hcx + head_r * 0.2, hcy + 2 * s),
                (hcx - head_r * 0.1, hcy - head_r - 4 * s), (hcx - head_r * 1.1, hcy - head_r - 3 * s)], lk.hair)
        if lk.hair_style == "ponytail":
            c.capsule(hcx - head_r * 0.8, hcy + 2 * s, hcx - head_r * 1.9, hcy - 5 * s, 2.2 * s, lk.hair, 1.2 * s)
    if lk.ears:
        c.poly([(hcx - 1 * s, hcy + 1 * s), (hcx - 4 * s, hcy + 8 * s), (hcx - 3 * s, hcy - 1 * s)], face)
    c.circle(hcx, hcy, head_r, face)
    # hair / helmet
    if lk.helmet is None:
        if lk.hair_style == "short":
            c.arc_band(hcx, hcy, 0, head_r + 0.6 * s, 40, 200, lk.hair)
            c.poly([(hcx - head_r, hcy), (hcx - head_r * 0.4, hcy), (hcx - head_r * 0.9, hcy - head_r * 0.8)], lk.hair)
        elif lk.hair_style == "spiky":
            c.arc_band(hcx, hcy, 0, head_r + 0.6 * s, 30, 200, lk.hair)
            for a in (60, 95, 130, 165):
                r = math.radians(a)
                c.poly([(hcx + math.cos(r - 0.3) * head_r, hcy + math.sin(r - 0.3) * head_r),
                        (hcx + math.cos(r) * (head_r + 5 * s), hcy + math.sin(r) * (head_r + 5 * s)),
                        (hcx + math.cos(r + 0.3) * head_r, hcy + math.sin(r + 0.3) * head_r)], lk.hair)
        elif lk.hair_style in ("long", "ponytail"):
            c.arc_band(hcx, hcy, 0, head_r + 0.8 * s, 30, 215, lk.hair)
        elif lk.hair_style == "hood":
            c.arc_band(hcx, hcy, 0, head_r + 1.2 * s, 10, 250, lk.hair)
            c.poly([(hcx - head_r - 1 * s, hcy), (hcx - head_r - 4 * s, hcy - head_r), (hcx - 2 * s, hcy - head_r)], lk.hair)
    else:
        hc = lk.helmet_col
        if lk.helmet in ("knight", "visor", "horned", "crown"):
            c.arc_band(hcx, hcy, 0, head_r + 0.9 * s, -10, 200, hc)
            if lk.helmet in ("knight", "horned"):
                c.capsule(hcx - 1 * s, hcy + head_r + 0.5 * s, hcx - 3 * s, hcy + head_r + 4 * s, 1.3 * s, lk.accent)
            if lk.helmet == "visor":
                c.rect(hcx - 1 * s, hcy - 0.2 * s, head_r + 1 * s, 2.2 * s, lk.accent)
            if lk.helmet == "crown":
                for k in (-3, 0, 3):
                    c.poly([(hcx + k * s - 1.5 * s, hcy + head_r), (hcx + k * s, hcy + head_r + 4 * s), (hcx + k * s + 1.5 * s, hcy + head_r)], lk.trim)
        elif lk.helmet == "hood":
            c.arc_band(hcx, hcy, 0, head_r + 1.3 * s, -20, 250, hc)
    if lk.horns:
        for sd, f in ((-1, dark), (1, 1.0)):
            bx_ = hcx + sd * 2.5 * s
            c.poly([(bx_ - 1.5 * s, hcy + head_r * 0.6), (bx_ + sd * 6 * s, hcy + head_r + 5 * s),
                    (bx_ + sd * 3 * s, hcy + head_r + 8 * s), (bx_ + 1.5 * s, hcy + head_r * 0.7)], shade(lk.horns, f))
    if lk.beard:
        c.poly([(hcx - 1 * s, hcy - 1 * s), (hcx + head_r + 0.5 * s, hcy - 1 * s), (hcx + head_r * 0.6, hcy - head_r - 4 * s),
                (hcx - 0.5 * s, hcy - head_r - 1 * s)], lk.beard)
    # face
    ex, ey = hcx + head_r * 0.52, hcy + 0.5 * s
    eyes = p["eyes"]
    ecol = lk.eye
    if lk.helmet != "visor":
        px_, py_ = c.tf(ex, ey)
        px_, py_ = int(px_), int(py_)
        big = 2 if s >= 1.45 else 1
        if eyes == "x":
            for d in range(-1, 2):
                c.set_raw(px_ + d, py_ + d, OUTLINE)
                c.set_raw(px_ + d, py_ - d, OUTLINE)
        elif eyes == "closed":
            for d in range(-1, 1 + big):
                c.set_raw(px_ + d, py_, OUTLINE)
        else:
            for yy in range(-1, 1 + big):
                for xx in range(big):
                    c.set_raw(px_ + xx, py_ + yy, ecol)
            if lk.eye_glow:
                c.set_raw(px_ + big, py_, shade(ecol, 1.5))
        if lk.bones or lk.helmet == "skull":
            c.rect(hcx + head_r * 0.2, hcy - head_r * 0.65, head_r * 0.7, 1.2 * s, OUTLINE)
    # front arm and weapon last
    if lk.shield is not None:
        bh = back_hand
        c.ellipse(bh[0] + 1.5 * s, bh[1], 4.2 * s, 6.2 * s, lk.shield)
        c.ellipse(bh[0] + 1.5 * s, bh[1], 2.6 * s, 4.4 * s, shade(lk.shield, 1.25))
        c.circle(bh[0] + 1.5 * s, bh[1], 1.2 * s, lk.trim)
    hand, bow = draw_arm(p["fs"], p["fe"], 1.0, lk.weapon, p["wa"], True)
    if lk.weapon == "bow" and bow:
        top, bot = bow
        pull = back_hand if p.get("draw", 0) > 0.5 else None
        if pull:
            c.line(top[0], top[1], pull[0], pull[1], rgb("#f2eee0"), 1)
            c.line(bot[0], bot[1], pull[0], pull[1], rgb("#f2eee0"), 1)
            # the arrow
            c.line(pull[0], pull[1], hand[0] + 7 * s, hand[1], rgb("#c9a46a"), 1)
            c.poly([(hand[0] + 6 * s, hand[1] + 1.5), (hand[0] + 10 * s, hand[1]), (hand[0] + 6 * s, hand[1] - 1.5)], lk.blade)
        else:
            c.line(top[0], top[1], bot[0], bot[1], rgb("#f2eee0"), 1)
    if p["glow"] > 0:
        g = p["glow"]
        c.circle(hand[0], hand[1], (3 + 3 * g) * s, (lk.accent[0], lk.accent[1], lk.accent[2], int(120 * g)))


# ---------------------------------------------------------------------------------------------
# creature rigs


def slime(c, lk, p):
    sq = p["squash"]
    w = 13 * lk.size / math.sqrt(sq)
    h = 11 * lk.size * sq
    cx, cy = p["bx"], p["by"] + h
    body = lk.body
    pts = []
    for i in range(40):
        t = math.pi * 2 * i / 40
        x = math.cos(t) * w
        y = math.sin(t) * h
        if y < 0:
            y *= 1.0  # flat-ish bottom
            y = max(y, -h)
        if y > 0:
            x *= 1 - 0.25 * (y / h)
        pts.append((cx + x, cy + y))
    c.poly(pts, body)
    c.poly([(cx - w, cy - h * 0.2), (cx + w, cy - h * 0.2), (cx + w * 0.95, cy - h), (cx - w * 0.95, cy - h)], shade(body, 0.85))
    c.ellipse(cx - w * 0.35, cy + h * 0.45, w * 0.25, h * 0.18, shade(body, 1.45))
    ex = cx + w * 0.45
    ey = cy + h * 0.1
    if p["eyes"] == "x":
        for d in (0, -5):
            c.line(ex + d - 1, ey - 1, ex + d + 1, ey + 1, OUTLINE, 1)
            c.line(ex + d - 1, ey + 1, ex + d + 1, ey - 1, OUTLINE, 1)
    else:
        for d in (0, -5):
            c.rect(ex + d - 1, ey - 1, 2, 3 if p["eyes"] == "open" else 1, OUTLINE)
            c.rect(ex + d - 1, ey + 1, 1, 1, rgb("#ffffff"))
    if p["jaw"] > 0:
        c.ellipse(ex - 2, ey - 4, 2.5, 1.5 * p["jaw"] + 0.5, shade(body, 0.4))


def bat(c, lk, p):
    s = lk.size
    cx, cy = p["bx"], p["by"] + 22 * s
    flap = p["wing"]
    body = lk.body

    def wing(f, off):
        sx, sy = cx - 1 * s, cy + 2 * s
        ang = math.radians(150 - flap * 55 + off)
        ux, uy = math.cos(ang), math.sin(ang)
        vx, vy = -uy, ux  # towards the trailing edge

        def pt(u, v):
            return (sx + (ux * u + vx * v) * s, sy + (uy * u + vy * v) * s)

        col = shade(lk.wings or body, f)
        pts = [pt(0, -1), pt(9, -2.5), pt(18, 0), pt(14, 4), pt(13, 8.5), pt(9, 6), pt(7, 10), pt(4, 6.5), pt(0, 7)]
        c.poly(pts, col)
        bone = shade(col, 0.7)
        c.line(*pt(0, -1), *pt(9, -2.5), bone, 1)
        c.line(*pt(9, -2.5), *pt(18, 0), bone, 1)
        c.line(*pt(9, -2.5), *pt(13, 8), bone, 1)
        c.line(*pt(9, -2.5), *pt(7, 9.5), bone, 1)

    wing(0.65, 18)
    c.ellipse(cx, cy, 6 * s, 5 * s, body)
    c.ellipse(cx + 4.5 * s, cy + 2.5 * s, 4 * s, 3.6 * s, body)
    for k in (0, 2.5):
        c.poly([(cx + (2 + k) * s, cy + 5 * s), (cx + (2.8 + k) * s, cy + 9 * s), (cx + (3.8 + k) * s, cy + 5 * s)], body)
    c.ellipse(cx - 0.5 * s, cy - 1 * s, 3.5 * s, 3 * s, shade(lk.belly or body, 1.1))
    wing(1.0, 0)
    ex, ey = c.tf(cx + 6 * s, cy + 3 * s)
    ex, ey = int(ex), int(ey)
    if p["eyes"] == "x":
        for d in range(-1, 2):
            c.set_raw(ex + d, ey + d, OUTLINE)
            c.set_raw(ex + d, ey - d, OUTLINE)
    else:
        for yy in (0, 1):
            for xx in (0, 1):
                c.set_raw(ex + xx, ey + yy, lk.eye)
    fang = rgb("#ffffff")
    c.poly([(cx + 6 * s, cy), (cx + 7 * s, cy - 2.5 * s - p["jaw"] * 2), (cx + 8 * s, cy)], fang)


def wolf(c, lk, p):
    s = lk.size
    bx, by = p["bx"], p["by"]
    lean = p["lean"]
    body = lk.body
    dark = shade(body, 0.7)
    hip = (bx - 9 * s, by + 13 * s)
    chest = (bx + 8 * s + lean * 0.1, by + 14 * s + lean * 0.15)

    def leg(x, y, a, k, col):
        d1 = limb_dir(a)
        kx, ky = x + d1[0] * 6 * s, y + d1[1] * 6 * s
        d2 = limb_dir(a - k)
        fx, fy = kx + d2[0] * 6 * s, ky + d2[1] * 6 * s
        c.capsule(x, y, kx, ky, 2.2 * s, col)
        c.capsule(kx, ky, fx, fy, 1.6 * s, col)
        c.capsule(fx, fy, fx + 2 * s, fy, 1.4 * s, col)

    leg(hip[0], hip[1], p["bh"], p["bk"], dark)
    leg(chest[0], chest[1], p["bs"], p["be"], dark)
    # tail
    t = p["tail"]
    c.capsule(hip[0] - 2 * s, hip[1] + 1 * s, hip[0] - 11 * s, hip[1] + (4 + t * 3) * s, 2.6 * s, body, 1.6 * s)
    c.capsule(hip[0], hip[1], chest[0], chest[1], 6 * s, body)
    c.ellipse((hip[0] + chest[0]) / 2, hip[1] - 3 * s, 8 * s, 3 * s, shade(lk.belly or body, 1.2))
    leg(hip[0] + 2 * s, hip[1], p["fh"], p["fk"], body)
    leg(chest[0], chest[1], p["fs"], p["fe"], body)
    # head
    hx, hy = chest[0] + 6 * s, chest[1] + 5 * s + p["head"] * 0.1
    c.circle(hx, hy, 5 * s, body)
    jaw = p["jaw"]
    c.poly([(hx + 2 * s, hy + 2 * s), (hx + 10 * s, hy - 0.5 * s), (hx + 10 * s, hy - 2.5 * s), (hx + 2 * s, hy - 2 * s)], body)
    c.poly([(hx + 1 * s, hy - 2 * s), (hx + 9 * s, hy - 3 * s - jaw * 3 * s), (hx + 8 * s, hy - 4.5 * s - jaw * 3 * s), (hx, hy - 4 * s)], dark)
    c.rect(hx + 9 * s, hy - 1.5 * s, 2 * s, 2 * s, OUTLINE)
    for ex in (-2, 1.5):
        c.poly([(hx + ex * s - 1.5 * s, hy + 3 * s), (hx + ex * s, hy + 9 * s), (hx + ex * s + 2 * s, hy + 3 * s)], dark if ex < 0 else body)
    if p["eyes"] == "x":
        c.line(hx + 3, hy + 1, hx + 5, hy + 3, OUTLINE, 1)
        c.line(hx + 3, hy + 3, hx + 5, hy + 1, OUTLINE, 1)
    else:
        c.rect(hx + 3 * s, hy + 1 * s, 2, 2, lk.eye)


def mushroom(c, lk, p):
    s = lk.size
    sq = p["squash"]
    bx, by = p["bx"], p["by"]
    stem = lk.belly
    # feet
    for dx_, a, f in ((-4, p["bh"], 0.7), (4, p["fh"], 1.0)):
        fx = bx + dx_ * s + math.sin(math.radians(a)) * 3 * s
        c.ellipse(fx, by + 1.5 * s, 3 * s, 1.8 * s, shade(lk.boots, f))
    # stem
    sh = 12 * s * sq
    c.poly([(bx - 6 * s, by + 2 * s), (bx + 6 * s, by + 2 * s), (bx + 5 * s, by + sh), (bx - 5 * s, by + sh)], stem)
    # arms
    c.capsule(bx + 4 * s, by + sh * 0.6, bx + 4 * s + math.sin(math.radians(p["fs"])) * 6 * s,
              by + sh * 0.6 - math.cos(math.radians(p["fs"])) * 6 * s, 1.4 * s, shade(stem, 0.9))
    # cap
    cy = by + sh + 2 * s + p["lean"] * 0.05
    cap = lk.body
    c.ellipse(bx + p["lean"] * 0.1, cy + 2 * s, 14 * s / math.sqrt(sq), 8 * s * sq, cap)
    c.rect(bx - 14 * s, cy - 7 * s, 28 * s, 7 * s, None)
    c.poly([(bx - 13 * s, cy), (bx + 13 * s, cy), (bx + 10 * s, cy - 2 * s), (bx - 10 * s, cy - 2 * s)], shade(cap, 0.6))
    for (dx_, dy_, r) in ((-6, 5, 2.4), (2, 7, 2.0), (7, 3, 1.8), (-1, 2, 1.5)):
        c.circle(bx + dx_ * s, cy + dy_ * s * sq, r * s, rgb("#fff4e0"))
    ex, ey = bx + 3 * s, by + sh * 0.55
    if p["eyes"] == "x":
        c.line(ex - 1, ey - 1, ex + 1, ey + 1, OUTLINE, 1)
        c.line(ex - 1, ey + 1, ex + 1, ey - 1, OUTLINE, 1)
    else:
        c.rect(ex - 1, ey - 1, 2, 3, OUTLINE)
        c.rect(ex + 2, ey - 1, 2, 3, OUTLINE)


RIGS = {"humanoid": humanoid, "slime": slime, "bat": bat, "wolf": wolf, "mushroom": mushroom}


def render(rig, lk, pose, fw=FRAME_W, fh=FRAME_H, feet=(FEET_X, FEET_Y)):
    c = Canvas(fw, fh)
    c.origin(feet[0], feet[1])
    if pose["rot"]:
        c.rotate_about(pose["rot"], pose["rot_cx"], pose["rot_cy"])
    RIGS[rig](c, lk, pose)
    c.rotate_about(0)
    c.outline(OUTLINE)
    if pose["alpha"] < 255:
        a = pose["alpha"]
        for i in range(3, len(c.px), 4):
            c.px[i] = c.px[i] * a // 255
    return c
