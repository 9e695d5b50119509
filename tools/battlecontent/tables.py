"""Reads the few data-table values the content generators need straight from the game's table code.

The tables are rows as code (src/Vanguard.Game/data); parsing them here keeps the generated content
in step with the rows without a second copy of the data.
"""
import glob
import os
import re

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
DATA = os.path.join(ROOT, "src", "Vanguard.Game", "data")


def _value(text):
    text = text.strip()
    if text.startswith('"'):
        return text[1:-1]
    if text.startswith("["):
        return [float(x.rstrip("f")) for x in text[1:-1].split(",") if x.strip()]
    return float(text.rstrip("f"))


def skills():
    """Every skill row as a dict of its literal fields, in file order."""
    rows = []
    for path in sorted(glob.glob(os.path.join(DATA, "qd_skillTable*.cs"))):
        src = open(path, encoding="utf-8").read()
        for m in re.finditer(r"new qd_skill\s*\{(.*?)\}\);", src, re.S):
            row = {}
            for f in re.finditer(r'(\w+)\s*=\s*(\[[^\]]*\]|"[^"]*"|-?[\d.]+f?)', m.group(1)):
                row[f.group(1)] = _value(f.group(2))
            row["id"] = int(row["id"])
            rows.append(row)
    rows.sort(key=lambda r: r["id"])
    return rows


def characters():
    """The base characters (variants share their base's template and sounds)."""
    src = open(os.path.join(DATA, "qd_heroTable.cs"), encoding="utf-8").read()
    rows = []
    pat = re.compile(r'Base\((\d+),\s*"([^"]*)",\s*\[([^\]]*)\],\s*(-?\d+),\s*(-?\d+),\s*(-?\d+),\s*(-?\d+),.*?"([^"]*)"\);')
    for m in pat.finditer(src):
        rows.append({
            "id": int(m.group(1)), "desc": m.group(2),
            "A": [int(x) for x in m.group(3).split(",")],
            "Q": int(m.group(4)), "W": int(m.group(5)), "E": int(m.group(6)), "R": int(m.group(7)),
            "fx_die": m.group(8),
        })
    return rows


def ranges():
    """Fighting range (min, max) by character id."""
    src = open(os.path.join(DATA, "qd_enemyTable.cs"), encoding="utf-8").read()
    return {int(m.group(1)): (float(m.group(2)), float(m.group(3)))
            for m in re.finditer(r"Row\((\d+),\s*([\d.]+)f,\s*([\d.]+)f\);", src)}


def map_numbers():
    """Every map number the mission table can name: the normal chapters cycle five maps, boss missions have their own."""
    src = open(os.path.join(DATA, "qd_missionTable.cs"), encoding="utf-8").read()
    maps = {int(x) for x in re.findall(r"map = (\d+)[,;]", src)}
    m = re.search(r"map = (\d+) \+ chapter % (\d+)", src)
    if m:
        maps |= {int(m.group(1)) + k for k in range(int(m.group(2)))}
    return sorted(maps)


def sound_names():
    """Every battle sound the tables name, "null" left out."""
    names = set()
    for r in skills():
        for k in ("fx_start", "fx_release", "fx_hit"):
            names.add(r[k])
    for c in characters():
        names.add(c["fx_die"])
    names.discard("null")
    return sorted(names)


if __name__ == "__main__":
    print(len(skills()), "skills;", len(characters()), "characters; maps", map_numbers())
    print(len(sound_names()), "sounds")
