#!/bin/sh
# Adds Idle Brevolta to the current user's desktop menu: a desktop entry that starts the game beside this script, and
# its icon. "add-to-menu.sh --remove" takes both away again. Moving the game's folder needs a new run.
set -e
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/idle-brevolta.desktop"
icon="$data/icons/hicolor/scalable/apps/idle-brevolta.svg"
if [ "$1" = "--remove" ]; then
    rm -f "$entry" "$icon"
    exit 0
fi
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/idle-brevolta.svg" "$icon"
cat > "$entry" <<ENTRY
[Desktop Entry]
Type=Application
Name=Idle Brevolta
Exec="$here/IdleBrevolta.Desktop"
TryExec=$here/IdleBrevolta.Desktop
Icon=idle-brevolta
Terminal=false
Categories=Game;Simulation;
StartupWMClass=Idle Brevolta
ENTRY
command -v update-desktop-database > /dev/null && update-desktop-database "$data/applications" 2> /dev/null || true
