#!/bin/sh
# Puts SantaFlip in this user's applications menu, started from this folder (which stays where it is).
# uninstall.sh takes it out again; the saved progress in ~/.local/share/SantaFlip is left alone.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/Icon/SantaFlip.png" "$icons/santaflip.png"
# The folder's own entry, with this folder's path written in.
esc=$(printf '%s' "$here" | sed 's/[\\"`$]/\\&/g')
sed -e "s|^Exec=.*|Exec=\"$esc/SantaFlip\"|" -e "s|^Icon=.*|Icon=santaflip|" "$here/santaflip.desktop" >"$apps/santaflip.desktop"
chmod 644 "$apps/santaflip.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "SantaFlip is in the applications menu (it starts $here/SantaFlip)."
