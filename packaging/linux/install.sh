#!/bin/sh
# Installs this Calmbox folder for the current user only (no root): the program goes to
# ~/.local/lib/calmbox, the menu entry to ~/.local/share/applications, the icons into the hicolor
# theme and a `calmbox` command into ~/.local/bin. Every file written is printed. uninstall.sh
# (copied along) takes them away again; the player's preferences and pictures stay.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data_home" in /*) ;; *) data_home=$HOME/.local/share ;; esac
program_dir=$HOME/.local/lib/calmbox
bin_dir=$HOME/.local/bin
applications=$data_home/applications

[ -x "$here/Calmbox" ] || { echo "install.sh: no Calmbox program beside this script in $here" >&2; exit 1; }
[ "$here" != "$program_dir" ] || { echo "install.sh: this is the installed copy already; run the one from the unpacked archive" >&2; exit 1; }
# The menu entry quotes the program's path; these characters would need escapes a menu may not honour
# (and & or | would also upset the sed that writes it).
case "$program_dir" in
    *'"'* | *'`'* | *'$'* | *'\'* | *'%'* | *'&'* | *'|'* | *'
'*) echo "install.sh: the home folder's path ($HOME) has a character a menu entry cannot hold" >&2; exit 1 ;;
esac

# A previous install is replaced whole, so no file of an older version stays behind.
if [ -e "$program_dir" ]; then
    [ -f "$program_dir/uninstall.sh" ] || { echo "install.sh: $program_dir exists and is not a Calmbox install; leaving it alone" >&2; exit 1; }
    rm -rf "$program_dir"
fi
mkdir -p "$program_dir" "$bin_dir" "$applications"
cp -R "$here/." "$program_dir/"
find "$program_dir" -type f | sort

for icon in "$here"/icons/hicolor/*/apps/calmbox.*; do
    theme_path=${icon#"$here/icons/"}
    mkdir -p "$data_home/icons/$(dirname "$theme_path")"
    cp "$icon" "$data_home/icons/$theme_path"
    echo "$data_home/icons/$theme_path"
done

sed "s|^Exec=.*|Exec=\"$program_dir/Calmbox\"|" "$here/calmbox.desktop" > "$applications/calmbox.desktop"
echo "$applications/calmbox.desktop"
ln -sfn "$program_dir/Calmbox" "$bin_dir/calmbox"
echo "$bin_dir/calmbox"

# Menus notice a new entry by themselves; a present cache tool just makes it immediate.
if command -v update-desktop-database > /dev/null 2>&1 && [ -f "$applications/mimeinfo.cache" ]; then
    update-desktop-database -q "$applications" || true
fi
echo "Calmbox is installed: find it in the menu, or run calmbox (from $bin_dir)."
