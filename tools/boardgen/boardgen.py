#!/usr/bin/env python3
"""Writes the hero-board, bag and treasure window templates into content/TW/.

    python3 tools/boardgen/boardgen.py

The three hero boards share one layout and differ in their list rows; the draw windows differ in
their slot count and colours. Keeping them here keeps the shared parts in one place.
"""
import json
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "TW"))

# The generic boards' look (tools/twgen.py): a gold-bordered dark panel with a title band, gold
# buttons with dark text and a darker lip.
BACKDROP = "#05080DFF"
BORDER = "#E0B04CFF"
BAND = "#22314AFF"
TITLE_INK = "#F2D27AFF"
SHADE = "#00000055"
PANEL = "#182334FF"
PANEL_INNER = "#1F2C42FF"
ROW = "#2B3D5AFF"
TRIM = "#E0B04CFF"
INK = "#F5EBD0FF"
DIM = "#AFC0D8FF"
GOLD = "#C8902EFF"
DARK = "#1B2433FF"
GREEN = "#3E8E4EFF"
RED = "#A33A3AFF"
COIN = "#F2C94CFF"
GEM = "#7FD3F7FF"
# The hero rows turn red when chosen and back to white.
WHITE = "#FFFFFFFF"


def rect(anchor=(0.5, 0.5), size=(100, 100), pos=(0, 0), pivot=None):
    r = {"anchor": list(anchor), "size": list(size), "pos": list(pos)}
    if pivot is not None:
        r["pivot"] = list(pivot)
    return r


def centred(r):
    """The same box with its pivot in the middle: the lists and pagers place their content around
    the view's own centre."""
    px, py = r.get("pivot", (0.5, 0.5))
    w, h = r["size"]
    x, y = r["pos"]
    return {"anchor": r["anchor"], "size": [w, h], "pos": [x + (0.5 - px) * w, y + (0.5 - py) * h]}


def node(name, r=None, **kw):
    n = {"name": name}
    if r is not None:
        n["rect"] = r
    for k, v in kw.items():
        if v is not None:
            n[k] = v
    return n


def label(name, r, text="", size=16, color=INK, align="MiddleLeft", wrap=False):
    return node(name, r, text={"text": text, "size": size, "color": color, "align": align, "wrap": wrap})


def box(name, r, color, children=None, **kw):
    return node(name, r, image=color, children=children, **kw)


def picture(name, r, sprite, color=None, active=None, raycast=False):
    img = {"sprite": sprite, "preserveAspect": True, "raycast": raycast}
    if color:
        img["color"] = color
    n = node(name, r, image=img)
    if active is not None:
        n["active"] = active
    return n


def lip():
    # a darker lip along the bottom edge makes it read as something to press
    return {"name": "Lip", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 4]},
            "image": {"color": SHADE, "raycast": False}}


def button(name, r, handler, text, color=GOLD, ink=DARK, size=18, children=None):
    kids = [lip(), label("Label", "stretch", text, size, ink, "MiddleCenter")] + (children or [])
    return node(name, r, image=color, button={"onClick": handler}, children=kids)


def close_button():
    return button("Close", rect((1, 1), (34, 34), (-6, -6), (1, 1)), "ClickX", "X", RED, INK, 20)


def window(component, fields, body_size, body_children, title=None, title_size=24, title_margin=120):
    """A full-screen backdrop (faded in by the board) holding a centred panel, the BODY. The title
    keeps clear of the close button in the band's right corner."""
    w = body_size[0]
    kids = [
        {"name": "Face", "rect": {"stretch": True, "size": [-6, -6]}, "image": PANEL},
        box("Band", rect((0.5, 1), (w - 6, 40), (0, -3), (0.5, 1)), BAND),
        box("Rule", rect((0.5, 1), (w - 6, 2), (0, -43), (0.5, 1)), BORDER),
    ]
    if title is not None:
        kids.append(label("Title", rect((0.5, 1), (w - title_margin, 40), (0, -3), (0.5, 1)), title, title_size, TITLE_INK, "MiddleCenter"))
    kids += body_children
    kids.append(close_button())
    all_fields = {"BODY": {"ref": "Body"}}
    all_fields.update(fields)
    return {
        "name": component,
        "rect": "stretch",
        "image": {"color": BACKDROP, "alpha": 0.39},
        "components": {component: all_fields},
        "children": [box("Body", rect(size=body_size), BORDER, kids)],
    }


