#!/usr/bin/env python3
"""Writes the generic window templates under content/TW/ in one shared style.

Every board is a full-screen dark backdrop (it blocks the input below and is what the open and close
animations fade) holding a bordered panel, "Body" (what they scale), with a title band, body text
and buttons. Run from the repository root: python3 tools/twgen.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "TW")

BACKDROP = "#05080DFF"
BORDER = "#E0B04CFF"
PANEL = "#182334FF"
BAND = "#22314AFF"
TITLE = "#F2D27AFF"
BODY_TEXT = "#F5EBD0FF"
OK_FACE = "#C8902EFF"
OK_TEXT = "#1B2433FF"
CANCEL_FACE = "#3E4E68FF"
CANCEL_TEXT = "#F5EBD0FF"
SHADE = "#00000055"


def rect(**kw):
    return kw


def text_node(name, r, text, size, color, align="MiddleCenter"):
    return {"name": name, "rect": r, "text": {"text": text, "size": size, "align": align, "color": color}}


def button(name, label, handler, x, face, ink, width=170, height=50):
    return {
        "name": name,
        "rect": rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[width, height], pos=[x, 20]),
        "image": face,
        "button": {"onClick": handler},
        "children": [
            # a darker lip along the bottom edge makes it read as something to press
            {"name": "Lip", "rect": rect(anchorMin=[0, 0], anchorMax=[1, 0], pivot=[0.5, 0], size=[0, 5]),
             "image": {"color": SHADE, "raycast": False}},
            text_node("Label", "stretch", label, 24, ink),
        ],
    }


def panel(width, height, title, children):
    """The bordered panel with its title band; children are laid over the inner face."""
    return {
        "name": "Body",
        "rect": rect(anchor=[0.5, 0.5], size=[width, height], pos=[0, 0]),
        "image": BORDER,
        "children": [
            {"name": "Face", "rect": rect(stretch=True, size=[-6, -6]), "image": PANEL},
            {"name": "Band", "rect": rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[-6, 54], pos=[0, -3]),
             "image": BAND},
            {"name": "Rule", "rect": rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[-6, 2], pos=[0, -57]),
             "image": BORDER},
            text_node("Title", rect(anchorMin=[0, 1], anchorMax=[1, 1], pivot=[0.5, 1], size=[-40, 54], pos=[0, -3]),
                      title, 28, TITLE),
        ] + children,
    }


def content_text(bottom=84, top=66, size=22):
    return text_node("Content", rect(stretch=True, size=[-48, -(bottom + top)], pos=[0, (bottom - top) / 2]),
                     "", size, BODY_TEXT)


def board(name, component, fields, body):
    return {
        "name": name,
        "rect": "stretch",
        "image": {"color": BACKDROP, "alpha": 0.39},
        "components": {component: fields},
        "children": [body],
    }


REFS = {"title": {"ref": "Body/Title"}, "content": {"ref": "Body/Content"}, "BODY": {"ref": "Body"}}


def warning():
    body = panel(460, 250, "Notice", [content_text(), button("OK", "OK", "ClickYES", 0, OK_FACE, OK_TEXT)])
    return board("Warning", "TWWarning", REFS, body)


def warning_yn():
    body = panel(480, 260, "Question", [
        content_text(),
        button("Yes", "Yes", "ClickYES", -100, OK_FACE, OK_TEXT),
        button("No", "No", "ClickX", 100, CANCEL_FACE, CANCEL_TEXT),
    ])
    return board("WarningYN", "TWWarningYN", REFS, body)


def warning_input():
    field = {
        "name": "Input",
        "rect": rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[380, 48], pos=[0, 88]),
        "image": BORDER,
        "input": {"textNode": "Text", "placeholder": "Placeholder", "limit": 16},
        "children": [
            {"name": "Well", "rect": rect(stretch=True, size=[-4, -4]), "image": {"color": "#0E1520FF", "raycast": False}},
            text_node("Placeholder", rect(stretch=True, size=[-28, 0]), "Type here...", 22, "#8A93A6FF", "MiddleLeft"),
            text_node("Text", rect(stretch=True, size=[-28, 0]), "", 22, BODY_TEXT, "MiddleLeft"),
        ],
    }
    body = panel(480, 300, "Enter", [
        content_text(bottom=150, size=20),
        field,
        button("OK", "OK", "ClickYES", -100, OK_FACE, OK_TEXT),
        button("Cancel", "Cancel", "ClickX", 100, CANCEL_FACE, CANCEL_TEXT),
    ])
    fields = dict(REFS)
    fields["input"] = {"ref": "Body/Input"}
    return board("WarningInput", "TWWarningInput", fields, body)


def loading():
    bar = {
        "name": "Bar",
        "rect": rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[380, 26], pos=[0, 34]),
        "image": BORDER,
        "children": [
            {"name": "Track", "rect": rect(stretch=True, size=[-4, -4]), "image": "#0E1520FF"},
            {"name": "Fill", "rect": rect(stretch=True, size=[-8, -8]),
             "image": {"color": "#E8A93AFF", "fill": "horizontal", "fillAmount": 0}},
        ],
    }
    body = panel(460, 200, "Loading", [content_text(bottom=70, size=24), bar])
    fields = {"content": {"ref": "Body/Content"}, "BODY": {"ref": "Body"}, "image": {"ref": "Body/Bar/Fill"}}
    return board("Loading", "TWLoading", fields, body)


def toast():
    # The placed root has no size of its own; the label box is centred on it.
    return {
        "name": "toast_simple",
        "rect": rect(anchor=[0.5, 0.5], size=[0, 0]),
        "components": {"Toast_Simple": {"TEXT": {"ref": "Box/Text"}}},
        "children": [{
            "name": "Box",
            "rect": rect(anchor=[0.5, 0.5], size=[560, 44]),
            "image": {"color": "#101826E6", "raycast": False},
            "children": [
                {"name": "Edge", "rect": rect(anchorMin=[0, 0], anchorMax=[1, 0], pivot=[0.5, 0], size=[0, 3]),
                 "image": {"color": BORDER, "raycast": False}},
                text_node("Text", rect(stretch=True, size=[-20, 0]), "", 20, BODY_TEXT),
            ],
        }],
    }


def wbuy():
    price = {
        "name": "Price",
        "rect": rect(anchor=[0.5, 0], pivot=[0.5, 0], size=[220, 44], pos=[0, 86]),
        "image": {"color": "#0E1520FF", "raycast": False},
        "children": [
            {"name": "Coin", "rect": rect(anchor=[0, 0.5], size=[28, 28], pos=[28, 0]),
             "image": {"color": "#F2C14EFF", "raycast": False},
             "children": [{"name": "Shine", "rect": rect(anchor=[0.5, 0.5], size=[12, 12], pos=[-3, 3]),
                           "image": {"color": "#FFF1B8FF", "raycast": False}}]},
            {"name": "Gem", "rect": rect(anchor=[0, 0.5], size=[24, 24], pos=[28, 0]),
             "image": {"color": "#4FC3F7FF", "raycast": False},
             "children": [{"name": "Shine", "rect": rect(anchor=[0.5, 0.5], size=[10, 10], pos=[-3, 3]),
                           "image": {"color": "#D6F4FFFF", "raycast": False}}]},
            text_node("Value", rect(stretch=True, size=[-70, 0], pos=[20, 0]), "0", 26, TITLE, "MiddleLeft"),
        ],
    }
    body = panel(480, 300, "Purchase", [
        text_node("Message", rect(stretch=True, size=[-48, -200], pos=[0, 33]), "", 22, BODY_TEXT),
        price,
        button("Buy", "Buy", "OnclickOK", -100, OK_FACE, OK_TEXT),
        button("Cancel", "Cancel", "ClickX", 100, CANCEL_FACE, CANCEL_TEXT),
    ])
    fields = {
        "title": {"ref": "Body/Title"},
        "BODY": {"ref": "Body"},
        "MESSAGE": {"ref": "Body/Message"},
        "VALUE": {"ref": "Body/Price/Value"},
        "ICONS": [{"ref": "Body/Price/Coin"}, {"ref": "Body/Price/Gem"}],
    }
    return board("WBuy", "WBuy", fields, body)


def canvas():
    # Windows draw above every scene canvas.
    return {"name": "TWCanvas", "canvas": {"sortingOrder": 100}, "components": {"TW": {}}}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, build in [("canvas", canvas), ("Warning", warning), ("WarningYN", warning_yn),
                        ("WarningInput", warning_input), ("Loading", loading),
                        ("toast_simple", toast), ("WBuy", wbuy)]:
        with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(build(), f, indent=2)
            f.write("\n")


if __name__ == "__main__":
    main()
