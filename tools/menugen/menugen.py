#!/usr/bin/env python3
"""Writes the menu scenes and window templates (content/scenes, content/TW) in one consistent style.

Run from the repository root: python3 tools/menugen/menugen.py
The output is committed; edit this file and run it again rather than editing the JSON by hand.
"""
import json
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))

# The house style of the generic boards (tools/twgen.py): navy panels in a gold border, a title band,
# cream text, gold main buttons with a darker lip.
PANEL = "#182334FF"
BAND = "#22314AFF"
TITLE = "#F2D27AFF"
BACKDROP = "#05080DFF"
PANEL_INNER = "#0E1622FF"
TRIM = "#E0B04CFF"
BANNER = "#8C2F39FF"
CREAM = "#F5EBD0FF"
DARK = "#1B2433FF"
GOLD = "#C8902EFF"
GREEN = "#3C7D4AFF"
BLUE = "#2F5D8CFF"
RED = "#9C3A3AFF"
GREY = "#3E4E68FF"
SHADE = "#00000055"


def node(name, rect=None, image=None, text=None, button=None, children=None, components=None,
         active=None, pointer=None, **extra):
    n = {"name": name}
    if active is not None:
        n["active"] = active
    if rect is not None:
        n["rect"] = rect
    if image is not None:
        n["image"] = image
    if text is not None:
        n["text"] = text
    if button is not None:
        n["button"] = button
    if pointer is not None:
        n["pointer"] = pointer
    n.update(extra)
    if components:
        n["components"] = components
    if children:
        n["children"] = children
    return n


def r(anchor=(0.5, 0.5), size=(0, 0), pos=(0, 0), pivot=None, amin=None, amax=None):
    d = {}
    if amin is not None:
        d["anchorMin"] = list(amin)
        d["anchorMax"] = list(amax)
    else:
        d["anchor"] = list(anchor)
    if pivot is not None:
        d["pivot"] = list(pivot)
    d["size"] = list(size)
    d["pos"] = list(pos)
    return d


def label(name, s, size=22, color=CREAM, align="MiddleCenter", rect="stretch"):
    return node(name, rect=rect, text={"text": s, "size": size, "color": color, "align": align})


def ref(path, component=None):
    d = {"ref": path}
    if component:
        d["component"] = component
    return d


def res(path):
    return {"res": path}


def sprite(path, raycast=False):
    return {"sprite": path, "raycast": raycast}


def text_button(name, caption, handler, size=(150, 50), pos=(0, 0), anchor=(0.5, 0.5), color=GOLD,
                text_color=DARK, font=22, pivot=None):
    return node(name, rect=r(anchor, size, pos, pivot), image=color, button=handler, children=[
        node("Lip", rect={"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 5], "pos": [0, 0]},
             image={"color": SHADE, "raycast": False}),
        label("Label", caption, font, text_color)])


def close_button(handler="ClickX"):
    return node("Close", rect=r((1, 1), (40, 40), (-10, -10), (1, 1)), image=RED, button=handler,
                children=[label("Label", "X", 24, CREAM)])


def panel(name, size, title, children, pos=(0, 0), title_color=BAND):
    """A window panel: gold border, navy face, a title band with a gold rule under it."""
    return node(name, rect=r((0.5, 0.5), size, pos), image=TRIM, children=[
        node("Face", rect={"stretch": True, "size": [-6, -6]}, image=PANEL),
        node("Band", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [-6, 54], "pos": [0, -3]},
             image=title_color),
        node("Rule", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [-6, 2], "pos": [0, -57]},
             image=TRIM),
        label("Title", title, 28, TITLE, rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1],
                                              "size": [-40, 54], "pos": [0, -3]}),
    ] + children)


def board(name, component, fields, body):
    """A window template: a dimming backdrop over the whole canvas and the panel as BODY."""
    f = {"BODY": ref("/Body")}
    f.update(fields)
    return node(name, rect="stretch", image={"color": BACKDROP, "alpha": 0.39}, components={component: f},
                children=[body])