def vlist(name, r, row, cell, spacing=4, columns=1):
    """A vertical scroll view whose container (Holder) is laid out as a grid around a hidden row."""
    w, h = r["size"]
    holder = node("Holder", rect(size=(w, h)),
                  grid={"cellSize": list(cell), "spacing": [spacing, spacing],
                        "constraint": "FixedColumnCount", "constraintCount": columns,
                        "padding": {"Left": (w - columns * cell[0] - (columns - 1) * spacing) / 2, "Right": 0, "Top": 0, "Bottom": 0}},
                  children=[row])
    return node(name, centred(r), image=PANEL_INNER,
                scroll={"content": {"ref": "Holder"}, "horizontal": False, "movementType": "Clamped"},
                children=[holder])


# ---- hero boards ----

# Centre of the star pages, from the panel's centre: heroes | statistics | pages | list.
STAR_X = 68

def hero_row():
    return box("HeroRow", rect(size=(140, 46)), ROW, [
        label("Name", rect((0.5, 1), (128, 24), (0, -2), (0.5, 1)), "", 16, WHITE),
        label("Level", rect((0.5, 0), (128, 20), (0, 2), (0.5, 0)), "", 13, WHITE),
    ], button={"onClick": "OnClick"}, active=False,
        components={"HeroEquip_HeroButton": {"TEXT_NAME": {"ref": "Name"}, "TEXT_LEVEL": {"ref": "Level"}}})


def slot_view(i):
    return node(f"Slot{i}", rect(size=(64, 64)), image="Images/ui/frame", children=[
        picture("Empty", rect(size=(60, 60)), "Images/ui/slot_empty"),
        picture("Icon", rect(size=(56, 56)), "Images/items/A1", active=False),
        node("StarBack", rect((0, 1), (22, 22), (1, -1), (0, 1)), image="Images/ui/star_back", active=False, children=[
            label("Star", "stretch", "", 13, DARK, "MiddleCenter")]),
        label("Level", rect((1, 0), (40, 18), (-3, 2), (1, 0)), "", 14, "#7CFC9AFF", "LowerRight"),
    ], components={"HeroEquip_ItemHeroButton": {
        "TEXT_STAR_X": {"ref": "StarBack/Star"}, "TEXT_LEVEL": {"ref": "Level"}, "ICON": {"ref": "Icon"},
        "ICON_BACK": {"ref": "Empty"}, "START_BACK_NOTIMPORTTANCE": {"ref": "StarBack"}}})


def star_pages():
    """Five pages of six slots; taps and page turns go to the board."""
    page_w, page_h = 200, 250
    pages = []
    for p in range(5):
        pages.append(node(f"Page{p}", rect(size=(page_w, page_h)),
                          grid={"cellSize": [64, 64], "spacing": [20, 14], "constraint": "FixedColumnCount",
                                "constraintCount": 2, "padding": {"Left": 26, "Right": 0, "Top": 18, "Bottom": 0}},
                          children=[slot_view(6 * p + j) for j in range(6)]))
    content = node("Content", rect(size=(page_w * 5, page_h)), image="#00000000",
                   grid={"cellSize": [page_w, page_h], "spacing": [0, 0], "constraint": "FixedRowCount", "constraintCount": 1},
                   children=pages)
    view = node("StarPages", centred(rect((0.5, 1), (page_w, page_h), (STAR_X, -92), (0.5, 1))), image=PANEL_INNER,
                scroll={"content": {"ref": "Content"}, "vertical": False, "movementType": "Unrestricted", "inertia": False},
                pointer={"onDown": "OnMoveDown", "onUp": "OnMoveUp"},
                components={"NewUIPage": {
                    "IMAGE_SCROLL": {"ref": "."}, "IMAGE_CONTENT": {"ref": "Content"}, "GRID": {"ref": "Content"},
                    "PAGES": [{"ref": f"Content/Page{p}"} for p in range(5)],
                    "Receiver": {"ref": "/"}, "Functionname": "OnReceiMessage", "Functionname_Click": "OnClickNEWUI"}},
                children=[content])
    return view


