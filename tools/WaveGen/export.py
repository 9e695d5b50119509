"""Writes the current table with its piece structure as JSON for the wave search (tools/WaveSearch).

    python3 tools/WaveGen/export.py OUT.json
"""
import json
import re
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import wavegen  # noqa: E402
from model import Model  # noqa: E402
from plan import QUOTED  # noqa: E402
from structure import PLACES  # noqa: E402


def quoted_rows():
    """The rows the Parts quote, as the plan holds them and as the profile tests check them."""
    out = {k for k in QUOTED if k[0].isdigit()}
    tests = os.path.join(HERE, "..", "WaveProfile", "WaveProfileNormalMissionChecks.Designs.cs")
    with open(tests) as f:
        out |= set(re.findall(r'\[InlineData\("(\d+[ab]\d)", "[\d;]+"\)\]', f.read()))
    return {k for k in out if int(re.match(r"\d+", k).group()) <= 300}


def main():
    table = wavegen.build()
    model = Model()
    rows = {}
    for (m, pl), pieces in model.comp.items():
        rows[f"{m}{pl}"] = [f"{k}:{c[0]}{c[1]}" for k, c in pieces]
    out = {
        "table": {f"{m}{pl}": table[(m, pl)] for m in range(1, 301) for pl in PLACES},
        "rows": rows,
        "allowed": {f"{k}:{c[0]}{c[1]}": sorted(a) for (k, c), a in wavegen.Filler(model, {}).allowed.items()},
        "quoted": sorted(quoted_rows()),
    }
    with open(sys.argv[1], "w") as f:
        json.dump(out, f)


if __name__ == "__main__":
    main()
