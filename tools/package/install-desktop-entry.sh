#!/bin/sh
# Adds Stormgrow to the desktop's application menu for this user, starting the game from this folder.
# Run it again after moving the folder; remove ~/.local/share/applications/stormgrow.desktop to undo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons"
cp -R "$here/icons/hicolor" "$data/icons/"
sed "s|^Exec=.*|Exec=\"$here/Stormgrow\"|" "$here/stormgrow.desktop" > "$data/applications/stormgrow.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Stormgrow is in the application menu (started from $here)"