def info_panel():
    stars = [picture(f"Star{i}", rect((0, 1), (17, 17), (110 + 18 * i, -58), (0, 1)), "Images/ui/star") for i in range(5)]
    lines = []
    for k, name in enumerate(["Strength", "Level", "Exp", "HP", "DEF", "ATK", "Crit"]):
        lines.append(label(name, rect((0, 1), (196, 22), (10, -112 - 24 * k), (0, 1)), "", 15, INK if k else TRIM))
    return box("Info", rect((0, 1), (210, 386), (164, -46), (0, 1)), PANEL_INNER, [
        node("AvatarBack", rect((0, 1), (96, 96), (8, -8), (0, 1)), image=ROW, children=[
            picture("Avatar", rect(size=(92, 92)), "Images/ui/1001_c")]),
        label("Name", rect((0, 1), (96, 44), (110, -8), (0, 1)), "", 17, TRIM, wrap=True),
    ] + stars + lines + [
        label("Tip", rect((0.5, 0), (196, 44), (0, 6), (0.5, 0)), "", 13, DIM, "MiddleCenter", wrap=True),
    ])


def hero_board(component, title, list_row, row_cell):
    """The layout every hero board shares: heroes | statistics | star pages | list."""
    fields = {
        "STAR_LABEL1": {"ref": "Body/StarLabel1"}, "STAR_LABEL2": {"ref": "Body/StarLabel2"},
        "HeroButton_gameobject": {"ref": "Body/Heroes/Holder/HeroRow"},
        "HeroButton_holder": {"ref": "Body/Heroes/Holder"},
        "INFO_STARS": [{"ref": f"Body/Info/Star{i}"} for i in range(5)],
        "INFO_NAME": {"ref": "Body/Info/Name"}, "INFO_AVATAR": {"ref": "Body/Info/AvatarBack/Avatar"},
        "INFO_QUIP_TIP": {"ref": "Body/Info/Tip"}, "INFO_STRENGTH": {"ref": "Body/Info/Strength"},
        "INFO_LEVEL": {"ref": "Body/Info/Level"}, "INFO_EXP": {"ref": "Body/Info/Exp"},
        "INFO_HP": {"ref": "Body/Info/HP"}, "INFO_DEF": {"ref": "Body/Info/DEF"},
        "INFO_ATK": {"ref": "Body/Info/ATK"}, "INFO_CRIT": {"ref": "Body/Info/Crit"},
        "EQUIP_HOLDER": {"ref": "Body/List/Holder"},
        "ItemButton_gameobject": {"ref": "Body/List/Holder/" + list_row["name"]},
        "EQUIP_HOLDER_GRID": {"ref": "Body/List/Holder"},
        "NEWUIITEMLIST": {"ref": "Body/StarPages"},
        "grid_hero_items": {"ref": "Body/StarPages/Content"},
    }
    body = [
        vlist("Heroes", rect((0, 1), (150, 386), (8, -46), (0, 1)), hero_row(), (140, 46)),
        info_panel(),
        label("StarLabel1", rect((0.5, 1), (200, 28), (STAR_X, -54), (0.5, 1)), "", 18, TRIM, "MiddleCenter"),
        star_pages(),
        label("StarLabel2", rect((0.5, 1), (200, 22), (STAR_X, -350), (0.5, 1)), "", 13, DIM, "MiddleCenter"),
        label("Swipe", rect((0.5, 1), (200, 36), (STAR_X, -372), (0.5, 1)), "Swipe to change star page", 12, DIM, "MiddleCenter"),
        vlist("List", rect((1, 1), (230, 386), (-8, -46), (1, 1)), list_row, row_cell),
    ]
    return window(component, fields, (824, 444), body, title)


