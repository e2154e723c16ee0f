#!/bin/sh
# Takes SantaFlip out of this user's applications menu. Delete this folder afterwards to remove
# the game; delete ~/.local/share/SantaFlip too to remove the saved progress.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$data/applications/santaflip.desktop" "$data/icons/hicolor/256x256/apps/santaflip.png"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "SantaFlip is out of the applications menu; its folder and $data/SantaFlip (saved progress) are still there."
