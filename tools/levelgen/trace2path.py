#!/usr/bin/env python3
"""Turns a simulator trace of Santa.position and Santa/SantaGo.gravity into a level's gift path,
headed by the version of the autoplayer that ran it."""
import json, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from levelgen import autoplayer_version

src, dst = sys.argv[1], sys.argv[2]
last_x = None
with open(src) as f, open(dst, "w") as out:
    out.write(f"# autoplayer {autoplayer_version()}\n")
    for line in f:
        d = json.loads(line)
        x, y, _ = d["Santa.position"]
        g = d["Santa/SantaGo.gravity"]
        if last_x is not None and x < last_x + 0.05:
            continue
        last_x = x
        out.write(f"{x:.3f} {y:.3f} {g:.1f}\n")