def item_texts(icon_x=6, size=60):
    return [
        node("IconBack", rect((0, 0.5), (size, size), (icon_x, 0), (0, 0.5)), image="Images/ui/frame", children=[
            picture("Icon", rect(size=(size - 6, size - 6)), "Images/items/A1"),
            node("StarBack", rect((0, 1), (20, 20), (0, 0), (0, 1)), image="Images/ui/star_back", children=[
                label("Star", "stretch", "", 12, DARK, "MiddleCenter")]),
            label("Level", rect((1, 0), (36, 16), (-2, 1), (1, 0)), "", 13, "#7CFC9AFF", "LowerRight"),
        ]),
    ]


def item_fields(extra=None):
    f = {"TEXT_STAR_X": {"ref": "IconBack/StarBack/Star"}, "TEXT_LEVEL": {"ref": "IconBack/Level"},
         "TEXT_NUMBER": {"ref": "Count"}, "TEXT_DESC": {"ref": "Desc"}, "ICON": {"ref": "IconBack/Icon"}}
    f.update(extra or {})
    return f


def equip_row():
    return box("ItemRow", rect(size=(220, 76)), ROW, item_texts() + [
        # The statistics end where the right-hand column (count above, "Equip" below) begins, so the
        # longest line, such as "Crit: 0.09999999", never runs into the label.
        label("Desc", rect((0, 0.5), (104, 70), (70, 0), (0, 0.5)), "", 11, INK, "MiddleLeft", wrap=True),
        label("Count", rect((1, 1), (40, 20), (-4, -4), (1, 1)), "1", 14, DIM, "UpperRight"),
        label("Equip", rect((1, 0), (40, 20), (-4, 4), (1, 0)), "Equip", 12, TRIM, "LowerRight"),
    ], button={"onClick": "OnClick"}, active=False, components={"HeroEquip_ItemButton": item_fields()})


def enhance_row(component):
    # A narrow control column leaves the statistics room for their longest line ("Crit: 0.007999999"
    # wraps after "Crit:" and its number still fits).
    notfull = node("NotFull", rect((1, 0.5), (78, 70), (-4, 0), (1, 0.5)), children=[
        label("LevelCap", rect((0.5, 1), (78, 20), (0, 0), (0.5, 1)), "", 12, INK, "MiddleCenter"),
        node("Coin", rect((0, 0.5), (16, 16), (0, 4), (0, 0.5)), image="Images/items/icon_coin"),
        label("Cost", rect((0, 0.5), (60, 20), (18, 4), (0, 0.5)), "", 13, COIN),
        button("Enhance", rect((0.5, 0), (76, 24), (0, 2), (0.5, 0)), "OnClick", "Enhance", GOLD, DARK, 13),
    ])
    full = node("Full", rect((1, 0.5), (78, 70), (-4, 0), (1, 0.5)), active=False, children=[
        label("Max", "stretch", "MAX", 18, TRIM, "MiddleCenter")])
    fields = item_fields({"TEXT_COST": {"ref": "NotFull/Cost"}, "TEXT_LEVEL_DANANG": {"ref": "NotFull/LevelCap"},
                          "gamepbject_notfull": {"ref": "NotFull"}, "gamepbject_full": {"ref": "Full"}})
    return box("ItemRow", rect(size=(220, 76)), ROW, item_texts(4, 54) + [
        label("Desc", rect((0, 0.5), (76, 70), (60, 0), (0, 0.5)), "", 10, INK, "MiddleLeft", wrap=True),
        label("Count", rect((1, 1), (10, 10), (0, 0), (1, 1)), "", 1, "#00000000"),
        notfull, full,
    ], active=False, components={component: fields})


