#!/usr/bin/env python3
"""Writes the online windows' templates under content/TW/ (more games, leaderboard, free gems,
not enough money) in the style of the generic boards of tools/twgen.py, whose helpers it reuses.
Run from the repository root: python3 tools/onlinegen.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import twgen  # noqa: E402
from twgen import (BAND, BODY_TEXT, BORDER, CANCEL_FACE, CANCEL_TEXT, OK_FACE, OK_TEXT, TITLE,  # noqa: E402
                   board, button, panel, rect, text_node)

OUT = twgen.OUT
WELL = "#0E1520FF"
ROW = "#22314AFF"
ROW_ALT = "#1D2A3FFF"
MUTED = "#A9B3C6FF"


def button_at(name, label, handler, x, y, face, ink, width=170, height=50, size=24):
    b = button(name, label, handler, x, face, ink, width, height)
    b["rect"]["pos"] = [x, y]
    b["children"][1]["text"]["size"] = size
    return b


def close_button():
    return button("Close", "Close", "ClickX", 0, CANCEL_FACE, CANCEL_TEXT)


def list_view(name, content, top=70, bottom=84, side=18):
    """A clipped, vertically dragged list filling the panel between its band and its buttons."""
    return {
        "name": name,
        "rect": rect(stretch=True, size=[-2 * side, -(top + bottom)], pos=[0, (bottom - top) / 2]),
        "image": BORDER,
        "components": {"ScrollRect": {"content": {"ref": "View/" + content["name"]}, "viewport": {"ref": "View"},
                                      "horizontal": False, "movementType": "Clamped"}},
        "children": [{"name": "View", "rect": rect(stretch=True, size=[-4, -4]), "image": WELL,
                      "children": [content]}],
    }


def gem(x, size=22):
    # The same gem picture as the menu's balance and the other windows.
    return {"name": "Gem", "rect": rect(anchor=[1, 0.5], size=[size, size], pos=[x, 0]),
            "image": {"sprite": "Images/items/icon_diamond", "raycast": False}}


# ---- more games ----

def more_games():
    row = {
        "name": "Row",
        "rect": rect(anchor=[0, 1], size=[540, 64]),
        "image": ROW,
        "button": {"onClick": "OnClick"},
        "components": {"TWTAdsItem": {"SPRITE": {"ref": "Picture"}, "LABEL": {"ref": "Label"},
                                      "PLACEHOLDER": {"ref": "Placeholder"}}},
        "children": [
            {"name": "Frame", "rect": rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[204, 48], pos=[8, 0]),
             "image": {"color": WELL, "raycast": False}},
            # Stands in for the picture until it has arrived (or when there is none).
            {"name": "Placeholder", "rect": rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[200, 44], pos=[10, 0]),
             "image": {"color": ROW_ALT, "raycast": False},
             "children": [
                 {"name": "Hill", "rect": rect(anchor=[0, 0], pivot=[0, 0], size=[70, 14], pos=[14, 6]),
                  "image": {"color": CANCEL_FACE, "raycast": False}},
                 {"name": "Sun", "rect": rect(anchor=[0, 1], pivot=[0, 1], size=[12, 12], pos=[22, -8]),
                  "image": {"color": TITLE, "raycast": False}},
                 text_node("Label", rect(stretch=True, size=[-90, 0], pos=[40, 0]), "No picture", 16, MUTED),
             ]},
            {"name": "Picture", "rect": rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[200, 44], pos=[10, 0]),
             "image": {"color": "#FFFFFFFF", "preserveAspect": True, "raycast": False}},
            text_node("Label", rect(stretch=True, size=[-330, 0], pos=[59, 0]), "", 22, BODY_TEXT, "MiddleLeft"),
            {"name": "Open", "rect": rect(anchor=[1, 0.5], pivot=[1, 0.5], size=[84, 36], pos=[-10, 0]),
             "image": {"color": OK_FACE, "raycast": False},
             "children": [text_node("Label", "stretch", "Play", 20, OK_TEXT)]},
        ],
    }
    content = {
        "name": "Content",
        "rect": rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[0, 300]),
        "components": {"GridLayoutGroup": {"cellSize": [540, 64], "spacing": [0, 8],
                                           "padding": {"Left": 8, "Right": 8, "Top": 8, "Bottom": 8},
                                           "constraint": "FixedColumnCount", "constraintCount": 1,
                                           "childAlignment": "UpperCenter"}},
        "children": [row],
    }
    body = panel(600, 420, "More Games", [list_view("List", content), close_button()])
    fields = {"title": {"ref": "Body/Title"}, "BODY": {"ref": "Body"}, "DEMO": {"ref": "Body/List/View/Content/Row"}}
    return board("TWTAds", "TWTAds", fields, body)


# ---- leaderboard ----

TYPE_NAMES = ["Strength", "Mission", "Board 3", "Board 4", "Board 5"]
COLUMNS = [("Rank", 70, 20, "MiddleCenter"), ("Name", 300, 100, "MiddleLeft"), ("Score", 150, 420, "MiddleRight")]


def type_bar(n):
    width = 130
    gap = 10
    total = n * width + (n - 1) * gap
    buttons = []
    for i in range(n):
        x = -total / 2 + width / 2 + i * (width + gap)
        b = button_at("Type%d" % i, TYPE_NAMES[i], "Click%d" % i, x, 0, CANCEL_FACE, CANCEL_TEXT, width, 36, 20)
        b["rect"]["anchor"] = [0.5, 0.5]
        b["rect"]["pivot"] = [0.5, 0.5]
        buttons.append(b)
    return {"name": "Types%d" % n, "active": False,
            "rect": rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[-36, 40], pos=[0, -64]),
            "children": buttons}


def cells(prefix_color):
    nodes = []
    for name, width, x, align in COLUMNS:
        nodes.append(text_node(name, rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[width, 30], pos=[x, 0]),
                               name, 20, prefix_color, align))
    return nodes


def leaderboard():
    item = {
        "name": "Item",
        "active": False,
        "rect": rect(anchor=[0, 1], size=[580, 30]),
        "image": {"color": ROW, "raycast": False},
        "components": {"BWlitem": {"kvq": {"ref": "Rank"}, "name": {"ref": "Name"}, "score": {"ref": "Score"},
                                   "image": {"ref": "."}}},
        "children": [text_node("Rank", rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[70, 30], pos=[20, 0]),
                               "", 20, TITLE),
                     text_node("Name", rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[300, 30], pos=[100, 0]),
                               "", 20, BODY_TEXT, "MiddleLeft"),
                     text_node("Score", rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[150, 30], pos=[420, 0]),
                               "", 20, BODY_TEXT, "MiddleRight")],
    }
    grid = {
        "name": "Grid",
        "rect": rect(anchor=[0.5, 0.5], size=[580, 0]),
        "image": {"color": "#00000000"},
        "components": {"GridLayoutGroup": {"cellSize": [580, 30], "spacing": [0, 4],
                                           "constraint": "FixedColumnCount", "constraintCount": 1,
                                           "childAlignment": "UpperCenter"}},
        "children": [item],
    }
    status = text_node("Status", rect(stretch=True, size=[-40, -20]), "Loading…", 24, MUTED)
    header = {"name": "Header", "rect": rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[-40, 30],
                                             pos=[0, -108]),
              "children": cells(MUTED)}
    view = list_view("List", grid, top=142)
    view["components"]["ScrollRect"]["content"] = {"ref": "View/Grid"}
    # The word shown when the list is empty (loading, offline, no ranks); above the rows.
    view["children"][0]["children"].append(status)
    bars = [type_bar(n) for n in range(1, 6)]
    body = panel(640, 460, "Leaderboard", bars + [header, view, close_button()])
    fields = {
        "title": {"ref": "Body/Title"},
        "BODY": {"ref": "Body"},
        "object_item": {"ref": "Body/List/View/Grid/Item"},
        "NUM_TYPE_BUTTONS": [None] + [{"ref": "Body/Types%d" % n} for n in range(1, 6)],
        "GRID": {"ref": "Body/List/View/Grid"},
        "scroll": {"ref": "Body/List/View"},
        "STATUS": {"ref": "Body/List/View/Status"},
        "TAB_CHOSEN": OK_FACE,
        "TAB_CHOSEN_TEXT": OK_TEXT,
        "TAB_IDLE": CANCEL_FACE,
        "TAB_IDLE_TEXT": CANCEL_TEXT,
    }
    return board("LeaderBoard", "TWLeaderBoard", fields, body)


# ---- free gems ----

TASKS = [
    ("Rate Vanguard", 5),
    ("Like our page", 5),
    ("Write a review", 3),
    ("Visit our website", 3),
    ("Partner games", 5),
    ("Read our news", 2),
    ("Follow our page", 3),
    ("Tell us your idea", 2),
    ("Rate us five stars", 2),
    ("Send us feedback", 2),
]


def task(i):
    text, gems = TASKS[i]
    col, line = divmod(i, 5)
    x = -166 + col * 332
    y = -96 - line * 58
    return {
        "name": "Task%d" % i,
        "rect": rect(anchor=[0.5, 1], pivot=[0.5, 1], size=[316, 50], pos=[x, y]),
        "image": {"color": ROW if line % 2 == 0 else ROW_ALT, "raycast": False},
        "children": [
            text_node("Text", rect(anchor=[0, 0.5], pivot=[0, 0.5], size=[176, 48], pos=[12, 0]), text, 18,
                      BODY_TEXT, "MiddleLeft"),
            text_node("Amount", rect(anchor=[1, 0.5], pivot=[1, 0.5], size=[40, 40], pos=[-112, 0]), str(gems), 22,
                      TITLE, "MiddleRight"),
            gem(-96),
            button_at("Get", "Get", "Click%d" % i, -8, 0, OK_FACE, OK_TEXT, 64, 38, 20)
            | {"rect": rect(anchor=[1, 0.5], pivot=[1, 0.5], size=[64, 38], pos=[-8, 0])},
        ],
    }


def free_gem():
    hint = text_node("Hint", rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[-48, 30], pos=[0, -64]),
                     "Each task pays its gems once.", 20, MUTED)
    body = panel(700, 470, "Free Gems", [hint] + [task(i) for i in range(10)] + [close_button()])
    fields = {"title": {"ref": "Body/Title"}, "BODY": {"ref": "Body"},
              "VALUE": [{"ref": "Body/Task%d/Amount" % i} for i in range(10)]}
    return board("TWFreeGem", "TWFreeGem", fields, body)


# ---- not enough money ----

def no_money():
    message = text_node("Content", rect(stretch=True, size=[-48, -190], pos=[0, 40]),
                        "Not enough coins or gems for this.\nHow would you like to get more?", 22,
                        BODY_TEXT)
    body = panel(560, 320, "Not Enough Money", [
        message,
        button_at("FreeGem", "Free Gems", "OnClickFreeGem", -174, 92, OK_FACE, OK_TEXT, 160, 50, 22),
        button_at("Video", "Watch Video", "OnClickWatchVideo", 0, 92, OK_FACE, OK_TEXT, 160, 50, 22),
        button_at("Shop", "Shop", "OnClickBuyo", 174, 92, OK_FACE, OK_TEXT, 160, 50, 22),
        close_button(),
    ])
    fields = {"title": {"ref": "Body/Title"}, "content": {"ref": "Body/Content"}, "BODY": {"ref": "Body"}}
    return board("TWNoMoney", "TWNoMoney", fields, body)


# ---- the two test scenes of the ad bridges ----

SCENES = os.path.join(os.path.dirname(__file__), "..", "content", "scenes")


def camera():
    return {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
            "camera": {"orthographicSize": 4, "backgroundColor": "#1B2433FF"}}


def heading(text):
    return text_node("Heading", rect(anchor=[0.5, 1], pivot=[0.5, 1], size=[700, 50], pos=[0, -16]), text, 30, TITLE)


def switch_hint():
    return text_node("Hint", rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[700, 30], pos=[0, 12]),
                     "Back (Escape) switches between the two test scenes.", 18, MUTED)


def tads_scene():
    banner = {
        "name": "Banner",
        "rect": rect(anchor=[0.5, 1], pivot=[0.5, 1], size=[468, 60], pos=[0, -84]),
        "image": "#F5EBD0FF",
        "button": {"onClick": "OnClick"},
        "components": {"TAds": {"LABEL": {"ref": "Label"}}},
        "children": [text_node("Label", "stretch", "", 24, "#1B2433FF")],
    }
    label_ad = {
        "name": "LabelAd",
        "rect": rect(anchor=[0.5, 1], pivot=[0.5, 1], size=[468, 110], pos=[0, -164]),
        "image": ROW,
        "button": {"onClick": "OnClick"},
        "components": {"TAdsLabel": {"SPRITE": {"ref": "Picture"}, "LABEL": {"ref": "Text"}}},
        "children": [
            {"name": "Picture", "rect": rect(anchor=[0.5, 1], pivot=[0.5, 1], size=[300, 60], pos=[0, -8]),
             "transform": {"scale": [1, 0.1, 1]},
             "image": {"color": "#FFFFFFFF", "preserveAspect": True, "raycast": False}},
            text_node("Text", rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[440, 34], pos=[0, 4]), "", 22, BODY_TEXT),
        ],
    }
    trace = {
        "name": "Trace",
        "rect": rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[620, 140], pos=[0, 52]),
        "image": WELL,
        "button": {"onClick": "OnLabelCLick"},
        "components": {"TAdMobBanner": {"text": {"ref": "Text"}}},
        "children": [text_node("Text", rect(stretch=True, size=[-20, -12]), "", 16, MUTED, "UpperLeft")],
    }
    canvas = {"name": "Canvas", "canvas": {},
              "children": [heading("House ads and ad networks"), banner, label_ad, trace, switch_hint()]}
    return {"name": "tads", "children": [
        camera(), canvas,
        {"name": "Video", "components": {"tadcolony": {}}},
        {"name": "Switch", "components": {"testtads": {}}},
    ]}


def tads2_scene():
    canvas = {"name": "Canvas", "canvas": {}, "children": [heading("Windows test"), switch_hint()]}
    return {"name": "tads2", "children": [
        camera(), canvas,
        {"name": "Test", "components": {"tadstest": {}}},
        {"name": "Switch", "components": {"testtads": {}}},
    ]}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, build in [("TWTAds", more_games), ("LeaderBoard", leaderboard), ("TWFreeGem", free_gem),
                        ("TWNoMoney", no_money)]:
        with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(build(), f, indent=2, ensure_ascii=False)
            f.write("\n")
    for name, build in [("tads", tads_scene), ("tads2", tads2_scene)]:
        with open(os.path.join(SCENES, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(build(), f, indent=2, ensure_ascii=False)
            f.write("\n")


if __name__ == "__main__":
    main()