def write(rel, data):
    path = os.path.join(ROOT, "content", rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        json.dump(data, fh, indent=1, ensure_ascii=False)
        fh.write("\n")


# ---------------------------------------------------------------- main menu

def icon_button(name, caption, icon, handler, pos, anchor=(0.5, 0.5), size=(84, 84), color=PANEL_INNER):
    return node(name, rect=r(anchor, size, pos), image=color, button=handler, children=[
        node("Icon", rect=r((0.5, 1), (48, 48), (0, -6), (0.5, 1)), image=sprite("Images/ui/" + icon)),
        label("Label", caption, 16, CREAM, rect=r((0.5, 0), (size[0], 24), (0, 4), (0.5, 0))),
    ])


def play_button(name, caption, icon, handler, pos, color):
    return node(name, rect=r((0.5, 0.5), (190, 76), pos), image=TRIM, button=handler, children=[
        node("Face", rect={"stretch": True, "size": [-6, -6]}, image={"color": color, "raycast": False}),
        node("Icon", rect=r((0, 0.5), (48, 48), (14, 0), (0, 0.5)), image=sprite("Images/ui/" + icon)),
        label("Label", caption, 28, CREAM, rect=r((0, 0.5), (120, 60), (66, 0), (0, 0.5))),
    ])


# The landscape picture (tools/artgen: Images/ui/mainmenu_bg), 1280 units wide: its 480 units that a
# 16:9 window shows sit in the middle of the canvas. Windows narrower than 16:9 show more of the
# canvas's height, so the picture has sky above and wheat field below those 480 units, and its top
# and bottom colours go on beyond it for very tall windows.
LANDSCAPE_WIDTH = 1280
LANDSCAPE_SKY_ABOVE = 200
LANDSCAPE_FIELD_BELOW = 520
LANDSCAPE_SKY = "#3D8FDBFF"
LANDSCAPE_FIELD = "#D9B44AFF"


def main_menu():
    w = LANDSCAPE_WIDTH
    h = 480 + LANDSCAPE_SKY_ABOVE + LANDSCAPE_FIELD_BELOW
    drop = (LANDSCAPE_SKY_ABOVE - LANDSCAPE_FIELD_BELOW) // 2
    fills = [node("Sky", rect={"anchorMin": [0, 0.5], "anchorMax": [1, 1], "size": [0, 0], "pos": [0, 0]},
                  image={"color": LANDSCAPE_SKY, "raycast": False}),
             node("Field", rect={"anchorMin": [0, 0], "anchorMax": [1, 0.5], "size": [0, 0], "pos": [0, 0]},
                  image={"color": LANDSCAPE_FIELD, "raycast": False})]
    tiles = [node("Tile%d" % i, rect=r((0, 0.5), (w, h), (w * i, drop), (0, 0.5)),
                  image=sprite("Images/ui/mainmenu_bg")) for i in range(2)]
    background = node("Background", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5],
                                          "size": [2 * w, 0], "pos": [0, 0]},
                      components={"MainMenu_Canvas": {"RECT": ref(".", "RectTransform"), "CANVAS": ref("/Canvas", "Canvas"),
                                                      "MAX_X": 0}},
                      children=fills + tiles)
    title = node("TitleBanner", rect=r((0.5, 1), (330, 78), (0, -18), (0.5, 1)), image=BANNER, children=[
        node("Trim", rect=r((0.5, 0), (346, 8), (0, -4), (0.5, 0)), image=TRIM),
        label("Title", "Vanguard", 50, CREAM),
    ])
    wallet = node("Wallet", rect=r((0, 1), (236, 112), (10, -10), (0, 1)), image=PANEL, children=[
        node("GemIcon", rect=r((0, 1), (32, 32), (10, -8), (0, 1)), image=sprite("Images/items/icon_diamond")),
        label("GemText", "0", 24, CREAM, "MiddleLeft", r((0, 1), (130, 32), (50, -8), (0, 1))),
        node("BuyGem", rect=r((1, 1), (34, 30), (-10, -9), (1, 1)), image=GREEN, button="OnClickBuyGem",
             children=[label("Label", "+", 26, CREAM)]),
        node("CoinIcon", rect=r((0, 1), (32, 32), (10, -44), (0, 1)), image=sprite("Images/items/icon_coin")),
        label("CoinText", "0", 24, CREAM, "MiddleLeft", r((0, 1), (170, 32), (50, -44), (0, 1))),
        label("StrengthText", "Strength: 0", 18, TRIM, "MiddleLeft", r((0, 1), (216, 28), (12, -80), (0, 1))),
    ])
    extras = node("Extras", rect=r((1, 1), (220, 84), (-10, -10), (1, 1)), children=[
        icon_button("FreeGem", "Gems", "icon_freegem", "OnCLickFreeGem", (-148, 0), (1, 0.5), (68, 80)),
        icon_button("Rate", "Rate", "icon_rate", "OnClickRate", (-76, 0), (1, 0.5), (68, 80)),
        icon_button("More", "More", "icon_more", "OnClickMore", (-4, 0), (1, 0.5), (68, 80)),
    ])
    for b in extras["children"]:
        b["rect"]["pivot"] = [1, 0.5]
    play = node("Play", rect=r((0.5, 0.5), (640, 90), (0, 10)), children=[
        play_button("Quest", "Quest", "icon_quest", "OnClickPlayQuest", (-210, 0), GREEN),
        play_button("Boss", "Boss", "icon_boss", "OnClickPlayBoss", (0, 0), RED),
        play_button("Arena", "Arena", "icon_arena", "OnClickPlayArena", (210, 0), BLUE),
    ])
    items = [("Heroes", "icon_hero", "OnClickEquip"), ("Bag", "icon_bag", "OnClickSack"),
             ("Enhance", "icon_upgrade", "OnClickUpgrade"), ("Skills", "icon_skill", "OnClickSkill"),
             ("Treasure", "icon_treasure", "OnClickTruesure"), ("Shop", "icon_shop", "OnClickShop"),
             ("Rank", "icon_rank", "OnClickPlayRank")]
    bar = node("BottomBar", rect={"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 100],
                                  "pos": [0, 0]}, image=PANEL, children=[
        node("Trim", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 4], "pos": [0, 0]},
             image=TRIM),
    ] + [icon_button(n, n, ic, h, ((i - 3) * 96, -2)) for i, (n, ic, h) in enumerate(items)])
    canvas = node("Canvas", canvas={},
                  components={"MainMenu": {"TEXT_GEM": ref("Wallet/GemText", "Text"),
                                           "TEXT_COIN": ref("Wallet/CoinText", "Text"),
                                           "TEXT_STRENGTH": ref("Wallet/StrengthText", "Text")}},
                  children=[background, title, wallet, extras, play, bar])
    camera = {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
              "camera": {"orthographicSize": 4, "backgroundColor": "#1B2433FF"}}
    theme = {"name": "SoundTheme", "components": {
        "AudioSource": {"clip": "music/theme", "loop": True, "volume": 0.5}, "SoundTheme": {}}}
    return {"name": "MainMenu", "children": [camera, theme, canvas]}