def skill_row():
    fields = {"TEXT_DESC": {"ref": "Desc"}, "ICON": {"ref": "IconBack/Icon"}, "TEXT_COST": {"ref": "Cost"},
              "TEXT_STAR_X": {"ref": "Spare/Star"}, "TEXT_NUMBER": {"ref": "Spare/Count"},
              "TEXT_LEVEL": {"ref": "Spare/Level"}, "TEXT_LEVEL_DANANG": {"ref": "Spare/LevelCap"},
              "gamepbject_notfull": {"ref": "Spare/NotFull"}, "gamepbject_full": {"ref": "Spare/Full"}}
    spare = node("Spare", rect(size=(0, 0)), active=False, children=[
        label("Star", rect()), label("Count", rect()), label("Level", rect()), label("LevelCap", rect()),
        node("NotFull", rect()), node("Full", rect())])
    return box("SkillRow", rect(size=(220, 100)), ROW, [
        node("IconBack", rect((0, 1), (56, 56), (6, -6), (0, 1)), image="Images/ui/skill_frame", children=[
            picture("Icon", rect(size=(48, 48)), "skill_icon/n")]),
        label("Desc", rect((0, 1), (148, 66), (68, -3), (0, 1)), "", 12, INK, "UpperLeft", wrap=False),
        node("Coin", rect((0, 0), (18, 18), (8, 8), (0, 0)), image="Images/items/icon_coin"),
        label("Cost", rect((0, 0), (80, 20), (30, 7), (0, 0)), "", 14, COIN),
        button("Upgrade", rect((1, 0), (90, 26), (-6, 5), (1, 0)), "OnClick", "Upgrade", GOLD, DARK, 14),
        spare,
    ], active=False, components={"TWSkill_ItemButton": fields})


# ---- item details ----

def details_head(size):
    w, _ = size
    return [
        node("IconBack", rect((0, 1), (84, 84), (20, -52), (0, 1)), image="Images/ui/frame", children=[
            picture("Icon", rect(size=(76, 76)), "Images/items/A1")]),
        label("Name", rect((0, 1), (w - 130, 30), (116, -52), (0, 1)), "", 20, TRIM, wrap=True),
        label("Quantity", rect((0, 1), (150, 22), (116, -84), (0, 1)), "", 15, DIM),
        node("Coin", rect((0, 1), (20, 20), (116, -110), (0, 1)), image="Images/items/icon_coin"),
        label("Price", rect((0, 1), (70, 22), (140, -109), (0, 1)), "", 16, COIN),
        box("DescBack", rect((0.5, 1), (w - 40, 92), (0, -146), (0.5, 1)), PANEL_INNER, [
            label("Desc", rect(size=(w - 60, 84)), "", 15, INK, "MiddleLeft", wrap=True)]),
    ]


def item_details():
    size = (380, 320)
    fields = {"ICON": {"ref": "Body/IconBack/Icon"}, "TEXT_NAME": {"ref": "Body/Name"},
              "TEXT_QUANTITY": {"ref": "Body/Quantity"}, "TEXT_PRICE": {"ref": "Body/Price"},
              "TEXT_DESC": {"ref": "Body/DescBack/Desc"}}
    body = details_head(size) + [
        label("Worn", rect((0.5, 0), (300, 20), (0, 60), (0.5, 0)), "Worn by this hero", 13, DIM, "MiddleCenter"),
        button("Remove", rect((0.5, 0), (160, 44), (0, 12), (0.5, 0)), "OnCLickRemove", "Take off", GOLD),
    ]
    return window("TWItemDetails", fields, size, body, "Equipped item")


