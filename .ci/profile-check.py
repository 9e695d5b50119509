#!/usr/bin/env python3
"""Checks that a clean quit left the whole profile in prefs.db: the file is there, holds rows, and no
log beside it still holds data.

usage: profile-check.py DATA_DIR WHO
WHO starts each line ("window test", "window close test (main menu)").
"""
import os
import sqlite3
import sys

folder, who = sys.argv[1], sys.argv[2]
db = os.path.join(folder, "prefs.db")
wal = db + "-wal"
if not os.path.exists(db):
    raise SystemExit(f"{who}: no prefs.db after a clean quit")
if os.path.exists(wal) and os.path.getsize(wal) > 0:
    raise SystemExit(f"{who}: prefs.db-wal still holds data after a clean quit")
con = sqlite3.connect(f"file:{db}?mode=ro", uri=True)
rows = con.execute("select count(*) from prefs").fetchone()[0]
con.close()
if rows == 0:
    raise SystemExit(f"{who}: prefs.db holds no rows after a clean quit")
print(f"{who}: prefs.db holds {rows} rows after a clean quit")