# ---------------------------------------------------------------- mission and boss windows

def marker_children(size):
    return [
        node("Arrow", active=False, rect=r((0.5, 1), (32, 32), (0, 30), (0.5, 1)),
             image=sprite("Images/ui/arrow_frontier")),
        node("Lock", active=False, rect="stretch", image={"color": "#0B101ACC", "raycast": False}, children=[
            node("Icon", rect=r((0.5, 0.5), (32, 36), (0, 0)), image=sprite("Images/ui/lock")),
        ]),
    ]


def mission_button(i):
    return node("Mission%d" % i, rect=r((0.5, 0.5), (96, 120), ((i % 5 - 2) * 112, -10)), image=BLUE,
                button="OnClick",
                components={"TWSelectMapButton": {"g_arrow": ref("Arrow"), "g_not": ref("Lock")}},
                children=[label("Number", str(i % 5 + 1), 44, CREAM)] + marker_children((96, 120)))


def select_map():
    pages = [node("Page%d" % p, rect={}, children=[mission_button(p * 5 + k) for k in range(5)]) for p in range(3)]
    scroll = node("Scroll", rect=r((0.5, 0.5), (600, 210), (0, -22)), image=PANEL_INNER,
                  scroll={"content": ref("Content"), "vertical": False, "movementType": "Unrestricted",
                          "inertia": False},
                  pointer={"onDown": "OnMoveDown", "onUp": "OnMoveUp"},
                  components={"NewUIPage1": {
                      "IMAGE_SCROLL": ref(".", "Image"), "IMAGE_CONTENT": ref("Content", "Image"),
                      "GRID": ref("Content", "GridLayoutGroup"),
                      "PAGES": [ref("Content/Page%d" % p, "RectTransform") for p in range(3)],
                      "Receiver": ref("/"), "Functionname": "OnChapterShown",
                      "Functionname_Click": "OnClickNEWUI"}},
                  children=[node("Content", rect=r((0.5, 0.5), (1800, 210)), image={"color": "#00000000"},
                                 grid={"cellSize": [600, 210], "constraint": "FixedRowCount", "constraintCount": 1},
                                 children=pages)])
    body = panel("Body", (680, 360), "Missions", [
        close_button(),
        label("Chapter", "Chapter 0", 24, TRIM, rect=r((0.5, 1), (300, 30), (0, -60), (0.5, 1))),
        scroll,
        label("Hint", "Swipe for other chapters, tap a mission to play", 16, CREAM,
              rect=r((0.5, 0), (600, 24), (0, 12), (0.5, 0))),
    ])
    fields = {"TEXT_CHAPTER": ref("/Body/Chapter", "Text"),
              "BUTTONS": [ref("/Body/Scroll/Content/Page%d/Mission%d" % (i // 5, i), "TWSelectMapButton")
                          for i in range(15)]}
    return board("TWSelectMap", "TWSelectMap", fields, body)


def select_boss():
    buttons = []
    for j in range(10):
        col, row = j % 5, j // 5
        buttons.append(node("Boss%d" % j, rect=r((0.5, 0.5), (104, 104), ((col - 2) * 118, 56 - row * 128)),
                            image=RED, button="OnClick",
                            components={"TWSelectBossButton": {"g_arrow": ref("Arrow"), "g_not": ref("Lock")}},
                            children=[
                                node("Icon", rect=r((0.5, 1), (48, 48), (0, -10), (0.5, 1)),
                                     image=sprite("Images/ui/icon_boss")),
                                label("Label", "Boss %d" % (j + 1), 20, CREAM, rect=r((0.5, 0), (100, 30), (0, 8), (0.5, 0))),
                            ] + marker_children((104, 104))))
    body = panel("Body", (680, 380), "Boss missions", [
        close_button(),
        node("Grid", rect=r((0.5, 0.5), (640, 280), (0, -26)), children=buttons),
    ])
    fields = {"BUTTONS": [ref("/Body/Grid/Boss%d" % j, "TWSelectBossButton") for j in range(10)]}
    return board("TWSelectBoss", "TWSelectBoss", fields, body)


# ---------------------------------------------------------------- party window

def select_hero():
    stars = [node("Star%d" % s, rect=r((0.5, 0), (18, 18), ((s - 2) * 20, 74)), image=sprite("Images/ui/star"))
             for s in range(5)]
    demo = node("Hero", rect=r((0.5, 0.5), (140, 200)), image=PANEL_INNER, button="OnCLick",
                components={"TWSelectheroButton": {
                    "TEXT_NAME": ref("Name", "Text"), "G_IS_SELECTED": ref("Selected"),
                    "G_IS_LOCKED": ref("Locked"), "INFO_AVATAR": ref("Avatar", "Image"),
                    "INFO_STARS": [ref("Star%d" % s) for s in range(5)]}},
                children=[
                    node("Avatar", rect=r((0.5, 1), (96, 96), (0, -8), (0.5, 1)),
                         image={"color": "#FFFFFFFF", "raycast": False}),
                    label("Name", "Hero", 15, CREAM, rect=r((0.5, 0), (134, 60), (0, 4), (0.5, 0))),
                ] + stars + [
                    node("Selected", active=False, rect="stretch", children=[
                        node("Top", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 4], "pos": [0, 0]}, image=TRIM),
                        node("Bottom", rect={"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 4], "pos": [0, 0]}, image=TRIM),
                        node("Left", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5], "size": [4, 0], "pos": [0, 0]}, image=TRIM),
                        node("Right", rect={"anchorMin": [1, 0], "anchorMax": [1, 1], "pivot": [1, 0.5], "size": [4, 0], "pos": [0, 0]}, image=TRIM),
                        node("Check", rect=r((1, 1), (32, 32), (-4, -4), (1, 1)), image=sprite("Images/ui/check")),
                    ]),
                    node("Locked", active=False, rect=r((0, 1), (32, 36), (6, -6), (0, 1)),
                         image=sprite("Images/ui/lock")),
                ])
    scroll = node("Scroll", rect=r((0.5, 0.5), (640, 210), (0, 0)), image=PANEL_INNER,
                  scroll={"content": ref("Grid"), "vertical": False, "movementType": "Elastic"},
                  children=[node("Grid", rect=r((0, 0.5), (640, 210), (0, 0), (0, 0.5)),
                                 grid={"cellSize": [140, 200], "spacing": [10, 0], "padding": {"left": 5, "top": 5},
                                       "constraint": "FixedRowCount", "constraintCount": 1},
                                 children=[demo])])
    body = panel("Body", (680, 380), "Choose your party", [
        close_button(),
        label("Info", "Availabel heroes: 0/2", 20, TRIM, rect=r((0.5, 1), (400, 28), (0, -58), (0.5, 1))),
        scroll,
        text_button("Start", "Start", "OnClickOKOK", (180, 52), (0, 14), (0.5, 0), GOLD, DARK, 26, (0.5, 0)),
    ])
    fields = {"demo": ref("/Body/Scroll/Grid/Hero", "TWSelectheroButton"),
              "GRID": ref("/Body/Scroll/Grid", "GridLayoutGroup"), "TEXT_INFO": ref("/Body/Info", "Text")}
    return board("TWSelecthero", "TWSelecthero", fields, body)