def item_details2():
    size = (400, 380)
    fields = {"ICON": {"ref": "Body/IconBack/Icon"}, "TEXT_NAME": {"ref": "Body/Name"},
              "TEXT_QUANTITY": {"ref": "Body/Quantity"}, "TEXT_PRICE": {"ref": "Body/Price"},
              "TEXT_DESC": {"ref": "Body/DescBack/Desc"}, "TEXT_NUMBER_CHOOSE": {"ref": "Body/Chooser/NumberBack/Number"}}
    chooser = node("Chooser", rect((0.5, 0), (300, 40), (0, 78), (0.5, 0)), children=[
        button("Minus", rect((0, 0.5), (44, 40), (0, 0), (0, 0.5)), "OnClickMinus", "-", GOLD, DARK, 24),
        box("NumberBack", rect((0, 0.5), (120, 40), (52, 0), (0, 0.5)), PANEL_INNER, [
            label("Number", "stretch", "1/1", 18, INK, "MiddleCenter")]),
        button("Plus", rect((0, 0.5), (44, 40), (180, 0), (0, 0.5)), "OnClickPLus", "+", GOLD, DARK, 24),
        button("Max", rect((1, 0.5), (64, 40), (0, 0), (1, 0.5)), "OnClickMax", "Max", GOLD, DARK, 18),
    ])
    body = details_head(size) + [
        label("PerItem", rect((0, 1), (100, 22), (214, -110), (0, 1)), "each", 13, DIM),
        chooser,
        button("Sell", rect((0.5, 0), (150, 44), (-84, 20), (0.5, 0)), "OnCLickSell", "Sell", GOLD),
        button("Use", rect((0.5, 0), (150, 44), (84, 20), (0.5, 0)), "OnCLickUse", "Use", "#5A6B85FF", INK),
    ]
    return window("TWItemDetails2", fields, size, body, "Item")


# ---- bag ----

def sack():
    size = (720, 440)
    tabs = []
    names = [("All", "OnClickAll"), ("Weapons", "OnClickWpn"), ("Shields", "OnClickShield"), ("Accessories", "OnClickAcc")]
    for i, (text, handler) in enumerate(names):
        tabs.append(node(f"Tab{i}", rect((0, 1), (150, 40), (24 + 166 * i, -52), (0, 1)),
                         image={"sprite": "Images/ui/tab_back"}, button={"onClick": handler},
                         children=[label("Label", "stretch", text, 17, INK, "MiddleCenter")]))
    cell = box("Cell", rect(size=(150, 72)), ROW, item_texts() + [
        label("Count", rect((1, 0.5), (70, 30), (-8, 0), (1, 0.5)), "1", 20, INK, "MiddleRight"),
        label("Times", rect((1, 0.5), (80, 20), (-8, -22), (1, 0.5)), "", 11, DIM, "MiddleRight"),
    ], button={"onClick": "OnClick"}, active=False, components={"Sack_Item": {
        "TEXT_STAR_X": {"ref": "IconBack/StarBack/Star"}, "TEXT_LEVEL": {"ref": "IconBack/Level"},
        "TEXT_NUMBER": {"ref": "Count"}, "ICON": {"ref": "IconBack/Icon"}}})
    fields = {"SCROOL_VIEW": {"ref": "Body/Items/Holder"}, "Sack_Item_demo": {"ref": "Body/Items/Holder/Cell"},
              "IMAGE_BUTTONS": [{"ref": f"Body/Tab{i}"} for i in range(4)],
              "sprite_red": {"res": "Images/ui/tab_red"}, "sprite_back": {"res": "Images/ui/tab_back"}}
    body = tabs + [vlist("Items", rect((0.5, 0), (672, 320), (0, 18), (0.5, 0)), cell, (150, 72), 14, 4)]
    return window("TWSack", fields, size, body, "Bag")


# ---- treasure ----

