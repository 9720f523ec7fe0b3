#!/usr/bin/env bash
# Makes the package a parent installs: OUT_DIR/salon-<version>-linux-x64.tar.gz (OUT_DIR is dist/ unless given).
# Inside, in the folder salon-<version>-linux-x64/: salon/ (the game, self-contained: it runs without .NET),
# install.sh, and share/ with the menu entry, the icons and the software-centre description.
#
#   tools/package/package.sh [OUT_DIR]
#
# SALON_HOMEPAGE names the game's web page in the description (its screenshots are expected under
# screenshots/ there, as docs/images has them).
set -euo pipefail
cd "$(dirname "$0")/../.."

rid=linux-x64
id=org.salongame.salon
homepage=${SALON_HOMEPAGE:-https://salon-games.example/salon/}
out=${1:-dist}
version=$(dotnet msbuild src/Salon.Desktop/Salon.Desktop.csproj -getProperty:Version)
name="salon-$version-$rid"
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
root="$stage/$name"

dotnet publish src/Salon.Desktop -c Release -r "$rid" -o "$root/salon" --nologo -v quiet
install -m 755 tools/package/uninstall.sh "$root/salon/uninstall.sh"
install -m 755 tools/package/install.sh "$root/install.sh"
install -D -m 644 "tools/package/$id.desktop" "$root/share/applications/$id.desktop"
mkdir -p "$root/share/metainfo"
sed -e "s|@HOMEPAGE@|$homepage|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" \
  "tools/package/$id.metainfo.xml" > "$root/share/metainfo/$id.metainfo.xml"
python3 tools/package/icongen.py "$root/share/icons/hicolor" "$id"

mkdir -p "$out"
tar -C "$stage" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