# ---------------------------------------------------------------- result windows

def reward_line(name, icon, y, caption=None):
    kids = [label("Value", "0", 26, CREAM, "MiddleLeft", r((0, 0.5), (120, 34), (46, 0), (0, 0.5)))]
    if icon:
        kids.insert(0, node("Icon", rect=r((0, 0.5), (34, 34), (0, 0), (0, 0.5)), image=sprite(icon)))
    else:
        kids.insert(0, label("Caption", caption, 20, TRIM, "MiddleLeft", r((0, 0.5), (46, 34), (0, 0), (0, 0.5))))
    return node(name, rect=r((0.5, 1), (170, 36), (0, y), (0.5, 1)), children=kids)


def win_simple():
    cell = node("Cell", rect=r((0.5, 0.5), (96, 104)), image=PANEL_INNER,
                components={"TWWinSimpleButton": {"TEXT": ref("Text", "Text"), "ICON": ref("Icon", "Image")}},
                children=[
                    node("Icon", rect=r((0.5, 1), (56, 56), (0, -8), (0.5, 1)),
                         image=sprite("Images/items/icon_coin_big")),
                    label("Text", "0", 14, CREAM, rect=r((0.5, 0), (92, 34), (0, 4), (0.5, 0))),
                ])
    rewards = node("Rewards", rect=r((0.5, 1), (600, 40), (0, -62), (0.5, 1)), children=[
        node("Gem", rect=r((0.5, 0.5), (170, 36), (-190, 0)), children=[
            node("Icon", rect=r((0, 0.5), (34, 34), (0, 0), (0, 0.5)), image=sprite("Images/items/icon_diamond")),
            label("Value", "0", 26, CREAM, "MiddleLeft", r((0, 0.5), (120, 34), (44, 0), (0, 0.5)))]),
        node("Coin", rect=r((0.5, 0.5), (170, 36), (0, 0)), children=[
            node("Icon", rect=r((0, 0.5), (34, 34), (0, 0), (0, 0.5)), image=sprite("Images/items/icon_coin")),
            label("Value", "0", 26, CREAM, "MiddleLeft", r((0, 0.5), (120, 34), (44, 0), (0, 0.5)))]),
        node("Exp", rect=r((0.5, 0.5), (170, 36), (190, 0)), children=[
            label("Caption", "EXP", 22, TRIM, "MiddleLeft", r((0, 0.5), (50, 34), (0, 0), (0, 0.5))),
            label("Value", "0", 26, CREAM, "MiddleLeft", r((0, 0.5), (110, 34), (54, 0), (0, 0.5)))]),
    ])
    bonus = node("Bonus", active=False, rect=r((0.5, 1), (420, 32), (0, -104), (0.5, 1)), image=GREEN, children=[
        label("Caption", "First clear bonus:", 20, CREAM, "MiddleLeft", r((0, 0.5), (200, 30), (12, 0), (0, 0.5))),
        node("Icon", rect=r((0, 0.5), (28, 28), (214, 0), (0, 0.5)), image=sprite("Images/items/icon_diamond")),
        label("Value", "10", 22, CREAM, "MiddleLeft", r((0, 0.5), (80, 30), (248, 0), (0, 0.5))),
    ])
    loot = node("Loot", rect=r((0.5, 0.5), (620, 116), (0, -28)), image=PANEL_INNER,
                scroll={"content": ref("Grid"), "vertical": False, "movementType": "Elastic"},
                children=[node("Grid", rect=r((0, 0.5), (620, 116), (0, 0), (0, 0.5)),
                               grid={"cellSize": [96, 104], "spacing": [8, 0], "padding": {"left": 6, "top": 6},
                                     "constraint": "FixedRowCount", "constraintCount": 1},
                               children=[cell])])
    body = panel("Body", (680, 380), "Victory!", [
        rewards, bonus,
        label("LootTitle", "Loot", 18, TRIM, "MiddleLeft", r((0.5, 0.5), (620, 24), (0, 44))),
        loot,
        text_button("Back", "Menu", "OnCLickBack", (150, 50), (-170, 14), (0.5, 0), BLUE, CREAM, 24, (0.5, 0)),
        text_button("Replay", "Replay", "OnCLickReplay", (150, 50), (0, 14), (0.5, 0), GREY, CREAM, 24, (0.5, 0)),
        text_button("Next", "Next", "OnCLickNext", (150, 50), (170, 14), (0.5, 0), GOLD, DARK, 24, (0.5, 0)),
    ], title_color="#2E5A3AFF")
    fields = {"TEXT_GEM": ref("/Body/Rewards/Gem/Value", "Text"), "TEXT_COIN": ref("/Body/Rewards/Coin/Value", "Text"),
              "TEXT_EXP": ref("/Body/Rewards/Exp/Value", "Text"), "TEXT_GEM_2": ref("/Body/Bonus/Value", "Text"),
              "TEXT_GEM_2_GAMEOBJECT": ref("/Body/Bonus"), "GRID": ref("/Body/Loot/Grid", "GridLayoutGroup"),
              "button_gamepnect": ref("/Body/Loot/Grid/Cell")}
    return board("TWWinSimple", "TWWinSimple", fields, body)