def chest_card(k):
    deluxe = k == 1
    currency = "Images/items/icon_diamond" if deluxe else "Images/items/icon_coin"
    tint = GEM if deluxe else COIN
    x = 176 if deluxe else -176
    buy0 = "OnClickBuyGEM0" if deluxe else "OnClickBuyCOIN0"
    buy1 = "OnClickBuyGEM1" if deluxe else "OnClickBuyCOIN1"

    def buy(name, handler, count, px, price):
        return node(name, rect((0.5, 0), (150, 52), (px, 12), (0.5, 0)), image=GOLD if not deluxe else "#3D7FB8FF",
                    button={"onClick": handler}, children=[
                        label("Count", rect((0.5, 1), (140, 22), (0, -2), (0.5, 1)), count, 15, DARK if not deluxe else INK, "MiddleCenter"),
                        node("Currency", rect((0.5, 0), (20, 20), (-40, 5), (0.5, 0)), image=currency),
                        label(price, rect((0.5, 0), (90, 22), (14, 4), (0.5, 0)), "", 16, DARK if not deluxe else INK, "MiddleLeft"),
                    ])
    return box(f"Chest{k}", rect(size=(330, 320), pos=(x, 0)), "#2E2444FF" if deluxe else ROW, [
        label("Title", rect((0.5, 1), (310, 30), (0, -8), (0.5, 1)), "", 20, TRIM, "MiddleCenter"),
        picture("Icon", rect((0.5, 1), (132, 114), (0, -42), (0.5, 1)), "Images/ui/box1"),
        label("Content", rect((0.5, 1), (300, 60), (0, -162), (0.5, 1)), "", 14, INK, "MiddleCenter", wrap=True),
        label("Odds", rect((0.5, 1), (300, 20), (0, -222), (0.5, 1)),
              "Better odds of rare items" if deluxe else "Paid with coins", 12, tint, "MiddleCenter"),
        buy("BuyOne", buy0, "1 draw", -78, "Price"),
        buy("BuyTen", buy1, "10 draws", 78, "Price"),
    ])


def treasure():
    size = (760, 440)
    page_w, page_h = 700, 330
    pages = []
    for p in range(5):
        pages.append(node(f"Page{p}", rect(size=(page_w, page_h)), children=[chest_card(0), chest_card(1)],
                          components={"TWTreasurepage": {
                              "PRICES": [{"ref": "Chest0/BuyOne/Price"}, {"ref": "Chest0/BuyTen/Price"},
                                         {"ref": "Chest1/BuyOne/Price"}, {"ref": "Chest1/BuyTen/Price"}],
                              "ICONS": [{"ref": "Chest0/Icon"}, {"ref": "Chest1/Icon"}],
                              "TEXT_TITLE": [{"ref": "Chest0/Title"}, {"ref": "Chest1/Title"}],
                              "TEXT_CONTENT": [{"ref": "Chest0/Content"}, {"ref": "Chest1/Content"}]}}))
    content = node("Content", rect(size=(page_w * 5, page_h)), image="#00000000",
                   grid={"cellSize": [page_w, page_h], "spacing": [0, 0], "constraint": "FixedRowCount", "constraintCount": 1},
                   children=pages)
    view = node("Pages", centred(rect((0.5, 0), (page_w, page_h), (0, 36), (0.5, 0))),
                image="#00000000",
                scroll={"content": {"ref": "Content"}, "vertical": False, "movementType": "Unrestricted", "inertia": False},
                pointer={"onDown": "OnMoveDown", "onUp": "OnMoveUp"},
                # Pages 3.5 times as wide as the star pages glide as fast for their width, so a swipe
                # settles on whole chests in the same time instead of showing halves for two seconds.
                components={"NewUIPage": {
                    "IMAGE_SCROLL": {"ref": "."}, "IMAGE_CONTENT": {"ref": "Content"}, "GRID": {"ref": "Content"},
                    "PAGES": [{"ref": f"Content/Page{p}"} for p in range(5)], "SCALE_SPEED": page_w / 200}},
                children=[content])
    fields = {"TREASUREPAGES": [{"ref": f"Body/Pages/Content/Page{p}"} for p in range(5)], "NEWPAGE": {"ref": "Body/Pages"}}
    body = [view, label("Swipe", rect((0.5, 0), (400, 20), (0, 10), (0.5, 0)), "Swipe for chests of more stars", 13, DIM, "MiddleCenter")]
    return window("TWTreasure", fields, size, body, "Treasure")


