"""Lays the result of the wave search (tools/WaveSearch) into tune.json, then rewrites the C# rows.

    python3 tools/WaveGen/adopt.py best.json
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import wavegen  # noqa: E402


def main():
    table = wavegen.build()
    with open(sys.argv[1]) as f:
        best = json.load(f)["table"]
    path = os.path.join(HERE, "tune.json")
    with open(path) as f:
        kept = json.load(f)
    changed = 0
    for key, w in best.items():
        m = re.match(r"(\d+)([ab]\d)$", key)
        if list(w) != table[(int(m.group(1)), m.group(2))]:
            kept[key] = list(w)
            changed += 1
    with open(path, "w") as f:
        json.dump(kept, f, indent=0, sort_keys=True)
    print(f"{changed} rows changed")
    wavegen.emit(wavegen.build())


if __name__ == "__main__":
    main()