def lose_simple():
    body = panel("Body", (520, 300), "Defeat", [
        label("Message", "Your party has fallen.", 24, CREAM, rect=r((0.5, 1), (480, 40), (0, -70), (0.5, 1))),
        node("Revive", rect=r((0.5, 1), (480, 40), (0, -116), (0.5, 1)), children=[
            label("Caption", "Revive the whole party for", 20, TRIM, "MiddleRight", r((0.5, 0.5), (300, 36), (-40, 0))),
            node("Icon", rect=r((0.5, 0.5), (28, 28), (130, 0)), image=sprite("Images/items/icon_diamond")),
            label("Price", "10", 22, CREAM, "MiddleLeft", r((0.5, 0.5), (60, 36), (176, 0))),
        ]),
        label("Exp", "", 16, CREAM, rect=r((0.5, 1), (10, 10), (0, -150), (0.5, 1))),
        text_button("Back", "Menu", "OnCLickBack", (170, 52), (-100, 20), (0.5, 0), BLUE, CREAM, 24, (0.5, 0)),
        text_button("Save", "Revive", "OnCLickSave", (170, 52), (100, 20), (0.5, 0), GOLD, DARK, 24, (0.5, 0)),
    ], title_color="#5A2A30FF")
    fields = {"TEXT_GEM": ref("/Body/Revive/Price", "Text"), "TEXT_EXP": ref("/Body/Exp", "Text")}
    return board("TWLoseSimple", "TWLoseSimple", fields, body)