def draw_window(slots, deluxe):
    # Wide enough for its two buttons side by side and a title such as "Deluxe 5-star Treasure".
    size = (640, 400) if slots == 10 else (440, 360)
    panel_tint = "#2E2444FF" if deluxe else ROW
    kids = []
    # The name sits on a plate of its own: clear on the cell, lit behind a name too dark to read there.
    def name_plate(r, size):
        return box("NameBack", r, "#00000000", [
            label("Name", {"stretch": True, "size": [-4, 0]}, "", size, INK, "MiddleCenter", wrap=True)])
    if slots == 1:
        kids.append(node("Slot0", rect((0.5, 1), (150, 180), (0, -56), (0.5, 1)), image=panel_tint, children=[
            picture("Icon", rect((0.5, 1), (112, 112), (0, -10), (0.5, 1)), "Images/items/A1"),
            name_plate(rect((0.5, 0), (146, 50), (0, 6), (0.5, 0)), 15)]))
    else:
        for i in range(10):
            col, row = i % 5, i // 5
            kids.append(node(f"Slot{i}", rect((0.5, 1), (112, 128), (-240 + 120 * col, -56 - 138 * row), (0.5, 1)), image=panel_tint, children=[
                picture("Icon", rect((0.5, 1), (72, 72), (0, -6), (0.5, 1)), "Images/items/A1"),
                name_plate(rect((0.5, 0), (108, 46), (0, 2), (0.5, 0)), 12)]))
    currency = "Images/items/icon_diamond" if deluxe else "Images/items/icon_coin"
    # Two buttons of one width, 16 apart, centred: inside the frame at either slot count.
    kids += [
        node("Again", rect((0.5, 0), (190, 50), (-103, 18), (0.5, 0)), image=GOLD if not deluxe else "#3D7FB8FF",
             button={"onClick": "OnCLickReRoll"}, children=[
                 label("Label", rect((0.5, 1), (180, 24), (0, -2), (0.5, 1)), "Draw again", 17, DARK if not deluxe else INK, "MiddleCenter"),
                 node("Currency", rect((0.5, 0), (18, 18), (-34, 5), (0.5, 0)), image=currency),
                 label("Price", rect((0.5, 0), (90, 20), (18, 4), (0.5, 0)), "", 15, DARK if not deluxe else INK, "MiddleLeft")]),
        button("Done", rect((0.5, 0), (190, 50), (103, 18), (0.5, 0)), "ClickX", "OK", GREEN, INK, 20),
    ]
    fields = {"ICONS": [{"ref": f"Body/Slot{i}/Icon"} for i in range(slots)],
              "NAMES": [{"ref": f"Body/Slot{i}/NameBack/Name"} for i in range(slots)],
              "NAME_BACKS": [{"ref": f"Body/Slot{i}/NameBack"} for i in range(slots)],
              "TITLE": {"ref": "Body/Title"}, "PRICE": {"ref": "Body/Again/Price"}}
    return window("TWStandard", fields, size, kids, "", title_size=22, title_margin=90)


def write(name, doc):
    doc = dict(doc)
    doc["name"] = name
    path = os.path.join(ROOT, name + ".json")
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")


def main():
    os.makedirs(ROOT, exist_ok=True)
    write("TWHeroEquip", hero_board("TWHeroEquip", "Heroes", equip_row(), (220, 76)))
    write("TWEnhance", hero_board("TWEnhance", "Enhance", enhance_row("HeroEquip_ItemButton_En"), (220, 76)))
    write("TWSkill", hero_board("TWSkill", "Skills", skill_row(), (220, 100)))
    write("TWItemDetails", item_details())
    write("TWItemDetails2", item_details2())
    write("TWSack", sack())
    write("TWTreasure", treasure())
    write("TWStandard", draw_window(1, False))
    write("TWStandard10", draw_window(10, False))
    write("TWDeluxe", draw_window(1, True))
    write("TWDeluxe10", draw_window(10, True))


if __name__ == "__main__":
    main()
