#!/usr/bin/env bash
# The package test (.ci/run runs it): builds the package, unpacks it into a scratch folder and, with no .NET on
# the machine as far as the game can see, runs `salon --check` and a five-second headless script from it; installs
# it into a scratch prefix, validates the installed menu entry and description, starts the installed command, and
# checks that the uninstall leaves the prefix as it found it. Then the window's icon is drawn again and compared,
# and the Windows and macOS publishes are built (they cannot run here) and looked into. Needs
# desktop-file-validate and appstreamcli.
set -euo pipefail
cd "$(dirname "$0")/../.."

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
fail() { echo "package test: $*" >&2; exit 1; }

package=$(tools/package/package.sh "$scratch/dist" | tail -n 1)
tar -C "$scratch" -xzf "$package"
unpacked="$scratch/$(basename "$package" .tar.gz)"
[[ "$(basename "$package")" == salon-*-linux-x64.tar.gz ]] || fail "the package is called $(basename "$package")"

# Runs a command as a player's machine would: an empty home, no SALON_ASSETS, a PATH without dotnet, from a
# folder outside the clone, and, where a private mount can be made, the .NET folder itself hidden.
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
home="$scratch/home"
mkdir -p "$home"
as_player() {
  local run=(env -i "HOME=$home" "PATH=/usr/bin:/bin" "XDG_DATA_HOME=$home/data" "XDG_PICTURES_DIR=$home/Pictures" "$@")
  if unshare -m --propagation private true 2>/dev/null; then
    (cd "$home" && unshare -m --propagation private sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$dotnet_root" "${run[@]}")
  else
    (cd "$home" && "${run[@]}")
  fi
}

as_player "$unpacked/salon/salon" --check > "$scratch/check.txt" 2>&1 || { cat "$scratch/check.txt"; fail "salon --check failed"; }
grep -q "scene data checked, no errors" "$scratch/check.txt" || { cat "$scratch/check.txt"; fail "salon --check said no all-clear"; }
printf 'await scene 1\nat 5 quit\n' > "$home/five-seconds.txt"
as_player "$unpacked/salon/salon" --headless --script "$home/five-seconds.txt" > "$scratch/run.txt" 2>&1 || { cat "$scratch/run.txt"; fail "the headless script failed"; }
if grep -q . "$scratch/run.txt"; then cat "$scratch/run.txt"; fail "the headless run printed something"; fi

# Installed under a prefix that already holds something of its own, with a space in its name.
prefix="$scratch/a prefix"
mkdir -p "$prefix/share/applications"
echo keep > "$prefix/share/applications/other.desktop"
before=$(cd "$prefix" && find . | sort)
"$unpacked/install.sh" "$prefix" > /dev/null
entry="$prefix/share/applications/org.salongame.salon.desktop"
metainfo="$prefix/share/metainfo/org.salongame.salon.metainfo.xml"
for size in 16 22 24 32 48 64 128 256 512; do
  [ -s "$prefix/share/icons/hicolor/${size}x${size}/apps/org.salongame.salon.png" ] || fail "no ${size}x${size} icon"
done
[ -s "$prefix/share/icons/hicolor/scalable/apps/org.salongame.salon.svg" ] || fail "no scalable icon"
report=$(desktop-file-validate "$entry" 2>&1) || true
[ -z "$report" ] || fail "desktop-file-validate: $report"
report=$(appstreamcli validate --no-net --pedantic "$metainfo" 2>&1) || fail "appstreamcli validate: $report"
if grep -Eq '^[EWIP]:' <<< "$report"; then fail "appstreamcli validate: $report"; fi
grep -qx "Exec=\"$prefix/lib/salon/salon\"" "$entry" || fail "the menu entry starts $(grep ^Exec= "$entry")"
version=$(as_player "$prefix/bin/salon" --version)
[[ "$version" == "salon $(dotnet msbuild src/Salon.Desktop/Salon.Desktop.csproj -getProperty:Version)"* ]] || fail "salon --version says '$version'"
as_player "$prefix/bin/salon" --check > /dev/null 2>&1 || fail "the installed salon --check failed"
"$prefix/lib/salon/uninstall.sh" > /dev/null
after=$(cd "$prefix" && find . | sort)
[ "$before" = "$after" ] || fail "the uninstall left the prefix changed: $(diff <(echo "$before") <(echo "$after") || true)"

# The window's icon is what its generator draws now.
python3 tools/package/icongen.py --window "$scratch/window.png"
cmp -s "$scratch/window.png" assets/icon/window.png || fail "assets/icon/window.png is not what tools/package/icongen.py draws now"

# The other platforms' publishes: the executable and the assets beside it.
for platform in win-x64:salon.exe osx-arm64:salon; do
  rid=${platform%%:*}
  dotnet publish src/Salon.Desktop -c Release -r "$rid" -o "$scratch/$rid" --nologo -v quiet > /dev/null
  [ -f "$scratch/$rid/${platform#*:}" ] && [ -f "$scratch/$rid/assets/scenes/scenes.yaml" ] || fail "the $rid publish lacks its executable or its assets"
done
echo "package test: $(basename "$package") installs, runs without .NET and uninstalls; the win-x64 and osx-arm64 publishes build"