def old_result(name, title, message, title_color):
    """The old one-button result boards, which nothing in the game opens any more."""
    body = panel("Body", (460, 240), title, [
        label("Message", message, 24, CREAM, rect=r((0.5, 0.5), (420, 40), (0, 10))),
        text_button("OK", "OK", "ClickX", (150, 50), (0, 18), (0.5, 0), GOLD, DARK, 24, (0.5, 0)),
    ], title_color=title_color)
    return board(name, "TWBoard", {}, body)


# ---------------------------------------------------------------- shop list

def shop():
    def offer(i, x, icon):
        return node("Offer%d" % i, rect=r((0.5, 0.5), (290, 80), (x, 0)), image=PANEL_INNER, children=[
            node("Icon", rect=r((0, 0.5), (56, 56), (10, 0), (0, 0.5)), image=sprite("Images/items/" + icon)),
            label("Des", "", 20, CREAM, "MiddleLeft", r((0, 0.5), (140, 70), (74, 0), (0, 0.5))),
            text_button("Buy", "Buy", "OnClick%d" % i, (64, 40), (-10, 0), (1, 0.5), GOLD, DARK, 18, (1, 0.5)),
        ])
    row = node("Row", rect=r((0.5, 1), (600, 88)), components={"TWShopButton": {
        "ICONS": [ref("Offer0/Icon", "Image"), ref("Offer1/Icon", "Image")],
        "DES": [ref("Offer0/Des", "Text"), ref("Offer1/Des", "Text")]}},
        children=[offer(0, -150, "icon_coin_big"), offer(1, 150, "icon_diamond_big")])
    scroll = node("Scroll", rect=r((0.5, 0.5), (620, 280), (0, -24)), image=PANEL_INNER,
                  scroll={"content": ref("Grid"), "horizontal": False, "movementType": "Elastic"},
                  children=[node("Grid", rect=r((0.5, 1), (620, 280), (0, 0), (0.5, 1)),
                                 grid={"cellSize": [600, 88], "spacing": [0, 8], "padding": {"left": 10, "top": 6},
                                       "constraint": "FixedColumnCount", "constraintCount": 1},
                                 children=[row])])
    body = panel("Body", (680, 380), "Shop", [close_button(), scroll])
    fields = {"TWShopButton_g": ref("/Body/Scroll/Grid/Row", "TWShopButton"),
              "GRID": ref("/Body/Scroll/Grid", "GridLayoutGroup")}
    return board("TWShop", "TWShop", fields, body)


# ---------------------------------------------------------------- legacy hero windows

HEROES = ["1001_c", "1002_c", "1003_c", "1004_c", "1005_c", "1006_c", "1008_c", "1009_c"]


