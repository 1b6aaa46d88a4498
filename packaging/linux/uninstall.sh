#!/bin/sh
# Takes away what install.sh put in place for this user, and nothing else: the program folder, the
# menu entry, the icons and the `calmbox` command. The preferences, screenshots and GIFs stay (the
# preferences are in the data folder's Calmbox/ folder, the pictures in the pictures folder's).
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data_home" in /*) ;; *) data_home=$HOME/.local/share ;; esac
program_dir=$HOME/.local/lib/calmbox

remove() {
    if [ -e "$1" ] || [ -L "$1" ]; then
        rm -f "$1"
        echo "removed $1"
    fi
}

# The link only when it is ours.
if [ -L "$HOME/.local/bin/calmbox" ] && [ "$(readlink "$HOME/.local/bin/calmbox")" = "$program_dir/Calmbox" ]; then
    remove "$HOME/.local/bin/calmbox"
fi
remove "$data_home/applications/calmbox.desktop"
for icon in "$data_home"/icons/hicolor/*/apps/calmbox.png "$data_home"/icons/hicolor/scalable/apps/calmbox.svg; do
    remove "$icon"
done
if [ -f "$program_dir/uninstall.sh" ]; then
    rm -rf "$program_dir"
    echo "removed $program_dir"
fi
echo "Calmbox is uninstalled. Your preferences stay in $data_home/Calmbox."
