#!/bin/sh
# Installs Salon for one user: the game under PREFIX/lib/salon, the command PREFIX/bin/salon, the menu entry,
# its icons and its software-centre description under PREFIX/share. PREFIX is ~/.local unless one is given.
#
#   ./install.sh [PREFIX]
#
# Every file and folder it makes is listed in PREFIX/lib/salon/installed-files, and
# PREFIX/lib/salon/uninstall.sh removes exactly those. Installing again replaces the installed game.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
id=org.salongame.salon
prefix=${1:-${HOME:?HOME is not set: give the folder to install into}/.local}
case $prefix in /*) ;; *) prefix="$PWD/$prefix" ;; esac
app="$prefix/lib/salon"
bin="$prefix/bin/salon"
manifest="$app/installed-files"

if [ -f "$manifest" ] && [ -x "$app/uninstall.sh" ]; then
  "$app/uninstall.sh" --quiet
elif [ -e "$app" ]; then
  echo "salon: $app is there already and was not installed by this script; nothing installed" >&2
  exit 1
fi
if [ -e "$bin" ] || [ -L "$bin" ]; then
  echo "salon: $bin is there already; nothing installed" >&2
  exit 1
fi

list=$(mktemp)
trap 'rm -f "$list"' EXIT

# Makes a folder and each missing one above it, noting those it made, the outermost first.
folder() {
  missing=""
  d=$1
  while [ ! -d "$d" ]; do
    missing="$d
$missing"
    d=$(dirname "$d")
  done
  mkdir -p "$1"
  printf '%s' "$missing" | while IFS= read -r m; do printf 'd %s\n' "$m" >> "$list"; done
}

# Copies one file, noting it.
put() {
  folder "$(dirname "$2")"
  cp "$1" "$2"
  printf 'f %s\n' "$2" >> "$list"
}

# The game itself, as the package has it.
folder "$app"
(cd "$here/salon" && find . -mindepth 1 -type d) | while IFS= read -r d; do folder "$app/${d#./}"; done
(cd "$here/salon" && find . -type f) | while IFS= read -r f; do put "$here/salon/${f#./}" "$app/${f#./}"; done
chmod 755 "$app/salon" "$app/uninstall.sh"

folder "$prefix/bin"
ln -s "$app/salon" "$bin"
printf 'f %s\n' "$bin" >> "$list"

# The menu entry starts the installed game by its full path, quoted as desktop entries quote (a backslash before
# " ` $ and \, and every backslash doubled), so it does not depend on PREFIX/bin being on the PATH.
entry="$prefix/share/applications/$id.desktop"
folder "$(dirname "$entry")"
quoted=$(printf '%s' "$app/salon" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/[|&\\]/\\&/g')
sed -e "s|^Exec=.*|Exec=\"$quoted\"|" "$here/share/applications/$id.desktop" > "$entry"
printf 'f %s\n' "$entry" >> "$list"

put "$here/share/metainfo/$id.metainfo.xml" "$prefix/share/metainfo/$id.metainfo.xml"
(cd "$here/share/icons" && find . -type f) | while IFS= read -r f; do put "$here/share/icons/${f#./}" "$prefix/share/icons/${f#./}"; done

cp "$list" "$manifest"
echo "Salon is installed: find it among the games in the menu, or run $bin"
echo "To remove it: $app/uninstall.sh"
