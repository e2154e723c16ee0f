#!/usr/bin/env bash
# Writes story level N: its track, an autoplayer run over it for the gift path, then the gifts.
set -euo pipefail
cd "$(dirname "$0")/../.."
n="$1"
scene="src/SantaFlip.Game/Content/Scenes/Level$n.json"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
sim() { dotnet run --project tools/SantaFlip.Sim -c Release --no-build -- --data "$data" "$@"; }
dotnet build tools/SantaFlip.Sim -c Release -v q -nologo >/dev/null
rm -f "tools/levelgen/paths/Level$n.path"
python3 tools/levelgen/levelgen.py "$n"
# A new install measures the machine first (level 2 carries that benchmark); play as an installed game does.
sim --scene "src/SantaFlip.Game/Content/Scenes/Level2.json" --seconds 40 --frame-dt 0.02 >/dev/null 2>&1 || true
trace="$(mktemp)"
sim --scene "$scene" --seconds 400 --frame-dt 0.02 --bot --until finished --trace "$trace" --watch Santa.position,Santa/SantaGo.gravity 2>/dev/null
python3 tools/levelgen/trace2path.py "$trace" "tools/levelgen/paths/Level$n.path"
rm -f "$trace"
python3 tools/levelgen/levelgen.py "$n"
sim --scene "$scene" --seconds 400 --frame-dt 0.02 --bot --until finished 2>/dev/null
