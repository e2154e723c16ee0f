#!/usr/bin/env bash
# Lays story levels anew: for each, its track, an autoplayer run over it for the gift path (the
# path file records the autoplayer's version), then the gifts on that path, and a run to check it.
#   tools/levelgen/build.sh          every level, 1 to 10
#   tools/levelgen/build.sh 3 7      levels 3 and 7
# Commit the scene files and path files it writes.
set -euo pipefail
cd "$(dirname "$0")/../.."
levels=("$@")
[ ${#levels[@]} -eq 0 ] && levels=(1 2 3 4 5 6 7 8 9 10)
data="$(mktemp -d)"
trace="$(mktemp)"
trap 'rm -rf "$data" "$trace"' EXIT
sim() { dotnet run --project tools/SantaFlip.Sim -c Release --no-build -- --data "$data" "$@"; }
dotnet build tools/SantaFlip.Sim -c Release -v q -nologo >/dev/null
# A new install measures the machine first (level 2 carries that benchmark); play as an installed game does.
sim --scene "src/SantaFlip.Game/Content/Scenes/Level2.json" --seconds 40 --frame-dt 0.02 >/dev/null 2>&1 || true
for n in "${levels[@]}"; do
  scene="src/SantaFlip.Game/Content/Scenes/Level$n.json"
  rm -f "tools/levelgen/paths/Level$n.path"
  python3 tools/levelgen/levelgen.py "$n"
  sim --scene "$scene" --seconds 400 --frame-dt 0.02 --bot --until finished --trace "$trace" --watch Santa.position,Santa/SantaGo.gravity 2>/dev/null >/dev/null
  python3 tools/levelgen/trace2path.py "$trace" "tools/levelgen/paths/Level$n.path"
  python3 tools/levelgen/levelgen.py "$n"
  sim --scene "$scene" --seconds 400 --frame-dt 0.02 --bot --until finished 2>/dev/null
  echo
done
python3 tools/levelgen/levelgen.py --check