def legacy_button(i, component, marked=False):
    return node("Hero%d" % i, rect=r((0.5, 0.5), (120, 130), ((i % 4 - 1.5) * 132, 70 - (i // 4) * 142)),
                image=PANEL_INNER, button="OnClickMe",
                components={component: {"is_selected": marked, "TEXT_LEVEL": ref("Level", "Text"),
                                        "TEXT_NAME": ref("Name", "Text"), "IMAGE_ICON": ref("Icon", "Image"),
                                        "IMAGE_SELECTED": ref("Selected", "Image")}},
                children=[
                    node("Icon", rect=r((0.5, 1), (80, 80), (0, -6), (0.5, 1)),
                         image=sprite("Images/ui/" + HEROES[i % len(HEROES)])),
                    label("Name", "Hero %d" % (i + 1), 16, CREAM, rect=r((0.5, 0), (116, 22), (0, 22), (0.5, 0))),
                    label("Level", "Lv.1", 14, TRIM, rect=r((0.5, 0), (116, 20), (0, 2), (0.5, 0))),
                    node("Selected", active=marked, rect=r((1, 1), (32, 32), (-4, -4), (1, 1)),
                         image=sprite("Images/ui/check")),
                ])


def hero_manager():
    body = panel("Body", (600, 420), "Party", [
        close_button(),
        node("Heroes", rect=r((0.5, 0.5), (560, 300), (0, -10)),
             children=[legacy_button(i, "TWHeroManagerButton") for i in range(8)]),
        text_button("OK", "OK", "OnClickOK", (150, 46), (0, 10), (0.5, 0), GOLD, DARK, 22, (0.5, 0)),
    ])
    return board("TWHeroManager", "TWHeroManager", {}, body)


def hero_upgrade():
    body = panel("Body", (600, 420), "Heroes", [
        close_button(),
        node("Heroes", rect=r((0.5, 0.5), (560, 300), (0, -10)),
             children=[legacy_button(i, "TWHeroUpgradeButton1") for i in range(8)]),
        text_button("OK", "OK", "OnClickOK", (150, 46), (0, 10), (0.5, 0), GOLD, DARK, 22, (0.5, 0)),
    ])
    return board("TWUpgrade", "TWHeroUpgrade", {}, body)


def hero_info():
    def stat(name, caption, y):
        return node(name, rect=r((0.5, 1), (420, 30), (0, y), (0.5, 1)), children=[
            label("Caption", caption, 20, TRIM, "MiddleLeft", r((0, 0.5), (120, 28), (0, 0), (0, 0.5))),
            label("Now", "-", 20, CREAM, "MiddleLeft", r((0, 0.5), (130, 28), (130, 0), (0, 0.5))),
            label("Next", "-", 20, "#8FD694FF", "MiddleLeft", r((0, 0.5), (130, 28), (280, 0), (0, 0.5))),
        ])
    body = panel("Body", (560, 360), "Hero", [
        close_button(),
        node("Icon", rect=r((0, 1), (96, 96), (20, -66), (0, 1)), image=sprite("Images/ui/1001_c")),
        node("Bar", rect=r((0, 1), (96, 10), (20, -168), (0, 1)), image={"sprite": "Images/ui/bar_green", "fill": "horizontal", "fillAmount": 1}),
        node("Stats", rect=r((1, 1), (420, 150), (-10, -66), (1, 1)), children=[
            stat("Level", "Level", 0), stat("Heart", "Health", -36), stat("Dame", "Damage", -72)]),
        label("Note", "", 16, CREAM, rect=r((0.5, 0), (500, 24), (0, 96), (0.5, 0))),
        label("Note2", "", 16, CREAM, rect=r((0.5, 0), (500, 24), (0, 72), (0.5, 0))),
        text_button("Upgrade", "Upgrade", "OnClickUpgrade", (150, 46), (-90, 14), (0.5, 0), GOLD, DARK, 22, (0.5, 0)),
        text_button("OK", "OK", "OnCkickOK", (150, 46), (90, 14), (0.5, 0), BLUE, CREAM, 22, (0.5, 0)),
    ])
    fields = {"IMAGE_ICON": ref("/Body/Icon", "Image"), "IMAGE_PERCENT": ref("/Body/Bar", "Image"),
              "TEXT_LEVEL": ref("/Body/Stats/Level/Now", "Text"), "TEXT_HEART": ref("/Body/Stats/Heart/Now", "Text"),
              "TEXT_DAME": ref("/Body/Stats/Dame/Now", "Text"), "TEXT_LEVEL2": ref("/Body/Stats/Level/Next", "Text"),
              "TEXT_HEART2": ref("/Body/Stats/Heart/Next", "Text"), "TEXT_DAME2": ref("/Body/Stats/Dame/Next", "Text"),
              "TEXT_NOTE": ref("/Body/Note", "Text"), "TEXT_NOTE2": ref("/Body/Note2", "Text")}
    return board("TWHeroInfo", "TWHeroInfo", fields, body)


# ---------------------------------------------------------------- level grid scene

def level_grid():
    cell = node("LevelButton", rect=r((0.5, 0.5), (80, 80)), image=BLUE, button="OnClick",
                components={"TLevelButton": {
                    "STARS": [ref("Stars/Star0", "Image"), ref("Stars/Star1", "Image"), ref("Stars/Star2", "Image")],
                    "LABEL": ref("Label", "Text"), "LOCK": ref("Lock", "Image")}},
                children=[
                    label("Label", "0", 30, CREAM, rect={"stretch": True, "size": [0, -20], "pos": [0, 8]}),
                    node("Stars", rect={"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 22], "pos": [0, 4]},
                         children=[node("Star%d" % s, rect=r((0.5, 0.5), (20, 20), ((s - 1) * 22, 0)),
                                        image=sprite("Images/ui/" + ("star_off" if s == 2 else "star")))
                                   for s in range(3)]),
                    node("Lock", rect="stretch", image={"color": "#0B101ACC", "raycast": False}, children=[
                        node("Icon", rect=r((0.5, 0.5), (32, 36)), image=sprite("Images/ui/lock"))]),
                ])
    # The grid slides a page width per page; its see-through face reaches far to both sides so a press
    # anywhere on the screen starts a drag, whichever page is shown.
    grid = node("Grid", rect={"stretch": True, "size": [10000, 0]}, image={"color": "#00000000"},
                pointer={"onDown": "OnMoveDown", "onUp": "OnMoveUp"},
                components={"TLevelManager": {"CANVAS": ref("/Canvas", "Canvas"), "CANVASSCALER": ref("/Canvas", "Canvas"),
                                              "levelbutton": ref("LevelButton", "TLevelButton")}},
                children=[cell])
    catcher = node("Pages", rect="stretch", image={"color": "#1B2433FF"}, children=[grid])
    canvas = node("Canvas", canvas={}, components={"Tlevelmanagexaple": {}}, children=[
        catcher,
        node("Title", rect=r((0.5, 1), (400, 40), (0, -6), (0.5, 1)), text={"text": "Levels", "size": 30, "color": CREAM, "align": "MiddleCenter"}),
        text_button("Prev", "<", {"onClick": {"target": "/Canvas/Pages/Grid", "method": "OnClickPrevous"}}, (50, 70), (10, 0),
                    (0, 0.5), GOLD, DARK, 36, (0, 0.5)),
        text_button("Next", ">", {"onClick": {"target": "/Canvas/Pages/Grid", "method": "OnClickNext"}}, (50, 70), (-10, 0),
                    (1, 0.5), GOLD, DARK, 36, (1, 0.5)),
    ])
    camera = {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
              "camera": {"orthographicSize": 4, "backgroundColor": "#1B2433FF"}}
    return {"name": "LevelSelect", "children": [camera, canvas]}


def window_test_scene():
    camera = {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
              "camera": {"orthographicSize": 4, "backgroundColor": "#1B2433FF"}}
    return {"name": "WindowTest", "children": [camera, {"name": "Tester", "components": {
        "TW_Test": {}, "t2": {}, "soundtest": {}}}]}


def no_coding_example():
    camera = {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
              "camera": {"orthographicSize": 4, "backgroundColor": "#1B2433FF"}}
    return {"name": "NoCodingExample", "children": [camera, node("Canvas", canvas={}, children=[
        label("Message", "Example scene", 30, CREAM, rect=r((0.5, 0.5), (600, 60), (0, 0)))])]}


if __name__ == "__main__":
    write("scenes/MainMenu.json", main_menu())
    write("scenes/LevelSelect.json", level_grid())
    write("scenes/WindowTest.json", window_test_scene())
    write("scenes/NoCodingExample.json", no_coding_example())
    write("TW/TWSelectMap.json", select_map())
    write("TW/TWSelectBoss.json", select_boss())
    write("TW/TWSelecthero.json", select_hero())
    write("TW/TWWinSimple.json", win_simple())
    write("TW/TWLoseSimple.json", lose_simple())
    write("TW/WLose_simple.json", old_result("WLose_simple", "Defeat", "The battle is lost.", "#5A2A30FF"))
    write("TW/WWin_simple.json", old_result("WWin_simple", "Victory", "The battle is won.", "#2F5A34FF"))
    write("TW/TWShop.json", shop())
    write("TW/TWHeroManager.json", hero_manager())
    write("TW/TWUpgrade.json", hero_upgrade())
    write("TW/TWHeroInfo.json", hero_info())
